using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Goals;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Desktop.Input;

/// <summary>
/// The game's keys. The digits press the purchase buttons (each purchase of the HUD's table names its
/// digit; 1 to 5 for the game's own) and Left/Right (A/D) the level arrows, each
/// as a click at the button's centre, so a key buys, charges and is refused exactly as a click would;
/// Esc closes the card on top, or opens the settings window when none is open; H opens the achievements
/// card, or closes it when it is on top. The window's own keys
/// (fullscreen, sound) go to <see cref="WindowKey"/>.
/// </summary>
public sealed class KeyboardControls
{
    private static readonly GameKey[] s_WindowKeys = { GameKey.F11, GameKey.AltEnter, GameKey.M, GameKey.Minus, GameKey.Plus, GameKey.UiLarger, GameKey.UiSmaller, GameKey.UiReset };

    private readonly Scene m_Scene;
    private readonly IKeyboard m_Keys;
    // The button each digit key presses, 1 first; null where no purchase has the key.
    private readonly Button?[] m_Purchases = new Button?[PurchaseTable.MaxKeySlot];
    private Button? m_Previous;
    private Button? m_Next;
    private CardStack? m_Cards;
    private SettingsWindow? m_Settings;
    private AchievementsWindow? m_Achievements;
    private bool m_Found;

    public KeyboardControls(Scene scene, IKeyboard keys)
    {
        m_Scene = scene;
        m_Keys = keys;
    }

    /// <summary>Told of the keys that belong to the window rather than the scene.</summary>
    public Action<GameKey>? WindowKey { get; set; }

    /// <summary>Once a frame, before the scene steps.</summary>
    public void Update()
    {
        find();
        BuyMax.Of(m_Scene).ShiftHeld = m_Keys.ShiftHeld;
        for (var i = 0; i < m_Purchases.Length; i++)
        {
            if (m_Keys.WasPressed(GameKey.One + i))
            {
                click(m_Purchases[i]);
            }
        }

        if (m_Keys.WasPressed(GameKey.Left) || m_Keys.WasPressed(GameKey.A))
        {
            click(m_Previous);
        }

        if (m_Keys.WasPressed(GameKey.Right) || m_Keys.WasPressed(GameKey.D))
        {
            click(m_Next);
        }

        if (m_Keys.WasPressed(GameKey.Escape) && m_Cards?.Pop() != true)
        {
            m_Settings?.Open();
        }

        if (m_Keys.WasPressed(GameKey.H) && m_Achievements is { } goals)
        {
            if (m_Cards?.Top == goals)
            {
                goals.Close();
            }
            else if (!goals.IsShowing)
            {
                goals.Open();
            }
        }

        foreach (var key in s_WindowKeys)
        {
            if (m_Keys.WasPressed(key))
            {
                WindowKey?.Invoke(key);
            }
        }
    }

    private void click(Button? button)
    {
        if (button is not null)
        {
            EventSystem.GetCurrent(m_Scene)?.ClickByKey(button);
        }
    }

    private void find()
    {
        if (m_Found)
        {
            return;
        }

        m_Found = true;
        if (m_Scene.FindFirstObjectByType<InGameMenu>(includeInactive: true) is { } menu)
        {
            foreach (var purchase in menu.Purchases.Entries)
            {
                m_Purchases[purchase.KeySlot - 1] = menu.ButtonFor(purchase)?.ButtonComponent;
            }
        }

        m_Previous = m_Scene.FindFirstObjectByType<PreviousLevelButton>(includeInactive: true)?.ButtonComponent;
        m_Next = m_Scene.FindFirstObjectByType<NextLevelButton>(includeInactive: true)?.ButtonComponent;
        m_Cards = m_Scene.FindFirstObjectByType<UIManager>(includeInactive: true)?.Cards;
        m_Settings = m_Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true);
        m_Achievements = m_Scene.FindFirstObjectByType<AchievementsWindow>(includeInactive: true);
    }
}
