/*
 * Ties the Button on the same object to the breed list's window while the component is enabled.
 */
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.UI;

namespace Munchyard.Content.Hud;

/// <summary>The HUD control whose click opens the breed list.</summary>
public sealed class OpenMyAnimals : Component
{
    private Action? m_Open;

    public MyAnimalsWindow? Window { get; set; }

    public override void OnEnable()
    {
        // Window is read at the click, not here, so it may be assigned after enabling.
        m_Open ??= () => Window?.Open();
        GetComponent<Button>()?.OnClick.AddListener(m_Open);
    }

    public override void OnDisable()
    {
        if (m_Open is not null)
        {
            GetComponent<Button>()?.OnClick.RemoveListener(m_Open);
        }
    }
}
