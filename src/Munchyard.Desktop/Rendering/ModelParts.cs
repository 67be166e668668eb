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
