using Munchyard.Game.Levels;

namespace Munchyard.Game.Tests.Play;

[Collection(GameStateCollection.Name)]
public class StartUpTests
{
    [Fact]
    public void AFreshSaveStartsOnTheFirstLevelWithNoAnimals()
    {
        var game = new Game();
        Assert.Equal(0, game.Levels.CurrentLevelIndex);
        Assert.All(game.Levels.Levels, l => Assert.Equal(0, l.FoodBowl!.CalculateOccupiedSlots()));
        Assert.All(game.Levels.Levels, l => Assert.Equal(0, l.AddAnimalUpgradeLevel + l.IncomeUpgradeLevel + l.SpeedUpgradeLevel + l.MergeUpgradeLevel));
        Assert.True(game.Levels.Levels[0].LevelUnlocked);
        Assert.False(game.Levels.Levels[1].LevelUnlocked);
        Assert.Equal("00000", game.Levels.Levels[0].GetSavedAnimals());
    }

    [Fact]
    public void AnimalsSavedInTwoLevelsComeBackAndBothLevelsEarn()
    {
        var game = new Game();
        game.Store.SetInt("MeadowIsUnlocked", 1);
        game.Store.SetString("Farm_AnimalSaveInfo", "21000");
        game.Store.SetString("Meadow_AnimalSaveInfo", "30100");
        game = game.Restart();
        Assert.Equal(3, game.Levels.Levels[0].FoodBowl!.CalculateOccupiedSlots());
        Assert.Equal(4, game.Levels.Levels[1].FoodBowl!.CalculateOccupiedSlots());
        Assert.Equal(1, game.Levels.Levels[1].FoodBowl!.GetAnimalCountByIndex(2));

        var before = game.Cash.BaseValue;
        game.Run(10f);
        var earned = game.Cash.BaseValue - before;
        var farmOnly = 0d;
        foreach (var slot in game.Levels.Levels[0].FoodBowl!.AnimalSlots)
        {
            if (slot.IsOccupied)
            {
                farmOnly += slot.Animal!.Income * 5;
            }
        }

        Assert.True(earned > farmOnly, $"both bowls earn while the first level is current ({earned} > {farmOnly})");
    }

    [Fact]
    public void CashThatAlreadyReachesAnUnlockCostUnlocksDuringStartUp()
    {
        var game = new Game();
        game.Store.SetString("Cash_BaseValue", "2000");
        game = game.Restart();
        Assert.True(game.Levels.Levels[1].LevelUnlocked);
        Assert.False(game.Levels.Levels[2].LevelUnlocked);
        Assert.Equal(0, game.Cash.LastMilestoneReachedIndex);
        var next = game.Scene.FindFirstObjectByType<Munchyard.Game.UI.NextLevelButton>()!;
        Assert.True(next.IsClickable, "the arrow knows at once that the next level is open");
    }

    [Theory]
    [InlineData(17, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    public void AStoredLevelIndexOutsideTheListStartsSanely(int stored, int expected)
    {
        var game = new Game();
        game.Store.SetInt("MeadowIsUnlocked", 1);
        game.Store.SetInt("_currentLevelIndex", stored);
        game = game.Restart();
        Assert.Equal(expected, game.Levels.CurrentLevelIndex);
    }

    [Fact]
    public void AStoredStageCountAboveTheStagesShowsThemAll()
    {
        var game = new Game();
        game.Store.SetInt("Farm_ENVIRONMENT_SAVE", 99);
        game = game.Restart();
        var environment = game.Levels.Levels[0].Environment!;
        Assert.True(environment.MaxLevelReached);
        Assert.Equal(environment.props.Count, environment.Level);
        Assert.All(environment.props, p => Assert.True(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void RestartRestoresCashBuffsAndTheMilestoneIndex()
    {
        var game = new Game();
        game.Grant(1600);
        game.Cash.AddBuff(new Munchyard.Game.Properties.HugeBuff(3, 0f, true));
        var cash = game.Cash.BaseValue;
        game = game.Restart();
        Assert.Equal(cash, game.Cash.BaseValue);
        Assert.Equal(3, game.Cash.Buffs);
        Assert.Equal(0, game.Cash.LastMilestoneReachedIndex);
        Assert.True(game.Levels.Levels[1].LevelUnlocked);
    }

    [Fact]
    public void TenOfOneBreedSaveAndLoad()
    {
        var game = new Game();
        var level = game.Current;
        game.Grant(1e9);
        for (var i = 0; i < 10; i++)
        {
            Assert.True(level.AddAnimal());
        }

        Assert.Equal("10,0,0,0,0", game.Store.GetString("Farm_AnimalSaveInfo"));
        game = game.Restart();
        Assert.Equal(10, game.Current.FoodBowl!.GetAnimalCountByIndex(0));
        Assert.Equal(new[] { 10, 0, 0, 0, 0 }, Level.ParseAnimalRecord("10,0,0,0,0", 5));
        Assert.Equal(new[] { 2, 0, 1, 0 }, Level.ParseAnimalRecord("2010", 4));
        Assert.Equal(new[] { 2, 0 }, Level.ParseAnimalRecord("2010", 2));
    }
}
