using Munchyard.Content.Texts;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Texts;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// The player's size for the interface: Ctrl+= larger, Ctrl+- smaller, Ctrl+0 back to its own size,
/// Ctrl and the wheel alike, by tenths from three quarters to double, kept in the settings file. The
/// canvases fit it to the window (see <see cref="Canvas.UiScale"/>).
/// </summary>
public sealed class InterfaceSize
{
    public const float Least = 0.75f;
    public const float Most = 2f;

    private readonly Scene m_Scene;
    private readonly SoundControls m_Controls;

    public InterfaceSize(Scene scene, SoundControls controls)
    {
        m_Scene = scene;
        m_Controls = controls;
        Apply();
    }

    public float Value => m_Controls.Settings.Window.UiScale;

    /// <summary>A size moved to the next tenths up or down, within range; no steps is the interface's own size.</summary>
    public static float Stepped(float value, int steps)
    {
        if (steps == 0)
        {
            return 1f;
        }

        var tenths = steps > 0 ? MathF.Floor((value * 10f) + 0.001f) : MathF.Ceiling((value * 10f) - 0.001f);
        return Math.Clamp((tenths + steps) / 10f, Least, Most);
    }

    /// <summary>Moves the size, keeps it, and returns the line that says so.</summary>
    public string Change(int steps)
    {
        m_Controls.Settings.Window.UiScale = Stepped(Value, steps);
        m_Controls.Save();
        Apply();
        var shown = Shown();
        var asked = MathF.Round(Value * 100f);
        var texts = Texts();
        return MathF.Abs(shown - asked) < 1f
            ? texts.Get("interface-size", TextArg.Count("percent", asked))
            : texts.Get("interface-size-fits", TextArg.Count("percent", asked), TextArg.Count("fits", shown));
    }

    /// <summary>The language its line speaks; English until the host says otherwise.</summary>
    public Func<Localizer> Texts { get; set; } = static () => Catalogues.Shipped.English;

    /// <summary>The size the interface is drawn at now, in percent of its fitted size.</summary>
    public float Shown()
    {
        var live = Canvas.GetLive(m_Scene);
        if (live.Count == 0)
        {
            return MathF.Round(Value * 100f);
        }

        var canvas = live[0];
        var screen = m_Scene.Screen;
        var fit = MathF.Min(screen.Width / canvas.ReferenceWidth, screen.Height / canvas.ReferenceHeight);
        return fit > 0f ? MathF.Round(canvas.ScaleFactor / fit * 100f) : MathF.Round(Value * 100f);
    }

    public void Apply()
    {
        foreach (var canvas in Canvas.GetLive(m_Scene))
        {
            canvas.UiScale = Value;
        }
    }
}
