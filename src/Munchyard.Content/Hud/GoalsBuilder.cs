/*
 * Builds the goals side of the HUD from code: the star button, a toast, the first hints and a
 * paged card of achievement cells. Each method makes its scene objects with UiKit, puts one
 * component on them and fills that component's fields, so the component never has to look its
 * parts up here. HudBuilder.Build calls HintGlowLayer early and Hints late, passing the layer from
 * one to the other, and gives Window the button that Opener returned. Within a parent, what is
 * made later is drawn over what was made earlier, so the order of the calls is part of the layout.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Goals;
using Munchyard.Game.Menus;

namespace Munchyard.Content.Hud;

/// <summary>The achievements' control under the gear, their toast under the level's title, and their card.</summary>
internal static class GoalsBuilder
{
    private const int Columns = 2;
    // Room for a name and a line of two lines each, in any language.
    private const int Rows = 5;
    private const float CellWidth = 214f;
    private const float CellHeight = 118f;
    private const float Gap = 8f;
    /// <summary>
    /// 2 * 214 + 1 * 8 + 24 = 460: the last 24 are the margins, 12 on each side, and the 12 in
    /// Window's x must stay half of it.
    /// </summary>
    private const float CardWidth = (Columns * CellWidth) + ((Columns - 1) * Gap) + 24f;
    /// <summary>
    /// 100 + 5 * 118 + 4 * 8 + 74 = 796: 100 units on top for the title and the total, 74 at the
    /// bottom for the page controls. HudBuilder.fitted keeps room for 840 units, so another row
    /// would not fit.
    /// </summary>
    private const float CardHeight = 100f + (Rows * CellHeight) + ((Rows - 1) * Gap) + 74f;

    /// <summary>
    /// Build keeps the returned button and passes it to Window, which stores it as the card's
    /// opener.
    /// </summary>
    public static Button Opener(Transform hud) => SettingsWindowBuilder.CornerControl(hud, "AchievementsButton", HudNames.Goals, -206f, "\u2605", UiKit.Orange, "hud-goals");

    /// <summary>The toast takes no press: play goes on under it.</summary>
    public static AchievementToast Toast(Transform hud)
    {
        // Centred 345 units under the top edge and 74 high, it spans 308 to 382, clear of the
        // unlock banner that ends at 266.
        var o = UiKit.Element(hud, "AchievementToast", new Vector2(0.5f, 1f), new Vector2(360f, 74f), new Vector2(0f, -345f));
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        UiKit.Box(o, Rgba.Hex("#3B2A1AEE"), 24f, raycast: false);
        // The icon ends at 10 + 56 = 66, so both lines of text start at 74, and at 280 wide they
        // end at 354 of the toast's 360.
        var icon = UiKit.Element(o.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(10f, 0f), new Vector2(0f, 0.5f));
        var title = UiKit.Element(o.Transform, "Title", new Vector2(0f, 1f), new Vector2(280f, 30f), new Vector2(74f, -8f), new Vector2(0f, 1f));
        var detail = UiKit.Element(o.Transform, "Detail", new Vector2(0f, 0f), new Vector2(280f, 24f), new Vector2(74f, 10f), new Vector2(0f, 0f));
        var toast = o.AddComponent<AchievementToast>();
        toast.group = group;
        toast.icon = UiKit.Picture(icon, null);
        toast.title = UiKit.Label(title, "", 24f, UiKit.Orange, bold: true, TextAlignment.Left);
        toast.title.Outline = UiKit.Ink;
        toast.detail = UiKit.Label(detail, "", 16f, UiKit.Cream, alignment: TextAlignment.Left);
        return toast;
    }

    /// <summary>The layer the hints' glow lies in: made before the HUD's controls, so the glow shows round them, not over them.</summary>
    public static SceneObject HintGlowLayer(Transform hud) => UiKit.Stretch(hud, "HintGlow");

    /// <summary>The first minutes' hints: a soft glow round what to press and a line beside it; neither takes a press.</summary>
    public static FirstMinuteHints Hints(Transform hud, SceneObject glowLayer)
    {
        var o = UiKit.Stretch(hud, "FirstMinuteHints");
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        // Glow, bubble and pointer share the bottom left corner as anchor, so one set of
        // coordinates places them, though the glow has another parent.
        var corner = new Vector2(0f, 0f);
        var glow = UiKit.Element(glowLayer.Transform, "Glow", corner, new Vector2(100f, 100f), Vector2.Zero);
        UiKit.Box(glow, Rgba.Hex("#BFE9FF"), 24f, raycast: false);
        // The group above fades only the bubble and the pointer. The glow lies in the other layer,
        // outside that group, so it needs its own switch to start hidden.
        glow.SetActive(false);
        var bubble = UiKit.Element(o.Transform, "Bubble", corner, new Vector2(330f, 46f), Vector2.Zero);
        UiKit.Box(bubble, Rgba.Hex("#3B2A1AEE"), 20f, raycast: false);
        var pointer = UiKit.Element(o.Transform, "Pointer", corner, new Vector2(18f, 14f), Vector2.Zero);
        UiKit.Box(pointer, Rgba.Hex("#3B2A1AEE"), 5f, raycast: false);
        var line = UiKit.Element(bubble.Transform, "Line", new Vector2(0.5f, 0.5f), new Vector2(310f, 40f), Vector2.Zero);
        var hints = o.AddComponent(new FirstMinuteHints());
        hints.group = group;
        hints.glow = glow.GetComponent<RectTransform>();
        hints.bubble = bubble.GetComponent<RectTransform>();
        hints.pointer = pointer.GetComponent<RectTransform>();
        hints.line = UiKit.Label(line, "", 20f, UiKit.Cream, bold: true);
        hints.line.MinFontSize = 14f;
        return hints;
    }

    /// <summary>
    /// The window component sits on a full-screen root that stays active, while the dim and the
    /// card under it start inactive and are handed over as fields.
    /// </summary>
    public static AchievementsWindow Window(Transform hud, Button opener)
    {
        var o = UiKit.Stretch(hud, "AchievementsWindow");
        var window = o.AddComponent<AchievementsWindow>();
        window.opener = opener;
        window.tweenTime = 0.25f;

        // Made before the card, so the card lies over it and a press on the card does not reach
        // the dim's button.
        var dim = UiKit.Stretch(o.Transform, "Dim");
        UiKit.Box(dim, Rgba.Hex("#00000080"), 0f);
        dim.AddComponent<Button>();
        window.dim = dim.AddComponent<CanvasGroup>();
        dim.SetActive(false);

        var card = UiKit.Element(o.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(CardWidth, CardHeight), Vector2.Zero);
        UiKit.Box(card, UiKit.Cream, 30f);
        var title = UiKit.Element(card.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(CardWidth, 50f), new Vector2(0f, -36f));
        UiKit.Say(title, "goals-title", 38f, UiKit.Orange, bold: true).Outline = UiKit.Ink;
        var header = UiKit.Element(card.Transform, "Total", new Vector2(0.5f, 1f), new Vector2(CardWidth - 40f, 28f), new Vector2(0f, -76f));
        window.header = UiKit.Label(header, "", 21f, UiKit.Ink, bold: true);

        // Cells are added row by row, so a cell's place in the list is r * Columns + c: cell 3
        // stands in the second row, second column.
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                // The steps are 222 across and 126 down: cell 3 has its top left corner at x 234,
                // y -226. The last row ends at -604 - 118 = -722, which leaves the 74 units of the
                // bottom strip.
                var x = 12f + (c * (CellWidth + Gap));
                var y = -100f - (r * (CellHeight + Gap));
                window.cells.Add(cell(card.Transform, x, y));
            }
        }

        // With a card 460 wide the two buttons are centred at -182 and 182, so each ends 16 units
        // inside the card's edge.
        window.previousPage = pageButton(card.Transform, "PreviousPage", HudNames.PreviousPage, "<", -(CardWidth / 2f) + 48f);
        window.nextPage = pageButton(card.Transform, "NextPage", HudNames.NextPage, ">", (CardWidth / 2f) - 48f);
        var page = UiKit.Element(card.Transform, "Page", new Vector2(0.5f, 0f), new Vector2(90f, 40f), new Vector2(-70f, 40f));
        window.pageText = UiKit.Label(page, "", 22f, UiKit.Ink, bold: true);
        var hint = UiKit.Element(card.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(170f, 44f), new Vector2(50f, 40f));
        twoLines(UiKit.Say(hint, "hint-tap-outside", 16f, UiKit.Ink));

        window.motionTransform = card.Transform;
        // Scale zero and inactive is the closed state the window starts from; motionTransform
        // gives it the card to grow.
        card.Transform.LocalScale = Vector3.Zero;
        card.SetActive(false);
        return window;
    }

    /// <summary>
    /// Makes one empty cell with its top left corner at (x, y) of the card. It writes no goal into
    /// it: the returned record holds the parts that the window fills for the goal on the current
    /// page.
    /// </summary>
    private static AchievementCell cell(Transform card, float x, float y)
    {
        var o = UiKit.Element(card, "Cell", new Vector2(0f, 1f), new Vector2(CellWidth, CellHeight), new Vector2(x, y), new Vector2(0f, 1f));
        var background = UiKit.Box(o, Rgba.White, 14f, raycast: false);
        var icon = UiKit.Element(o.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(8f, 0f), new Vector2(0f, 0.5f));
        // The mystery text lies on the icon object itself and the picture on a child over it, so
        // either can show in the same 52 units.
        var mystery = UiKit.Label(icon, "", 40f, UiKit.Ink, bold: true);
        var picture = UiKit.Element(icon.Transform, "Picture", new Vector2(0.5f, 0.5f), new Vector2(52f, 52f), Vector2.Zero);
        // Text starts after the picture, 8 + 52 + 6 = 66, and its width is 214 - 66 - 8 = 140,
        // which is the bar's width too.
        var text = 66f;
        var width = CellWidth - text - 8f;
        var name = UiKit.Element(o.Transform, "Name", new Vector2(0f, 1f), new Vector2(width, 34f), new Vector2(text, -6f), new Vector2(0f, 1f));
        var line = UiKit.Element(o.Transform, "Line", new Vector2(0f, 1f), new Vector2(width, 36f), new Vector2(text, -40f), new Vector2(0f, 1f));
        var bar = UiKit.Element(o.Transform, "Bar", new Vector2(0f, 0f), new Vector2(width, 8f), new Vector2(text, 34f), new Vector2(0f, 0f));
        UiKit.Box(bar, Rgba.Hex("#3B2A1A40"), 4f, raycast: false);
        // Fixed at the left with width 0, so a wider fill grows to the right. BarWidth in the
        // returned cell is the full width to measure it against.
        var fill = UiKit.Element(bar.Transform, "Fill", new Vector2(0f, 0.5f), new Vector2(0f, 8f), Vector2.Zero, new Vector2(0f, 0.5f));
        UiKit.Box(fill, UiKit.Green, 4f, raycast: false);
        // Under the picture too: a count with its unit is the longest line of a cell.
        var count = UiKit.Element(o.Transform, "Count", new Vector2(0f, 0f), new Vector2(CellWidth - 16f, 31f), new Vector2(8f, 2f), new Vector2(0f, 0f));
        return new AchievementCell
        {
            Root = o,
            Background = background,
            Icon = UiKit.Picture(picture, null),
            Mystery = mystery,
            Name = twoLines(UiKit.Label(name, "", 18f, UiKit.Ink, bold: true, TextAlignment.Left)),
            Line = twoLines(UiKit.Label(line, "", 14f, UiKit.Ink, alignment: TextAlignment.Left)),
            Bar = bar,
            Fill = fill.GetComponent<RectTransform>()!,
            Count = twoLines(UiKit.Label(count, "", 14f, UiKit.GreenText, bold: true, TextAlignment.Left)),
            BarWidth = width,
        };
    }

    /// <summary>
    /// Changes the text it is given and returns that same text, so it can wrap a label inside an
    /// initializer.
    /// </summary>
    private static Text twoLines(Text text)
    {
        text.MaxLines = 2;
        return text;
    }

    /// <summary>
    /// The object's own name and the script name are separate: the first is set on creation, the
    /// second is given through HudNames.
    /// </summary>
    private static Button pageButton(Transform card, string name, string scriptName, string glyph, float x)
    {
        var b = CardParts.Button(card, name, new Vector2(0.5f, 0f), new Vector2(64f, 48f), new Vector2(x, 40f), UiKit.Sky, glyph, 30f);
        HudNames.Give(b.SceneObject, scriptName);
        return b;
    }
}
