/*
 * Starts the built game as a child process and judges it by its exit code, its printed lines and
 * the files it leaves. The test class makes a fresh temp folder in its constructor and deletes it
 * in Dispose; xUnit builds a new instance for each test, so no test sees another's files. The
 * export tests run without a display, while the two window tests call Display.Require first.
 * Whether silence has to be reported depends on the machine, so hasAudioDevice tries the device
 * from the test's own process.
 */
using Munchyard.Desktop.Audio;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The built game's sound from outside: the export, the run without an audio device, the settings file and --mute.</summary>
[Collection(GameWindows.Name)]
public sealed class SoundTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-sound-" + Guid.NewGuid().ToString("N"));

    public SoundTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// Dropping empty entries removes the one after the final line break: "a\nb\n" gives two lines,
    /// so the length is the number of lines printed.
    /// </summary>
    private static string[] lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Export_sounds_writes_one_wav_per_effect_and_each_places_music_and_exits_0_without_a_display()
    {
        var directory = Path.Combine(m_Folder, "sounds");
        var run = GameProcess.RunWithoutDisplay("--export-sounds", directory);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        Assert.Equal("", run.StandardError);
        var files = Directory.GetFiles(directory).Select(Path.GetFileName).Order().ToList();
        // A coin has several variants with a file each, the other effects one file each. With 10
        // effects, 3 coin variants and 4 music styles, that would be 9 + 3 + 4 = 16 files.
        var expected = SoundBank.Effects.Sum(e => e == SoundEffect.Coin ? SoundRecipes.CoinVariants : 1) + SoundRecipes.MusicStyles.Count;
        Assert.Equal(expected, files.Count);
        Assert.Contains("music-farm.wav", files);
        Assert.Contains("music-savanna.wav", files);
        Assert.Contains("coin-1.wav", files);
        Assert.All(files, f => Assert.EndsWith(".wav", f, StringComparison.Ordinal));
        Assert.Equal(files.Count, lines(run.StandardOutput).Length);
        // A WAV file begins with the four bytes RIFF. A file shorter than that fails too, as the
        // range then throws.
        Assert.All(Directory.GetFiles(directory), f => Assert.Equal("RIFF"u8.ToArray(), File.ReadAllBytes(f)[..4]));
        Assert.False(Directory.Exists(Path.Combine(m_Folder, "data")), "no save was touched");
    }

    [Fact]
    public void Export_sounds_shows_a_line_break_in_the_folder_name_escaped_one_path_a_line()
    {
        // This is a real line break, while the text expected below has a backslash and an n.
        // Printed raw, each path would split in two and the line count would no longer match the
        // files.
        var directory = Path.Combine(m_Folder, "two\nlines");
        var run = GameProcess.RunWithoutDisplay("--export-sounds", directory);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        var printed = lines(run.StandardOutput);
        Assert.Equal(Directory.GetFiles(directory).Length, printed.Length);
        Assert.All(printed, line => Assert.StartsWith(Path.Combine(m_Folder, "two\\nlines") + "/", line, StringComparison.Ordinal));
    }

    [Fact]
    public void Export_sounds_names_a_folder_in_the_way_on_one_line_and_exits_1()
    {
        var directory = Path.Combine(m_Folder, "sounds");
        // A folder takes the name of a file the export must write. Unlike a read-only file, it
        // stops the write even for a user with full rights.
        Directory.CreateDirectory(Path.Combine(directory, "coin-1.wav"));
        var run = GameProcess.RunWithoutDisplay("--export-sounds", directory);

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(lines(run.StandardError));
        Assert.EndsWith($"{Path.Combine(directory, "coin-1.wav")} is a folder, not a file", line, StringComparison.Ordinal);
        // The export must leave what was in its way untouched.
        Assert.True(Directory.Exists(Path.Combine(directory, "coin-1.wav")));
    }

    [Fact]
    public void Without_an_audio_device_the_window_runs_silent_after_one_information_line()
    {
        Display.Require();
        var run = GameProcess.Run("--frames", "30", "--data-dir", Path.Combine(m_Folder, "data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        // Other lines on the error stream are let through. The ALSA library's own messages are
        // caught here as well, so one of them slipping out fails either branch.
        var audio = lines(run.StandardError).Where(l => l.Contains("audio", StringComparison.OrdinalIgnoreCase) || l.Contains("ALSA", StringComparison.Ordinal)).ToList();
        if (hasAudioDevice())
        {
            Assert.Empty(audio);
        }
        else
        {
            Assert.Equal("info: no audio device could be opened; the game runs silent", Assert.Single(audio));
        }
    }

    [Fact]
    public void A_damaged_settings_file_is_kept_aside_and_the_game_runs_muted_on()
    {
        Display.Require();
        var settings = Path.Combine(m_Folder, "config", "munchyard", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        // JSON cut off in the middle of a value, so it cannot be parsed.
        File.WriteAllText(settings, "{ \"audio\": ");

        var run = GameProcess.RunWithSettings(Path.Combine(m_Folder, "config"), "--frames", "5", "--mute", "--data-dir", Path.Combine(m_Folder, "data"));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.StandardError}");
        // Checked after the exit, so it also shows that the run wrote no new settings file in the
        // old one's place.
        Assert.False(File.Exists(settings));
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(settings)!, "settings.json.damaged-*"));
        Assert.Equal("{ \"audio\": ", File.ReadAllText(aside));
        // The player is told once: a second line naming the path would fail Single.
        Assert.Single(lines(run.StandardError), l => l.Contains(settings, StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(m_Folder, "data", "save.dat")), "the game played on and saved");
    }

    private static bool hasAudioDevice()
    {
        // Both calls come before the device is opened, because opening it is what makes the
        // libraries print.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        // Closed again only if it opened, so the probe does not keep the device from later runs.
        if (ready)
        {
            Raylib.CloseAudioDevice();
        }

        return ready;
    }
}
