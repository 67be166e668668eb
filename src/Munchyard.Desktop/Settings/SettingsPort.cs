using System.Globalization;
using Munchyard.Content.Texts;
using Munchyard.Desktop.Audio;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;
using Munchyard.Game.Seasons;
using Munchyard.Game.Speech;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;
using Raylib_cs;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// What the settings window's controls do here: each press changes the setting, applies it (the
/// mixer, the window, the frame cap) and writes the settings file; a confirmed reset is left for the
/// host to carry out once the frame ends.
/// </summary>
public sealed class SettingsPort : ISettingsPort
{
    private readonly GameAudio m_Audio;
    private readonly AwayEarnings? m_Away;
    private readonly Scene? m_Scene;

    /// <param name="away">The game's away earnings, whose options and cap the away row shows.</param>
    /// <param name="scene">The game whose numbers the notation row writes.</param>
    public SettingsPort(GameAudio audio, AwayEarnings? away = null, Scene? scene = null)
    {
        m_Audio = audio;
        m_Away = away;
        m_Scene = scene;
    }

    /// <summary>The number the notation row writes as its sample, large enough to tell every notation apart.</summary>
    public const double NotationSample = 12_345_678_901d;

    private string m_CopyNote = "";
    private string m_PasteProblem = "";

    /// <summary>Where the save text goes and comes from: the system clipboard unless a test gives its own.</summary>
    public IClipboard Clipboard { get; init; } = new RaylibClipboard();

    /// <summary>A pasted save text, checked whole, waiting for the player to confirm it; then for the host to put in place.</summary>
    public SavedValues? PastedSave { get; private set; }

    /// <summary>Set once the player confirmed replacing the game with <see cref="PastedSave"/>.</summary>
    public bool ImportRequested { get; private set; }

    // The helpers' switch is kept in the game's save, with its seasons.
    private SeasonState? seasons() => m_Scene is null ? null : SeasonState.Of(m_Scene);

    /// <summary>Set once the player confirmed a reset of progress.</summary>
    public bool ResetRequested { get; private set; }

    private WindowSettings Place => m_Audio.Controls.Settings.Window;

    private PlaySettings Play => m_Audio.Controls.Settings.Play;

    public string ValueOf(SettingsItem item)
    {
        var audio = m_Audio.Settings;
        var texts = m_Scene is null ? Catalogues.Shipped.English : GameTexts.Of(m_Scene).Current;
        return item switch
        {
            SettingsItem.MasterDown or SettingsItem.MasterUp => percent(audio.Master),
            SettingsItem.EffectsDown or SettingsItem.EffectsUp => percent(audio.Effects),
            SettingsItem.MusicDown or SettingsItem.MusicUp => percent(audio.Music),
            SettingsItem.FrameCap => Place.FrameCap == 0 ? texts.Get("settings-uncapped") : texts.Get("settings-per-second", TextArg.Count("count", Place.FrameCap)),
            SettingsItem.AwayEarnings => (m_Away?.Config ?? new AwayConfig()).Describe(Play.AwayEarnings, texts),
            SettingsItem.Notation => texts.Get("notation-" + Play.Numbers.ToString(), Play.Numbers.ToString()),
            SettingsItem.Language => texts.Name,
            SettingsItem.CopySave => m_CopyNote,
            SettingsItem.PasteSave => m_PasteProblem,
            SettingsItem.NotationSample => string.Create(CultureInfo.InvariantCulture, $"{NotationSample:N0} → {NotationFormat.Text(NotationSample, Play.Numbers)}"),
            SettingsItem.Helpers => SeasonWindow.DescribeHelpers(seasons(), texts),
            _ => texts.Get(IsOn(item) ? "settings-on" : "settings-off"),
        };
    }

    public bool IsOn(SettingsItem item) => item switch
    {
        SettingsItem.Mute => !m_Audio.Settings.Muted,
        SettingsItem.Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode),
        SettingsItem.SlowWhenUnfocused => Place.SlowWhenUnfocused,
        SettingsItem.AwayEarnings => Play.AwayEarnings,
        SettingsItem.Helpers => seasons()?.HelpersOn == true,
        SettingsItem.ReduceMotion => Play.ReduceMotion,
        SettingsItem.Hints => Play.Hints,
        SettingsItem.PasteSave => PastedSave is not null,
        SettingsItem.Announce => Play.Announce,
        _ => false,
    };

    public bool IsShown(SettingsItem item) => item != SettingsItem.Helpers || seasons()?.HasHelpers == true;

    public void Choose(SettingsItem item)
    {
        switch (item)
        {
            case SettingsItem.MasterDown:
            case SettingsItem.MasterUp:
                m_Audio.StepVolume(item == SettingsItem.MasterUp ? 1 : -1);
                break;
            case SettingsItem.EffectsDown:
            case SettingsItem.EffectsUp:
                m_Audio.StepEffects(item == SettingsItem.EffectsUp ? 1 : -1);
                break;
            case SettingsItem.MusicDown:
            case SettingsItem.MusicUp:
                m_Audio.StepMusic(item == SettingsItem.MusicUp ? 1 : -1);
                break;
            case SettingsItem.Mute:
                m_Audio.ToggleMute();
                break;
            case SettingsItem.Fullscreen:
                // A borderless window over the whole monitor: no change of video mode, quick to leave.
                Raylib.ToggleBorderlessWindowed();
                Place.Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
                m_Audio.Controls.Save();
                break;
            case SettingsItem.FrameCap:
                Place.FrameCap = Place.NextFrameCap();
                Raylib.SetTargetFPS(Place.FrameCap);
                m_Audio.Controls.Save();
                break;
            case SettingsItem.SlowWhenUnfocused:
                Place.SlowWhenUnfocused = !Place.SlowWhenUnfocused;
                m_Audio.Controls.Save();
                break;
            case SettingsItem.AwayEarnings:
                // Read at the next start; the time until then is an absence like any other.
                Play.AwayEarnings = !Play.AwayEarnings;
                if (m_Away is not null)
                {
                    m_Away.Options.AwayEarnings = Play.AwayEarnings;
                }

                m_Audio.Controls.Save();
                break;
            case SettingsItem.Language:
                if (m_Scene is not null)
                {
                    // Each press the next language, each said in its own name; every text changes at once.
                    var words = GameTexts.Of(m_Scene);
                    var next = words.Languages.After(words.Current);
                    Play.Language = next.Code;
                    words.Use(next);
                    m_Audio.Controls.Save();
                }

                break;
            case SettingsItem.ReduceMotion:
                Play.ReduceMotion = !Play.ReduceMotion;
                if (m_Scene is not null)
                {
                    Motion.Of(m_Scene).Reduced = Play.ReduceMotion;
                }

                m_Audio.Controls.Save();
                break;
            case SettingsItem.Hints:
                // The game's own options, which the hints read every frame.
                Play.Hints = !Play.Hints;
                if (m_Away is not null)
                {
                    m_Away.Options.Hints = Play.Hints;
                }

                m_Audio.Controls.Save();
                break;
            case SettingsItem.CopySave:
                copySave();
                break;
            case SettingsItem.PasteSave:
                pasteSave();
                break;
            case SettingsItem.CancelImport:
                // Said on its own page; the row starts clean again.
                PastedSave = null;
                m_PasteProblem = "";
                break;
            case SettingsItem.ConfirmImport:
                ImportRequested = PastedSave is not null;
                break;
            case SettingsItem.Notation:
                Play.Numbers = (Notation)(((int)Play.Numbers + 1) % NotationFormat.Names.Count);
                if (m_Scene is not null)
                {
                    ShownNumbers.Of(m_Scene).Choose(m_Scene, Play.Numbers);
                }

                m_Audio.Controls.Save();
                break;
            case SettingsItem.Announce:
                Play.Announce = !Play.Announce;
                if (m_Scene is not null)
                {
                    Announcer.Of(m_Scene).Enabled = Play.Announce;
                }

                m_Audio.Controls.Save();
                break;
            case SettingsItem.ConfirmReset:
                ResetRequested = true;
                break;
            case SettingsItem.Helpers:
                seasons()?.SwitchHelpers();
                break;
        }
    }

    private void copySave()
    {
        if (m_Scene is null)
        {
            return;
        }

        // The values as they stand now, the last few seconds of play included.
        var text = SaveText.Write(m_Scene.Preferences);
        var texts = GameTexts.Of(m_Scene).Current;
        m_CopyNote = Clipboard.TrySet(text)
            ? texts.Get("save-copied", TextArg.Count("count", text.Length))
            : texts.Get("save-copy-failed");
    }

    private void pasteSave()
    {
        PastedSave = null;
        if (SaveText.TryRead(Clipboard.Get(), out var save, out var problem))
        {
            PastedSave = save;
            m_PasteProblem = "";
            return;
        }

        m_PasteProblem = problem;
        Log.Warning($"the pasted save text was refused: {problem}; nothing was changed");
    }

    private static string percent(float volume) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(volume * 100f)}%");
}
