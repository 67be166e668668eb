using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The level's props: the food bowl, the food box that refills it, the ground, and the coin.</summary>
public static class PropModels
{
    private const int BowlSides = 12;
    private const float BowlRadius = 0.65f;
    private const float BowlHeight = 0.48f;
    private const float WallThickness = 0.1f;
    private const float FloorHeight = 0.12f;

    private static readonly Rgba s_Food = new(206, 138, 64);
    private static readonly Rgba[] s_Kibble = [new(176, 100, 46), new(232, 168, 86)];
    private static readonly Rgba s_Gold = new(255, 196, 36);

    /// <summary>
    /// A round food bowl, 1.3 wide and about 0.5 high, standing at <paramref name="root"/>'s origin. Its
    /// wall is a ring of panels, so the food inside shows from above as it sinks.
    /// </summary>
    public static BowlParts Bowl(SceneObject root, Rgba color)
    {
        ModelKit.Shadow(root, Vector3.Zero, BowlRadius * 3.2f, BowlRadius * 3.2f);
        ModelKit.Part(root, "Floor", MeshShape.Cylinder, color.Scaled(0.8f), new Vector3(0f, FloorHeight * 0.5f, 0f), new Vector3(BowlRadius * 1.9f, FloorHeight, BowlRadius * 1.9f));
        var panel = new Vector3(2f * BowlRadius * MathF.Tan(MathF.PI / BowlSides) + 0.02f, BowlHeight, WallThickness);
        for (var i = 0; i < BowlSides; i++)
        {
            var angle = i * (360f / BowlSides);
            var a = angle * (MathF.PI / 180f);
            var centre = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * (BowlRadius - (WallThickness * 0.5f));
            // Alternate shades give the faceted wall a cheerful stripe.
            var shade = i % 2 == 0 ? color : color.Scaled(1.12f);
            ModelKit.Part(root, $"Wall{i + 1}", MeshShape.Cube, shade, centre with { Y = BowlHeight * 0.5f }, panel, new Vector3(0f, angle, 0f));
        }

        const float full = 0.42f;
        const float empty = FloorHeight + 0.04f;
        var surface = ModelKit.Pivot(root, "FoodSurface", new Vector3(0f, full, 0f));
        var inner = 2f * (BowlRadius - WallThickness) - 0.02f;
        ModelKit.Part(surface, "Food", MeshShape.Cylinder, s_Food, new Vector3(0f, -0.04f, 0f), new Vector3(inner, 0.08f, inner));
        for (var i = 0; i < 6; i++)
        {
            var a = i * (MathF.PI / 3f) + 0.4f;
            var r = i % 2 == 0 ? 0.3f : 0.16f;
            ModelKit.Part(surface, $"Kibble{i + 1}", MeshShape.Sphere, s_Kibble[i % 2], new Vector3(MathF.Sin(a) * r, 0f, MathF.Cos(a) * r), new Vector3(0.13f, 0.07f, 0.11f), new Vector3(0f, i * 50f, 0f));
        }

        var animals = ModelKit.Pivot(root, "Animals", Vector3.Zero);
        return new BowlParts(surface.Transform, full, empty, animals.Transform);
    }

    /// <summary>
    /// A carton of kibble, 0.56 wide and 0.8 high, with its pivot at the middle of its base and its open
    /// top up. Tipped about 125 degrees about z it pours over its side; the stream starts at the opening.
    /// </summary>
    public static FoodBoxParts FoodBox(SceneObject root)
    {
        var box = ModelKit.Pivot(root, "FoodBox", Vector3.Zero);
        var carton = new Rgba(236, 84, 64);
        var cartonPart = ModelKit.Part(box, "Carton", MeshShape.Cube, carton, new Vector3(0f, 0.38f, 0f), new Vector3(0.56f, 0.76f, 0.36f));
        ModelKit.Part(box, "Label", MeshShape.Cube, new Rgba(255, 240, 200), new Vector3(0f, 0.4f, 0f), new Vector3(0.46f, 0.3f, 0.38f));
        ModelKit.Part(box, "Kibble", MeshShape.Sphere, s_Food, new Vector3(0f, 0.4f, 0f), new Vector3(0.2f, 0.16f, 0.42f));
        ModelKit.Part(box, "Opening", MeshShape.Cube, new Rgba(90, 50, 30), new Vector3(0f, 0.765f, 0f), new Vector3(0.5f, 0.02f, 0.3f));
        ModelKit.Part(box, "FlapFront", MeshShape.Cube, carton.Scaled(0.9f), new Vector3(0f, 0.8f, 0.23f), new Vector3(0.56f, 0.02f, 0.18f), new Vector3(-35f, 0f, 0f));
        ModelKit.Part(box, "FlapBack", MeshShape.Cube, carton.Scaled(0.9f), new Vector3(0f, 0.8f, -0.23f), new Vector3(0.56f, 0.02f, 0.18f), new Vector3(35f, 0f, 0f));

        var pour = root.Scene.CreateObject("Pour", box.Transform, active: false);
        pour.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var stream = ModelEffects.Stream(pour, s_Food, MeshShape.Cube, 0.07f, 40f, 0.6f, 0.6f, 0.6f, new Vector3(0f, -9f, 0f));
        // A stream nobody sees needs no simulating (headless, or the level off screen): it follows the carton.
        stream.CullWith(cartonPart.GetComponent<MeshRenderer>());
        return new FoodBoxParts(box.Transform, stream);
    }

    /// <summary>
    /// A flat patch of the theme's colour, <paramref name="width"/> by <paramref name="depth"/>, centred on
    /// <paramref name="root"/>, with a few small decorations near its edges.
    /// </summary>
    /// <exception cref="ArgumentException">The theme is not one of the ground themes.</exception>
    public static void Ground(SceneObject root, string theme, float width, float depth, GroundReach reach = default) =>
        GroundModels.Build(root, theme, width, depth, reach);

    /// <summary>The ground themes, one a place.</summary>
    public static IReadOnlySet<string> GroundThemes => GroundModels.Themes;

    /// <summary>The colours of a place: its ground and its shades, its sky and its bowl.</summary>
    /// <exception cref="ArgumentException">The theme is not one of <see cref="GroundThemes"/>.</exception>
    public static GroundTheme Colours(string theme) => GroundModels.Theme(theme);

    /// <summary>A gold coin one unit across, standing at the origin with its face toward -Z.</summary>
    public static void Coin(SceneObject root)
    {
        var upright = new Vector3(90f, 0f, 0f);
        ModelKit.Part(root, "Coin", MeshShape.Cylinder, s_Gold, Vector3.Zero, new Vector3(1f, 0.14f, 1f), upright);
        ModelKit.Part(root, "Face", MeshShape.Cylinder, new Rgba(255, 222, 96), Vector3.Zero, new Vector3(0.76f, 0.16f, 0.76f), upright);
        ModelKit.Part(root, "Mark", MeshShape.Cube, new Rgba(240, 160, 20), Vector3.Zero, new Vector3(0.26f, 0.26f, 0.18f), new Vector3(0f, 0f, 45f));
    }
}
