using System.Collections.Frozen;
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>
/// The ground patches: a flat plane of the theme's colour, shaded with soft patches a little lighter
/// and darker and a worn ring where the animals stand, with small scenery along its edges.
/// </summary>
internal static class GroundModels
{
    private const int DecorationCount = 14;
    private const int PatchCount = 6;

    /// <summary>The ground themes a level may name.</summary>
    public static IReadOnlySet<string> Themes { get; } = new[] { "farm", "meadow", "forest", "arctic" }.ToFrozenSet();

    public static void Build(SceneObject root, string theme, float width, float depth, float reachLeft = 0f, float reachRight = 0f)
    {
        var color = colorOf(theme);
        ModelKit.Part(root, "Ground", MeshShape.Plane, color, Vector3.Zero, new Vector3(width, 1f, depth));

        // The outer levels' ground runs on past their sides, so a wide view finds no edge there.
        if (reachLeft > 0f || reachRight > 0f)
        {
            ModelKit.Part(root, "Beyond", MeshShape.Plane, color, new Vector3((reachRight - reachLeft) * 0.5f, -0.01f, 0f), new Vector3(width + reachLeft + reachRight, 1f, depth));
        }

        var random = new Random(ModelKit.StableHash(theme));
        shade(root, theme, width, depth, random);
        for (var i = 0; i < DecorationCount; i++)
        {
            decorate(theme, root, $"Decor{i + 1}", nearEdge(random, width, depth), i, random);
        }
    }

    private static Rgba colorOf(string theme) => theme switch
    {
        "farm" => new Rgba(126, 196, 78),
        "meadow" => new Rgba(160, 214, 94),
        "forest" => new Rgba(82, 150, 72),
        "arctic" => new Rgba(226, 238, 248),
        _ => throw new ArgumentException($"There is no ground theme '{theme}'; the themes are: {string.Join(", ", Themes.Order(StringComparer.Ordinal))}.", nameof(theme)),
    };

    /// <summary>
    /// Soft patches a little lighter or darker than the ground, spread over the patch, and a worn ring
    /// under the animals around the bowl, which stands at the patch's middle.
    /// </summary>
    private static void shade(SceneObject root, string theme, float width, float depth, Random random)
    {
        // Spots are drawn in their plain colour over the lit ground, so these are the shades the ground
        // shows in the sun, not its own colour scaled: trodden and lighter, lush and darker.
        var (worn, light, dark) = theme switch
        {
            "farm" => (new Rgba(200, 186, 110, 90), new Rgba(206, 244, 120, 100), new Rgba(104, 184, 66, 100)),
            "meadow" => (new Rgba(214, 200, 120, 90), new Rgba(222, 246, 130, 100), new Rgba(122, 196, 72, 100)),
            "forest" => (new Rgba(150, 130, 84, 90), new Rgba(140, 200, 96, 100), new Rgba(56, 118, 54, 100)),
            _ => (new Rgba(196, 216, 238, 110), new Rgba(255, 255, 255, 120), new Rgba(200, 222, 242, 110)),
        };
        ModelKit.Patch(root, "Worn", Vector3.Zero, 8.4f, 8.4f, worn);
        for (var i = 0; i < PatchCount; i++)
        {
            var size = 3f + (4f * random.NextSingle());
            var p = new Vector3(((random.NextSingle() * 0.9f) - 0.45f) * width, 0f, ((random.NextSingle() * 0.9f) - 0.45f) * depth);
            ModelKit.Patch(root, $"Patch{i + 1}", p, size, size * (0.7f + (0.6f * random.NextSingle())), i % 2 == 0 ? light : dark);
        }
    }

    /// <summary>A point in the band just inside the patch's border, on any of its four sides.</summary>
    private static Vector3 nearEdge(Random random, float width, float depth)
    {
        var halfW = width * 0.5f;
        var halfD = depth * 0.5f;
        var inset = MathF.Min(halfW, halfD) * (0.04f + (0.14f * random.NextSingle()));
        var along = (random.NextSingle() * 1.9f) - 0.95f;
        // Pick a side in proportion to its length.
        var onLongSides = random.NextSingle() < width / (width + depth);
        var sign = random.Next(2) == 0 ? -1f : 1f;
        return onLongSides
            ? new Vector3(along * halfW, 0f, sign * (halfD - inset))
            : new Vector3(sign * (halfW - inset), 0f, along * halfD);
    }

    private static void decorate(string theme, SceneObject root, string name, Vector3 p, int i, Random random)
    {
        var scale = 0.8f + (0.6f * random.NextSingle());
        var turn = random.NextSingle() * 360f;
        switch (theme, i % 3)
        {
            case ("farm", 0):
                ScenePieces.Flower(root, name, p, scale, new Rgba(255, 255, 255));
                break;
            case ("farm", _):
                ScenePieces.Tuft(root, name, p, scale, ScenePieces.DarkLeaf);
                break;
            case ("meadow", 0):
                ScenePieces.Flower(root, name, p, scale, ScenePieces.Sunny);
                break;
            case ("meadow", 1):
                ScenePieces.Bush(root, name, p, scale, ScenePieces.Leaf);
                break;
            case ("meadow", _):
                ScenePieces.Tuft(root, name, p, scale, ScenePieces.Leaf.Scaled(0.85f));
                break;
            case ("forest", 0):
                ScenePieces.Stone(root, name, p, scale, ScenePieces.StoneGrey, turn);
                break;
            case ("forest", _):
                ScenePieces.Tuft(root, name, p, scale * 1.4f, ScenePieces.DarkLeaf.Scaled(0.9f));
                break;
            case ("arctic", 0):
                ScenePieces.IceChunk(root, name, p, scale, turn);
                break;
            default:
                ScenePieces.SnowPile(root, name, p, scale);
                break;
        }
    }
}
