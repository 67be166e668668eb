using System.Runtime.InteropServices;
using Munchyard.Engine.Logging;
using Raylib_cs;

namespace Munchyard.Desktop.Audio;

/// <summary>
/// The audio device, through raylib: each effect loaded once, with a few copies so that quick repeats
/// overlap instead of cutting each other off, and the music streamed in a loop, crossing over from one
/// place's loop to the next. Only the loops being heard are streamed. The only place that plays sound.
/// </summary>
public sealed unsafe class RaylibAudio : ISoundOutput, IDisposable
{
    private const int Copies = 3;
    private const int MusicBufferFrames = 16384;
    private static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(0.1);
    private static Task? s_Closing;

    private Sound[][][] m_Sounds = Array.Empty<Sound[][]>();
    private int[][] m_NextCopy = Array.Empty<int[]>();
    private byte[][] m_MusicBytes = Array.Empty<byte[]>();
    private GCHandle[] m_MusicPins = Array.Empty<GCHandle>();
    private Music[] m_Music = Array.Empty<Music>();
    private bool[] m_Streaming = Array.Empty<bool>();
    private MusicFader m_Fader = new(0);
    private int m_WantedLoop;
    private double m_LastUpdate = double.NaN;
    private bool m_HasMusic;
    private float m_MusicVolume;

    private RaylibAudio()
    {
    }

    /// <summary>Opens the default device; where there is none, says so in one line and returns null.</summary>
    public static RaylibAudio? TryOpen()
    {
        AlsaMessages.Silence();
        // raylib's own warnings about the missing device would repeat what the line below says.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("no audio device could be opened; the game runs silent");
            return null;
        }

        return new RaylibAudio();
    }

    public bool HasEffects { get; private set; }

    public bool HasMusic => m_HasMusic;

    /// <summary>Hands every effect to the device, by effect and variant as <see cref="SoundBank.MakeEffects"/> makes them.</summary>
    public void LoadEffects(SoundClip[][] effects)
    {
        m_Sounds = new Sound[effects.Length][][];
        m_NextCopy = new int[effects.Length][];
        for (var e = 0; e < effects.Length; e++)
        {
            var variants = effects[e];
            var sounds = new Sound[variants.Length][];
            for (var v = 0; v < variants.Length; v++)
            {
                var sound = load(variants[v]);
                sounds[v] = new Sound[Copies];
                sounds[v][0] = sound;
                for (var c = 1; c < Copies; c++)
                {
                    sounds[v][c] = Raylib.LoadSoundAlias(sound);
                }
            }

            m_Sounds[e] = sounds;
            m_NextCopy[e] = new int[variants.Length];
        }

        HasEffects = true;
    }

    /// <summary>Takes the places' music loops and starts the one wanted.</summary>
    public void LoadMusic(SoundClip[] loops)
    {
        // Kept encoded: a loop is streamed from its file's bytes only while it is heard.
        m_MusicBytes = Array.ConvertAll(loops, WavFile.Encode);
        m_MusicPins = new GCHandle[loops.Length];
        m_Music = new Music[loops.Length];
        m_Streaming = new bool[loops.Length];
        m_Fader = new MusicFader(loops.Length);
        m_Fader.FadeTo(m_WantedLoop);
        // The stream is fed once a frame: its halves hold about a third of a second each, so a slow
        // frame (a software-drawn window, a busy machine) never leaves it empty and crackling.
        Raylib.SetAudioStreamBufferSizeDefault(MusicBufferFrames);
        m_HasMusic = loops.Length > 0;
        m_LastUpdate = double.NaN;
        Update();
    }

    public void SetMusicLoop(int loop)
    {
        m_WantedLoop = loop;
        m_Fader.FadeTo(loop);
    }

    /// <summary>Keeps the music fed and the crossing over going; once a frame.</summary>
    public void Update()
    {
        if (!m_HasMusic)
        {
            return;
        }

        // Sound runs on the wall clock: the fade takes its seconds however the game's frames go.
        var now = Raylib.GetTime();
        var passed = double.IsNaN(m_LastUpdate) ? 0d : Math.Min(now - m_LastUpdate, 0.25d);
        m_LastUpdate = now;
        m_Fader.Step((float)passed);
        for (var i = 0; i < m_Music.Length; i++)
        {
            if (m_Fader.IsPlaying(i))
            {
                if (!m_Streaming[i] && !startStream(i))
                {
                    continue;
                }

                Raylib.SetMusicVolume(m_Music[i], m_MusicVolume * m_Fader.Gain(i));
                Raylib.UpdateMusicStream(m_Music[i]);
            }
            else if (m_Streaming[i])
            {
                stopStream(i);
            }
        }
    }

    public void Play(SoundEffect effect, int variant, float volume, float pitch, float pan)
    {
        if (!HasEffects)
        {
            return;
        }

        var copies = m_Sounds[(int)effect][variant];
        var next = m_NextCopy[(int)effect];
        var sound = copies[next[variant]];
        next[variant] = (next[variant] + 1) % Copies;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        // raylib's pan runs from 1 (left) to 0 (right), 0.5 in the middle.
        Raylib.SetSoundPan(sound, 0.5f - (0.5f * Math.Clamp(pan, -1f, 1f)));
        Raylib.PlaySound(sound);
    }

    /// <summary>
    /// Waits a moment for a device being closed to be let go. Leaving while it still is does no harm: the
    /// system takes it back.
    /// </summary>
    public static void FinishClosing() => s_Closing?.Wait(CloseWait);

    public void SetMusicVolume(float volume)
    {
        m_MusicVolume = volume;
        for (var i = 0; i < m_Music.Length; i++)
        {
            if (m_Streaming[i])
            {
                Raylib.SetMusicVolume(m_Music[i], volume * m_Fader.Gain(i));
            }
        }
    }

    public void Dispose()
    {
        foreach (var effect in m_Sounds)
        {
            foreach (var copies in effect)
            {
                for (var c = Copies - 1; c >= 0; c--)
                {
                    if (c > 0)
                    {
                        Raylib.UnloadSoundAlias(copies[c]);
                    }
                    else
                    {
                        Raylib.UnloadSound(copies[c]);
                    }
                }
            }
        }

        m_Sounds = Array.Empty<Sound[][]>();
        for (var i = 0; i < m_Music.Length; i++)
        {
            if (m_Streaming[i])
            {
                stopStream(i);
            }
        }

        m_HasMusic = false;

        HasEffects = false;
        // Some sound servers take seconds to let a device go: it is let go beside the rest of the quit
        // (the save, the window), and the quit waits for it a moment at most (FinishClosing).
        s_Closing = Task.Run(Raylib.CloseAudioDevice);
    }

    /// <summary>Starts a loop from its beginning, which swells from silence; false if the device took none of it.</summary>
    private bool startStream(int loop)
    {
        // The stream reads the file as it plays, so its bytes stay pinned until it is unloaded.
        var bytes = m_MusicBytes[loop];
        m_MusicPins[loop] = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        fixed (byte* type = ".wav\0"u8)
        {
            m_Music[loop] = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)m_MusicPins[loop].AddrOfPinnedObject(), bytes.Length);
        }

        if (m_Music[loop].FrameCount == 0)
        {
            m_MusicPins[loop].Free();
            return false;
        }

        m_Music[loop].Looping = true;
        Raylib.SetMusicVolume(m_Music[loop], 0f);
        Raylib.PlayMusicStream(m_Music[loop]);
        m_Streaming[loop] = true;
        return true;
    }

    private void stopStream(int loop)
    {
        Raylib.StopMusicStream(m_Music[loop]);
        Raylib.UnloadMusicStream(m_Music[loop]);
        m_MusicPins[loop].Free();
        m_Streaming[loop] = false;
    }

    private static Sound load(SoundClip clip)
    {
        var pcm = WavFile.ToPcm16(clip.Samples);
        fixed (short* data = pcm)
        {
            // The device copies the samples into its own buffer.
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundClip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
