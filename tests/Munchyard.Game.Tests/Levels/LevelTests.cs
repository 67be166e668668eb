/*
 * Tests a level's four purchases and how it restores them from a save. Most cases write chosen
 * values into a store with withSave, restart so that the level loads them, then call the purchase
 * methods directly, without Cash or buttons. Results are read from the level, its bowl slots, the
 * menu labels and the store, because these have to agree. The animals record lists a count per
 * breed, either as plain digits or separated by commas.
 */
using Munchyard.Game.Levels;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Levels;

public class LevelTests
{
    /// <summary>
    /// Writes over the save of a fresh game and restarts, as a level takes its values when it
    /// loads. Only int and string values are stored; a value of another type would be skipped
    /// without an error.
    /// </summary>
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

    /// <summary>
    /// Keeps the order of the slots, with -1 for an empty one, so a comparison also notices an
    /// animal that changed place.
    /// </summary>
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
        // Each save sits right at a limit: speed and income at the highest level that can be
        // bought, ten animals in the bowl (4+3+1+1+1), or no breed with more than two animals,
        // which leaves nothing to merge.
        var game = purchase switch
        {
            "speed" => withSave((LevelPurchases.Speed.KeyIn(TestKeys.Farm), 11)),
            "income" => withSave((LevelPurchases.Income.KeyIn(TestKeys.Farm), 19)),
            "animal" => withSave((TestKeys.Farm.Animals, "4,3,1,1,1")),
            _ => withSave((TestKeys.Farm.Animals, "22222")),
        };
        var level = game.Current;
        var levels = (level.AddAnimalUpgradeLevel, level.IncomeUpgradeLevel, level.SpeedUpgradeLevel, level.MergeUpgradeLevel);
        var slots = breedsInSlots(level);
        // A copy, so that writes made by the purchase cannot change the values it is compared
        // with.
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
        // Starts at 1 and so buys max - 1 times from level 0. With a maximum of 12 that is 11
        // purchases to level 11; the twelfth is refused, and the button, counting from one, shows
        // "Level 12".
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
        var game = withSave((LevelPurchases.Speed.KeyIn(TestKeys.Farm), 4), (LevelPurchases.Income.KeyIn(TestKeys.Farm), 3), (TestKeys.Farm.Animals, "20100"));
        var level = game.Current;
        // "20100" is two of breed 0 and one of breed 2. They fill the slots in breed order, giving
        // 0, 0, 2, and the fourth slot stays empty.
        Assert.Equal(new[] { 0, 0, 2, -1 }, breedsInSlots(level)[..4]);
        var interval = level.Config.GetEatingInterval(4);
        foreach (var slot in level.FoodBowl!.AnimalSlots)
        {
            if (slot.IsOccupied)
            {
                Assert.Equal(interval, slot.Animal!.EatingInterval);
                // The level's income is added to the breed's own base income, not multiplied with
                // it.
                Assert.Equal(slot.Animal.AnimalData!.BaseIncome + level.Config.GetIncome(3), slot.Animal.Income);
            }
        }

        Assert.True(level.AddAnimal());
        // A bought animal is of breed 0, so only the first digit rises, from 2 to 3.
        Assert.Equal("30100", game.Store.GetString(TestKeys.Farm.Animals));
    }

    [Fact]
    public void AnimalsAlreadyInTheBowlTakeASpeedOrIncomeUpgradeTheMomentItIsBought()
    {
        var game = withSave((TestKeys.Farm.Animals, "20100"));
        var level = game.Current;
        // Two speed purchases and one income purchase lead to levels 2 and 1, the arguments
        // expected below. No frame is run, so the animals must be updated within the purchase
        // calls.
        Assert.True(level.IncreaseEatingSpeed());
        Assert.True(level.IncreaseEatingSpeed());
        Assert.True(level.InceaseIncome());

        var animals = level.FoodBowl!.AnimalSlots.Where(s => s.IsOccupied).Select(s => s.Animal!).ToList();
        Assert.Equal(3, animals.Count);
        Assert.All(animals, a => Assert.Equal(level.Config.GetEatingInterval(2), a.EatingInterval));
        Assert.All(animals, a => Assert.Equal(a.AnimalData!.BaseIncome + level.Config.GetIncome(1), a.Income));
        // Guards the check above: if levels 0 and 2 had the same interval, it would pass even when
        // the animals were never updated.
        Assert.NotEqual(level.Config.GetEatingInterval(0), level.Config.GetEatingInterval(2));
    }

    [Fact]
    public void ALevelWithoutKeysStartsAtZeroAndReportsItsDefaultLock()
    {
        var game = new Play.Game();
        foreach (var level in game.Levels.Levels)
        {
            Assert.Equal(level.Config.IsUnlockedByDefault, level.LevelUnlocked);
            Assert.Equal(new string('0', level.Config.AvailableAnimals.Length), level.GetSavedAnimals());
            // The default lock state is only reported, not stored: starting a game must leave the
            // unlock key absent.
            Assert.False(game.Store.HasKey(level.Keys.IsUnlocked));
        }
    }

    /// <summary>
    /// A stored upgrade level above what can be bought, or below 0: the level plays within its range with
    /// finite prices and income and one warning naming the key, and the stored value stays until that
    /// upgrade is bought.
    /// </summary>
    [Theory]
    [InlineData("Income", 1000)]
    [InlineData("Speed", 1000)]
    [InlineData("Speed", -7)]
    [InlineData("Animal", int.MaxValue)]
    [InlineData("Merge", int.MaxValue)]
    [InlineData("Merge", int.MinValue)]
    public void AStoredUpgradeLevelOutOfRangeIsUsedWithinItAndKeptUntilBought(string purchaseTitle, int stored)
    {
        // Single throws unless exactly one purchase has this title, so a renamed purchase fails
        // here at once.
        var purchase = PurchaseTable.Standard.Entries.Single(p => p.Title == purchaseTitle);
        var key = purchase.KeyIn(TestKeys.Farm);
        var game = withSave((key, stored));
        var level = game.Current;
        var config = level.Config;
        // The top is the maximum less one, the last level a purchase can reach. A stored 1000
        // therefore plays as that level and a stored -7 as 0.
        Assert.InRange(level.IncomeUpgradeLevel, 0, config.MaxIncomeUpgradeLevel - 1);
        Assert.InRange(level.SpeedUpgradeLevel, 0, config.MaxSpeedUpgradeLevel - 1);
        // Only the lower bound is checked for these two; the finite prices below show that
        // int.MaxValue is not used as it stands.
        Assert.True(level.AddAnimalUpgradeLevel >= 0 && level.MergeUpgradeLevel >= 0);
        foreach (var value in new[]
        {
            config.GetIncome(level.IncomeUpgradeLevel), config.GetIncomeUpgradeCost(level.IncomeUpgradeLevel),
            config.GetSpeedUpgradeCost(level.SpeedUpgradeLevel), config.GetAddAnimalUpgradeCost(level.AddAnimalUpgradeLevel),
            config.GetMergeUpgradeCost(level.MergeUpgradeLevel),
        })
        {
            Assert.True(double.IsFinite(value), $"{value} from {key} = {stored}");
        }

        foreach (var button in new UpgradeButton?[] { game.Menu.AddAnimalButton, game.Menu.IncomeButton, game.Menu.SpeedButton, game.Menu.m_MergeButton })
        {
            // The escape is the infinity sign, which must not show up as a price.
            Assert.DoesNotContain("\u221e", button!.CostText, StringComparison.Ordinal);
        }

        // Only the speed button is read. A stored speed of 1000 shows the top level, while -7
        // plays as level 0 and shows "Level 1", as do the cases where speed was not touched.
        Assert.Equal(stored > 0 && purchase == LevelPurchases.Speed ? $"Level {config.MaxSpeedUpgradeLevel}" : "Level 1", game.Menu.SpeedButton!.LevelLabel);
        Assert.Single(game.Logs.Lines, l => l.Message.Contains(key, StringComparison.Ordinal));

        // Purchases of the other upgrades leave the stored value alone.
        if (purchase != LevelPurchases.Animal)
        {
            Assert.True(level.AddAnimal());
        }

        if (purchase != LevelPurchases.Income)
        {
            Assert.True(level.InceaseIncome());
        }

        Assert.Equal(stored, game.Store.GetInt(key));
        game.Run(2f);
        Assert.True(double.IsFinite(game.Cash.Value));
        // Only the negative speed can be bought straight away, since 1000 plays at the top level.
        // Buying counts from the level in use, so -7 is replaced by 0 + 1 = 1 and not by -6.
        if (purchase == LevelPurchases.Speed && stored < 0)
        {
            Assert.True(level.IncreaseEatingSpeed());
            Assert.Equal(1, game.Store.GetInt(key));
        }
    }
}
