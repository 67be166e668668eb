/*
 * Builds the savanna scenery as scene objects under a given root. The StageSite says where things
 * go and supplies the varying sizes and headings: grasses, acacias and mounds ask it for one spot
 * per item, while the hut takes the middle and turns toward the bowl. Each item gets its own
 * pivot, and its parts are placed relative to that, so moving or turning the pivot carries the
 * whole item. Nothing is returned or remembered, so calling a method twice builds the scenery
 * twice.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The savanna's stages: tall golden grasses, flat-topped acacias, termite mounds and a round hut.</summary>
internal static class SavannaStages
{
    /// <summary>
    /// The crown's colour; the smaller dome on top is a scaled shade of it, so both change
    /// together.
    /// </summary>
    private static readonly Rgba s_Acacia = new(96, 150, 60);
    /// <summary>
    /// Base colour for a mound's three parts; the factors 1.06 and 0.94 set spire and turret apart
    /// from the foot.
    /// </summary>
    private static readonly Rgba s_Mound = new(186, 110, 70);
    private static readonly Rgba s_Mud = new(196, 140, 92);
    private static readonly Rgba s_Thatch = new(222, 184, 96);

    /// <summary>Clumps of tall golden grass with seed heads.</summary>
    public static void Grasses(SceneObject root, StageSite site)
    {
        const int count = 6;
        for (var i = 0; i < count; i++)
        {
            var p = site.Spread(i, count);
            // Tuft scales its parts but leaves the pivot itself unscaled, so whatever is added to
            // the clump below is in plain units.
            var clump = ScenePieces.Tuft(root, $"Grass{i + 1}", p, site.Range(2.4f, 3f), ScenePieces.GoldGrass);
            // The height 0.9 is that of the upright blade at the largest scale, 0.3 * 3. It is a
            // fixed number and doesn't follow the scale drawn above.
            ModelKit.Part(clump, "Seeds", MeshShape.Sphere, ScenePieces.GoldGrass.Scaled(0.8f), new Vector3(0f, 0.9f, 0f), new Vector3(0.1f, 0.22f, 0.1f));
            // Tuft lays no shadow of its own, so the clump gets one here.
            ModelKit.Shadow(clump, Vector3.Zero, 0.8f, 0.8f);
        }
    }

    /// <summary>Acacias: a slim, forking trunk under a wide flat crown.</summary>
    public static void Acacias(SceneObject root, StageSite site)
    {
        const int count = 4;
        for (var i = 0; i < count; i++)
        {
            var tree = ModelKit.Pivot(root, $"Acacia{i + 1}", site.Spread(i, count), new Vector3(0f, site.Range(0f, 360f), 0f));
            // Scaling the pivot resizes trunk, forks, crown and shadow together, so the numbers
            // below describe a tree of scale 1 and the joints keep meeting at any size.
            tree.Transform.LocalScale = new Vector3(site.Range(0.85f, 1.15f));
            ModelKit.Shadow(tree, Vector3.Zero, 2.6f, 2.4f);
            ModelKit.Part(tree, "Trunk", MeshShape.Cylinder, ScenePieces.Bark, new Vector3(0f, 0.7f, 0f), new Vector3(0.18f, 1.4f, 0.18f));
            // The fork is placed by its centre, so its lower end has to be worked out: half its
            // length, 0.4, leaning 40 degrees brings that end to about (0.02, 1.29), inside the
            // trunk, which ends at 1.4. Change the angle or length and the centre must move too.
            ModelKit.Part(tree, "ForkRight", MeshShape.Cylinder, ScenePieces.Bark, new Vector3(0.28f, 1.6f, 0f), new Vector3(0.12f, 0.8f, 0.12f), new Vector3(0f, 0f, -40f));
            ModelKit.Part(tree, "ForkLeft", MeshShape.Cylinder, ScenePieces.Bark, new Vector3(-0.24f, 1.55f, 0.04f), new Vector3(0.11f, 0.7f, 0.11f), new Vector3(0f, 0f, 38f));
            ModelKit.Part(tree, "Crown", MeshShape.Sphere, s_Acacia, new Vector3(0f, 2.05f, 0f), new Vector3(1.9f, 0.4f, 1.7f));
            ModelKit.Part(tree, "Top", MeshShape.Sphere, s_Acacia.Scaled(1.12f), new Vector3(0.16f, 2.2f, -0.1f), new Vector3(1.2f, 0.3f, 1f));
        }
    }

    /// <summary>Termite mounds of red earth, tall and knobbly, in front of the ring.</summary>
    public static void Mounds(SceneObject root, StageSite site)
    {
        const int count = 3;
        for (var i = 0; i < count; i++)
        {
            var mound = ModelKit.Pivot(root, $"Mound{i + 1}", site.Spread(i, count), new Vector3(0f, site.Range(0f, 360f), 0f));
            // Drawn once per mound, because spire and turret both derive from it and must keep
            // their proportions.
            var height = site.Range(0.9f, 1.3f);
            ModelKit.Shadow(mound, Vector3.Zero, 1.1f, 1.1f);
            ModelKit.Part(mound, "Foot", MeshShape.Sphere, s_Mound, new Vector3(0f, 0.1f, 0f), new Vector3(0.8f, 0.4f, 0.7f));
            ModelKit.Part(mound, "Spire", MeshShape.Cone, s_Mound.Scaled(1.06f), new Vector3(0f, height * 0.5f, 0f), new Vector3(0.5f, height, 0.5f));
            // Centred at 0.3 of the height and 0.6 of it tall, so it starts at ground level like
            // the spire: for a height of 1 it is 0.6 tall around 0.3.
            ModelKit.Part(mound, "Turret", MeshShape.Cone, s_Mound.Scaled(0.94f), new Vector3(0.22f, height * 0.3f, 0.05f), new Vector3(0.3f, height * 0.6f, 0.3f), new Vector3(0f, 0f, -10f));
        }
    }

    /// <summary>A round mud hut under a thatched cone, its doorway toward the bowl, with a clay pot.</summary>
    public static void Hut(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        // The heading turns the hut's +z side, where the doorway sits, toward the bowl.
        var hut = ModelKit.Pivot(root, "Hut", p, new Vector3(0f, StageSite.FacingBowl(p), 0f));
        ModelKit.Shadow(hut, Vector3.Zero, 3f, 3f);
        ModelKit.Part(hut, "Wall", MeshShape.Cylinder, s_Mud, new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 1.1f, 1.8f));
        // Slightly wider than the wall, 1.82 against 1.8, so the band shows instead of sharing the
        // wall's surface.
        ModelKit.Part(hut, "Band", MeshShape.Cylinder, new Rgba(150, 70, 50), new Vector3(0f, 0.8f, 0f), new Vector3(1.82f, 0.1f, 1.82f));
        // Spans 0.95 to 2.15, so it overlaps the wall's top at 1.1 and leaves no gap; the extra
        // width gives eaves of 0.3 all round.
        ModelKit.Part(hut, "Roof", MeshShape.Cone, s_Thatch, new Vector3(0f, 1.55f, 0f), new Vector3(2.4f, 1.2f, 2.4f));
        ModelKit.Part(hut, "Peak", MeshShape.Cylinder, s_Thatch.Scaled(0.85f), new Vector3(0f, 2.2f, 0f), new Vector3(0.12f, 0.3f, 0.12f));
        // The wall's radius is 0.9 and the door reaches 0.88 + 0.03 = 0.91, just enough to stand
        // out from it.
        ModelKit.Part(hut, "Doorway", MeshShape.Cube, new Rgba(70, 44, 34), new Vector3(0f, 0.4f, 0.88f), new Vector3(0.5f, 0.8f, 0.06f));
        var side = site.OuterSide;
        // A child of the hut, so the offset turns with it and the pot stays beside the doorway,
        // clear of the wall.
        var pot = ModelKit.Pivot(hut, "Pot", new Vector3(side * 1.3f, 0f, 0.8f));
        ModelKit.Part(pot, "Belly", MeshShape.Sphere, new Rgba(170, 84, 52), new Vector3(0f, 0.22f, 0f), new Vector3(0.44f, 0.44f, 0.44f));
        ModelKit.Part(pot, "Lip", MeshShape.Torus, new Rgba(150, 70, 44), new Vector3(0f, 0.44f, 0f), new Vector3(0.26f, 0.06f, 0.26f));
        ModelKit.Shadow(pot, Vector3.Zero, 0.6f, 0.6f);
    }
}
