/*
 * Checks where the settings file lives, how it is read and mended, and how it is written, using
 * real files in a temporary folder. Most tests put raw text at SettingsPath with write, load it,
 * and look at three things: the values, what is left on disk, and the lines logged. Small faults
 * are mended field by field and the file stays; a file that cannot be used at all is moved aside.
 * The constructor sends the process-wide log to m_Log and Dispose puts the old sink back, so the
 * line counts cover everything a test has done so far.
 */
using Munchyard.Desktop.Settings;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Desktop.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so each case gets a folder of its own. The
    /// folder is only named here; a test that needs it creates it.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink m_Log = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the sink that was in
    /// place before the constructor replaces it.
    /// </summary>
    private readonly ILogSink m_OldSink = Log.Sink;

    public SettingsFileTests() => Log.Sink = m_Log;

    private string SettingsPath => Path.Combine(m_Folder, "munchyard", SettingsFile.FileName);

    /// <summary>
    /// The sink goes back first, so a folder that cannot be deleted does not leave later tests
    /// logging into this one's memory. The folder may be missing, since some tests never touch the
    /// disk.
    /// </summary>
    public void Dispose()
    {
        Log.Sink = m_OldSink;
        if (Directory.Exists(m_Folder))
        {
            Directory.Delete(m_Folder, recursive: true);
        }
    }

    /// <summary>
    /// Replaces whatever is at the path and returns a fresh SettingsFile, so nothing is carried
    /// over from an earlier load in the same test.
    /// </summary>
    private SettingsFile write(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, text);
        return new SettingsFile(SettingsPath);
    }

    /// <summary>
    /// The variables come from a function rather than from the process, so the cases do not disturb
    /// one another. A missing, empty or relative XDG_CONFIG_HOME falls back to .config under HOME.
    /// </summary>
    [Theory]
    [InlineData("/cfg", "/home/ann", "/cfg/munchyard/settings.json")]
    [InlineData(null, "/home/ann", "/home/ann/.config/munchyard/settings.json")]
    [InlineData("", "/home/ann", "/home/ann/.config/munchyard/settings.json")]
    [InlineData("relative/cfg", "/home/ann", "/home/ann/.config/munchyard/settings.json")] // only an absolute path counts
    public void ThePathFollowsTheEnvironment(string? configHome, string home, string expected)
    {
        var file = SettingsFile.FromEnvironment(name => name switch
        {
            "XDG_CONFIG_HOME" => configHome,
            "HOME" => home,
            _ => null,
        });
        Assert.Equal(expected, file.Path);
    }

    /// <summary>
    /// Windows and macOS leave XDG_CONFIG_HOME aside, although it is set to /cfg here, and the old
    /// path they report is the one under .config in HOME. Linux has no old path, hence the null.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Windows, "/users/ann/AppData/Roaming/Munchyard/settings.json", "/home/ann/.config/munchyard/settings.json")]
    [InlineData(HostSystem.MacOS, "/home/ann/Library/Application Support/Munchyard/settings.json", "/home/ann/.config/munchyard/settings.json")]
    [InlineData(HostSystem.Linux, "/cfg/munchyard/settings.json", null)]
    public void EachSystemKeepsTheSettingsBesideItsOwnThings(HostSystem system, string expected, string? old)
    {
        string? variable(string name) => name switch
        {
            "XDG_CONFIG_HOME" => "/cfg",
            "HOME" => "/home/ann",
            "APPDATA" => "/users/ann/AppData/Roaming",
            _ => null,
        };

        Assert.Equal(expected, SettingsFile.FromEnvironment(variable, system).Path);
        Assert.Equal(old, SettingsFile.OldPath(variable, system));
    }

    /// <summary>
    /// The first half shows that a missing file is an ordinary start and neither logs nor writes.
    /// The second saves three changed values and leaves Effects alone, which must read back as its
    /// default of 1.
    /// </summary>
    [Fact]
    public void NoFileMeansTheDefaultsQuietlyAndWhatIsSavedReadsBack()
    {
        var file = new SettingsFile(SettingsPath);
        var settings = file.Load();
        Assert.Equal(new AudioSettings().Master, settings.Audio.Master);
        Assert.False(File.Exists(SettingsPath), "loading writes nothing");
        Assert.Empty(m_Log.Lines);

        settings.Audio.Master = 0.3f;
        settings.Audio.Music = 0f;
        settings.Audio.Muted = true;
        Assert.True(file.Save(settings));
        Assert.Contains("\"master\": 0.3", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
        // Saving goes through a temporary file beside the settings; none may be left once it has
        // succeeded.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(SettingsPath)!, "*.tmp*"));

        var again = file.Load();
        Assert.Equal((0.3f, 1f, 0f, true), (again.Audio.Master, again.Audio.Effects, again.Audio.Music, again.Audio.Muted));
        Assert.Empty(m_Log.Lines);
    }

    /// <summary>
    /// The text has a comment and trailing commas, which strict JSON forbids, and still has to load
    /// without a line in the log.
    /// </summary>
    [Fact]
    public void FieldsItDoesNotKnowCommentsAndMissingSectionsAreFine()
    {
        var settings = write("""
            // written by a later version
            { "window": { "width": 800 }, "audio": { "music": 0.2, }, }
            """).Load();
        Assert.Equal(0.2f, settings.Audio.Music);
        Assert.Equal(new AudioSettings().Master, settings.Audio.Master);

        // What a later version wrote survives this one's save.
        settings.Audio.Music = 0.3f;
        // The save goes through a new SettingsFile, so what survives cannot depend on the object
        // that did the loading.
        Assert.True(new SettingsFile(SettingsPath).Save(settings));
        var text = File.ReadAllText(SettingsPath);
        Assert.Contains("\"width\": 800", text, StringComparison.Ordinal);
        Assert.Contains("\"music\": 0.3", text, StringComparison.Ordinal);
        Assert.DoesNotContain("Level", text, StringComparison.Ordinal);

        Assert.Equal(new AudioSettings().Master, write("{}").Load().Audio.Master);
        // A section given as null counts as missing and is filled with defaults, without a log
        // line.
        Assert.NotNull(write("""{ "audio": null }""").Load().Audio);
        Assert.Empty(m_Log.Lines);
    }

    /// <summary>
    /// Both switches are checked through ToOptions, where the values from the file are turned into
    /// the game's options. An empty file and a null section have to give the same defaults.
    /// </summary>
    [Fact]
    public void AwayEarningsAreOnAndMotionFullUnlessTheFileSaysOtherwiseAndTheSwitchIsKept()
    {
        Assert.True(write("{}").Load().Play.ToOptions().AwayEarnings);
        Assert.False(write("{}").Load().Play.ToOptions().ReduceMotion);
        Assert.True(write("""{ "play": { "reduceMotion": true } }""").Load().Play.ToOptions().ReduceMotion);
        Assert.True(write("""{ "play": null }""").Load().Play.AwayEarnings);

        // The "later" field stands for one that this version has no property for. It must outlive
        // a save that changes its neighbour in the same section.
        var settings = write("""{ "play": { "awayEarnings": false, "later": 3 } }""").Load();
        Assert.False(settings.Play.ToOptions().AwayEarnings);
        settings.Play.AwayEarnings = true;
        Assert.True(new SettingsFile(SettingsPath).Save(settings));
        var text = File.ReadAllText(SettingsPath);
        Assert.Contains("\"awayEarnings\": true", text, StringComparison.Ordinal);
        Assert.Contains("\"later\": 3", text, StringComparison.Ordinal);
        Assert.Empty(m_Log.Lines);
    }

    /// <summary>
    /// An absent field quietly means Letters. A name that is not known, the empty one included,
    /// also means Letters but is logged once, and the master volume beside it must come through
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData("", Notation.Letters, false)]
    [InlineData("\"notation\": \"Scientific\"", Notation.Scientific, false)]
    [InlineData("\"notation\": \"logarithm\"", Notation.Logarithm, false)]
    [InlineData("\"notation\": \"Roman\"", Notation.Letters, true)]
    [InlineData("\"notation\": \"\"", Notation.Letters, true)]
    public void TheNotationIsReadByNameInAnyCaseAndAnUnknownOneIsLettersWithOneLine(string field, Notation expected, bool named)
    {
        var settings = write("{ \"audio\": { \"master\": 0.3 }, \"play\": { " + field + " } }").Load();
        Assert.Equal(expected, settings.Play.ToOptions().Notation);
        Assert.Equal(0.3f, settings.Audio.Master);
        Assert.True(File.Exists(SettingsPath), "only the field is put right");
        Assert.Equal(named, m_Log.Lines.Any(l => l.Message.Contains("play.notation", StringComparison.Ordinal)));
        Assert.Equal(named ? 1 : 0, m_Log.Lines.Count);

        // Written back in the game's own spelling.
        Assert.True(new SettingsFile(SettingsPath).Save(settings));
        // The expected text is built from the enum's own name, so "logarithm" must be saved as
        // "Logarithm" and a mended or absent value as "Letters".
        Assert.Contains($"\"notation\": \"{expected}\"", File.ReadAllText(SettingsPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// The texts "null" and "[1, 2]" are valid JSON, but their root is not an object, so they are
    /// treated like text that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("{ \"audio\": { \"master\": 0.5 ")] // cut short
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u0001binary")]
    public void ADamagedFileIsKeptAsideTheDefaultsAreUsedAndOneLineSaysSo(string text)
    {
        var settings = write(text).Load();
        Assert.Equal(new AudioSettings().Master, settings.Audio.Master);
        // The file is moved, not copied: its old place is empty, and the one file set aside holds
        // the same text, so a player can still recover it.
        Assert.False(File.Exists(SettingsPath));
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SettingsPath)!, "settings.json.damaged-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        var line = Assert.Single(m_Log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(SettingsPath, line.Message, StringComparison.Ordinal);
        Assert.Contains("damaged", line.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each case spoils one field or one section and puts a good music volume beside it. Null
    /// counts as the wrong kind for a single switch, while for a whole section it is accepted as
    /// missing; a section that is an array is named as a whole.
    /// </summary>
    [Theory]
    [InlineData("\"audio\": { \"master\": \"loud\", \"music\": 0.25 }", "audio.master")]
    [InlineData("\"audio\": { \"muted\": 1, \"music\": 0.25 }", "audio.muted")]
    [InlineData("\"audio\": { \"music\": 0.25, \"muted\": null }", "audio.muted")]
    [InlineData("\"audio\": { \"music\": 0.25 }, \"play\": { \"awayEarnings\": \"no\" }", "play.awayEarnings")]
    [InlineData("\"audio\": { \"music\": 0.25 }, \"play\": { \"notation\": 3 }", "play.notation")]
    [InlineData("\"audio\": { \"music\": 0.25 }, \"play\": { \"reduceMotion\": \"yes\" }", "play.reduceMotion")]
    [InlineData("\"audio\": { \"music\": 0.25 }, \"window\": { \"x\": \"left\", \"frameCap\": 30 }", "window.x")]
    [InlineData("\"audio\": { \"music\": 0.25 }, \"play\": [true]", "play")]
    public void AFieldOfTheWrongKindTakesItsDefaultAloneWithOneLineNamingIt(string fields, string named)
    {
        var settings = write("{ " + fields + " }").Load();
        Assert.True(File.Exists(SettingsPath), "the file is kept, not moved aside");
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(SettingsPath)!, "settings.json.damaged-*"));
        var line = Assert.Single(m_Log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The whole message is compared, so a change of wording must be made here as well.
        Assert.Equal($"{SettingsPath}: {named} not of the kind the field takes; its default is used.", line.Message);

        // That field is its default; what stood beside it is kept.
        var defaults = new GameSettings();
        Assert.Equal(0.25f, settings.Audio.Music);
        Assert.Equal(defaults.Audio.Master, settings.Audio.Master);
        Assert.Equal(defaults.Audio.Muted, settings.Audio.Muted);
        Assert.Equal(defaults.Play.AwayEarnings, settings.Play.AwayEarnings);
        Assert.Equal(defaults.Play.Notation, settings.Play.Notation);
        Assert.Equal(defaults.Play.ReduceMotion, settings.Play.ReduceMotion);
        // X has no default position, so null is right both for the case that spoils it and for
        // those that do not mention it.
        Assert.Null(settings.Window.X);
        if (named == "window.x")
        {
            Assert.Equal(30, settings.Window.FrameCap);
        }
    }

    /// <summary>
    /// A volume is brought to the nearest end of 0 to 1: 3 becomes 1 and -1 becomes 0. One line
    /// names both, and leaves out the volume that was in range.
    /// </summary>
    [Fact]
    public void VolumesOutOfRangeAreBroughtWithinItWithOneLineNamingThem()
    {
        var settings = write("""{ "audio": { "master": 3, "effects": -1, "music": 0.4 } }""").Load();
        Assert.Equal((1f, 0f, 0.4f), (settings.Audio.Master, settings.Audio.Effects, settings.Audio.Music));
        Assert.True(File.Exists(SettingsPath), "a value out of range does not make the file damaged");
        var line = Assert.Single(m_Log.Lines).Message;
        Assert.Contains("audio.master", line, StringComparison.Ordinal);
        Assert.Contains("audio.effects", line, StringComparison.Ordinal);
        Assert.DoesNotContain("audio.music", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Unlike a volume, a size out of range goes back to 1 rather than to the nearest end: 0.5 does
    /// not become 0.75. Both ends, 0.75 and 2, are themselves allowed.
    /// </summary>
    [Theory]
    [InlineData("0.5", 1f, true)]
    [InlineData("2.5", 1f, true)]
    [InlineData("0.75", 0.75f, false)]
    [InlineData("2", 2f, false)]
    [InlineData("1.3", 1.3f, false)]
    public void TheInterfaceSizeIsKeptWithinThreeQuartersAndDouble(string written, float read, bool mended)
    {
        var settings = write($$"""{ "window": { "uiScale": {{written}} } }""").Load();
        Assert.Equal(read, settings.Window.UiScale);
        Assert.Equal(mended, m_Log.Lines.Any(l => l.Message.Contains("window.uiScale", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Steps land on whole tenths and are then held to the range. From 1.9 two steps would give
    /// 2.1, held at 2; from 0.8 one step down would give 0.7, held at 0.75; from 0.75 one step up
    /// lands on 0.8, not 0.85. Zero steps means a reset to 1 from any size.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 1.1f)]
    [InlineData(1.9f, 2, 2f)]
    [InlineData(0.8f, -1, 0.75f)]
    [InlineData(0.75f, 1, 0.8f)]
    [InlineData(1.7f, 0, 1f)]
    public void TheInterfaceSizeStepsByTenthsWithinRangeAndCtrlZeroGoesBack(float from, int steps, float to) =>
        Assert.Equal(to, InterfaceSize.Stepped(from, steps), 4);

    /// <summary>
    /// Opening a pipe waits for a writer and /dev/zero has no end, so the kind of file must be
    /// found out before it is read. The load runs under HangGuard so that a mistake here fails the
    /// test instead of blocking the run.
    /// </summary>
    [Theory]
    [InlineData("pipe", "it is a pipe, not a file")]
    [InlineData("/dev/zero", "it is a device, not a file")]
    [InlineData("/dev/urandom", "it is a device, not a file")]
    [InlineData("folder", "it is a folder, not a file")]
    public async Task WhatIsNotARegularFileIsKeptAsideAtOnceAndTheDefaultsAreUsed(string what, string problem)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        switch (what)
        {
            case "pipe":
                Pipes.Make(SettingsPath);
                break;
            case "folder":
                Directory.CreateDirectory(SettingsPath);
                break;
            default:
                // The device is reached through a link because the settings path has to stay
                // inside the test's own folder.
                File.CreateSymbolicLink(SettingsPath, what);
                break;
        }

        // A read that waits for a writer, or reads a device without end, would never come back.
        var settings = await HangGuard.Run(new SettingsFile(SettingsPath).Load, "loading the settings");

        Assert.Equal(new AudioSettings().Master, settings.Audio.Master);
        // Asks for file system entries rather than files, since the thing set aside may be a
        // folder.
        var aside = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(SettingsPath)!, "settings.json.damaged-*"));
        // For a device it is the link itself that is moved, still pointing at the device. A pipe
        // and a folder are no links, so their target is null.
        Assert.Equal(what.StartsWith('/') ? what : null, new FileInfo(aside).LinkTarget);
        var line = Assert.Single(m_Log.Lines).Message;
        Assert.Contains(problem, line, StringComparison.Ordinal);
    }

    /// <summary>
    /// A byte order mark in front of the brace must not make the file count as damaged: the value
    /// is read, nothing is logged and the file stays.
    /// </summary>
    [Fact]
    public void AByteOrderMarkIsReadPast()
    {
        var file = write("\uFEFF{ \"audio\": { \"master\": 0.3 } }");
        Assert.Equal(0.3f, file.Load().Audio.Master);
        Assert.Empty(m_Log.Lines);
        Assert.True(File.Exists(SettingsPath));
    }

    /// <summary>
    /// The value 1e308 fits a double but neither a float nor an int, and -1e999 is beyond a double
    /// too. They must be handled as out of range, not as a reading error that would cost the whole
    /// file.
    /// </summary>
    [Fact]
    public void NumbersPastWhatTheirTypeHoldsAreBroughtWithinRangeAndTheRestIsKept()
    {
        var settings = write("""
            {
              "audio": { "master": 1e308, "effects": -1e999, "music": 0.25, "muted": true },
              "window": { "width": 1e308, "height": -1e308, "x": 1e308, "y": 10, "frameCap": 30.0, "fullscreen": true }
            }
            """).Load();

        Assert.Equal((1f, 0f, 0.25f, true), (settings.Audio.Master, settings.Audio.Effects, settings.Audio.Music, settings.Audio.Muted));
        var defaults = new WindowSettings();
        // Width and height return to their defaults. The position is kept or dropped as a pair: x
        // is out of range, so the good y of 10 goes as well. A frame cap written as 30.0 still
        // reads as the whole number 30.
        Assert.Equal((defaults.Width, defaults.Height, (int?)null, (int?)null, 30, true), (settings.Window.Width, settings.Window.Height, settings.Window.X, settings.Window.Y, settings.Window.FrameCap, settings.Window.Fullscreen));
        Assert.True(File.Exists(SettingsPath), "a number out of range does not make the file damaged");
        Assert.Equal(
            $"{SettingsPath}: audio.master, audio.effects, window.width, window.height, window.x/y out of range; brought back within it.",
            Assert.Single(m_Log.Lines).Message);
    }

    /// <summary>
    /// The ending of a temporary file's name is the number of the process that wrote it, and that
    /// decides whether it may be removed.
    /// </summary>
    [Fact]
    public void TemporaryFilesOfWritesThatWereCutShortAreRemovedAtLoad()
    {
        var folder = Path.GetDirectoryName(SettingsPath)!;
        Directory.CreateDirectory(folder);
        // This process is not saving while it loads, so a file under its own number can only be a
        // leftover from an earlier process that had the same number.
        var own = SettingsPath + ".tmp-" + Environment.ProcessId;
        var gone = SettingsPath + ".tmp-" + int.MaxValue; // past any process number Linux gives
        var running = SettingsPath + ".tmp-1"; // another copy may be writing it right now
        var elsewhere = Path.Combine(m_Folder, "elsewhere");
        File.WriteAllText(elsewhere, "not the game's");
        foreach (var temp in new[] { own, gone, running, SettingsPath + ".tmp-note" })
        {
            File.WriteAllText(temp, "{");
        }

        // A leftover that is a link, under a number no process has. The link must go, while the
        // file it points to must keep its text.
        File.CreateSymbolicLink(SettingsPath + ".tmp-" + (int.MaxValue - 1), elsewhere);

        new SettingsFile(SettingsPath).Load();

        // Process 1 is running, and "note" is no process number, so these two stay. The list is
        // complete, which also shows that loading created no settings file.
        Assert.Equal([running, SettingsPath + ".tmp-note"], Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal));
        Assert.Equal("not the game's", File.ReadAllText(elsewhere));
        Assert.Empty(m_Log.Lines);
    }

    /// <summary>
    /// A plain file sits where the settings folder should be, so the folder cannot be made. Save
    /// has to report this by returning false and logging one line, not by throwing.
    /// </summary>
    [Fact]
    public void ASaveThatCannotBeWrittenSaysSoAndGoesOn()
    {
        // The folder the file should go in is a file.
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(Path.Combine(m_Folder, "munchyard"), "in the way");
        var file = new SettingsFile(SettingsPath);
        Assert.False(file.Save(new GameSettings()));
        Assert.Contains("could not save the settings", Assert.Single(m_Log.Lines).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A link planted at the settings file or at its temporary file, to a file of the player's elsewhere or to
    /// nothing: a save never writes through it (the file elsewhere keeps its bytes, nothing is made where a
    /// dangling link points), and once the next save is done the settings are a plain file of their own.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void ALinkPlantedAtTheFileOrItsTemporaryFileIsNeverWrittenThrough(bool atTemporary, bool toExistingFile)
    {
        var folder = Path.GetDirectoryName(SettingsPath)!;
        Directory.CreateDirectory(folder);
        var elsewhere = Path.Combine(m_Folder, "elsewhere.txt");
        if (toExistingFile)
        {
            File.WriteAllText(elsewhere, "the player's own");
        }

        // The temporary file is named after the writing process, this one.
        var planted = atTemporary ? SettingsPath + ".tmp-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) : SettingsPath;
        // A symbolic link can be made whether or not its target exists, which is how the dangling
        // cases arise.
        File.CreateSymbolicLink(planted, elsewhere);
        var file = new SettingsFile(SettingsPath);
        var settings = new GameSettings();
        settings.Audio.Master = 0.25f;

        // The result of this save is left unchecked, because a planted link may make it fail. Only
        // the next one has to succeed.
        file.Save(settings);
        // A different value from the first save, so that reading back 0.5 at the end proves it was
        // the second save that reached the file.
        settings.Audio.Master = 0.5f;
        Assert.True(file.Save(settings), string.Join(" | ", m_Log.Lines.Select(l => l.Message)));

        if (toExistingFile)
        {
            Assert.Equal("the player's own", File.ReadAllText(elsewhere));
        }
        else
        {
            Assert.False(File.Exists(elsewhere), "nothing is made where the dangling link points");
        }

        // A null link target means that the path now holds a plain file, so the planted link was
        // replaced and not followed.
        Assert.Null(new FileInfo(SettingsPath).LinkTarget);
        Assert.Equal(0.5f, file.Load().Audio.Master);
        if (atTemporary)
        {
            // Removed or moved aside; a link still there was never in the way, and the test no longer reaches the file.
            Assert.Null(new FileInfo(planted).LinkTarget);
        }
    }
}
