/*
 * Checks the translated texts at three levels: the shipped catalogues as a whole, small catalogues
 * written inline to provoke errors, and the game code that turns values into words. The shipped
 * set is loaded once and shared, and its languages also supply the cases of the theories that run
 * per language. English is the reference throughout: other languages are compared with its ids and
 * variables, and fall back to it. Tests that replace the log sink or the culture put the old one
 * back in a finally block, since later tests would otherwise run with it.
 */
using Munchyard.Content;
using Munchyard.Content.Texts;
using Munchyard.Engine.Logging;
using Munchyard.Game.Texts;

namespace Munchyard.Game.Tests.Texts;

/// <summary>The shipped catalogues read whole, say every message in every language, and a broken one never leaves a text empty.</summary>
public sealed class CatalogueTests
{
    /// <summary>
    /// Loaded on first use and then shared by the tests. Errors are collected in the list instead
    /// of ending the load, so one test can report them together while the others still get their
    /// languages.
    /// </summary>
    private static readonly Lazy<(Languages Languages, List<CatalogueError> Errors)> s_Shipped = new(() =>
    {
        var errors = new List<CatalogueError>();
        return (Catalogues.Load(Catalogues.DefaultDirectory, errors), errors);
    });

    private static Languages shipped => s_Shipped.Value.Languages;

    /// <summary>
    /// Supplies one case per language in All, so a newly shipped language is tested without a
    /// change here. The runner reads this to build the cases, which may load the catalogues before
    /// a test body runs.
    /// </summary>
    public static TheoryData<string> Codes
    {
        get
        {
            var codes = new TheoryData<string>();
            foreach (var language in shipped.All)
            {
                codes.Add(language.Code);
            }

            return codes;
        }
    }

    [Fact]
    public void EveryCatalogueReadsWithoutAnError()
    {
        var errors = s_Shipped.Value.Errors;
        Assert.True(errors.Count == 0, "catalogue errors:\n" + string.Join('\n', errors));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryLanguageSaysEveryEnglishMessageAndNoOther(string code)
    {
        var language = shipped.Find(code)!;
        var english = shipped.English;
        // The comparison goes both ways: a missing id would be said in English, and an unknown one
        // is usually a misspelt or outdated id that nothing asks for. Ordinal sorting keeps the
        // failure text the same on every machine.
        var missing = english.Ids.Where(id => !language.Ids.Contains(id)).Order(StringComparer.Ordinal).ToList();
        var unknown = language.Ids.Where(id => !english.Ids.Contains(id)).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, $"{code} lacks: {string.Join(", ", missing)}");
        Assert.True(unknown.Count == 0, $"{code} has messages English does not: {string.Join(", ", unknown)}");
        Assert.False(string.IsNullOrWhiteSpace(language.Name));
    }

    [Fact]
    public void EveryNameTheConfigurationGivesHasItsMessage()
    {
        // Builds the ids that the configuration implies and looks them up in English only. The
        // test that compares each language's ids with the English ones carries the result over to
        // the rest.
        var definition = GameContent.LoadGame();
        var ids = new List<string>();
        ids.AddRange(definition.Levels.Select(l => "level-" + l.Name));
        // Levels may name the same stage, and one message serves them all, so duplicates are
        // dropped before the look-up.
        ids.AddRange(definition.Levels.SelectMany(l => l.Environment).Distinct().Select(s => "stage-" + s));
        ids.AddRange(definition.Breeds.SelectMany(b => new[] { "breed-" + b.Id, "breed-" + b.Id + "-flavour" }));
        // A goal needs its name and its "-for" text, and a secret one needs a "-hint" as well:
        // three ids instead of two.
        ids.AddRange(definition.Achievements.Achievements.SelectMany(a => a.Secret ? new[] { "goal-" + a.Id, "goal-" + a.Id + "-for", "goal-" + a.Id + "-hint" } : ["goal-" + a.Id, "goal-" + a.Id + "-for"]));
        ids.AddRange(definition.Seasons.Perks.Select(p => "perk-" + p.Id));
        var english = shipped.English;
        var missing = ids.Where(id => !english.Has(id)).ToList();
        Assert.True(missing.Count == 0, "the English catalogue lacks: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("broken = { $count\n", "en/game.ftl", 1, "broken")]
    [InlineData("fine = Fine\n\nother = { $nope } here\n", "en/game.ftl", 3, "other")]
    public void AnErrorNamesTheFileTheLineAndTheMessage(string text, string file, int line, string id)
    {
        var errors = new List<CatalogueError>();
        var english = Localizer.Read("en", [new CatalogueFile("en/game.ftl", "other = { $count } here\nbroken = Whole\n")], null, errors);
        Assert.Empty(errors);
        _ = Localizer.Read("de", [new CatalogueFile(file, text)], english, errors);

        var error = Assert.Single(errors);
        Assert.Equal(file, error.File);
        Assert.Equal(line, error.Line);
        Assert.Equal(id, error.MessageId);
        Assert.StartsWith($"{file}:{line}: {id}: ", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void WhatALanguageCannotSayIsSaidInEnglishWithOneWarning()
    {
        var logs = new MemoryLogSink();
        var before = Log.Sink;
        // The sink is shared by the whole process, so it is replaced only for this test and
        // restored in the finally block even when an assertion fails.
        Log.Sink = logs;
        try
        {
            var errors = new List<CatalogueError>();
            var english = Localizer.Read("en", [new CatalogueFile("en/a.ftl", "hello = Hello\nbye = Bye { $name }\nonly = Only English\n")], null, errors);
            var german = Localizer.Read("de", [new CatalogueFile("de/a.ftl", "hello = Hallo\nbye = Tschüss { $nom }\nbroken = {\n")], english, errors);
            Assert.NotEmpty(errors);

            Assert.Equal("Hallo", german.Get("hello"));
            // The German text asks for $nom where English gives $name. It is therefore rejected
            // when read, and the whole English sentence is used instead of a German one with a
            // gap.
            Assert.Equal("Bye Ada", german.Get("bye", TextArg.Text("name", "Ada")));
            Assert.Equal("Bye Ada", german.Get("bye", TextArg.Text("name", "Ada")));
            Assert.Equal("Only English", german.Get("only"));
            // With no message in either language the id itself is returned, or the caller's own
            // text when one is passed, so the player never sees an empty label.
            Assert.Equal("nowhere", german.Get("nowhere"));
            Assert.Equal("as configured", german.Get("unnamed", "as configured"));
            // Five of the six look-ups find no usable German message, "bye" among them twice, yet
            // three warnings are expected. A warning on every call would fail here.
            Assert.Equal(3, logs.Lines.Count(l => l.Level == LogLevel.Warning));
        }
        finally
        {
            Log.Sink = before;
        }
    }

    /// <summary>
    /// Half a minute still reads as 1 minute, not as zero. At most two units are said and an empty
    /// one is left out: 1440 minutes is "1 day", and 2945 minutes, 49 hours and 5 minutes, is "2
    /// days 1 hour" with the 5 minutes dropped.
    /// </summary>
    [Theory]
    [InlineData(0.5d, "1 minute")]
    [InlineData(3d, "3 minutes")]
    [InlineData(61d, "1 hour 1 minute")]
    [InlineData(60d * 24d, "1 day")]
    [InlineData((60d * 49d) + 5d, "2 days 1 hour")]
    public void DurationsAreWordsWithTheirPluralForms(double minutes, string said) =>
        Assert.Equal(said, Munchyard.Game.Away.AwayTime.Words(TimeSpan.FromMinutes(minutes), shipped.English));

    /// <summary>
    /// The counts sit where plural rules turn. Polish 22 takes the form of 2, but 25 that of 5;
    /// Russian 21 takes the form of 1, but 11 does not. Turkish keeps the same noun after 3, and
    /// Japanese has neither a plural nor a space.
    /// </summary>
    [Theory]
    [InlineData("pl", 1, "1 minuta")]
    [InlineData("pl", 2, "2 minuty")]
    [InlineData("pl", 5, "5 minut")]
    [InlineData("pl", 22, "22 minuty")]
    [InlineData("pl", 25, "25 minut")]
    [InlineData("ru", 1, "1 минута")]
    [InlineData("ru", 3, "3 минуты")]
    [InlineData("ru", 11, "11 минут")]
    [InlineData("ru", 21, "21 минута")]
    [InlineData("de", 1, "1 Minute")]
    [InlineData("fr", 2, "2 minutes")]
    [InlineData("tr", 3, "3 dakika")]
    [InlineData("ja", 3, "3分")]
    public void EachLanguageCountsMinutesByItsOwnPluralRules(string code, int minutes, string said) =>
        Assert.Equal(said, Munchyard.Game.Away.AwayTime.Words(TimeSpan.FromMinutes(minutes), shipped.Find(code)!));

    /// <summary>
    /// Every message of every language said with every variable the English one gives, numbers as counts: none fails,
    /// none is empty, none leaves a variable unsaid (a typo in a variable's name shows as its braces).
    /// </summary>
    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryMessageIsSaidWholeWithTheVariablesEnglishGives(string code)
    {
        var language = shipped.Find(code)!;
        var english = shipped.English;
        var faults = new List<string>();
        var logs = new MemoryLogSink();
        var before = Log.Sink;
        Log.Sink = logs;
        try
        {
            foreach (var id in english.Ids)
            {
                var names = english.VariablesOf(id).ToArray();
                // These four counts reach the different plural branches: 1 and 2 for most
                // languages, 5 and 22 for Slavic ones, where 22 goes with 2 again.
                foreach (var count in new[] { 1d, 2d, 5d, 22d })
                {
                    var args = names.Select(n => TextArg.Count(n, count)).ToArray();
                    // Arguments are passed one by one, up to three. A message with a fourth
                    // variable needs a case of its own here.
                    var said = args.Length switch
                    {
                        0 => language.Get(id),
                        1 => language.Get(id, args[0]),
                        2 => language.Get(id, args[0], args[1]),
                        _ => language.Get(id, args[0], args[1], args[2]),
                    };
                    // The Has check is needed because a missing message falls back to English,
                    // which would look like a complete text.
                    if (string.IsNullOrWhiteSpace(said) || said.Contains('{', StringComparison.Ordinal) || !language.Has(id))
                    {
                        faults.Add($"{id} with {count}: '{said}'");
                    }
                }
            }
        }
        finally
        {
            Log.Sink = before;
        }

        // A logged line fails the test as well, so a message that only came out right through a
        // fallback with a warning is still caught.
        Assert.True(faults.Count == 0 && logs.Lines.Count == 0, string.Join('\n', faults.Concat(logs.Lines.Select(l => l.Message))));
    }

    /// <summary>
    /// The encoding after the dot is ignored and case does not matter. A region that is not shipped
    /// goes to the same language's shipped one, so pt_PT finds pt-BR. The system's neutral locales
    /// and unknown languages give null, which leaves the choice to the caller.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("pt_PT.UTF-8", "pt-BR")]
    [InlineData("PT-br", "pt-BR")]
    [InlineData("ja_JP.eucJP", "ja")]
    [InlineData("sr_RS@latin", null)]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("", null)]
    public void ALocaleTagFindsItsLanguageOrNone(string tag, string? code) =>
        Assert.Equal(code, shipped.Match(tag)?.Code);

    /// <summary>Under a Turkish culture "I" lower-cases to a dotless ı: nothing that finds a message or a language may follow it.</summary>
    [Fact]
    public void ATurkishCultureChangesNoLookUp()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        var ui = System.Globalization.CultureInfo.CurrentUICulture;
        try
        {
            // Both cultures are switched before the first look-up. Culture-aware lower-casing
            // would now turn "IT" into "ıt", which matches no language code.
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("tr-TR");
            System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.GetCultureInfo("tr-TR");
            Assert.Equal("it", shipped.Find("IT")?.Code);
            Assert.Equal("it", shipped.Match("IT_IT.UTF-8")?.Code);
            Assert.Equal("tr", shipped.Find("TR")?.Code);

            // The stages' messages found by their object's name, and a count said in a sentence.
            var game = new Munchyard.Content.Play.PlaySession(new Engine.Storage.MemoryPreferenceStore(), options: new Munchyard.Game.Core.PlayerOptions { Language = "tr" });
            var arctic = game.Levels.Levels.First(l => l.SceneObject.Name == "Arctic");
            // The argument counts from zero and the label from one, so 1 is shown as level 2.
            game.Menu.SpeedButton!.UpgradeLevelText(1);
            Assert.Equal("Seviye 2", game.Menu.SpeedButton.LevelLabel);
            foreach (var stage in arctic.Environment!.props)
            {
                // The stage ids are in lower case, so the object's name is lowered the invariant
                // way here too. A plain ToLower would follow the Turkish culture and miss any name
                // with a capital I.
                Assert.True(shipped.English.Has("stage-" + stage.SceneObject.Name.ToLowerInvariant()), stage.SceneObject.Name);
            }
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
            System.Globalization.CultureInfo.CurrentUICulture = ui;
        }
    }

    [Fact]
    public void TheTestLanguageAccentsEveryLetterLengthensAndBrackets()
    {
        var pseudo = shipped.Find(Catalogues.PseudoCode)!;
        // The test language can be found by its code but is not listed in All, which also keeps it
        // out of the theories that run per language.
        Assert.DoesNotContain(pseudo, shipped.All);
        var said = pseudo.Get("refusal-cash", TextArg.Text("amount", "18$"));
        var english = shipped.English.Get("refusal-cash", TextArg.Text("amount", "18$"));

        Assert.StartsWith("[", said, StringComparison.Ordinal);
        Assert.EndsWith("]", said, StringComparison.Ordinal);
        Assert.Contains("18$", said, StringComparison.Ordinal);
        // Accented letters lie outside ASCII, so any ASCII letter still present is one that was
        // left unaccented. The argument is taken out first because it must stay as it was given.
        Assert.DoesNotContain(said.Replace("18$", "", StringComparison.Ordinal), char.IsAsciiLetter);
        // The brackets count towards the length: an English text of 20 characters needs at least
        // 26 here.
        Assert.True(said.Length >= english.Length * 1.3, $"'{said}' is not much longer than '{english}'");
    }
}
