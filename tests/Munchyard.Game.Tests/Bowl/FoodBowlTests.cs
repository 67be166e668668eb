/*
 * Checks the bowl's slots and what it does with the animals in them: where slots lie, which one a
 * new animal takes, how income and interval upgrades are passed on, when a merge is possible and
 * when a new breed is greeted. The slot tests build a bare bowl with bowlAt, while most others use
 * a whole Play.Game with its levels, menu and store. AddAnimal is the common entry: it fills a
 * slot, sets up the animal's interval and income, and returns false when there is no space. Breeds
 * met are kept in the store, which a restart carries over.
 */
using System.Numerics;
using Munchyard.Game.Bowl;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;

namespace Munchyard.Game.Tests.Bowl;

public class FoodBowlTests
{
    /// <summary>
    /// Slots are worked out from the count, the radius and the bowl's position, so
    /// updateAnimalSlots has to come after all three are set.
    /// </summary>
    private static FoodBowl bowlAt(Fresh fresh, Vector3 position, int slots, float radius)
    {
        var o = fresh.Scene.CreateObject("Bowl");
        o.Transform.Position = position;
        var bowl = o.AddComponent<FoodBowl>();
        bowl.m_MaxAnimals = slots;
        bowl.m_BowlRadius = radius;
        bowl.updateAnimalSlots();
        return bowl;
    }

    /// <summary>
    /// Adds an animal with interval 2, animation speed 1 and no income bonus; the breed number
    /// becomes the animal's Index.
    /// </summary>
    private static bool place(Level level, int breed) =>
        level.FoodBowl!.AddAnimal(level.Config.AvailableAnimals[breed].Animals()!, 2f, 1f, 0d, breed);

    /// <summary>
    /// Slot i stands at i quarter turns around the bowl. The height of the bowl must not reach the
    /// slots, so Y is compared exactly, while X and Z get a small margin for sine and cosine
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(-1f)]
    public void FourSlotsLieOnTheGroundAroundTheBowlFromPlusXTowardsPlusZ(float height)
    {
        var bowl = bowlAt(new Fresh(), new Vector3(0f, height, 0f), 4, 1f);
        var expected = new[] { new Vector3(1, 0, 0), new Vector3(0, 0, 1), new Vector3(-1, 0, 0), new Vector3(0, 0, -1) };
        Assert.Equal(4, bowl.AnimalSlots.Count);
        for (var i = 0; i < 4; i++)
        {
            var p = bowl.AnimalSlots[i].Position;
            Assert.Equal(0f, p.Y);
            Assert.True(Vector3.Distance(expected[i], p) < 1e-6f, $"slot {i} at {p}");
        }
    }

    /// <summary>
    /// The slot is the centre (3, -2) plus the radius on X, giving (5, 0, -2). Slot positions are
    /// fixed when calculated and do not follow the bowl.
    /// </summary>
    [Fact]
    public void OneSlotStandsAtTheRadiusOnPlusXAndStaysWhenTheBowlMoves()
    {
        var bowl = bowlAt(new Fresh(), new Vector3(3f, 1f, -2f), 1, 2f);
        bowl.Transform.Position = Vector3.Zero;
        Assert.Equal(new Vector3(5f, 0f, -2f), Assert.Single(bowl.AnimalSlots).Position);
    }

    [Fact]
    public void NoSlotsMeansNoSpace()
    {
        var bowl = bowlAt(new Fresh(), Vector3.Zero, 0, 1f);
        Assert.Empty(bowl.AnimalSlots);
        Assert.False(bowl.HasSpace);
        Assert.False(bowl.AddAnimal(TestBreeds.Make("Mole", 1).Animals()!, 1f, 1f, 0d, 0));
    }

    [Fact]
    public void AnAnimalTakesTheFirstFreeSlotAndFacesTheBowl()
    {
        var game = new Play.Game();
        var level = game.Current;
        var bowl = level.FoodBowl!;
        for (var i = 0; i < 3; i++)
        {
            Assert.True(place(level, 0));
        }

        // Slot 2 is emptied before slot 0, so the next animal landing in 0 shows that position
        // counts and not which slot became free first. Destroying the animal is enough to free its
        // slot; Free is not called here.
        foreach (var i in new[] { 2, 0 })
        {
            game.Scene.DestroyImmediate(bowl.AnimalSlots[i].Animal!.SceneObject);
        }

        // Breed 1 tells the newcomers apart from the breed 0 animals placed at the start.
        Assert.True(place(level, 1));
        Assert.Equal(1, bowl.AnimalSlots[0].Animal!.Index);
        Assert.False(bowl.AnimalSlots[2].IsOccupied);
        Assert.True(place(level, 1));
        Assert.Equal(1, bowl.AnimalSlots[2].Animal!.Index);

        var slot = bowl.AnimalSlots[2];
        var animal = slot.Animal!.Transform;
        Assert.Equal(slot.Position, animal.Position);
        Assert.True(Vector3.Distance(Vector3.Normalize(bowl.Transform.Position - slot.Position), animal.Forward) < 1e-5f);
        Assert.Same(bowl.AnimalContainer, animal.Parent);
    }

    [Fact]
    public void AMealEarnsTheBreedsBaseIncomePlusTheLevelsBonus()
    {
        var game = new Play.Game();
        var bowl = game.Current.FoodBowl!;
        var breed = TestBreeds.Make("Mole", 5);
        Assert.True(bowl.AddAnimal(breed.Animals()!, 2f, 1f, 2d, 0));
        var animal = bowl.AnimalSlots[0].Animal!;
        Assert.Equal(7d, animal.Income);
        // A new bonus replaces the old one: 5 + 10 gives 15, not 17.
        bowl.SetIncome(10);
        Assert.Equal(15d, animal.Income);
        bowl.SetIncome(0);
        Assert.Equal(5d, animal.Income);
    }

    /// <summary>
    /// The digits are breed numbers in slot order. "0022" and "0123401234" have no more than two of
    /// a breed, "444" and "4444" are the last breed, which does not count, and "101010" shows that
    /// the three need not stand side by side.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("444", false)]
    [InlineData("4444", false)]
    [InlineData("0022", false)]
    [InlineData("0123401234", false)]
    [InlineData("000", true)]
    [InlineData("333", true)]
    [InlineData("101010", true)]
    public void TheMergeCheckWantsThreeOfABreedOtherThanTheLast(string breedsInSlotOrder, bool expected)
    {
        var game = new Play.Game();
        var level = game.Current;
        // The cases take 4 as the last breed, so a level with another number of breeds would make
        // them meaningless.
        Assert.Equal(5, level.Config.AvailableAnimals.Length);
        foreach (var c in breedsInSlotOrder)
        {
            Assert.True(place(level, c - '0'));
        }

        Assert.Equal(expected, level.FoodBowl!.CheckMerge());
        // The menu button must follow the bowl's answer without being told to refresh by the test.
        Assert.Equal(expected, game.Menu.m_MergeButton!.CanMergeNow);
    }

    [Fact]
    public void UpgradesReachOnlyTheAnimalsStandingInSlots()
    {
        var game = new Play.Game();
        var bowl = game.Current.FoodBowl!;
        var breed = TestBreeds.Make("Mole", 5);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(bowl.AddAnimal(breed.Animals()!, 2f, 1f, 0d, 0));
        }

        var standing = new[] { bowl.AnimalSlots[0].Animal!, bowl.AnimalSlots[2].Animal! };
        var lifted = bowl.AnimalSlots[1].Animal!;
        // Free empties the slot but leaves the animal alive, so it can be checked afterwards that
        // the upgrades passed it by.
        bowl.AnimalSlots[1].Free();
        bowl.SetIncome(10);
        bowl.SetEatingInterval(0.5f, 2f);

        foreach (var animal in standing)
        {
            Assert.Equal(15d, animal.Income);
            Assert.Equal(0.5f, animal.EatingInterval);
            Assert.Equal(2f, animal.m_Animator!.GetFloat("SpeedMultiplier"));
            Assert.True(animal._incomeParticle!.IsPlaying);
            Assert.True(animal._speedParticle!.IsPlaying);
        }

        Assert.Equal(5d, lifted.Income);
        Assert.Equal(2f, lifted.EatingInterval);
        Assert.False(lifted._incomeParticle!.IsPlaying);
        Assert.False(lifted._speedParticle!.IsPlaying);

        // Upgrades on a bowl without animals must run through without error and add nobody.
        var empty = game.Levels.Levels[1].FoodBowl!;
        empty.SetIncome(10);
        empty.SetEatingInterval(0.5f, 2f);
        Assert.Equal(0, empty.CalculateOccupiedSlots());
    }

    [Fact]
    public void ABreedIsGreetedOnlyTheFirstTimeInAnyLevelAndAfterARestart()
    {
        var game = new Play.Game();
        var window = game.Menu.NewDogUnlockWindow!;
        var farm = game.Current;
        // The count is taken first to show that meeting a breed also flushes the store, so the
        // greeting is not repeated if the game ends soon after.
        var flushes = game.Store.FlushCount;
        Assert.True(place(farm, 0));
        Assert.True(window.IsOpen);
        Assert.Equal(1, game.Store.GetInt(SaveSchema.BreedMet("Chick")));
        Assert.True(game.Store.FlushCount > flushes);

        window.Close();
        game.Run(0.6f);
        Assert.True(place(farm, 0));
        // The same breed goes into another level's bowl: the record is kept per breed and not per
        // level.
        var meadowBowl = game.Levels.Levels[1].FoodBowl!;
        Assert.True(meadowBowl.AddAnimal(farm.Config.AvailableAnimals[0].Animals()!, 2f, 1f, 0d, 0));
        Assert.False(window.IsOpen);

        game = game.Restart();
        // The restarted game has its own menu, so the window is fetched again instead of using the
        // old variable.
        Assert.False(game.Menu.NewDogUnlockWindow!.IsOpen);
        Assert.True(place(game.Current, 0));
        Assert.False(game.Menu.NewDogUnlockWindow.IsOpen);
        Assert.True(place(game.Current, 1));
        Assert.True(game.Menu.NewDogUnlockWindow.IsOpen);
        Assert.Equal("Duckling", game.Menu.NewDogUnlockWindow.nameText!.Value);
    }

    /// <summary>
    /// Both breeds arrive while the save loads, before the first window can be closed. The second
    /// is not shown, but it must still be recorded as met.
    /// </summary>
    [Fact]
    public void TwoNewBreedsLoadedTogetherShowTheFirstAndRecordBoth()
    {
        var game = new Play.Game();
        game.Store.SetString(TestKeys.Farm.Animals, "11000");
        game = game.Restart();
        var window = game.Menu.NewDogUnlockWindow!;
        Assert.True(window.IsOpen);
        Assert.Equal("Chick", window.nameText!.Value);
        Assert.Equal(1, game.Store.GetInt(SaveSchema.BreedMet("Chick")));
        Assert.Equal(1, game.Store.GetInt(SaveSchema.BreedMet("Duckling")));
    }
}
