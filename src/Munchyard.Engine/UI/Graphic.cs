using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;

namespace Munchyard.Engine.UI;

/// <summary>Something drawn on a canvas, filling its object's rectangle.</summary>
public abstract class Graphic : Component, IFadeable
{
    private Rgba m_Color = Rgba.White;
    private float m_Alpha = 1f;

    /// <summary>The colour; its alpha channel is <see cref="Alpha"/>.</summary>
    public Rgba Color
    {
        get => m_Color.WithAlpha(m_Alpha);
        set
        {
            m_Color = value;
            m_Alpha = value.A / 255f;
        }
    }

    /// <summary>The colour's alpha in [0, 1], kept at full precision so fades read back what they wrote.</summary>
    public float Alpha
    {
        get => m_Alpha;
        set => m_Alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the pointer can hit it. Off for decoration that must not swallow presses.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A special look, such as <see cref="UiMaterial.Desaturated"/>; none draws it plainly.</summary>
    public UiMaterial? Material { get; set; }

    /// <summary>Its alpha times that of every canvas group on its object and above it.</summary>
    public float EffectiveAlpha => UiTree.GetEffectiveAlpha(this);

    public RectTransform? RectTransform => SceneObject.Rect;
}
