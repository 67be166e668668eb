using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;

namespace Munchyard.Game.UI;

/// <summary>
/// The settings window: a card of rows, each a value and the controls that change it. What the
/// settings are is its <see cref="Port"/>'s to know; the window asks it for each row's value and
/// hands it each press, and asks its own first for a reset. A press on the dim outside the card
/// closes it. The card opens at once, so its rows answer the first press.
/// </summary>
public sealed class SettingsWindow : Card
{
    public readonly Dictionary<SettingsItem, Button> Controls = new();
    public readonly Dictionary<SettingsItem, Text> Values = new();
    public readonly Dictionary<SettingsItem, SettingsSwitch> Switches = new();

    /// <summary>Rows shown only while the port says so; what stands below them moves down by <see cref="OptionalHeight"/> for each shown.</summary>
    public readonly Dictionary<SettingsItem, SceneObject> Optional = new();
    public readonly List<RectTransform> BelowOptional = new();
    public float OptionalHeight;
    private readonly List<float> m_BelowAt = new();
    public Text? StatisticsText;
    public SceneObject? Rows;
    public SceneObject? Confirm;
    private readonly List<(Button Button, Action Click)> m_Wired = new();
    private Action? m_Close;

    public SettingsWindow() => tweenTime = 0f;

    /// <summary>What the rows change; without one the window shows no values and its presses do nothing.</summary>
    public ISettingsPort? Port { get; set; }

    /// <summary>The statistics' lines, asked for each time the window opens or changes.</summary>
    public Func<string>? Statistics { get; set; }

    // Wired on the first frame: the builder fills the fields after adding the component.
    public override void Start()
    {
        m_Close ??= Close;
        dim?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(m_Close);
        foreach (var (item, button) in Controls)
        {
            var chosen = item;
            Action click = () => Choose(chosen);
            button.OnClick.AddListener(click);
            m_Wired.Add((button, click));
        }
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var (button, click) in m_Wired)
        {
            button.OnClick.RemoveListener(click);
        }
    }

    /// <summary>What a press on the control does; the reset asks first, in place of the rows.</summary>
    public void Choose(SettingsItem item)
    {
        switch (item)
        {
            case SettingsItem.ResetProgress:
                ShowConfirm(true);
                return;
            case SettingsItem.CancelReset:
                ShowConfirm(false);
                return;
            case SettingsItem.ConfirmReset:
                Close();
                Port?.Choose(item);
                return;
        }

        Port?.Choose(item);
        Refresh();
    }

    /// <summary>Writes every row's value and the statistics.</summary>
    public void Refresh()
    {
        if (Port is not null)
        {
            foreach (var (item, text) in Values)
            {
                text.Value = Port.ValueOf(item);
            }

            foreach (var (item, control) in Switches)
            {
                control.Set(Port.IsOn(item));
            }

            var shown = 0;
            foreach (var (item, row) in Optional)
            {
                var show = Port.IsShown(item);
                row.SetActive(show);
                shown += show ? 1 : 0;
            }

            for (var i = 0; i < BelowOptional.Count; i++)
            {
                if (m_BelowAt.Count <= i)
                {
                    m_BelowAt.Add(BelowOptional[i].AnchoredPosition.Y);
                }

                BelowOptional[i].AnchoredPosition = new System.Numerics.Vector2(BelowOptional[i].AnchoredPosition.X, m_BelowAt[i] - (shown * OptionalHeight));
            }
        }

        if (StatisticsText is not null && Statistics is not null)
        {
            StatisticsText.Value = Statistics();
        }
    }

    /// <summary>The confirm step of a reset in place of the rows, or the rows again.</summary>
    public void ShowConfirm(bool show)
    {
        Rows?.SetActive(!show);
        Confirm?.SetActive(show);
    }

    protected override void OnOpening()
    {
        ShowConfirm(false);
        Refresh();
    }
}
