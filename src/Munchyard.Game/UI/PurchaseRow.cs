using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;

namespace Munchyard.Game.UI;

/// <summary>
/// Keeps the purchase buttons on show centred in their row: when one hides (the Decor button once
/// every stage of the level is built) the others close up, and open again when it comes back.
/// </summary>
public sealed class PurchaseRow : Component
{
    /// <summary>The space between two buttons, in canvas units.</summary>
    public float gap = 5f;

    private RectTransform[]? m_Buttons;
    private int m_Shown = -1;

    // A look at each button's active flag a frame: the row lays itself out again only when they change.
    public override void Update()
    {
        m_Buttons ??= find();
        var shown = 0;
        for (var i = 0; i < m_Buttons.Length; i++)
        {
            if (m_Buttons[i].SceneObject.ActiveSelf)
            {
                shown |= 1 << i;
            }
        }

        if (shown != m_Shown)
        {
            m_Shown = shown;
            layOut();
        }
    }

    private RectTransform[] find()
    {
        var found = new List<RectTransform>();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.GetComponent<UpgradeButton>() is not null && child.GetComponent<RectTransform>() is { } rect)
            {
                found.Add(rect);
            }
        }

        return found.ToArray();
    }

    private void layOut()
    {
        var row = GetComponent<RectTransform>();
        if (row is null || m_Buttons is null)
        {
            return;
        }

        var width = 0f;
        var count = 0;
        foreach (var button in m_Buttons)
        {
            if (button.SceneObject.ActiveSelf)
            {
                width += button.SizeDelta.X;
                count++;
            }
        }

        width += Math.Max(count - 1, 0) * gap;
        var x = (row.SizeDelta.X - width) * 0.5f;
        foreach (var button in m_Buttons)
        {
            if (button.SceneObject.ActiveSelf)
            {
                button.AnchoredPosition = new Vector2(x + (button.SizeDelta.X * 0.5f), button.AnchoredPosition.Y);
                x += button.SizeDelta.X + gap;
            }
        }
    }
}
