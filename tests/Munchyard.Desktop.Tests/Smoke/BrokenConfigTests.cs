
/*
 * Starts a private copy of the game with one configuration file deleted, edited or replaced, and
 * checks the exit code, the single error line and the save folder. The test first copies the game
 * and spoils one file, then lets the unspoilt game write a save, and only then runs the copy on
 * that same save. A snapshot of the save folder before and after the broken start shows whether
 * anything in it changed. Each case has its own temporary folder, which Dispose deletes.
 */
namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>
/// A copy of the installed game with one configuration file broken: one line naming the file and the field,
/// a non-zero exit, and the save exactly as it was.
/// </summary>
[Collection(GameWindows.Name)]
public sealed class BrokenConfigTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-config-" + Guid.NewGuid().ToString("N"));

    public BrokenConfigTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Theory]
    [InlineData("levels.json", null, "levels.json: (file): missing")]
    [InlineData("breeds.json", "{ \"Breeds\": [ { \"Id\": ", "breeds.json: line")]
    [InlineData("camera.json", "{ \"MinDistance\": 9, \"MaxDistance\": 24, \"MinAngle\": \"low\" }", "camera.json: MinAngle: expected a number")]
    [InlineData("input.json", "{ \"PinchSensitivity\": 1, \"DragSensitivity\": -0.3, \"MouseScrollSensitivity\": 1 }", "input.json: DragSensitivity: must be from 0 to 100 (is -0.3)")]
    [InlineData("resources.json", "{ \"Resources\": [ { \"Name\": \"Cash\", \"Icon\": \"coin\", \"InitialValue\": 12, \"HasMinLimit\": true, \"MinValue\": 0, \"HasMaxLimit\": true, \"MaxValue\": -10 } ] }", "resources.json: Resources[0].MaxValue: must not be below MinValue")]
    [InlineData("levels.json", "\"Ground\": \"farm\" => \"Ground\": \"farms\"", "levels.json: Levels[0].Ground: no ground theme named 'farms'")]
    public void TheGameSaysWhichFileAndFieldAndLeavesTheSaveAlone(string file, string? content, string expected)
    {
        Display.Require();
        var game = Path.Combine(m_Folder, "game");
        copyGame(AppContext.BaseDirectory, game);
        var config = Path.Combine(game, "Assets", "Config", file);
        // The form of content picks the damage: null deletes the file, text with " => " edits the
        // shipped file, and other text replaces it whole.
        if (content is null)
        {
            File.Delete(config);
        }
        else if (content.Contains(" => ", StringComparison.Ordinal))
        {
            // One edit of the shipped file: "old => new".
            var edit = content.Split(" => ");
            var text = File.ReadAllText(config);
            // Replace does nothing when the old text is absent, so without this check a change to
            // the shipped file would leave the copy unbroken and the failure hard to read.
            Assert.Contains(edit[0], text, StringComparison.Ordinal);
            File.WriteAllText(config, text.Replace(edit[0], edit[1], StringComparison.Ordinal));
        }
        else
        {
            File.WriteAllText(config, content);
        }

        // A save from an earlier run, which the broken start must not touch.
        var data = Path.Combine(m_Folder, "data");
        // This run uses the unspoilt game, so it must succeed; it gives the later comparison a
        // save to work on.
        Assert.Equal(0, GameProcess.Run("--headless", "--frames", "5", "--data-dir", data).ExitCode);
        var before = snapshot(data);

        var run = runCopy(Path.Combine(game, "Munchyard.dll"), data);

        Assert.Equal(3, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Exactly one line is allowed, so a stack trace or a second message fails the test even
        // when the expected text is there.
        Assert.Single(lines);
        Assert.Contains(expected, lines[0], StringComparison.Ordinal);
        Assert.Equal(before, snapshot(data));
    }

    private static (int ExitCode, string Errors) runCopy(string dll, string data)
    {
        // Both the dll and the working directory point into the copy, so that the spoilt file is
        // the one read and not the shipped one.
        var run = GameProcess.Run(new GameLaunch("--frames", "5", "--data-dir", data) { Dll = dll, WorkingDirectory = Path.GetDirectoryName(dll) });
        return (run.ExitCode, run.StandardError);
    }

    /// <summary>
    /// One line per file, its name and its bytes in hex, so an added, removed, renamed or altered
    /// file changes the string. GetFiles promises no order, hence the sort. Subfolders are not
    /// looked into.
    /// </summary>
    private static string snapshot(string folder) => string.Join(
        "\n",
        Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(f => Path.GetFileName(f) + " " + Convert.ToHexString(File.ReadAllBytes(f))));

    private static void copyGame(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            // The source is the test output folder, where the game lies beside the test
            // assemblies; those are left out of the copy.
            if (relative.StartsWith("Munchyard.Desktop.Tests", StringComparison.Ordinal) || relative.StartsWith("xunit", StringComparison.Ordinal))
            {
                continue;
            }

            var target = Path.Combine(to, relative);
            // File.Copy does not create folders, so the target's folder must exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
