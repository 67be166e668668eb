using System.Numerics;
using Munchyard.Engine.UI;
using Munchyard.Game.Config;
using Munchyard.Game.Properties;
using Munchyard.Game.Tests.Bowl;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The list of every breed and the greeting of a new one.</summary>
[Collection(GameStateCollection.Name)]
public class BreedWindowTests
{
    private static MyAnimalsWindow list(Play.Game game) => game.Scene.FindFirstObjectByType<MyAnimalsWindow>(includeInactive: true)!;

    private static AnimalData breed(Play.Game game, int level, int index) => game.Levels.Levels[level].Config.AvailableAnimals[index];

    private static bool countShown(MyAnimalContainer row) => row._animalAmountGroup!.Alpha > 0f;

    [Fact]
    public void EveryBreedOfEveryLevelHasARowRankedAcrossTheLevels()
    {
        var game = new Play.Game();
        var window = list(game);
        window.Open();
        var rows = window._myAnimalContainers;
        var rank = 0;
        foreach (var level in game.Levels.Levels)
        {
            foreach (var data in level.Config.AvailableAnimals)
            {
                var row = rows[rank++];
                Assert.Equal("LEVEL " + rank, row.Level!.Value);
                Assert.Equal("$" + data.BaseIncome.ToShortString(), row.Income!.Value);
                Assert.Same(data.LockedIcon, row.Icon!.Sprite);
                Assert.False(countShown(row));
                Assert.True(row.IsShown);
            }
        }

        Assert.Equal(rows.Count, rank);
        Assert.Equal("LEVEL 6", rows[5].Level!.Value);
        Assert.Equal("$40", rows[5].Income!.Value);
        Assert.Equal("$1.6K", rows[8].Income!.Value);
    }

    [Fact]
    public void ASeenBreedShowsItsPictureAndItsLastSavedCountEvenWhenZero()
    {
        var game = new Play.Game();
        game.Store.SetString("Farm_AnimalSaveInfo", "20000");
        game.Store.SetString("Meadow_AnimalSaveInfo", "10,0,0,0,0");
        NewDogUnlockWindow.UnlockAnimal("Duckling");
        NewDogUnlockWindow.UnlockAnimal("Goat");
        var window = list(game);
        window.Open();
        var rows = window._myAnimalContainers;

        Assert.Same(breed(game, 0, 0).LockedIcon, rows[0].Icon!.Sprite);
        Assert.False(countShown(rows[0]));
        Assert.Same(breed(game, 0, 1).Icon, rows[1].Icon!.Sprite);
        Assert.True(countShown(rows[1]));
        Assert.Equal("0", rows[1].AnimalAmount!.Value);
        Assert.Equal("10", rows[5].AnimalAmount!.Value);
    }

    [Fact]
    public void OpeningAnOpenOrOpeningListChangesNothingNotEvenTheRows()
    {
        var game = new Play.Game();
        var window = list(game);
        window.Open();
        game.Run(0.2f);
        NewDogUnlockWindow.UnlockAnimal("Chick");
        window.Open();
        game.Run(0.5f);
        window.Open();
        Assert.True(window.IsOpen);
        Assert.False(countShown(window._myAnimalContainers[0]));
        Assert.Equal(Vector3.One, window.motionTransform!.LocalScale);
    }

    [Fact]
    public void ClosingHidesEveryRowAndTheNextOpeningShowsThemFilledAgain()
    {
        var game = new Play.Game();
        var window = list(game);
        window.Open();
        game.Run(0.6f);
        window.OnPointerDown(new PointerEventData());
        Assert.False(window.IsOpen);
        Assert.True(window.motionTransform!.SceneObject.ActiveSelf);
        game.Run(0.6f);
        Assert.False(window.motionTransform.SceneObject.ActiveSelf);
        Assert.All(window._myAnimalContainers, r => Assert.False(r.IsShown));

        NewDogUnlockWindow.UnlockAnimal("Chick");
        window.Open();
        Assert.All(window._myAnimalContainers, r => Assert.True(r.IsShown));
        Assert.True(countShown(window._myAnimalContainers[0]));
    }

    [Fact]
    public void AnOpeningDuringTheClosingGrowsAgainFromWhereTheListHadShrunk()
    {
        var game = new Play.Game();
        var window = list(game);
        var motion = window.motionTransform!;
        window.Open();
        game.Run(0.6f);
        window.Close();
        game.Run(0.3f);
        var reached = motion.LocalScale.X;
        Assert.InRange(reached, 0.01f, 0.99f);
        window.Open();
        Assert.Equal(reached, motion.LocalScale.X);
        game.Run(0.6f);
        Assert.True(motion.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, motion.LocalScale);
    }

    [Theory]
    [InlineData(5d, "+ 5$", "$5")]
    [InlineData(1500d, "+ 1.5K$", "$1.5K")]
    [InlineData(0.25d, "+ 0$", "$0")]
    public void TheIncomeLinesPutTheCurrencySignWhereEachWindowWantsIt(double income, string greeting, string row)
    {
        var game = new Play.Game();
        var data = TestBreeds.Make("Mole", income);
        game.Menu.NewDogUnlockWindow!.Open(data);
        Assert.Equal(greeting, game.Menu.NewDogUnlockWindow.dataText!.Value);
        Assert.Equal("Mole", game.Menu.NewDogUnlockWindow.nameText!.Value);
        var container = list(game)._myAnimalContainers[0];
        container.Unlock(data, 1, 0);
        Assert.Equal(row, container.Income!.Value);
    }

    [Fact]
    public void TheGreetingTakesInputAndShowsItsBackgroundOnlyOnceFullyOpen()
    {
        var game = new Play.Game();
        var greeting = game.Menu.NewDogUnlockWindow!;
        var group = greeting.group!;
        var data = breed(game, 0, 1);
        greeting.Open(data);
        Assert.Same(data.Icon, greeting.iconImage!.Sprite);
        Assert.False(greeting.backgroundImage!.Enabled);
        game.Run(0.45f);
        Assert.False(group.Interactable);
        game.Run(0.1f);
        Assert.True(group.Interactable);
        Assert.True(greeting.backgroundImage.Enabled);

        greeting.Open(breed(game, 0, 2));
        Assert.Equal("Duckling", greeting.nameText!.Value);
    }

    [Fact]
    public void ATapDuringTheOpeningClosesTheGreetingWithoutItEverTakingInput()
    {
        var game = new Play.Game();
        var greeting = game.Menu.NewDogUnlockWindow!;
        greeting.Open(breed(game, 0, 1));
        game.Run(0.2f);
        Taps.Tap(game, greeting.motionTransform!.SceneObject);
        Assert.False(greeting.IsOpen);
        for (var i = 0; i < 60; i++)
        {
            game.Step();
            Assert.False(greeting.group!.Interactable);
            Assert.False(greeting.backgroundImage!.Enabled);
        }

        Assert.False(greeting.motionTransform.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(7, false)]
    public void OnlyAStoredOneCountsAsSeen(int stored, bool seen)
    {
        var game = new Play.Game();
        Assert.False(NewDogUnlockWindow.CheckIfUnlocked("Chick"));
        game.Store.SetInt("Chick_Unlocked", stored);
        Assert.Equal(seen, NewDogUnlockWindow.CheckIfUnlocked("Chick"));
    }
}
