using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Game.Seasons;

/// <summary>
/// What lasts from season to season, as the scene's save holds it: the season count, the Ribbons
/// and the perk levels. Never loaded, it is season one with nothing earned, so
/// every factor is exactly 1.
/// <para>
/// A stored value that cannot be used (not a number, outside its range, a perk the table does not
/// know or above its top) is used clamped, with one warning naming its key, and its stored text is
/// left as it is until the player changes that value.
/// </para>
/// </summary>
public sealed class SeasonState
{
    private readonly Dictionary<string, int> m_PerkLevels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> m_Held = new(StringComparer.Ordinal);

    public static SeasonState Of(Scene scene) => scene.Local<SeasonState>();

    public SeasonRules Rules { get; private set; } = SeasonRules.None;

    /// <summary>The season played, from 1.</summary>
    public int Season { get; private set; } = 1;

    public double Ribbons { get; private set; }

    /// <summary>The Cash meals had earned in all when this season began.</summary>
    public double StartEarned { get; private set; }

    /// <summary>The away earnings collected in all when this season began.</summary>
    public double StartAway { get; private set; }

    /// <summary>The factor on every meal's amount: exactly 1 with no Ribbons.</summary>
    public double IncomeFactor { get; private set; } = 1d;

    /// <summary>The factor on every meal interval: exactly 1 with no faster meals bought.</summary>
    public float IntervalFactor { get; private set; } = 1f;

    /// <summary>The player's switch for the helpers; on until switched off.</summary>
    public bool HelpersOn { get; private set; } = true;

    /// <summary>Whether a helper perk is bought, so the switch has anything to switch.</summary>
    public bool HasHelpers => LevelOf(PerkEffect.AnimalHelper) > 0 || LevelOf(PerkEffect.MergeHelper) > 0;

    /// <summary>Raised when a purchase changes <see cref="IntervalFactor"/>, so animals already eating take it.</summary>
    public event Action? IntervalChanged;

    /// <summary>Seconds between a helper's looks at its button; null when it is not bought.</summary>
    public double? HelperEvery(PerkEffect helper) =>
        Rules.PerkFor(helper) is { } perk && LevelOf(perk) > 0 ? perk.ValueAt(LevelOf(perk), 0d) : null;

    /// <summary>The player's switch, kept in the save it was loaded from.</summary>
    public void SwitchHelpers()
    {
        HelpersOn = !HelpersOn;
        if (m_Store is not null)
        {
            Save(m_Store);
        }
    }

    private IPreferenceStore? m_Store;

    public int LevelOf(Perk perk) => m_PerkLevels.TryGetValue(perk.Id, out var level) ? level : 0;

    /// <summary>The level of the first perk with this effect; 0 when none is bought or the table has none.</summary>
    public int LevelOf(PerkEffect effect) => Rules.PerkFor(effect) is { } perk ? LevelOf(perk) : 0;

    /// <summary>The away cap with the longer cap bought, never shorter than the configured one.</summary>
    public TimeSpan AwayCap(TimeSpan configured) =>
        Rules.PerkFor(PerkEffect.AwayCap) is { } perk && LevelOf(perk) > 0 && TimeSpan.FromHours(perk.ValueAt(LevelOf(perk), 0d)) is var bought && bought > configured
            ? bought
            : configured;

    /// <summary>
    /// The Ribbons starting a season now would pay, for the Cash earned in all so far: what meals earned
    /// and what the time away brought in, so a player who checks in now and then earns them too.
    /// </summary>
    public double RibbonsToGain(double earnedInAll, double awayInAll) => Rules.RibbonsFor(earnedInAll - StartEarned + (awayInAll - StartAway));

    public void Load(IPreferenceStore store, SeasonRules rules)
    {
        Rules = rules;
        m_Store = store;
        m_PerkLevels.Clear();
        m_Held.Clear();
        Season = (int)read(store, SaveSchema.SeasonCount, 1d, 1d, SeasonRules.MaxSeason);
        Ribbons = read(store, SaveSchema.Ribbons, 0d, 0d, SeasonRules.MaxRibbons);
        StartEarned = read(store, SaveSchema.SeasonStartEarned, 0d, 0d, NumberText.MaxStorable, whole: false);
        // A later season saved before away earnings counted starts them from now: nothing is paid twice.
        var awayNow = NumberText.TryParseDouble(store.GetText(SaveSchema.AwayCollected), out var away) && away > 0d ? Math.Min(away, NumberText.MaxStorable) : 0d;
        StartAway = read(store, SaveSchema.SeasonStartAway, Season > 1 ? awayNow : 0d, 0d, NumberText.MaxStorable, whole: false);
        HelpersOn = read(store, SaveSchema.HelpersOn, 1d, 0d, 1d) > 0d;
        foreach (var key in store.Keys)
        {
            if (!key.StartsWith(SaveSchema.PerkPrefix, StringComparison.Ordinal) || key.EndsWith(SaveSchema.Unreadable(""), StringComparison.Ordinal))
            {
                continue;
            }

            var id = key[SaveSchema.PerkPrefix.Length..];
            if (rules.Perk(id) is not { } perk)
            {
                Log.Warning($"{key}: no perk is called '{id}'; it is left stored and gives nothing.");
                continue;
            }

            m_PerkLevels[id] = (int)read(store, key, 0d, 0d, perk.Top);
        }

        refresh();
    }

    /// <summary>Spends the next level's price; false (nothing spent) at the top or when the Ribbons fall short.</summary>
    public bool TryBuy(Perk perk)
    {
        var level = LevelOf(perk);
        if (perk.PriceOfNext(level) is not { } price || Ribbons < price)
        {
            return false;
        }

        Ribbons -= price;
        m_PerkLevels[perk.Id] = level + 1;
        var interval = IntervalFactor;
        refresh();
        if (IntervalFactor != interval)
        {
            IntervalChanged?.Invoke();
        }

        return true;
    }

    /// <summary>The player confirmed a new season: the host closes this one, keeps its save and builds the next.</summary>
    public bool StartRequested { get; private set; }

    public void RequestStart() => StartRequested = true;

    /// <summary>Writes what the player changed; a held value unchanged since loading keeps its stored text.</summary>
    public void Save(IPreferenceStore store)
    {
        write(store, SaveSchema.SeasonCount, Season, 1d);
        write(store, SaveSchema.Ribbons, Ribbons, 0d);
        write(store, SaveSchema.HelpersOn, HelpersOn ? 1d : 0d, 1d);
        foreach (var (id, level) in m_PerkLevels)
        {
            write(store, SaveSchema.Perk(id), level, 0d);
        }
    }

    private void write(IPreferenceStore store, string key, double value, double none)
    {
        if (m_Held.TryGetValue(key, out var held) && held == value)
        {
            return;
        }

        m_Held.Remove(key);
        if (value != none || store.HasKey(key))
        {
            store.SetNumberText(key, value);
        }
    }

    private double read(IPreferenceStore store, string key, double none, double min, double max, bool whole = true)
    {
        if (store.GetText(key) is not { } text)
        {
            return none;
        }

        if (!NumberText.TryParseDouble(text, out var stored))
        {
            Log.Warning($"{key}: the stored text '{text}' is not a number; using {NumberText.FromDouble(none)} (the text stays stored until this value changes).");
            m_Held[key] = none;
            return none;
        }

        var value = Math.Clamp(whole ? Math.Floor(stored) : stored, min, max);
        if (value != stored)
        {
            Log.Warning($"{key}: the stored value {text.Trim()} is outside {NumberText.FromDouble(min)} to {NumberText.FromDouble(max)}{(whole ? " or not whole" : "")}; using {NumberText.FromDouble(value)}.");
            m_Held[key] = value;
        }

        return value;
    }

    /// <summary>The scene's income factor, which takes the Ribbons' share; none for a state only read.</summary>
    public IncomeMultiplier? Multiplier { get; set; }

    private void refresh()
    {
        IncomeFactor = Rules.IncomeFactor(Ribbons);
        Multiplier?.SetFactor(IncomeShare.Ribbons, IncomeFactor);
        IntervalFactor = (float)Math.Clamp(Rules.PerkFor(PerkEffect.FasterMeals) is { } faster ? faster.ValueAt(LevelOf(faster), 1d) : 1d, 0.05d, 1d);
    }
}
