using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;

namespace Munchyard.Engine.UI;

/// <summary>Fades and switches input for its object and everything below it at once. A disabled group has no effect.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float m_Alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below; kept in [0, 1].</summary>
    public float Alpha
    {
        get => m_Alpha;
        set => m_Alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons below do not click (pointer-down handlers still hear presses).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: the pointer passes through everything below to what lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
