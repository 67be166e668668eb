using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Munchyard.Desktop.Ui;

/// <summary>
/// A short line near the top of the window saying what a sound key changed ("Sound off",
/// "Volume 60%"), shown for a moment and faded out. Its face loads on first use, so a game whose
/// keys are never pressed pays nothing for it.
/// </summary>
public sealed unsafe class SoundNotice : IDisposable
{
    public const float ShowSeconds = 1.6f;
    private const float FadeSeconds = 0.4f;

    private UiFont? m_Font;
    private SmoothCorners? m_Corners;
    private byte[] m_Text = Array.Empty<byte>();
    private float m_Left;

    public bool IsShown => m_Left > 0f;

    public void Show(string text)
    {
        m_Text = Encoding.UTF8.GetBytes(text + "\0");
        m_Left = ShowSeconds;
    }

    /// <summary>Draws it over the frame, if shown, and lets <paramref name="elapsed"/> seconds pass.</summary>
    public void Draw(int width, int height, float elapsed)
    {
        if (m_Left <= 0f)
        {
            return;
        }

        m_Font ??= UiFont.Load(FontFiles.Find(bold: true));
        m_Corners ??= new SmoothCorners();
        var alpha = Math.Clamp(m_Left / FadeSeconds, 0f, 1f);
        m_Left -= elapsed;
        // Sized with the interface: the game's layout is 960 pixels high.
        var scale = Math.Min(width / 540f, height / 960f);
        var size = 30f * scale;
        var spacing = size * m_Font.SpacingPerPixel;
        fixed (byte* text = m_Text)
        {
            var measured = Raylib.MeasureTextEx(m_Font.Font, (sbyte*)text, size, spacing);
            var pad = new Vector2(22f, 10f) * scale;
            var box = new Rectangle((width - measured.X) / 2f - pad.X, height * 0.19f, measured.X + (2f * pad.X), measured.Y + (2f * pad.Y));
            m_Corners.Draw(box, 0.5f, new Color(40, 32, 24, (int)(200 * alpha)));
            Raylib.DrawTextEx(m_Font.Font, (sbyte*)text, new Vector2(box.X + pad.X, box.Y + pad.Y), size, spacing, new Color(255, 250, 240, (int)(255 * alpha)));
        }
    }

    public void Dispose()
    {
        m_Font?.Dispose();
        m_Corners?.Dispose();
    }
}
