using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Menus;
using Munchyard.Game.Texts;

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

    /// <summary>Rows shown only while the port says so, each the last on its page.</summary>
    public readonly Dictionary<SettingsItem, SceneObject> Optional = new();
    public Text? StatisticsText;
    public SceneObject? Rows;
    public SceneObject? Confirm;

    /// <summary>In place of the rows after a paste: what a good save text would replace, or why a bad one was refused.</summary>
    public SceneObject? Import;
    public Text? ImportTitle;
    public Text? ImportBody;

    /// <summary>The rows a page at a time, in order; the statistics and the reset stand under every page.</summary>
    public readonly List<SceneObject> Pages = new();
    public Text? PageText;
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
        GameTexts.Of(Scene).Changed.AddListener(Refresh);
        GameTexts.Of(Scene).Changed.AddListener(() => ShowPage(Page));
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
            case SettingsItem.KeepAchievements:
                KeepAchievements = !KeepAchievements;
                if (Switches.TryGetValue(item, out var keep))
                {
                    keep.Set(KeepAchievements);
                }

                return;
            case SettingsItem.CancelReset:
                ShowConfirm(false);
                return;
            case SettingsItem.ConfirmReset:
                Close();
                Port?.Choose(item);
                return;
            case SettingsItem.PasteSave:
                Port?.Choose(item);
                ShowImport(Port is not null);
                return;
            case SettingsItem.CancelImport:
                Port?.Choose(item);
                ShowImport(false);
                return;
            case SettingsItem.ConfirmImport:
                Close();
                Port?.Choose(item);
                return;
            case SettingsItem.PreviousPage:
                ShowPage(Page - 1);
                return;
            case SettingsItem.NextPage:
                ShowPage(Page + 1);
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
                control.Set(item == SettingsItem.KeepAchievements ? KeepAchievements : Port.IsOn(item));
            }

            foreach (var (item, row) in Optional)
            {
                row.SetActive(Port.IsShown(item));
            }
        }

        if (StatisticsText is not null && Statistics is not null)
        {
            StatisticsText.Value = Statistics();
        }
    }

    /// <summary>The page of rows shown, from 0.</summary>
    public int Page { get; private set; }

    /// <summary>Shows one page of rows (kept within the pages there are) and the arrows that lead off it.</summary>
    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, Math.Max(0, Pages.Count - 1));
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].SetActive(i == Page);
        }

        if (Controls.TryGetValue(SettingsItem.PreviousPage, out var previous))
        {
            previous.SceneObject.SetActive(Page > 0);
        }

        if (Controls.TryGetValue(SettingsItem.NextPage, out var next))
        {
            next.SceneObject.SetActive(Page < Pages.Count - 1);
        }

        if (PageText is not null)
        {
            var texts = GameTexts.Of(Scene).Current;
            PageText.Value = Pages.Count > 1
                ? texts.Get("settings-page", TextArg.Count("page", Page + 1), TextArg.Count("pages", Pages.Count))
                : texts.Get("hint-tap-outside");
        }
    }

    /// <summary>The page that holds a control, so a press on it can be brought into view; -1 for one on no page.</summary>
    public int PageOf(SettingsItem item)
    {
        if (Controls.TryGetValue(item, out var control))
        {
            for (var i = 0; i < Pages.Count; i++)
            {
                if (control.Transform.IsChildOf(Pages[i].Transform))
                {
                    return i;
                }
            }
        }

        return -1;
    }

    /// <summary>Whether the reset now asked for takes the achievements earned into the new game; off each time it is asked.</summary>
    public bool KeepAchievements { get; private set; }

    /// <summary>
    /// After a paste, in place of the rows: the question, when the port holds a good save text (its PasteSave is on),
    /// or the one line saying why it was refused (its PasteSave's value). Or the rows again.
    /// </summary>
    public void ShowImport(bool show)
    {
        var good = show && Port?.IsOn(SettingsItem.PasteSave) == true;
        Rows?.SetActive(!show);
        Import?.SetActive(show);
        arrows(!show);
        if (!show || Port is null)
        {
            return;
        }

        var texts = Texts.GameTexts.Of(Scene).Current;
        if (Controls.TryGetValue(SettingsItem.ConfirmImport, out var replace))
        {
            replace.SceneObject.SetActive(good);
        }

        if (ImportTitle is not null)
        {
            ImportTitle.Value = texts.Get(good ? "import-question" : "import-refused");
        }

        if (ImportBody is not null)
        {
            var lines = good
                ? new List<string> { texts.Get("import-body"), "", texts.Get("import-kept"), texts.Get("import-kept-more") }
                : Lines(Port.ValueOf(SettingsItem.PasteSave), 38);
            if (!good)
            {
                lines.Add("");
                lines.Add(texts.Get("import-unchanged"));
            }

            ImportBody.Value = string.Join('\n', lines);
        }
    }

    /// <summary>A line broken at spaces into lines of at most <paramref name="width"/> characters (a longer word stands alone).</summary>
    public static List<string> Lines(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = line.Length == 0 ? word : line + " " + word;
            }
        }

        if (line.Length > 0)
        {
            lines.Add(line);
        }

        return lines;
    }

    /// <summary>The confirm step of a reset in place of the rows, or the rows again.</summary>
    public void ShowConfirm(bool show)
    {
        if (show)
        {
            KeepAchievements = false;
            if (Switches.TryGetValue(SettingsItem.KeepAchievements, out var keep))
            {
                keep.Set(false);
            }
        }

        Rows?.SetActive(!show);
        Confirm?.SetActive(show);
        arrows(!show);
    }

    // The page arrows only over the rows.
    private void arrows(bool shown)
    {
        if (shown)
        {
            ShowPage(Page);
            return;
        }

        if (Controls.TryGetValue(SettingsItem.PreviousPage, out var previous))
        {
            previous.SceneObject.SetActive(false);
        }

        if (Controls.TryGetValue(SettingsItem.NextPage, out var next))
        {
            next.SceneObject.SetActive(false);
        }
    }

    protected override void OnOpening()
    {
        ShowConfirm(false);
        ShowImport(false);
        ShowPage(0);
        Refresh();
    }
}
