/*
 * Converts the screen's safe area into canvas units and gives the rectangle that size and centre.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;

namespace Munchyard.Game.UI;

/// <summary>Fits a rectangle of the interface to the screen's safe area, once, at its first frame.</summary>
public sealed class SafeAreaFitter : Component
{
    private RectTransform? m_ThisRectTransform;
    private Canvas? m_ParentCanvas;
    private RectF m_SafeArea;

    public RectF SafeArea => m_SafeArea;

    public override void Start() => fittInSafeArea();

    private void fittInSafeArea()
    {
        m_ParentCanvas ??= SceneObject.GetComponentInParent<Canvas>(includeInactive: true);
        // With no canvas above it the rectangle is left alone and SafeArea stays all zeros.
        if (m_ParentCanvas is null)
        {
            return;
        }

        m_ThisRectTransform ??= SceneObject.GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        m_SafeArea = Scene.Screen.SafeArea;
        var s = m_ParentCanvas.ScaleFactor;
        // With both anchors on one point, SizeDelta is the full size and AnchoredPosition an
        // offset from that point.
        m_ThisRectTransform.AnchorMin = Vector2.Zero;
        m_ThisRectTransform.AnchorMax = Vector2.Zero;
        // At a scale factor of 2, an area 1000 wide centred on x 540 becomes 500 wide at x 270.
        m_ThisRectTransform.SizeDelta = new Vector2(m_SafeArea.Width / s, m_SafeArea.Height / s);
        m_ThisRectTransform.AnchoredPosition = new Vector2(m_SafeArea.CenterX / s, m_SafeArea.CenterY / s);
    }
}
