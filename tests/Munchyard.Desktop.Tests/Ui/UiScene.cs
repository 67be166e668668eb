using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>A scene with one canvas at a fixed scale, and elements placed by their lower-left corner in canvas units.</summary>
internal sealed class UiScene
{
    public UiScene(int width, int height, float scale = 1f)
    {
        Scene = new Scene { ThrowHookExceptions = true };
        Scene.Screen.Width = width;
        Scene.Screen.Height = height;
        Canvas = Scene.CreateObject("Canvas").AddComponent<Canvas>();
        Canvas.ScaleFactor = scale;
    }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public SceneObject Element(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var o = Scene.CreateObject(name, parent ?? Canvas.Transform);
        o.AddComponent<RectTransform>().SetAnchored(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return o;
    }

    public Image Box(float x, float y, float width, float height, Rgba color, float cornerRadius = 0f, Transform? parent = null)
    {
        var image = Element("Box", x, y, width, height, parent).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public Text Label(float x, float y, float width, float height, string value, float size, Rgba color, float minSize = 8f)
    {
        var text = Element("Label", x, y, width, height).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.MinFontSize = minSize;
        text.Color = color;
        return text;
    }

    public Image Picture(float x, float y, float width, float height, Sprite sprite)
    {
        var image = Element("Picture", x, y, width, height).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// A model kept out of the world, as the game keeps its prototypes: an inactive root holding a red
    /// block, a blue ball on top and a small yellow block on its front (+Z) face, all unlit.
    /// </summary>
    public SceneObject Model()
    {
        var root = Scene.CreateObject("Model", null, active: false);
        part(root, MeshShape.Cube, new Vector3(0f, 0.5f, 0f), Vector3.One, new Rgba(220, 30, 30));
        part(root, MeshShape.Sphere, new Vector3(0f, 1.5f, 0f), Vector3.One, new Rgba(30, 30, 220));
        part(root, MeshShape.Cube, new Vector3(0f, 0.5f, 0.6f), new Vector3(0.3f, 0.3f, 0.3f), new Rgba(240, 220, 20));
        return root;
    }

    private static void part(SceneObject root, MeshShape shape, Vector3 position, Vector3 scale, Rgba color)
    {
        var o = root.Scene.CreateObject(shape.ToString(), root.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.Unlit = true;
    }
}
