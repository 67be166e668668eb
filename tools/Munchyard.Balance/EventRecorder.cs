using Munchyard.Content.Play;
using Munchyard.Content.World;
using Munchyard.Game.Goals;
using Munchyard.Game.Levels;

namespace Munchyard.Balance;

/// <summary>
/// Watches the game as it plays and notes each event once, at the game time it was first seen: levels
/// unlocking (from the level manager's event), breeds, stages and upgrades reaching their top (from the
/// levels' state after every frame), and each achievement earned, once the frame that earned it ends.
/// </summary>
internal sealed class EventRecorder
{
    // What can reach a top in a level: the animals (the bowl full), income, speed, the stages. Merges have none,
    // and a merge makes room for animals again, so the content's end asks only for the last three.
    private static readonly string[] s_Upgrades = ["animals", "income", "speed", "stages"];

    private readonly List<BalanceEvent> m_Events = new();
    private readonly Action<Level> m_OnUnlocked;
    private IReadOnlyList<Level> m_Levels = [];
    private bool[] m_Unlocked = [];
    private int[] m_Breeds = [];
    private int[] m_Stages = [];
    private bool[,] m_Maxed = new bool[0, 0];
    private Achievements? m_Achievements;
    private bool[] m_Earned = [];
    private int m_EarnedCount;
    private double m_Now;

    public EventRecorder() => m_OnUnlocked = onUnlocked;

    public IReadOnlyList<BalanceEvent> Events => m_Events;

    /// <summary>Every level is unlocked and every income level, speed level and stage of every level is bought.</summary>
    public bool ContentEnded { get; private set; }

    public bool AllUnlocked { get; private set; }

    /// <summary>How many achievements the game has; none in the basic game.</summary>
    public int AchievementCount => m_Earned.Length;

    /// <summary>Every achievement of the table is earned (none left to wait for).</summary>
    public bool AllEarned => m_EarnedCount == m_Earned.Length;

    /// <summary>The ids of the achievements not earned yet, in the table's order.</summary>
    public IEnumerable<string> NotEarned()
    {
        for (var i = 0; i < m_Earned.Length; i++)
        {
            if (!m_Earned[i])
            {
                yield return m_Achievements!.Table.Achievements[i].Id;
            }
        }
    }

    /// <summary>Follows a newly started game; what it already shows (a level unlocked while it started) is noted at <paramref name="seconds"/>.</summary>
    public void Attach(PlaySession game, double seconds)
    {
        if (m_Levels.Count == 0)
        {
            var count = game.Levels.Levels.Count;
            m_Unlocked = new bool[count];
            m_Breeds = new int[count];
            m_Stages = new int[count];
            m_Maxed = new bool[count, s_Upgrades.Length];
            for (var i = 0; i < count; i++)
            {
                var level = game.Levels.Levels[i];
                // The first level is open from the start; that is no event.
                m_Unlocked[i] = level.LevelUnlocked && level.GetUnlockCost() <= 0d;
                m_Breeds[i] = -1;
            }
        }

        m_Levels = game.Levels.Levels;
        m_Achievements = Achievements.Of(game.Scene);
        if (m_Earned.Length == 0 && m_Achievements is { } goals)
        {
            m_Earned = new bool[goals.Table.Achievements.Count];
        }

        game.Levels.OnLevelUnlockedEvent.AddListener(m_OnUnlocked);
        m_Now = seconds;
        for (var i = 0; i < m_Levels.Count; i++)
        {
            if (m_Levels[i].LevelUnlocked)
            {
                onUnlocked(m_Levels[i]);
            }
        }

        Observe(seconds);
    }

    /// <summary>The time the next frame will end at: an unlock raised during it is noted then.</summary>
    public void Begin(double seconds) => m_Now = seconds;

    public void Observe(double seconds)
    {
        m_Now = seconds;
        var done = AllUnlocked;
        for (var i = 0; i < m_Levels.Count; i++)
        {
            var level = m_Levels[i];
            var name = level.SceneObject.Name;
            var config = level.Config;
            var bowl = level.FoodBowl!;
            foreach (var slot in bowl.AnimalSlots)
            {
                if (slot.IsOccupied && slot.Animal!.Index > m_Breeds[i])
                {
                    for (var b = m_Breeds[i] + 1; b <= slot.Animal.Index; b++)
                    {
                        m_Events.Add(new BalanceEvent(seconds, BalanceEvent.BreedSeen, name, config.AvailableAnimals[b].BreedName));
                    }

                    m_Breeds[i] = slot.Animal.Index;
                }
            }

            if (level.Environment is { } environment)
            {
                while (m_Stages[i] < environment.Level)
                {
                    m_Stages[i]++;
                    m_Events.Add(new BalanceEvent(seconds, BalanceEvent.Stage, name, $"{m_Stages[i]} of {environment.props.Count}"));
                }
            }

            note(i, 0, !bowl.HasSpace);
            done &= note(i, 1, level.IncomeUpgradeLevel >= config.MaxIncomeUpgradeLevel - 1);
            done &= note(i, 2, level.SpeedUpgradeLevel >= config.MaxSpeedUpgradeLevel - 1);
            done &= note(i, 3, level.Environment is null || level.Environment.MaxLevelReached);
        }

        noteAchievements(seconds);
        if (done && !ContentEnded)
        {
            ContentEnded = true;
            m_Events.Add(new BalanceEvent(seconds, BalanceEvent.ContentEnd, "", "every level unlocked, every income and speed level and every stage bought"));
        }
    }

    /// <summary>Notes what the strategy did or the game raised outside the levels' state: a season, a perk, an achievement.</summary>
    public void Note(double seconds, string kind, string level, string detail) => m_Events.Add(new BalanceEvent(seconds, kind, level, detail));

    /// <summary>Notes the longest wait once the run is over, in time order with the rest.</summary>
    public void NoteLongestWait(double start, double length)
    {
        var at = m_Events.FindIndex(e => e.Seconds > start);
        m_Events.Insert(at < 0 ? m_Events.Count : at, new BalanceEvent(start, BalanceEvent.LongestWait, "", $"{length:F1} s"));
    }

    // The table is looked through only when the count moved: every frame it is one comparison.
    private void noteAchievements(double seconds)
    {
        if (m_Achievements is not { } goals || goals.EarnedCount == m_EarnedCount)
        {
            return;
        }

        var table = goals.Table.Achievements;
        for (var i = 0; i < m_Earned.Length; i++)
        {
            if (!m_Earned[i] && goals.IsEarned(i))
            {
                m_Earned[i] = true;
                m_EarnedCount++;
                m_Events.Add(new BalanceEvent(seconds, BalanceEvent.Achievement, "", $"{table[i].Id}: {table[i].Name}"));
            }
        }
    }

    private bool note(int level, int upgrade, bool maxed)
    {
        if (maxed && !m_Maxed[level, upgrade])
        {
            m_Maxed[level, upgrade] = true;
            m_Events.Add(new BalanceEvent(m_Now, BalanceEvent.Maxed, m_Levels[level].SceneObject.Name, s_Upgrades[upgrade]));
        }

        return m_Maxed[level, upgrade];
    }

    private void onUnlocked(Level level)
    {
        for (var i = 0; i < m_Levels.Count; i++)
        {
            if (m_Levels[i] == level && !m_Unlocked[i])
            {
                m_Unlocked[i] = true;
                m_Events.Add(new BalanceEvent(m_Now, BalanceEvent.LevelUnlocked, level.SceneObject.Name, Title(level)));
                AllUnlocked = Array.TrueForAll(m_Unlocked, u => u);
            }
        }
    }

    /// <summary>The title the player sees on the level.</summary>
    public static string Title(Level level) => level.SceneObject.GetComponent<LevelInfo>()?.Title ?? level.SceneObject.Name;
}
