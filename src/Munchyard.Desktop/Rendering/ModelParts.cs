using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Transform = Munchyard.Engine.Scene.Transform;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// The primitives of a model kept outside the world, such as a template's prototype: its mesh
/// renderers and its figures' pieces. The model's root and whatever holds it may be inactive
/// (prototypes never wake); a part switched off below the root is still left out, so the picture
/// shows what a live copy would show.
/// </summary>
public static class ModelParts
{
    /// <summary>Appends the enabled mesh renderers and figure pieces under <paramref name="root"/>, parents before children.</summary>
    public static void Collect(SceneObject root, List<ModelPart> parts) => visit(root.Transform, parts);

    /// <summary>Appends a design's pieces at rest, in the figure's own space.</summary>
    public static void Collect(FigureDesign design, List<ModelPart> parts)
    {
        Span<Matrix4x4> joints = stackalloc Matrix4x4[design.Joints.Length];
        design.RestMatrices(joints);
        add(design, joints, Matrix4x4.Identity, parts);
    }

    /// <summary>
    /// The box around <paramref name="parts"/> (the corners of the unit cube each fills) in the space of
    /// <paramref name="root"/>; empty (min above max) without parts.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) Box(SceneObject root, IReadOnlyList<ModelPart> parts) => Box(root.Transform.WorldToLocalMatrix, parts);

    /// <summary>The same box in the space <paramref name="toSpace"/> takes world points into.</summary>
    public static (Vector3 Min, Vector3 Max) Box(Matrix4x4 toSpace, IReadOnlyList<ModelPart> parts)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < parts.Count; i++)
        {
            var m = parts[i].World * toSpace;
            for (var c = 0; c < 8; c++)
            {
                var p = Vector3.Transform(Corner(c), m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        return (min, max);
    }

    /// <summary>Corner <paramref name="i"/> (0 to 7) of the unit cube centred on the origin, which every primitive fills.</summary>
    public static Vector3 Corner(int i) => new((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f);

    private static void visit(Transform transform, List<ModelPart> parts)
    {
        var o = transform.SceneObject;
        for (var i = 0; i < o.ComponentCount; i++)
        {
            switch (o.GetComponentAt(i))
            {
                case MeshRenderer { Enabled: true, IsDestroyed: false } r:
                    parts.Add(new ModelPart(r.Shape, r.Color, r.Unlit, r.Transform.LocalToWorldMatrix));
                    break;
                case Figure { Enabled: true, IsDestroyed: false } f:
                    add(f, parts);
                    break;
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.SceneObject.ActiveSelf)
            {
                visit(child, parts);
            }
        }
    }

    private static void add(Figure figure, List<ModelPart> parts)
    {
        Span<Matrix4x4> joints = stackalloc Matrix4x4[figure.Design.Joints.Length];
        figure.PoseMatrices(joints);
        add(figure.Design, joints, figure.Transform.LocalToWorldMatrix, parts);
    }

    private static void add(FigureDesign design, ReadOnlySpan<Matrix4x4> joints, Matrix4x4 world, List<ModelPart> parts)
    {
        var pieces = design.Pieces;
        for (var i = 0; i < pieces.Length; i++)
        {
            parts.Add(new ModelPart(pieces[i].Shape, pieces[i].Color, false, design.PieceMatrix(i, joints) * world));
        }
    }
}
