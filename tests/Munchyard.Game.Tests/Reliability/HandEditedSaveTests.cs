using Munchyard.Engine.Storage;
using Munchyard.Game.Bowl;
using Munchyard.Game.Tests.Play;

namespace Munchyard.Game.Tests.Reliability;

/// <summary>
/// A save that checks but was edited by hand: one stored value out of any range the game writes. The game starts on
/// it, plays and buys for a while and starts again, with nothing thrown and a sound balance throughout.
/// </summary>
public class HandEditedSaveTests
{
    [Theory]
    [InlineData("Farm_SpeedUpgradeLevel", -5)]
    [InlineData("Farm_SpeedUpgradeLevel", 1_000_000)]
    [InlineData("Farm_SpeedUpgradeLevel", int.MaxValue)]
    [InlineData("Farm_IncoemUpgradeLevel", -1)]
    [InlineData("Farm_IncoemUpgradeLevel", int.MaxValue)]
    [InlineData("Farm_AddAnimalUpgradeLevel", -3)]
    [InlineData("Farm_AddAnimalUpgradeLevel", int.MaxValue)]
    [InlineData("Farm_MergeUpgradeLevel", int.MinValue)]
    [InlineData("Farm_MergeUpgradeLevel", int.MaxValue)]
    [InlineData("_currentLevelIndex", 42)]
    [InlineData("_currentLevelIndex", -1)]
    [InlineData("MeadowIsUnlocked", 7)]
    [InlineData("FarmIsUnlocked", 0)]
    [InlineData("Cash_m_LastMilestoneReachedIndex", 99)]
    [InlineData("Cash_m_LastMilestoneReachedIndex", -5)]
    [InlineData("Farm_ENVIRONMENT_SAVE", -1)]
    [InlineData("Meadow_ENVIRONMENT_SAVE", 999)]
    public void AnIntegerOutOfRange(string key, int value) => playOn(store => store.SetInt(key, value));

    [Theory]
    [InlineData("Farm_AnimalSaveInfo", "99999")]
    [InlineData("Farm_AnimalSaveInfo", "9999,9999,0,0,0")]
    [InlineData("Farm_AnimalSaveInfo", "-1,x,,")]
    [InlineData("Farm_AnimalSaveInfo", "ab\u00e9\u0000")]
    [InlineData("Cash_Buffs", "NaN")]
    [InlineData("Cash_Buffs", "1E+400")]
    [InlineData("Cash_Buffs", "-1E+300")]
    [InlineData("Cash_BaseValue", "1E+400")]
    [InlineData("Cash_BaseValue", "-0")]
    public void AText(string key, string value) => playOn(store => store.SetString(key, value));

    private static void playOn(Action<MemoryPreferenceStore> edit)
    {
        var store = new MemoryPreferenceStore();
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
            var cash = game.Cash.Value;
            Assert.True(double.IsFinite(cash) && cash >= 0d, $"Cash is {cash} at frame {frame}");
        }

        Assert.Equal(0, game.Scene.HookExceptionCount);
        var animals = game.Scene.FindObjectsByType<Animal>().Count;
        Assert.InRange(animals, 0, 200);
    }
}
