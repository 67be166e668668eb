namespace Munchyard.Desktop.Ui;

/// <summary>
/// The game's own typeface, shipped in its Assets folder, so no system font is looked up: Munchyard Sans
/// for Latin, Greek and Cyrillic, and beside it a Japanese face cut to the characters the catalogues use.
/// </summary>
public static class FontFiles
{
    public const string Family = "Munchyard Sans";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    public static string RegularPath => Path.Combine(Folder, "MunchyardSans-Regular.ttf");

    public static string BoldPath => Path.Combine(Folder, "MunchyardSans-Bold.ttf");

    /// <summary>Draws what the Latin face lacks (kana and kanji); it has one weight, so bold text takes it too.</summary>
    public static string JapanesePath => Path.Combine(Folder, "MunchyardSansJP-Regular.ttf");

    /// <summary>The font file of the interface's regular or bold face; null when the game's folder lacks it.</summary>
    public static string? Find(bool bold)
    {
        var path = bold ? BoldPath : RegularPath;
        return File.Exists(path) ? path : null;
    }
}
