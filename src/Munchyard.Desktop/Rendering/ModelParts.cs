using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Transform = Munchyard.Engine.Scene.Transform;

namespace Munchyard.Desktop.Rendering;

/// <summary>
/// The mesh renderers of a model kept outside the world, such as a template's prototype. The model's
/// root and whatever holds it may be inactive (prototypes never wake); a part switched off below the
/// root is still left out, so the picture shows what a live copy would show.
/// </summary>
public static class ModelParts
{
    /// <summary>Appends the enabled mesh renderers under <paramref name="root"/>, parents before children.</summary>
    public static void Collect(SceneObject root, List<MeshRenderer> parts) => visit(root.Transform, parts);

    /// <summary>
    /// The box around <paramref name="parts"/> (the corners of the unit cube each fills) in the space of
    /// <paramref name="root"/>; empty (min above max) without parts.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) Box(SceneObject root, IReadOnlyList<MeshRenderer> parts)
    {
        var toRoot = root.Transform.WorldToLocalMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < parts.Count; i++)
        {
            var m = parts[i].Transform.LocalToWorldMatrix * toRoot;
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

    private static void visit(Transform transform, List<MeshRenderer> parts)
    {
        var o = transform.SceneObject;
        for (var i = 0; i < o.ComponentCount; i++)
        {
            if (o.GetComponentAt(i) is MeshRenderer { Enabled: true, IsDestroyed: false } r)
            {
                parts.Add(r);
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
}
