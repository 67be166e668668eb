using System.Numerics;
using Munchyard.Content.World;
using Munchyard.Desktop.Settings;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.UI;

namespace Munchyard.Desktop.Audio;

/// <summary>
/// Hears the scene's moments and plays their sounds. Only the level in view clinks (the others eat
/// off screen), through the <see cref="MealMixer"/>, panned to where on screen the meal was. A
/// purchase whose result has its own sound (a merge, a stage) and the window that greets a new breed
/// leave the sound to that. Allocates nothing per moment.
/// </summary>
public sealed class GameSounds : IDisposable
{
    private const float CoinVolume = 0.8f;

    private readonly Scene m_Scene;
    private readonly ISoundOutput m_Output;
    private readonly AudioSettings m_Settings;
    private readonly MealMixer m_Meals = new();
    private readonly Action<Moment> m_OnMoment;
    private readonly Action<Level> m_OnLevelEnter;
    private LevelManager? m_Levels;
    private Camera? m_Camera;

    public GameSounds(Scene scene, ISoundOutput output, AudioSettings settings)
    {
        m_Scene = scene;
        m_Output = output;
        m_Settings = settings;
        m_OnMoment = onMoment;
        m_OnLevelEnter = level => m_Output.SetMusicLoop(MusicLoopOf(level));
        GameMoments.Of(scene).Raised.AddListener(m_OnMoment);
        m_Levels = scene.FindFirstObjectByType<LevelManager>(includeInactive: true);
        if (m_Levels is not null)
        {
            m_Levels.OnLevelEnterEvent.AddListener(m_OnLevelEnter);
            if (m_Levels.Levels.Count > 0)
            {
                m_OnLevelEnter(m_Levels.Current);
            }
        }

        ApplyVolumes();
    }

    /// <summary>The music loop of a level's place; the first loop for a place that has none of its own.</summary>
    public static int MusicLoopOf(Level level)
    {
        var place = level.GetComponent<LevelInfo>()?.Theme;
        var styles = SoundRecipes.MusicStyles;
        for (var i = 0; i < styles.Count; i++)
        {
            if (styles[i].Place == place)
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>Takes up changed volumes or mute; effects already sounding finish as they were.</summary>
    public void ApplyVolumes() => m_Output.SetMusicVolume(m_Settings.MusicLevel);

    public void Dispose()
    {
        GameMoments.Of(m_Scene).Raised.RemoveListener(m_OnMoment);
        m_Levels?.OnLevelEnterEvent.RemoveListener(m_OnLevelEnter);
    }

    private void onMoment(Moment moment)
    {
        var volume = m_Settings.EffectsLevel;
        if (volume <= 0f)
        {
            return;
        }

        switch (moment.Kind)
        {
            case MomentKind.Meal:
                meal(moment, volume);
                break;
            case MomentKind.Purchase when moment.Purchase is not (PurchaseKind.Merge or PurchaseKind.Stage):
                play(SoundEffect.Purchase, volume);
                break;
            case MomentKind.Refused:
                play(SoundEffect.Refused, volume);
                break;
            case MomentKind.MergeStarted:
                play(SoundEffect.MergeRise, volume);
                break;
            case MomentKind.Merged:
                play(SoundEffect.MergeArrival, volume);
                break;
            case MomentKind.NewBreed:
                play(SoundEffect.NewBreed, volume);
                break;
            case MomentKind.Stage:
                play(SoundEffect.Stage, volume);
                break;
            case MomentKind.LevelUnlocked:
                play(SoundEffect.LevelUnlock, volume);
                break;
            case MomentKind.WindowOpened when moment.Source is not NewDogUnlockWindow:
                play(SoundEffect.WindowOpen, volume);
                break;
            case MomentKind.WindowClosed:
                play(SoundEffect.WindowClose, volume);
                break;
            case MomentKind.AchievementEarned:
                play(SoundEffect.Achievement, volume);
                break;
        }
    }

    private void meal(in Moment moment, float volume)
    {
        m_Levels ??= m_Scene.FindFirstObjectByType<LevelManager>(includeInactive: true);
        if (m_Levels is null || m_Levels.Levels.Count == 0 || moment.Level != m_Levels.Current)
        {
            return;
        }

        if (m_Meals.TryPlay(m_Scene.TimeAsDouble, out var variant, out var pitch, out var gain))
        {
            m_Output.Play(SoundEffect.Coin, variant, volume * gain * CoinVolume, pitch, panOf(moment.Position));
        }
    }

    private void play(SoundEffect effect, float volume) => m_Output.Play(effect, 0, volume, 1f, 0f);

    // Half way to the side at most: a meal at the window's edge leans that way, never leaves one ear.
    private float panOf(Vector3 world)
    {
        m_Camera ??= m_Scene.FindFirstObjectByType<Camera>(includeInactive: true);
        var width = m_Scene.Screen.Width;
        if (m_Camera is null || width <= 0)
        {
            return 0f;
        }

        var screen = m_Camera.WorldToScreenPoint(world);
        return float.IsFinite(screen.X) ? Math.Clamp(((screen.X / width) * 2f) - 1f, -1f, 1f) * 0.5f : 0f;
    }
}
