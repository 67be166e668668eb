using Munchyard.Engine.Scene;
using Munchyard.Game.Menus;
using Munchyard.Game.Seasons;

namespace Munchyard.Game.UI;

/// <summary>
/// The helpers bought with Ribbons: every few seconds (their perk's level says how many), the animal
/// helper presses Animal and the merge helper presses Merge on the level shown, each only when its
/// button would take the press (shown, not under a card, Cash for the price, room in the ring or three
/// alike), so what they buy goes through the press's own path: its price, charge, moments and sounds.
/// Nothing while the player's switch is off.
/// </summary>
public sealed class SeasonHelper : Component
{
    public UpgradeButton? AnimalButton { get; set; }

    public UpgradeButton? MergeButton { get; set; }

    /// <summary>Whose cards may cover the buttons.</summary>
    public UIManager? Interface { get; set; }

    private float m_AnimalWait;
    private float m_MergeWait;

    public override void Update()
    {
        var state = SeasonState.Of(Scene);
        var dt = Scene.DeltaTime;
        if (state.HelpersOn)
        {
            tick(ref m_AnimalWait, dt, state.HelperEvery(PerkEffect.AnimalHelper), AnimalButton);
            tick(ref m_MergeWait, dt, state.HelperEvery(PerkEffect.MergeHelper), MergeButton);
        }
    }

    private void tick(ref float wait, float dt, double? every, UpgradeButton? button)
    {
        if (every is not { } seconds)
        {
            wait = 0f;
            return;
        }

        wait += dt;
        if (wait < seconds)
        {
            return;
        }

        wait = 0f;
        if (TakesPress(button))
        {
            button!.ButtonComponent!.OnClick.Invoke();
        }
    }

    /// <summary>Whether a press on the button would buy: a press it would refuse is never made.</summary>
    public bool TakesPress(UpgradeButton? button) =>
        button is { ButtonComponent: not null, IsClickable: true }
        && button.SceneObject.ActiveInHierarchy
        && !PurchaseStateView.Replaces(PurchaseStateView.Of(button))
        && Interface?.Cards.IsCovered(button.SceneObject) != true;
}
