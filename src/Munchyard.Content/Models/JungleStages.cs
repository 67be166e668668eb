/*
 * Builds jungle scenery out of primitive shapes, each public method being a stage that can be
 * called by itself. They follow one path: the StageSite gives a place, a pivot is set there, and
 * the parts hang from it in its own space, so they turn with it. Groves, ferns and blooms repeat
 * this at several spots with varied turns, while the ruin stands once with its +z side toward the
 * bowl. The stages share only the colours, which they read and don't change.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The jungle's stages: bamboo groves, big ferns, bright blooms and a mossy stepped ruin.</summary>
internal static class JungleStages
{
    private static readonly Rgba s_Bamboo = new(150, 196, 80);
    private static readonly Rgba s_Stone = new(150, 146, 126);
    private static readonly Rgba s_Moss = new(80, 150, 60);
    private static readonly Rgba[] s_Blooms = [new(240, 60, 70), new(255, 140, 30), new(230, 70, 170), new(255, 210, 50)];

    /// <summary>Clumps of tall bamboo canes, ringed where they joint, with a few leaves.</summary>
    public static void Bamboo(SceneObject root, StageSite site)
    {
        const int clumps = 4;
        for (var i = 0; i < clumps; i++)
        {
            var clump = ModelKit.Pivot(root, $"Grove{i + 1}", site.Spread(i, clumps), new Vector3(0f, site.Range(0f, 360f), 0f));
            ModelKit.Shadow(clump, Vector3.Zero, 1.4f, 1.4f);
            for (var c = 0; c < 3; c++)
            {
                // Radians, in steps of a third of a turn. With sine on x and cosine on z the canes
                // stand at (0, 0.22), (0.19, -0.11) and (-0.19, -0.11), evenly round the clump.
                var a = c * (MathF.PI * 2f / 3f);
                var height = site.Range(2.2f, 3f);
                var at = new Vector3(MathF.Sin(a) * 0.22f, 0f, MathF.Cos(a) * 0.22f);
                // The pivot is at the cane's foot, so the tilt leans it without moving it off its
                // spot, and joint and leaves lean along.
                var cane = ModelKit.Pivot(clump, $"Cane{c + 1}", at, new Vector3(site.Range(-6f, 6f), 0f, site.Range(-6f, 6f)));
                ModelKit.Part(cane, "Stalk", MeshShape.Cylinder, s_Bamboo.Scaled(c == 1 ? 0.9f : 1f), new Vector3(0f, height * 0.5f, 0f), new Vector3(0.13f, height, 0.13f));
                ModelKit.Part(cane, "Joint", MeshShape.Cylinder, s_Bamboo.Scaled(0.7f), new Vector3(0f, height * 0.55f, 0f), new Vector3(0.16f, 0.05f, 0.16f));
                ModelKit.Part(cane, "Leaves", MeshShape.Sphere, ScenePieces.Leaf, new Vector3(0.12f, height - 0.1f, 0f), new Vector3(0.5f, 0.12f, 0.22f), new Vector3(0f, 0f, -25f));
            }
        }
    }

    /// <summary>Big ferns whose fronds arch out from the middle.</summary>
    public static void Ferns(SceneObject root, StageSite site)
    {
        const int count = 5;
        for (var i = 0; i < count; i++)
        {
            var fern = ModelKit.Pivot(root, $"Fern{i + 1}", site.Spread(i, count), new Vector3(0f, site.Range(0f, 360f), 0f));
            var scale = site.Range(0.8f, 1.1f);
            ModelKit.Shadow(fern, Vector3.Zero, 1.3f * scale, 1.3f * scale);
            for (var f = 0; f < 5; f++)
            {
                var frond = ModelKit.Pivot(fern, $"Frond{f + 1}", Vector3.Zero, new Vector3(0f, f * 72f, 0f));
                // Before scaling, the tilted blade runs from near the pivot at a height of 0.07
                // out to 0.63 at a height of 0.53. Position and size take the same scale, or the
                // fronds would no longer meet in the middle.
                ModelKit.Part(frond, "Blade", MeshShape.Sphere, ScenePieces.DarkLeaf.Scaled(f % 2 == 0 ? 1f : 1.2f), new Vector3(0f, 0.3f, 0.3f) * scale, new Vector3(0.24f, 0.06f, 0.8f) * scale, new Vector3(-35f, 0f, 0f));
            }
        }
    }

    /// <summary>Clusters of bright blooms on broad leaves, in front of the ring.</summary>
    public static void Blooms(SceneObject root, StageSite site)
    {
        const int count = 4;
        for (var i = 0; i < count; i++)
        {
            var bed = ModelKit.Pivot(root, $"Bloom{i + 1}", site.Spread(i, count), new Vector3(0f, site.Range(0f, 360f), 0f));
            // The sum can reach 6, so it is wrapped into the four colours: i = 3 with a pick of 2
            // gives 5 % 4 = 1, the orange.
            var colour = s_Blooms[(i + site.Pick(s_Blooms.Length)) % s_Blooms.Length];
            ModelKit.Shadow(bed, Vector3.Zero, 1.1f, 1f);
            ModelKit.Part(bed, "LeafA", MeshShape.Sphere, ScenePieces.Leaf, new Vector3(0.14f, 0.1f, 0f), new Vector3(0.5f, 0.08f, 0.24f), new Vector3(0f, 30f, -20f));
            ModelKit.Part(bed, "LeafB", MeshShape.Sphere, ScenePieces.Leaf.Scaled(0.9f), new Vector3(-0.14f, 0.1f, 0.04f), new Vector3(0.5f, 0.08f, 0.24f), new Vector3(0f, -30f, 20f));
            ScenePieces.Flower(bed, "BloomA", new Vector3(0f, 0f, 0.05f), 1.9f, colour);
            ScenePieces.Flower(bed, "BloomB", new Vector3(0.2f, 0f, -0.12f), 1.4f, colour.Scaled(0.85f));
        }
    }

    /// <summary>A stepped stone ruin with moss on its steps and a dark doorway toward the bowl.</summary>
    public static void Ruins(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        var ruin = ModelKit.Pivot(root, "Ruin", p, new Vector3(0f, StageSite.FacingBowl(p), 0f));
        ModelKit.Shadow(ruin, Vector3.Zero, 3.4f, 3.4f);
        for (var i = 0; i < 4; i++)
        {
            // Widths run 2.4, 1.9, 1.4, 0.9, which leaves a ledge 0.25 deep in front of each next
            // step, room for moss 0.2 deep. Centres rise by 0.4, the height of a step, so the
            // steps stack without a gap.
            var width = 2.4f - (0.5f * i);
            var y = 0.2f + (0.4f * i);
            ModelKit.Part(ruin, $"Step{i + 1}", MeshShape.Cube, s_Stone.Scaled(1f - (0.04f * i)), new Vector3(0f, y, 0f), new Vector3(width, 0.4f, width));
            ModelKit.Part(ruin, $"Moss{i + 1}", MeshShape.Cube, s_Moss, new Vector3(0f, y + 0.2f, (width * 0.5f) - 0.1f), new Vector3(width * 0.7f, 0.04f, 0.2f));
        }

        ModelKit.Part(ruin, "Shrine", MeshShape.Cube, s_Stone.Scaled(0.9f), new Vector3(0f, 1.9f, 0f), new Vector3(0.5f, 0.4f, 0.5f));
        ModelKit.Part(ruin, "Doorway", MeshShape.Cube, new Rgba(50, 44, 40), new Vector3(0f, 0.35f, 1.21f), new Vector3(0.5f, 0.6f, 0.02f));
        // Stone and bush take opposite sides, both beyond the bottom step's half-width of 1.2, and
        // swap with the sign of OuterSide.
        var side = site.OuterSide;
        ScenePieces.Stone(ruin, "Fallen", new Vector3(side * 1.6f, 0f, 0.8f), 1.4f, s_Stone, 30f);
        ScenePieces.Bush(ruin, "Overgrowth", new Vector3(-side * 1.4f, 0f, 0.6f), 1.3f, s_Moss);
    }
}
