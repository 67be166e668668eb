/*
 * Keeps a button in step with the level beside the current one, which subclasses pick through
 * Neighbour and travel to through Go. Init and each level entry run updateState, which asks for
 * the neighbour afresh and sets visibility, price and clickability from it. An unlock event
 * changes only the last two, and only when it concerns that neighbour. Enabling subscribes without
 * redrawing, so the display waits for Init or the next level entry.
 */
using Munchyard.Game.Core;
using Munchyard.Game.Levels;

namespace Munchyard.Game.UI;

/// <summary>
/// Moves to a neighbouring level. Shows the neighbour's unlock cost, greyed out, until it unlocks;
/// hidden when there is no neighbour. It neither listens to Cash nor charges anything.
/// </summary>
public abstract class LevelNavigationButton : UpgradeButton
{
    private Action<Level>? m_OnLevelUnlocked;
    private Action<Level>? m_OnLevelEnter;

    private InGameMenu? m_Menu;

    /// <summary>
    /// Only the menu is cached; its level manager is read again on each call and may be null, which
    /// callers must check.
    /// </summary>
    protected LevelManager? Levels => (m_Menu ??= InGameMenu.Of(this))?.Levels;

    protected abstract Level? Neighbour(LevelManager i_Levels);

    protected abstract void Go(LevelManager i_Levels);

    public override Level? ForLevel => Levels is { } levels ? Neighbour(levels) : null;

    public override void OnEnable()
    {
        ThisButton?.OnClick.AddListener(ClickHandler);
        ThisButton?.OnRefused.AddListener(RefusedHandler);
        var levels = Levels;
        if (levels is null)
        {
            return;
        }

        // The delegates are kept so that enabling again reuses them and OnDisable can tell whether
        // a subscription was ever made.
        m_OnLevelUnlocked ??= onLevelUnlocked;
        m_OnLevelEnter ??= onLevelEnter;
        levels.OnLevelUnlockedEvent.AddListener(m_OnLevelUnlocked);
        levels.OnLevelEnterEvent.AddListener(m_OnLevelEnter);
    }

    public override void OnDisable()
    {
        ThisButton?.OnClick.RemoveListener(ClickHandler);
        ThisButton?.OnRefused.RemoveListener(RefusedHandler);
        var levels = Levels;
        if (levels is null)
        {
            return;
        }

        if (m_OnLevelUnlocked is not null)
        {
            levels.OnLevelUnlockedEvent.RemoveListener(m_OnLevelUnlocked);
        }

        if (m_OnLevelEnter is not null)
        {
            levels.OnLevelEnterEvent.RemoveListener(m_OnLevelEnter);
        }
    }

    public void Init() => updateState();

    // These buttons show a price but no level.
    protected override void SetRefs() => Wire(withLevelText: false);

    /// <summary>
    /// Records and shows the price without comparing it with Cash; clickability is left to
    /// updateState, which goes by the unlock alone.
    /// </summary>
    public override void SetUpgradeCost(double i_UpgradeCost)
    {
        ShowCost(i_UpgradeCost);
        UpgradeCost = i_UpgradeCost;
    }

    protected override void OnButtonPressed()
    {
        var levels = Levels;
        if (levels is not null)
        {
            Go(levels);
        }
    }

    /// <summary>Whether the button is shown and takes input (its canvas group).</summary>
    public bool IsShown => CanvasGroup is null || CanvasGroup.Alpha > 0f;

    private void updateState()
    {
        // Shown first, because an earlier pass may have hidden the button at the end of the level
        // list.
        show();
        var levels = Levels;
        var n = levels is null ? null : Neighbour(levels);
        if (n is null)
        {
            hide();
            return;
        }

        if (n.LevelUnlocked)
        {
            HideUpgradeCost();
        }
        else
        {
            SetUpgradeCost(n.GetUnlockCost());
        }

        SetInteractable(n.LevelUnlocked);
    }

    private void onLevelUnlocked(Level i_Level)
    {
        var levels = Levels;
        var n = levels is null ? null : Neighbour(levels);
        if (n is not null && n == i_Level)
        {
            SetInteractable(true);
            HideUpgradeCost();
        }
    }

    /// <summary>
    /// The entered level is ignored: entering it shifts which level is the neighbour, so that is
    /// looked up again.
    /// </summary>
    private void onLevelEnter(Level i_Level) => updateState();

    private void show() => setShown(true);

    private void hide() => setShown(false);

    private void setShown(bool shown)
    {
        if (CanvasGroup is null)
        {
            return;
        }

        // Alpha alone would leave an invisible button catching presses, so input and raycasts are
        // switched with it.
        CanvasGroup.Alpha = shown ? 1f : 0f;
        CanvasGroup.Interactable = shown;
        CanvasGroup.BlocksRaycasts = shown;
    }
}
