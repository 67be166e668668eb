/*
 * Builds farm scenery out of primitive shapes. Each public method is a stage of its own: it asks
 * the StageSite for a place and for varied numbers, then adds parts under the root through
 * ModelKit and ScenePieces. The fence sets its parts straight on the root, while the others first
 * make a pivot and place parts in that pivot's own space, where the barn and the mill have +z
 * toward the bowl. The stages share only the colours and need no order of calls.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The farm's stages: a fence, hay bales, flower beds, a barn and a windmill.</summary>
internal static class FarmStages
{
    private static readonly Rgba s_Paint = new(250, 242, 226);
    private static readonly Rgba s_Hay = new(240, 198, 84);
    private static readonly Rgba s_Twine = new(196, 144, 56);
    private static readonly Rgba s_BarnRed = new(208, 64, 52);
    private static readonly Rgba[] s_Petals = [new(240, 70, 84), new(255, 140, 196), new(170, 110, 232), new(255, 255, 255), new(255, 150, 50)];

    /// <summary>A white fence on an arc behind the animals, posts joined by two rails.</summary>
    public static void Fence(SceneObject root, StageSite site)
    {
        const int posts = 11;
        // Drawn once, before the loop, so that all posts stand on one ring.
        var radius = site.Range(site.Near, site.Far);
        var span = site.HalfWidth * site.Range(0.92f, 1f);
        Vector3 previous = default;
        for (var i = 0; i < posts; i++)
        {
            // Dividing by posts - 1 puts the first post at Angle - span and the last at Angle +
            // span: 11 posts make 10 gaps, and i = 5 lands on Angle itself.
            var p = StageSite.OnRing(site.Angle - span + (2f * span * i / (posts - 1)), radius);
            ModelKit.Part(root, $"Post{i + 1}", MeshShape.Cube, s_Paint, p with { Y = 0.36f }, new Vector3(0.14f, 0.72f, 0.14f), new Vector3(0f, StageSite.FacingBowl(p), 0f));
            // The first post has no neighbour yet and previous is still zero, so rails start with
            // the second post.
            if (i > 0)
            {
                // A rail is as long as the gap between its posts and is turned at their midpoint,
                // not at either post, so its long x side runs from one to the other.
                var middle = (p + previous) * 0.5f;
                var rail = new Vector3(Vector3.Distance(p, previous), 0.08f, 0.05f);
                var yaw = new Vector3(0f, StageSite.FacingBowl(middle), 0f);
                ModelKit.Part(root, $"RailHigh{i}", MeshShape.Cube, s_Paint, middle with { Y = 0.56f }, rail, yaw);
                ModelKit.Part(root, $"RailLow{i}", MeshShape.Cube, s_Paint, middle with { Y = 0.28f }, rail, yaw);
            }

            previous = p;
        }
    }

    /// <summary>Round bales lying about, and one stack of three.</summary>
    public static void HayBales(SceneObject root, StageSite site)
    {
        const int spots = 4;
        var stackAt = site.Pick(spots);
        for (var i = 0; i < spots; i++)
        {
            // Half a turn is range enough, as a single bale and the stack both look the same after
            // 180 degrees.
            var spot = ModelKit.Pivot(root, $"Hay{i + 1}", site.Spread(i, spots), new Vector3(0f, site.Range(0f, 180f), 0f));
            ModelKit.Shadow(spot, Vector3.Zero, 1.4f, i == stackAt ? 2.2f : 1.4f);
            if (i == stackAt)
            {
                // Two side by side and one in the groove between them.
                bale(spot, new Vector3(0f, 0.45f, -0.47f));
                bale(spot, new Vector3(0f, 0.45f, 0.47f));
                // 0.47 across and 0.77 up from each lower centre is a distance of about 0.90, one
                // bale's diameter, so the top bale just touches both.
                bale(spot, new Vector3(0f, 1.22f, 0f));
            }
            else
            {
                bale(spot, new Vector3(0f, 0.45f, 0f));
            }
        }
    }

    /// <summary>Beds of two tall flowers in a mound of leaves.</summary>
    public static void Flowers(SceneObject root, StageSite site)
    {
        const int beds = 5;
        for (var i = 0; i < beds; i++)
        {
            var bed = ModelKit.Pivot(root, $"Bed{i + 1}", site.Spread(i, beds), new Vector3(0f, site.Range(0f, 360f), 0f));
            ModelKit.Shadow(bed, Vector3.Zero, 1.1f, 1f);
            ModelKit.Part(bed, "Leaves", MeshShape.Sphere, ScenePieces.Leaf, Vector3.Zero, new Vector3(0.8f, 0.36f, 0.7f));
            var first = site.Pick(s_Petals.Length);
            ScenePieces.Flower(bed, "FlowerA", new Vector3(-0.14f, 0f, 0.05f), 1.7f, s_Petals[first]);
            // Two steps round five colours can't land on the first one again: 4 (orange) gives 6 %
            // 5 = 1 (pink).
            ScenePieces.Flower(bed, "FlowerB", new Vector3(0.18f, 0f, -0.08f), 1.35f, s_Petals[(first + 2) % s_Petals.Length]);
        }
    }

    /// <summary>A red barn facing the bowl, with a white-crossed door, a loft window and a silo at its side.</summary>
    public static void Barn(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        var barn = ModelKit.Pivot(root, "Barn", p, new Vector3(0f, StageSite.FacingBowl(p), 0f));
        ScenePieces.House(barn, 2.2f, 2f, 1.5f, s_BarnRed, new Rgba(96, 72, 66));
        // The trim is layered outward so that no two front faces share a plane and flicker: the
        // frames end at 1.04, the door at 1.05 and its crosses at 1.065.
        const float front = 1.02f;
        ModelKit.Part(barn, "DoorFrame", MeshShape.Cube, s_Paint, new Vector3(0f, 0.52f, front), new Vector3(0.96f, 1.04f, 0.04f));
        ModelKit.Part(barn, "Door", MeshShape.Cube, new Rgba(150, 40, 36), new Vector3(0f, 0.5f, front + 0.01f), new Vector3(0.8f, 0.9f, 0.04f));
        ModelKit.Part(barn, "CrossA", MeshShape.Cube, s_Paint, new Vector3(0f, 0.5f, front + 0.03f), new Vector3(0.07f, 1.12f, 0.03f), new Vector3(0f, 0f, 40f));
        ModelKit.Part(barn, "CrossB", MeshShape.Cube, s_Paint, new Vector3(0f, 0.5f, front + 0.03f), new Vector3(0.07f, 1.12f, 0.03f), new Vector3(0f, 0f, -40f));
        ModelKit.Part(barn, "LoftFrame", MeshShape.Cube, s_Paint, new Vector3(0f, 1.82f, front), new Vector3(0.46f, 0.46f, 0.04f));
        ModelKit.Part(barn, "Loft", MeshShape.Cube, s_Hay, new Vector3(0f, 1.82f, front + 0.01f), new Vector3(0.34f, 0.34f, 0.04f));
        // The silo stands behind the barn's inner corner, so the barn keeps to its own arc and the
        // silo's dome stays clear of the controls at the window's top corners.
        var silo = new Vector3(site.OuterSide * -0.9f, 0f, -1.4f);
        // Each with expression makes a copy, so silo itself keeps Y = 0 for the shadow. The dome
        // is centred on the cylinder's top at 2.5 and shows its upper half.
        ModelKit.Part(barn, "Silo", MeshShape.Cylinder, new Rgba(186, 196, 210), silo with { Y = 1.25f }, new Vector3(1f, 2.5f, 1f));
        ModelKit.Part(barn, "SiloBand", MeshShape.Cylinder, new Rgba(150, 160, 176), silo with { Y = 1.7f }, new Vector3(1.04f, 0.1f, 1.04f));
        ModelKit.Part(barn, "SiloDome", MeshShape.Sphere, s_BarnRed, silo with { Y = 2.5f }, new Vector3(1.02f, 0.7f, 1.02f));
        ModelKit.Shadow(barn, silo, 1.6f, 1.6f);
    }

    /// <summary>A white windmill with a red cap, its sails turning slowly toward the bowl.</summary>
    public static void Windmill(SceneObject root, StageSite site)
    {
        var p = site.Middle();
        var mill = ModelKit.Pivot(root, "Windmill", p, new Vector3(0f, StageSite.FacingBowl(p), 0f));
        ModelKit.Part(mill, "Tower", MeshShape.Cylinder, s_Paint, new Vector3(0f, 1.2f, 0f), new Vector3(1.1f, 2.4f, 1.1f));
        ModelKit.Part(mill, "Cap", MeshShape.Cone, new Rgba(214, 70, 58), new Vector3(0f, 2.85f, 0f), new Vector3(1.3f, 0.9f, 1.3f));
        ModelKit.Part(mill, "Door", MeshShape.Cube, new Rgba(120, 78, 50), new Vector3(0f, 0.4f, 0.54f), new Vector3(0.4f, 0.8f, 0.06f));
        ModelKit.Part(mill, "Window", MeshShape.Cube, new Rgba(120, 190, 230), new Vector3(0f, 1.5f, 0.54f), new Vector3(0.3f, 0.3f, 0.06f));
        ModelKit.Part(mill, "Hub", MeshShape.Sphere, new Rgba(120, 78, 50), new Vector3(0f, 2.35f, 0.62f), new Vector3(0.3f, 0.3f, 0.3f));
        ModelKit.Shadow(mill, Vector3.Zero, 1.9f, 1.9f);
        // Level with the hub and clear of the cap: the backs of the spars are at 0.675, the cap's
        // rim at 0.65. The arms hang from this pivot, so the one spinner on it carries them
        // together, a full turn in 9 seconds.
        var sails = ModelKit.Pivot(mill, "Sails", new Vector3(0f, 2.35f, 0.7f));
        var spin = sails.AddComponent<PropSpinner>();
        spin.DegreesPerSecond = 40f;
        for (var i = 0; i < 4; i++)
        {
            var arm = ModelKit.Pivot(sails, $"Arm{i + 1}", Vector3.Zero, new Vector3(0f, 0f, (i * 90f) + 15f));
            ModelKit.Part(arm, "Spar", MeshShape.Cube, new Rgba(110, 74, 48), new Vector3(0f, 0.85f, 0f), new Vector3(0.06f, 1.7f, 0.05f));
            ModelKit.Part(arm, "Sail", MeshShape.Cube, new Rgba(238, 218, 176), new Vector3(0.15f, 0.95f, 0.02f), new Vector3(0.3f, 1.3f, 0.03f));
        }
    }

    /// <summary>A round bale lying on its side, with two bands of twine.</summary>
    private static void bale(SceneObject spot, Vector3 centre)
    {
        // Turning the cylinder about z lays its axis along x, so the sizes below read as diameter,
        // length, diameter. Twine of 0.92 on a bale of 0.9 stands 0.01 proud, a quarter of the
        // length in from each end.
        var sideways = new Vector3(0f, 0f, 90f);
        ModelKit.Part(spot, "Bale", MeshShape.Cylinder, s_Hay, centre, new Vector3(0.9f, 0.8f, 0.9f), sideways);
        ModelKit.Part(spot, "TwineA", MeshShape.Cylinder, s_Twine, centre + new Vector3(0.2f, 0f, 0f), new Vector3(0.92f, 0.05f, 0.92f), sideways);
        ModelKit.Part(spot, "TwineB", MeshShape.Cylinder, s_Twine, centre + new Vector3(-0.2f, 0f, 0f), new Vector3(0.92f, 0.05f, 0.92f), sideways);
    }
}
