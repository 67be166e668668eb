/*
 * Starts whole games from prepared saves and checks what start-up makes of them. The usual path is
 * to write raw values into game.Store, call Restart, and inspect the game it returns, which reads
 * the same store; the result has to be assigned, or the asserts would look at the game from
 * before. The later tests turn to the animal record, whose text form is written and parsed by
 * static methods on Level.
 */
using Munchyard.Game.Core;
using Munchyard.Game.Levels;

namespace Munchyard.Game.Tests.Play;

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
        // One digit per breed, five breeds, all empty.
        Assert.Equal("00000", game.Levels.Levels[0].GetSavedAnimals());
    }

    [Fact]
    public void AnimalsSavedInTwoLevelsComeBackAndBothLevelsEarn()
    {
        var game = new Game();
        game.Store.SetInt(TestKeys.Meadow.IsUnlocked, 1);
        // Digits count animals by breed index: "21000" is 2 + 1 = 3 animals, and "30100" is 3 + 1
        // = 4, one of them at index 2.
        game.Store.SetString(TestKeys.Farm.Animals, "21000");
        game.Store.SetString(TestKeys.Meadow.Animals, "30100");
        game = game.Restart();
        Assert.Equal(3, game.Levels.Levels[0].FoodBowl!.CalculateOccupiedSlots());
        Assert.Equal(4, game.Levels.Levels[1].FoodBowl!.CalculateOccupiedSlots());
        Assert.Equal(1, game.Levels.Levels[1].FoodBowl!.GetAnimalCountByIndex(2));

        var before = game.Cash.BaseValue;
        game.Run(10f);
        var earned = game.Cash.BaseValue - before;
        // Sums what the first level's animals account for, as the mark that the earnings of both
        // bowls must beat.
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
        // 2000 covers the first unlock cost but not the second. Milestone index 0 belongs to level
        // index 1, so the two are one apart.
        game.Store.SetString(TestKeys.CashBase, "2000");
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
        // With the second level open, a stored index of 1 is valid and must survive; 17 and -3 lie
        // outside the list and fall back to 0.
        game.Store.SetInt(TestKeys.Meadow.IsUnlocked, 1);
        game.Store.SetInt(SaveSchema.CurrentLevelIndex, stored);
        game = game.Restart();
        Assert.Equal(expected, game.Levels.CurrentLevelIndex);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-4)]
    public void AStoredStageCountOutOfRangeIsShownClampedAndKeptUntilAStageIsBought(int stored)
    {
        var game = new Game();
        game.Store.SetInt(TestKeys.Farm.Stages, stored);
        game = game.Restart();
        // The second restart would expose a load that writes the clamped count back: the next game
        // would then find the clamped number in place of 99 or -4.
        game = game.Restart();
        var environment = game.Levels.Levels[0].Environment!;
        var stages = environment.props.Count;
        Assert.Equal(Math.Clamp(stored, 0, stages), environment.Level);
        Assert.All(environment.props, p => Assert.Equal(stored > 0, p.SceneObject.ActiveSelf));
        Assert.Equal(stored, game.Store.GetInt(TestKeys.Farm.Stages));

        environment.LevelUp();
        // With 99 stored the environment already shows its last stage, so LevelUp buys nothing and
        // the record stays. With -4 it shows stage 0, so the purchase moves it to 1 and that
        // replaces the stored number.
        Assert.Equal(stored > stages ? stored : 1, game.Store.GetInt(TestKeys.Farm.Stages));
    }

    [Fact]
    public void AStoredCountFarBeyondTheSlotsFillsTheBowlOnceAndKeepsTheRecord()
    {
        var game = new Game();
        // The count has more than one digit, so the record uses the comma form. The bowl takes as
        // many animals as it has slots, and the warning names the key.
        game.Store.SetString(TestKeys.Farm.Animals, "2147483647,0,0,0,0");
        game = game.Restart();
        var bowl = game.Current.FoodBowl!;
        Assert.Equal(bowl.AnimalSlots.Count, bowl.GetAnimalCountByIndex(0));
        Assert.True(game.Logs.Contains(Engine.Logging.LogLevel.Warning, TestKeys.Farm.Animals));
        Assert.Equal("2147483647,0,0,0,0", game.Store.GetString(TestKeys.Farm.Animals));

        // Time passing must not save the capped bowl over the larger record; a merge changes the
        // animals, and from then on the record follows the bowl.
        game.Run(5f);
        Assert.Equal("2147483647,0,0,0,0", game.Store.GetString(TestKeys.Farm.Animals));
        Assert.True(game.Current.MergeAnimals());
        game.Run(1f);
        // The merge takes three of the first breed and adds one of the second, so ten slots would
        // give "71000". The digit form holds only while the remaining count stays under 10.
        Assert.Equal($"{bowl.AnimalSlots.Count - 3}1000", game.Store.GetString(TestKeys.Farm.Animals));
    }

    [Fact]
    public void RestartRestoresCashBuffsAndTheMilestoneIndex()
    {
        var game = new Game();
        game.Grant(1600);
        // A lifetime of 0 makes the buff permanent, which lets it be saved and come back.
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
        // Enough cash that the price can't stop any of the ten purchases.
        game.Grant(1e9);
        for (var i = 0; i < 10; i++)
        {
            Assert.True(level.AddAnimal());
        }

        Assert.Equal("10,0,0,0,0", game.Store.GetString(TestKeys.Farm.Animals));
        game = game.Restart();
        Assert.Equal(10, game.Current.FoodBowl!.GetAnimalCountByIndex(0));
        Assert.Equal(new[] { 10, 0, 0, 0, 0 }, Level.ParseAnimalRecord("10,0,0,0,0", 5));
        Assert.Equal(new[] { 2, 0, 1, 0 }, Level.ParseAnimalRecord("2010", 4));
        // Digits beyond the asked number of breeds are dropped.
        Assert.Equal(new[] { 2, 0 }, Level.ParseAnimalRecord("2010", 2));
    }

    /// <summary>
    /// One count of 10 or more switches the whole record to commas. A lone 10 is written "10,"
    /// because a bare "10" would be read digit by digit, giving 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10 }, "10,")]
    [InlineData(new[] { 7 }, "7")]
    [InlineData(new[] { 0 }, "0")]
    [InlineData(new[] { 12, 3 }, "12,3")]
    [InlineData(new[] { 2, 0, 1, 0 }, "2010")]
    [InlineData(new[] { 0, 0, 0, 0, 11 }, "0,0,0,0,11")]
    public void EveryRecordReadsBackAsWritten(int[] counts, string record)
    {
        Assert.Equal(record, Level.FormatAnimalRecord(counts));
        Assert.Equal(counts, Level.ParseAnimalRecord(record, counts.Length));
    }

    /// <summary>
    /// Without a comma each character is one breed's count, so "93" for one breed gives 9 and the 3
    /// is ignored.
    /// </summary>
    [Theory]
    [InlineData("10", 1, new[] { 1 })]
    [InlineData("10,", 1, new[] { 10 })]
    [InlineData("10,0,0,0,0", 5, new[] { 10, 0, 0, 0, 0 })]
    [InlineData("93", 1, new[] { 9 })]
    public void OldRecordsReadAsBefore(string record, int breeds, int[] counts) =>
        Assert.Equal(counts, Level.ParseAnimalRecord(record, breeds));
}
