/*
 * Builds four winter set pieces from primitive shapes, one per public method, each under the
 * caller's root. A method asks the StageSite for positions and variation, makes a pivot there with
 * ModelKit.Pivot, then hangs parts on it with offsets local to that pivot, so turning or scaling
 * the pivot carries the whole group. The methods don't depend on each other; they share only the
 * static colours here, which none of them writes, and the materials in ScenePieces.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The arctic's stages: snowmen, icebergs, an igloo and glowing crystals.</summary>
internal static class ArcticStages
{
    private static readonly Rgba[] s_Scarves = [new(226, 56, 60), new(60, 120, 230), new(60, 180, 90)];
    private static readonly Rgba s_Coal = new(40, 40, 48);
    private static readonly Rgba s_Sea = new(60, 132, 204);
    private static readonly Rgba[] s_Glow = [new(120, 232, 255), new(190, 140, 255), new(255, 150, 220)];

    /// <summary>Three snowmen with carrot noses, hats and scarves, turned toward the bowl.</summary>
    public static void Snowmen(SceneObject root, StageSite site)
    {
        // Both the loop bound and the total given to Spread, so the two must change together.
        const int count = 3;
        for (var i = 0; i < count; i++)
        {
            var p = site.Spread(i, count);
            // The position is kept in a local because the yaw toward the bowl is worked out from
            // it; up to 25 degrees either way then keeps the row from looking rigid.
            var man = ModelKit.Pivot(root, $"Snowman{i + 1}", p, new Vector3(0f, StageSite.FacingBowl(p) + site.Range(-25f, 25f), 0f));
            // One factor for all three axes keeps the balls round. The hat's top is at 1.74 + 0.16
            // = 1.9, so snowmen stand about 1.6 to 2.2 tall.
            man.Transform.LocalScale = new Vector3(site.Range(0.85f, 1.15f));
            ModelKit.Shadow(man, Vector3.Zero, 1.2f, 1.2f);
            // The balls overlap so no gap shows: this one reaches 0.36 + 0.42 = 0.78, while the
            // middle one starts at 0.92 - 0.31 = 0.61. Moving one means moving what rests on it.
            ModelKit.Part(man, "Bottom", MeshShape.Sphere, ScenePieces.Snow, new Vector3(0f, 0.36f, 0f), new Vector3(0.84f));
            ModelKit.Part(man, "Middle", MeshShape.Sphere, ScenePieces.Snow, new Vector3(0f, 0.92f, 0f), new Vector3(0.62f));
            ModelKit.Part(man, "Head", MeshShape.Sphere, ScenePieces.Snow, new Vector3(0f, 1.38f, 0f), new Vector3(0.46f));
            // A cone points up its own Y axis, so 90 degrees about X aims it along +Z, the face
            // side. Its base, at 0.3 - 0.12 = 0.18, stays inside the head.
            ModelKit.Part(man, "Carrot", MeshShape.Cone, new Rgba(255, 130, 30), new Vector3(0f, 1.36f, 0.3f), new Vector3(0.08f, 0.24f, 0.08f), new Vector3(90f, 0f, 0f));
            ModelKit.Part(man, "EyeRight", MeshShape.Sphere, s_Coal, new Vector3(0.09f, 1.45f, 0.2f), new Vector3(0.07f));
            ModelKit.Part(man, "EyeLeft", MeshShape.Sphere, s_Coal, new Vector3(-0.09f, 1.45f, 0.2f), new Vector3(0.07f));
            ModelKit.Part(man, "Brim", MeshShape.Cylinder, s_Coal, new Vector3(0f, 1.58f, 0f), new Vector3(0.5f, 0.04f, 0.5f));
            ModelKit.Part(man, "Hat", MeshShape.Cylinder, s_Coal, new Vector3(0f, 1.74f, 0f), new Vector3(0.32f, 0.32f, 0.32f));
            ModelKit.Part(man, "Scarf", MeshShape.Cylinder, s_Scarves[i % s_Scarves.Length], new Vector3(0f, 1.18f, 0f), new Vector3(0.48f, 0.1f, 0.48f));
            // Opposite roll signs lean both arms up and outward; the inner ends stay buried in the
            // middle ball.
            ModelKit.Part(man, "ArmRight", MeshShape.Cylinder, ScenePieces.Bark, new Vector3(0.42f, 1f, 0f), new Vector3(0.04f, 0.5f, 0.04f), new Vector3(0f, 0f, -55f));
            ModelKit.Part(man, "ArmLeft", MeshShape.Cylinder, ScenePieces.Bark, new Vector3(-0.42f, 1.04f, 0f), new Vector3(0.04f, 0.5f, 0.04f), new Vector3(0f, 0f, 40f));
        }
    }

    /// <summary>Icebergs in patches of open water, far behind the bowl.</summary>
    public static void Icebergs(SceneObject root, StageSite site)
    {
        const int count = 5;
        for (var i = 0; i < count; i++)
        {
            var berg = ModelKit.Pivot(root, $"Iceberg{i + 1}", site.Spread(i, count), new Vector3(0f, site.Range(0f, 360f), 0f));
            var s = site.Range(0.8f, 1.3f);
            // Width and depth follow s but the height doesn't: a centre at 0.01 with a thickness
            // of 0.02 keeps the disc's underside level with the pivot.
            ModelKit.Part(berg, "Water", MeshShape.Cylinder, s_Sea, new Vector3(0f, 0.01f, 0f), new Vector3(1.9f * s, 0.02f, 1.6f * s));
            // Sunk on purpose: at s = 1 the untilted base lies at 0.35 - 0.45 = -0.1, deep enough
            // that the 8 degree tilt lifts no corner clear of the ground.
            ModelKit.Part(berg, "Block", MeshShape.Cube, ScenePieces.Snow, new Vector3(0f, 0.35f * s, 0f), new Vector3(1f, 0.9f, 0.8f) * s, new Vector3(0f, 20f, 8f));
            ModelKit.Part(berg, "Peak", MeshShape.Cone, ScenePieces.Ice, new Vector3(0.1f, 1.05f * s, 0f), new Vector3(0.8f, 0.9f, 0.7f) * s, new Vector3(0f, 35f, -6f));
            ModelKit.Part(berg, "Chunk", MeshShape.Cube, ScenePieces.Ice, new Vector3(0.6f, 0.18f, 0.3f) * s, new Vector3(0.4f, 0.36f, 0.36f) * s, new Vector3(15f, 30f, 20f));
        }
    }

    /// <summary>A snow-block igloo with its tunnel toward the bowl, a sled and a couple of drifts.</summary>
    public static void Igloo(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        var igloo = ModelKit.Pivot(root, "Igloo", p, new Vector3(0f, StageSite.FacingBowl(p), 0f));
        // The dome and the tunnel are spheres and cylinders cut in half by the ground.
        ModelKit.Shadow(igloo, new Vector3(0f, 0f, 0.3f), 3.2f, 3.6f);
        ModelKit.Part(igloo, "Dome", MeshShape.Sphere, ScenePieces.Snow, Vector3.Zero, new Vector3(2.3f));
        // Each seam is sized to the dome's width at its height, plus a little to stand proud. At
        // 0.42 a dome of radius 1.15 is 2 * sqrt(1.15² - 0.42²) = 2.14 wide, hence 2.18; resizing
        // the dome means recomputing both.
        ModelKit.Part(igloo, "SeamLow", MeshShape.Torus, ScenePieces.Ice, new Vector3(0f, 0.42f, 0f), new Vector3(2.18f, 0.06f, 2.18f));
        ModelKit.Part(igloo, "SeamHigh", MeshShape.Torus, ScenePieces.Ice, new Vector3(0f, 0.82f, 0f), new Vector3(1.62f, 0.06f, 1.62f));
        ModelKit.Part(igloo, "Tunnel", MeshShape.Cylinder, ScenePieces.Snow, new Vector3(0f, 0f, 1.2f), new Vector3(1f, 0.9f, 1f), new Vector3(90f, 0f, 0f));
        // A thin dark disc just past the tunnel's front end, 1.2 + 0.45 = 1.65, so the opening is
        // painted on, not hollow.
        ModelKit.Part(igloo, "Doorway", MeshShape.Cylinder, new Rgba(50, 70, 100), new Vector3(0f, 0f, 1.66f), new Vector3(0.66f, 0.02f, 0.66f), new Vector3(90f, 0f, 0f));
        // Its sign mirrors the props: sled and ice go to this side, the first drift to the other.
        var side = site.OuterSide;
        var sled = ModelKit.Pivot(igloo, "Sled", new Vector3(side * 1.6f, 0f, 0.9f), new Vector3(0f, side * 30f, 0f));
        ModelKit.Part(sled, "RunnerA", MeshShape.Cube, new Rgba(200, 60, 50), new Vector3(0.22f, 0.04f, 0f), new Vector3(0.05f, 0.08f, 1f));
        ModelKit.Part(sled, "RunnerB", MeshShape.Cube, new Rgba(200, 60, 50), new Vector3(-0.22f, 0.04f, 0f), new Vector3(0.05f, 0.08f, 1f));
        ModelKit.Part(sled, "Seat", MeshShape.Cube, new Rgba(190, 130, 80), new Vector3(0f, 0.16f, 0f), new Vector3(0.54f, 0.05f, 0.8f));
        ScenePieces.SnowPile(igloo, "DriftA", new Vector3(-side * 1.5f, 0f, -0.2f), 1.2f);
        ScenePieces.IceChunk(igloo, "IceA", new Vector3(side * 1.4f, 0f, -0.7f), 1.2f, site.Range(0f, 360f));
    }

    /// <summary>Clusters of glowing crystals on dark rocks.</summary>
    public static void Crystals(SceneObject root, StageSite site)
    {
        const int clusters = 4;
        for (var i = 0; i < clusters; i++)
        {
            var cluster = ModelKit.Pivot(root, $"Crystals{i + 1}", site.Spread(i, clusters), new Vector3(0f, site.Range(0f, 360f), 0f));
            // The modulo keeps the sum inside the table: cluster 3 with a pick of 2 gives 5 % 3 =
            // 2.
            var glow = s_Glow[(i + site.Pick(s_Glow.Length)) % s_Glow.Length];
            ModelKit.Shadow(cluster, Vector3.Zero, 1.1f, 1f);
            ModelKit.Part(cluster, "Rock", MeshShape.Sphere, new Rgba(70, 84, 110), new Vector3(0f, 0.05f, 0f), new Vector3(0.8f, 0.34f, 0.7f));
            crystal(cluster, "Tall", glow, new Vector3(0f, 0.5f, 0f), new Vector3(0.26f, 0.9f, 0.26f), new Vector3(0f, 0f, 6f));
            crystal(cluster, "Right", glow.Scaled(0.9f), new Vector3(0.2f, 0.3f, 0.08f), new Vector3(0.18f, 0.56f, 0.18f), new Vector3(10f, 0f, -30f));
            crystal(cluster, "Left", glow.Scaled(1.1f), new Vector3(-0.18f, 0.26f, -0.06f), new Vector3(0.16f, 0.48f, 0.16f), new Vector3(-10f, 0f, 28f));
        }
    }

    /// <summary>
    /// Adds one cone to a cluster and switches off lighting on its renderer.
    /// </summary>
    private static void crystal(SceneObject cluster, string name, Rgba color, Vector3 position, Vector3 size, Vector3 euler)
    {
        // Unlit so they glow, even on the shaded side.
        var o = ModelKit.Part(cluster, name, MeshShape.Cone, color, position, size, euler);
        // Relies on ModelKit.Part returning an object that already has a MeshRenderer; without one
        // this line would throw.
        o.GetComponent<MeshRenderer>()!.Unlit = true;
    }
}
