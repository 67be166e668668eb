using System.Text.Json;
using System.Text.Json.Serialization;

namespace Munchyard.Desktop.Settings;

/// <summary>The window's part of the settings: where it was and how big, fullscreen, the frame cap, and slowing down out of focus.</summary>
public sealed class WindowSettings
{
    // Eight tenths of the layout: the smallest text (14 units) still draws at 11 pixels.
    public const int MinWidth = 432;
    public const int MinHeight = 768;
    public const int MaxSide = 16384;

    /// <summary>The frame caps offered: 30, 60, and 0 for none.</summary>
    public static readonly int[] FrameCaps = { 30, 60, 0 };

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    /// <summary>The window's left edge on the desktop; null places it where the desktop likes.</summary>
    public int? X { get; set; }

    public int? Y { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>Frames a second at most: 30, 60, or 0 for as many as the machine draws.</summary>
    public int FrameCap { get; set; } = 60;

    /// <summary>Draw only now and then while another window has the focus (a minimised window always rests).</summary>
    public bool SlowWhenUnfocused { get; set; } = true;

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>Brings each field within its range; names the fields it changed.</summary>
    public IEnumerable<string> Mend()
    {
        var defaults = new WindowSettings();
        if (Width is < MinWidth or > MaxSide)
        {
            Width = defaults.Width;
            yield return "window.width";
        }

        if (Height is < MinHeight or > MaxSide)
        {
            Height = defaults.Height;
            yield return "window.height";
        }

        if (X is < -MaxSide or > MaxSide || Y is < -MaxSide or > MaxSide)
        {
            X = null;
            Y = null;
            yield return "window.x/y";
        }

        if (Array.IndexOf(FrameCaps, FrameCap) < 0)
        {
            FrameCap = defaults.FrameCap;
            yield return "window.frameCap";
        }
    }

    /// <summary>The next frame cap in the offered order, for the settings window.</summary>
    public int NextFrameCap() => FrameCaps[(Array.IndexOf(FrameCaps, FrameCap) + 1) % FrameCaps.Length];
}
