using System.Diagnostics;
using Munchyard.Content;
using Munchyard.Content.Config;
using Munchyard.Content.Texts;
using Munchyard.Desktop.Audio;
using Munchyard.Desktop.Cli;
using Munchyard.Desktop.Input;
using Munchyard.Desktop.Rendering;
using Munchyard.Desktop.Settings;
using Munchyard.Desktop.Speech;
using Munchyard.Desktop.Ui;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Munchyard.Game.Menus;
using Munchyard.Game.Seasons;
using Munchyard.Game.Speech;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;
using Raylib_cs;

namespace Munchyard.Desktop.Host;

/// <summary>
/// Runs the game in a window: opens the save store, builds the scene, then steps and draws it
/// once a frame until the window closes or the frame budget of the command line runs out.
/// </summary>
public sealed class GameHost
{
    public const string Title = "Munchyard";
    public const int StartWidth = 540;
    public const int StartHeight = 960;
    public const int FramesPerSecond = 60;

    private readonly CommandLineOptions m_Options;
    private readonly RaylibPointer m_Pointer = new();
    private readonly RaylibKeyboard m_Keyboard = new();
    private readonly RaylibGamepad m_Gamepad = new();
    private PadGlyphs? m_Glyphs;
    private PadControls? m_Pad;
    private readonly VoiceSpeaker m_Speaker = new();
    private readonly ScriptedPointer? m_Script;
    private readonly StopSignal m_Stop;
    private bool m_ResetRequested;
    private bool m_IconPending;
    private bool m_SeasonPending;
    private string? m_SeasonKept;
    private SavedValues? m_ImportPending;
    private string? m_ImportKept;
    private SettingsPort? m_Settings;
    private InterfaceSize? m_Size;

    /// <param name="stop">Listening since the process started, so that a signal while the window opens still ends the game cleanly.</param>
    public GameHost(CommandLineOptions options, StopSignal stop)
    {
        m_Options = options;
        m_Stop = stop;
        if (options.InputScriptPath is not null)
        {
            m_Script = new ScriptedPointer(InputScript.Load(options.InputScriptPath));
        }
    }

    /// <summary>Plays until the window closes; returns the process exit code.</summary>
    public ExitCode Run()
    {
        // Without a display nothing else is worth doing, and nothing is touched.
        var noDisplay = DisplayCheck.Problem();
        if (noDisplay is not null)
        {
            Terminal.Error($"{Title}: {noDisplay}");
            return ExitCode.CannotRun;
        }

        UiFont.Prepare();
        try
        {
            while (true)
            {
                var exitCode = play();
                if (!(m_ResetRequested || m_SeasonPending || m_ImportPending is not null) || exitCode != ExitCode.Clean)
                {
                    return exitCode;
                }

                // A new game in a new window and a fresh scene, from the same start as any other.
                m_ResetRequested = false;
            }
        }
        finally
        {
            // The faces are rasterised in native code on a worker: a process that left under it (a start
            // that failed, a window that would not open) would crash on its way out.
            UiFont.FinishPreparing();
        }
    }

    private ExitCode play()
    {
        m_Settings = null;
        var opened = open(out var game, out var controls);
        if (opened != ExitCode.Clean)
        {
            return opened;
        }

        var place = controls.Settings.Window;
        Raylib.SetWindowMinSize(WindowSettings.MinWidth, WindowSettings.MinHeight);
        // Escape is the game's to use; only closing the window quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(place.FrameCap);
        WindowPlace.Apply(place);
        return run(game, controls, place);
    }

    /// <summary>
    /// Starts the game and opens the window: the game is built on a worker while the window opens (each
    /// takes a few hundred milliseconds, and building touches nothing of the window). On a failure nothing
    /// is left open and the save is closed.
    /// </summary>
    private ExitCode open(out HostedGame game, out SoundControls controls)
    {
        game = null!;
        GameDefinition definition;
        Scene scene;
        IPreferenceStore store;
        Task<ExitCode> building;
        // Read before the build: the player's options are the game's from its first frame.
        controls = new SoundControls(SettingsFile.ForThisSystem(), m_Options.Mute);
        var options = controls.Settings.Play.ToOptions();
        options.Language = LanguageChoice.Resolve(Catalogues.Shipped, m_Options.Language, controls.Settings.Play.Language, Environment.GetEnvironmentVariable).Code;
        lock (StopSignal.Gate)
        {
            if (!GameStart.TryBegin(Title, m_Options.DataDirectory, m_Script is null ? m_Pointer : m_Script, out definition, out scene, out store, out var startFailure))
            {
                m_SeasonPending = false;
                return startFailure;
            }

            if (m_ImportPending is { } pasted)
            {
                // The game closed whole and is kept aside: the pasted save takes its place before anything reads it.
                m_ImportPending = null;
                ((FilePreferenceStore)store).ReplaceWith(pasted);
                Log.Info("the pasted save is in place" + (m_ImportKept is null ? "." : $"; the one before is kept as {m_ImportKept}"));
            }

            if (m_SeasonPending)
            {
                // The old season's save is closed and kept: the new one is made from it before anything reads it.
                m_SeasonPending = false;
                SeasonChange.Begin(store, definition, m_SeasonKept);
            }

            // Nothing here uses the scene until it is built.
            building = Task.Run(() =>
            {
                lock (StopSignal.Gate)
                {
                    return GameStart.TryBuild(Title, definition, scene, store, out var failure, options) ? ExitCode.Clean : failure;
                }
            });

            // Held while the window opens: the game as far as it was built is closed and saved.
            m_Stop.WhenStuck = () => !building.IsCompleted ? GameStart.Close(Title, store)
                : building.Result == ExitCode.Clean ? new HostedGame(Title, scene, store).Quit() : building.Result;
        }

        var place = controls.Settings.Window;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: software GL would compile its shaders at start-up, and the 3D pass and the
        // interface smooth their own edges.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(place.Width, place.Height, Title);
        var noWindow = Raylib.IsWindowReady() ? null : "the window could not be opened";
        var buildFailure = building.GetAwaiter().GetResult();
        if (buildFailure != ExitCode.Clean)
        {
            // The save is already closed.
            if (noWindow is null)
            {
                Raylib.CloseWindow();
            }

            return buildFailure;
        }

        game = new HostedGame(Title, scene, store);
        m_Stop.WhenStuck = game.Quit;
        if (noWindow is not null)
        {
            Terminal.Error($"{Title}: {noWindow}");
            game.Quit();
            return ExitCode.CannotRun;
        }

        return ExitCode.Clean;
    }

    /// <summary>Plays in the open window until it closes, then quits the game, keeps the window's place and closes it.</summary>
    private ExitCode run(HostedGame game, SoundControls controls, WindowSettings place)
    {
        var scene = game.Scene;
        SceneRenderer? renderer = null;
        UiRenderer? hud = null;
        GameAudio? audio = null;
        var notice = new SoundNotice();
        var exitCode = ExitCode.CannotRun;
        try
        {
            audio = new GameAudio(scene, controls) { Changed = notice.Show };
            renderer = new SceneRenderer();
            hud = new UiRenderer(renderer);
            m_IconPending = true;
            var keys = new KeyboardControls(scene, m_Script is null ? m_Keyboard : m_Script);
            m_Pad = new PadControls(scene, m_Script is null ? m_Gamepad : m_Script, keys);
            m_Glyphs = new PadGlyphs();
            var announcer = Announcer.Of(scene);
            announcer.Speaker = m_Speaker;
            announcer.Enabled = controls.Settings.Play.Announce;
            var settingsWindow = scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true);
            if (m_Script is not null)
            {
                m_Script.Interface = scene.FindFirstObjectByType<UIManager>(includeInactive: true);
            }

            var texts = GameTexts.Of(scene);
            m_Settings = new SettingsPort(audio, scene.FindFirstObjectByType<AwayEarnings>(includeInactive: true), scene);
            controls.Texts = () => texts.Current;
            if (settingsWindow is not null)
            {
                settingsWindow.Port = m_Settings;
            }

            m_Size = new InterfaceSize(scene, controls) { Texts = () => texts.Current };
            keys.WindowKey = key => windowKey(key, audio, settingsWindow, m_Size, notice);
            exitCode = loop(game, renderer, hud, audio, keys, notice, place, m_Stop);
        }
        finally
        {
            // Read before the save closes: the player may take the achievements earned into the new game.
            var keptAchievements = scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true) is { KeepAchievements: true }
                ? game.Store.GetString(SaveSchema.AchievementsEarned, "")
                : "";
            var closed = game.Quit();
            if (m_Settings?.ResetRequested == true)
            {
                // A new game only once the old save is written and safely aside; else the game just closes, keeping it.
                var save = closed == ExitCode.Clean ? ProgressReset.SavePathOf(game.Store) : null;
                m_ResetRequested = save is not null && ProgressReset.KeepAside(save, DateTime.UtcNow) is not null;
                if (m_ResetRequested && keptAchievements.Length > 0)
                {
                    ProgressReset.StartWith(save!, keptAchievements);
                }
            }
            else if (m_Settings?.ImportRequested == true && m_Settings.PastedSave is { } pasted)
            {
                // Only once the old save is written whole and copied aside; else the game just closes, keeping it.
                var save = closed == ExitCode.Clean ? ProgressReset.SavePathOf(game.Store) : null;
                m_ImportKept = save is null ? null : SaveTransfer.KeepBefore(save, DateTime.UtcNow);
                m_ImportPending = save is not null && m_ImportKept is not { Length: 0 } ? pasted : null;
            }
            else if (SeasonState.Of(scene) is { StartRequested: true } season && closed == ExitCode.Clean && ProgressReset.SavePathOf(game.Store) is { } save)
            {
                // The new season only from a save written whole and copied aside; else the game just closes, keeping it.
                m_SeasonKept = SeasonChange.KeepBefore(save, season.Season + 1);
                m_SeasonPending = m_SeasonKept is not null;
            }

            audio?.Dispose();
            if (closed != ExitCode.Clean)
            {
                exitCode = closed;
            }

            if (WindowPlace.Remember(place))
            {
                controls.Save();
            }

            notice.Dispose();
            m_Glyphs?.Dispose();
            m_Glyphs = null;
            hud?.Dispose();
            renderer?.Dispose();
            Raylib.CloseWindow();
            RaylibAudio.FinishClosing();
        }

        return exitCode;
    }

    private static bool saveScreenshot(string path)
    {
        // Pending 2D draws go out first, and the back buffer is read before it is swapped away.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var problem = PngFile.Write(image, path);
            if (problem is not null)
            {
                Log.Error($"screenshot: {problem}");
            }

            return problem is null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void windowKey(GameKey key, GameAudio audio, SettingsWindow? settings, InterfaceSize size, SoundNotice notice)
    {
        switch (key)
        {
            case GameKey.UiLarger:
            case GameKey.UiSmaller:
            case GameKey.UiReset:
                notice.Show(size.Change(key == GameKey.UiLarger ? 1 : key == GameKey.UiSmaller ? -1 : 0));
                return;
            case GameKey.F11:
            case GameKey.AltEnter:
                if (settings is not null)
                {
                    settings.Choose(SettingsItem.Fullscreen);
                }
                else
                {
                    Raylib.ToggleBorderlessWindowed();
                }

                break;
            case GameKey.M:
                audio.ToggleMute();
                break;
            case GameKey.Minus:
                audio.StepVolume(-1);
                break;
            case GameKey.Plus:
                audio.StepVolume(1);
                break;
        }

        // A sound key pressed with the settings open shows there at once, not at the next opening.
        if (key is GameKey.M or GameKey.Minus or GameKey.Plus && settings?.IsOpen == true)
        {
            settings.Refresh();
        }
    }

    private ExitCode loop(HostedGame game, SceneRenderer renderer, IOverlayRenderer hud, GameAudio audio, KeyboardControls keys, SoundNotice notice, WindowSettings window, StopSignal stop)
    {
        var pacer = new FramePacer(m_Options.Frames);
        while (true)
        {
            // A whole frame holds the gate: the stop watchdog never quits the game under a frame that is drawing or stepping it.
            lock (StopSignal.Gate)
            {
                // A close request still gets one last drawn frame when a screenshot is wanted.
                var closing = Raylib.WindowShouldClose() || stop.Requested;
                if ((closing && m_Options.ScreenshotPath is null) || m_Settings?.ResetRequested == true || m_Settings?.ImportRequested == true || SeasonState.Of(game.Scene).StartRequested)
                {
                    return ExitCode.Clean;
                }

                // A script plays in front whatever the desktop does, so it plays the same everywhere.
                var minimised = Raylib.IsWindowMinimized();
                var resting = m_Script is null && !closing && (minimised || (window.SlowWhenUnfocused && !Raylib.IsWindowFocused()));
                if (resting && !pacer.Rest(game, audio, minimised))
                {
                    continue;
                }

                if (frame(game, pacer, renderer, hud, audio, keys, notice, closing, resting) is { } exitCode)
                {
                    return exitCode;
                }
            }
        }
    }

    /// <summary>
    /// One frame: in front and not closing, the input and the game's step; then the picture and any
    /// screenshot. Returns the exit code when it was the last frame.
    /// </summary>
    private ExitCode? frame(HostedGame game, FramePacer pacer, SceneRenderer renderer, IOverlayRenderer hud, GameAudio audio, KeyboardControls keys, SoundNotice notice, bool closing, bool resting)
    {
        var scene = game.Scene;
        string? scriptShot = null;
        var scriptQuit = false;
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (!closing && !resting)
        {
            scene.Screen.Width = width;
            scene.Screen.Height = height;
            if (m_Script is null)
            {
                m_Pointer.Sample(width, height);
                if (m_Pointer.SizeWheel != 0f && m_Size is not null)
                {
                    notice.Show(m_Size.Change(m_Pointer.SizeWheel > 0f ? 1 : -1));
                }
            }
            else
            {
                (scriptShot, scriptQuit) = m_Script.Advance(height);
                if (m_Script.Failure is { } failure)
                {
                    Terminal.Error($"{Title}: {failure}");
                    return ExitCode.BadInput;
                }
            }

            keys.Update();

            // A script counts frames, so its frames are of one length: it plays the same on a slow machine.
            var step = m_Script is null ? FrameTime.Clamp(Raylib.GetFrameTime()) : FrameTime.Scripted;
            if (m_Script is null)
            {
                m_Gamepad.Sample();
            }

            m_Pad?.Update(step);
            game.Step(pacer.Front(game, step));
            audio.Update();
        }

        var last = closing || pacer.BudgetSpent || scriptQuit;
        Raylib.BeginDrawing();
        renderer.Draw(scene, width, height);
        hud.Draw(scene, width, height);
        FocusRingView.Draw(scene, width, height);
        if (m_Pad?.UsedLast == true)
        {
            m_Glyphs?.Draw(scene, width, height);
        }

        notice.Draw(width, height, Raylib.GetFrameTime());
        if (scriptShot is not null)
        {
            saveScreenshot(scriptShot);
        }

        var screenshot = m_Options.ScreenshotPath;
        var saved = !last || screenshot is null || saveScreenshot(screenshot);
        Raylib.EndDrawing();
        if (m_IconPending && !last)
        {
            // The window wears its icon from the second frame: drawing it would only hold up the first.
            m_IconPending = false;
            GameIcon.SetOnWindow(renderer);
        }

        if (pacer.Frames == 1 && m_Script is not null)
        {
            // For whoever runs the script: from here the window is on the screen, icon and all.
            Log.Info("Input script: the first frame is drawn; the script plays.");
        }

        if (!last)
        {
            return null;
        }

        return saved ? ExitCode.Clean : ExitCode.CannotRun;
    }
}
