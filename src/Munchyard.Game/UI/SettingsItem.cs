using Munchyard.Game.Core;
namespace Munchyard.Game.UI;

/// <summary>What a control of the settings window stands for; its host knows what each does.</summary>
public enum SettingsItem
{
    MasterDown,
    MasterUp,
    EffectsDown,
    EffectsUp,
    MusicDown,
    MusicUp,
    Mute,
    Fullscreen,
    FrameCap,
    SlowWhenUnfocused,
    AwayEarnings,

    // How numbers are written; the sample is the line under the row's name.
    Notation,
    NotationSample,

    // The language the game speaks, each in its own name.
    Language,

    // No swings, punches, confetti or shakes.
    ReduceMotion,

    // The first minutes' hints show.
    Hints,

    // The save as text: copied to the clipboard, or pasted from it once confirmed.
    CopySave,
    PasteSave,
    ConfirmImport,
    CancelImport,

    // Spoken moments and focus.
    Announce,

    // The pages of rows.
    PreviousPage,
    NextPage,
    ResetProgress,
    ConfirmReset,
    CancelReset,

    // The reset's confirm step: whether the achievements earned go into the new game.
    KeepAchievements,

    // The helpers bought with Ribbons, on or off.
    Helpers,
}
