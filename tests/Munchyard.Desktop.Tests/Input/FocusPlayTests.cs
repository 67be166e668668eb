/*
 * Plays scripts of key and pad lines into a headless game and checks what was bought, chosen and
 * closed. The play helper wires a scripted pointer to the scene, the keyboard and pad controls,
 * and a port that only records the settings chosen. It then runs frame by frame until the script
 * quits, and each test reads the state that is left.
 */
using Munchyard.Desktop.Input;
using Munchyard.Desktop.Tests.Audio;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Goals;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Desktop.Tests.Input;

/// <summary>Scripts of keys alone played into the real scene, headless: the focus ring reaches every card and row.</summary>
public class FocusPlayTests
{
    /// <summary>
    /// Takes the place of the real settings, so a press on a row shows up as an entry in Chosen and
    /// changes nothing else.
    /// </summary>
    private sealed class RecordingPort : ISettingsPort
    {
        public List<SettingsItem> Chosen { get; } = new();

        public string ValueOf(SettingsItem item) => "";

        public bool IsOn(SettingsItem item) => false;

        public void Choose(SettingsItem item) => Chosen.Add(item);
    }

    /// <summary>
    /// Runs the script on a new game; before, when given, changes that game ahead of the first
    /// frame, for example to add Cash.
    /// </summary>
    private static (HeadlessGame Game, ScriptedPointer Pointer, RecordingPort Port) play(Action<HeadlessGame>? before, params string[] lines)
    {
        var pointer = new ScriptedPointer(InputScript.Parse("keys.txt", lines));
        var game = new HeadlessGame(pointer);
        before?.Invoke(game);
        var port = new RecordingPort();
        game.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!.Port = port;
        pointer.Interface = game.Scene.FindFirstObjectByType<UIManager>(includeInactive: true);
        var keys = new KeyboardControls(game.Scene, pointer);
        var pad = new PadControls(game.Scene, pointer, keys);
        // The script moves on first, then the keys and pad read its input, then the scene steps
        // with the result. The frame that quits is not stepped, and the cap of 6000 frames ends a
        // script that never quits.
        for (var frames = 0; frames < 6000 && !pointer.Advance(renderHeight: 960).Quit; frames++)
        {
            keys.Update();
            pad.Update(HeadlessGame.Frame);
            game.Scene.Step(HeadlessGame.Frame);
        }

        return (game, pointer, port);
    }

    private static string? focused(HeadlessGame game) => FocusRing.Of(game.Scene).FocusedElement?.Name;

    // Back where it was before the settings card: the keys went there from the gear, the pad with Start from the star.
    public static readonly TheoryData<string, string[]> OnlyKeysOrOnlyThePad = new()
    {
        { "SettingsButton", NoMouseScripts.Keys(Path.GetTempPath()) },
        { "AchievementsButton", NoMouseScripts.Pad(Path.GetTempPath()) },
    };

    [Theory]
    [MemberData(nameof(OnlyKeysOrOnlyThePad))]
    public void KeysOrThePadAloneBuyEachPurchaseChangeASettingAndCloseEveryCard(string lastFocused, string[] script)
    {
        var (game, pointer, port) = play(g => g.Cash.AddBaseValue(100_000), script);

        Assert.Null(pointer.Failure);
        var level = game.Levels.Current;
        // Three animals come from the first buy, whose greeting is closed, and two more presses.
        // Income, Speed and Merge are pressed once each; the fifth purchase, Decor, shows as the
        // environment's level below.
        Assert.Equal(new[] { 3, 1, 1, 1 }, new[] { LevelPurchases.Animal, LevelPurchases.Income, LevelPurchases.Speed, LevelPurchases.Merge }.Select(level.UpgradeLevelOf));
        Assert.Equal(1, level.Environment!.Level);
        Assert.Equal(new[] { SettingsItem.MasterUp }, port.Chosen);
        Assert.Empty(game.Scene.FindFirstObjectByType<UIManager>()!.Cards.Showing);
        // Back where it was before the settings card, having bought all in the first level: Right moved the ring, not the level.
        Assert.Equal(lastFocused, focused(game));
        Assert.Same(game.Levels.Levels[0], level);
    }

    [Fact]
    public void XBuysAsManyAsCashAllowsWhereTheRingIsAndAOnlyOne()
    {
        // The first A only shows the ring, on the paw; three times Down passes Settings and Goals
        // and lands on Animal. The two scripts differ in the last button alone.
        var (one, _, _) = play(g => g.Cash.AddBaseValue(100_000), "pad A", "pad Down", "pad Down", "pad Down", "pad A", "wait 5", "quit");
        var (max, _, _) = play(g => g.Cash.AddBaseValue(100_000), "pad A", "pad Down", "pad Down", "pad Down", "pad X", "wait 5", "quit");
        Assert.Equal(1, one.Levels.Current.UpgradeLevelOf(LevelPurchases.Animal));
        Assert.True(max.Levels.Current.UpgradeLevelOf(LevelPurchases.Animal) > 3, "X fills the ring at once");
    }

    [Fact]
    public void BGoesBackFromTheResetsQuestionThenClosesTheSettings()
    {
        // Reset progress is the settings card's last stop: Shift+Tab from its first goes round to it.
        var (game, _, port) = play(null, "pad Start", "wait 3", "pad A", "key Shift+Tab", "pad A", "wait 3", "pad B", "wait 3", "quit");
        var settings = game.Scene.FindFirstObjectByType<SettingsWindow>()!;
        Assert.True(settings.IsOpen);
        Assert.False(settings.Confirm!.ActiveSelf);
        // The question was opened and left with B, so no reset, nor anything else, may have
        // reached the port.
        Assert.Empty(port.Chosen);

        // The same script on a new game with one more B: the first closes the question, the second
        // the card.
        var (closed, _, _) = play(null, "pad Start", "wait 3", "pad A", "key Shift+Tab", "pad A", "wait 3", "pad B", "wait 3", "pad B", "wait 3", "quit");
        Assert.False(closed.Scene.FindFirstObjectByType<SettingsWindow>()!.IsOpen);
    }
}
