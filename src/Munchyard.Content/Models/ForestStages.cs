/*
 * Sets out forest scenery in two ways. Scattered plants come ready-made from ScenePieces, one for
 * each slot asked of StageSite.Spread, while the log pile, stump and cabin are put together here
 * from primitives under a pivot. Parts of those models are placed in the pivot's local space, with
 * the cabin's front on +z so that FacingBowl's yaw turns it to the bowl. Lists of shades are
 * indexed through Pick with their own length, so they can grow without other changes.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The forest's stages: pines, giant mushrooms, a log pile and a cabin.</summary>
internal static class ForestStages
{
    private static readonly Rgba[] s_Needles = [new(40, 120, 70), new(54, 140, 80), new(34, 104, 64)];
    private static readonly Rgba[] s_Caps = [new(226, 60, 50), new(240, 140, 50), new(200, 70, 110)];
    private static readonly Rgba s_CutWood = new(232, 198, 140);

    /// <summary>
    /// Size and shade are chosen separately for each pine, so neighbours may share a shade.
    /// </summary>
    public static void Pines(SceneObject root, StageSite site)
    {
        const int pines = 7;
        for (var i = 0; i < pines; i++)
        {
            ScenePieces.Pine(root, $"Pine{i + 1}", site.Spread(i, pines), site.Range(0.9f, 1.4f), s_Needles[site.Pick(s_Needles.Length)]);
        }
    }

    /// <summary>Spotted toadstools from knee to head height, with ferns between.</summary>
    public static void Mushrooms(SceneObject root, StageSite site)
    {
        const int mushrooms = 6;
        for (var i = 0; i < mushrooms; i++)
        {
            // Even indexes are large and odd ones small, so sizes alternate along the stage
            // whatever the site returns.
            var scale = i % 2 == 0 ? site.Range(1.4f, 2f) : site.Range(0.8f, 1.1f);
            ScenePieces.Mushroom(root, $"Mushroom{i + 1}", site.Spread(i, mushrooms), scale, s_Caps[site.Pick(s_Caps.Length)]);
        }

        for (var i = 0; i < 3; i++)
        {
            // Asks for slots 1, 3 and 5, those of the small mushrooms, and scales the position to
            // stand 8% farther from the root's origin.
            ScenePieces.Tuft(root, $"Fern{i + 1}", site.Spread((i * 2) + 1, mushrooms) * 1.08f, 1.6f, ScenePieces.DarkLeaf);
        }
    }

    /// <summary>A pile of cut logs, and a stump with an axe in it.</summary>
    public static void Logs(SceneObject root, StageSite site)
    {
        var p = site.Spread(0, 2);
        // Logs lie along local x, so the extra 90 degrees points their cut ends at the bowl
        // instead of their sides, give or take 15.
        var pile = ModelKit.Pivot(root, "LogPile", p, new Vector3(0f, StageSite.FacingBowl(p) + 90f + site.Range(-15f, 15f), 0f));
        ModelKit.Shadow(pile, Vector3.Zero, 1.8f, 1.2f);
        log(pile, "LogA", new Vector3(0f, 0.2f, -0.21f));
        log(pile, "LogB", new Vector3(0f, 0.2f, 0.21f));
        log(pile, "LogC", new Vector3(0f, 0.55f, 0f));

        var stump = ModelKit.Pivot(root, "Stump", site.Spread(1, 2), new Vector3(0f, site.Range(0f, 360f), 0f));
        ModelKit.Shadow(stump, Vector3.Zero, 1.1f, 1.1f);
        ModelKit.Part(stump, "Bark", MeshShape.Cylinder, ScenePieces.Bark, new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.5f, 0.7f));
        // Raised 0.01 above the bark's top so the cut face shows, and narrower so a rim of bark
        // stays around it.
        ModelKit.Part(stump, "Rings", MeshShape.Cylinder, s_CutWood, new Vector3(0f, 0.26f, 0f), new Vector3(0.6f, 0.5f, 0.6f));
        // The tilt brings the handle's lower end to about (0.01, 0.49), inside the blade; moving
        // either part alone would pull the axe apart.
        ModelKit.Part(stump, "Handle", MeshShape.Cube, new Rgba(150, 100, 60), new Vector3(0.1f, 0.72f, 0f), new Vector3(0.06f, 0.5f, 0.06f), new Vector3(0f, 0f, -20f));
        ModelKit.Part(stump, "Blade", MeshShape.Cube, new Rgba(170, 176, 186), new Vector3(0f, 0.5f, 0f), new Vector3(0.24f, 0.14f, 0.04f));
        ScenePieces.Mushroom(stump, "Toadstool", new Vector3(0.42f, 0f, 0.1f), 0.5f, s_Caps[0]);
    }

    /// <summary>A log cabin with a red roof, lit windows and smoke from the chimney.</summary>
    public static void Cabin(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        var cabin = ModelKit.Pivot(root, "Cabin", p, new Vector3(0f, StageSite.FacingBowl(p), 0f));
        ScenePieces.House(cabin, 2.2f, 2f, 1.3f, new Rgba(150, 96, 56), new Rgba(176, 64, 50));
        const float front = 1.02f;
        // Logs across the top of the front and up its corners, where a log cabin shows its build.
        var logs = new Rgba(122, 76, 44);
        for (var i = 0; i < 2; i++)
        {
            // Beams of diameter 0.14 set 0.16 apart leave a thin gap, and the upper one ends at
            // 1.29, just under the 1.3 passed to House.
            ModelKit.Part(cabin, $"Beam{i + 1}", MeshShape.Cylinder, logs, new Vector3(0f, 1.06f + (i * 0.16f), front - 0.04f), new Vector3(0.14f, 2.36f, 0.14f), new Vector3(0f, 0f, 90f));
            ModelKit.Part(cabin, $"Corner{i + 1}", MeshShape.Cylinder, logs, new Vector3(i == 0 ? -1.1f : 1.1f, 0.65f, front - 0.04f), new Vector3(0.18f, 1.3f, 0.18f));
        }

        ModelKit.Part(cabin, "Door", MeshShape.Cube, new Rgba(96, 60, 36), new Vector3(0f, 0.45f, front + 0.02f), new Vector3(0.5f, 0.9f, 0.05f));
        for (var i = 0; i < 2; i++)
        {
            var x = i == 0 ? -0.66f : 0.66f;
            ModelKit.Part(cabin, $"Frame{i + 1}", MeshShape.Cube, new Rgba(250, 242, 226), new Vector3(x, 0.75f, front + 0.02f), new Vector3(0.44f, 0.4f, 0.04f));
            var glass = ModelKit.Part(cabin, $"Window{i + 1}", MeshShape.Cube, new Rgba(255, 214, 110), new Vector3(x, 0.75f, front + 0.03f), new Vector3(0.34f, 0.3f, 0.04f));
            // Unlit keeps the glass at its full colour whatever the light, so it glows. The line
            // relies on Part giving its object a MeshRenderer.
            glass.GetComponent<MeshRenderer>()!.Unlit = true;
        }

        ModelKit.Part(cabin, "Chimney", MeshShape.Cube, ScenePieces.StoneGrey, new Vector3(0.6f, 1.9f, -0.4f), new Vector3(0.34f, 1f, 0.34f));
        var smoke = ModelKit.Pivot(cabin, "Smoke", new Vector3(0.6f, 2.45f, -0.4f));
        // Starts 0.05 above the chimney's top at 2.4. The gravity points up, so puffs speed up as
        // they rise. At 3 a second for 2.4 seconds, Stream makes room for 8 + 1 = 9.
        ModelEffects.Stream(smoke, new Rgba(236, 236, 240), MeshShape.Sphere, 0.2f, 3f, 2.4f, 0.35f, 0.3f, new Vector3(0.05f, 0.15f, 0f));
    }

    /// <summary>A log lying along x with its cut ends showing.</summary>
    private static void log(SceneObject pile, string name, Vector3 centre)
    {
        var sideways = new Vector3(0f, 0f, 90f);
        ModelKit.Part(pile, name, MeshShape.Cylinder, ScenePieces.Bark, centre, new Vector3(0.4f, 1.3f, 0.4f), sideways);
        // A thinner core, 0.02 longer than the bark at either end, shows as pale wood there and
        // stays hidden along the rest.
        ModelKit.Part(pile, name + "Ends", MeshShape.Cylinder, s_CutWood, centre, new Vector3(0.32f, 1.34f, 0.32f), sideways);
    }
}
