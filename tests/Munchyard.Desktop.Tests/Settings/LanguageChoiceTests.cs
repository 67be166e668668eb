/*
 * Runs LanguageChoice.Resolve on made-up choices and a made-up environment, and checks both the
 * language picked and what was logged. The log sink is shared by the whole process, so it is
 * swapped for one in memory and put back even when an assertion fails.
 */
using Munchyard.Content.Texts;
using Munchyard.Desktop.Settings;
using Munchyard.Engine.Logging;

namespace Munchyard.Desktop.Tests.Settings;

/// <summary>The language at start: the command line, then the settings, then the system's locale, then English; a code the game lacks is named once.</summary>
public sealed class LanguageChoiceTests
{
    /// <summary>
    /// An unknown code on the command line goes straight to English, past the settings' "de", while
    /// an unknown one in the settings falls through to the locale. LC_ALL set to "C" also ends in
    /// English without asking LANG; only an empty LC_ALL does.
    /// </summary>
    [Theory]
    [InlineData("ru", "de", "fr_FR.UTF-8", "", "ru", null)]
    [InlineData("xx", "de", "fr_FR.UTF-8", "", "en", "--lang: the game has no language 'xx'")]
    [InlineData(null, "de", "fr_FR.UTF-8", "", "de", null)]
    [InlineData(null, "klingon", "fr_FR.UTF-8", "", "fr", "play.language 'klingon'")]
    [InlineData(null, null, "fr_FR.UTF-8", "ja_JP.UTF-8", "fr", null)]
    [InlineData(null, null, "", "ja_JP.UTF-8", "ja", null)]
    [InlineData(null, null, "C", "ja_JP.UTF-8", "en", null)]
    [InlineData(null, null, "", "", "en", null)]
    public void TheCommandLineThenTheSettingsThenTheLocaleThenEnglish(string? commandLine, string? settings, string lcAll, string lang, string expected, string? warned)
    {
        var logs = new MemoryLogSink();
        var before = Log.Sink;
        Log.Sink = logs;
        try
        {
            var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LANG"] = lang };
            var chosen = LanguageChoice.Resolve(Catalogues.Shipped, commandLine, settings, name => environment.GetValueOrDefault(name));
            Assert.Equal(expected, chosen.Code);
            if (warned is null)
            {
                Assert.Empty(logs.Lines);
            }
            else
            {
                Assert.Contains(warned, Assert.Single(logs.Lines).Message, StringComparison.Ordinal);
            }
        }
        finally
        {
            Log.Sink = before;
        }
    }
}
