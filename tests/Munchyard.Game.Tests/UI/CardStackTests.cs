/*
 * Opens and closes cards in real games and checks the CardStack that the UIManager keeps of them.
 * A card joins on opening and becomes the top; once closed it no longer counts as open, but stays
 * in Showing, with its dim still covering what lies below, until its closing animation ends. The
 * tests therefore run the game for 0.6 seconds wherever a card has to be fully up or gone.
 */
using Munchyard.Engine.UI;
using Munchyard.Game.Away;
using Munchyard.Game.Menus;
using Munchyard.Game.Moments;
using Munchyard.Game.Tests.Moments;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The stack of the cards that show: which is on top, what its dim covers, and what Esc closes.</summary>
public class CardStackTests
{
    /// <summary>
    /// Inactive objects are searched too, so a card is found before it has been opened.
    /// </summary>
    private static T card<T>(Play.Game game)
        where T : Card => game.Scene.FindFirstObjectByType<T>(includeInactive: true)!;

    /// <summary>
    /// The list serves only as a way up to the UIManager that owns the stack.
    /// </summary>
    private static CardStack stack(Play.Game game) => card<MyAnimalsWindow>(game).GetComponentInParent<UIManager>()!.Cards;

    [Fact]
    public void TheCardOpenedLastIsOnTopTakesThePressesAndEscClosesTheCardsFromTheTopDown()
    {
        var game = new Play.Game();
        var cards = stack(game);
        var list = card<MyAnimalsWindow>(game);
        var settings = card<SettingsWindow>(game);
        // Pop returns false when there is no open card to close.
        Assert.False(cards.Pop());

        settings.Open();
        game.Run(0.6f);
        list.Open();
        game.Run(0.6f);
        Assert.Same(list, cards.Top);

        // Built before the settings card, the list is drawn over it once it opens: a tap on the settings' row closes the list.
        var row = settings.Controls[SettingsItem.Mute].SceneObject;
        Assert.True(cards.IsCovered(row));
        Taps.Tap(game, row);
        Assert.False(list.IsOpen);
        Assert.True(settings.IsOpen);

        // The closing list still shows its dim, but Esc goes to the settings, the top card still open.
        Assert.Equal(new Card[] { settings, list }, cards.Showing);
        Assert.Same(settings, cards.Top);
        Assert.True(cards.Pop());
        Assert.False(settings.IsOpen);
        Assert.Null(cards.Top);
        // Both cards are still shrinking here, yet there is nothing left to close: Pop looks at
        // open cards, not at showing ones.
        Assert.False(cards.Pop());
        game.Run(0.6f);
        Assert.Empty(cards.Showing);
    }

    [Fact]
    public void ADimCoversTheHudAndTheCardsBelowItButNotItsOwnCard()
    {
        var game = new Play.Game();
        var cards = stack(game);
        var list = card<MyAnimalsWindow>(game);
        var settings = card<SettingsWindow>(game);
        var add = game.Menu.AddAnimalButton!.SceneObject;
        Assert.False(cards.IsCovered(add));

        list.Open();
        Assert.True(cards.IsCovered(add));
        Assert.False(cards.IsCovered(list._myAnimalContainers[0].SceneObject));

        // Opened after the list, the settings card goes above it, so the list's own rows are now
        // covered.
        settings.Open();
        Assert.True(cards.IsCovered(list._myAnimalContainers[0].SceneObject));
        Assert.False(cards.IsCovered(settings.Controls[SettingsItem.Mute].SceneObject));

        // Until the list has shrunk away, its dim still covers the buttons.
        settings.Close();
        list.Close();
        Assert.True(cards.IsCovered(add));
        game.Run(0.6f);
        Assert.False(cards.IsCovered(add));
    }

    [Fact]
    public void EveryCardSaysWhenItOpensAndClosesAndLeavesTheStackOnlyOnceGone()
    {
        var game = new Play.Game();
        var log = new MomentLog(game.Scene);
        var cards = stack(game);
        var greeting = game.Menu.NewDogUnlockWindow!;
        var welcome = game.World.Managers.AwayEarnings!.Window!;
        // The array is in opening order, and the comparisons with Showing and with the logged
        // moments depend on that.
        var all = new Card[] { greeting, card<MyAnimalsWindow>(game), welcome, card<SettingsWindow>(game) };
        greeting.Open(game.Current.Config.AvailableAnimals[0]);
        all[1].Open();
        welcome.Open(new AwayCredit(TimeSpan.FromHours(1), TimeSpan.FromHours(1), 50d), game.Cash.Value, game.Cash);
        all[3].Open();
        Assert.All(all, c => Assert.True(c.IsOpen && c.IsShowing && c.dim!.SceneObject.ActiveSelf));
        Assert.Equal(all, cards.Showing);

        // Closing from the bottom up makes the closing moments come in the array's order as well.
        foreach (var c in all)
        {
            c.Close();
        }

        Assert.Equal(all, log.Of(MomentKind.WindowOpened).ConvertAll(m => m.Source));
        Assert.Equal(all, log.Of(MomentKind.WindowClosed).ConvertAll(m => m.Source));
        game.Run(0.6f);
        Assert.Empty(cards.Showing);
        Assert.All(all, c => Assert.False(c.IsShowing || c.dim!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheCardsAreMenusOfTheInterfaceManagerWhichStillFindsTheHudAndOpensAndClosesThemByType()
    {
        var game = new Play.Game();
        var ui = card<MyAnimalsWindow>(game).GetComponentInParent<UIManager>()!;
        Assert.Same(game.Menu, ui.GetMenu<InGameMenu>());
        Assert.Same(card<SettingsWindow>(game), ui.GetMenu<SettingsWindow>());
        // Counts every card among the menus, so adding or removing one changes this number.
        Assert.Equal(6, ui.Menus.OfType<Card>().Count());

        card<MyAnimalsWindow>(game).Open();
        ui.OpenMenu<SettingsWindow>();
        // Opening a card by type leaves the one already open in place.
        Assert.Equal(2, stack(game).Showing.Count);
        // Asking for the base type closes every open card, whichever kind it is.
        ui.CloseMenu<Card>();
        Assert.Null(stack(game).Top);
    }
}
