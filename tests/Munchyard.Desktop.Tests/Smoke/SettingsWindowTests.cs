/*
 * Works the settings window of the real game through input scripts, then checks the settings file,
 * the save folder or screenshots once the program has ended. Settings and saves live in separate
 * folders under m_Folder, config and data, and a test that needs a restart runs the program again
 * on the same two. Screenshots are measured with Shots, whose regions are fixed window pixels. The
 * expectSet helper holds the values that the first test's clicks must lead to, so that script and
 * the helper have to change together.
 */
using System.Text.Json;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Tests;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The settings window in the real game: what its controls set is in the settings file, and stays after a restart.</summary>
[Collection(GameWindows.Name)]
public sealed class SettingsWindowTests : IDisposable
{
    // The gear, the card's controls, and a point outside the card in window pixels of the 540 × 960 window.
    private const string Gear = "@Settings";
    private const string VolumeDown = "@card:VolumeDown";
    private const string SoundChip = "@card:Sound";
    private const string FrameCapChip = "@card:FrameCap";
    private const string RestChip = "@card:RestWhenAway";
    private const string AwayChip = "@card:AwayEarnings";
    private const string NumbersChip = "@card:Numbers";
    private const string MotionChip = "@card:ReduceMotion";
    /// <summary>
    /// The away-earnings, numbers and reduce-motion controls are clicked only after this one.
    /// </summary>
    private const string More = "@card:More";
    /// <summary>
    /// Given in pixels because it must hit no control: a press here closes the window.
    /// </summary>
    private const string Outside = "270 930";
    private const string Reset = "@card:ResetProgress";
    private const string ConfirmReset = "@card:Reset";
    private const string KeepPlaying = "@card:KeepPlaying";
    private const string KeepAchievements = "@card:KeepAchievements";

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-settings-" + Guid.NewGuid().ToString("N"));

    public SettingsWindowTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void TheWindowsControlsAreKeptInTheSettingsFileAcrossARestart()
    {
        Display.Require();
        var config = Path.Combine(m_Folder, "config");
        var data = Path.Combine(m_Folder, "data");
        var open = Path.Combine(m_Folder, "open.png");
        var closed = Path.Combine(m_Folder, "closed.png");
        var script = Path.Combine(m_Folder, "set.txt");
        // The frame cap and the numbers are clicked twice, the other settings once. Adding or
        // dropping a click changes the values expectSet must find, such as 30 for the cap and
        // Engineering for the notation.
        File.WriteAllLines(script, new[]
        {
            "wait 10", $"click {Gear}", "wait 5", $"screenshot {open}",
            $"click {VolumeDown}", $"click {SoundChip}", $"click {FrameCapChip}", $"click {FrameCapChip}", $"click {RestChip}", $"click {More}", $"click {AwayChip}", $"click {NumbersChip}", $"click {NumbersChip}", $"click {MotionChip}",
            $"click {Outside}", "wait 5", $"screenshot {closed}", "quit",
        });

        var first = GameProcess.RunWithSettings(config, "--input-script", script, "--data-dir", data);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}; it printed: {first.StandardError}");
        // The same region is measured with the window open and closed, so the card accounts for
        // the cream. It holds 27 by 10 sampled points, and more than half of the 270 must be
        // cream.
        Assert.True(Shots.CreamShare(open, 60, 770, 140, 800) > 0.5, "the gear opens the window");
        Assert.True(Shots.CreamShare(closed, 60, 770, 140, 800) < 0.1, "a press outside the card closes it");
        expectSet();

        // A second run reads them, and Esc opens the window and closes it again, changing nothing.
        var again = Path.Combine(m_Folder, "again.txt");
        var reopened = Path.Combine(m_Folder, "reopened.png");
        // The first Esc opens the window and the second closes it, with the picture taken between
        // them.
        File.WriteAllLines(again, ["wait 5", "key Esc", "wait 5", $"screenshot {reopened}", "key Esc", "wait 3", "quit"]);
        var second = GameProcess.RunWithSettings(config, "--input-script", again, "--data-dir", data);
        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}; it printed: {second.StandardError}");
        Assert.True(Shots.CreamShare(reopened, 60, 770, 140, 800) > 0.5, "Esc opens the window when no other is open");
        // Checked again after the second run, to show that loading the settings, opening the
        // window and quitting did not write other values over them.
        expectSet();
    }

    [Fact]
    public void OnOffRowsAreSwitchesWhoseKnobFollowsTheStateTheMKeyIncluded()
    {
        Display.Require();
        var config = Path.Combine(m_Folder, "config");
        var data = Path.Combine(m_Folder, "data");
        var on = Path.Combine(m_Folder, "on.png");
        var off = Path.Combine(m_Folder, "off.png");
        var script = Path.Combine(m_Folder, "switch.txt");
        // The config folder is new, so the first picture shows the sound in its starting state,
        // on. M is pressed while the window is still open, because the switch has to move without
        // being reopened.
        File.WriteAllLines(script, ["wait 10", "key Esc", "wait 5", $"screenshot {on}", "key M", "wait 2", $"screenshot {off}", "quit"]);
        var run = GameProcess.RunWithSettings(config, "--input-script", script, "--data-dir", data);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");

        // The Sound row's switch: the white knob on the right of a green track is on, on the left of a grey one off.
        Assert.True(Shots.Share(on, 434, 314, 462, 334, isKnob) > 0.8, "sound on: the knob stands right");
        // The track is measured at the end away from the knob: on the left here, and on the right
        // once the sound is off. Otherwise the white knob would cover it.
        Assert.True(Shots.Share(on, 352, 310, 400, 338, isSwitchOn) > 0.3, "on a green track");
        Assert.True(Shots.Share(off, 358, 314, 386, 334, isKnob) > 0.8, "M, with the window open, moves it left at once");
        Assert.True(Shots.Share(off, 420, 310, 468, 338, isSwitchOff) > 0.3, "onto a grey track");
    }

    /// <summary>
    /// Blue above 245 sets the knob apart from the card, since Shots counts as cream only a blue
    /// below 245.
    /// </summary>
    private static bool isKnob(Raylib_cs.Color c) => c.R > 245 && c.G > 245 && c.B > 245;

    /// <summary>
    /// Green must lead both other channels by more than 40, so white, grey and cream all fail.
    /// </summary>
    private static bool isSwitchOn(Raylib_cs.Color c) => c.G > c.R + 40 && c.G > c.B + 40;

    /// <summary>
    /// Red and green lie within 11 of each other and red is from 81 to 129, a middling grey; blue
    /// is not looked at.
    /// </summary>
    private static bool isSwitchOff(Raylib_cs.Color c) => Math.Abs(c.R - c.G) < 12 && c.R is > 80 and < 130;

    /// <summary>
    /// The two rows run the same reset with and without the switch for keeping achievements, and
    /// everything else must come out alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ResettingProgressAsksFirstThenStartsAnewAndKeepsTheOldSaveToRestore(bool keepAchievements)
    {
        Display.Require();
        var data = Path.Combine(m_Folder, "data");
        // An old game with something in each place the reset is checked on: animals, a breed met
        // and two achievements. The store is closed before the game opens the folder.
        using (var store = FilePreferenceStore.Open(data))
        {
            store.SetString(TestKeys.CashBase, "5000");
            store.SetString(TestKeys.Farm.Animals, "30000");
            store.SetInt(SaveSchema.BreedMet("Chick"), 1);
            store.SetString(SaveSchema.AchievementsEarned, "meals-1,meet-chick");
        }

        // The switch is off each time the reset asks: turned on before Keep playing, it must be turned on again.
        var script = Path.Combine(m_Folder, "reset.txt");
        // Each row would catch a switch that stayed on after Keep playing: without a second click
        // the achievements would wrongly be kept, and with one the click would turn the switch off
        // and lose them. The wait 1 only fills the place of that click.
        File.WriteAllLines(script, new[]
        {
            "wait 5", "key Esc", "wait 3", $"click {Reset}", "wait 3", $"click {KeepAchievements}", $"click {KeepPlaying}", "wait 3",
            $"click {Reset}", "wait 3", keepAchievements ? $"click {KeepAchievements}" : "wait 1", $"click {ConfirmReset}", "wait 20", "quit",
        });

        var run = GameProcess.RunWithSettings(Path.Combine(m_Folder, "config"), "--input-script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        // One kept file and no more, so the reset that was called off made none.
        var kept = Assert.Single(Directory.GetFiles(data, "save.dat.before-reset-*"));
        using (var fresh = FilePreferenceStore.Open(data))
        {
            // The new game's ring is not fixed here, only that it is no longer the old one; the
            // empty default covers a save without that key.
            Assert.NotEqual("30000", fresh.GetString(TestKeys.Farm.Animals, ""));
            Assert.Equal(0, fresh.GetInt(SaveSchema.BreedMet("Chick")));
            // Splitting an empty string gives one empty entry, so a save without achievements
            // simply contains neither name.
            var earned = fresh.GetString(SaveSchema.AchievementsEarned, "").Split(',');
            Assert.Equal(keepAchievements, earned.Contains("meals-1"));
            Assert.Equal(keepAchievements, earned.Contains("meet-chick"));
        }

        // Renamed back to save.dat, the kept file is the old game.
        var restored = Path.Combine(m_Folder, "restored");
        Directory.CreateDirectory(restored);
        // Copied into a folder of its own under the name the store opens, which leaves the new
        // game's save untouched.
        File.Copy(kept, Path.Combine(restored, "save.dat"));
        using var old = FilePreferenceStore.Open(restored);
        Assert.Equal("30000", old.GetString(TestKeys.Farm.Animals));
        Assert.Equal(1, old.GetInt(SaveSchema.BreedMet("Chick")));
    }

    /// <summary>
    /// Reads the file from disk, so it may be called only after a run has ended. GetProperty throws
    /// on a missing name, so a setting that was never written fails the test as surely as a wrong
    /// one.
    /// </summary>
    private void expectSet()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(m_Folder, "config", "munchyard", "settings.json")));
        var audio = document.RootElement.GetProperty("audio");
        var window = document.RootElement.GetProperty("window");
        // Compared to three decimals, since a volume reached in steps need not be exactly 0.7 as a
        // double.
        Assert.Equal(0.7, audio.GetProperty("master").GetDouble(), 3);
        Assert.True(audio.GetProperty("muted").GetBoolean());
        Assert.Equal(30, window.GetProperty("frameCap").GetInt32());
        Assert.False(window.GetProperty("slowWhenUnfocused").GetBoolean());
        Assert.False(document.RootElement.GetProperty("play").GetProperty("awayEarnings").GetBoolean());
        Assert.Equal("Engineering", document.RootElement.GetProperty("play").GetProperty("notation").GetString());
        Assert.True(document.RootElement.GetProperty("play").GetProperty("reduceMotion").GetBoolean());
    }
}
