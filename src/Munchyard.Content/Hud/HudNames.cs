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
    public const string Previous = "Previous";
    public const string Next = "Next";
    public const string Animals = "Animals";
    public const string Settings = "Settings";
    public const string Goals = "Goals";
    public const string Season = "Season";

    public const string Collect = "Collect";
    public const string ResetProgress = "ResetProgress";
    public const string Reset = "Reset";
    public const string KeepPlaying = "KeepPlaying";
    public const string KeepAchievements = "KeepAchievements";
    public const string Replace = "Replace";
    public const string KeepThisGame = "KeepThisGame";
    public const string Achievements = "Achievements";
    public const string PreviousPage = "PreviousPage";
    public const string NextPage = "NextPage";

    // The settings card's pages, named by the words on their arrows.
    public const string MoreSettings = "More";
    public const string BackSettings = "Back";
    public const string NewSeason = "NewSeason";
    public const string StartSeason = "StartSeason";
    public const string KeepThisSeason = "KeepThisSeason";
    public const string Helpers = "Helpers";
    public const string UseHelpers = "UseHelpers";

    // The shipped perk table's ids; a script names a perk's button Buy and the id.
    private static readonly string[] s_Perks = ["LongerAway", "StartCash", "FasterMeals", "KeepStages", "AnimalHelper", "MergeHelper"];

    private static readonly string[] s_SettingsRows = ["VolumeDown", "VolumeUp", "EffectsDown", "EffectsUp", "MusicDown", "MusicUp", "Sound", "Fullscreen", "FrameCap", "RestWhenAway", "AwayEarnings", "Numbers", "ReduceMotion", "Hints", "Announce", "Language", "CopySave", "PasteSave", BackSettings, MoreSettings, Helpers];

    /// <summary>The names of the HUD outside the cards.</summary>
    public static IReadOnlyList<string> Hud { get; } = [.. PurchaseTable.Standard.Entries.Select(e => e.Title), Previous, Next, Animals, Settings, Season, Goals];

    /// <summary>The names on the cards, without their prefix.</summary>
    public static IReadOnlyList<string> OnCards { get; } = [Collect, .. s_SettingsRows, ResetProgress, Reset, KeepPlaying, KeepAchievements, Replace, KeepThisGame, NewSeason, StartSeason, KeepThisSeason, UseHelpers, Achievements, PreviousPage, NextPage, .. s_Perks.Select(BuyPerk)];
    public static string BuyPerk(string perkId) => "Buy" + perkId;

    /// <summary>Whether a script's name can name anything: a HUD name, <c>card</c>, or <c>card:</c> and a card's name.</summary>
    public static bool IsKnown(string name) =>
        name == UiElements.CardName
        || (name.StartsWith(UiElements.CardPrefix, StringComparison.Ordinal) ? OnCards.Contains(name[UiElements.CardPrefix.Length..]) : Hud.Contains(name));

    /// <summary>A row's label as a name: "Rest when away" is RestWhenAway.</summary>
    public static string Of(string words) =>
        string.Concat(words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(w => char.ToUpperInvariant(w[0]) + w[1..]));

    internal static void Give(SceneObject element, string name) => element.AddComponent<ElementName>().Value = name;
}
