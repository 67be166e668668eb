/*
 * Turns the argument list into one options object, or into a single line of error text. TryParse
 * walks the arguments from left to right, splits each into a name and perhaps a value, and sets
 * the plain flags itself. Options that need a value go to tryApply, which checks the value as that
 * option requires and hands the result to once, where repeats and bad values are refused before
 * anything is stored. Rules that involve two options are checked after the walk, so the order on
 * the command line does not matter. The first problem found ends the parse.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Munchyard.Engine.Logging;

namespace Munchyard.Desktop.Cli;

/// <summary>What the player asked for on the command line. Paths come back absolute, taken from the current directory.</summary>
public sealed class CommandLineOptions
{
    public const string Usage =
        """
        Usage: Munchyard [options]

          --data-dir DIR      keep the save file in DIR instead of the user's data folder
          --frames N          quit cleanly after N frames
          --screenshot PATH   write the last frame to PATH as a PNG before quitting
          --input-script FILE play the mouse commands in FILE instead of reading the mouse
          --headless          run the game without a window (stop with --frames, or SIGINT/SIGTERM)
          --icon PATH         write the game's icon, a 256 x 256 PNG, to PATH and exit
          --mute              play without sound this time (the settings file is not changed)
          --export-sounds DIR write every sound effect and the music as WAV files into DIR and exit
          --export-save FILE  write the save as one line of text to FILE (- for standard output) and exit
          --import-save FILE  check the save text in FILE (- for standard input) and put it in place of the save,
                              keeping the one before as save.dat.before-import-TIME, and exit
          --help              show this text and exit

        An option's value may also follow an equals sign: --frames=30.
        """;

    /// <summary>
    /// Null means the option was not given, and once relies on that to notice a repeat. With a
    /// default value here, the first --data-dir would be refused as given twice; the same holds for
    /// the other options that take a value.
    /// </summary>
    public string? DataDirectory { get; private set; }

    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public string? InputScriptPath { get; private set; }

    /// <summary>Where to write the game's icon instead of playing.</summary>
    public string? IconPath { get; private set; }

    public bool ShowHelp { get; private set; }

    public bool Headless { get; private set; }

    public bool Mute { get; private set; }

    public string? ExportSoundsDirectory { get; private set; }

    /// <summary>Where to write the save as text, or "-" for standard output.</summary>
    public string? ExportSavePath { get; private set; }

    /// <summary>Where to read a save text from, or "-" for standard input.</summary>
    public string? ImportSavePath { get; private set; }

    /// <summary>Reads the arguments; on failure <paramref name="error"/> is one line naming the bad option.</summary>
    public static bool TryParse(
        IReadOnlyList<string> args,
        [NotNullWhen(true)] out CommandLineOptions? options,
        [NotNullWhen(false)] out string? error)
    {
        var result = new CommandLineOptions();
        // Stays null on every failing return, so a caller never sees a half-filled object.
        options = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) && arg != "-h")
            {
                error = $"unexpected argument '{PrintableText.Of(arg)}' (see --help)";
                return false;
            }

            // Only the first equals sign splits, so --data-dir=a=b gives the value a=b. With
            // --frames= the value is empty rather than null, so the next argument is not taken in
            // its place and the option is refused.
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? arg : arg[..equals];
            string? inlineValue = equals < 0 ? null : arg[(equals + 1)..];

            if (name is "--help" or "-h")
            {
                if (inlineValue is not null)
                {
                    error = $"{name} takes no value";
                    return false;
                }

                // The walk goes on after this, so a bad option later in the list still fails the
                // parse even though help was asked for.
                result.ShowHelp = true;
                continue;
            }

            // Flags may be repeated without error, unlike the options that take a value, because
            // they do not pass through once.
            if (name is "--headless" or "--mute")
            {
                if (inlineValue is not null)
                {
                    error = $"{name} takes no value";
                    return false;
                }

                if (name == "--mute")
                {
                    result.Mute = true;
                }
                else
                {
                    result.Headless = true;
                }

                continue;
            }

            // The names here must match the cases in tryApply. One added here alone would fall
            // into its default case and be stored as the screenshot path.
            if (name is not ("--data-dir" or "--frames" or "--screenshot" or "--input-script" or "--icon" or "--export-sounds" or "--export-save" or "--import-save"))
            {
                error = $"unknown option '{PrintableText.Of(name)}' (see --help)";
                return false;
            }

            string? value = inlineValue;
            // An argument starting with two dashes is read as the next option, so --data-dir
            // --mute leaves the value null and fails. A value that does start that way has to be
            // written with an equals sign. A single dash passes, which lets - stand for a standard
            // stream.
            if (value is null && i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Moves the loop's own index on, so the value is not read again as an argument.
                value = args[++i];
            }

            if (!tryApply(result, name, value, out error))
            {
                return false;
            }
        }

        if (result.Headless && (result.ScreenshotPath is not null || result.InputScriptPath is not null || result.IconPath is not null))
        {
            // When several of the three were given, only the first is named, in the order
            // screenshot, input script, icon.
            error = $"{(result.ScreenshotPath is not null ? "--screenshot" : result.InputScriptPath is not null ? "--input-script" : "--icon")} needs the window; it cannot go with --headless";
            return false;
        }

        if (result.ExportSavePath is not null && result.ImportSavePath is not null)
        {
            error = "--export-save and --import-save cannot go together";
            return false;
        }

        options = result;
        error = null;
        return true;
    }

    private static bool tryApply(CommandLineOptions options, string name, string? value, [NotNullWhen(false)] out string? error)
    {
        switch (name)
        {
            case "--data-dir":
                {
                    var valid = tryFullPath(value, out var directory);
                    return once(name, options.DataDirectory, valid, "a directory", value, () => options.DataDirectory = directory, out error);
                }

            case "--frames":
                {
                    // NumberStyles.None accepts digits only, so a sign or a surrounding space is
                    // refused. So are 0 and a number too large for an int, such as 3000000000;
                    // each ends as null, which marks the value invalid.
                    int? frames = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= 1 ? count : null;
                    return once(name, options.Frames, frames is not null, "a whole number of frames, 1 or more", value, () => options.Frames = frames, out error);
                }

            case "--input-script":
                {
                    // The script must exist already at parse time, and a directory does not count
                    // as a file.
                    var valid = tryFullPath(value, out var script) && File.Exists(script);
                    return once(name, options.InputScriptPath, valid, "an existing file", value, () => options.InputScriptPath = script, out error);
                }

            case "--icon":
                {
                    var valid = tryFullPath(value, out var icon) && !Path.EndsInDirectorySeparator(icon);
                    return once(name, options.IconPath, valid, "a file path", value, () => options.IconPath = icon, out error);
                }

            case "--export-sounds":
                {
                    // The directory need not exist yet; only a path that is already a file is
                    // refused.
                    var valid = tryFullPath(value, out var sounds) && !File.Exists(sounds);
                    return once(name, options.ExportSoundsDirectory, valid, "a directory", value, () => options.ExportSoundsDirectory = sounds, out error);
                }

            case "--export-save":
            case "--import-save":
                {
                    // The lone dash is kept as it is, since tryFullPath would turn it into a path
                    // in the current directory. A file really named - can be given as ./-.
                    string? file = value == "-" ? value : null;
                    var valid = file is not null || (tryFullPath(value, out file) && !Path.EndsInDirectorySeparator(file));
                    return name == "--export-save"
                        ? once(name, options.ExportSavePath, valid, "a file path or -", value, () => options.ExportSavePath = file, out error)
                        : once(name, options.ImportSavePath, valid, "a file path or -", value, () => options.ImportSavePath = file, out error);
                }

            default:
                {
                    var valid = tryFullPath(value, out var path) && !Path.EndsInDirectorySeparator(path);
                    return once("--screenshot", options.ScreenshotPath, valid, "a file path", value, () => options.ScreenshotPath = path, out error);
                }
        }
    }

    /// <summary>Takes an option's value: refused when the option was already given, or when the value is not what it needs.</summary>
    private static bool once<T>(string name, T? given, bool valid, string needs, string? value, Action take, [NotNullWhen(false)] out string? error)
    {
        // Tested before validity, so --frames 5 --frames x reports the repeat and not the bad
        // number.
        if (given is not null)
        {
            error = $"{name} is given twice";
            return false;
        }

        if (!valid)
        {
            error = $"{name} needs {needs}{got(value)}";
            return false;
        }

        // The only place a value is stored, reached once both checks have passed.
        take();
        error = null;
        return true;
    }

    /// <summary>
    /// A missing value adds nothing to the message, while a wrong one is quoted: --frames 0 ends in
    /// ", not '0'".
    /// </summary>
    private static string got(string? value) => value is null ? "" : $", not '{PrintableText.Of(value)}'";

    /// <summary>
    /// Makes a path absolute without requiring that it exists. Null, blank or malformed input gives
    /// false and a null path, so the caller reports it as a bad value instead of meeting an
    /// exception.
    /// </summary>
    private static bool tryFullPath(string? value, [NotNullWhen(true)] out string? fullPath)
    {
        fullPath = null;
        if (string.IsNullOrWhiteSpace(value) || value.Contains('\0', StringComparison.Ordinal))
        {
            return false;
        }

        try
        {
            fullPath = Path.GetFullPath(value);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }
}
