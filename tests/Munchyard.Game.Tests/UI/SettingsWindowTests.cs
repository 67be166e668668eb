/*
 * Taps through the settings card and checks both what it shows and which presses it hands to its
 * ISettingsPort. Port and PastePort stand behind the window: they record each chosen item and
 * answer ValueOf and IsOn from that record, so the texts on the card reveal when the window last
 * asked. A test gives the window its port before opening the card, then uses tap, which turns
 * pages until the wanted control shows. Paging, asking for a reset and keeping achievements stay
 * inside the window, while the rows and the confirms reach the port.
 */
using System.Numerics;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The settings card and its port, tapped through the real pointer.</summary>
public class SettingsWindowTests
{
    /// <summary>
    /// A port whose answers change with every press, so a row that was not refreshed shows an old
    /// number.
    /// </summary>
    private sealed class Port : ISettingsPort
    {
        public List<SettingsItem> Chosen { get; } = new();

        /// <summary>
        /// The item's name and the count of all choices so far: after three presses of any rows,
        /// MasterDown reads "MasterDown 3".
        /// </summary>
        public string ValueOf(SettingsItem item) => $"{item} {Chosen.Count}";

        /// <summary>
        /// Each press of an item flips it: on after an odd number of its own presses, off after an
        /// even number.
        /// </summary>
        public bool IsOn(SettingsItem item) => Chosen.Count(c => c == item) % 2 == 1;

        public void Choose(SettingsItem item) => Chosen.Add(item);
    }

    /// <summary>
    /// Sets the port before the settings button is tapped, so the card's first texts already come
    /// from it. The search includes inactive objects because the card is closed at that point.
    /// </summary>
    private static (SettingsWindow Window, Port Port) open(Play.Game game)
    {
        var window = game.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!;
        var port = new Port();
        window.Port = port;
        Taps.Tap(game, game.Menu.Transform.FindDeepChild<Button>("SettingsButton")!.SceneObject);
        Assert.True(window.IsOpen);
        return (window, port);
    }

    // As a player does: the More arrow first, until the row's page shows.
    private static void tap(Play.Game game, SettingsWindow window, SettingsItem item)
    {
        // Turns pages forward only, so a test must name its rows in page order. The page count
        // bounds the loop, which would otherwise never end for a control that stays hidden.
        for (var i = 0; i < window.Pages.Count && !window.Controls[item].SceneObject.ActiveInHierarchy; i++)
        {
            Taps.Tap(game, window.Controls[SettingsItem.NextPage].SceneObject);
        }

        Taps.Tap(game, window.Controls[item].SceneObject);
    }

    [Fact]
    public void ASwitchOnTheNextPageSaysOnWhenItIsOnOnceItsPageShows()
    {
        var game = new Play.Game();
        var window = game.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!;
        var port = new Port();
        // One recorded choice makes IsOn true for this item before the card is first opened, while
        // its row is on a page not yet shown.
        port.Chosen.Add(SettingsItem.AwayEarnings);
        window.Port = port;
        Taps.Tap(game, game.Menu.Transform.FindDeepChild<Button>("SettingsButton")!.SceneObject);
        Taps.Tap(game, window.Controls[SettingsItem.NextPage].SceneObject);
        game.Step();

        var away = window.Switches[SettingsItem.AwayEarnings];
        Assert.True(away.SceneObject.ActiveInHierarchy);
        Assert.True(away.IsOn);
        Assert.Equal("On", away.word!.Value);
    }

    [Fact]
    public void EachPressGoesToThePortAndTheRowsShowWhatItSaysThen()
    {
        var game = new Play.Game();
        var (window, port) = open(game);
        // Nothing has been chosen yet, so the count in the text is 0.
        Assert.Equal("FrameCap 0", window.Values[SettingsItem.FrameCap].Value);
        Assert.False(window.Switches[SettingsItem.Mute].IsOn);
        Assert.Contains("Meals eaten", window.StatisticsText!.Value, StringComparison.Ordinal);

        tap(game, window, SettingsItem.MasterDown);
        tap(game, window, SettingsItem.FrameCap);
        tap(game, window, SettingsItem.Mute);
        // This row was pressed first but shows 3, the count after the last press: every press
        // refreshes the other rows too.
        Assert.Equal("MasterDown 3", window.Values[SettingsItem.MasterDown].Value);
        tap(game, window, SettingsItem.AwayEarnings);
        tap(game, window, SettingsItem.Notation);
        // The presses of the More arrow made by tap are missing here, because the window turns its
        // pages without asking the port.
        Assert.Equal(new[] { SettingsItem.MasterDown, SettingsItem.FrameCap, SettingsItem.Mute, SettingsItem.AwayEarnings, SettingsItem.Notation }, port.Chosen);
        Assert.Equal("MasterDown 5", window.Values[SettingsItem.MasterDown].Value);
        Assert.Equal("FrameCap 5", window.Values[SettingsItem.FrameCap].Value);
        Assert.True(window.Switches[SettingsItem.Mute].IsOn);

        // The away row is a switch with a line under its name that says what holds now.
        Assert.True(window.Switches[SettingsItem.AwayEarnings].IsOn);
        Assert.Equal("AwayEarnings 5", window.Values[SettingsItem.AwayEarnings].Value);

        // The notation row's chip names it, and the line under its name shows a sample.
        Assert.Equal("Notation 5", window.Values[SettingsItem.Notation].Value);
        Assert.Equal("NotationSample 5", window.Values[SettingsItem.NotationSample].Value);

        // Below the card, on the dim.
        game.Pointer.Press(new Vector2(270f, 20f));
        game.Step();
        game.Pointer.Release();
        game.Step();
        Assert.False(window.IsOpen);
        // Closing must clear both flags, the open state and what is on screen.
        Assert.False(window.IsShowing);
    }

    [Fact]
    public void TheRowsComeAPageAtATimeWithTheStatisticsAndTheResetUnderEach()
    {
        var game = new Play.Game();
        var (window, _) = open(game);
        // With a single page neither arrow would ever show, and the loop below would prove little.
        Assert.True(window.Pages.Count >= 2);
        var back = window.Controls[SettingsItem.PreviousPage].SceneObject;
        var more = window.Controls[SettingsItem.NextPage].SceneObject;
        var seen = new HashSet<SettingsItem>();
        for (var page = 0; page < window.Pages.Count; page++)
        {
            Assert.Equal(page, window.Page);
            Assert.Equal(page > 0, back.ActiveInHierarchy);
            Assert.Equal(page < window.Pages.Count - 1, more.ActiveInHierarchy);
            Assert.True(window.StatisticsText!.SceneObject.ActiveInHierarchy);
            Assert.True(window.Controls[SettingsItem.ResetProgress].SceneObject.ActiveInHierarchy);
            foreach (var (item, control) in window.Controls)
            {
                // PageOf is negative for controls that belong to no page, such as the arrows; only
                // rows are collected.
                if (control.SceneObject.ActiveInHierarchy && window.PageOf(item) >= 0)
                {
                    Assert.Equal(page, window.PageOf(item));
                    Assert.True(seen.Add(item), $"{item} shows on two pages");
                }
            }

            // The last page has no More arrow, so the loop ends there without a press.
            if (more.ActiveInHierarchy)
            {
                Taps.Tap(game, more);
            }
        }

        // Every row is on a page, and one row never covers another.
        Assert.Equal(window.Controls.Keys.Where(i => window.PageOf(i) >= 0).Order(), seen.Order());
        Assert.Contains(SettingsItem.Notation, seen);
        Taps.Tap(game, back);
        // The loop stopped on the last page, Count - 1, so one press of Back leads to Count - 2.
        Assert.Equal(window.Pages.Count - 2, window.Page);

        // Opened again, the card starts at its first page.
        window.Close();
        window.Open();
        Assert.Equal(0, window.Page);
        Assert.False(back.ActiveInHierarchy);
    }

    /// <summary>
    /// A port with a fixed outcome for a paste. If good is false, ValueOf gives the reason for the
    /// refusal; if it is true, that text is empty and IsOn turns true once PasteSave has been
    /// chosen.
    /// </summary>
    private sealed class PastePort(bool good) : ISettingsPort
    {
        public List<SettingsItem> Chosen { get; } = new();

        public string ValueOf(SettingsItem item) =>
            item == SettingsItem.PasteSave && !good ? "the text is damaged: its checksum does not match (a character was changed)" : "";

        public bool IsOn(SettingsItem item) => item == SettingsItem.PasteSave && good && Chosen.Contains(SettingsItem.PasteSave);

        public void Choose(SettingsItem item) => Chosen.Add(item);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APasteAsksBeforeReplacingTheGameOrSaysWhyItWasRefused(bool good)
    {
        var game = new Play.Game();
        var window = game.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!;
        var port = new PastePort(good);
        window.Port = port;
        Taps.Tap(game, game.Menu.Transform.FindDeepChild<Button>("SettingsButton")!.SceneObject);
        tap(game, window, SettingsItem.PasteSave);

        // The import panel takes the place of the rows and of the More arrow, whether the paste
        // was good or not.
        Assert.True(window.Import!.ActiveSelf);
        Assert.False(window.Rows!.ActiveSelf);
        Assert.False(window.Controls[SettingsItem.NextPage].SceneObject.ActiveSelf);
        // A refused paste leaves nothing to confirm, so only the cancel button is offered.
        Assert.Equal(good, window.Controls[SettingsItem.ConfirmImport].SceneObject.ActiveSelf);
        Assert.Equal(good ? "Replace this game?" : "Not pasted", window.ImportTitle!.Value);
        if (!good)
        {
            // The reason, broken to fit the card, and that nothing changed.
            Assert.Equal(
                ["the text is damaged: its checksum does", "not match (a character was changed)", "", "Nothing was changed."],
                window.ImportBody!.Value.Split('\n'));
        }

        // The cancel button is already visible, so tap turns no page here.
        tap(game, window, SettingsItem.CancelImport);
        Assert.False(window.Import.ActiveSelf);
        Assert.True(window.Rows.ActiveSelf);
        Assert.True(window.IsOpen);
        if (good)
        {
            tap(game, window, SettingsItem.PasteSave);
            tap(game, window, SettingsItem.ConfirmImport);
            Assert.False(window.IsOpen);
            // Cancelling a paste is passed on to the port, unlike cancelling a reset, which the
            // window keeps to itself.
            Assert.Equal([SettingsItem.PasteSave, SettingsItem.CancelImport, SettingsItem.PasteSave, SettingsItem.ConfirmImport], port.Chosen);
        }
    }

    [Fact]
    public void AResetAsksFirstAndOnlyTheConfirmReachesThePortClosingTheWindow()
    {
        var game = new Play.Game();
        var (window, port) = open(game);
        tap(game, window, SettingsItem.ResetProgress);
        // The question replaces the rows, so no row can be pressed until it is answered.
        Assert.True(window.Confirm!.ActiveSelf);
        Assert.False(window.Rows!.ActiveSelf);
        tap(game, window, SettingsItem.CancelReset);
        Assert.False(window.Confirm.ActiveSelf);
        // Neither asking for the reset nor backing out of it counts as a choice for the port.
        Assert.Empty(port.Chosen);

        // Closed while asking, it opens on its rows again.
        tap(game, window, SettingsItem.ResetProgress);
        window.Close();
        window.Open();
        Assert.True(window.Rows.ActiveSelf);
        tap(game, window, SettingsItem.ResetProgress);
        tap(game, window, SettingsItem.ConfirmReset);
        // The reset row was pressed three times and cancelled once, yet the port hears of the
        // single confirm alone.
        Assert.Equal(new[] { SettingsItem.ConfirmReset }, port.Chosen);
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void KeepingTheAchievementsIsTheConfirmsOwnSwitchOffEachTimeItAsks()
    {
        var game = new Play.Game();
        var (window, port) = open(game);
        tap(game, window, SettingsItem.ResetProgress);
        Assert.False(window.Switches[SettingsItem.KeepAchievements].IsOn);
        tap(game, window, SettingsItem.KeepAchievements);
        Assert.True(window.KeepAchievements);
        Assert.True(window.Switches[SettingsItem.KeepAchievements].IsOn);

        // Asked again after Keep playing, it is off again; the switch never reaches the port.
        tap(game, window, SettingsItem.CancelReset);
        tap(game, window, SettingsItem.ResetProgress);
        Assert.False(window.KeepAchievements);
        Assert.False(window.Switches[SettingsItem.KeepAchievements].IsOn);
        tap(game, window, SettingsItem.KeepAchievements);
        tap(game, window, SettingsItem.ConfirmReset);
        // The port receives only the item ConfirmReset, so the choice has to remain readable on
        // the window after it has closed.
        Assert.True(window.KeepAchievements);
        Assert.Equal(new[] { SettingsItem.ConfirmReset }, port.Chosen);
    }
}
