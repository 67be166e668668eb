using Munchyard.Game.Config;
using Munchyard.Game.Moments;

namespace Munchyard.Game.Levels;

/// <summary>
/// One purchase the HUD sells: where its step is saved, what each step costs, how far it goes, the
/// operation that carries it out, its button's name and look, what it shows when bought, its key and what
/// the balance simulator makes of it. A scene's <see cref="PurchaseTable"/> lists them; the level, the
/// HUD, the keys, the play helpers and the simulator loop over that table.
/// </summary>
public sealed class LevelPurchase
{
    /// <summary>What the moments call it; a purchase the sounds and statistics need not tell apart is <see cref="PurchaseKind.Other"/>.</summary>
    public PurchaseKind Kind { get; init; } = PurchaseKind.Other;

    /// <summary>Appended to the level's save id for the key its step is saved under.</summary>
    public required string KeySuffix { get; init; }

    /// <summary>
    /// Whether the level keeps the step (loads, saves and shows it); false for one another part keeps
    /// under the same key, as the environment keeps its stages.
    /// </summary>
    public bool KeptByLevel { get; init; } = true;

    private readonly Func<LevelConfig, int, double>? m_Price;
    private Func<LevelConfig, int, double>? m_PriceFromLevel;

    /// <summary>
    /// The price of the step that leads from a step count to the next. Without one of its own, it is the
    /// curve named <see cref="PricedAs"/> in the level's economy.
    /// </summary>
    public Func<LevelConfig, int, double> Price
    {
        get => m_Price ?? (m_PriceFromLevel ??= (config, steps) => config.GetPurchaseCost(CurveName, steps));
        init => m_Price = value;
    }

    /// <summary>
    /// For a purchase without a <see cref="Price"/> of its own: the name of the price curve each level gives it
    /// under "Prices" in levels.json; its <see cref="Title"/> unless given.
    /// </summary>
    public string? PricedAs { get; init; }

    /// <summary>Whether the price is read from the levels' curves by name.</summary>
    public bool IsPricedByLevels => m_Price is null;

    /// <summary>The name of the levels' price curve this purchase reads, when it has no price of its own.</summary>
    public string CurveName => PricedAs ?? Title;

    /// <summary>The highest step a save may hold.</summary>
    public required Func<LevelConfig, int> Top { get; init; }

    /// <summary>At <see cref="Top"/> the purchase is done: the operation refuses and the button says Max.</summary>
    public bool StopsAtTop { get; init; }

    /// <summary>The steps a level has bought; the level's own count unless another part keeps it.</summary>
    public Func<Level, int>? Steps { get; init; }

    /// <summary>The operation; false when it bought nothing. Without one, a step is bought as long as the top allows.</summary>
    public Func<Level, bool>? Operation { get; init; }

    /// <summary>Why a click would buy nothing besides the top, or <see cref="PurchaseState.Price"/>.</summary>
    public Func<Level?, IPurchaseButton, PurchaseState> Blocked { get; init; } = static (_, _) => PurchaseState.Price;

    /// <summary>
    /// How many steps one buy-max press may buy in a row (the ring's room, the steps left to the top); null for a
    /// purchase bought one at a time, whose step waits on something (a merge, a stage growing in).
    /// </summary>
    public Func<Level, int>? Room { get; init; }

    /// <summary>The name of the button's object in the HUD.</summary>
    public required string ButtonName { get; init; }

    /// <summary>The word on the button.</summary>
    public required string Title { get; init; }

    /// <summary>The button's picture and colour.</summary>
    public required PurchaseLook Look { get; init; }

    /// <summary>What a bought step shows besides the coins every purchase sends to the counter.</summary>
    public PurchaseReward Reward { get; init; }

    /// <summary>The digit key (1 to 9) that presses the button.</summary>
    public required int KeySlot { get; init; }

    /// <summary>
    /// For the balance simulator: the Cash a second a step would add now, or null when it would do
    /// nothing (at its top, no room, nothing to merge).
    /// </summary>
    public required Func<Level, double?> Gain { get; init; }

    /// <summary>The steps the level has bought.</summary>
    public int StepsOf(Level level) => Steps?.Invoke(level) ?? level.UpgradeLevelOf(this);

    /// <summary>The price of the level's next step.</summary>
    public double PriceFor(Level level) => Price(level.Config, StepsOf(level));

    /// <summary>Buys one step for the level; false when it bought nothing.</summary>
    public bool Buy(Level level) => Operation?.Invoke(level) ?? level.BuyStep(this);

    /// <summary>The key the level saves the step under.</summary>
    public string KeyIn(Core.LevelKeys keys) => keys.UpgradeLevel(KeySuffix);

    /// <summary>Whether the level's purchase has reached its last step.</summary>
    public bool IsAtTop(Level level) => StopsAtTop && StepsOf(level) >= Top(level.Config);

    /// <summary>
    /// How many steps in a row <paramref name="cash"/> pays for, each at its own price, up to the room there is; the
    /// total they cost. Only for a purchase with a <see cref="Room"/>; at most <see cref="MostInARow"/>.
    /// </summary>
    public int Affordable(Level level, double cash, out double total)
    {
        total = 0d;
        if (Room is null)
        {
            return 0;
        }

        var room = Math.Min(Room(level), MostInARow);
        var steps = StepsOf(level);
        var count = 0;
        while (count < room)
        {
            var price = Price(level.Config, steps + count);
            if (!(total + price <= cash))
            {
                break;
            }

            total += price;
            count++;
        }

        return count;
    }

    /// <summary>A bound on one buy-max press, so a flat price curve never buys a thousand steps in a frame.</summary>
    public const int MostInARow = 1000;

    /// <summary>What the button should say for the level now.</summary>
    public PurchaseState StateOf(Level? level, IPurchaseButton button) =>
        level is not null && IsAtTop(level) ? PurchaseState.Max : Blocked(level, button);
}
