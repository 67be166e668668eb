/*
 * Gives the model tests their animal names, freshly built animals and measurements of posed
 * figures. Animal builds one breed into a new scene; the piece and joint lookups then find an
 * index by name in the figure's design and ask the figure for the pose at that index. Results
 * therefore follow the current pose and must be read again after each step. DrawAll belongs after
 * a step in tests that need motion or particles to keep running.
 */
using System.Numerics;
using Munchyard.Content.Models;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Tests.Models;

/// <summary>Builds models into a fresh scene and measures them.</summary>
internal static class ModelProbe
{
    /// <summary>
    /// The row index is the level, and each row runs from the smallest breed to the largest. Tests
    /// check that growth, and ModelSheet lays out its grid for five names per row.
    /// </summary>
    public static readonly string[][] AnimalsByLevel =
    [
        ["chick", "duckling", "bunny", "piglet", "lamb"],
        ["goat", "sheep", "pony", "cow", "horse"],
        ["hedgehog", "fox", "raccoon", "deer", "bear"],
        ["penguin", "seal", "arcticfox", "reindeer", "polarbear"],
        ["meerkat", "fennec", "tortoise", "ostrich", "camel"],
        ["frog", "toucan", "monkey", "tiger", "elephant"],
        ["crab", "gull", "otter", "pelican", "walrus"],
        ["warthog", "lion", "zebra", "rhino", "giraffe"],
    ];

    /// <summary>
    /// Each call makes a new scene that has not been stepped, so animals from separate calls cannot
    /// affect each other.
    /// </summary>
    public static (Scene Scene, SceneObject Root, AnimalParts Parts) Animal(string name)
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var root = scene.CreateObject(name);
        var parts = AnimalModels.Build(name, root);
        return (scene, root, parts);
    }

    /// <summary>Stands in for the window's renderer: marks every active mesh and figure as drawn this frame.</summary>
    public static void DrawAll(Scene scene)
    {
        foreach (var r in scene.FindObjectsByType<MeshRenderer>())
        {
            // Hidden or disabled renderers are left unmarked, so they count as out of view just as
            // they would in a window.
            if (r.IsActiveAndEnabled)
            {
                r.MarkSeen();
            }
        }

        foreach (var f in scene.FindObjectsByType<Figure>())
        {
            if (f.IsActiveAndEnabled)
            {
                f.MarkSeen();
            }
        }
    }

    public static int PrimitiveCount(SceneObject root) => Pieces(root).Count;

    /// <summary>Every primitive drawn under <paramref name="root"/>: mesh renderers and figure pieces as posed, by name and world matrix.</summary>
    public static List<(string Name, MeshShape Shape, Rgba Color, Matrix4x4 World)> Pieces(SceneObject root)
    {
        // Inactive objects are included, so counts do not depend on what happens to be shown.
        var parts = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(r => (r.Name, r.Shape, r.Color, r.Transform.LocalToWorldMatrix)).ToList();
        foreach (var figure in root.GetComponentsInChildren<Figure>(includeInactive: true))
        {
            var pieces = figure.Design.Pieces.ToArray();
            // A piece's place in the design is also the index that PieceToWorld takes, so the
            // order must be kept.
            parts.AddRange(pieces.Select((p, i) => (p.Name, p.Shape, p.Color, figure.PieceToWorld(i))));
        }

        return parts;
    }

    /// <summary>The world matrix of the figure piece so named (the first, for a name pieces share).</summary>
    public static Matrix4x4 Piece(SceneObject root, string name)
    {
        var figure = root.GetComponent<Figure>()!;
        var i = figure.Design.FindPiece(name);
        // A negative index means the name was not found; stopping here names the animal and the
        // piece.
        Assert.True(i >= 0, $"{root.Name} has no piece {name}");
        return figure.PieceToWorld(i);
    }

    public static Vector3 PiecePosition(SceneObject root, string name) => Piece(root, name).Translation;

    public static Rgba PieceColor(SceneObject root, string name)
    {
        var design = root.GetComponent<Figure>()!.Design;
        return design.Pieces[design.FindPiece(name)].Color;
    }

    /// <summary>The joint's turn (in its parent's space) as posed now.</summary>
    public static Quaternion JointRotation(SceneObject root, string joint)
    {
        var figure = root.GetComponent<Figure>()!;
        var i = figure.Design.FindJoint(joint);
        Assert.True(i >= 0, $"{root.Name} has no joint {joint}");
        return figure.JointRotation(i);
    }

    /// <summary>
    /// The joint must exist in the design, since its index is passed on as found.
    /// </summary>
    public static Vector3 JointPosition(SceneObject root, string joint)
    {
        var figure = root.GetComponent<Figure>()!;
        return figure.JointPosition(figure.Design.FindJoint(joint));
    }

    /// <summary>
    /// Volume of the box, not of the body in it: from (-0.5, 0, -1) to (0.5, 1.5, 1) it is 1 * 1.5
    /// * 2 = 3.
    /// </summary>
    public static float Volume((Vector3 Min, Vector3 Max) box)
    {
        var size = box.Max - box.Min;
        return size.X * size.Y * size.Z;
    }
}
