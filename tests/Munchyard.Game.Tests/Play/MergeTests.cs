/*
 * Checks a merge from its call to the landing of the new animal. MergeAnimals empties the three
 * slots and saves the result at once, while the new animal takes its slot only after the
 * animation. The tests act inside that gap by quitting, changing level or filling the bowl, and
 * also check which breed goes first.
 */
namespace Munchyard.Game.Tests.Play;

public class MergeTests
{
    [Fact]
    public void ThreeLikeAnimalsBecomeOneOfTheNextBreedAfterThreeQuartersOfASecond()
    {
        var game = new Game();
        var level = game.Current;
        var bowl = level.FoodBowl!;
        for (var i = 0; i < 3; i++)
        {
            Assert.True(level.AddAnimal());
        }

        // Collected before the merge, because the slots let go of their animals as soon as it
        // starts.
        var picked = new List<Engine.Scene.SceneObject>();
        foreach (var slot in bowl.AnimalSlots)
        {
            if (slot.IsOccupied)
            {
                picked.Add(slot.Animal!.SceneObject);
            }
        }

        Assert.True(level.MergeAnimals());
        Assert.Equal(0, bowl.CalculateOccupiedSlots());
        Assert.Equal("01000", game.Store.GetString(TestKeys.Farm.Animals));
        var height = picked[0].Transform.Position.Y;

        game.Run(0.5f);
        Assert.True(picked[0].Transform.Position.Y > height + 0.3f, "they rise");
        // At 0.7 s the bowl is still empty and by 0.9 s the new animal stands in it, so the
        // landing falls between the two.
        game.Run(0.2f);
        Assert.Equal(0, bowl.CalculateOccupiedSlots());
        game.Run(0.2f);
        Assert.Equal(1, bowl.GetAnimalCountByIndex(1));
        Assert.True(bowl.AnimalSlots[0].IsOccupied);
        Assert.All(picked, o => Assert.True(o.IsDestroyed));
        Assert.Equal("01000", game.Store.GetString(TestKeys.Farm.Animals));
    }

    /// <summary>
    /// A merge on the farm ends while the meadow is shown: the merge button keeps the meadow's state, and
    /// going back to the farm shows the farm's.
    /// </summary>
    [Theory]
    [InlineData("30000", "30000", true)]
    [InlineData("60000", "10000", false)]
    public void AMergeEndingInAnotherLevelLeavesTheShownLevelsMergeButtonAlone(string farm, string meadow, bool meadowCanMerge)
    {
        // This first game only supplies a store to seed; Restart then builds the game under test
        // on it.
        var game = new Game();
        game.Store.SetInt(TestKeys.Meadow.IsUnlocked, 1);
        game.Store.SetString(TestKeys.Farm.Animals, farm);
        game.Store.SetString(TestKeys.Meadow.Animals, meadow);
        game = game.Restart();
        var button = game.Menu.m_MergeButton!;

        Assert.True(game.Current.MergeAnimals());
        game.Run(0.3f);
        game.Levels.GoToNextLevel();
        Assert.Equal(1, game.Levels.CurrentLevelIndex);
        game.Run(1f);
        // In both rows the farm's own answer would be the opposite: 30000 leaves it nothing to
        // merge while the meadow can, and 60000 leaves it three more while the meadow cannot.
        Assert.Equal(meadowCanMerge, button.CanMergeNow);

        game.Levels.GoToPreviousLevel();
        Assert.Equal(game.Current.FoodBowl!.CheckMerge(), button.CanMergeNow);
    }

    [Fact]
    public void AQuitDuringAMergeKeepsItsResult()
    {
        var game = new Game();
        for (var i = 0; i < 3; i++)
        {
            game.Current.AddAnimal();
        }

        game.Current.MergeAnimals();
        // Stops well before the new animal lands, so what the next game loads can only come from
        // the save made when the merge began.
        game.Run(0.3f);
        game = game.Restart();
        Assert.Equal(1, game.Current.FoodBowl!.GetAnimalCountByIndex(1));
        Assert.Equal(0, game.Current.FoodBowl.GetAnimalCountByIndex(0));
    }

    [Fact]
    public void PurchasesThatFillTheBowlDuringAMergeNeverCrowdOutItsAnimal()
    {
        var game = new Game();
        var level = game.Current;
        var bowl = level.FoodBowl!;
        for (var i = 0; i < bowl.AnimalSlots.Count; i++)
        {
            Assert.True(level.AddAnimal());
        }

        Assert.True(level.MergeAnimals());
        while (level.AddAnimal())
        {
        }

        // The merge frees three slots but only two can be bought back: one stays reserved for the
        // animal still in the air, which fills it after the run.
        Assert.Equal(bowl.AnimalSlots.Count - 1, bowl.CalculateOccupiedSlots());
        game.Run(1f);
        Assert.Equal(bowl.AnimalSlots.Count, bowl.CalculateOccupiedSlots());
        Assert.Equal(1, bowl.GetAnimalCountByIndex(1));
    }

    [Fact]
    public void TheLowestBreedWithThreeMergesFirstAndTheLastBreedNever()
    {
        var game = new Game();
        var level = game.Current;
        var bowl = level.FoodBowl!;
        game.Store.SetString(TestKeys.Farm.Animals, "30303");
        game = game.Restart();
        // The level and bowl taken earlier belong to the game that has quit, so both are fetched
        // again.
        level = game.Current;
        bowl = level.FoodBowl!;
        Assert.True(bowl.CheckMerge());
        level.MergeAnimals();
        game.Run(1f);
        // From 30303 the first breed's three become one of the second. The next merge turns the
        // third breed's three into one of the fourth, and the last breed's three stay, with no
        // breed above them.
        Assert.Equal(new[] { 0, 1, 3, 0, 3 }, Enumerable.Range(0, 5).Select(bowl.GetAnimalCountByIndex).ToArray());
        level.MergeAnimals();
        game.Run(1f);
        Assert.Equal(new[] { 0, 1, 0, 1, 3 }, Enumerable.Range(0, 5).Select(bowl.GetAnimalCountByIndex).ToArray());
        Assert.False(bowl.CheckMerge());
        Assert.False(level.MergeAnimals());
    }
}
