using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Moments;

namespace Munchyard.Game.UI;

/// <summary>
/// The settings window: a card of rows, each a value and the controls that change it. It knows
/// nothing of what the settings are; its host hears each press through <see cref="Chosen"/> and
/// writes the values back. A press outside the card closes it. The component sits on an object that
/// stays active, and shows or hides its panel.
/// </summary>
public sealed class SettingsWindow : Component
{
    public readonly Dictionary<SettingsItem, Button> Controls = new();
    public readonly Dictionary<SettingsItem, Text> Values = new();
    public readonly Dictionary<SettingsItem, SettingsSwitch> Switches = new();
    public Button? Opener;
    public Button? Backdrop;
    public SceneObject? Panel;
    public Text? StatisticsText;
    public SceneObject? Rows;
    public SceneObject? Confirm;
    private readonly List<(Button Button, Action Click)> m_Wired = new();
    private Action? m_Open;
    private Action? m_Close;
    private bool m_IsOpen;

    public bool IsOpen => m_IsOpen;

    /// <summary>Told of each press, with what it stands for.</summary>
    public Action<SettingsItem>? Chosen { get; set; }

    /// <summary>Told just before the window shows, to fill in its values.</summary>
    public Action? Opening { get; set; }

    // Wired on the first frame: the builder fills the fields after adding the component.
    public override void Start()
    {
        m_Open ??= Open;
        m_Close ??= Close;
        Opener?.OnClick.AddListener(m_Open);
        Backdrop?.OnClick.AddListener(m_Close);
        foreach (var (item, button) in Controls)
        {
            var chosen = item;
            Action click = () => Chosen?.Invoke(chosen);
            button.OnClick.AddListener(click);
            m_Wired.Add((button, click));
        }
    }

    public override void OnDestroy()
    {
        if (m_Open is not null)
        {
            Opener?.OnClick.RemoveListener(m_Open);
        }

        foreach (var (button, click) in m_Wired)
        {
            button.OnClick.RemoveListener(click);
        }
    }

    public void Open()
    {
        if (m_IsOpen)
        {
            return;
        }

        m_IsOpen = true;
        ShowConfirm(false);
        Opening?.Invoke();
        Panel?.SetActive(true);
        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.WindowOpened, Source = this });
    }

    public void Close()
    {
        if (!m_IsOpen)
        {
            return;
        }

        m_IsOpen = false;
        Panel?.SetActive(false);
        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.WindowClosed, Source = this });
    }

    /// <summary>The confirm step of a reset in place of the rows, or the rows again.</summary>
    public void ShowConfirm(bool show)
    {
        Rows?.SetActive(!show);
        Confirm?.SetActive(show);
    }

    /// <summary>An on/off row's state, shown as a switch.</summary>
    public void SetSwitch(SettingsItem item, bool on)
    {
        if (Switches.TryGetValue(item, out var control))
        {
            control.Set(on);
        }
    }

    public void SetValue(SettingsItem item, string value)
    {
        if (Values.TryGetValue(item, out var text))
        {
            text.Value = value;
        }
    }
}
