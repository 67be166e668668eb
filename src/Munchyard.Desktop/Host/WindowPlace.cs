using Munchyard.Desktop.Settings;
using Munchyard.Engine.Rendering;
using Raylib_cs;

namespace Munchyard.Desktop.Host;

/// <summary>
/// The window where the player left it: its size, place and fullscreen from the settings at start,
/// and what they are at quit. A place off every monitor now (one unplugged since) is dropped for the
/// middle of the first monitor.
/// </summary>
public static class WindowPlace
{
    // This much of the window's top edge must lie on a monitor for the player to reach it and drag it.
    private const float Grip = 48f;

    /// <summary>Where a window of this size goes: its remembered place when a grip of its top edge is on a monitor, else the middle of the first.</summary>
    public static (int X, int Y) Place(int? x, int? y, int width, int height, IReadOnlyList<RectF> monitors)
    {
        if (monitors.Count == 0)
        {
            return (x ?? 0, y ?? 0);
        }

        if (x is { } left && y is { } top)
        {
            var grip = new RectF(left + Math.Min(Grip, width / 4f), top, Math.Max(1f, width - (2f * Math.Min(Grip, width / 4f))), Grip);
            foreach (var monitor in monitors)
            {
                if (overlaps(grip, monitor))
                {
                    return (left, top);
                }
            }
        }

        var first = monitors[0];
        return ((int)(first.X + ((first.Width - width) / 2f)), (int)(first.Y + Math.Max(0f, (first.Height - height) / 2f)));
    }

    /// <summary>Just after the window opened: puts it where the settings say.</summary>
    public static void Apply(WindowSettings settings)
    {
        var monitors = Monitors();
        var width = settings.Width;
        var height = settings.Height;
        if (monitors.Count > 0)
        {
            // Never larger than the monitor it comes back on.
            width = Math.Min(width, (int)monitors[0].Width);
            height = Math.Min(height, (int)monitors[0].Height);
        }

        if (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(width, height);
        }

        if (monitors.Count > 0)
        {
            var (x, y) = Place(settings.X, settings.Y, width, height, monitors);
            Raylib.SetWindowPosition(x, y);

            // Where it went is what it is now: only the player's own moves are written back.
            (settings.X, settings.Y, settings.Width, settings.Height) = (x, y, width, height);
        }

        if (settings.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>At quit: notes the window's state in the settings; true when anything changed.</summary>
    public static bool Remember(WindowSettings settings)
    {
        var fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        var changed = fullscreen != settings.Fullscreen;
        settings.Fullscreen = fullscreen;
        if (fullscreen || Raylib.IsWindowMinimized())
        {
            // The size and place of the window it leaves fullscreen for stay as they were.
            return changed;
        }

        var position = Raylib.GetWindowPosition();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        changed |= width != settings.Width || height != settings.Height || settings.X != (int)position.X || settings.Y != (int)position.Y;
        settings.Width = width;
        settings.Height = height;
        settings.X = (int)position.X;
        settings.Y = (int)position.Y;
        return changed;
    }

    /// <summary>The monitors' rectangles on the desktop, top-down.</summary>
    public static List<RectF> Monitors()
    {
        var monitors = new List<RectF>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new RectF(at.X, at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        return monitors;
    }

    // Enough to take hold of: a grip's width across and half its height down.
    private static bool overlaps(RectF a, RectF b) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X) >= Math.Min(Grip, a.Width) && Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y) >= Grip / 2f;
}
