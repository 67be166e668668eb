/*
 * Runs the release's shell scripts for real and looks at the files they leave. Each test builds a
 * game folder with unpack, runs install.sh or uninstall.sh through runScript, and checks the
 * desktop entry and the icon under a home of its own; execProgram decodes the entry's Exec line to
 * see which program it would start. The child processes get a bare environment, so nothing reaches
 * the tester's own home. The validation tests need desktop-file-validate and appstreamcli on the
 * PATH.
 */
using System.Diagnostics;
using System.Text;
using Munchyard.Desktop.Tests.Smoke;

namespace Munchyard.Desktop.Tests.Release;

/// <summary>
/// The release's install.sh and uninstall.sh, run on an unpacked game folder of any name, each in a throwaway home:
/// the entry they write is valid and starts the game in that folder, planted links are replaced rather than followed,
/// each refusal is one line, and uninstalling takes away exactly what was installed.
/// </summary>
[Collection(GameWindows.Name)]
public sealed class InstallerTests : IDisposable
{
    /// <summary>
    /// What unpack writes as the game's icon. Tests compare the installed icon with it byte for
    /// byte, so it must arrive as a plain copy.
    /// </summary>
    private static readonly byte[] s_Icon = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own root, and the paths below
    /// all follow from it.
    /// </summary>
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "munchyard-install-" + Guid.NewGuid().ToString("N"));

    public InstallerTests()
    {
        Directory.CreateDirectory(Home);
        Directory.CreateDirectory(Elsewhere);
    }

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    private string Home => Path.Combine(m_Root, "home");

    private string Elsewhere => Path.Combine(m_Root, "elsewhere");

    /// <summary>
    /// The data folder that counts when XDG_DATA_HOME is not set, which is how the tests run unless
    /// they pass one.
    /// </summary>
    private string Share => Path.Combine(Home, ".local", "share");

    private string Entry => Path.Combine(Share, "applications", "munchyard.desktop");

    private string Icon => Path.Combine(Share, "icons", "hicolor", "256x256", "apps", "munchyard.png");

    /// <summary>
    /// The names hold what a shell, a quoted Exec argument or a desktop file would each read as
    /// special: quotes, $, backquotes, a backslash and %. The double space would shrink to one if a
    /// script left the path unquoted.
    /// </summary>
    [Theory]
    [InlineData("munchyard-1.0.0")]
    [InlineData("games & toys | more")]
    [InlineData("q\"uo'te $HOME `ls` back\\slash %u 100%")]
    [InlineData("ünïcode spaced  out")]
    public void FromAFolderOfAnyNameTheEntryIsValidStartsThatGameAndUninstallTakesItAway(string name)
    {
        var game = unpack(name);

        var install = runScript(Path.Combine(game, "install.sh"));

        Assert.True(install.ExitCode == 0, install.StandardError);
        Assert.Equal(s_Icon, File.ReadAllBytes(Icon));
        // The tool can print a warning and still exit with 0, so its output must be empty as well.
        var validation = run("desktop-file-validate", Entry);
        Assert.True(validation.ExitCode == 0 && validation.StandardOutput.Length == 0, validation.StandardOutput + validation.StandardError);
        Assert.Equal(Path.Combine(game, "munchyard"), execProgram(File.ReadAllText(Entry)));
        // The entry must be alone in its folder: a temporary file left behind by the script would
        // show here.
        Assert.Equal([Entry], Directory.GetFileSystemEntries(Path.GetDirectoryName(Entry)!));

        var uninstall = runScript(Path.Combine(game, "uninstall.sh"));

        Assert.True(uninstall.ExitCode == 0, uninstall.StandardError);
        Assert.False(File.Exists(Entry));
        Assert.False(File.Exists(Icon));
    }

    [Fact]
    public void TheShippedEntryIsValid()
    {
        var validation = run("desktop-file-validate", Path.Combine(NativeBuild.RepositoryRoot(), "release", "munchyard.desktop"));
        Assert.True(validation.ExitCode == 0 && validation.StandardOutput.Length == 0, validation.StandardOutput + validation.StandardError);
    }

    [Fact]
    public void TheShippedMetainfoIsValidForAVersionAndADay()
    {
        var template = File.ReadAllText(Path.Combine(NativeBuild.RepositoryRoot(), "release", "io.munchyard.Munchyard.metainfo.xml"));
        // Replace does nothing when the mark is missing, so a template with a version written in
        // would otherwise pass unnoticed.
        Assert.Contains("@VERSION@", template, StringComparison.Ordinal);
        var metainfo = Path.Combine(m_Root, "io.munchyard.Munchyard.metainfo.xml");
        File.WriteAllText(metainfo, template.Replace("@VERSION@", "1.2.3", StringComparison.Ordinal).Replace("@DATE@", "2027-01-03", StringComparison.Ordinal));

        // The run helper passes a single argument, so a command with several goes into a small
        // script. The file's bare name resolves because the working directory is the root by
        // default.
        var check = Path.Combine(m_Root, "check.sh");
        File.WriteAllText(check, "exec appstreamcli validate --no-net io.munchyard.Munchyard.metainfo.xml\n");
        var validation = runScript(check);

        Assert.True(validation.ExitCode == 0, validation.StandardOutput + validation.StandardError);
    }

    /// <summary>
    /// The first value picks the setup in the test below; the second is a part of the message
    /// expected for it.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "line break in the folder", "the folder's path has a line break" },
        { "no HOME", "HOME is not set" },
        { "relative HOME", "HOME, home, is not an absolute path" },
        { "folder at the entry", $"munchyard.desktop is a folder, not a file" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void EachRefusalIsOneLineAndWritesNothing(string what, string expected)
    {
        var game = unpack(what == "line break in the folder" ? "two\nlines" : "game");
        // Null leaves HOME out of the environment. The relative home, taken from the working
        // directory set below, would be the throwaway home itself, so a script that accepted it
        // would write the very files checked for at the end.
        var home = what switch
        {
            "no HOME" => null,
            "relative HOME" => "home",
            _ => Home,
        };
        if (what == "folder at the entry")
        {
            Directory.CreateDirectory(Entry);
        }

        var install = runScript(Path.Combine(game, "install.sh"), home: home, workingDirectory: m_Root);

        Assert.Equal(1, install.ExitCode);
        var line = Assert.Single(install.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("install.sh: ", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
        // File.Exists is false for a folder, so this holds in the planted folder's case too; the
        // last check then makes sure that folder is still there.
        Assert.False(File.Exists(Entry));
        Assert.False(File.Exists(Icon));
        Assert.Equal(what == "folder at the entry", Directory.Exists(Entry));
    }

    [Fact]
    public void ARelativeDataFolderCountsForNothingAsItDoesForTheGame()
    {
        var game = unpack("game");
        var working = Path.Combine(m_Root, "working");
        Directory.CreateDirectory(working);

        // The script runs inside an empty folder: had it used the relative path, a folder named
        // relative would appear there. The entry has to land under the home instead.
        var install = runScript(Path.Combine(game, "install.sh"), dataHome: "relative/share", workingDirectory: working);

        Assert.True(install.ExitCode == 0, install.StandardError);
        Assert.True(File.Exists(Entry));
        Assert.Empty(Directory.GetFileSystemEntries(working));
    }

    [Theory]
    [InlineData("a file elsewhere")]
    [InlineData("a folder elsewhere")]
    [InlineData("nothing yet")]
    public void ALinkPlantedAtTheEntryOrIconIsReplacedNeverWrittenThrough(string target)
    {
        var game = unpack("game");
        // Both links point at this one path. With nothing there the links dangle, and a write
        // through either would create the file.
        var outside = Path.Combine(Elsewhere, "target");
        if (target == "a file elsewhere")
        {
            File.WriteAllText(outside, "not the game's");
        }
        else if (target == "a folder elsewhere")
        {
            Directory.CreateDirectory(outside);
        }

        foreach (var planted in new[] { Entry, Icon })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(planted)!);
            File.CreateSymbolicLink(planted, outside);
        }

        var install = runScript(Path.Combine(game, "install.sh"));

        Assert.True(install.ExitCode == 0, install.StandardError);
        // LinkTarget is null only when the path is no link, so a plain file now stands where the
        // link was.
        Assert.Null(new FileInfo(Entry).LinkTarget);
        Assert.Null(new FileInfo(Icon).LinkTarget);
        Assert.Equal(s_Icon, File.ReadAllBytes(Icon));
        // Elsewhere must hold just what was put there: no new file in the dangling case, and the
        // same text in the file's case. File.Exists is false for a folder, hence null there.
        Assert.Equal(target == "nothing yet" ? [] : ["target"], Directory.GetFileSystemEntries(Elsewhere).Select(Path.GetFileName));
        Assert.Equal(target == "a file elsewhere" ? "not the game's" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
        if (target == "a folder elsewhere")
        {
            // A copy or move onto a link to a folder would put the file inside that folder.
            Assert.Empty(Directory.GetFileSystemEntries(outside));
        }
    }

    [Fact]
    public void RunThroughALinkToItItFindsTheGameItIsBeside()
    {
        var game = unpack("game");
        var bin = Path.Combine(Home, "bin");
        Directory.CreateDirectory(bin);
        // The links have other names and lie in another folder than the scripts, so a script that
        // looked beside the path it was called by would find no game in bin.
        File.CreateSymbolicLink(Path.Combine(bin, "install-munchyard"), Path.Combine(game, "install.sh"));
        File.CreateSymbolicLink(Path.Combine(bin, "uninstall-munchyard"), Path.Combine(game, "uninstall.sh"));

        var install = runScript(Path.Combine(bin, "install-munchyard"));
        Assert.True(install.ExitCode == 0, install.StandardError);
        Assert.Equal(s_Icon, File.ReadAllBytes(Icon));
        Assert.Equal(Path.Combine(game, "munchyard"), execProgram(File.ReadAllText(Entry)));

        var uninstall = runScript(Path.Combine(bin, "uninstall-munchyard"));
        Assert.True(uninstall.ExitCode == 0, uninstall.StandardError);
        Assert.False(File.Exists(Entry));
    }

    [Theory]
    [InlineData("entry edited")]
    [InlineData("icon replaced")]
    [InlineData("installed from another folder")]
    public void UninstallRemovesNothingWhenEitherFileIsNotAsInstalled(string change)
    {
        var game = unpack("game");
        var other = unpack("other");
        // Installed from the other folder, the icon is the same but the entry names the other
        // game, so this folder's uninstall must leave it alone.
        Assert.Equal(0, runScript(Path.Combine(change == "installed from another folder" ? other : game, "install.sh")).ExitCode);
        if (change == "entry edited")
        {
            File.AppendAllText(Entry, "NoDisplay=true\n");
        }
        else if (change == "icon replaced")
        {
            File.WriteAllBytes(Icon, [1, 2, 3]);
        }

        var neighbour = Path.Combine(Path.GetDirectoryName(Entry)!, "another.desktop");
        File.WriteAllText(neighbour, "[Desktop Entry]\n");
        // Read after the change, so the comparison at the end is with the edited files, not with
        // those first installed.
        var entry = File.ReadAllBytes(Entry);
        var icon = File.ReadAllBytes(Icon);

        var uninstall = runScript(Path.Combine(game, "uninstall.sh"));

        Assert.Equal(1, uninstall.ExitCode);
        var lines = uninstall.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The first line names the file that differs, which is the entry in both cases but the
        // replaced icon.
        Assert.Contains(change == "icon replaced" ? Icon : Entry, lines[0], StringComparison.Ordinal);
        Assert.Equal("uninstall.sh: nothing was removed", lines[^1]);
        Assert.Equal(entry, File.ReadAllBytes(Entry));
        Assert.Equal(icon, File.ReadAllBytes(Icon));
        Assert.True(File.Exists(neighbour));
    }

    /// <summary>A folder laid out as the Linux archive unpacks, with the release's scripts and entry and a stand-in game and icon.</summary>
    private string unpack(string name)
    {
        var folder = Path.Combine(m_Root, name);
        Directory.CreateDirectory(folder);
        var release = Path.Combine(NativeBuild.RepositoryRoot(), "release");
        foreach (var file in new[] { "install.sh", "uninstall.sh", "munchyard.desktop" })
        {
            File.Copy(Path.Combine(release, file), Path.Combine(folder, file));
        }

        // The game is never started here; only its path in the entry is checked, so a bare script
        // will do.
        File.WriteAllText(Path.Combine(folder, "munchyard"), "#!/bin/sh\n");
        File.WriteAllBytes(Path.Combine(folder, "munchyard.png"), s_Icon);
        return folder;
    }

    /// <summary>The program an Exec line runs, read back as a launcher reads it: the file's escapes, then the quoting, then %%.</summary>
    private static string execProgram(string entry)
    {
        // Single throws unless exactly one line starts with Exec=, so a second one fails the test
        // as well.
        var value = entry.Split('\n').Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..];
        var unescaped = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            // The index moves past the escaped character, so it is not read as the start of
            // another escape: four backslashes in the file give two here, and the quoting below
            // makes them one.
            unescaped.Append(value[i] == '\\' ? value[++i] : value[i]);
        }

        var text = unescaped.ToString();
        Assert.True(text.Length >= 2 && text[0] == '"' && text[^1] == '"', $"not one quoted argument: {text}");
        var program = new StringBuilder();
        // Walks between the outer quotes. For a folder with $HOME in its name, the file has two
        // backslashes before the $, the first pass leaves one, and this pass gives the plain $. A
        // bare quote fails, so a second argument cannot slip through.
        for (var i = 1; i < text.Length - 1; i++)
        {
            var c = text[i];
            if (c == '\\')
            {
                c = text[++i];
                Assert.Contains(c, "\"`$\\");
            }
            else
            {
                Assert.True(c is not ('"' or '`' or '$'), $"'{c}' unescaped in {text}");
                if (c == '%')
                {
                    // A single % would start a field code such as %u, so a literal one must be
                    // doubled: 100%% is read back as 100%.
                    Assert.Equal('%', text[++i]);
                }
            }

            program.Append(c);
        }

        return program.ToString();
    }

    /// <summary>
    /// An empty home means the throwaway one, null means no HOME at all, and other text is passed
    /// as it is. Running through sh means the script needs no execute permission.
    /// </summary>
    private GameProcess runScript(string script, string? home = "", string? dataHome = null, string? workingDirectory = null) =>
        run("sh", script, home, dataHome, workingDirectory);

    /// <summary>Runs a script or tool in an environment of only PATH and the throwaway home (and a data folder when given).</summary>
    private GameProcess run(string program, string? argument = null, string? home = "", string? dataHome = null, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? m_Root,
        };
        if (argument is not null)
        {
            start.ArgumentList.Add(argument);
        }

        var path = Environment.GetEnvironmentVariable("PATH");
        // Clearing drops the tester's own HOME and XDG_DATA_HOME, which could lead the scripts to
        // real files. PATH goes back in so that sh and the tools are found.
        start.Environment.Clear();
        start.Environment["PATH"] = path;
        if (home is not null)
        {
            start.Environment["HOME"] = home.Length == 0 ? Home : home;
        }

        if (dataHome is not null)
        {
            start.Environment["XDG_DATA_HOME"] = dataHome;
        }

        using var process = Process.Start(start)!;
        // A script that tried to read an answer gets the end of input at once rather than waiting
        // for one.
        process.StandardInput.Close();
        // Both streams are read while the process runs: one left unread could fill its pipe and
        // block the process until the time limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(30_000), $"{program} did not finish");
        process.WaitForExit();
        return new GameProcess(process.ExitCode, stdout.Result, stderr.Result);
    }
}
