using Munchyard.Content;
using Munchyard.Content.Texts;
using Munchyard.Engine.Logging;
using Munchyard.Game.Texts;

namespace Munchyard.Game.Tests.Texts;

/// <summary>The shipped catalogues read whole, say every message in every language, and a broken one never leaves a text empty.</summary>
public sealed class CatalogueTests
{
    private static readonly Lazy<(Languages Languages, List<CatalogueError> Errors)> s_Shipped = new(() =>
    {
        var errors = new List<CatalogueError>();
        return (Catalogues.Load(Catalogues.DefaultDirectory, errors), errors);
    });

    private static Languages shipped => s_Shipped.Value.Languages;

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
        var missing = english.Ids.Where(id => !language.Ids.Contains(id)).Order(StringComparer.Ordinal).ToList();
        var unknown = language.Ids.Where(id => !english.Ids.Contains(id)).Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, $"{code} lacks: {string.Join(", ", missing)}");
        Assert.True(unknown.Count == 0, $"{code} has messages English does not: {string.Join(", ", unknown)}");
        Assert.False(string.IsNullOrWhiteSpace(language.Name));
    }

    [Fact]
    public void EveryNameTheConfigurationGivesHasItsMessage()
    {
        var definition = GameContent.LoadGame();
        var ids = new List<string>();
        ids.AddRange(definition.Levels.Select(l => "level-" + l.Name));
        ids.AddRange(definition.Levels.SelectMany(l => l.Environment).Distinct().Select(s => "stage-" + s));
        ids.AddRange(definition.Breeds.SelectMany(b => new[] { "breed-" + b.Id, "breed-" + b.Id + "-flavour" }));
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
        Log.Sink = logs;
        try
        {
            var errors = new List<CatalogueError>();
            var english = Localizer.Read("en", [new CatalogueFile("en/a.ftl", "hello = Hello\nbye = Bye { $name }\nonly = Only English\n")], null, errors);
            var german = Localizer.Read("de", [new CatalogueFile("de/a.ftl", "hello = Hallo\nbye = Tschüss { $nom }\nbroken = {\n")], english, errors);
            Assert.NotEmpty(errors);

            Assert.Equal("Hallo", german.Get("hello"));
            Assert.Equal("Bye Ada", german.Get("bye", TextArg.Text("name", "Ada")));
            Assert.Equal("Bye Ada", german.Get("bye", TextArg.Text("name", "Ada")));
            Assert.Equal("Only English", german.Get("only"));
            Assert.Equal("nowhere", german.Get("nowhere"));
            Assert.Equal("as configured", german.Get("unnamed", "as configured"));
            Assert.Equal(3, logs.Lines.Count(l => l.Level == LogLevel.Warning));
        }
        finally
        {
            Log.Sink = before;
        }
    }

    [Theory]
    [InlineData(0.5d, "1 minute")]
    [InlineData(3d, "3 minutes")]
    [InlineData(61d, "1 hour 1 minute")]
    [InlineData(60d * 24d, "1 day")]
    [InlineData((60d * 49d) + 5d, "2 days 1 hour")]
    public void DurationsAreWordsWithTheirPluralForms(double minutes, string said) =>
        Assert.Equal(said, Munchyard.Game.Away.AwayTime.Words(TimeSpan.FromMinutes(minutes), shipped.English));

    [Fact]
    public void TheTestLanguageAccentsEveryLetterLengthensAndBrackets()
    {
        var pseudo = shipped.Find(Catalogues.PseudoCode)!;
        Assert.DoesNotContain(pseudo, shipped.All);
        var said = pseudo.Get("refusal-cash", TextArg.Text("amount", "18$"));
        var english = shipped.English.Get("refusal-cash", TextArg.Text("amount", "18$"));

        Assert.StartsWith("[", said, StringComparison.Ordinal);
        Assert.EndsWith("]", said, StringComparison.Ordinal);
        Assert.Contains("18$", said, StringComparison.Ordinal);
        Assert.DoesNotContain(said.Replace("18$", "", StringComparison.Ordinal), char.IsAsciiLetter);
        Assert.True(said.Length >= english.Length * 1.3, $"'{said}' is not much longer than '{english}'");
    }
}
