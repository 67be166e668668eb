/*
 * Exercises FontGlyphs from both ends: what it must refuse and what it must draw. Missing,
 * non-font, endless and damaged files have to give null from Rasterise, with the damaged ones made
 * by patching the bytes of the shipped regular face. The last test rasterises before any window
 * exists, then uploads the glyphs inside one and measures the resulting font.
 */
using Munchyard.Desktop.Ui;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>Glyphs are rasterised without a window (off the main thread at start-up) and made a font on it.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class FontGlyphsTests
{
    private static readonly int[] s_Letters = [65, 66, 67];

    /// <summary>
    /// Points one entry of the font's table directory elsewhere, on a copy. The directory follows a
    /// 12-byte header in 16-byte records, with the offset at byte 8 and the length at byte 12, both
    /// big-endian. Table 2 thus starts at 12 + 32 = 44, and its offset is written at 52.
    /// </summary>
    private static byte[] withTable(byte[] face, int table, uint offset, uint length)
    {
        var copy = (byte[])face.Clone();
        var record = 12 + (table * 16);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(record + 8), offset);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(record + 12), length);
        return copy;
    }

    /// <summary>
    /// Overwrites a table's four-letter tag on a copy, leaving its data in place. The new tag must
    /// also have four letters, or it would run into the record's next field.
    /// </summary>
    private static byte[] renamed(byte[] face, string from, string to)
    {
        var copy = (byte[])face.Clone();
        var tables = (face[4] << 8) | face[5];
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + (i * 16);
            if (System.Text.Encoding.ASCII.GetString(copy, record, 4) == from)
            {
                System.Text.Encoding.ASCII.GetBytes(to).CopyTo(copy, record);
            }
        }

        return copy;
    }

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

    [Theory]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    public async Task A_pipe_or_a_device_among_the_fonts_gives_nothing_at_once(string what)
    {
        var folder = Directory.CreateTempSubdirectory("munchyard-font-");
        try
        {
            var path = Path.Combine(folder.FullName, "planted.ttf");
            if (what == "pipe")
            {
                // The mode is octal 644 written in binary, as C# has no octal literals.
                Assert.Equal(0, mkfifo(path, 0b110_100_100));
            }
            else
            {
                File.CreateSymbolicLink(path, what);
            }

            // Opening a pipe that has no writer blocks, and a read of /dev/zero never reaches an
            // end, so the call runs under a guard instead of stalling the test run.
            Assert.Null(await HangGuard.Run(() => FontGlyphs.Rasterise(path, 32, s_Letters), "reading a planted font"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static TheoryData<string> Damaged => new() { "empty", "cut after the header", "cut in its tables", "a table past the end", "a collection", "no cmap" };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_face_is_refused_before_the_rasteriser_reads_it(string damage)
    {
        var face = File.ReadAllBytes(FontFiles.Find(bold: false)!);
        // The untouched face must pass first, so that a refusal below can only come from the
        // damage.
        Assert.True(FontGlyphs.LooksWhole(face));
        var tables = (face[4] << 8) | face[5];
        // The table past the end starts 4 bytes before the end and claims 64, so it overruns by
        // 60. The last arm serves "no cmap".
        var damaged = damage switch
        {
            "empty" => [],
            "cut after the header" => face[..12],
            "cut in its tables" => face[..(face.Length / 2)],
            "a table past the end" => withTable(face, tables - 1, offset: (uint)face.Length - 4, length: 64),
            "a collection" => [.. "ttcf"u8, .. face[4..]],
            _ => renamed(face, "cmap", "cmaq"),
        };

        Assert.False(FontGlyphs.LooksWhole(damaged));
        var folder = Directory.CreateTempSubdirectory("munchyard-font-");
        try
        {
            var path = Path.Combine(folder.FullName, "damaged.ttf");
            File.WriteAllBytes(path, damaged);
            Assert.Null(FontGlyphs.Rasterise(path, 32, s_Letters));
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

        // Opened only after Rasterise has returned, which is what shows that rasterising needs no
        // window.
        using var window = new UiWindow(64, 64);
        var font = glyphs.Upload();
        try
        {
            Assert.True(Raylib.IsFontValid(font));
            Assert.Equal((32, 3), (font.BaseSize, font.GlyphCount));
            // Raylib hands back its default font when loading fails, and that one would count as
            // valid too.
            Assert.NotEqual(Raylib.GetFontDefault().Texture.Id, font.Texture.Id);
            Assert.True(Raylib.MeasureTextEx(font, "ABC", 32f, 0f).X > 30f);
        }
        finally
        {
            // Runs before the window is disposed, while the graphics context that holds the font's
            // texture still exists.
            Raylib.UnloadFont(font);
        }
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, int mode);
}
