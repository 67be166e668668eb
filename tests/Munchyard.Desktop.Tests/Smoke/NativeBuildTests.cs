/*
 * Checks the natively compiled game against the JIT build. Each test first asks NativeBuild for
 * the executable, which publishes it on first use and shares that result for the rest of the test
 * run. The script test gives both builds the same prepared save and the same input through one
 * helper, then compares the saved purchase level and the screenshots pixel by pixel; the sound
 * test compares exported files byte by byte. Sharing an xUnit collection with the other window
 * tests keeps them from running at the same time.
 */
using Munchyard.Engine.Storage;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The native build is the same game: it publishes cleanly, plays a script and draws what the JIT build draws.</summary>
[Collection(GameWindows.Name)]
public sealed class NativeBuildTests : IDisposable
{
    // The first purchase button of the 540 × 960 window.
    private const string AddAnimal = "@Animal";

    // Pixels whose colour differs by more than this in some channel count as different.
    private const int Tolerance = 24;

    // Where a build differs at all, it is in rounding at the edges of shapes: a few pixels, never a region.
    private const int MostDifferentPixels = 40;

    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each test a folder of its own,
    /// deleted by Dispose afterwards.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-native-" + Guid.NewGuid().ToString("N"));

    public NativeBuildTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void PublishesWithoutAWarning()
    {
        // Read first, so that a failed publish stops the test here with the publish's whole output
        // instead of a list of warnings.
        _ = NativeBuild.Executable;
        // MSBuild prints a warning as "place: warning CODE: text", so the colon and the spaces
        // keep out other lines that merely mention the word.
        var warnings = NativeBuild.Output.Split('\n').Where(l => l.Contains(": warning ", StringComparison.Ordinal)).ToList();
        Assert.True(warnings.Count == 0, string.Join('\n', warnings));
        var folder = Path.GetDirectoryName(NativeBuild.Executable)!;
        Assert.True(File.Exists(Path.Combine(folder, "libraylib.so")), "raylib's library is beside the executable");
        Assert.True(File.Exists(Path.Combine(folder, "Assets", "Config", "levels.json")), "the configuration is beside the executable");
        Assert.False(File.Exists(Path.Combine(folder, "munchyard.dll")), "the executable is native, not a JIT launcher");
    }

    [Fact]
    public void PlaysAScriptedPurchaseAndDrawsWhatTheJitBuildDraws()
    {
        Display.Require();
        var native = NativeBuild.Executable;
        var jit = run("jit", (args) => GameProcess.Run(args));
        var aot = run("native", (args) => GameProcess.RunNative(native, args));

        // One purchase takes the level from the 6 that prepareSave wrote to 7. Both games have
        // exited by now, so their saves can be opened.
        foreach (var (name, data, _) in new[] { jit, aot })
        {
            using var store = FilePreferenceStore.Open(data);
            Assert.True(store.GetInt("Farm_AddAnimalUpgradeLevel") == 7, $"the {name} build bought an animal through the HUD");
        }

        var (different, size) = differentPixels(jit.Shot, aot.Shot);
        Assert.True(different <= MostDifferentPixels, $"{different} of {size} pixels differ between the JIT and the native build's screenshots");
    }

    [Fact]
    public void MakesTheSameSoundsAndReadsTheSettingsFile()
    {
        Display.Require();
        var native = NativeBuild.Executable;
        var jit = Path.Combine(m_Folder, "jit-sounds");
        var aot = Path.Combine(m_Folder, "native-sounds");
        Assert.Equal(0, GameProcess.Run("--export-sounds", jit).ExitCode);
        Assert.Equal(0, GameProcess.RunNative(native, "--export-sounds", aot).ExitCode);
        // Sorted because the file system promises no order. The name lists are compared before the
        // contents, so a missing or extra file fails by itself and the loop below can open each
        // name in both folders.
        var files = Directory.GetFiles(jit).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(files, Directory.GetFiles(aot).Select(Path.GetFileName).Order().ToList());
        foreach (var file in files)
        {
            Assert.True(File.ReadAllBytes(Path.Combine(jit, file!)).SequenceEqual(File.ReadAllBytes(Path.Combine(aot, file!))), $"{file} differs");
        }

        // The settings' JSON is read without reflection: a volume out of range is named, not a damaged file.
        var config = Path.Combine(m_Folder, "config");
        Directory.CreateDirectory(Path.Combine(config, "munchyard"));
        // Valid JSON with a volume out of range: the game must still exit with 0 and name the key
        // audio.master on standard error.
        File.WriteAllText(Path.Combine(config, "munchyard", "settings.json"), "{ \"audio\": { \"master\": 7 } }");
        var game = GameProcess.RunNativeWithSettings(native, config, "--frames", "3", "--data-dir", Path.Combine(m_Folder, "settings-data"));
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {game.StandardError}");
        Assert.Contains("audio.master", game.StandardError, StringComparison.Ordinal);
        Assert.DoesNotContain("damaged", game.StandardError, StringComparison.Ordinal);
    }

    /// <summary>
    /// Plays the same short script on a fresh save with whichever build the delegate starts. Save,
    /// script and picture are named after the build, so the two runs share no file. The closing
    /// "quit" ends the game, and the exit code is checked before the picture is looked for.
    /// </summary>
    private (string Name, string Data, string Shot) run(string name, Func<string[], GameProcess> start)
    {
        var data = Path.Combine(m_Folder, name);
        prepareSave(data);
        var shot = Path.Combine(m_Folder, name + ".png");
        var script = Path.Combine(m_Folder, name + ".txt");
        File.WriteAllLines(script, new[]
        {
            "wait 20",
            $"click {AddAnimal}",
            "wait 30",
            $"screenshot {shot}",
            "quit",
        });
        var game = start(["--input-script", script, "--data-dir", data]);
        Assert.True(game.ExitCode == 0, $"the {name} build exited with {game.ExitCode}; it printed: {game.StandardError}");
        Assert.True(File.Exists(shot), $"the {name} build wrote no screenshot");
        return (name, data, shot);
    }

    /// <summary>Two levels open, six animals of three breeds in the first (all met before), Cash for a purchase.</summary>
    private static void prepareSave(string folder)
    {
        // The store is closed when this method returns, before run starts the game on the same
        // folder.
        using var store = FilePreferenceStore.Open(folder);
        store.SetInt("FarmIsUnlocked", 1);
        store.SetInt("MeadowIsUnlocked", 1);
        foreach (var breed in new[] { "Chick", "Duckling", "Bunny" })
        {
            store.SetInt(breed + "_Unlocked", 1);
        }

        // Agrees with the animals saved on the next line: 3 + 2 + 1 = 6.
        store.SetInt("Farm_AddAnimalUpgradeLevel", 6);
        store.SetString("Farm_AnimalSaveInfo", "3,2,1,0,0");
        store.SetString("Cash_BaseValue", "5000");
    }

    private static (int Different, int Size) differentPixels(string a, string b)
    {
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            // The loops take their bounds from the first image and read both, so the sizes must
            // match before any pixel is compared.
            Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
            var different = 0;
            for (var y = 0; y < first.Height; y++)
            {
                for (var x = 0; x < first.Width; x++)
                {
                    var p = Raylib.GetImageColor(first, x, y);
                    var q = Raylib.GetImageColor(second, x, y);
                    // The largest of the three channel differences decides, and alpha is left out.
                    // Red 100 against 124 differs by 24 and passes; 100 against 125 counts as one
                    // different pixel.
                    if (Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > Tolerance)
                    {
                        different++;
                    }
                }
            }

            return (different, first.Width * first.Height);
        }
        finally
        {
            // Raylib holds the pixels in native memory that the garbage collector does not free,
            // so they are released even when the size check throws.
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }
}
