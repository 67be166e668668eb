using Munchyard.Content.Texts;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>One face of the interface's typeface on the GPU, rasterised once at a large size and drawn scaled.</summary>
public sealed class UiFont : IDisposable
{
    /// <summary>The size the glyphs are rasterised at, in pixels; text drawn smaller is filtered down.</summary>
    public const int LoadSize = 64;

    /// <summary>The texture level of detail is moved by this many hundredths: below zero picks the sharper copy.</summary>
    public const int MipmapBiasPercent = -50;

    // ASCII, the few signs the game prints beyond it, and every character of every catalogue.
    private static readonly Lazy<int[]> s_Codepoints = new(() => Codepoints(Catalogues.Shipped.All.Concat([Catalogues.Shipped.Find(Catalogues.PseudoCode)!]).SelectMany(l => l.Characters)));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, FontGlyphs?> s_Prepared = new(StringComparer.Ordinal);
    private static Task? s_Preparing;

    private readonly bool m_Owned;
    private Font m_Font;

    private UiFont(Font font, float spacing, bool owned)
    {
        m_Font = font;
        SpacingPerPixel = spacing;
        m_Owned = owned;
    }

    public Font Font => m_Font;

    /// <summary>True for a real typeface, false for raylib's built-in pixel font.</summary>
    public bool IsTrueType => m_Owned;

    /// <summary>Gap between letters per pixel of font size: a TrueType face has it in its advances already.</summary>
    public float SpacingPerPixel { get; }

    /// <summary>
    /// Starts rasterising the regular and bold faces on a worker thread, so the first frame only
    /// uploads them: it takes longer than opening the window.
    /// </summary>
    public static void Prepare()
    {
        s_Preparing ??= Task.Run(() =>
        {
            foreach (var bold in (ReadOnlySpan<bool>)[false, true])
            {
                if (FontFiles.Find(bold) is { } path && !s_Prepared.ContainsKey(path))
                {
                    s_Prepared[path] = FontGlyphs.Rasterise(path, LoadSize, s_Codepoints.Value);
                }
            }
        });
    }

    /// <summary>Waits until the faces started by <see cref="Prepare"/> are rasterised; at once if none were started.</summary>
    public static void FinishPreparing() => s_Preparing?.GetAwaiter().GetResult();

    /// <summary>Needs the window's GL context. Without a usable file it is raylib's built-in font.</summary>
    public static UiFont Load(string? path)
    {
        if (path is not null)
        {
            FinishPreparing();
            // A face prepared in advance is used once; a second load of the same file rasterises it again.
            var glyphs = s_Prepared.TryRemove(path, out var prepared) ? prepared : FontGlyphs.Rasterise(path, LoadSize, s_Codepoints.Value);
            var font = glyphs is null ? Raylib.GetFontDefault() : glyphs.Upload();
            // A file raylib cannot read comes back as its built-in font.
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                // The glyphs come with smaller copies, which keep thin strokes whole in small text.
                // Lean towards the sharper copy: at usual sizes the text stays crisp, at tiny ones it still holds together.
                Rlgl.TextureParameters(font.Texture.Id, Rlgl.TEXTURE_MIPMAP_BIAS_RATIO, MipmapBiasPercent);
                return new UiFont(font, 0f, owned: true);
            }
        }

        return new UiFont(Raylib.GetFontDefault(), 0.1f, owned: false);
    }

    public void Dispose()
    {
        if (m_Owned && m_Font.Texture.Id != 0)
        {
            Raylib.UnloadFont(m_Font);
        }

        m_Font = default;
    }

    /// <summary>The characters the atlas holds: ASCII, the signs the code itself draws, and <paramref name="shown"/>, each once, in order.</summary>
    internal static int[] Codepoints(IEnumerable<int> shown)
    {
        var set = new SortedSet<int>(shown.Where(c => c >= 0x20));
        for (var c = 32; c < 127; c++)
        {
            set.Add(c);
        }

        foreach (var c in "·∞→⚙−★×")
        {
            set.Add(c);
        }

        return [.. set];
    }
}
