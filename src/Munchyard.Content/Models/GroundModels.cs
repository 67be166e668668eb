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

    // How wide the band is in which a ground shades into its neighbour's.
    private const float SeamWidth = 9f;

    // The first four places share one sky.
    private static readonly Rgba s_SkyLow = Rgba.Hex("#CBEEFA");
    private static readonly Rgba s_SkyTop = Rgba.Hex("#4FA6E6");

    private static readonly FrozenDictionary<string, GroundTheme> s_Themes = new Dictionary<string, GroundTheme>
    {
        ["farm"] = new(new(126, 196, 78), new(200, 186, 110, 90), new(206, 244, 120, 100), new(104, 184, 66, 100), s_SkyLow, s_SkyTop, Rgba.Hex("#E8553F")),
        ["meadow"] = new(new(160, 214, 94), new(214, 200, 120, 90), new(222, 246, 130, 100), new(122, 196, 72, 100), s_SkyLow, s_SkyTop, Rgba.Hex("#3E8FE0")),
        ["forest"] = new(new(82, 150, 72), new(150, 130, 84, 90), new(140, 200, 96, 100), new(56, 118, 54, 100), s_SkyLow, s_SkyTop, Rgba.Hex("#D98A2B")),
        ["arctic"] = new(new(226, 238, 248), new(196, 216, 238, 110), new(255, 255, 255, 120), new(200, 222, 242, 110), s_SkyLow, s_SkyTop, Rgba.Hex("#8A6BE8")),
        // Warm sand under a hazy, sun-bleached sky.
        ["oasis"] = new(new(200, 160, 102), new(196, 146, 92, 90), new(246, 208, 146, 110), new(172, 128, 76, 110), Rgba.Hex("#FBE3BE"), Rgba.Hex("#4C9BD8"), Rgba.Hex("#22A99C")),
        // Deep green under a damp, misty sky.
        ["jungle"] = new(new(58, 132, 58), new(120, 104, 64, 100), new(110, 196, 80, 120), new(28, 86, 38, 130), Rgba.Hex("#CFEBD6"), Rgba.Hex("#3E9A8E"), Rgba.Hex("#F2C230")),
        // Pale sand with a bright sea sky.
        ["seaside"] = new(new(214, 194, 142), new(200, 178, 130, 90), new(252, 238, 196, 110), new(192, 168, 118, 110), Rgba.Hex("#C4F1F7"), Rgba.Hex("#1E93D8"), Rgba.Hex("#EE6A8C")),
        // Dry golden grass under an amber sky.
        ["savanna"] = new(new(180, 158, 70), new(176, 132, 80, 90), new(222, 198, 104, 110), new(146, 126, 52, 110), Rgba.Hex("#FFD9A0"), Rgba.Hex("#6F8FD6"), Rgba.Hex("#3FA34D")),
    }.ToFrozenDictionary();

    /// <summary>The ground themes a level may name.</summary>
    public static IReadOnlySet<string> Themes { get; } = s_Themes.Keys.ToFrozenSet();

    /// <summary>The colours of a theme.</summary>
    /// <exception cref="ArgumentException">The theme is not one of <see cref="Themes"/>.</exception>
    public static GroundTheme Theme(string theme) => s_Themes.TryGetValue(theme, out var t)
        ? t
        : throw new ArgumentException($"There is no ground theme '{theme}'; the themes are: {string.Join(", ", Themes.Order(StringComparer.Ordinal))}.", nameof(theme));

    public static void Build(SceneObject root, string theme, float width, float depth, GroundReach reach = default)
    {
        var colours = Theme(theme);
        var color = colours.Ground;
        plane(root, color, width, depth, reach);
        var random = new Random(ModelKit.StableHash(theme));
        shade(root, colours, width, depth, random);
        for (var i = 0; i < DecorationCount; i++)
        {
            decorate(theme, root, $"Decor{i + 1}", nearEdge(random, width, depth), i, random);
        }
    }

    /// <summary>
    /// The ground as one plane of the theme's colour, run on as far as <paramref name="reach"/> says, so
    /// no view finds its end (the haze takes it into the sky). Where it meets its right-hand neighbour a
    /// long soft patch of the two grounds' mean lies over the shared side: the grounds shade into each
    /// other with no edge to see.
    /// </summary>
    private static void plane(SceneObject root, Rgba color, float width, float depth, GroundReach reach)
    {
        var left = (-width * 0.5f) - reach.Left;
        var right = (width * 0.5f) + reach.Right;
        var near = (-depth * 0.5f) - reach.Near;
        var far = (depth * 0.5f) + reach.Far;
        ModelKit.Part(root, "Ground", MeshShape.Plane, color, new Vector3((left + right) * 0.5f, 0f, (near + far) * 0.5f), new Vector3(right - left, 1f, far - near));
        if (reach.RightSeam is { } seam)
        {
            // Long enough that it narrows only far off, where the haze has the ground.
            ModelKit.Patch(root, "Seam", new Vector3(width * 0.5f, 0f, 0f), SeamWidth, 2f * MathF.Max(reach.Far, reach.Near), seam);
        }
    }

    /// <summary>
    /// Soft patches a little lighter or darker than the ground, spread over the patch, and a worn ring
    /// under the animals around the bowl, which stands at the patch's middle.
    /// </summary>
    private static void shade(SceneObject root, GroundTheme theme, float width, float depth, Random random)
    {
        // Spots are drawn in their plain colour over the lit ground, so the theme's shades are those the
        // ground shows in the sun, not its own colour scaled: trodden and lighter, lush and darker.
        var (light, dark) = (theme.Light, theme.Dark);
        ModelKit.Patch(root, "Worn", Vector3.Zero, 8.4f, 8.4f, theme.Worn);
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
            case ("arctic", _):
                ScenePieces.SnowPile(root, name, p, scale);
                break;
            case ("oasis", 0):
                ScenePieces.Stone(root, name, p, scale, ScenePieces.Sandstone, turn);
                break;
            case ("oasis", _):
                ScenePieces.Tuft(root, name, p, scale, ScenePieces.DryGrass);
                break;
            case ("jungle", 0):
                ScenePieces.Flower(root, name, p, scale * 1.2f, new Rgba(240, 60, 90));
                break;
            case ("jungle", _):
                ScenePieces.Bush(root, name, p, scale, ScenePieces.DarkLeaf.Scaled(0.85f));
                break;
            case ("seaside", 0):
                ScenePieces.Shell(root, name, p, scale, turn);
                break;
            case ("seaside", _):
                ScenePieces.Tuft(root, name, p, scale * 1.2f, ScenePieces.DuneGrass);
                break;
            case ("savanna", 0):
                ScenePieces.Stone(root, name, p, scale, ScenePieces.RedEarth, turn);
                break;
            default:
                ScenePieces.Tuft(root, name, p, scale * 1.5f, ScenePieces.GoldGrass);
                break;
        }
    }
}
