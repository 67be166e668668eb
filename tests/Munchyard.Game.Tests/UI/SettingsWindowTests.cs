using System.Numerics;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The settings card and its port, tapped through the real pointer.</summary>
public class SettingsWindowTests
{
    private sealed class Port : ISettingsPort
    {
        public List<SettingsItem> Chosen { get; } = new();

        public string ValueOf(SettingsItem item) => $"{item} {Chosen.Count}";

        public bool IsOn(SettingsItem item) => Chosen.Count(c => c == item) % 2 == 1;

        public void Choose(SettingsItem item) => Chosen.Add(item);
    }

    private static (SettingsWindow Window, Port Port) open(Play.Game game)
    {
        var window = game.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!;
        var port = new Port();
        window.Port = port;
        Taps.Tap(game, game.Menu.Transform.FindDeepChild<Button>("SettingsButton")!.SceneObject);
        Assert.True(window.IsOpen);
        return (window, port);
    }

    private static void tap(Play.Game game, SettingsWindow window, SettingsItem item) => Taps.Tap(game, window.Controls[item].SceneObject);

    [Fact]
    public void EachPressGoesToThePortAndTheRowsShowWhatItSaysThen()
    {
        var game = new Play.Game();
        var (window, port) = open(game);
        Assert.Equal("FrameCap 0", window.Values[SettingsItem.FrameCap].Value);
        Assert.False(window.Switches[SettingsItem.Mute].IsOn);
        Assert.Contains("Meals eaten", window.StatisticsText!.Value, StringComparison.Ordinal);

        tap(game, window, SettingsItem.MasterDown);
        tap(game, window, SettingsItem.FrameCap);
        tap(game, window, SettingsItem.Mute);
        Assert.Equal(new[] { SettingsItem.MasterDown, SettingsItem.FrameCap, SettingsItem.Mute }, port.Chosen);
        Assert.Equal("MasterDown 3", window.Values[SettingsItem.MasterDown].Value);
        Assert.Equal("FrameCap 3", window.Values[SettingsItem.FrameCap].Value);
        Assert.True(window.Switches[SettingsItem.Mute].IsOn);

        // Below the card, on the dim.
        game.Pointer.Press(new Vector2(270f, 20f));
        game.Step();
        game.Pointer.Release();
        game.Step();
        Assert.False(window.IsOpen);
        Assert.False(window.IsShowing);
    }

    [Fact]
    public void AResetAsksFirstAndOnlyTheConfirmReachesThePortClosingTheWindow()
    {
        var game = new Play.Game();
        var (window, port) = open(game);
        tap(game, window, SettingsItem.ResetProgress);
        Assert.True(window.Confirm!.ActiveSelf);
        Assert.False(window.Rows!.ActiveSelf);
        tap(game, window, SettingsItem.CancelReset);
        Assert.False(window.Confirm.ActiveSelf);
        Assert.Empty(port.Chosen);

        // Closed while asking, it opens on its rows again.
        tap(game, window, SettingsItem.ResetProgress);
        window.Close();
        window.Open();
        Assert.True(window.Rows.ActiveSelf);
        tap(game, window, SettingsItem.ResetProgress);
        tap(game, window, SettingsItem.ConfirmReset);
        Assert.Equal(new[] { SettingsItem.ConfirmReset }, port.Chosen);
        Assert.False(window.IsOpen);
    }
}
