/*
 * Runs the game twice, once with fontconfig pointed at an empty configuration and once as usual,
 * and requires both screenshots to match exactly. Text drawn with a font found on the system would
 * change or vanish in the first run and so show up as differing pixels. The pictures are compared
 * as decoded colours, so the way the PNG files are encoded plays no part.
 */
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The game carries its own typeface: on a system with no fonts it can find, every text still draws, the same as anywhere.</summary>
[Collection(GameWindows.Name)]
public sealed class OwnTypefaceTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-fonts-" + Guid.NewGuid().ToString("N"));

    public OwnTypefaceTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void WithFontconfigPointedAtNothingTheGameDrawsItsTextAsEver()
    {
        Display.Require();
        // A configuration that names no font folder at all, and no other configuration to fall back on.
        var empty = Path.Combine(m_Folder, "fonts.conf");
        File.WriteAllText(empty, "<?xml version=\"1.0\"?>\n<!DOCTYPE fontconfig SYSTEM \"fonts.dtd\">\n<fontconfig></fontconfig>\n");
        var noFonts = new Dictionary<string, string?>
        {
            ["FONTCONFIG_FILE"] = empty,
            ["FONTCONFIG_PATH"] = m_Folder,
            ["XDG_DATA_DIRS"] = m_Folder,
        };

        // Both runs stop after the same 30 frames and start from data folders of their own, so
        // neither picture depends on a save the other run left behind.
        var bare = GameProcess.Run(new GameLaunch("--frames", "30", "--screenshot", Path.Combine(m_Folder, "bare.png"), "--data-dir", Path.Combine(m_Folder, "bare")) { Environment = noFonts });
        var usual = GameProcess.Run("--frames", "30", "--screenshot", Path.Combine(m_Folder, "usual.png"), "--data-dir", Path.Combine(m_Folder, "usual"));

        Assert.True(bare.ExitCode == 0, $"exit code {bare.ExitCode}; it printed: {bare.StandardError}");
        Assert.True(usual.ExitCode == 0, $"exit code {usual.ExitCode}; it printed: {usual.StandardError}");
        // No tolerance here, as both pictures come from the same build: a single differing channel
        // fails the test.
        Assert.Equal(pixels(Path.Combine(m_Folder, "usual.png")), pixels(Path.Combine(m_Folder, "bare.png")));
    }

    private static byte[] pixels(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            // Three bytes for each pixel, red, green and blue; alpha is left out.
            var bytes = new byte[image.Width * image.Height * 3];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Rows follow one another: in a picture 540 wide, the pixel at x 2, y 1 starts
                    // at (540 + 2) * 3 = 1626.
                    var at = ((y * image.Width) + x) * 3;
                    (bytes[at], bytes[at + 1], bytes[at + 2]) = (c.R, c.G, c.B);
                }
            }

            return bytes;
        }
        finally
        {
            // The image lives in native memory and must be released by hand; the returned array is
            // a managed copy and stays valid.
            Raylib.UnloadImage(image);
        }
    }
}
