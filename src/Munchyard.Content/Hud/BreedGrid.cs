namespace Munchyard.Content.Hud;

/// <summary>
/// How the breed list lays out its cards: five to a row, a level's five breeds side by side, so that every
/// breed fits the window. Past four rows the cards grow shorter (their picture smaller, their text a
/// little smaller but never below what every allowed window size can read) until all the rows fit.
/// </summary>
public readonly record struct BreedGrid(int Rows, float CardHeight, float RowGap, float Top, float Bottom)
{
    public const int Columns = 5;
    public const float CardWidth = 92f;
    public const float Gap = 6f;

    /// <summary>The tallest the panel may be: the portrait canvas's height less the title bar's and the button row's room, which stay in sight under the dim.</summary>
    public const float MaxPanelHeight = 800f;

    private const float TallCard = 142f;

    // Fourteen canvas pixels: any smaller is under eleven pixels in the smallest window the game allows.
    private const float SmallestText = 14f;

    public float PanelWidth => (Columns * CardWidth) + ((Columns + 1) * Gap);

    public float PanelHeight => Top + (Rows * CardHeight) + ((Rows - 1) * RowGap) + Bottom;

    /// <summary>How much shorter than the four-row card the card and its picture are.</summary>
    public float PictureScale => CardHeight / TallCard;

    /// <summary>True when the cards are shorter than their full size and their text kept larger than the card's share.</summary>
    public bool IsTight => CardHeight < TallCard;

    /// <summary>The picture's size in the card: shrunk a little further than the card when it is tight, to leave the text room.</summary>
    public float IconScale => PictureScale * (IsTight ? 0.9f : 1f);

    /// <summary>Where the picture's centre sits, up the card from its bottom: higher when the card is tight.</summary>
    public float IconAnchor => IsTight ? 0.58f : 0.55f;

    /// <summary>A text's size in the card: its full size shrunk with the card, but never below what every window can read.</summary>
    public float TextSize(float full) => Math.Clamp(full * PictureScale, Math.Min(full, SmallestText), full);

    public static BreedGrid For(int breeds)
    {
        var rows = Math.Max(1, (breeds + Columns - 1) / Columns);
        var roomy = new BreedGrid(rows, TallCard, 8f, 90f, 58f);
        if (roomy.PanelHeight <= MaxPanelHeight)
        {
            return roomy;
        }

        // Tighter around the title, the hint and between the rows, and the cards as tall as the rest allows.
        const float top = 74f;
        const float bottom = 52f;
        const float gap = 4f;
        var height = (MaxPanelHeight - top - bottom - ((rows - 1) * gap)) / rows;
        return new BreedGrid(rows, height, gap, top, bottom);
    }

    /// <summary>The column and row of the <paramref name="index"/>th card.</summary>
    public static (int Column, int Row) Cell(int index) => (index % Columns, index / Columns);
}
