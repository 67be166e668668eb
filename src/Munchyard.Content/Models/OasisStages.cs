/*
 * Builds four kinds of scenery for the oasis, each by a method of its own that adds objects under
 * the given root. The StageSite supplies where a piece stands and the ranges that vary its size,
 * lean or turn. Cacti, spring and tent first make a pivot at that spot and then hang their parts
 * from it in local coordinates, so a whole piece moves and turns as one. The methods share the
 * colours below but no changing state, and none calls another.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The oasis's stages: palms, flowering cacti, a spring among reeds and a striped tent.</summary>
internal static class OasisStages
{
    private static readonly Rgba s_Cactus = new(70, 150, 90);
    private static readonly Rgba s_Water = new(60, 186, 214);
    /// <summary>
    /// The choice of blossom wraps on this array's length, so colours can be added or removed as
    /// long as one remains.
    /// </summary>
    private static readonly Rgba[] s_Blossoms = [new(255, 90, 140), new(255, 210, 60), new(255, 140, 60)];

    /// <summary>Palms leaning this way and that behind the ring.</summary>
    public static void Palms(SceneObject root, StageSite site)
    {
        // Sets both the number of palms and the number of places Spread divides the site into, so
        // the two stay in step.
        const int palms = 4;
        for (var i = 0; i < palms; i++)
        {
            ScenePieces.Palm(root, $"Palm{i + 1}", site.Spread(i, palms), site.Range(0.8f, 1f), site.Range(-10f, 10f), site.Range(0f, 360f));
        }
    }

    /// <summary>Round and branching cacti, each with a blossom.</summary>
    public static void Cacti(SceneObject root, StageSite site)
    {
        const int count = 4;
        for (var i = 0; i < count; i++)
        {
            var p = site.Spread(i, count);
            var cactus = ModelKit.Pivot(root, $"Cactus{i + 1}", p, new Vector3(0f, site.Range(0f, 360f), 0f));
            // The remainder keeps the index inside the array: with i = 3 and a pick of 2, 5 % 3
            // gives 2, the last colour.
            var blossom = s_Blossoms[(i + site.Pick(s_Blossoms.Length)) % s_Blossoms.Length];
            ModelKit.Shadow(cactus, Vector3.Zero, 0.9f, 0.9f);
            // Even indices grow tall and odd ones round, so four cacti make two of each.
            if (i % 2 == 0)
            {
                // A tall stem with two arms bent upward.
                ModelKit.Part(cactus, "Stem", MeshShape.Cylinder, s_Cactus, new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 1f, 0.3f));
                ModelKit.Part(cactus, "Top", MeshShape.Sphere, s_Cactus, new Vector3(0f, 1f, 0f), new Vector3(0.3f, 0.24f, 0.3f));
                // A cylinder's axis is its local y, so the 90 degree turn about z lays the arm
                // flat. Its outer end, 0.25 + 0.07 = 0.32, meets the axis of the upright.
                ModelKit.Part(cactus, "ArmRight", MeshShape.Cylinder, s_Cactus, new Vector3(0.25f, 0.42f, 0f), new Vector3(0.2f, 0.14f, 0.2f), new Vector3(0f, 0f, 90f));
                ModelKit.Part(cactus, "UpRight", MeshShape.Cylinder, s_Cactus, new Vector3(0.32f, 0.6f, 0f), new Vector3(0.18f, 0.4f, 0.18f));
                ModelKit.Part(cactus, "ArmLeft", MeshShape.Cylinder, s_Cactus, new Vector3(-0.23f, 0.6f, 0f), new Vector3(0.18f, 0.12f, 0.18f), new Vector3(0f, 0f, 90f));
                ModelKit.Part(cactus, "UpLeft", MeshShape.Cylinder, s_Cactus, new Vector3(-0.3f, 0.75f, 0f), new Vector3(0.16f, 0.3f, 0.16f));
                // The top sphere reaches 1 + 0.12 = 1.12, so the blossom sits half sunk in the
                // crown.
                ModelKit.Part(cactus, "Blossom", MeshShape.Sphere, blossom, new Vector3(0f, 1.12f, 0f), new Vector3(0.14f, 0.08f, 0.14f));
            }
            else
            {
                // A round barrel in a ring of pebbles.
                ModelKit.Part(cactus, "Barrel", MeshShape.Sphere, s_Cactus.Scaled(1.1f), new Vector3(0f, 0.24f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
                ModelKit.Part(cactus, "Blossom", MeshShape.Sphere, blossom, new Vector3(0f, 0.5f, 0f), new Vector3(0.16f, 0.08f, 0.16f));
                ScenePieces.Stone(cactus, "Pebble", new Vector3(0.34f, 0f, 0.1f), 0.5f, ScenePieces.Sandstone, 40f);
            }
        }
    }

    /// <summary>A little spring of clear water ringed with sandstone and reeds, with a clay jar on its bank.</summary>
    public static void Spring(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        var spring = ModelKit.Pivot(root, "Spring", p, new Vector3(0f, StageSite.FacingBowl(p) + site.Range(-20f, 20f), 0f));
        // Width along x and depth along z: Y here is not a height. Water, shallows and stones all
        // take their measure from it.
        var size = new Vector2(1.8f, 1.2f);
        ModelKit.Part(spring, "Water", MeshShape.Cylinder, s_Water, new Vector3(0f, 0.02f, 0f), new Vector3(size.X, 0.04f, size.Y));
        // Centred 0.01 higher than the water at equal thickness, so its top shows above the
        // surface.
        ModelKit.Part(spring, "Shallows", MeshShape.Cylinder, s_Water.Scaled(1.2f), new Vector3(0f, 0.03f, 0f), new Vector3(size.X * 0.6f, 0.04f, size.Y * 0.55f));
        const int stones = 7;
        for (var i = 0; i < stones; i++)
        {
            // Stones are a seventh of a turn apart, about 51 degrees, and the shift of at most 0.2
            // of a step each way leaves neighbours at least 0.6 of a step, about 31 degrees,
            // apart.
            var a = (i + site.Range(-0.2f, 0.2f)) * (MathF.PI * 2f / stones);
            var edge = new Vector3(MathF.Sin(a) * size.X * 0.5f, 0f, MathF.Cos(a) * size.Y * 0.5f);
            ScenePieces.Stone(spring, $"Stone{i + 1}", edge, site.Range(0.7f, 1f), ScenePieces.Sandstone, site.Range(0f, 360f));
        }

        for (var i = 0; i < 3; i++)
        {
            // Puts x at -0.4, -0.04 and 0.32, with the middle tuft set further back; z of -0.72 or
            // -0.8 clears the water's rim at -0.6.
            var reed = new Vector3(-0.4f + (0.36f * i), 0f, -0.72f - (0.08f * (i % 2)));
            ScenePieces.Tuft(spring, $"Reeds{i + 1}", reed, 1.8f, ScenePieces.Leaf);
        }

        var jar = ModelKit.Pivot(spring, "Jar", new Vector3(1.1f, 0f, 0.1f));
        ModelKit.Part(jar, "Belly", MeshShape.Sphere, new Rgba(196, 106, 64), new Vector3(0f, 0.2f, 0f), new Vector3(0.36f, 0.4f, 0.36f));
        ModelKit.Part(jar, "Neck", MeshShape.Cylinder, new Rgba(176, 92, 56), new Vector3(0f, 0.44f, 0f), new Vector3(0.18f, 0.14f, 0.18f));
        ModelKit.Shadow(jar, Vector3.Zero, 0.5f, 0.5f);
    }

    /// <summary>A striped tent with its flap open toward the bowl, a rug before it and a lantern.</summary>
    public static void Tent(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        var tent = ModelKit.Pivot(root, "Tent", p, new Vector3(0f, StageSite.FacingBowl(p), 0f));
        ModelKit.Shadow(tent, new Vector3(0f, 0f, 0.2f), 3f, 3f);
        var cloth = new Rgba(240, 234, 218);
        var red = new Rgba(210, 64, 56);
        ModelKit.Part(tent, "Cloth", MeshShape.Cone, cloth, new Vector3(0f, 0.9f, 0f), new Vector3(1.9f, 1.8f, 1.9f));
        // Red bands where the cone's wall passes, a third and two thirds of the way up.
        for (var i = 0; i < 2; i++)
        {
            var height = 0.3f + (0.6f * i);
            // The cone narrows evenly from 1.9 at the ground to nothing at 1.8, so heights 0.3 and
            // 0.9 give widths of about 1.62 and 0.99. The extra 0.04 brings the band out past the
            // cloth. Change these numbers together with the cone's size.
            var width = 1.9f * (1f - (height / 1.8f)) + 0.04f;
            ModelKit.Part(tent, $"Band{i + 1}", MeshShape.Torus, red, new Vector3(0f, height, 0f), new Vector3(width, 0.12f, width));
        }

        // The 28 degree tilt follows the wall's slope, atan(0.95 / 1.8), and at height 0.42 the
        // wall is about 0.73 from the axis, so the thin cone lies along the cloth.
        ModelKit.Part(tent, "Doorway", MeshShape.Cone, new Rgba(70, 40, 36), new Vector3(0f, 0.42f, 0.72f), new Vector3(0.56f, 0.84f, 0.1f), new Vector3(-28f, 0f, 0f));
        ModelKit.Part(tent, "Pole", MeshShape.Cylinder, ScenePieces.Bark, new Vector3(0f, 1.9f, 0f), new Vector3(0.05f, 0.5f, 0.05f));
        ModelKit.Part(tent, "Pennant", MeshShape.Cube, red, new Vector3(0.14f, 2.05f, 0f), new Vector3(0.26f, 0.14f, 0.02f));
        ModelKit.Part(tent, "Rug", MeshShape.Cube, new Rgba(170, 50, 80), new Vector3(0f, 0.02f, 1.3f), new Vector3(1.1f, 0.03f, 0.7f));
        // Its top is at 0.03 against the rug's 0.035, so only the 0.07 margin around the rug
        // shows.
        ModelKit.Part(tent, "RugBorder", MeshShape.Cube, new Rgba(240, 190, 70), new Vector3(0f, 0.015f, 1.3f), new Vector3(1.24f, 0.03f, 0.84f));
        // Multiplies the lantern's x, so its sign decides which side of the doorway the lantern
        // stands on.
        var side = site.OuterSide;
        var lantern = ModelKit.Pivot(tent, "Lantern", new Vector3(side * 1.1f, 0f, 0.9f));
        ModelKit.Part(lantern, "Post", MeshShape.Cylinder, ScenePieces.Bark, new Vector3(0f, 0.4f, 0f), new Vector3(0.05f, 0.8f, 0.05f));
        var glow = ModelKit.Part(lantern, "Glow", MeshShape.Sphere, new Rgba(255, 210, 110), new Vector3(0f, 0.86f, 0f), new Vector3(0.18f, 0.22f, 0.18f));
        // Part adds a MeshRenderer to what it returns, so the lookup cannot come back null.
        glow.GetComponent<MeshRenderer>()!.Unlit = true;
    }
}
