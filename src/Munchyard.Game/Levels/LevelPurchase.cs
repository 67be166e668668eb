using Munchyard.Engine.Scene;
using Munchyard.Game.Config;
using Munchyard.Game.Moments;
using Munchyard.Game.UI;

namespace Munchyard.Game.Levels;

/// <summary>
/// One upgrade a level sells: where its level is saved, what each step costs, how far it goes, the
/// level's operation that carries it out, and the button that sells it. <see cref="LevelPurchases.All"/>
/// lists them; the level, the HUD menu and the HUD builder loop over that list.
/// </summary>
public sealed class LevelPurchase
{
    public required PurchaseKind Kind { get; init; }

    /// <summary>The position in <see cref="LevelPurchases.All"/>.</summary>
    public required int Index { get; init; }

    /// <summary>Appended to the level's name for the key its upgrade level is saved under.</summary>
    public required string KeySuffix { get; init; }

    /// <summary>The price of the step that leads from an upgrade level to the next.</summary>
    public required Func<LevelConfig, int, double> Price { get; init; }

    /// <summary>The highest upgrade level a save may hold.</summary>
    public required Func<LevelConfig, int> Top { get; init; }

    /// <summary>At <see cref="Top"/> the upgrade is done: the operation refuses and the button says Max.</summary>
    public bool StopsAtTop { get; init; }

    /// <summary>The level's operation; false when it bought nothing.</summary>
    public required Func<Level, bool> Buy { get; init; }

    /// <summary>Why a click would buy nothing besides the top, or <see cref="PurchaseState.Price"/>.</summary>
    public Func<Level?, UpgradeButton, PurchaseState> Blocked { get; init; } = static (_, _) => PurchaseState.Price;

    /// <summary>The name of the button's object in the HUD.</summary>
    public required string ButtonName { get; init; }

    /// <summary>The word on the button.</summary>
    public required string Title { get; init; }

    /// <summary>Adds the button's component to the object the HUD builder made for it.</summary>
    public required Func<SceneObject, UpgradeButton> AddButton { get; init; }

    /// <summary>Whether the level's upgrade has reached its last step.</summary>
    public bool IsAtTop(Level level) => StopsAtTop && level.UpgradeLevelOf(this) >= Top(level.Config);

    /// <summary>What the button should say for the level now.</summary>
    public PurchaseState StateOf(Level? level, UpgradeButton button) =>
        level is not null && IsAtTop(level) ? PurchaseState.Max : Blocked(level, button);
}
