using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Goals;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Desktop.Input;

/// <summary>
/// The game's keys. The digits press the purchase buttons (each purchase of the HUD's table names its
/// digit; 1 to 5 for the game's own) and A/D the level arrows, each
/// as a click at the button's centre, so a key buys, charges and is refused exactly as a click would;
/// Esc closes the card on top, or opens the settings window when none is open; H opens the achievements
/// card, or closes it when it is on top. Tab, Shift+Tab and the arrows move the <see cref="FocusRing"/>,
/// Enter and Space press what it is on; Left/Right press the level arrows as before while the ring is
/// hidden and no card is open. The window's own keys (fullscreen, sound) go to <see cref="WindowKey"/>.
/// </summary>
public sealed class KeyboardControls
{
    private static readonly GameKey[] s_WindowKeys = { GameKey.F11, GameKey.AltEnter, GameKey.M, GameKey.Minus, GameKey.Plus, GameKey.UiLarger, GameKey.UiSmaller, GameKey.UiReset };

    private readonly Scene m_Scene;
    private readonly IKeyboard m_Keys;
    private readonly FocusRing m_Ring;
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
        m_Ring = FocusRing.Of(scene);
    }

    private static readonly GameKey[] s_AllKeys = Enum.GetValues<GameKey>();

    /// <summary>A key of the game's was pressed this frame: the pad no longer shows its glyphs.</summary>
    public bool KeyPressed { get; private set; }

    /// <summary>Told of the keys that belong to the window rather than the scene.</summary>
    public Action<GameKey>? WindowKey { get; set; }

    /// <summary>Once a frame, before the scene steps.</summary>
    public void Update()
    {
        find();
        m_Ring.Update();
        KeyPressed = false;
        foreach (var key in s_AllKeys)
        {
            KeyPressed |= m_Keys.WasPressed(key);
        }

        BuyMax.Of(m_Scene).ShiftHeld = m_Keys.ShiftHeld;
        for (var i = 0; i < m_Purchases.Length; i++)
        {
            if (m_Keys.WasPressed(GameKey.One + i))
            {
                click(m_Purchases[i]);
            }
        }

        // With the ring out or a card up the arrows move the ring; else Left/Right change the level, as they always did.
        var arrowsFocus = m_Ring.Shown || m_Cards?.Top is not null;
        if (m_Keys.WasPressed(GameKey.A) || (!arrowsFocus && m_Keys.WasPressed(GameKey.Left)))
        {
            PreviousLevel();
        }

        if (m_Keys.WasPressed(GameKey.D) || (!arrowsFocus && m_Keys.WasPressed(GameKey.Right)))
        {
            NextLevel();
        }

        focusKeys(arrowsFocus);

        if (m_Keys.WasPressed(GameKey.Escape) && !Back())
        {
            m_Settings?.Open();
        }

        if (m_Keys.WasPressed(GameKey.H))
        {
            ToggleAchievements();
        }

        foreach (var key in s_WindowKeys)
        {
            if (m_Keys.WasPressed(key))
            {
                WindowKey?.Invoke(key);
            }
        }
    }

    /// <summary>Presses the previous level's arrow, as a click on it.</summary>
    public void PreviousLevel() => click(m_Previous);

    /// <summary>Presses the next level's arrow, as a click on it.</summary>
    public void NextLevel() => click(m_Next);

    /// <summary>Closes the card on top; false when none is open.</summary>
    public bool Back() => m_Cards?.Pop() == true;

    /// <summary>The pad's B: from the reset's question back to the settings rows, else as <see cref="Back"/>.</summary>
    public bool GoBack()
    {
        if (m_Cards?.Top is SettingsWindow { Confirm.ActiveSelf: true } settings)
        {
            settings.Choose(SettingsItem.CancelReset);
            return true;
        }

        return Back();
    }

    /// <summary>Opens the achievements card, or closes it when it is on top.</summary>
    public void ToggleAchievements() => toggle(m_Achievements);

    /// <summary>Opens the settings card, or closes it when it is on top.</summary>
    public void ToggleSettings() => toggle(m_Settings);

    private void toggle(Card? card)
    {
        if (card is null)
        {
            return;
        }

        if (m_Cards?.Top == card)
        {
            card.Close();
        }
        else if (!card.IsShowing)
        {
            card.Open();
        }
    }

    private void focusKeys(bool arrowsFocus)
    {
        if (m_Keys.WasPressed(GameKey.Tab))
        {
            m_Ring.Step(1);
        }

        if (m_Keys.WasPressed(GameKey.ShiftTab))
        {
            m_Ring.Step(-1);
        }

        if (m_Keys.WasPressed(GameKey.Up))
        {
            m_Ring.Move(FocusDirection.Up);
        }

        if (m_Keys.WasPressed(GameKey.Down))
        {
            m_Ring.Move(FocusDirection.Down);
        }

        if (arrowsFocus && m_Keys.WasPressed(GameKey.Left))
        {
            m_Ring.Move(FocusDirection.Left);
        }

        if (arrowsFocus && m_Keys.WasPressed(GameKey.Right))
        {
            m_Ring.Move(FocusDirection.Right);
        }

        if (m_Keys.WasPressed(GameKey.Enter) || m_Keys.WasPressed(GameKey.Space))
        {
            m_Ring.Press();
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
