/*
 * Builds the season button and the card it opens. Opener runs first, since Build takes the button
 * and glow it returns and stores both on the SeasonWindow. Build then hangs two layers on the
 * card, Rows with the season's figures, perks and helpers' switch, and Confirm with the question
 * and its two answers, and hands the window references to the parts it works with. The heading,
 * the perks' names and their prices start empty. The button and the card are both left inactive.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Menus;
using Munchyard.Game.Seasons;
using Munchyard.Game.Texts;

namespace Munchyard.Content.Hud;

/// <summary>The season card and its button at the top right, beside the level title.</summary>
internal static class SeasonWindowBuilder
{
    private const float CardWidth = 460f;
    private const float RowHeight = 62f;
    /// <summary>
    /// Measured down from the card's top as a positive number, because cardHeight adds it; Build
    /// negates it for the offsets, which fall as they go below a top anchor.
    /// </summary>
    private const float RowsTop = 184f;

    // The title and lines above the rows, the helpers' switch below them, and New season and the hint at the foot.
    private static float cardHeight(int perks) => RowsTop + ((perks + 1) * RowHeight) + 120f;

    /// <summary>
    /// The badge, the buy buttons, the held line and the window's OnColor share this, so a new
    /// value recolours them together.
    /// </summary>
    private static readonly Rgba Ribbon = Rgba.Hex("#C2185B");

    /// <summary>The button, hidden until the last level is open; its glow shows while a season now would double the Ribbons.</summary>
    public static (Button Opener, SceneObject Glow) Opener(Transform hud)
    {
        // Under the top right corner, where what a purchase charged shows beside the counter.
        var o = UiKit.Element(hud, "SeasonButton", new Vector2(1f, 1f), new Vector2(96f, 84f), new Vector2(-16f, -112f), new Vector2(1f, 1f));
        // The glow is 16 larger each way than the button's 96 by 84, so a rim of it reaches past
        // the Face made after it.
        var glow = UiKit.Element(o.Transform, "Glow", new Vector2(0.5f, 0.5f), new Vector2(112f, 100f), Vector2.Zero);
        UiKit.Box(glow, UiKit.Gold, 30f, raycast: false);
        glow.SetActive(false);
        UiKit.Box(UiKit.Stretch(o.Transform, "Face"), UiKit.Panel, 24f);
        var opener = o.AddComponent<Button>();
        HudNames.Give(o, HudNames.Season);
        // A Ribbon's rosette: a round badge with its letter.
        var mark = UiKit.Element(o.Transform, "Mark", new Vector2(0.5f, 0.64f), new Vector2(44f, 44f), Vector2.Zero);
        UiKit.Box(mark, Ribbon, 22f, raycast: false);
        UiKit.Label(mark, "R", 28f, UiKit.Cream, bold: true).Outline = UiKit.Ink;
        var word = UiKit.Element(o.Transform, "Label", new Vector2(0.5f, 0f), new Vector2(92f, 26f), new Vector2(0f, 6f), new Vector2(0.5f, 0f));
        UiKit.Say(word, "hud-season", 17f, UiKit.Ink, bold: true);
        o.SetActive(false);
        return (opener, glow);
    }

    public static SeasonWindow Build(Transform hud, Button opener, SceneObject glow, SeasonRules rules)
    {
        var o = UiKit.Stretch(hud, "SeasonWindow");
        var window = o.AddComponent<SeasonWindow>();
        window.opener = opener;
        window.Glow = glow;
        window.tweenTime = 0f;
        window.OnColor = Ribbon;

        CardParts.Dim(o.Transform, window);

        // One row more than the perks is counted, for the helpers: six perks give 184 + 7 * 62 +
        // 120 = 738.
        var card = UiKit.Element(o.Transform, "Card", new Vector2(0.5f, 0.5f), new Vector2(CardWidth, cardHeight(rules.Perks.Count)), Vector2.Zero);
        UiKit.Box(card, UiKit.Cream, 30f);
        var title = UiKit.Element(card.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(CardWidth, 50f), new Vector2(0f, -40f));
        window.Heading = UiKit.Label(title, "", 38f, UiKit.Orange, bold: true);
        window.Heading.Outline = UiKit.Ink;

        var rows = UiKit.Stretch(card.Transform, "Rows");
        window.Rows = rows;
        window.Held = line(rows.Transform, -92f, 22f, bold: true, Ribbon);
        window.Gain = line(rows.Transform, -122f, 19f, bold: false, UiKit.Ink);
        window.Estimate = line(rows.Transform, -148f, 17f, bold: false, UiKit.Ink);
        // Each perk's row is placed at y before the step down: -184, then -246, and after six
        // perks the helpers' row stands at -556.
        var y = -RowsTop;
        foreach (var perk in rules.Perks)
        {
            var (row, text) = rowOf(rows.Transform, perk.Id, y, null);
            var buy = CardParts.Button(row.Transform, "Buy", new Vector2(1f, 0.5f), new Vector2(120f, 44f), new Vector2(-70f, 0f), Ribbon, "", 22f);
            // An id such as LongerAway gives BuyLongerAway; HudNames.IsKnown accepts that on a
            // card because s_Perks lists the id, so a new perk needs its id there too.
            HudNames.Give(buy.SceneObject, HudNames.BuyPerk(perk.Id));
            // Relies on CardParts.Button putting an Image on the button's own object and a Text
            // named Label under it; the price goes into that Text, built empty above.
            window.Perks.Add(new PerkRow { Perk = perk, Line = text, Buy = buy, Face = buy.SceneObject.GetComponent<Image>()!, Price = buy.SceneObject.Transform.FindDeepChild<Text>("Label")! });
            y -= RowHeight;
        }

        // The helpers' switch, the same as the settings card's, shown once a helper is bought.
        var (helpers, _) = rowOf(rows.Transform, "Helpers", y, "season-helpers");
        window.HelpersNote = CardParts.Note(helpers);
        window.HelpersSwitch = CardParts.Switch(helpers.Transform, HudNames.UseHelpers);
        window.HelpersRow = helpers;
        window.CardRect = card.GetComponent<RectTransform>();
        // The card's height already includes this row, so without it the card is this much
        // shorter: 738 - 62 = 676 for six perks.
        window.HelpersHeight = RowHeight;

        window.NewSeason = CardParts.Saying(rows.Transform, "NewSeason", new Vector2(0.5f, 0f), new Vector2(260f, 58f), new Vector2(0f, 70f), UiKit.Green, "season-new", 26f);
        HudNames.Give(window.NewSeason.SceneObject, HudNames.NewSeason);
        window.NewSeasonFace = window.NewSeason.SceneObject.GetComponent<Image>();
        window.StartColor = UiKit.Green;

        var confirm = UiKit.Stretch(card.Transform, "Confirm");
        window.Confirm = confirm;
        window.Question = line(confirm.Transform, -200f, 30f, bold: true, UiKit.Ink);
        window.Outcome = line(confirm.Transform, -250f, 18f, bold: false, UiKit.Ink);
        var kept = line(confirm.Transform, -280f, 18f, bold: false, UiKit.Ink);
        // A label from line carries no catalogue id, so the current words are set here and the
        // same id is attached beside them.
        kept.Value = GameTexts.Of(kept.Scene).Current.Get("season-kept");
        kept.SceneObject.AddComponent<LocalizedText>().Id = "season-kept";
        window.StartSeason = CardParts.Saying(confirm.Transform, "StartSeason", new Vector2(0.5f, 0.5f), new Vector2(300f, 64f), new Vector2(0f, -60f), UiKit.Green, "season-start", 30f);
        window.KeepPlaying = CardParts.Saying(confirm.Transform, "KeepThisSeason", new Vector2(0.5f, 0.5f), new Vector2(300f, 64f), new Vector2(0f, -140f), UiKit.Sky, "season-keep", 30f);
        HudNames.Give(window.StartSeason.SceneObject, HudNames.StartSeason);
        HudNames.Give(window.KeepPlaying.SceneObject, HudNames.KeepThisSeason);
        confirm.SetActive(false);

        var hint = UiKit.Element(card.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(CardWidth, 28f), new Vector2(0f, 24f));
        UiKit.Say(hint, "hint-tap-outside", 20f, UiKit.Ink);

        window.motionTransform = card.Transform;
        card.Transform.LocalScale = Vector3.Zero;
        // The card is made inactive, not the object that carries SeasonWindow, so the component is
        // not disabled along with it.
        card.SetActive(false);
        return window;
    }

    /// <summary>A white row with its name at the left: said from the catalogue when an id is given, else filled in by the card.</summary>
    private static (SceneObject Row, Text Name) rowOf(Transform rows, string name, float y, string? id)
    {
        // The row is 8 lower than the step between rows, which leaves that gap between neighbours:
        // 54 high in 62.
        var row = UiKit.Element(rows, name, new Vector2(0.5f, 1f), new Vector2(CardWidth - 32f, RowHeight - 8f), new Vector2(0f, y));
        UiKit.Box(row, Rgba.Hex("#FFFFFF"), 16f, raycast: false);
        var at = UiKit.Element(row.Transform, "Name", new Vector2(0f, 0.5f), new Vector2(250f, 40f), new Vector2(16f, 0f), new Vector2(0f, 0.5f));
        return (row, id is null ? UiKit.Label(at, "", 22f, UiKit.Ink, bold: true, TextAlignment.Left) : UiKit.Say(at, id, 22f, UiKit.Ink, bold: true, TextAlignment.Left));
    }

    private static Text line(Transform parent, float y, float size, bool bold, Rgba color)
    {
        var o = UiKit.Element(parent, "Line", new Vector2(0.5f, 1f), new Vector2(CardWidth - 32f, 30f), new Vector2(0f, y));
        return UiKit.Label(o, "", size, color, bold);
    }
}
