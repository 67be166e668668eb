namespace Munchyard.Desktop.Ui;

/// <summary>
/// How a text takes its box: at its size when it fits; else, for a text that may take two lines, broken at the
/// place that keeps the longer line shortest, when that reads larger than one shrunk line; else one line shrunk
/// down to its smallest size, and only past that cut at the box's sides. The renderer and the fit test both ask here.
/// </summary>
public static class TextFit
{
    /// <summary>The distance from one line's top to the next's, per pixel of font size.</summary>
    public const float LineStep = 1.1f;

    /// <summary>Where a text is best broken in two: the character index the second line starts at, and its width per pixel; none for no place to break.</summary>
    public static (int Start, int End, float WidthPerPixel) BestBreak(string text, Func<string, float> widthPerPixel)
    {
        var best = (Start: -1, End: -1, WidthPerPixel: float.MaxValue);
        var spaced = text.Contains(' ', StringComparison.Ordinal);
        for (var i = 1; i < text.Length; i++)
        {
            // A space goes with the break; a text without spaces (Japanese) breaks between any two of its wide characters.
            int end;
            if (spaced)
            {
                if (text[i] != ' ')
                {
                    continue;
                }

                end = i;
            }
            else if (text[i - 1] >= 0x3000 && text[i] >= 0x3000 && !char.IsLowSurrogate(text[i]) && "、。」』）！？ー".IndexOf(text[i], StringComparison.Ordinal) < 0)
            {
                end = i;
            }
            else
            {
                continue;
            }

            var start = spaced ? i + 1 : i;
            var wider = MathF.Max(widthPerPixel(text[..end]), widthPerPixel(text[start..]));
            if (wider < best.WidthPerPixel)
            {
                best = (start, end, wider);
            }
        }

        return best.Start < 0 ? (-1, -1, 0f) : best;
    }

    /// <summary>The size to draw at, in pixels, whether in two lines, and whether one line is still cut at the box's sides.</summary>
    public static (float Size, bool TwoLines, bool Cut) Choose(float widthPerPixel, float twoLinesWidthPerPixel, bool canBreak, float fontPixels, float smallestPixels, float boxWidth, float boxHeight)
    {
        if (widthPerPixel * fontPixels <= boxWidth)
        {
            return (fontPixels, false, false);
        }

        var single = MathF.Max(smallestPixels, boxWidth / widthPerPixel);
        var cut = widthPerPixel * single > boxWidth + 0.5f;
        if (canBreak && twoLinesWidthPerPixel > 0f)
        {
            var two = MathF.Min(fontPixels, MathF.Min(boxWidth / twoLinesWidthPerPixel, boxHeight / (2f * LineStep)));
            if (two >= smallestPixels - 0.01f && (two > single || cut))
            {
                return (two, true, false);
            }
        }

        return (single, false, cut);
    }
}
