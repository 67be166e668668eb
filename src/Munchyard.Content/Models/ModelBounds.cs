using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>
/// The box that the visible primitives under an object fill, in that object's local space. Spheres and
/// cylinders are measured as such, so a turned ball is not counted as its corner box.
/// </summary>
public static class ModelBounds
{
    /// <summary>
    /// Min and max corners of what is drawn at and below <paramref name="root"/>, in the local space of
    /// <paramref name="space"/> (the root's own by default); both zero when nothing is drawn.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) Of(SceneObject root, Transform? space = null, bool includeInactive = false)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var any = false;
        foreach (var mesh in root.GetComponentsInChildren<MeshRenderer>(includeInactive))
        {
            var (lo, hi) = OfPart(mesh, space ?? root.Transform);
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
            any = true;
        }

        foreach (var figure in root.GetComponentsInChildren<Figure>(includeInactive))
        {
            var (lo, hi) = OfFigure(figure, space ?? root.Transform);
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
            any = true;
        }

        return any ? (min, max) : (Vector3.Zero, Vector3.Zero);
    }

    /// <summary>The box of a design's pieces at rest, in the figure's own space.</summary>
    public static (Vector3 Min, Vector3 Max) OfDesign(FigureDesign design)
    {
        Span<Matrix4x4> joints = stackalloc Matrix4x4[design.Joints.Length];
        design.RestMatrices(joints);
        return ofPieces(design, joints, Matrix4x4.Identity);
    }

    /// <summary>
    /// The box of a figure's pieces as posed now, in the local space of <paramref name="space"/>; with
    /// <paramref name="joint"/>, only those hung at or below the joint so named.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) OfFigure(Figure figure, Transform space, string? joint = null)
    {
        Span<Matrix4x4> joints = stackalloc Matrix4x4[figure.Design.Joints.Length];
        figure.PoseMatrices(joints);
        var under = joint is null ? -1 : figure.Design.FindJoint(joint);
        return ofPieces(figure.Design, joints, relative(figure.Transform, space), under);
    }

    private static (Vector3 Min, Vector3 Max) ofPieces(FigureDesign design, ReadOnlySpan<Matrix4x4> joints, Matrix4x4 toSpace, int under = -1)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var pieces = design.Pieces;
        var any = false;
        for (var i = 0; i < pieces.Length; i++)
        {
            if (under >= 0 && !hangsFrom(design, pieces[i].Joint, under))
            {
                continue;
            }

            any = true;
            var (lo, hi) = OfShape(pieces[i].Shape, design.PieceMatrix(i, joints) * toSpace);
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
        }

        return any ? (min, max) : (Vector3.Zero, Vector3.Zero);
    }

    private static bool hangsFrom(FigureDesign design, int joint, int ancestor)
    {
        for (var j = joint; j >= 0; j = design.Joints[j].Parent)
        {
            if (j == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The box of one primitive in the local space of <paramref name="space"/>.</summary>
    public static (Vector3 Min, Vector3 Max) OfPart(MeshRenderer mesh, Transform space) => OfShape(mesh.Shape, relative(mesh.Transform, space));

    /// <summary>The box of a primitive of <paramref name="shape"/> placed by <paramref name="m"/> (from the unit cube it fills).</summary>
    public static (Vector3 Min, Vector3 Max) OfShape(MeshShape shape, Matrix4x4 m)
    {
        var centre = m.Translation;
        // Rows of m are the images of the local x, y and z axes; half a unit of each fills the unit cube.
        var x = new Vector3(m.M11, m.M12, m.M13) * 0.5f;
        var y = new Vector3(m.M21, m.M22, m.M23) * 0.5f;
        var z = new Vector3(m.M31, m.M32, m.M33) * 0.5f;
        var extent = shape switch
        {
            MeshShape.Sphere => Vector3.SquareRoot((x * x) + (y * y) + (z * z)),
            MeshShape.Cylinder or MeshShape.Cone or MeshShape.Torus => Vector3.Abs(y) + Vector3.SquareRoot((x * x) + (z * z)),
            MeshShape.Plane => Vector3.Abs(x) + Vector3.Abs(z),
            _ => Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z),
        };
        return (centre - extent, centre + extent);
    }

    /// <summary>
    /// The part's matrix into the space, built from the local values on the way up so that a space
    /// scaled to nothing (a model growing in) still measures; through the world when it is no ancestor.
    /// </summary>
    private static Matrix4x4 relative(Transform part, Transform space)
    {
        var m = Matrix4x4.Identity;
        for (var t = part; t is not null; t = t.Parent)
        {
            if (t == space)
            {
                return m;
            }

            m *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        }

        return part.LocalToWorldMatrix * space.WorldToLocalMatrix;
    }
}
