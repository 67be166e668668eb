/*
 * Steps a Simulation one Tick at a time and notes what the game itself shows, then checks the
 * result of Finish against those notes. The order is Open, which makes the game available, then
 * Tick until IsOver or an earlier stop, then Finish for the events, samples and totals. The greedy
 * test covers unlocks, breeds, stages, tops and money, and the theory covers achievements. The
 * idle test covers time away, where a check-in replaces simulation.Game, so the loops there read
 * the game afresh after a tick.
 */
using Munchyard.Content;
using Munchyard.Content.Play;
using Munchyard.Game.Goals;
using Munchyard.Game.UI;

namespace Munchyard.Balance.Tests;

/// <summary>A short greedy run, watched frame by frame from outside the simulator: its events are what the scene did, when it did it.</summary>
public class SimulationTests
{
    /// <summary>
    /// Listeners run inside a tick, before simulation.Time moves on, so they add one Frame to get
    /// the time at which the simulator stamps the event.
    /// </summary>
    private const double Frame = PlaySession.Frame;

    /// <summary>
    /// Upgrade levels top out at one below the configured maximum: with a maximum of 10, level 9 is
    /// the top.
    /// </summary>
    private static bool reachedATop(Game.Levels.Level level) =>
        !level.FoodBowl!.HasSpace || level.IncomeUpgradeLevel >= level.Config.MaxIncomeUpgradeLevel - 1
        || level.SpeedUpgradeLevel >= level.Config.MaxSpeedUpgradeLevel - 1 || level.Environment!.MaxLevelReached;

    [Fact]
    public void AGreedyRunUntilTheSecondLevelReportsTheScenesUnlocksBreedsStagesAndTopsAtTheirFrames()
    {
        var simulation = new Simulation(new GreedyStrategy(), hours: 12 / 60d, GameContent.Load());
        simulation.Open();
        var game = simulation.Game;
        var levels = game.Levels.Levels;
        var second = levels[1];

        // The scene's own word: its unlock event, and the frame at which Cash first reached the price.
        var unlocked = new List<(string Level, double Seconds)>();
        // Attached after Open and before the first Tick, so no unlock made during play is missed.
        game.Levels.OnLevelUnlockedEvent.AddListener(level => unlocked.Add((level.SceneObject.Name, simulation.Time + Frame)));
        double? reached = null;
        // While Cash is below the price the right side is null and reached stays open. The first
        // value that covers the price fixes it, and later changes of Cash leave it alone.
        game.Cash.OnValueChange.AddListener((_, baseValue, _) => reached ??= baseValue >= second.GetUnlockCost() ? simulation.Time + Frame : null);

        // Breeds as the game records them (the new-breed card's key), and stages as the environments count them.
        var breeds = levels.SelectMany(l => l.Config.AvailableAnimals.Select(a => (Level: l.SceneObject.Name, a.BreedName))).ToList();
        var seen = new Dictionary<string, double>();
        var stages = new List<(string Level, int Stage, double Seconds)>();
        var stageCounts = new int[levels.Count];
        double? unlockedAt = null;
        // On past the unlock until some level has reached a top too.
        while (!simulation.IsOver && (unlockedAt is null || simulation.Time < unlockedAt + 30 || !levels.Any(reachedATop)))
        {
            simulation.Tick();
            foreach (var (level, breed) in breeds)
            {
                // Checking the dictionary first keeps the time of the first tick at which the
                // breed showed as unlocked. No Frame is added, because the tick is already over.
                if (!seen.ContainsKey(breed) && NewDogUnlockWindow.CheckIfUnlocked(breed))
                {
                    seen[breed] = simulation.Time;
                }
            }

            for (var i = 0; i < levels.Count; i++)
            {
                // A loop and not a single test, so an environment that gains two stages in one
                // tick gives two entries with the same time, numbered from 1.
                while (stageCounts[i] < levels[i].Environment!.Level)
                {
                    stages.Add((levels[i].SceneObject.Name, ++stageCounts[i], simulation.Time));
                }
            }

            if (second.LevelUnlocked)
            {
                unlockedAt ??= simulation.Time;
            }
        }

        var result = simulation.Finish();
        Assert.True(second.LevelUnlocked, "greedy play opens the second level within twelve game minutes");

        var unlocks = result.Events.Where(e => e.Kind == BalanceEvent.LevelUnlocked).ToList();
        var only = Assert.Single(unlocks);
        Assert.Equal(("Meadow", "Green Meadow"), (only.Level, only.Detail));
        var (name, at) = Assert.Single(unlocked);
        Assert.Equal(second.SceneObject.Name, name);
        Assert.Equal(at, only.Seconds, 6);
        // Together with the check above, this says the level opens in the very frame in which Cash
        // first covers its price.
        Assert.Equal(reached!.Value, only.Seconds, 6);
        // The whole list is compared, so content from Load, unlike that from LoadGame in the
        // achievements test, must print no achievement lines.
        Assert.Equal([$"greedy: level Green Meadow unlocked at {only.Seconds:F0} s", "greedy: content not finished in 0.2 h"], BalanceCommand.Lines(result));

        var breedEvents = result.Events.Where(e => e.Kind == BalanceEvent.BreedSeen).ToList();
        // OrderBy is stable, so breeds first seen in the same tick are expected in the order of
        // the breeds list, level by level.
        Assert.Equal(seen.OrderBy(p => p.Value).Select(p => p.Key), breedEvents.Select(e => e.Detail));
        foreach (var e in breedEvents)
        {
            Assert.Equal(seen[e.Detail], e.Seconds, 6);
            Assert.Equal(breeds.First(b => b.BreedName == e.Detail).Level, e.Level);
        }

        // Without this, two empty lists would satisfy the comparisons below.
        Assert.NotEmpty(stages);
        Assert.Equal(stages.Select(s => (s.Level, $"{s.Stage} of {levels.First(l => l.SceneObject.Name == s.Level).Environment!.props.Count}")), result.Events.Where(e => e.Kind == BalanceEvent.Stage).Select(e => (e.Level, e.Detail)));
        // No tolerance is needed: both sides are the simulator's clock at the end of the same
        // tick.
        Assert.Equal(stages.Select(s => s.Seconds), result.Events.Where(e => e.Kind == BalanceEvent.Stage).Select(e => e.Seconds));

        // Each top noted is a top the level has reached, and each top reached is noted.
        var tops = result.Events.Where(e => e.Kind == BalanceEvent.Maxed).Select(e => (e.Level, e.Detail)).ToHashSet();
        foreach (var level in levels)
        {
            var c = level.Config;
            var n = level.SceneObject.Name;
            // An implication, not an equality: a bowl that is full now must have been noted, but a
            // noted one still passes if it has space again. The three checks below hold in both
            // directions.
            Assert.Equal(!level.FoodBowl!.HasSpace || tops.Contains((n, "animals")), tops.Contains((n, "animals")));
            Assert.Equal(level.IncomeUpgradeLevel >= c.MaxIncomeUpgradeLevel - 1, tops.Contains((n, "income")));
            Assert.Equal(level.SpeedUpgradeLevel >= c.MaxSpeedUpgradeLevel - 1, tops.Contains((n, "speed")));
            Assert.Equal(level.Environment!.MaxLevelReached, tops.Contains((n, "stages")));
        }

        Assert.NotEmpty(tops);

        // Every purchase went through a button, and the books balance: what came in, less what was paid, is the Cash left.
        Assert.Equal(levels.Sum(l => l.AddAnimalUpgradeLevel + l.IncomeUpgradeLevel + l.SpeedUpgradeLevel + l.MergeUpgradeLevel + l.Environment!.Level), result.Purchases);
        var earned = 0d;
        // A sample's income is the average since the sample before it, so the sum starts at the
        // second: 5 a second over 10 seconds adds 50.
        for (var i = 1; i < result.Samples.Count; i++)
        {
            earned += result.Samples[i].IncomePerSecond * (result.Samples[i].Seconds - result.Samples[i - 1].Seconds);
        }

        Assert.Equal(game.Cash.BaseValue, result.Samples[^1].Cash);
        // Three decimals leave room for the rounding that comes from rebuilding the earnings out
        // of rates and time spans.
        Assert.Equal(result.Samples[0].Cash + earned - result.Spent, game.Cash.BaseValue, 3);
        Assert.Equal(simulation.Time, result.Samples[^1].Seconds, 6);
        Assert.True(result.Events.Zip(result.Events.Skip(1)).All(p => p.First.Seconds <= p.Second.Seconds), "events in time order");
    }

    /// <summary>
    /// The 61 idle minutes run past the first hour, so the first-hour count and the total can
    /// differ there.
    /// </summary>
    [Theory]
    [InlineData("greedy", 10)]
    [InlineData("idle", 61)]
    public void EachAchievementIsAnEventOnceAtTheFrameTheGameEarnedItAcrossRestarts(string strategy, int minutes)
    {
        var simulation = new Simulation(Strategy.Create(strategy), hours: minutes / 60d, GameContent.LoadGame());
        simulation.Open();
        var earnedAt = new Dictionary<string, double>();
        while (!simulation.IsOver)
        {
            simulation.Tick();
            // Looked up again after each tick, because a check-in replaces the game and its scene.
            var goals = Achievements.Of(simulation.Game.Scene)!;
            for (var i = 0; i < goals.Table.Achievements.Count; i++)
            {
                if (goals.IsEarned(i))
                {
                    // TryAdd keeps the first time, although an earned achievement is met again on
                    // later ticks and after restarts.
                    earnedAt.TryAdd(goals.Table.Achievements[i].Id, simulation.Time);
                }
            }
        }

        var result = simulation.Finish();
        var events = result.Events.Where(e => e.Kind == BalanceEvent.Achievement).ToList();
        Assert.True(events.Count >= 5, $"{events.Count} achievements in {minutes} minutes of {strategy} play");
        // The dictionary holds one entry per id, so an achievement reported again after a restart
        // would push the event count above it.
        Assert.Equal(earnedAt.Count, events.Count);
        // At its frame's end, or (earned by a check-in's start-up, before this loop looks) at the opening just before.
        foreach (var e in events)
        {
            // The detail starts with the achievement's id and a colon. A detail without a colon
            // would make the slice throw.
            var seen = earnedAt[e.Detail[..e.Detail.IndexOf(':')]];
            Assert.InRange(e.Seconds, seen - Frame - 1e-6, seen + 1e-6);
        }

        var table = GameContent.LoadGame().Achievements.Achievements;
        Assert.Equal(table.Count, result.Achievements);
        Assert.Equal(table.Select(a => a.Id).Where(id => !earnedAt.ContainsKey(id)), result.NotEarned);
        // An achievement earned at exactly 3600 seconds belongs to the first hour; only later ones
        // are added here.
        Assert.Equal(events.Count, result.EarnedWithin(3600d) + events.Count(e => e.Seconds > 3600d));
        Assert.Contains($"{strategy}: {result.EarnedWithin(3600d)} achievements earned in the first hour, {events.Count} of {table.Count} in {minutes / 60d:0.##} h", BalanceCommand.Lines(result));
    }

    [Fact]
    public void AnIdleRunIsCreditedItsTimeAwayByTheGamesOwnAwayPathAtEachCheckIn()
    {
        var simulation = new Simulation(new IdleStrategy(), hours: 61 / 60d, GameContent.Load());
        simulation.Open();
        var checkIns = new List<(double Seconds, double Away, double Credited)>();
        while (!simulation.IsOver)
        {
            // Kept to notice the swap: a tick that checks in leaves a different game object
            // behind, while the old one still holds the Cash it closed with.
            var before = simulation.Game;
            simulation.Tick();
            if (simulation.Game != before)
            {
                // The game was closed and opened again: what it credited at start-up is the whole difference.
                var credit = simulation.Game.World.Managers.AwayEarnings!.StartUpCredit;
                Assert.Equal(before.Cash.BaseValue + credit.Amount, simulation.Game.Cash.BaseValue, 6);
                // The tick opened the game, then played its first frame.
                checkIns.Add((simulation.Time - Frame, credit.Away.TotalSeconds, credit.Amount));
            }
        }

        var result = simulation.Finish();
        Assert.Equal(2, checkIns.Count);
        for (var i = 0; i < checkIns.Count; i++)
        {
            Assert.Equal((i + 1) * IdleStrategy.CheckInSeconds, checkIns[i].Seconds, 1);
            // Time away is the check-in interval less the seconds played at its start, compared to
            // the whole second.
            Assert.Equal(IdleStrategy.CheckInSeconds - IdleStrategy.PlaySeconds, checkIns[i].Away, 0);
            Assert.True(checkIns[i].Credited > 0, "the animals earned while the game was closed");
        }

        // Each level the credit opened is noted at the check-in that opened it.
        var unlocks = result.Events.Where(e => e.Kind == BalanceEvent.LevelUnlocked).ToList();
        Assert.NotEmpty(unlocks);
        // An unlock at any other moment fails, so in this run levels open through the credit and
        // not during the played seconds.
        Assert.All(unlocks, u => Assert.Contains(checkIns, c => Math.Abs(c.Seconds - u.Seconds) < 1e-6));
        // Asks the game of the last check-in, so an unlock must also have survived the restarts
        // after it.
        Assert.All(unlocks, u => Assert.True(simulation.Game.Levels.Levels.First(l => l.SceneObject.Name == u.Level).LevelUnlocked));

        var earned = 0d;
        for (var i = 1; i < result.Samples.Count; i++)
        {
            earned += result.Samples[i].IncomePerSecond * (result.Samples[i].Seconds - result.Samples[i - 1].Seconds);
        }

        // The books balance across restarts only if the samples' income includes what was credited
        // for the time away.
        Assert.Equal(result.Samples[0].Cash + earned - result.Spent, simulation.Game.Cash.BaseValue, 3);
    }
}
