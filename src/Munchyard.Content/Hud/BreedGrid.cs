namespace Munchyard.Content.Hud;

/// <summary>
/// How the breed list lays out its cards so that every breed fits the window: five to a row, a level's
/// five breeds side by side, while that fits; past that, a column a level (five cards down), the cards
/// narrower and their text smaller to match, and a little taller than their share so the text still fits.
/// </summary>
public readonly record struct BreedGrid(int Columns, int Rows, bool ByColumn, float CardWidth, float CardHeight)
{
    public const float Gap = 6f;
    public const float RowGap = 8f;

    /// <summary>Room above the first row, for the title.</summary>
    public const float Top = 80f;

    /// <summary>The tallest the panel may be: the portrait canvas's height less a margin.</summary>
    public const float MaxPanelHeight = 900f;

    private const int PerRow = 5;
    private const float WideCard = 92f;
    private const float TallCard = 142f;
    private const float Bottom = 58f;

    // The widest the panel may be in a column a level: the portrait canvas's width less a margin.
    private const float MaxPanelWidth = 532f;

    // Text any smaller is hard to read in the portrait window.
    private const float SmallestText = 0.72f;
    private const float TallestCardForColumns = 132f;

    public float PanelWidth => (Columns * CardWidth) + ((Columns + 1) * Gap);

    public float PanelHeight => Top + 10f + (Rows * (CardHeight + RowGap)) + Bottom - RowGap;

    /// <summary>How much smaller than the five-a-row card the picture is drawn.</summary>
    public float PictureScale => CardWidth / WideCard;

    /// <summary>How much smaller than the five-a-row card the text is drawn: less than the picture, so it stays readable.</summary>
    public float TextScale => Math.Max(SmallestText, PictureScale);

    public static BreedGrid For(int breeds)
    {
        var rows = (breeds + PerRow - 1) / PerRow;
        var wide = new BreedGrid(PerRow, rows, false, WideCard, TallCard);
        if (wide.PanelHeight <= MaxPanelHeight)
        {
            return wide;
        }

        // A column a level: as many columns as there are fives, across the window's width.
        var columns = rows;
        var width = Math.Min(WideCard, (MaxPanelWidth - ((columns + 1) * Gap)) / columns);
        var height = Math.Min(TallestCardForColumns, TallCard * width / WideCard * 1.35f);
        return new BreedGrid(columns, PerRow, true, width, height);
    }

    /// <summary>The column and row of the <paramref name="index"/>th card.</summary>
    public (int Column, int Row) Cell(int index) => ByColumn ? (index / Rows, index % Rows) : (index % Columns, index / Columns);
}
