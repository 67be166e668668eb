using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The two building blocks of every model: a lit primitive and an empty pivot.</summary>
internal static class ModelKit
{
    /// <summary>A primitive of the given size (its local scale) centred at <paramref name="position"/>.</summary>
    public static SceneObject Part(
        SceneObject parent, string name, MeshShape shape, Rgba color, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var o = parent.Scene.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        if (euler != Vector3.Zero)
        {
            o.Transform.LocalRotation = Rotations.FromEuler(euler);
        }

        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        return o;
    }

    public static SceneObject Pivot(SceneObject parent, string name, Vector3 position, Vector3 euler = default)
    {
        var o = parent.Scene.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        if (euler != Vector3.Zero)
        {
            o.Transform.LocalRotation = Rotations.FromEuler(euler);
        }

        return o;
    }

    /// <summary>A cylinder (or cone) whose axis runs from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static SceneObject Between(
        SceneObject parent, string name, MeshShape shape, Rgba color, Vector3 from, Vector3 to, float width)
    {
        var axis = to - from;
        var length = axis.Length();
        var o = Part(parent, name, shape, color, (from + to) * 0.5f, new Vector3(width, length, width));
        if (length > 1e-5f)
        {
            o.Transform.LocalRotation = FromTo(Vector3.UnitY, axis / length);
        }

        return o;
    }

    /// <summary>The shortest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/> (both unit length).</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var dot = Vector3.Dot(from, to);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.99999f)
        {
            var side = MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, side)), MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(from, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>A hash of a name that is the same on every run (string.GetHashCode is not).</summary>
    public static int StableHash(string text)
    {
        var h = 17;
        foreach (var c in text)
        {
            h = unchecked((h * 31) + c);
        }

        return h;
    }
}
