/*
 * Builds the seaside scenery under a given root, with the StageSite supplying spots, sizes and
 * headings. Shells and parasols are spread over several spots, while the boat and the lighthouse
 * each take the middle one and are turned relative to the bowl. Shells come from ScenePieces; the
 * rest is assembled here from pivots and primitive parts. Nested pivots do the work where parts
 * must tilt or turn together, as with a starfish's arms or a parasol's pole.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The seaside's stages: shells and starfish, striped parasols, a rowing boat and a lighthouse.</summary>
internal static class SeasideStages
{
    private static readonly Rgba s_Starfish = new(250, 130, 80);
    private static readonly Rgba s_White = new(248, 248, 244);
    private static readonly Rgba s_Red = new(220, 60, 60);
    /// <summary>
    /// Parasol colours. The choice below works from the array's length, so entries can be added
    /// freely, but it must not be empty.
    /// </summary>
    private static readonly Rgba[] s_Canopies = [new(60, 150, 230), new(250, 120, 60), new(60, 190, 150)];

    /// <summary>Shells and starfish scattered on the sand in front of the ring.</summary>
    public static void Shells(SceneObject root, StageSite site)
    {
        const int count = 6;
        for (var i = 0; i < count; i++)
        {
            var p = site.Spread(i, count);
            // Even spots get a shell and odd ones a starfish. Names carry the spot's number, so
            // the six are Shell1, Starfish2, Shell3 and so on, with no run of their own for either
            // kind.
            if (i % 2 == 0)
            {
                // The last value is the heading, and Shell also picks its colour from it, so
                // varying the heading varies the colours.
                ScenePieces.Shell(root, $"Shell{i + 1}", p, site.Range(1.6f, 2.2f), site.Range(0f, 360f));
                continue;
            }

            var star = ModelKit.Pivot(root, $"Starfish{i + 1}", p, new Vector3(0f, site.Range(0f, 360f), 0f));
            ModelKit.Part(star, "Middle", MeshShape.Cylinder, s_Starfish, new Vector3(0f, 0.04f, 0f), new Vector3(0.2f, 0.08f, 0.2f));
            for (var arm = 0; arm < 5; arm++)
            {
                // One pivot per arm at the star's centre, 72 degrees apart, so that the same ray
                // offset serves all five.
                var turn = ModelKit.Pivot(star, $"Arm{arm + 1}", Vector3.Zero, new Vector3(0f, arm * 72f, 0f));
                // The 90 degree turn lays the cone down with its point outward, so its 0.3 height
                // becomes length and 0.06 becomes thickness. It runs from 0.05 to 0.35 out, and
                // its base is hidden in the middle disc of radius 0.1.
                ModelKit.Part(turn, "Ray", MeshShape.Cone, s_Starfish, new Vector3(0f, 0.04f, 0.2f), new Vector3(0.14f, 0.3f, 0.06f), new Vector3(90f, 0f, 0f));
            }
        }
    }

    /// <summary>Striped parasols over towels, each on its own pole.</summary>
    public static void Parasols(SceneObject root, StageSite site)
    {
        const int count = 3;
        for (var i = 0; i < count; i++)
        {
            var p = site.Spread(i, count);
            var parasol = ModelKit.Pivot(root, $"Parasol{i + 1}", p, new Vector3(0f, site.Range(0f, 360f), 0f));
            // Adds the site's pick to the index and wraps it: for i = 2 and a pick of 2, 4 % 3 = 1
            // takes the second colour. The pick is made anew for each parasol, so colours may
            // repeat.
            var canopy = s_Canopies[(i + site.Pick(s_Canopies.Length)) % s_Canopies.Length];
            ModelKit.Shadow(parasol, Vector3.Zero, 1.8f, 1.8f);
            // Hung on the parasol, not on the pole, so that it lies flat; half its thickness,
            // 0.015, puts it right on the sand.
            ModelKit.Part(parasol, "Towel", MeshShape.Cube, canopy.Scaled(1.15f), new Vector3(0.2f, 0.015f, 0.3f), new Vector3(0.7f, 0.03f, 1.1f), new Vector3(0f, 20f, 0f));
            // Tilts stick, canopy, stripe and tip by 8 degrees as one, about the foot of the pole.
            var pole = ModelKit.Pivot(parasol, "Pole", Vector3.Zero, new Vector3(8f, 0f, 0f));
            ModelKit.Part(pole, "Stick", MeshShape.Cylinder, s_White, new Vector3(0f, 0.8f, 0f), new Vector3(0.05f, 1.6f, 0.05f));
            ModelKit.Part(pole, "Canopy", MeshShape.Cone, canopy, new Vector3(0f, 1.62f, 0f), new Vector3(1.5f, 0.42f, 1.5f));
            // At this height the canopy's cone is about 1.18 across, so a ring of 1.2 hugs its
            // slope. Move it up or down and its width must follow.
            ModelKit.Part(pole, "Stripe", MeshShape.Torus, s_White, new Vector3(0f, 1.5f, 0f), new Vector3(1.2f, 0.06f, 1.2f));
            ModelKit.Part(pole, "Tip", MeshShape.Sphere, s_White, new Vector3(0f, 1.86f, 0f), new Vector3(0.08f));
        }
    }

    /// <summary>A rowing boat pulled up on the sand, oars across it, with a buoy beside it.</summary>
    public static void Boat(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        // The 70 degrees added to the facing show the bowl more of the boat's flank than its bow.
        var boat = ModelKit.Pivot(root, "Boat", p, new Vector3(0f, StageSite.FacingBowl(p) + 70f, 0f));
        ModelKit.Shadow(boat, Vector3.Zero, 1.8f, 3f);
        var hull = new Rgba(40, 110, 190);
        // Reaches from -0.08 to 0.52, so the keel is sunk in the sand.
        ModelKit.Part(boat, "Hull", MeshShape.Sphere, hull, new Vector3(0f, 0.22f, 0f), new Vector3(1.1f, 0.6f, 2.4f));
        ModelKit.Part(boat, "Rim", MeshShape.Torus, s_White, new Vector3(0f, 0.42f, 0f), new Vector3(0.98f, 0.1f, 2.1f));
        ModelKit.Part(boat, "Inside", MeshShape.Cylinder, new Rgba(176, 120, 74), new Vector3(0f, 0.43f, 0f), new Vector3(0.86f, 0.02f, 1.9f));
        ModelKit.Part(boat, "Seat", MeshShape.Cube, new Rgba(150, 100, 60), new Vector3(0f, 0.5f, 0.1f), new Vector3(0.9f, 0.06f, 0.26f));
        // The two oars are mirrored in x and in their angle and form a narrow V: their centre
        // lines are about 0.03 from the middle at the -z end and 0.37 at the other.
        ModelKit.Part(boat, "OarA", MeshShape.Cube, new Rgba(200, 160, 100), new Vector3(0.2f, 0.58f, -0.2f), new Vector3(0.06f, 0.04f, 1.6f), new Vector3(0f, 12f, 0f));
        ModelKit.Part(boat, "OarB", MeshShape.Cube, new Rgba(200, 160, 100), new Vector3(-0.2f, 0.58f, -0.2f), new Vector3(0.06f, 0.04f, 1.6f), new Vector3(0f, -12f, 0f));
        var side = site.OuterSide;
        // Placed in the boat's own frame, so it turns along with the hull and keeps its distance
        // from it.
        var buoy = ModelKit.Pivot(boat, "Buoy", new Vector3(side * 1.1f, 0f, 0.9f));
        ModelKit.Part(buoy, "Ring", MeshShape.Torus, s_Red, new Vector3(0f, 0.08f, 0f), new Vector3(0.6f, 0.16f, 0.6f));
        ModelKit.Part(buoy, "Bands", MeshShape.Torus, s_White, new Vector3(0f, 0.09f, 0f), new Vector3(0.5f, 0.17f, 0.5f), new Vector3(0f, 45f, 0f));
    }

    /// <summary>A red and white lighthouse whose lamp glows at the top.</summary>
    public static void Lighthouse(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        var tower = ModelKit.Pivot(root, "Lighthouse", p, new Vector3(0f, StageSite.FacingBowl(p), 0f));
        ModelKit.Shadow(tower, Vector3.Zero, 2.2f, 2.2f);
        ModelKit.Part(tower, "Base", MeshShape.Cylinder, ScenePieces.StoneGrey, new Vector3(0f, 0.15f, 0f), new Vector3(1.5f, 0.3f, 1.5f));
        for (var i = 0; i < 4; i++)
        {
            // Tapers upward in steps: 1.1, 1.0, 0.9 and 0.8.
            var width = 1.1f - (0.1f * i);
            // Bands are 0.6 tall and 0.6 apart, so they stack without gaps, white first and then
            // red. The lowest starts at 0.25, inside the base that ends at 0.3.
            ModelKit.Part(tower, $"Band{i + 1}", MeshShape.Cylinder, i % 2 == 0 ? s_White : s_Red, new Vector3(0f, 0.55f + (0.6f * i), 0f), new Vector3(width, 0.6f, width));
        }

        ModelKit.Part(tower, "Gallery", MeshShape.Cylinder, new Rgba(60, 60, 70), new Vector3(0f, 2.9f, 0f), new Vector3(0.95f, 0.08f, 0.95f));
        var lamp = ModelKit.Part(tower, "Lamp", MeshShape.Cylinder, new Rgba(255, 236, 140), new Vector3(0f, 3.12f, 0f), new Vector3(0.5f, 0.4f, 0.5f));
        // Unlit makes the lamp keep its full colour whatever the scene's lighting, which gives the
        // glow; no light is added. The ! only quiets the null check, so a part without a
        // MeshRenderer would throw here.
        lamp.GetComponent<MeshRenderer>()!.Unlit = true;
        ModelKit.Part(tower, "Cap", MeshShape.Cone, s_Red, new Vector3(0f, 3.5f, 0f), new Vector3(0.7f, 0.4f, 0.7f));
        ModelKit.Part(tower, "Door", MeshShape.Cube, new Rgba(70, 50, 40), new Vector3(0f, 0.5f, 0.52f), new Vector3(0.3f, 0.5f, 0.06f));
    }
}
