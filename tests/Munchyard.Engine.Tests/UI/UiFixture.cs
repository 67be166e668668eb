/*
 * Builds a small working UI scene for the tests and drives its pointer frame by frame. The
 * constructor wires the scene, pointer, canvas and event system together; Box, Panel and
 * ClickCounter build on one another to add elements. Pointer input goes through Press and Release,
 * which set the pointer's state and then run Step so that the scene sees it.
 */
using System.Numerics;
using Munchyard.Engine.Input;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;

namespace Munchyard.Engine.Tests.UI;

/// <summary>A 540 × 960 screen with one canvas, an event system and a hand-driven pointer.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 540, int height = 960)
    {
        // Property initialisers run before the constructor body, so Pointer already exists when it
        // is handed to the scene.
        Scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true, Pointer = Pointer };
        Scene.Screen.Width = width;
        Scene.Screen.Height = height;
        Canvas = Scene.CreateObject("Canvas").AddComponent<Canvas>();
        Events = Scene.CreateObject("EventSystem").AddComponent<EventSystem>();
    }

    public Munchyard.Engine.Scene.Scene Scene { get; }

    public ManualPointer Pointer { get; } = new();

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    /// <summary>An element placed by its lower-left corner relative to its parent's lower-left corner.</summary>
    public RectTransform Box(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        // Without a parent the element goes directly under the fixture's canvas.
        var o = Scene.CreateObject(name, parent ?? Canvas.Transform);
        var rect = o.AddComponent<RectTransform>();
        rect.SetAnchored(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect;
    }

    public Image Panel(string name, float x, float y, float width, float height, Transform? parent = null) =>
        Box(name, x, y, width, height, parent).SceneObject.AddComponent<Image>();

    public (Button Button, Func<int> Clicks) ClickCounter(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var image = Panel(name, x, y, width, height, parent);
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The returned function shares the counter with the listener, so it gives the count at the
        // time of the call, not a snapshot.
        return (button, () => clicks);
    }

    public void Step()
    {
        Scene.Step(1f / 60f);
        // The pointer's frame ends after the scene's step, so input set before the call is still
        // there for that step.
        Pointer.EndFrame();
    }

    public void Press(float x, float y)
    {
        Pointer.Press(new Vector2(x, y));
        Step();
    }

    public void Release(float x, float y)
    {
        Pointer.MoveTo(new Vector2(x, y));
        // The move gets a frame of its own while the button is still down, so a release elsewhere
        // is seen as a drag first.
        Step();
        Pointer.Release();
        Step();
    }

    public void Click(float x, float y)
    {
        // Takes three frames in all, one for the press and two for the release, about 0.05 s of
        // scene time.
        Press(x, y);
        Release(x, y);
    }
}
