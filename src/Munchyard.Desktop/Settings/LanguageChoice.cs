using System.Globalization;
using Munchyard.Engine.Logging;
using Munchyard.Game.Texts;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// Which language the game speaks at start: <c>--lang</c> for this run, else the settings file's, else the
/// system's (<c>LC_ALL</c>, <c>LC_MESSAGES</c>, <c>LANG</c> on Linux, the user's interface language on Windows
/// and macOS), else English. A code the game has no catalogue for is named in one line and passed over.
/// </summary>
public static class LanguageChoice
{
    public static Localizer Resolve(Languages languages, string? commandLine, string? settings, Func<string, string?> environment)
    {
        if (commandLine is not null)
        {
            if (languages.Find(commandLine) is { } asked)
            {
                return asked;
            }

            Log.Warning($"--lang: the game has no language '{PrintableText.Of(commandLine)}' ({string.Join(", ", languages.All.Select(l => l.Code))}); speaking English");
            return languages.English;
        }

        if (settings is not null)
        {
            if (languages.Find(settings) is { } kept)
            {
                return kept;
            }

            Log.Warning($"settings: play.language '{PrintableText.Of(settings)}' is no language the game has; following the system's");
        }

        return System(languages, environment) ?? languages.English;
    }

    /// <summary>The system's language, where the game has it.</summary>
    public static Localizer? System(Languages languages, Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return languages.Match(CultureInfo.CurrentUICulture.Name);
        }

        // The first of these that is set and not empty decides, as the C library's own messages do.
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = environment(name);
            if (!string.IsNullOrEmpty(value))
            {
                return languages.Match(value);
            }
        }

        return null;
    }
}
