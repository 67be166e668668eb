using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Munchyard.Content;
using Munchyard.Engine.Input;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;
using static Munchyard.Game.Tests.Reliability.SaveHarm;

namespace Munchyard.Game.Tests.Reliability;

/// <summary>
/// The whole game started on a real save folder whose save and backups came to harm, alone and in combinations:
/// a file that does not check is set aside and the newest one that does is played; a balance that checks but is no
/// amount, or lies below zero, is brought back to a safe one with a warning; play goes on and saves soundly.
/// </summary>
[Collection(SaveFolders.Collection)]
public sealed class DamagedSaveTests : IDisposable
{
    private const string GenerationKey = "test.generation";
    private static readonly string CashKey = TestKeys.CashBase;
    private const int Refused = -1;
    private const double Initial = 12d;

    // The save, then backups 1 to 3; generation 4 is written last, so it is the save.
    private static readonly string[] s_Names = ["save.dat", "save.dat.bak1", "save.dat.bak2", "save.dat.bak3"];

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-tests-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink m_Log = new();

    public void Dispose()
    {
        try
        {
            Directory.Delete(m_Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Each row harms the four files and names the generation that must be played (0: a new game; -1: refused as
    /// written by a newer game) and the balance it starts with. Intact generation g holds 100·g Cash.
    /// </summary>
    [Theory]
    [InlineData(None, None, None, None, 4, 400d)]
    [InlineData(CashNaN, None, None, None, 4, Initial)]
    [InlineData(CashInfinity, None, None, None, 4, Initial)]
    [InlineData(CashNegative, None, None, None, 4, 0d)]
    [InlineData(CashHugeNegative, None, None, None, 4, 0d)]
    [InlineData(None, CashNaN, CashNegative, Garbage, 4, 400d)]
    [InlineData(CashNaN, Truncated, None, None, 4, Initial)]
    [InlineData(CashNegative, Newer, None, None, 4, 0d)]
    [InlineData(Truncated, None, None, None, 3, 300d)]
    [InlineData(Truncated, CashNaN, None, None, 3, Initial)]
    [InlineData(Garbage, CashNegative, None, None, 3, 0d)]
    [InlineData(Missing, CashInfinity, Garbage, None, 3, Initial)]
    [InlineData(ZeroFilled, Empty, CashNaN, None, 2, Initial)]
    [InlineData(FlippedPayload, Missing, CashNegative, CashNaN, 2, 0d)]
    [InlineData(FlippedPayload, Truncated, Garbage, CashHugeNegative, 1, 0d)]
    [InlineData(Empty, Missing, Missing, CashNaN, 1, Initial)]
    [InlineData(Truncated, Garbage, Empty, ZeroFilled, 0, Initial)]
    [InlineData(Newer, CashNaN, None, None, Refused, 0d)]
    [InlineData(Garbage, Newer, CashNegative, None, Refused, 0d)]
    public void TheBestReadableStateIsPlayedAndEveryDamagedFileIsKept(
        SaveHarm save, SaveHarm backup1, SaveHarm backup2, SaveHarm backup3, int generation, double cash)
    {
        SaveHarm[] harm = [save, backup1, backup2, backup3];
        writeGenerations(harm);
        for (var i = 0; i < harm.Length; i++)
        {
            harmBytes(file(s_Names[i]), harm[i]);
        }

        var before = snapshot();
        Log.Sink = m_Log;

        if (generation == Refused)
        {
            var refused = Assert.Throws<SaveFormatException>(() => FilePreferenceStore.Open(m_Folder));
            Assert.Equal(file(s_Names[Array.IndexOf(harm, Newer)]), refused.FilePath);
            Assert.Equal(before, snapshot());
            return;
        }

        double played;
        using (var store = FilePreferenceStore.Open(m_Folder))
        {
            var (scene, world) = start(store);
            var balance = world.Managers.ResourceManager!.GetResource("Cash")!;
            Assert.Equal(generation, store.GetInt(GenerationKey));
            Assert.Equal(cash, balance.BaseValue);

            assertWarnings(harm, generation == 0 ? None : harm[4 - generation]);
            assertDamagedFilesKept(harm, before);

            // Play goes on: an animal is bought when the balance allows, meals are credited, the autosave runs.
            Prefs.SetInt(GenerationKey, 5);
            world.Menu.AddAnimalButton!.ButtonComponent!.OnClick.Invoke();
            for (var f = 0; f < 600; f++)
            {
                scene.Step(Fresh.Frame);
                store.Tick(Fresh.Frame);
            }

            played = balance.BaseValue;
            Assert.True(double.IsFinite(played) && played >= 0d, $"Cash is {played}");
            Assert.Equal(0, scene.HookExceptionCount);
            scene.Quit();
        }

        // What was played comes back on the next start. A balance that never changed since it was brought back
        // within limits may still be stored as it was found; it reads back the same way.
        using (var reopened = FilePreferenceStore.Open(m_Folder))
        {
            var (scene, world) = start(reopened);
            Assert.Equal(5, reopened.GetInt(GenerationKey));
            Assert.Equal(played, world.Managers.ResourceManager!.GetResource("Cash")!.BaseValue);
            var loaded = generation == 0 ? None : harm[4 - generation];
            if (loaded is CashNaN or CashInfinity)
            {
                Assert.Equal(cashText(loaded), reopened.GetString(SaveSchema.Unreadable(CashKey)));
            }
            else if (loaded is not (CashNegative or CashHugeNegative))
            {
                Assert.Equal(NumberText.FromDouble(played), reopened.GetString(CashKey));
            }

            scene.Quit();
        }

        assertDamagedFilesKept(harm, before);
    }

    private string file(string name) => Path.Combine(m_Folder, name);

    private static bool damagesBytes(SaveHarm harm) => harm is Empty or Truncated or ZeroFilled or FlippedPayload or Garbage;

    private static string cashText(SaveHarm harm) => harm switch
    {
        CashNaN => "NaN",
        CashInfinity => "Infinity",
        CashNegative => "-250",
        CashHugeNegative => "-1E+300",
        _ => throw new ArgumentOutOfRangeException(nameof(harm)),
    };

    /// <summary>Generations 1 to 4, oldest first; a generation whose file is to hold a bad balance is written with it.</summary>
    private void writeGenerations(SaveHarm[] harm)
    {
        Directory.CreateDirectory(m_Folder);
        using var store = FilePreferenceStore.Open(m_Folder);
        for (var generation = 1; generation <= 4; generation++)
        {
            var h = harm[4 - generation];
            store.SetInt(GenerationKey, generation);
            store.SetString(CashKey, h is CashNaN or CashInfinity or CashNegative or CashHugeNegative
                ? cashText(h)
                : (100 * generation).ToString(CultureInfo.InvariantCulture));
            store.Flush();
        }
    }

    private static void harmBytes(string path, SaveHarm harm)
    {
        var bytes = File.ReadAllBytes(path);
        switch (harm)
        {
            case Missing:
                File.Delete(path);
                return;
            case Empty:
                bytes = [];
                break;
            case Truncated:
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case ZeroFilled:
                Array.Clear(bytes);
                break;
            case FlippedPayload:
                bytes[^3] ^= 0x04;
                break;
            case Garbage:
                new Random(path.Length).NextBytes(bytes);
                break;
            case Newer:
                bytes = newerSave();
                break;
            default:
                return;
        }

        File.WriteAllBytes(path, bytes);
    }

    /// <summary>A save that checks, written by a later version of the game in a layout this one does not know.</summary>
    private static byte[] newerSave()
    {
        var payload = "{\"a later layout\": true}"u8.ToArray();
        var head = Encoding.ASCII.GetBytes($"munchyard-save\n2\n{payload.Length}\n");
        var hash = Convert.ToHexStringLower(SHA256.HashData([.. head, .. payload]));
        return [.. head, .. Encoding.ASCII.GetBytes(hash + "\n"), .. payload];
    }

    private Dictionary<string, byte[]> snapshot()
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(m_Folder))
        {
            var name = Path.GetFileName(path);
            if (name != "save.lock")
            {
                files[name] = File.ReadAllBytes(path);
            }
        }

        return files;
    }

    private static (Scene Scene, GameScene World) start(FilePreferenceStore store)
    {
        var scene = new Scene { Pointer = new ManualPointer(), ThrowHookExceptions = false, Preferences = store };
        scene.Screen.Width = 540;
        scene.Screen.Height = 960;
        var world = GameContent.Build(scene, GameContent.Load());
        scene.Step(Fresh.Frame);
        return (scene, world);
    }

    /// <summary>One line names every damaged file; one more names the balance when the played file held a bad one.</summary>
    private void assertWarnings(SaveHarm[] harm, SaveHarm played)
    {
        var saveLines = m_Log.Lines.Where(l => l.Message.Contains(m_Folder, StringComparison.Ordinal)).ToList();
        if (Array.Exists(harm, damagesBytes))
        {
            var line = Assert.Single(saveLines);
            Assert.Equal(LogLevel.Warning, line.Level);
            for (var i = 0; i < harm.Length; i++)
            {
                if (damagesBytes(harm[i]))
                {
                    Assert.Contains(file(s_Names[i]) + " is damaged", line.Message, StringComparison.Ordinal);
                }
            }
        }

        var cashLines = m_Log.Lines.Where(l => l.Message.Contains(CashKey, StringComparison.Ordinal)).ToList();
        if (played is CashNaN or CashInfinity or CashNegative or CashHugeNegative)
        {
            var line = Assert.Single(cashLines);
            Assert.Equal(LogLevel.Warning, line.Level);
            Assert.Contains(cashText(played), line.Message, StringComparison.Ordinal);
        }
        else
        {
            Assert.Empty(cashLines);
        }
    }

    /// <summary>Each file that did not check sits beside the save under a name that says so, exactly as it was found.</summary>
    private void assertDamagedFilesKept(SaveHarm[] harm, Dictionary<string, byte[]> before)
    {
        var names = Directory.GetFiles(m_Folder).Select(Path.GetFileName).ToList();
        for (var i = 0; i < harm.Length; i++)
        {
            if (!damagesBytes(harm[i]))
            {
                continue;
            }

            var kept = Assert.Single(names, n => n!.StartsWith(s_Names[i] + ".damaged-", StringComparison.Ordinal));
            Assert.Equal(before[s_Names[i]], File.ReadAllBytes(file(kept!)));
        }
    }
}
