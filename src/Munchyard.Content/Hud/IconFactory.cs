/*
 * Makes the HUD's sprites by pointing each one's Model at the scene object of a template's
 * prototype. Animal takes the breed's own template, while the built pictures go through model,
 * which wraps a build callback in a Template<IconModel> and asks it for the prototype in the scene
 * given to the constructor. The callbacks assemble their shape from coloured primitives, which
 * part hangs under the root they are handed.
 */
using System.Numerics;
using Munchyard.Content.Models;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Bowl;

namespace Munchyard.Content.Hud;

/// <summary>
/// The HUD's pictures, each rendered from a 3D model by the desktop host, so a breed's picture always
/// matches its animals; a locked breed shows its dark silhouette.
/// </summary>
internal sealed class IconFactory
{
    private readonly Scene m_Scene;

    public IconFactory(Scene scene) => m_Scene = scene;

    /// <summary>
    /// The ".locked" suffix keeps the names of a breed's two pictures apart, since the model alone
    /// does not tell them apart: only the Silhouette flag differs.
    /// </summary>
    public Sprite Animal(Template<Animal> template, bool silhouette) => new(template.Name + (silhouette ? ".locked" : ""))
    {
        Model = template.GetPrototype(m_Scene).SceneObject,
        Silhouette = silhouette,
    };

    public Sprite Coin() => model("coin", root => PropModels.Coin(root));

    public Sprite Clock() => model("clock", root =>
    {
        part(root, "Face", MeshShape.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.9f, 0.12f, 0.9f), Rgba.Hex("#FFFFFF"), tiltToCamera: true);
        part(root, "Rim", MeshShape.Torus, new Vector3(0f, 0.5f, 0f), new Vector3(1f, 0.2f, 1f), Rgba.Hex("#3E8FE0"), tiltToCamera: true);
        part(root, "Hour", MeshShape.Cube, new Vector3(0f, 0.62f, 0.1f), new Vector3(0.08f, 0.26f, 0.05f), Rgba.Hex("#3B2A1A"));
        part(root, "Minute", MeshShape.Cube, new Vector3(0.12f, 0.5f, 0.1f), new Vector3(0.32f, 0.06f, 0.05f), Rgba.Hex("#3B2A1A"));
    });

    public Sprite Tree() => model("tree", root =>
    {
        part(root, "Trunk", MeshShape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(0.22f, 0.5f, 0.22f), Rgba.Hex("#8B5A2B"));
        part(root, "Crown", MeshShape.Sphere, new Vector3(0f, 0.75f, 0f), new Vector3(0.8f, 0.7f, 0.8f), Rgba.Hex("#4CAF50"));
        part(root, "Flower", MeshShape.Sphere, new Vector3(0.25f, 0.85f, 0.3f), new Vector3(0.16f, 0.16f, 0.16f), Rgba.Hex("#FF6F91"));
    });

    public Sprite Paw() => model("paw", root =>
    {
        var color = Rgba.Hex("#8A5A3C");
        part(root, "Pad", MeshShape.Sphere, new Vector3(0f, 0.38f, 0f), new Vector3(0.6f, 0.5f, 0.2f), color);
        for (var i = 0; i < 4; i++)
        {
            // The angle is in radians from straight up: -0.9, -0.3, 0.3 and 0.9, a fan even on
            // both sides. Toe 0 lands at x = sin(-0.9) * 0.42, about -0.33, and y = 0.38 +
            // cos(-0.9) * 0.42, about 0.64; every toe is 0.42 from the pad's centre.
            var angle = (-0.9f + (i * 0.6f)) * 1f;
            part(root, "Toe" + i, MeshShape.Sphere, new Vector3(MathF.Sin(angle) * 0.42f, 0.38f + (MathF.Cos(angle) * 0.42f), 0f), new Vector3(0.22f, 0.26f, 0.18f), color);
        }
    });

    private Sprite model(string name, Action<SceneObject> build)
    {
        var template = new Template<IconModel>(name, root =>
        {
            build(root);
            return root.AddComponent<IconModel>();
        });
        return new Sprite(name) { Model = template.GetPrototype(m_Scene).SceneObject };
    }

    private static void part(SceneObject root, string name, MeshShape shape, Vector3 position, Vector3 scale, Rgba color, bool tiltToCamera = false)
    {
        var o = root.Scene.CreateObject(name, root.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        if (tiltToCamera)
        {
            // A quarter turn about X lays the local Y axis along Z, so the small Y scale of the
            // clock's face and rim becomes their depth instead of their height.
            o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }

        o.AddComponent<MeshRenderer>().Shape = shape;
        o.GetComponent<MeshRenderer>()!.Color = color;
    }
}
