using System.Globalization;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;

namespace Munchyard.Game.Stats;

/// <summary>
/// Local statistics of play, heard from the moments and kept in the save under <c>Stats_…</c> keys:
/// game time played, Cash the meals earned (in all and per level), meals, merges, breeds met, away
/// earnings collected and the longest absence. Nothing is ever sent anywhere. Counted in memory and
/// written five game minutes apart and at quit, so a meal costs no save write.
/// </summary>
public sealed class PlayStatistics : MomentListener
{
    private const float WriteEvery = 300f;

    private readonly Dictionary<Level, double> m_EarnedIn = new();
    private bool m_Loaded;
    private float m_SinceWrite;

    public double SecondsPlayed { get; private set; }

    public double CashEarned { get; private set; }

    public long Meals { get; private set; }

    public long Merges { get; private set; }

    public double AwayCollected { get; private set; }

    public double LongestAbsenceSeconds { get; private set; }

    /// <summary>Cash the meals of one level earned.</summary>
    public double EarnedIn(Level level)
    {
        load();
        return m_EarnedIn.TryGetValue(level, out var earned) ? earned : number(key(level));
    }

    public override void OnEnable()
    {
        load();
        base.OnEnable();
    }

    public override void Update()
    {
        SecondsPlayed += Scene.DeltaTime;
        m_SinceWrite += Scene.DeltaTime;
        if (m_SinceWrite >= WriteEvery)
        {
            Write();
        }
    }

    public override void OnApplicationQuit() => Write();

    /// <summary>Puts the counts in the save (written with its next write).</summary>
    public void Write()
    {
        m_SinceWrite = 0f;
        Prefs.SetNumberText(SaveSchema.SecondsPlayed, SecondsPlayed);
        Prefs.SetNumberText(SaveSchema.CashEarned, CashEarned);
        Prefs.SetNumberText(SaveSchema.Meals, Meals);
        Prefs.SetNumberText(SaveSchema.Merges, Merges);
        Prefs.SetNumberText(SaveSchema.AwayCollected, AwayCollected);
        Prefs.SetNumberText(SaveSchema.LongestAbsenceSeconds, LongestAbsenceSeconds);
        foreach (var (level, earned) in m_EarnedIn)
        {
            Prefs.SetNumberText(key(level), earned);
        }
    }

    /// <summary>The statistics as lines for the settings window, the levels given in order.</summary>
    public string Describe(IReadOnlyList<Level> levels, Localizer texts)
    {
        var lines = new List<string>
        {
            texts.Get("stats-played", TextArg.Text("time", AwayTime.WordsWithSeconds(SecondsPlayed, texts))),
            texts.Get("stats-cash", TextArg.Text("amount", ShownNumbers.Text(CashEarned) + "$")),
        };
        var perLevel = new List<string>();
        foreach (var level in levels)
        {
            var earned = EarnedIn(level);
            if (earned > 0d)
            {
                perLevel.Add($"{texts.Get("level-" + level.SceneObject.Name, level.SceneObject.Name)} {ShownNumbers.Text(earned)}$");
            }
        }

        if (perLevel.Count > 0)
        {
            lines.Add("  " + string.Join(", ", perLevel));
        }

        lines.Add(texts.Get("stats-meals", TextArg.Text("meals", ShownNumbers.Count(Meals)), TextArg.Text("merges", ShownNumbers.Count(Merges))));
        lines.Add(texts.Get("stats-breeds", TextArg.Count("count", BreedsMet(levels))));
        lines.Add(texts.Get("stats-away", TextArg.Text("amount", ShownNumbers.Text(AwayCollected) + "$")));
        lines.Add(texts.Get("stats-longest", TextArg.Text("time", LongestAbsenceSeconds > 0d ? AwayTime.Words(TimeSpan.FromSeconds(LongestAbsenceSeconds), texts) : texts.Get("stats-none-yet"))));
        return string.Join('\n', lines);
    }

    /// <summary>
    /// The breeds the save marks as met, over every level's list: the same record the breed list
    /// shows, so a save from before the statistics counts the breeds it already had.
    /// </summary>
    public static int BreedsMet(IReadOnlyList<Level> levels)
    {
        var met = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in levels)
        {
            foreach (var breed in level.LevelConfig.AvailableAnimals)
            {
                if (NewDogUnlockWindow.CheckIfUnlocked(breed.BreedName))
                {
                    met.Add(breed.BreedName);
                }
            }
        }

        return met.Count;
    }

    protected override void OnMoment(Moment moment)
    {
        switch (moment.Kind)
        {
            case MomentKind.Meal:
                Meals++;
                CashEarned += moment.Amount;
                if (moment.Level is Level level)
                {
                    // Only the first meal of a level allocates its entry.
                    m_EarnedIn[level] = EarnedIn(level) + moment.Amount;
                }

                break;
            case MomentKind.Merged:
                Merges++;
                break;
            case MomentKind.AwayCredited:
                AwayCollected += moment.Amount;
                LongestAbsenceSeconds = Math.Max(LongestAbsenceSeconds, moment.Seconds);
                break;
        }
    }

    private void load()
    {
        if (m_Loaded)
        {
            return;
        }

        m_Loaded = true;
        SecondsPlayed = number(SaveSchema.SecondsPlayed);
        CashEarned = number(SaveSchema.CashEarned);
        Meals = (long)number(SaveSchema.Meals);
        Merges = (long)number(SaveSchema.Merges);
        AwayCollected = number(SaveSchema.AwayCollected);
        LongestAbsenceSeconds = number(SaveSchema.LongestAbsenceSeconds);
    }

    // A count that cannot be read (edited by hand) starts again from nothing rather than stop the game.
    private static double number(string key) =>
        double.TryParse(Prefs.GetString(key, "0"), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && value >= 0d ? value : 0d;

    private static string key(Level level) => level.Keys.CashEarned;
}
