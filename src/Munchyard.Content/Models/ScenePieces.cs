/*
 * Builds small props from primitive shapes and holds the colours that stages share. Most methods
 * follow one path: make a pivot at the given position, hang parts on it with offsets and sizes
 * multiplied by scale, and return the pivot so that the caller can add more. The pivot itself is
 * never scaled, so anything added later is in plain units. House differs: it builds into an object
 * the caller already has and takes real measurements instead of a scale. No state is kept between
 * calls.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>
/// Small scenery shared by the stages and the ground: plants, stones, snow and buildings' roofs. Each
/// builds under a new pivot standing on y = 0 at <c>position</c>, sized by <c>scale</c>.
/// </summary>
internal static class ScenePieces
{
    /// <summary>
    /// Also the stem colour of each Flower, whatever its petals are.
    /// </summary>
    public static readonly Rgba Leaf = new(72, 168, 64);
    public static readonly Rgba DarkLeaf = new(44, 128, 60);
    /// <summary>
    /// Trunk colour for RoundTree, Pine and Palm here and for the savanna's acacias, so a change
    /// reaches them all.
    /// </summary>
    public static readonly Rgba Bark = new(128, 84, 52);
    public static readonly Rgba StoneGrey = new(150, 152, 160);
    public static readonly Rgba Snow = new(246, 250, 255);
    public static readonly Rgba Ice = new(176, 226, 246);
    /// <summary>
    /// The heart of each Flower, independent of the petal colour passed in.
    /// </summary>
    public static readonly Rgba Sunny = new(255, 214, 64);
    public static readonly Rgba Sandstone = new(214, 160, 108);
    public static readonly Rgba DryGrass = new(170, 158, 80);
    public static readonly Rgba DuneGrass = new(150, 170, 90);
    public static readonly Rgba RedEarth = new(176, 96, 64);
    public static readonly Rgba GoldGrass = new(214, 180, 74);
    public static readonly Rgba PalmLeaf = new(60, 170, 70);

    /// <summary>
    /// Three cones in one colour, one upright and two leaning opposite ways. No shadow is laid, so
    /// a caller that wants one adds it to the returned pivot.
    /// </summary>
    public static SceneObject Tuft(SceneObject parent, string name, Vector3 position, float scale, Rgba color)
    {
        var o = ModelKit.Pivot(parent, name, position);
        // Already multiplied by scale: at scale 2 a blade is 0.16 by 0.6 by 0.16.
        var blade = new Vector3(0.08f, 0.3f, 0.08f) * scale;
        // Parts are placed by their centre, so half the height puts the blade's foot at y = 0.
        ModelKit.Part(o, "Blade1", MeshShape.Cone, color, new Vector3(0f, blade.Y * 0.5f, 0f), blade);
        ModelKit.Part(o, "Blade2", MeshShape.Cone, color, new Vector3(0.05f, blade.Y * 0.4f, 0.02f) * scale, blade * 0.8f, new Vector3(0f, 0f, -25f));
        ModelKit.Part(o, "Blade3", MeshShape.Cone, color, new Vector3(-0.05f, blade.Y * 0.4f, -0.02f) * scale, blade * 0.8f, new Vector3(0f, 0f, 25f));
        return o;
    }

    /// <summary>
    /// Has no shadow; the caller may add one to the returned pivot.
    /// </summary>
    public static SceneObject Flower(SceneObject parent, string name, Vector3 position, float scale, Rgba petals)
    {
        var o = ModelKit.Pivot(parent, name, position);
        // Holds the scale already, so the lines below use it as it is and multiply only their own
        // numbers.
        var stem = 0.34f * scale;
        ModelKit.Part(o, "Stem", MeshShape.Cylinder, Leaf, new Vector3(0f, stem * 0.5f, 0f), new Vector3(0.04f * scale, stem, 0.04f * scale));
        ModelKit.Part(o, "Petals", MeshShape.Sphere, petals, new Vector3(0f, stem, 0f), new Vector3(0.22f, 0.1f, 0.22f) * scale);
        // Raised 0.04 above the petals' centre so that its top, at 0.07, clears theirs at 0.05;
        // lower, it would vanish inside them.
        ModelKit.Part(o, "Heart", MeshShape.Sphere, Sunny, new Vector3(0f, stem + (0.04f * scale), 0f), new Vector3(0.09f, 0.06f, 0.09f) * scale);
        return o;
    }

    /// <summary>
    /// The turn is a heading in degrees on the pivot, so the oval shadow turns with the stone.
    /// </summary>
    public static SceneObject Stone(SceneObject parent, string name, Vector3 position, float scale, Rgba color, float turn)
    {
        var o = ModelKit.Pivot(parent, name, position, new Vector3(0f, turn, 0f));
        // Half the height is 0.15 but the centre is at 0.12, so the stone sits about 0.03 deep in
        // the ground instead of balancing on it.
        ModelKit.Part(o, "Stone", MeshShape.Sphere, color, new Vector3(0f, 0.12f * scale, 0f), new Vector3(0.42f, 0.3f, 0.34f) * scale, new Vector3(0f, 0f, 8f));
        ModelKit.Shadow(o, Vector3.Zero, 0.6f * scale, 0.5f * scale);
        return o;
    }

    /// <summary>
    /// Two overlapping balls, the smaller one in a scaled shade so that it reads as a separate
    /// clump.
    /// </summary>
    public static SceneObject Bush(SceneObject parent, string name, Vector3 position, float scale, Rgba color)
    {
        var o = ModelKit.Pivot(parent, name, position);
        ModelKit.Part(o, "Big", MeshShape.Sphere, color, new Vector3(0f, 0.22f, 0f) * scale, new Vector3(0.56f, 0.48f, 0.5f) * scale);
        ModelKit.Part(o, "Small", MeshShape.Sphere, color.Scaled(1.12f), new Vector3(0.22f, 0.16f, 0.08f) * scale, new Vector3(0.36f, 0.32f, 0.34f) * scale);
        // Shifted toward +x because the small ball sticks out there, to 0.4 against the big one's
        // 0.28.
        ModelKit.Shadow(o, new Vector3(0.08f, 0f, 0.02f) * scale, 0.9f * scale, 0.8f * scale);
        return o;
    }

    /// <summary>
    /// The trunk ends at 1.2 and the crown begins at 0.95 (times scale), so the joint is hidden
    /// inside the crown. Keep that overlap when changing either.
    /// </summary>
    public static SceneObject RoundTree(SceneObject parent, string name, Vector3 position, float scale, Rgba crown)
    {
        var o = ModelKit.Pivot(parent, name, position);
        ModelKit.Part(o, "Trunk", MeshShape.Cylinder, Bark, new Vector3(0f, 0.6f, 0f) * scale, new Vector3(0.22f, 1.2f, 0.22f) * scale);
        ModelKit.Part(o, "Crown", MeshShape.Sphere, crown, new Vector3(0f, 1.5f, 0f) * scale, new Vector3(1.2f, 1.1f, 1.2f) * scale);
        ModelKit.Part(o, "Top", MeshShape.Sphere, crown.Scaled(1.15f), new Vector3(0.18f, 1.95f, -0.1f) * scale, new Vector3(0.7f, 0.62f, 0.7f) * scale);
        ModelKit.Shadow(o, Vector3.Zero, 1.6f * scale, 1.6f * scale);
        return o;
    }

    /// <summary>
    /// Three cones that shrink upward and overlap: at scale 1 they span 0.4 to 1.5, 1.08 to 2.03
    /// and 1.65 to 2.45, and the trunk reaches 0.2 into the lowest.
    /// </summary>
    public static SceneObject Pine(SceneObject parent, string name, Vector3 position, float scale, Rgba needles, Rgba? snow = null)
    {
        var o = ModelKit.Pivot(parent, name, position);
        ModelKit.Part(o, "Trunk", MeshShape.Cylinder, Bark, new Vector3(0f, 0.3f, 0f) * scale, new Vector3(0.22f, 0.6f, 0.22f) * scale);
        ModelKit.Part(o, "Low", MeshShape.Cone, needles, new Vector3(0f, 0.95f, 0f) * scale, new Vector3(1.3f, 1.1f, 1.3f) * scale);
        ModelKit.Part(o, "Middle", MeshShape.Cone, needles.Scaled(1.08f), new Vector3(0f, 1.55f, 0f) * scale, new Vector3(1f, 0.95f, 1f) * scale);
        // The snow colour replaces the needles on this cone alone; when it is null the top gets
        // the lightened needle colour.
        ModelKit.Part(o, "Top", MeshShape.Cone, snow ?? needles.Scaled(1.16f), new Vector3(0f, 2.05f, 0f) * scale, new Vector3(0.66f, 0.8f, 0.66f) * scale);
        ModelKit.Shadow(o, Vector3.Zero, 1.7f * scale, 1.7f * scale);
        return o;
    }

    /// <summary>
    /// The cap spans 0.32 to 0.72 at scale 1, so it swallows the stem's end at 0.5.
    /// </summary>
    public static SceneObject Mushroom(SceneObject parent, string name, Vector3 position, float scale, Rgba cap)
    {
        var o = ModelKit.Pivot(parent, name, position);
        ModelKit.Part(o, "Stem", MeshShape.Cylinder, new Rgba(250, 240, 222), new Vector3(0f, 0.25f, 0f) * scale, new Vector3(0.24f, 0.5f, 0.24f) * scale);
        ModelKit.Part(o, "Cap", MeshShape.Sphere, cap, new Vector3(0f, 0.52f, 0f) * scale, new Vector3(0.7f, 0.4f, 0.7f) * scale);
        ModelKit.Part(o, "Dot1", MeshShape.Sphere, Rgba.White, new Vector3(0.16f, 0.64f, 0.12f) * scale, new Vector3(0.12f, 0.06f, 0.12f) * scale, new Vector3(20f, 0f, -25f));
        ModelKit.Part(o, "Dot2", MeshShape.Sphere, Rgba.White, new Vector3(-0.12f, 0.66f, -0.14f) * scale, new Vector3(0.1f, 0.05f, 0.1f) * scale, new Vector3(-20f, 0f, 20f));
        ModelKit.Shadow(o, Vector3.Zero, 0.9f * scale, 0.9f * scale);
        return o;
    }

    public static SceneObject SnowPile(SceneObject parent, string name, Vector3 position, float scale)
    {
        var o = ModelKit.Pivot(parent, name, position);
        // Centred on the ground, so the lower half is buried and a mound 0.2 high, times scale,
        // shows.
        ModelKit.Part(o, "Heap", MeshShape.Sphere, Snow, Vector3.Zero, new Vector3(0.9f, 0.4f, 0.7f) * scale);
        ModelKit.Part(o, "Lump", MeshShape.Sphere, Snow, new Vector3(0.22f, 0.06f, 0.1f) * scale, new Vector3(0.5f, 0.3f, 0.44f) * scale);
        return o;
    }

    public static SceneObject IceChunk(SceneObject parent, string name, Vector3 position, float scale, float turn)
    {
        var o = ModelKit.Pivot(parent, name, position, new Vector3(0f, turn, 0f));
        // Tilted about two axes and set low, so its lower corners sink into the ground and it
        // looks half stuck rather than placed.
        ModelKit.Part(o, "Block", MeshShape.Cube, Ice, new Vector3(0f, 0.14f, 0f) * scale, new Vector3(0.34f, 0.34f, 0.3f) * scale, new Vector3(12f, 0f, 30f));
        ModelKit.Part(o, "Shard", MeshShape.Cone, Ice.Scaled(1.08f), new Vector3(0.16f, 0.14f, 0.05f) * scale, new Vector3(0.16f, 0.32f, 0.16f) * scale, new Vector3(0f, 0f, -15f));
        return o;
    }

    /// <summary>A ribbed sea shell lying on the sand, in one of a few soft colours.</summary>
    public static SceneObject Shell(SceneObject parent, string name, Vector3 position, float scale, float turn)
    {
        Rgba[] colours = [new(250, 200, 190), new(250, 236, 210), new(236, 170, 120)];
        var o = ModelKit.Pivot(parent, name, position, new Vector3(0f, turn, 0f));
        // The heading doubles as the colour choice, so the same turn gives the same shell: 100.9
        // is cut to 100, and 100 % 3 = 1 takes the second colour. Abs is needed because a negative
        // turn would give a negative remainder and an index outside the array.
        var colour = colours[(int)MathF.Abs(turn) % colours.Length];
        ModelKit.Part(o, "Shell", MeshShape.Sphere, colour, new Vector3(0f, 0.05f, 0f) * scale, new Vector3(0.3f, 0.14f, 0.26f) * scale);
        ModelKit.Part(o, "Hinge", MeshShape.Cube, colour.Scaled(0.9f), new Vector3(0f, 0.03f, -0.13f) * scale, new Vector3(0.1f, 0.06f, 0.06f) * scale);
        // Its top is at 0.125 against the shell's 0.12, so it shows as a thin ridge along the
        // back.
        ModelKit.Part(o, "Rib", MeshShape.Cube, colour.Scaled(0.86f), new Vector3(0f, 0.1f, 0f) * scale, new Vector3(0.02f, 0.05f, 0.26f) * scale);
        ModelKit.Shadow(o, Vector3.Zero, 0.4f * scale, 0.36f * scale);
        return o;
    }

    /// <summary>
    /// A palm: a trunk of rings leaning a little out, and a crown of long leaves drooping from its top,
    /// with a few coconuts under them.
    /// </summary>
    public static SceneObject Palm(SceneObject parent, string name, Vector3 position, float scale, float lean, float turn)
    {
        var o = ModelKit.Pivot(parent, name, position, new Vector3(0f, turn, 0f));
        // Lean lives on this inner pivot and turn on the outer one, so turn decides which way the
        // palm leans. Rings, leaves and coconuts hang on the trunk and lean along with it.
        var trunk = ModelKit.Pivot(o, "Trunk", Vector3.Zero, new Vector3(lean, 0f, 0f));
        const int rings = 3;
        for (var i = 0; i < rings; i++)
        {
            // Narrows upward: 0.3, 0.26 and 0.22, times scale.
            var width = (0.3f - (0.04f * i)) * scale;
            // Rings are 0.86 tall but 0.84 apart, so neighbours overlap by 0.02 and no seam opens.
            // Alternate rings are lighter to make them visible.
            ModelKit.Part(trunk, $"Ring{i + 1}", MeshShape.Cylinder, Bark.Scaled(i % 2 == 0 ? 1f : 1.15f), new Vector3(0f, (0.42f + (0.84f * i)) * scale, 0f), new Vector3(width, 0.86f * scale, width));
        }

        // The upper end of the rings, 3 * 0.84 = 2.52 times scale, measured along the leaning
        // trunk.
        var top = new Vector3(0f, rings * 0.84f * scale, 0f);
        // Five leaves at steps of 72 degrees close the full circle; another count needs another
        // step.
        for (var i = 0; i < 5; i++)
        {
            // Each leaf leans out and down from the crown.
            var leaf = ModelKit.Pivot(trunk, $"Leaf{i + 1}", top, new Vector3(0f, i * 72f, 0f));
            // The blade is 1.2 long and centred 0.56 out, so its inner end reaches the trunk's
            // axis while the 18 degree tilt drops the outer end.
            ModelKit.Part(leaf, "Blade", MeshShape.Sphere, PalmLeaf.Scaled(i % 2 == 0 ? 1f : 0.85f), new Vector3(0f, -0.12f, 0.56f) * scale, new Vector3(0.36f, 0.06f, 1.2f) * scale, new Vector3(18f, 0f, 0f));
        }

        // The top is scaled already, so only the small drop below it is multiplied here.
        ModelKit.Part(trunk, "Coconuts", MeshShape.Sphere, new Rgba(110, 74, 44), top + (new Vector3(0f, -0.14f, 0f) * scale), new Vector3(0.3f, 0.2f, 0.3f) * scale);

        // Laid on the outer pivot, not on the trunk, so that it stays flat on the ground when the
        // palm leans.
        ModelKit.Shadow(o, Vector3.Zero, 2.4f * scale, 2.4f * scale);
        return o;
    }

    /// <summary>
    /// A house's body and pitched roof, its gable end toward +Z: a cube turned on its edge in the wall
    /// colour makes the gable, and a wider, slightly shallower one behind it the roof and its eaves.
    /// </summary>
    public static void House(SceneObject o, float width, float depth, float wallHeight, Rgba walls, Rgba roof)
    {
        ModelKit.Part(o, "Walls", MeshShape.Cube, walls, new Vector3(0f, wallHeight * 0.5f, 0f), new Vector3(width, wallHeight, depth));
        // A square of this side has a diagonal equal to the width, so turned by 45 degrees its
        // corners meet the walls' upper edges. For a width of 2 the side is 1.41 and the ridge
        // rises 1 above the walls.
        var gable = width / MathF.Sqrt(2f);
        ModelKit.Part(o, "Gable", MeshShape.Cube, walls, new Vector3(0f, wallHeight, 0f), new Vector3(gable, gable, depth), new Vector3(0f, 0f, 45f));
        // Widens the diagonal to 1.16 of the width, an overhang of 0.08 of the width on each side:
        // 0.16 for a width of 2.
        var eaves = gable * 1.16f;
        // Shorter than the gable by 0.02 at each end, so the wall-coloured gable stays in front of
        // it. The depth must therefore be more than 0.04.
        ModelKit.Part(o, "Roof", MeshShape.Cube, roof, new Vector3(0f, wallHeight, 0f), new Vector3(eaves, eaves, depth - 0.04f), new Vector3(0f, 0f, 45f));
        ModelKit.Shadow(o, Vector3.Zero, width * 1.5f, depth * 1.6f);
    }
}
