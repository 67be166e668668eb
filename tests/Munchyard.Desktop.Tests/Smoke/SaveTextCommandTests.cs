/*
 * Carries a played game between data folders as save text, and checks that a text the game cannot
 * accept changes nothing. Here play writes a save in the test's own process, GameProcess then runs
 * the real program on that folder, and seen reads the result back for comparison. Both helpers
 * close their store before they return, so the folder is free when the program opens it. Paths are
 * built under one temporary folder, made by the constructor and deleted by Dispose.
 */
using Munchyard.Content;
using Munchyard.Content.Play;
using Munchyard.Engine.Storage;
using Munchyard.Game.Levels;
using Munchyard.Game.Tests;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>--export-save and --import-save: a game carried from one data folder to another, and bad texts refused.</summary>
[Collection(GameWindows.Name)]
public sealed class SaveTextCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each theory row gets a folder of its own
    /// and no save leaks from one row to the next.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-savetext-" + Guid.NewGuid().ToString("N"));

    public SaveTextCommandTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private string folder(string name) => Path.Combine(m_Folder, name);

    // A game played a little: animals, an upgrade, a stage and Cash left over, written at its quit.
    private static void play(string data, double cash)
    {
        using var store = FilePreferenceStore.Open(data);
        var game = new PlaySession(store, GameContent.Load(), throwHookExceptions: true);
        game.Cash.AddBaseValue(cash);
        var level = game.Levels.Current;
        for (var i = 0; i < 3; i++)
        {
            // A refused purchase fails the test here, rather than leaving a smaller game for the
            // later comparisons.
            Assert.True(level.AddAnimal());
        }

        Assert.True(level.InceaseIncome());
        level.Environment!.LevelUp();
        game.Step();
        game.Quit();
    }

    /// <summary>
    /// Returned as a value tuple, so Assert.Equal compares two folders member by member. Cash stays
    /// the stored string, which makes the comparison exact, with no parsing or rounding.
    /// </summary>
    private static (string Cash, int Animals, int Income, int Stages, string Ring) seen(string data)
    {
        using var store = FilePreferenceStore.Open(data);
        return (store.GetString(TestKeys.CashBase), store.GetInt(TestKeys.Farm.UpgradeLevel(LevelPurchases.Animal.KeySuffix)), store.GetInt(TestKeys.Farm.UpgradeLevel(LevelPurchases.Income.KeySuffix)), store.GetInt(TestKeys.Farm.Stages), store.GetString(TestKeys.Farm.Animals));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // through standard output and standard input
    public void AGameExportedFromOneFolderIsTheSameGameInAnotherAndTheOneThereIsKept(bool streams)
    {
        // Both folders get the same purchases and differ in the cash added, 5000 against 70, so an
        // import that did nothing would show in Cash.
        play(folder("a"), 5000);
        play(folder("b"), 70);
        // Read before the import, which replaces the save in this folder.
        var before = seen(folder("b"));
        var text = folder("save.txt");

        var export = GameProcess.RunWithoutDisplay("--export-save", streams ? "-" : text, "--data-dir", folder("a"));
        Assert.True(export.ExitCode == 0, export.StandardError);
        // The check on the start of the text also proves, for the streamed row, that nothing else
        // is printed ahead of it on standard output.
        var line = streams ? export.StandardOutput : File.ReadAllText(text);
        Assert.StartsWith("munchyard-save:1:", line, StringComparison.Ordinal);

        var import = streams
            ? GameProcess.Run(new GameLaunch(["--import-save", "-", "--data-dir", folder("b")]) { WithoutDisplay = true, Input = line })
            : GameProcess.RunWithoutDisplay("--import-save", text, "--data-dir", folder("b"));
        Assert.True(import.ExitCode == 0, import.StandardError);
        Assert.Equal(seen(folder("a")), seen(folder("b")));
        // Two empty games would be equal as well; the three animals bought in play show that a
        // real one was carried over.
        Assert.True(seen(folder("a")).Animals >= 3);

        // The game that was there is kept whole, and is the old one once renamed back.
        var kept = Assert.Single(Directory.GetFiles(folder("b"), "save.dat.before-import-*"));
        Assert.Contains(Path.GetFileName(kept), import.StandardOutput, StringComparison.Ordinal);
        var restored = folder("restored");
        Directory.CreateDirectory(restored);
        File.Copy(kept, Path.Combine(restored, "save.dat"));
        Assert.Equal(before, seen(restored));
    }

    [Fact]
    public void InTheWindowACopiedSavePastedBackAsksFirstThenStartsAgainFromItKeepingTheOneBefore()
    {
        Display.Require();
        play(folder("a"), 5000);
        var before = seen(folder("a"));
        var script = folder("paste.txt");
        // CopySave runs after the refused paste, so the clipboard then holds this same game, and
        // replacing the game with it must give back the same Cash and ring.
        var run = GameProcess.Play(script, folder("a"),
            "wait 10", "click @Settings", "wait 2", "click @card:More", "wait 2",
            // Nothing on the clipboard yet: refused, and the game goes on.
            "click @card:PasteSave", "wait 2", "click @card:KeepThisGame", "wait 2",
            "click @card:CopySave", "wait 2", "click @card:PasteSave", "wait 2", "click @card:Replace", "wait 30", "quit");

        Assert.Contains("the pasted save text was refused: the text is empty", run.StandardError, StringComparison.Ordinal);
        Assert.Contains("the pasted save is in place; the one before is kept as", run.StandardError, StringComparison.Ordinal);
        // Exactly one kept file: the accepted paste makes it, and the refused one must not.
        Assert.Single(Directory.GetFiles(folder("a"), "save.dat.before-import-*"));
        Assert.Equal(before.Cash, seen(folder("a")).Cash);
        Assert.Equal(before.Ring, seen(folder("a")).Ring);
    }

    /// <summary>
    /// The last two rows share a body and checksum and differ only in the version, 1 or 9. The
    /// differing messages show that the version is judged before the checksum.
    /// </summary>
    [Theory]
    [InlineData("", "the text is empty")]
    [InlineData("hello", "the text is not a Munchyard save")]
    [InlineData("munchyard-save:1:AAAA:0000000000000000", "the text is damaged: its checksum does not match")]
    [InlineData("munchyard-save:9:AAAA:0000000000000000", "the text was written by a newer version of the game")]
    public void ABadTextChangesNothingSaysWhyInOneLineAndExitsTwo(string text, string problem)
    {
        play(folder("b"), 70);
        // ToDictionary reads the bytes at once, before the program runs. The lock file is left out
        // here and in the later listing, so its coming or going does not count as a change.
        var files = Directory.GetFiles(folder("b")).Where(f => !f.EndsWith("save.lock", StringComparison.Ordinal)).ToDictionary(f => f, File.ReadAllBytes);
        var path = folder("bad.txt");
        File.WriteAllText(path, text);

        var run = GameProcess.RunWithoutDisplay("--import-save", path, "--data-dir", folder("b"));
        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Compares the line exactly up to the end of the problem and leaves the words between it
        // and the closing phrase free. If the problem is missing, IndexOf gives -1 and the slice
        // throws, which fails the test too.
        Assert.Equal($"Munchyard: --import-save {path}: {problem}", line[..line.IndexOf(problem, StringComparison.Ordinal)] + problem);
        Assert.EndsWith("nothing was changed", line, StringComparison.Ordinal);
        // Names are compared first, to catch a file added or removed, and sorted because GetFiles
        // promises no order. The bytes follow.
        Assert.Equal(files.Keys.Order(), Directory.GetFiles(folder("b")).Where(f => !f.EndsWith("save.lock", StringComparison.Ordinal)).Order());
        Assert.All(files, f => Assert.Equal(f.Value, File.ReadAllBytes(f.Key)));

        // A file that is not there, and a missing value, are named too.
        Assert.Equal(2, GameProcess.RunWithoutDisplay("--import-save", folder("none.txt"), "--data-dir", folder("b")).ExitCode);
        Assert.Equal(2, GameProcess.RunWithoutDisplay("--import-save").ExitCode);
    }
}
