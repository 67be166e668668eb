/*
 * Builds meadow scenery under a root object that the caller supplies, taking places and variation
 * from a StageSite. Scattered pieces ask Spread for one slot out of a fixed count, while the pond
 * and stable take the single spot from Middle and turn towards the bowl. Larger models hang from a
 * pivot, so their numbers are local: y = 0 is the ground and +z the side facing the bowl. Simple
 * plants and stones are left to ScenePieces.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The meadow's stages: round trees, a pond, rocks and a stable.</summary>
internal static class MeadowStages
{
    private static readonly Rgba[] s_Crowns = [ScenePieces.Leaf, new(110, 190, 70), new(60, 150, 70)];
    private static readonly Rgba s_Water = new(84, 172, 232);
    private static readonly Rgba s_Wood = new(178, 118, 70);

    /// <summary>Round-crowned trees with a bush or two between them.</summary>
    public static void Trees(SceneObject root, StageSite site)
    {
        const int trees = 6;
        for (var i = 0; i < trees; i++)
        {
            ScenePieces.RoundTree(root, $"Tree{i + 1}", site.Spread(i, trees), site.Range(0.9f, 1.3f), s_Crowns[site.Pick(s_Crowns.Length)]);
        }

        for (var i = 0; i < 2; i++)
        {
            // Gives slots 1 and 4 of the trees' six; the 0.86 below then draws the bush 14% nearer
            // the root's origin, out of the tree's own place.
            var p = site.Spread((i * 3) + 1, trees);
            ScenePieces.Bush(root, $"Bush{i + 1}", p * 0.86f, site.Range(1.2f, 1.6f), ScenePieces.DarkLeaf);
        }
    }

    /// <summary>A blue pond ringed with stones, with lily pads and reeds.</summary>
    public static void Pond(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        var pond = ModelKit.Pivot(root, "Pond", p, new Vector3(0f, StageSite.FacingBowl(p) + site.Range(-20f, 20f), 0f));
        // The water's full width and depth: Y here is the size along z. The stones use half of
        // each, so they follow the rim if this changes.
        var size = new Vector2(1.9f, 1.2f);
        ModelKit.Part(pond, "Water", MeshShape.Cylinder, s_Water, new Vector3(0f, 0.02f, 0f), new Vector3(size.X, 0.04f, size.Y));
        const int stones = 8;
        for (var i = 0; i < stones; i++)
        {
            // Stones sit 45 degrees apart and shift by at most 0.2 of a step, or 9 degrees, so
            // neighbours stay at least 27 degrees apart and keep their order.
            var a = (i + site.Range(-0.2f, 0.2f)) * (MathF.PI * 2f / stones);
            var edge = new Vector3(MathF.Sin(a) * size.X * 0.5f, 0f, MathF.Cos(a) * size.Y * 0.5f);
            ScenePieces.Stone(pond, $"Stone{i + 1}", edge, site.Range(0.7f, 1.1f), ScenePieces.StoneGrey, site.Range(0f, 360f));
        }

        for (var i = 0; i < 3; i++)
        {
            // Even the farthest corner, (0.7, 0.4), is inside the oval: 0.54 + 0.44 = 0.98 of the
            // 1 that marks its rim. At 0.05 high the pad's underside rests on the water's top at
            // 0.04.
            var pad = new Vector3(site.Range(-0.7f, 0.7f), 0.05f, site.Range(-0.4f, 0.4f));
            ModelKit.Part(pond, $"Pad{i + 1}", MeshShape.Cylinder, ScenePieces.Leaf, pad, new Vector3(0.38f, 0.02f, 0.38f));
            if (i == 0)
            {
                ModelKit.Part(pond, "Lotus", MeshShape.Sphere, new Rgba(255, 150, 200), pad + new Vector3(0f, 0.06f, 0f), new Vector3(0.16f, 0.12f, 0.16f));
            }
        }

        for (var i = 0; i < 4; i++)
        {
            // Reeds start at x = 1.05, outside the water's edge at 0.95. The remainders stagger
            // them in two rows and give heights of 0.6, 0.72, 0.84 and 0.6.
            var reed = new Vector3(1.05f + (0.1f * (i % 2)), 0f, -0.3f + (0.2f * i));
            var height = 0.6f + (0.12f * (i % 3));
            ModelKit.Part(pond, $"Reed{i + 1}", MeshShape.Cylinder, ScenePieces.DarkLeaf, reed with { Y = height * 0.5f }, new Vector3(0.04f, height, 0.04f));
            // Centred on the reed's tip, so the head rises 0.1 above it.
            ModelKit.Part(pond, $"Cattail{i + 1}", MeshShape.Cylinder, new Rgba(130, 84, 50), reed with { Y = height }, new Vector3(0.08f, 0.2f, 0.08f));
        }
    }

    /// <summary>Clusters of grey boulders with grass at their feet.</summary>
    public static void Rocks(SceneObject root, StageSite site)
    {
        const int clusters = 4;
        for (var i = 0; i < clusters; i++)
        {
            var cluster = ModelKit.Pivot(root, $"Rocks{i + 1}", site.Spread(i, clusters), new Vector3(0f, site.Range(0f, 360f), 0f));
            // Scales the boulder and the shadow together; the small rock, pebble and grass keep
            // their size and place.
            var big = site.Range(0.7f, 1.1f);
            ModelKit.Shadow(cluster, Vector3.Zero, 1.5f * big, 1.3f * big);
            // The centre is 0.3 up but the shortest half side is 0.35, both times big, so the
            // boulder stays sunk in the ground at any tilt.
            ModelKit.Part(cluster, "Boulder", MeshShape.Cube, ScenePieces.StoneGrey, new Vector3(0f, 0.3f * big, 0f), new Vector3(0.8f, 0.8f, 0.7f) * big, new Vector3(20f, 30f, 35f));
            ModelKit.Part(cluster, "Rock", MeshShape.Sphere, ScenePieces.StoneGrey.Scaled(1.1f), new Vector3(0.55f, 0.15f, 0.2f), new Vector3(0.5f, 0.38f, 0.44f));
            ModelKit.Part(cluster, "Pebble", MeshShape.Cube, ScenePieces.StoneGrey.Scaled(0.9f), new Vector3(-0.45f, 0.08f, 0.3f), new Vector3(0.26f, 0.22f, 0.24f), new Vector3(15f, 40f, 10f));
            ScenePieces.Tuft(cluster, "Grass", new Vector3(0.1f, 0f, 0.5f), 1.3f, ScenePieces.Leaf);
        }
    }

    /// <summary>A wooden stable with two stalls, a hay loft and a water trough.</summary>
    public static void Stable(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        var stable = ModelKit.Pivot(root, "Stable", p, new Vector3(0f, StageSite.FacingBowl(p), 0f));
        ScenePieces.House(stable, 2.6f, 1.8f, 1.4f, s_Wood, new Rgba(120, 64, 48));
        // Half of the 1.8 passed to House plus 0.02, so the stall fronts stand clear of the wall;
        // change the two together.
        const float front = 0.92f;
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -0.62f : 0.62f;
            ModelKit.Part(stable, $"Stall{i + 1}", MeshShape.Cube, new Rgba(70, 44, 30), new Vector3(x, 0.5f, front), new Vector3(0.8f, 1f, 0.04f));
            // Covers the lower 0.44 of a stall 1 high, leaving the dark upper part open, and
            // stands in front of it.
            ModelKit.Part(stable, $"HalfDoor{i + 1}", MeshShape.Cube, new Rgba(222, 176, 118), new Vector3(x, 0.22f, front + 0.02f), new Vector3(0.8f, 0.44f, 0.05f));
        }

        ModelKit.Part(stable, "LoftFrame", MeshShape.Cube, new Rgba(250, 242, 226), new Vector3(0f, 1.72f, front), new Vector3(0.56f, 0.42f, 0.04f));
        ModelKit.Part(stable, "LoftHay", MeshShape.Cube, new Rgba(240, 198, 84), new Vector3(0f, 1.72f, front + 0.01f), new Vector3(0.44f, 0.3f, 0.04f));
        var side = site.OuterSide;
        ModelKit.Part(stable, "Trough", MeshShape.Cube, s_Wood.Scaled(0.8f), new Vector3(side * 1.8f, 0.2f, 0.6f), new Vector3(0.5f, 0.4f, 1f));
        // Lies on the trough's top at 0.4 and is 0.05 smaller on each side, which leaves a wooden
        // rim.
        ModelKit.Part(stable, "TroughWater", MeshShape.Cube, s_Water, new Vector3(side * 1.8f, 0.41f, 0.6f), new Vector3(0.4f, 0.02f, 0.9f));
        ModelKit.Shadow(stable, new Vector3(side * 1.8f, 0f, 0.6f), 0.8f, 1.4f);
    }
}
