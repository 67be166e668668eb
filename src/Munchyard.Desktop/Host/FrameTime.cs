namespace Munchyard.Desktop.Host;

/// <summary>The frame time handed to the game, kept sane whatever the window did.</summary>
public static class FrameTime
{
    /// <summary>A frame longer than this (a dragged or stalled window) counts as this long, so the game never jumps.</summary>
    public const float Max = 0.1f;

    /// <summary>The game time of one frame under an input script, however long the machine took to draw it.</summary>
    public const float Scripted = 1f / GameHost.FramesPerSecond;

    public static float Clamp(float seconds) => float.IsFinite(seconds) ? Math.Clamp(seconds, 0f, Max) : 0f;
}
