using Munchyard.Game.Levels;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Levels;

[Collection(GameStateCollection.Name)]
public class LevelTests
{
    private static Play.Game withSave(params (string Key, object Value)[] values)
    {
        var game = new Play.Game();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int i:
                    game.Store.SetInt(key, i);
                    break;
                case string s:
                    game.Store.SetString(key, s);
                    break;
            }
        }

        return game.Restart();
    }

    private static int[] breedsInSlots(Level level)
    {
        var breeds = new List<int>();
        foreach (var slot in level.FoodBowl!.AnimalSlots)
        {
            breeds.Add(slot.IsOccupied ? slot.Animal!.Index : -1);
        }

        return breeds.ToArray();
    }

    [Theory]
    [InlineData("speed")]
    [InlineData("income")]
    [InlineData("animal")]
    [InlineData("merge")]
    public void ARefusedPurchaseChangesNeitherTheLevelNorTheSave(string purchase)
    {
        var game = purchase switch
        {
            "speed" => withSave(("Farm_SpeedUpgradeLevel", 11)),
            "income" => withSave(("Farm_IncoemUpgradeLevel", 19)),
            "animal" => withSave(("Farm_AnimalSaveInfo", "4,3,1,1,1")),
            _ => withSave(("Farm_AnimalSaveInfo", "22222")),
        };
        var level = game.Current;
        var levels = (level.AddAnimalUpgradeLevel, level.IncomeUpgradeLevel, level.SpeedUpgradeLevel, level.MergeUpgradeLevel);
        var slots = breedsInSlots(level);
        var saved = new Dictionary<string, object>(game.Store.Values);

        var done = purchase switch
        {
            "speed" => level.IncreaseEatingSpeed(),
            "income" => level.InceaseIncome(),
            "animal" => level.AddAnimal(),
            _ => level.MergeAnimals(),
        };

        Assert.False(done);
        Assert.Equal(levels, (level.AddAnimalUpgradeLevel, level.IncomeUpgradeLevel, level.SpeedUpgradeLevel, level.MergeUpgradeLevel));
        Assert.Equal(slots, breedsInSlots(level));
        Assert.Equal(saved, game.Store.Values);
    }

    [Theory]
    [InlineData("speed")]
    [InlineData("income")]
    public void UpgradesStopOneBelowTheirMaximumWhichTheButtonShowsAsTheTopLevel(string upgrade)
    {
        var game = new Play.Game();
        var level = game.Current;
        var config = level.Config;
        var max = upgrade == "speed" ? config.MaxSpeedUpgradeLevel : config.MaxIncomeUpgradeLevel;
        Func<bool> buy = upgrade == "speed" ? level.IncreaseEatingSpeed : level.InceaseIncome;
        for (var i = 1; i < max; i++)
        {
            Assert.True(buy(), $"purchase {i}");
        }

        Assert.False(buy());
        var reached = upgrade == "speed" ? level.SpeedUpgradeLevel : level.IncomeUpgradeLevel;
        Assert.Equal(max - 1, reached);
        var button = upgrade == "speed" ? (UpgradeButton)game.Menu.SpeedButton! : game.Menu.IncomeButton!;
        Assert.Equal($"Level {max}", button.LevelLabel);
    }

    [Fact]
    public void AnimalsOfASpeedAndIncomeLevelCarryThemFromTheStart()
    {
        var game = withSave(("Farm_SpeedUpgradeLevel", 4), ("Farm_IncoemUpgradeLevel", 3), ("Farm_AnimalSaveInfo", "20100"));
        var level = game.Current;
        Assert.Equal(new[] { 0, 0, 2, -1 }, breedsInSlots(level)[..4]);
        var interval = level.Config.GetEatingInterval(4);
        foreach (var slot in level.FoodBowl!.AnimalSlots)
        {
            if (slot.IsOccupied)
            {
                Assert.Equal(interval, slot.Animal!.EatingInterval);
                Assert.Equal(slot.Animal.AnimalData!.BaseIncome + level.Config.GetIncome(3), slot.Animal.Income);
            }
        }

        Assert.True(level.AddAnimal());
        Assert.Equal("30100", game.Store.GetString("Farm_AnimalSaveInfo"));
    }

    [Fact]
    public void ALevelWithoutKeysStartsAtZeroAndReportsItsDefaultLock()
    {
        var game = new Play.Game();
        foreach (var level in game.Levels.Levels)
        {
            Assert.Equal(level.Config.IsUnlockedByDefault, level.LevelUnlocked);
            Assert.Equal(new string('0', level.Config.AvailableAnimals.Length), level.GetSavedAnimals());
            Assert.False(game.Store.HasKey(level.Name + "IsUnlocked"));
        }
    }
}
