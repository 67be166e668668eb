using Munchyard.Desktop.Ui;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>Glyphs are rasterised without a window (off the main thread at start-up) and made a font on it.</summary>
public sealed class FontGlyphsTests
{
    private static readonly int[] s_Letters = [65, 66, 67];

    [Fact]
    public void A_file_that_is_no_font_gives_nothing_rather_than_garbage()
    {
        var folder = Directory.CreateTempSubdirectory("munchyard-font-");
        try
        {
            var text = Path.Combine(folder.FullName, "notes.ttf");
            File.WriteAllText(text, "not a typeface");

            Assert.Null(FontGlyphs.Rasterise(text, 32, s_Letters));
            Assert.Null(FontGlyphs.Rasterise(Path.Combine(folder.FullName, "missing.ttf"), 32, s_Letters));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Glyphs_rasterised_away_from_the_window_draw_as_the_face()
    {
        var glyphs = FontGlyphs.Rasterise(FontFiles.Find(bold: false)!, 32, s_Letters);
        Assert.NotNull(glyphs);

        using var window = new UiWindow(64, 64);
        var font = glyphs.Upload();
        try
        {
            Assert.True(Raylib.IsFontValid(font));
            Assert.Equal((32, 3), (font.BaseSize, font.GlyphCount));
            Assert.NotEqual(Raylib.GetFontDefault().Texture.Id, font.Texture.Id);
            Assert.True(Raylib.MeasureTextEx(font, "ABC", 32f, 0f).X > 30f);
        }
        finally
        {
            Raylib.UnloadFont(font);
        }
    }
}
