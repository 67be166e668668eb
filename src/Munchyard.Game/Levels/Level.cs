using System.Globalization;
using System.Text;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Bowl;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Menus;
using Munchyard.Game.Moments;
using Munchyard.Game.UI;

namespace Munchyard.Game.Levels;

/// <summary>
/// One level: its bowl and animals, its upgrade levels (one for each purchase of its table that it
/// keeps), its environment and its economy. It carries out the purchases the HUD asks for and saves itself under keys that start with its save id.
/// A level never touches Cash; the buttons charge.
/// </summary>
public sealed class Level : Component, IAuthoringHooks, IBowlOwner
{
    private const double ShortestMeal = 1d / 60d;

    private LevelConfig m_Config = new();
    private FoodBowl? m_FoodBowl;
    private LevelEnvironment? m_Environment;
    private FoodAnimations? _foodAnimations;
    private string m_AnimalSaveInfo = "";
    private Dictionary<string, int>? m_HeldLevels;
    private string? m_SaveId;
    private LevelKeys? m_Keys;

    private PurchaseTable m_Purchases = PurchaseTable.Standard;

    // One upgrade level for each entry of the purchase table, in its order; unused for those another part keeps.
    private int[] m_UpgradeLevels = new int[PurchaseTable.Standard.Count];

    public int AddAnimalUpgradeLevel
    {
        get => m_UpgradeLevels[slot(LevelPurchases.Animal)];
        set => m_UpgradeLevels[slot(LevelPurchases.Animal)] = value;
    }

    public int IncomeUpgradeLevel
    {
        get => m_UpgradeLevels[slot(LevelPurchases.Income)];
        set => m_UpgradeLevels[slot(LevelPurchases.Income)] = value;
    }

    public int SpeedUpgradeLevel
    {
        get => m_UpgradeLevels[slot(LevelPurchases.Speed)];
        set => m_UpgradeLevels[slot(LevelPurchases.Speed)] = value;
    }

    public int MergeUpgradeLevel
    {
        get => m_UpgradeLevels[slot(LevelPurchases.Merge)];
        set => m_UpgradeLevels[slot(LevelPurchases.Merge)] = value;
    }

    /// <summary>What the level sells; set while the scene is built, before the level loads.</summary>
    public PurchaseTable Purchases
    {
        get => m_Purchases;
        set
        {
            m_Purchases = value;
            m_UpgradeLevels = new int[value.Count];
        }
    }

    public LevelConfig Config
    {
        get => m_Config;
        set => m_Config = value;
    }

    public LevelConfig LevelConfig => m_Config;

    /// <summary>The start of every key the level saves under; its scene object's name unless the content gives one.</summary>
    public string SaveId
    {
        get => m_SaveId ?? SceneObject.Name;
        set
        {
            m_SaveId = value;
            m_Keys = null;
        }
    }

    /// <summary>The keys the level saves under.</summary>
    public LevelKeys Keys => m_Keys is { } keys && keys.Id == SaveId ? keys : m_Keys = SaveSchema.Level(SaveId);

    public int UpgradeLevelOf(LevelPurchase i_Purchase) => m_UpgradeLevels[slot(i_Purchase)];

    /// <summary>Buys one step of a purchase that has no operation of its own: false at its top.</summary>
    public bool BuyStep(LevelPurchase i_Purchase)
    {
        if (!i_Purchase.KeptByLevel || i_Purchase.IsAtTop(this))
        {
            return false;
        }

        bought(i_Purchase);
        return true;
    }

    public LevelEnvironment? Environment => m_Environment;

    public FoodBowl? FoodBowl => m_FoodBowl;

    public FoodAnimations? FoodAnimations => _foodAnimations;

    public string AnimalSaveInfo => m_AnimalSaveInfo;

    public bool LevelUnlocked => Prefs.GetInt(Keys.IsUnlocked, m_Config.IsUnlockedByDefault ? 1 : 0) == 1;

    /// <summary>The level manager the level belongs to, handed in as the level is made.</summary>
    public LevelManager? Manager { get; init; }

    /// <summary>Where the level shows its prices, handed in as the level is made; none in a scene without a HUD.</summary>
    public ILevelHud? Hud { get; init; }

    private ILevelHud? m_InGameMenu => Hud;

    /// <summary>The level on screen: the one the HUD's buttons are for.</summary>
    private bool isShown => Manager is { Levels.Count: > 0 } manager && manager.Current == this;

    public void Init()
    {
        loadLevels();
        loadAnimals();
    }

    /// <summary>The stored animal record; a level that never saved has one "0" per breed.</summary>
    public string GetSavedAnimals() => Prefs.GetString(Keys.Animals, defaultRecord());

    public void UnlockLevel()
    {
        var wasUnlocked = LevelUnlocked;
        Prefs.SetInt(Keys.IsUnlocked, 1);
        Manager?.OnLevelUnlocked(this);
        if (!wasUnlocked)
        {
            GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.LevelUnlocked, Level = this, Position = Transform.Position, Source = this });
        }
    }

    public double GetUnlockCost() => m_Config.LevelUnlockCost;

    /// <summary>Buys one more animal of the first breed; false when the bowl is full.</summary>
    public bool AddAnimal()
    {
        if (!placeAnimal(0))
        {
            return false;
        }

        bought(LevelPurchases.Animal);
        saveAnimals();
        return true;
    }

    /// <summary>Places the animal a merge produced; nothing is bought.</summary>
    public void AddAnimal(int i_Index)
    {
        if (!placeAnimal(i_Index))
        {
            return;
        }

        _foodAnimations?.SetDecreaseTime(m_FoodBowl!.CalculateOccupiedSlots());
        saveAnimals();
    }

    public bool MergeAnimals()
    {
        if (m_FoodBowl is null || !m_FoodBowl.CheckMerge())
        {
            return false;
        }

        MergeUpgradeLevel += 1;
        showPrice(LevelPurchases.Merge);
        m_FoodBowl.MergeAnimals();
        saveLevels();
        saveAnimals();
        return true;
    }

    public bool IncreaseEatingSpeed()
    {
        if (LevelPurchases.Speed.IsAtTop(this))
        {
            return false;
        }

        SpeedUpgradeLevel += 1;
        var t = m_Config.GetEatingInterval(SpeedUpgradeLevel);
        m_FoodBowl?.SetEatingInterval(t, m_Config.GetEatingAnimationSpeedMultiplier(t));
        showPrice(LevelPurchases.Speed);
        saveLevels();
        return true;
    }

    public bool InceaseIncome()
    {
        if (LevelPurchases.Income.IsAtTop(this))
        {
            return false;
        }

        IncomeUpgradeLevel += 1;
        m_FoodBowl?.SetIncome(m_Config.GetIncome(IncomeUpgradeLevel));
        showPrice(LevelPurchases.Income);
        saveLevels();
        return true;
    }

    public void UpdateEnvironmentCost()
    {
        if (m_Environment is not null)
        {
            m_InGameMenu?.SetEnvironmentButtonUpgradeCost(m_Config.GetEnvironmentUpgradeCost(m_Environment.Level));
        }
    }

    public void EnterLevel()
    {
        var menu = m_InGameMenu;
        menu?.setupUpgradeButtons(this);
        Manager?.OnLevelEnter(this);
        menu?.SetCanMerge(m_FoodBowl?.CheckMerge() ?? false);
        foreach (var purchase in m_Purchases.Entries)
        {
            if (purchase.KeptByLevel)
            {
                showPrice(purchase, menu);
            }
        }

        if (m_Environment is not null)
        {
            menu?.SetEnvironmentButtonUpgradeCost(m_Config.GetEnvironmentUpgradeCost(m_Environment.Level));
        }
    }

    public void ExitLevel()
    {
    }

    /// <summary>
    /// Reads an animal record: one digit per breed, or counts separated by commas once a breed holds
    /// ten or more. Positions beyond the breeds are ignored; anything unreadable counts as 0.
    /// </summary>
    public static int[] ParseAnimalRecord(string i_Record, int i_Breeds)
    {
        var counts = new int[i_Breeds];
        if (i_Record.Contains(',', StringComparison.Ordinal))
        {
            var parts = i_Record.Split(',');
            for (var i = 0; i < parts.Length && i < i_Breeds; i++)
            {
                counts[i] = int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
            }

            return counts;
        }

        for (var i = 0; i < i_Record.Length && i < i_Breeds; i++)
        {
            var c = i_Record[i] - '0';
            counts[i] = c is >= 1 and <= 9 ? c : 0;
        }

        return counts;
    }

    /// <summary>
    /// Writes counts as one digit per breed while every count fits one, else comma-separated; a single
    /// breed's wide count ends with a comma, or "10" would read back as the digit 1.
    /// </summary>
    public static string FormatAnimalRecord(IReadOnlyList<int> i_Counts)
    {
        var wide = false;
        foreach (var count in i_Counts)
        {
            wide |= count > 9;
        }

        var text = new StringBuilder();
        for (var i = 0; i < i_Counts.Count; i++)
        {
            if (wide && i > 0)
            {
                text.Append(',');
            }

            text.Append(i_Counts[i].ToString(CultureInfo.InvariantCulture));
        }

        if (wide && i_Counts.Count == 1)
        {
            text.Append(',');
        }

        return text.ToString();
    }

    private bool placeAnimal(int index)
    {
        if (m_FoodBowl is null || index < 0 || index >= m_Config.AvailableAnimals.Length)
        {
            return false;
        }

        if (m_Config.AvailableAnimals[index].Animals() is not { } template)
        {
            return false;
        }

        var t = m_Config.GetEatingInterval(SpeedUpgradeLevel);
        return m_FoodBowl.AddAnimal(template, t, m_Config.GetEatingAnimationSpeedMultiplier(t), m_Config.GetIncome(IncomeUpgradeLevel), index);
    }

    /// <summary>One step of a purchase bought: its level rises, the button shows the next price, and the levels are saved.</summary>
    private void bought(LevelPurchase purchase)
    {
        m_UpgradeLevels[slot(purchase)] += 1;
        showPrice(purchase);
        saveLevels();
    }

    /// <summary>The specified flow: the level hands the next price and its level to the button through the HUD.</summary>
    private void showPrice(LevelPurchase purchase, ILevelHud? menu = null)
    {
        var level = m_UpgradeLevels[slot(purchase)];
        (menu ?? m_InGameMenu)?.SetUpgradeCost(purchase, purchase.Price(m_Config, level), level);
    }

    private void loadLevels()
    {
        foreach (var purchase in m_Purchases.Entries)
        {
            if (purchase.KeptByLevel)
            {
                m_UpgradeLevels[slot(purchase)] = loadLevel(purchase.KeySuffix, purchase.Top(m_Config));
            }
        }
    }

    private void saveLevels()
    {
        foreach (var purchase in m_Purchases.Entries)
        {
            if (purchase.KeptByLevel)
            {
                saveLevel(purchase.KeySuffix, m_UpgradeLevels[slot(purchase)]);
            }
        }
    }

    /// <summary>A stored upgrade level, used within 0 and the top; one outside is remembered so it stays stored.</summary>
    private int loadLevel(string suffix, int top)
    {
        var stored = Prefs.GetInt(key(suffix), 0);
        var level = Math.Clamp(stored, 0, Math.Max(top, 0));
        if (level != stored)
        {
            Log.Warning($"{key(suffix)}: stored upgrade level {stored} is outside 0 to {Math.Max(top, 0)}; using {level}.");
            m_HeldLevels ??= new Dictionary<string, int>(StringComparer.Ordinal);
            m_HeldLevels[suffix] = level;
        }

        return level;
    }

    /// <summary>The highest level whose price is finite: a price only grows with the level.</summary>
    public static int TopOfPrice(Func<int, double> price)
    {
        if (double.IsFinite(price(int.MaxValue)))
        {
            return int.MaxValue;
        }

        // price(low) is finite, price(high) is not.
        int low = 0, high = int.MaxValue;
        while (high - low > 1)
        {
            var mid = low + ((high - low) / 2);
            if (double.IsFinite(price(mid)))
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    /// <summary>Writes an upgrade level, except one still at the value a stored one out of range was brought to.</summary>
    private void saveLevel(string suffix, int level)
    {
        if (m_HeldLevels is not null && m_HeldLevels.TryGetValue(suffix, out var held))
        {
            if (held == level)
            {
                return;
            }

            m_HeldLevels.Remove(suffix);
        }

        Prefs.SetInt(key(suffix), level);
    }

    private void loadAnimals()
    {
        m_AnimalSaveInfo = GetSavedAnimals();
        var breeds = m_Config.AvailableAnimals.Length;
        if (m_AnimalSaveInfo.Length > breeds && !m_AnimalSaveInfo.Contains(',', StringComparison.Ordinal))
        {
            Log.Warning($"{Keys.Animals}: the record '{m_AnimalSaveInfo}' lists more breeds than the level's {breeds}; the extra ones are ignored.");
        }

        // The record is kept as stored: the next change of the bowl writes it again.
        var counts = ParseAnimalRecord(m_AnimalSaveInfo, breeds);
        for (var i = 0; i < counts.Length; i++)
        {
            for (var n = 0; n < counts[i]; n++)
            {
                if (!placeAnimal(i))
                {
                    // A full bowl refuses every further animal; a huge stored count must not keep asking.
                    Log.Warning($"{Keys.Animals}: the record '{m_AnimalSaveInfo}' holds more animals than the bowl places; the rest are left out.");
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Saves the bowl's animals. A running merge counts as the animal it will make, so a quit at any
    /// moment of a merge keeps what was paid for.
    /// </summary>
    private void saveAnimals()
    {
        if (m_FoodBowl is null)
        {
            return;
        }

        var counts = new int[m_Config.AvailableAnimals.Length];
        for (var i = 0; i < counts.Length; i++)
        {
            counts[i] = m_FoodBowl.GetAnimalCountByIndex(i) + m_FoodBowl.GetMergingIntoCount(i);
        }

        m_AnimalSaveInfo = FormatAnimalRecord(counts);
        Prefs.SetString(Keys.Animals, m_AnimalSaveInfo);
    }

    /// <summary>
    /// Cash a second: each animal's meal, as the bowl pays it at the level's income upgrade, over the
    /// level's eating interval. A running merge counts as the animal it makes.
    /// </summary>
    public double CashPerSecond()
    {
        var bowl = m_FoodBowl;
        var config = m_Config;
        if (bowl is null)
        {
            return 0d;
        }

        var bonus = config.GetIncome(IncomeUpgradeLevel);
        var perMeal = 0d;
        for (var i = 0; i < config.AvailableAnimals.Length; i++)
        {
            var count = bowl.GetAnimalCountByIndex(i) + bowl.GetMergingIntoCount(i);
            if (count > 0)
            {
                perMeal += count * (config.AvailableAnimals[i].BaseIncome + bonus);
            }
        }

        // The meals' own factors, as the animals apply them (each exactly 1 with nothing earned): the one
        // income multiplier (achievements and Ribbons) and the season's interval; an animal eats at most
        // once a frame, however short its interval.
        var season = Seasons.SeasonState.Of(Scene);
        double interval = config.GetEatingInterval(SpeedUpgradeLevel) * season.IntervalFactor;
        return perMeal * IncomeMultiplier.Of(Scene).Factor / (interval >= ShortestMeal ? interval : ShortestMeal);
    }

    private int slot(LevelPurchase purchase)
    {
        var i = m_Purchases.IndexOf(purchase);
        return i >= 0 ? i : throw new InvalidOperationException($"{SceneObject.Name} does not sell the {purchase.Title} purchase");
    }

    private string defaultRecord() => new('0', m_Config.AvailableAnimals.Length);

    private string key(string suffix) => Keys.UpgradeLevel(suffix);

    Component IBowlOwner.Component => this;

    void IBowlOwner.OnCanMergeChanged(bool i_CanMerge)
    {
        if (isShown)
        {
            Hud?.SetCanMerge(i_CanMerge);
        }
    }

    void IBowlOwner.OnBreedMet(AnimalData i_Data) => Hud?.OpenNewBreed(i_Data);

    void IAuthoringHooks.OnValidate() => setRefs();

    private void setRefs()
    {
        m_FoodBowl = SceneObject.GetComponentInChildren<FoodBowl>(includeInactive: true);
        _foodAnimations = SceneObject.GetComponentInChildren<FoodAnimations>(includeInactive: true);
        m_Environment = SceneObject.GetComponentInChildren<LevelEnvironment>(includeInactive: true);
    }
}
