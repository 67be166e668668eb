/*
 * Compares the characters of each catalogue with the font files and with the split UiFont makes
 * between them. FontCoverage tells which characters a face has, and UiFont.Split which are drawn
 * from the Latin face and which from the Japanese fallback. A character passes only if both agree
 * that it can be drawn.
 */
using Munchyard.Content.Texts;
using Munchyard.Desktop.Ui;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>Every character of every catalogue has a glyph in the face that draws it, so no text falls back to boxes.</summary>
public sealed class GlyphTests
{
    public static TheoryData<string, bool> Faces
    {
        get
        {
            var faces = new TheoryData<string, bool>();
            // The pseudo language is appended by its code, so its characters are checked like
            // those of a shipped language.
            foreach (var language in Catalogues.Shipped.All.Select(l => l.Code).Append(Catalogues.PseudoCode))
            {
                faces.Add(language, false);
                faces.Add(language, true);
            }

            return faces;
        }
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void EveryCharacterOfTheCatalogueHasAGlyphInTheFaceThatDrawsIt(string code, bool bold)
    {
        var latin = FontCoverage.Read(bold ? FontFiles.BoldPath : FontFiles.RegularPath);
        var japanese = FontCoverage.Read(FontFiles.JapanesePath);
        Assert.NotNull(latin);
        Assert.NotNull(japanese);

        var (own, fallback) = UiFont.Split(bold ? FontFiles.BoldPath : FontFiles.RegularPath);
        var drawn = own.Concat(fallback).ToHashSet();
        // Having a glyph is not enough: a character left out of both halves of the split is
        // reported as well.
        var missing = Catalogues.Shipped.Find(code)!.Characters
            .Where(c => !(latin.Has(c) || japanese.Has(c)) || !drawn.Contains(c))
            .Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'")
            .ToList();
        Assert.True(missing.Count == 0, $"{code} ({(bold ? "bold" : "regular")}) has no glyph for {string.Join(", ", missing)}; run tools/fonts/make-fonts.py again");
    }

    [Fact]
    public void TheJapaneseFaceDrawsOnlyWhatTheLatinOneLacks()
    {
        var (own, fallback) = UiFont.Split(FontFiles.RegularPath);
        var latin = FontCoverage.Read(FontFiles.RegularPath)!;
        Assert.Contains('日', fallback);
        Assert.Contains('ü', own);
        Assert.Contains('Я', own);
        // Fails on the first fallback character that the regular Latin face could have drawn
        // itself.
        Assert.DoesNotContain(fallback, latin.Has);
    }
}
