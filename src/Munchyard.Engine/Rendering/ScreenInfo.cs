namespace Munchyard.Engine.Rendering;

/// <summary>The window's size in pixels and its safe area (origin at the lower-left corner). The host keeps it current.</summary>
public sealed class ScreenInfo
{
    private RectF? m_SafeArea;

    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    /// <summary>On the desktop the whole window is safe, unless the host says otherwise.</summary>
    public RectF SafeArea
    {
        get => m_SafeArea ?? new RectF(0, 0, Width, Height);
        set => m_SafeArea = value;
    }
}
