/*
 * Starts a game on a store that holds a single out-of-range value, and plays it through two
 * starts. Each row of Integers or Texts is one test: playOn writes the value into an empty memory
 * store, builds the game on it, plays, restarts and plays again, so the second start meets what
 * the first run left behind. The play method buys, changes level and checks the balance on each
 * frame, then looks at hook exceptions and the number of animals.
 */
using Munchyard.Engine.Storage;
using Munchyard.Game.Bowl;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Tests.Play;

namespace Munchyard.Game.Tests.Reliability;

/// <summary>
/// A save that checks but was edited by hand: one stored value out of any range the game writes. The game starts on
/// it, plays and buys for a while and starts again, with nothing thrown and a sound balance throughout.
/// </summary>
public class HandEditedSaveTests
{
    /// <summary>
    /// The int.MaxValue rows also reach code that counts one further, where unchecked arithmetic
    /// would wrap to a negative number.
    /// </summary>
    public static TheoryData<string, int> Integers => new()
    {
        { LevelPurchases.Speed.KeyIn(TestKeys.Farm), -5 },
        { LevelPurchases.Speed.KeyIn(TestKeys.Farm), 1_000_000 },
        { LevelPurchases.Speed.KeyIn(TestKeys.Farm), int.MaxValue },
        { LevelPurchases.Income.KeyIn(TestKeys.Farm), -1 },
        { LevelPurchases.Income.KeyIn(TestKeys.Farm), int.MaxValue },
        { LevelPurchases.Animal.KeyIn(TestKeys.Farm), -3 },
        { LevelPurchases.Animal.KeyIn(TestKeys.Farm), int.MaxValue },
        { LevelPurchases.Merge.KeyIn(TestKeys.Farm), int.MinValue },
        { LevelPurchases.Merge.KeyIn(TestKeys.Farm), int.MaxValue },
        { SaveSchema.CurrentLevelIndex, 42 },
        { SaveSchema.CurrentLevelIndex, -1 },
        { TestKeys.Meadow.IsUnlocked, 7 },
        { TestKeys.Farm.IsUnlocked, 0 },
        { TestKeys.CashMilestone, 99 },
        { TestKeys.CashMilestone, -5 },
        { TestKeys.Farm.Stages, -1 },
        { TestKeys.Meadow.Stages, 999 },
    };

    /// <summary>
    /// 1E+400 lies beyond the largest double, about 1.8E+308, so it has no finite value to load.
    /// Negative zero compares equal to zero and passes the balance check.
    /// </summary>
    public static TheoryData<string, string> Texts => new()
    {
        { TestKeys.Farm.Animals, "99999" },
        { TestKeys.Farm.Animals, "9999,9999,0,0,0" },
        { TestKeys.Farm.Animals, "-1,x,," },
        { TestKeys.Farm.Animals, "ab\u00e9\u0000" },
        { TestKeys.CashBuffs, "NaN" },
        { TestKeys.CashBuffs, "1E+400" },
        { TestKeys.CashBuffs, "-1E+300" },
        { TestKeys.CashBase, "1E+400" },
        { TestKeys.CashBase, "-0" },
    };

    [Theory]
    [MemberData(nameof(Integers))]
    public void AnIntegerOutOfRange(string key, int value) => playOn(store => store.SetInt(key, value));

    [Theory]
    [MemberData(nameof(Texts))]
    public void AText(string key, string value) => playOn(store => store.SetString(key, value));

    private static void playOn(Action<MemoryPreferenceStore> edit)
    {
        var store = new MemoryPreferenceStore();
        // The edit has to come before the game is built, so that loading meets the value.
        edit(store);
        var game = new Play.Game(store);
        play(game);
        game = game.Restart();
        play(game);
        game.Scene.Quit();
    }

    /// <summary>Two minutes of a player buying whatever the buttons allow, with the balance checked each frame.</summary>
    private static void play(Play.Game game)
    {
        // 7200 frames at 60 a second. Buying comes twice a second and the level changes every ten
        // seconds, both starting at frame 0.
        for (var frame = 0; frame < 7200; frame++)
        {
            if (frame % 30 == 0)
            {
                GreedyPlayTests.BuyCheapest(game);
            }

            if (frame % 600 == 0)
            {
                game.Levels.GoToNextLevel();
            }

            game.Step();
            // Value rather than BaseValue, so a bad stored buff shows here as well as a bad base.
            var cash = game.Cash.Value;
            Assert.True(double.IsFinite(cash) && cash >= 0d, $"Cash is {cash} at frame {frame}");
        }

        Assert.Equal(0, game.Scene.HookExceptionCount);
        var animals = game.Scene.FindObjectsByType<Animal>().Count;
        // The upper bound catches a huge stored count, such as 9999, being turned into that many
        // animals.
        Assert.InRange(animals, 0, 200);
    }
}
