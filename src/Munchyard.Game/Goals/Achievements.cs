using System.Globalization;
using System.Text;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Stats;

namespace Munchyard.Game.Goals;

/// <summary>
/// Earns the achievements of the table from the statistics and the moments, keeps them in the save,
/// sets their share of the <see cref="IncomeMultiplier"/> and raises <see cref="MomentKind.AchievementEarned"/>
/// for each one earned. It looks again when a moment arrives and once a second of game time (for the
/// Cash held and the time played), and allocates nothing while it looks.
/// </summary>
public sealed class Achievements : MomentListener
{
    private const string RefusalsName = "Refusals";
    private const string PurchasesName = "Purchases";
    private const float LookEvery = 1f;

    private readonly List<string> m_UnknownIds = new();
    private readonly StringBuilder m_Record = new(1024);
    private bool[] m_Earned = [];
    private Level?[] m_Levels = [];
    // The save key of the breed a row names, made once: looking allocates nothing.
    private string[] m_BreedKeys = [];
    private bool m_Loaded;
    private bool m_Dirty = true;
    private bool m_Quiet;
    private float m_SinceLook;
    private int m_BreedsMet = -1;

    public required AchievementTable Table { get; init; }

    public required PlayStatistics Statistics { get; init; }

    /// <summary>Where the Cash held is read, handed in as the achievements are made.</summary>
    public ResourceManager? Resources { get; init; }

    /// <summary>The game's levels, given once they are built.</summary>
    public IReadOnlyList<Level> Levels { get; set; } = [];

    public long Refusals { get; private set; }

    public long Purchases { get; private set; }

    /// <summary>How many of the table are earned.</summary>
    public int EarnedCount { get; private set; }

    /// <summary>The share of income all earned achievements add together.</summary>
    public double TotalShare => EarnedCount * Table.Share;

    public static Achievements? Of(Scene scene) => scene.FindFirstObjectByType<Achievements>(includeInactive: true);

    public bool IsEarned(int index)
    {
        load();
        return m_Earned[index];
    }

    /// <summary>Where the achievement's statistic stands now (at most its threshold once earned).</summary>
    public double Progress(int index)
    {
        load();
        var a = Table.Achievements[index];
        return m_Earned[index] ? a.Threshold : Math.Min(a.Threshold, value(index));
    }

    public override void OnEnable()
    {
        load();
        base.OnEnable();
    }

    public override void Update()
    {
        m_SinceLook += Scene.DeltaTime;
        if (m_Dirty || m_SinceLook >= LookEvery)
        {
            Look();
        }
    }

    /// <summary>Earns every achievement whose statistic has reached its threshold.</summary>
    public void Look()
    {
        load();
        m_Dirty = false;
        m_SinceLook = 0f;
        var table = Table.Achievements;
        for (var i = 0; i < table.Count; i++)
        {
            if (!m_Earned[i] && value(i) >= table[i].Threshold)
            {
                earn(i);
            }
        }

        // A save from before the achievements earns what it had already done without a toast for each.
        m_Quiet = false;
    }

    protected override void OnMoment(Moment moment)
    {
        // Without a table (the basic game) nothing is counted and the save gains no key.
        if (Table.Achievements.Count == 0)
        {
            return;
        }

        switch (moment.Kind)
        {
            case MomentKind.Refused:
                Refusals++;
                Scene.Preferences.SetNumberText(SaveSchema.GoalCount(RefusalsName), Refusals);
                break;
            case MomentKind.Purchase:
                Purchases++;
                Scene.Preferences.SetNumberText(SaveSchema.GoalCount(PurchasesName), Purchases);
                break;
            case MomentKind.NewBreed:
                m_BreedsMet = -1;
                break;
            // Meals come many a second: the next look, at most a second on, finds what they earned.
            case MomentKind.Meal or MomentKind.AchievementEarned or MomentKind.WindowOpened or MomentKind.WindowClosed:
                return;
        }

        m_Dirty = true;
    }

    private void earn(int index)
    {
        m_Earned[index] = true;
        EarnedCount++;
        IncomeMultiplier.Of(Scene).Set(IncomeShare.Achievements, TotalShare);
        writeEarned();
        if (!m_Quiet)
        {
            GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.AchievementEarned, Index = index, Amount = Table.Share });
        }
    }

    private double value(int index)
    {
        var a = Table.Achievements[index];
        var level = m_Levels[index];
        return a.Statistic switch
        {
            AchievementStatistic.Meals => Statistics.Meals,
            AchievementStatistic.CashEarned => Statistics.CashEarned,
            AchievementStatistic.CashHeld => cash(),
            AchievementStatistic.Merges => Statistics.Merges,
            AchievementStatistic.BreedsMet => breedsMet(),
            AchievementStatistic.BreedMet => m_BreedKeys[index].Length > 0 && Scene.Preferences.GetInt(m_BreedKeys[index], 0) == 1 ? 1d : 0d,
            AchievementStatistic.LevelOpened => level is not null && level.LevelUnlocked ? 1d : 0d,
            AchievementStatistic.StagesBuilt => level?.Environment is { } e && e.props.Count > 0 && e.MaxLevelReached ? 1d : 0d,
            AchievementStatistic.RingFull => level?.FoodBowl is { } bowl && bowl.m_MaxAnimals > 0 && bowl.CalculateOccupiedSlots() >= bowl.m_MaxAnimals ? 1d : 0d,
            AchievementStatistic.TopBreed => level?.FoodBowl is { } ring && level.LevelConfig.AvailableAnimals.Length > 0 ? ring.GetAnimalCountByIndex(level.LevelConfig.AvailableAnimals.Length - 1) : 0d,
            AchievementStatistic.SecondsPlayed => Statistics.SecondsPlayed,
            AchievementStatistic.AwayCollected => Statistics.AwayCollected,
            AchievementStatistic.LongestAbsence => Statistics.LongestAbsenceSeconds,
            AchievementStatistic.Purchases => Purchases,
            AchievementStatistic.Refusals => Refusals,
            _ => 0d,
        };
    }

    private double cash() => Resources?.GetResource(ResourceManager.CashName)?.Value ?? 0d;

    // Counted again only when a new breed is met.
    private int breedsMet() => m_BreedsMet >= 0 ? m_BreedsMet : m_BreedsMet = PlayStatistics.BreedsMet(Levels);

    private void load()
    {
        if (m_Loaded)
        {
            return;
        }

        m_Loaded = true;
        var table = Table.Achievements;
        m_Earned = new bool[table.Count];
        m_Levels = new Level?[table.Count];
        m_BreedKeys = new string[table.Count];
        for (var i = 0; i < table.Count; i++)
        {
            m_Levels[i] = Achievement.HasSubject(table[i].Statistic) && !Achievement.SubjectIsBreed(table[i].Statistic) ? levelNamed(table[i].Subject) : null;
            var breed = table[i].Statistic == AchievementStatistic.BreedMet ? breedName(table[i].Subject) : "";
            m_BreedKeys[i] = breed.Length > 0 ? SaveSchema.BreedMet(breed) : "";
        }

        var store = Scene.Preferences;
        Refusals = (long)count(store, RefusalsName);
        Purchases = (long)count(store, PurchasesName);
        m_Quiet = !store.HasKey(SaveSchema.AchievementsEarned);
        readEarned(store.GetString(SaveSchema.AchievementsEarned, ""));
        IncomeMultiplier.Of(Scene).Set(IncomeShare.Achievements, TotalShare);
    }

    private void readEarned(string record)
    {
        foreach (var part in record.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var i = Table.IndexOf(part);
            if (i < 0)
            {
                // Kept as they are: a later version, or a table that dropped one, may know them.
                m_UnknownIds.Add(part);
            }
            else if (!m_Earned[i])
            {
                m_Earned[i] = true;
                EarnedCount++;
            }
        }

        if (m_UnknownIds.Count > 0)
        {
            Log.Warning($"save: {SaveSchema.AchievementsEarned}: kept and ignored achievements this version does not know: {string.Join(", ", m_UnknownIds)}");
        }
    }

    private void writeEarned()
    {
        // The one text an earning costs: the record itself, built in a buffer kept for it.
        var record = m_Record.Clear();
        foreach (var id in m_UnknownIds)
        {
            record.Append(id).Append(',');
        }

        for (var i = 0; i < m_Earned.Length; i++)
        {
            if (m_Earned[i])
            {
                record.Append(Table.Achievements[i].Id).Append(',');
            }
        }

        if (record.Length > 0)
        {
            record.Length--;
        }

        Scene.Preferences.SetString(SaveSchema.AchievementsEarned, record.ToString());
    }

    private static double count(Engine.Storage.IPreferenceStore store, string name)
    {
        var key = SaveSchema.GoalCount(name);
        var text = store.GetText(key);
        if (text is null)
        {
            return 0d;
        }

        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && value >= 0d)
        {
            return Math.Floor(value);
        }

        Log.Warning($"save: {key}: '{text}' is not a count; read as 0");
        return 0d;
    }

    private Level? levelNamed(string id)
    {
        foreach (var level in Levels)
        {
            if (level.SaveId == id)
            {
                return level;
            }
        }

        return null;
    }

    private string breedName(string id)
    {
        foreach (var level in Levels)
        {
            foreach (var breed in level.LevelConfig.AvailableAnimals)
            {
                if (breed.AssetName == id)
                {
                    return breed.BreedName;
                }
            }
        }

        return "";
    }
}
