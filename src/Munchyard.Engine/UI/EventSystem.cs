using System.Numerics;
using System.Runtime.CompilerServices;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.UI;

/// <summary>
/// Turns the scene's pointer into interface events; one per scene. On a press it finds the
/// top-most raycast target under the pointer, tells the first <see cref="IPointerDownHandler"/> on
/// its object or above it, and remembers the button there. On the release the button clicks only if
/// the pointer is again over that same button and it is interactable then.
/// </summary>
public sealed class EventSystem : Component
{
    private static readonly ConditionalWeakTable<Scene.Scene, EventSystem> s_Current = new();

    private readonly PointerEventData m_EventData = new();
    private Button? m_PressedButton;
    private bool m_IsCurrent;

    /// <summary>The button the current press began on, if any.</summary>
    public Button? PressedButton => m_PressedButton;

    /// <summary>Whether a raycast target of the interface lies under the pointer now.</summary>
    public bool IsPointerOverUi => UiTree.Raycast(Scene, Scene.Pointer.Position, out _);

    /// <summary>The scene's event system: the first one enabled. Others stay idle while it lives.</summary>
    public static EventSystem? GetCurrent(Scene.Scene scene) => s_Current.TryGetValue(scene, out var current) ? current : null;

    public override void OnEnable() => s_Current.TryAdd(Scene, this);

    public override void Update()
    {
        // Once current it stays so until it is disabled: the table is not asked every frame.
        if (!m_IsCurrent)
        {
            if (GetCurrent(Scene) != this && !s_Current.TryAdd(Scene, this))
            {
                return;
            }

            m_IsCurrent = true;
        }

        var pointer = Scene.Pointer;
        if (pointer.PressedThisFrame)
        {
            press(pointer.Position);
        }

        // A quick click can press and release within one frame.
        if (pointer.ReleasedThisFrame)
        {
            release(pointer.Position);
        }
    }

    public override void OnDisable()
    {
        clearPress();
        m_IsCurrent = false;
        if (GetCurrent(Scene) == this)
        {
            s_Current.Remove(Scene);
        }
    }

    /// <summary>The first live pointer-down handler on the object or its ancestors.</summary>
    public static IPointerDownHandler? FindPointerDownHandler(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var so = t.SceneObject;
            for (var i = 0; i < so.ComponentCount; i++)
            {
                var c = so.GetComponentAt(i);
                if (c is IPointerDownHandler handler && c.IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }

    /// <summary>The nearest live button on the object or its ancestors.</summary>
    public static Button? FindButton(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var button = t.SceneObject.GetComponent<Button>();
            if (button is not null && button.IsActiveAndEnabled)
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>
    /// A key standing in for a click: a press and a release at the button's centre, so a key takes the
    /// very path of a click, with its rules (a window over the button takes it, a greyed button refuses).
    /// </summary>
    public void ClickByKey(Button button)
    {
        var canvas = UiTree.GetCanvas(button.SceneObject);
        if (canvas is null || !button.IsActiveAndEnabled)
        {
            return;
        }

        var rect = canvas.CanvasToScreen(UiTree.GetCanvasRect(button.Transform));
        ClickAt(new Vector2(rect.CenterX, rect.CenterY));
    }

    /// <summary>A press and its release at a screen point within one frame, as a quick click there.</summary>
    public void ClickAt(Vector2 position)
    {
        press(position);
        release(position);
    }

    private void press(Vector2 position)
    {
        clearPress();
        if (!UiTree.Raycast(Scene, position, out var hit))
        {
            return;
        }

        var target = hit.Graphic.SceneObject;
        m_PressedButton = FindButton(target);
        if (m_PressedButton is not null)
        {
            m_PressedButton.IsPressed = true;
        }

        var handler = FindPointerDownHandler(target);
        if (handler is not null)
        {
            m_EventData.Position = position;
            m_EventData.Target = target;
            handler.OnPointerDown(m_EventData);
            m_EventData.Target = null;
        }
    }

    private void release(Vector2 position)
    {
        var pressed = m_PressedButton;
        clearPress();
        if (Ref.IsEmpty(pressed) || !UiTree.Raycast(Scene, position, out var hit))
        {
            return;
        }

        if (FindButton(hit.Graphic.SceneObject) != pressed)
        {
            return;
        }

        if (pressed.IsInteractableInHierarchy)
        {
            pressed.OnClick.Invoke();
        }
        else if (UiTree.IsInteractable(pressed.SceneObject))
        {
            // Only the button's own flag said no: the player reached it and was turned down.
            pressed.OnRefused.Invoke();
        }
    }

    private void clearPress()
    {
        if (m_PressedButton is not null)
        {
            m_PressedButton.IsPressed = false;
            m_PressedButton = null;
        }
    }
}
