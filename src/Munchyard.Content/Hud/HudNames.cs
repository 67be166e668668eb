using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Levels;
using Munchyard.Game.UI;

namespace Munchyard.Content.Hud;

/// <summary>
/// The names input scripts and tests press elements by. A control is named by the words it shows,
/// joined without spaces (a purchase by its title, the paw "Animals", the gear "Settings"); a row of
/// the settings card names its chip after the row, and its minus and plus after the row with Down
/// and Up. Names on a card are written <c>card:NAME</c>, and <c>card</c> alone is the card on top.
/// </summary>
public static class HudNames
{
    public const string Decor = "Decor";
    public const string Previous = "Previous";
    public const string Next = "Next";
    public const string Animals = "Animals";
    public const string Settings = "Settings";

    public const string Collect = "Collect";
    public const string ResetProgress = "ResetProgress";
    public const string Reset = "Reset";
    public const string KeepPlaying = "KeepPlaying";

    private static readonly string[] s_SettingsRows = ["VolumeDown", "VolumeUp", "EffectsDown", "EffectsUp", "MusicDown", "MusicUp", "Sound", "Fullscreen", "FrameCap", "RestWhenAway"];

    /// <summary>The names of the HUD outside the cards.</summary>
    public static IReadOnlyList<string> Hud { get; } = [.. LevelPurchases.All.Select(e => e.Title), Decor, Previous, Next, Animals, Settings];

    /// <summary>The names on the cards, without their prefix.</summary>
    public static IReadOnlyList<string> OnCards { get; } = [Collect, .. s_SettingsRows, ResetProgress, Reset, KeepPlaying];

    /// <summary>Whether a script's name can name anything: a HUD name, <c>card</c>, or <c>card:</c> and a card's name.</summary>
    public static bool IsKnown(string name) =>
        name == UiElements.CardName
        || (name.StartsWith(UiElements.CardPrefix, StringComparison.Ordinal) ? OnCards.Contains(name[UiElements.CardPrefix.Length..]) : Hud.Contains(name));

    /// <summary>A row's label as a name: "Rest when away" is RestWhenAway.</summary>
    public static string Of(string words) =>
        string.Concat(words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => char.ToUpperInvariant(w[0]) + w[1..]));

    internal static void Give(SceneObject element, string name) => element.AddComponent<ElementName>().Value = name;
}
