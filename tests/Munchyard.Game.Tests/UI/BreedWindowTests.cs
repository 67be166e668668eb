/*
 * Plays the breed list and the new-breed greeting in a full game, mostly by opening a window,
 * running the clock and reading what it shows. Both windows grow and shrink over about half a
 * second, so many tests stop in the middle of a movement and again after its end. IsOpen changes
 * at once, while the moving object and the dim stay active until the shrinking is over. Which
 * breeds count as seen is kept in the game's store, so a Game has to be built before a breed is
 * unlocked or checked.
 */
using System.Numerics;
using Munchyard.Engine.UI;
using Munchyard.Game.Config;
using Munchyard.Game.Properties;
using Munchyard.Game.Tests.Bowl;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The list of every breed and the greeting of a new one.</summary>
public class BreedWindowTests
{
    /// <summary>
    /// The list starts out closed, so the search has to include inactive objects.
    /// </summary>
    private static MyAnimalsWindow list(Play.Game game) => game.Scene.FindFirstObjectByType<MyAnimalsWindow>(includeInactive: true)!;

    private static AnimalData breed(Play.Game game, int level, int index) => game.Levels.Levels[level].Config.AvailableAnimals[index];

    /// <summary>
    /// The count is hidden through its group's alpha, so checking whether the object is active
    /// would not tell.
    /// </summary>
    private static bool countShown(MyAnimalContainer row) => row._animalAmountGroup!.Alpha > 0f;

    [Fact]
    public void EveryBreedOfEveryLevelHasARowRankedAcrossTheLevels()
    {
        var game = new Play.Game();
        var window = list(game);
        window.Open();
        var rows = window._myAnimalContainers;
        // The rank is not reset between levels. It is raised as the row is fetched, so row 0 is
        // compared with "LEVEL 1" and the second level's first breed, row 5, with "LEVEL 6".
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

        // Catches surplus rows, which the loop above would not visit.
        Assert.Equal(rows.Count, rank);
        Assert.Equal("LEVEL 6", rows[5].Level!.Value);
        Assert.Equal("$40", rows[5].Income!.Value);
        Assert.Equal("$1.6K", rows[8].Income!.Value);
    }

    [Fact]
    public void ASeenBreedShowsItsPictureAndItsLastSavedCountEvenWhenZero()
    {
        var game = new Play.Game();
        // Two forms of the saved counts are covered: one digit per breed without separators, and a
        // comma-separated list, which a count of 10 needs. Farm's first breed has a count of 2 but
        // was never unlocked, so its number stays hidden; the second is unlocked and shows its 0.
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
        // The unlock comes after the rows were filled. If either later Open filled them again, the
        // first row would show its count.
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
        // Closing takes effect at once for IsOpen, but the object has to stay active for the
        // shrinking to be seen. The rows are hidden once that is over.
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
        // After 0.3 of the half second the list is partly shrunk. The next opening has to start
        // from this scale, and starting from zero would show as a jump.
        var reached = motion.LocalScale.X;
        Assert.InRange(reached, 0.01f, 0.99f);
        window.Open();
        Assert.Equal(reached, motion.LocalScale.X);
        game.Run(0.6f);
        Assert.True(motion.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, motion.LocalScale);
    }

    /// <summary>
    /// Amounts are shortened before the sign is added: 1500 becomes 1.5K, and 0.25 loses its
    /// fraction and reads 0. The greeting puts the sign after the amount, the row before it.
    /// </summary>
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
        // The row is filled directly, without opening the list, so only its own formatting is
        // tested.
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
        // The opening takes half a second: at 0.45 s input is still off, at 0.55 s it is on and
        // the background shows.
        game.Run(0.45f);
        Assert.False(group.Interactable);
        game.Run(0.1f);
        Assert.True(group.Interactable);
        Assert.True(greeting.backgroundImage.Enabled);

        // The greeting is already open, so this call is ignored and the name stays that of the
        // first breed, Duckling.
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
        // Each frame of the closing is checked, not just the last. The end of the interrupted
        // opening must not switch input on, even for a single frame.
        for (var i = 0; i < 60; i++)
        {
            game.Step();
            Assert.False(greeting.group!.Interactable);
            Assert.False(greeting.backgroundImage!.Enabled);
        }

        Assert.False(greeting.motionTransform.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NoTapReachesTheButtonsUntilTheClosingGreetingIsGone()
    {
        var game = new Play.Game();
        game.Grant(1e6);
        var add = game.Menu.AddAnimalButton!;
        // The tap buys the first animal, and that purchase opens the greeting, so the upgrade
        // level is already 1 before the blocked taps.
        Taps.Tap(game, add.SceneObject);
        var greeting = game.Menu.NewDogUnlockWindow!;
        Assert.True(greeting.IsOpen);
        game.Run(0.6f);
        Taps.Tap(game, greeting.motionTransform!.SceneObject);
        Assert.False(greeting.IsOpen);

        // Half a second of shrinking: a tap on the button lands on the dim and buys nothing.
        Taps.Tap(game, add.SceneObject);
        game.Run(0.3f);
        Taps.Tap(game, add.SceneObject);
        Assert.Equal(1, game.Current.AddAnimalUpgradeLevel);

        // Together with the run above this makes 0.6 s, past the end of the shrinking. The dim is
        // gone, so the same tap now reaches the button and buys.
        game.Run(0.3f);
        Assert.False(greeting.motionTransform.SceneObject.ActiveSelf);
        Assert.False(greeting.dim!.SceneObject.ActiveSelf);
        Taps.Tap(game, add.SceneObject);
        Assert.Equal(2, game.Current.AddAnimalUpgradeLevel);
    }

    [Fact]
    public void TheGreetingSaysTheAmountIsTheBreedsOwnAndWhatAMealPays()
    {
        var game = new Play.Game();
        game.Grant(1e6);
        Assert.True(game.Current.AddAnimal());
        var greeting = game.Menu.NewDogUnlockWindow!;
        Assert.Equal("+ 1$", greeting.dataText!.Value);
        // A meal pays the breed's own base income plus the income its level gives, so it is more
        // than the "+ 1$" of the line above it.
        var meal = game.Current.Config.AvailableAnimals[0].BaseIncome + game.Current.Config.GetIncome(0);
        Assert.Equal("Each meal it eats pays " + meal.ToShortString() + "$", greeting.mealText!.Value);

        // Opened without a greeted animal (nothing says what a meal pays): the amount is still named for what it is.
        greeting.Close();
        // The closing has to run out first, so that the next Open starts from a greeting that is
        // fully gone.
        game.Run(0.6f);
        greeting.Open(breed(game, 0, 1));
        Assert.Equal("its own share of each meal", greeting.mealText.Value);
    }

    [Fact]
    public void TheListDimsTheWholeScreenFadingWhileOnlyItsCardGrowsFromThePawAndTakesEveryTapUntilGone()
    {
        var game = new Play.Game();
        var window = list(game);
        var dim = window.dim!;
        Assert.False(dim.SceneObject.ActiveSelf);
        Taps.Tap(game, window.growFrom!.SceneObject);
        Assert.True(window.IsOpen);
        Assert.True(dim.SceneObject.ActiveSelf);
        // The dim keeps its full size and only fades. If it grew with the card, the edges of the
        // screen would be uncovered during the movement.
        Assert.Equal(Vector3.One, dim.Transform.LocalScale);
        var dimRect = dim.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect();
        Assert.Equal(game.Menu.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect(), dimRect);

        // The card's scaling centre is the paw's centre.
        var paw = Taps.CentreOf(window.growFrom.SceneObject);
        game.Run(0.1f);
        var card = Taps.CentreOf(window.motionTransform!.GetChild(0).SceneObject);
        var scale = window.motionTransform.LocalScale.X;
        Assert.InRange(scale, 0.05f, 0.95f);
        // Scaling about the paw moves the card's centre along a straight line from the paw to
        // (270, 480), its place at full size. At a scale of 0.5 it is halfway between the two.
        var expected = paw + (scale * (new Vector2(270f, 480f) - paw));
        Assert.True(Vector2.Distance(card, expected) < 1f, $"the card at scale {scale} is centred at {card}, not on its way from the paw at {expected}");
        Assert.InRange(dim.Alpha, 0.05f, 0.95f);
        game.Run(0.5f);
        Assert.Equal(1f, dim.Alpha);

        Taps.Tap(game, window.motionTransform.SceneObject);
        Assert.False(window.IsOpen);
        // Part way through the closing the dim is half faded but still active, and it still takes
        // the tap meant for the button below.
        game.Run(0.2f);
        Assert.InRange(dim.Alpha, 0.05f, 0.95f);
        Taps.Tap(game, game.Menu.AddAnimalButton!.SceneObject);
        Assert.Equal(0, game.Current.AddAnimalUpgradeLevel);
        game.Run(0.4f);
        Assert.False(dim.SceneObject.ActiveSelf);
        Assert.False(window.motionTransform.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Other stored numbers, positive or negative, count as unseen, and so does a missing key,
    /// which is checked first. The check is static but reads the store of the game built here, so
    /// the value set through game.Store is the one it sees.
    /// </summary>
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
