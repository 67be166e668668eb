using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Content.Hud;

/// <summary>The settings window, in the look of the game's other cards, and the gear under the paw at the top left that opens it.</summary>
internal static class SettingsWindowBuilder
{
    private const float CardWidth = 460f;
    private const float CardHeight = 860f;
    private const float RowHeight = 58f;
    private const float RowsTop = -100f;

    // Eight rows fill a page above the statistics; the next row starts a page of its own.
    private const int RowsPerPage = 8;

    /// <summary>The gear, under the breed list's paw: the right of the counter shows what a purchase charged.</summary>
    public static Button Gear(Transform hud) => CornerControl(hud, "SettingsButton", HudNames.Settings, -112f, "\u2699", UiKit.Ink, "hud-settings");

    /// <summary>One of the square controls down the top left: a mark and a word under it.</summary>
    public static Button CornerControl(Transform hud, string name, string scriptName, float y, string mark, Rgba markColor, string word)
    {
        var o = UiKit.Element(hud, name, new Vector2(0f, 1f), new Vector2(84f, 84f), new Vector2(16f, y), new Vector2(0f, 1f));
        UiKit.Box(o, UiKit.Panel, 24f);
        var opener = o.AddComponent<Button>();
        HudNames.Give(o, scriptName);
        var markObject = UiKit.Element(o.Transform, "Mark", new Vector2(0.5f, 0.62f), new Vector2(70f, 48f), Vector2.Zero);
        var markText = UiKit.Label(markObject, mark, 46f, markColor, bold: true);
        if (markColor != UiKit.Ink)
        {
            markText.Outline = UiKit.Ink;
        }

        // A little wider than the control: a longer word than English's still reads under it.
        var label = UiKit.Element(o.Transform, "Label", new Vector2(0.5f, 0f), new Vector2(100f, 26f), new Vector2(0f, 6f), new Vector2(0.5f, 0f));
        UiKit.Say(label, word, 17f, UiKit.Ink, bold: true);
        return opener;
    }

    public static SettingsWindow Build(Transform hud, Button opener)
    {
        var o = UiKit.Stretch(hud, "SettingsWindow");
        var window = o.AddComponent<SettingsWindow>();
        window.opener = opener;

        // The dim takes every press outside the card, and closes the window.
        CardParts.Dim(o.Transform, window);

        var card = UiKit.Element(o.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(CardWidth, CardHeight), Vector2.Zero);
        UiKit.Box(card, UiKit.Cream, 30f);
        // Between the page arrows, which stand in its row.
        var title = UiKit.Element(card.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(CardWidth - 232f, 50f), new Vector2(0f, -40f));
        UiKit.Say(title, "settings-title", 38f, UiKit.Orange, bold: true).Outline = UiKit.Ink;

        var rows = UiKit.Stretch(card.Transform, "Rows");
        window.Rows = rows;
        window.Controls[SettingsItem.PreviousPage] = CardParts.Saying(card.Transform, "PreviousPage", new Vector2(0f, 1f), new Vector2(96f, 40f), new Vector2(62f, -40f), UiKit.Sky, "settings-back", 19f);
        window.Controls[SettingsItem.NextPage] = CardParts.Saying(card.Transform, "NextPage", new Vector2(1f, 1f), new Vector2(96f, 40f), new Vector2(-62f, -40f), UiKit.Sky, "settings-more", 19f);
        HudNames.Give(window.Controls[SettingsItem.PreviousPage].SceneObject, HudNames.BackSettings);
        HudNames.Give(window.Controls[SettingsItem.NextPage].SceneObject, HudNames.MoreSettings);
        var y = RowsTop;
        stepper(window, rows.Transform, ref y, "Volume", SettingsItem.MasterDown, SettingsItem.MasterUp);
        stepper(window, rows.Transform, ref y, "Effects", SettingsItem.EffectsDown, SettingsItem.EffectsUp);
        stepper(window, rows.Transform, ref y, "Music", SettingsItem.MusicDown, SettingsItem.MusicUp);
        onOff(window, rows.Transform, ref y, "Sound", SettingsItem.Mute);
        onOff(window, rows.Transform, ref y, "Fullscreen", SettingsItem.Fullscreen);
        toggle(window, rows.Transform, ref y, "Frame cap", SettingsItem.FrameCap);
        onOff(window, rows.Transform, ref y, "Rest when away", SettingsItem.SlowWhenUnfocused);

        // What the player chooses about play itself.
        newPage(window, rows.Transform, ref y);
        var away = onOff(window, rows.Transform, ref y, "Away earnings", SettingsItem.AwayEarnings);
        window.Values[SettingsItem.AwayEarnings] = CardParts.Note(away);

        var numbers = toggle(window, rows.Transform, ref y, "Numbers", SettingsItem.Notation);
        window.Values[SettingsItem.NotationSample] = CardParts.Note(numbers);
        toggle(window, rows.Transform, ref y, "Language", SettingsItem.Language);

        onOff(window, rows.Transform, ref y, "Reduce motion", SettingsItem.ReduceMotion);

        // The first minutes' hints.
        onOff(window, rows.Transform, ref y, "Hints", SettingsItem.Hints);

        // The save as text, to keep or to move.
        action(window, rows.Transform, ref y, "Copy save", SettingsItem.CopySave, "settings-copy");
        action(window, rows.Transform, ref y, "Paste save", SettingsItem.PasteSave, "settings-paste");

        // Spoken moments.
        onOff(window, rows.Transform, ref y, "Announce", SettingsItem.Announce);

        // The helpers bought with Ribbons, switched as on the season card; the row shows once one is bought.
        var helpers = onOff(window, rows.Transform, ref y, "Helpers", SettingsItem.Helpers);
        window.Values[SettingsItem.Helpers] = CardParts.Note(helpers);
        window.Optional[SettingsItem.Helpers] = helpers;

        // Under the last place a page's rows can reach.
        var below = RowsTop - (RowsPerPage * RowHeight);
        var statsTitle = UiKit.Element(rows.Transform, "StatisticsTitle", new Vector2(0.5f, 1f), new Vector2(CardWidth - 40f, 34f), new Vector2(0f, below - 8f));
        UiKit.Say(statsTitle, "settings-statistics", 28f, UiKit.Orange, bold: true, TextAlignment.Left).Outline = UiKit.Ink;
        var stats = UiKit.Element(rows.Transform, "Statistics", new Vector2(0.5f, 1f), new Vector2(CardWidth - 48f, 170f), new Vector2(0f, below - 40f));
        window.StatisticsText = UiKit.Label(stats, "", 19f, UiKit.Ink, alignment: TextAlignment.Left);

        window.Controls[SettingsItem.ResetProgress] = CardParts.Saying(rows.Transform, "ResetProgress", new Vector2(0.5f, 0f), new Vector2(240f, 50f), new Vector2(0f, 76f), Rgba.Hex("#D9534F"), "settings-ResetProgress", 22f);
        HudNames.Give(window.Controls[SettingsItem.ResetProgress].SceneObject, HudNames.ResetProgress);
        var confirm = UiKit.Stretch(card.Transform, "Confirm");
        window.Confirm = confirm;
        var question = UiKit.Element(confirm.Transform, "Question", new Vector2(0.5f, 0.5f), new Vector2(CardWidth - 40f, 44f), new Vector2(0f, 150f));
        UiKit.Say(question, "reset-question", 30f, UiKit.Ink, bold: true);
        var kept = UiKit.Element(confirm.Transform, "Kept", new Vector2(0.5f, 0.5f), new Vector2(CardWidth - 40f, 30f), new Vector2(0f, 96f));
        UiKit.Say(kept, "reset-kept", 20f, UiKit.Ink);
        var kept2 = UiKit.Element(confirm.Transform, "Kept2", new Vector2(0.5f, 0.5f), new Vector2(CardWidth - 40f, 30f), new Vector2(0f, 68f));
        UiKit.Say(kept2, "reset-kept-more", 20f, UiKit.Ink);
        keepAchievements(window, confirm.Transform);
        window.Controls[SettingsItem.ConfirmReset] = CardParts.Saying(confirm.Transform, "ConfirmReset", new Vector2(0.5f, 0.5f), new Vector2(300f, 64f), new Vector2(0f, -70f), Rgba.Hex("#D9534F"), "reset-confirm", 30f);
        window.Controls[SettingsItem.CancelReset] = CardParts.Saying(confirm.Transform, "CancelReset", new Vector2(0.5f, 0.5f), new Vector2(300f, 64f), new Vector2(0f, -150f), UiKit.Green, "reset-cancel", 30f);
        HudNames.Give(window.Controls[SettingsItem.ConfirmReset].SceneObject, HudNames.Reset);
        HudNames.Give(window.Controls[SettingsItem.CancelReset].SceneObject, HudNames.KeepPlaying);
        confirm.SetActive(false);
        importStep(window, card.Transform);

        var hint = UiKit.Element(card.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(CardWidth, 28f), new Vector2(0f, 24f));
        window.PageText = UiKit.Label(hint, "", 20f, UiKit.Ink);
        window.ShowPage(0);

        window.motionTransform = card.Transform;
        card.Transform.LocalScale = Vector3.Zero;
        card.SetActive(false);
        return window;
    }

    /// <summary>A button beside the statistics' title that closes the settings and opens the achievements.</summary>
    public static void LinkAchievements(SettingsWindow settings, Card achievements)
    {
        var rows = settings.Rows!.Transform;
        var title = rows.FindDeepChild("StatisticsTitle")!.SceneObject.GetComponent<RectTransform>()!;
        var link = CardParts.Saying(rows, "AchievementsLink", new Vector2(1f, 1f), new Vector2(190f, 34f), new Vector2(-120f, title.AnchoredPosition.Y), UiKit.Sky, "settings-achievements", 17f);
        HudNames.Give(link.SceneObject, HudNames.Achievements);
        link.OnClick.AddListener(() =>
        {
            settings.Close();
            achievements.Open();
        });
    }

    /// <summary>A row of a label, its value, and minus and plus.</summary>
    private static void stepper(SettingsWindow window, Transform rows, ref float y, string label, SettingsItem down, SettingsItem up)
    {
        var row = row0(window, rows, ref y, label);
        window.Controls[down] = CardParts.Button(row.Transform, "Down", new Vector2(1f, 0.5f), new Vector2(52f, 48f), new Vector2(-176f, 0f), UiKit.Sky, "\u2212", 30f);
        window.Values[down] = value(row.Transform, new Vector2(-106f, 0f), 88f);
        window.Controls[up] = CardParts.Button(row.Transform, "Up", new Vector2(1f, 0.5f), new Vector2(52f, 48f), new Vector2(-34f, 0f), UiKit.Sky, "+", 30f);
        HudNames.Give(window.Controls[down].SceneObject, HudNames.Of(label) + "Down");
        HudNames.Give(window.Controls[up].SceneObject, HudNames.Of(label) + "Up");
    }

    /// <summary>A row of a label and a chip that shows the value and changes it when pressed.</summary>
    private static SceneObject toggle(SettingsWindow window, Transform rows, ref float y, string label, SettingsItem item)
    {
        var row = row0(window, rows, ref y, label);
        var chip = CardParts.Button(row.Transform, "Value", new Vector2(1f, 0.5f), new Vector2(194f, 48f), new Vector2(-105f, 0f), UiKit.Sky, "", 22f);
        window.Controls[item] = chip;
        HudNames.Give(chip.SceneObject, HudNames.Of(label));
        window.Values[item] = chip.SceneObject.Transform.FindDeepChild<Text>("Label")!;
        return row;
    }

    /// <summary>A row of a label and a button that does something once, with a line under the name for what it did.</summary>
    private static void action(SettingsWindow window, Transform rows, ref float y, string label, SettingsItem item, string words)
    {
        var row = row0(window, rows, ref y, label);
        var chip = CardParts.Saying(row.Transform, "Do", new Vector2(1f, 0.5f), new Vector2(124f, 48f), new Vector2(-74f, 0f), UiKit.Sky, words, 22f);
        window.Controls[item] = chip;
        HudNames.Give(chip.SceneObject, HudNames.Of(label));
        window.Values[item] = CardParts.Note(row);
    }

    /// <summary>After a paste, in place of the rows: replace the game with the pasted one, or why it was not.</summary>
    private static void importStep(SettingsWindow window, Transform card)
    {
        var o = UiKit.Stretch(card, "Import");
        window.Import = o;
        var title = UiKit.Element(o.Transform, "Question", new Vector2(0.5f, 0.5f), new Vector2(CardWidth - 40f, 44f), new Vector2(0f, 230f));
        window.ImportTitle = UiKit.Label(title, "", 30f, UiKit.Ink, bold: true);
        var body = UiKit.Element(o.Transform, "Body", new Vector2(0.5f, 0.5f), new Vector2(CardWidth - 40f, 150f), new Vector2(0f, 120f));
        window.ImportBody = UiKit.Label(body, "", 20f, UiKit.Ink);
        window.Controls[SettingsItem.ConfirmImport] = CardParts.Saying(o.Transform, "ConfirmImport", new Vector2(0.5f, 0.5f), new Vector2(300f, 64f), new Vector2(0f, -20f), Rgba.Hex("#D9534F"), "import-confirm", 30f);
        window.Controls[SettingsItem.CancelImport] = CardParts.Saying(o.Transform, "CancelImport", new Vector2(0.5f, 0.5f), new Vector2(300f, 64f), new Vector2(0f, -100f), UiKit.Green, "import-cancel", 30f);
        HudNames.Give(window.Controls[SettingsItem.ConfirmImport].SceneObject, HudNames.Replace);
        HudNames.Give(window.Controls[SettingsItem.CancelImport].SceneObject, HudNames.KeepThisGame);
        o.SetActive(false);
    }

    /// <summary>A row of a label and a switch: the knob right on green for on, left on grey for off.</summary>
    private static SceneObject onOff(SettingsWindow window, Transform rows, ref float y, string label, SettingsItem item)
    {
        var row = row0(window, rows, ref y, label);
        var control = CardParts.Switch(row.Transform, HudNames.Of(label));
        window.Controls[item] = control.SceneObject.GetComponent<Button>()!;
        window.Switches[item] = control;
        return row;
    }

    /// <summary>The reset's own switch, between what it says and its buttons: off each time the reset asks.</summary>
    private static void keepAchievements(SettingsWindow window, Transform confirm)
    {
        var row = UiKit.Element(confirm, "KeepAchievements", new Vector2(0.5f, 0.5f), new Vector2(CardWidth - 32f, RowHeight - 6f), new Vector2(0f, 10f));
        UiKit.Box(row, Rgba.Hex("#FFFFFF"), 16f, raycast: false);
        var name = UiKit.Element(row.Transform, "Name", new Vector2(0f, 0.5f), new Vector2(250f, 40f), new Vector2(16f, 0f), new Vector2(0f, 0.5f));
        UiKit.Say(name, "reset-keep-achievements", 22f, UiKit.Ink, bold: true, TextAlignment.Left);
        var control = CardParts.Switch(row.Transform, HudNames.KeepAchievements);
        window.Controls[SettingsItem.KeepAchievements] = control.SceneObject.GetComponent<Button>()!;
        window.Switches[SettingsItem.KeepAchievements] = control;
    }

    /// <summary>Ends the page of rows: the next row starts the next page.</summary>
    private static void newPage(SettingsWindow window, Transform rows, ref float y)
    {
        window.Pages.Add(UiKit.Stretch(rows, "Page" + (window.Pages.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        y = RowsTop;
    }

    private static SceneObject row0(SettingsWindow window, Transform rows, ref float y, string label)
    {
        if (window.Pages.Count == 0 || y < RowsTop - ((RowsPerPage - 0.5f) * RowHeight))
        {
            newPage(window, rows, ref y);
        }

        var row = UiKit.Element(window.Pages[^1].Transform, label, new Vector2(0.5f, 1f), new Vector2(CardWidth - 32f, RowHeight - 6f), new Vector2(0f, y));
        UiKit.Box(row, Rgba.Hex("#FFFFFF"), 16f, raycast: false);
        var name = UiKit.Element(row.Transform, "Name", new Vector2(0f, 0.5f), new Vector2(170f, 40f), new Vector2(16f, 0f), new Vector2(0f, 0.5f));
        UiKit.Say(name, "settings-" + HudNames.Of(label), 22f, UiKit.Ink, bold: true, TextAlignment.Left);
        y -= RowHeight;
        return row;
    }

    private static Text value(Transform row, Vector2 offset, float width)
    {
        var o = UiKit.Element(row, "Value", new Vector2(1f, 0.5f), new Vector2(width, 40f), offset);
        return UiKit.Label(o, "", 22f, UiKit.Ink, bold: true);
    }
}
