/*
 * Builds the whole HUD as a tree of scene objects and then wires it. Build makes two canvases,
 * puts the menu on the first and calls a private method or a sibling builder for each group of
 * controls; the parts it returns travel on as a Hud record, which Wire takes afterwards. Objects
 * made later are drawn over earlier ones, so Build's order is also the order of layers: the hints'
 * glow, the controls, the effects and the cards last. Some parts are linked only after both ends
 * exist, such as the arrows on the unlock banner and the buttons that open the cards.
 */
using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Munchyard.Game.Feedback;
using Munchyard.Game.Goals;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.Moments;
using Munchyard.Game.Seasons;
using Munchyard.Game.UI;

namespace Munchyard.Content.Hud;

/// <summary>
/// Lays out the HUD for a portrait window: the Cash counter on top, the level title under it, the
/// level arrows at the sides, the purchase buttons along the bottom where a thumb reaches, the
/// breed list control and the gear, and the cards in the middle.
/// </summary>
internal static class HudBuilder
{
    /// <summary>
    /// These sizes hold for up to five purchases: five buttons make 5 * 100 + 4 * 5 = 520 units.
    /// With more, ButtonWidthFor narrows the buttons and the gap stays.
    /// </summary>
    private const float ButtonWidth = 100f;
    private const float ButtonHeight = 150f;
    private const float ButtonGap = 5f;
    private const float ProgressWidth = 200f;

    // Enough for a few purchases in quick succession, an unlock's confetti and a sparkle on every animal of a ring.
    private const int EffectPieces = 160;

    /// <summary>
    /// What Build hands to its caller and to Wire. The new breed card, the purchase rewards and the
    /// unlock banner are not in it; the income text template goes into the menu, while the
    /// counter's template is returned here.
    /// </summary>
    public sealed record Hud(UIManager Manager, InGameMenu Menu, Template<ResourceView> CounterTemplate, MyAnimalsWindow MyAnimals, WelcomeBackWindow WelcomeBack, SettingsWindow Settings, SeasonWindow Season, AchievementsWindow Achievements, AchievementToast Toast, FirstMinuteHints Hints);

    /// <summary>
    /// Creates everything under a new UI object in parent. breedRows sets how many cards the breed
    /// list gets, and purchases sets the number and the order of the buttons; the levels themselves
    /// come later, through Wire.
    /// </summary>
    public static Hud Build(Scene scene, Transform parent, HudIcons icons, int breedRows, SeasonRules seasons, PurchaseTable purchases)
    {
        var ui = scene.CreateObject("UI", parent);
        var manager = ui.AddComponent<UIManager>();
        // Both canvases get the same limits on scale, so a text size means the same on each.
        var canvasObject = UiKit.Stretch(ui.Transform, WiredNames.ScreenSpaceCameraCanvas);
        fitted(canvasObject.AddComponent<Canvas>());
        var world = UiKit.Stretch(ui.Transform, WiredNames.WorldSpaceCanvas);
        fitted(world.AddComponent<Canvas>());

        var menuObject = UiKit.Stretch(canvasObject.Transform, "InGameMenu");
        menuObject.AddComponent<CanvasGroup>();
        var menu = menuObject.AddComponent<InGameMenu>();
        var hud = menuObject.Transform;

        // The Cash counter, then the title of the level under it.
        var counters = UiKit.Element(hud, WiredNames.ResourceViewGroup, new Vector2(0.5f, 1f), new Vector2(280f, 76f), new Vector2(0f, -18f), new Vector2(0.5f, 1f));
        counters.AddComponent<VerticalLayoutGroup>().Spacing = 8f;

        // What the animals earn a second, all open levels together, just under the counter.
        var rate = UiKit.Element(hud, "IncomeRate", new Vector2(0.5f, 1f), new Vector2(220f, 26f), new Vector2(0f, -96f), new Vector2(0.5f, 1f));
        var rateLabel = rate.AddComponent<IncomeRateLabel>();
        rateLabel.label = UiKit.Label(rate, "", 21f, UiKit.Cream, bold: true);
        rateLabel.label.Outline = UiKit.Ink;

        var title = UiKit.Element(hud, "LevelTitle", new Vector2(0.5f, 1f), new Vector2(360f, 40f), new Vector2(0f, -124f), new Vector2(0.5f, 1f));
        var titleLabel = title.AddComponent<LevelTitleLabel>();
        titleLabel.Label = UiKit.Label(title, "", 28f, UiKit.Cream, bold: true);
        titleLabel.Label.Outline = UiKit.Ink;
        // Made here, before the arrows, the purchases and the corner controls, so that the glow
        // stays behind them; Hints gets this layer further down.
        var hintGlow = GoalsBuilder.HintGlowLayer(hud);
        // Has to come before the arrows, since the two assignments below store each arrow and its
        // glow in this banner.
        var banner = unlockProgress(hud);

        // Level arrows at the sides, a little above the middle so the bowl stays clear.
        (banner.PreviousArrow, banner.PreviousGlow) = levelArrow<PreviousLevelButton>(hud, "PreviousLevelButton", HudNames.Previous, "<", 0f, 44f);
        (banner.NextArrow, banner.NextGlow) = levelArrow<NextLevelButton>(hud, "NextLevelButton", HudNames.Next, ">", 1f, -44f);

        // The purchases along the bottom, one button for each entry of the table, in its order.
        menu.Purchases = purchases;
        var count = purchases.Count;
        // Five or fewer give 100 each. Six give (500 - 5) / 6 = 82.5 and seven give (500 - 10) / 7
        // = 70, and with their gaps both rows are again 520 wide. No entries give a row of width
        // 0.
        var width = ButtonWidthFor(count);
        var bar = UiKit.Element(hud, "Purchases", new Vector2(0.5f, 0f), new Vector2(BarWidth(count), ButtonHeight), new Vector2(0f, 14f), new Vector2(0.5f, 0f));
        // The row gets the same gap that purchase uses for its positions, so the two agree on
        // where a button ends.
        bar.AddComponent<PurchaseRow>().gap = ButtonGap;
        var levelIcons = bar.AddComponent<LevelIcons>();
        for (var i = 0; i < count; i++)
        {
            var entry = purchases[i];
            var button = purchase(bar.Transform, entry, i, width, icons.Of(entry.Look.Icon));
            // The picture already shows the icon from icons; it is handed on with the same icon
            // key so that LevelIcons can show it too.
            levelIcons.Show(button.Picture, entry.Look.Icon);
        }

        // Both bubbles are children of the row, made after its buttons, so they are drawn over
        // them.
        refusalBubble(bar);
        infoBubble(bar);

        // The breed list control, top left.
        var open = UiKit.Element(hud, "MyAnimalsButton", new Vector2(0f, 1f), new Vector2(84f, 84f), new Vector2(16f, -18f), new Vector2(0f, 1f));
        UiKit.Box(open, UiKit.Panel, 24f);
        open.AddComponent<Button>();
        HudNames.Give(open, HudNames.Animals);
        var openIcon = UiKit.Element(open.Transform, "Icon", new Vector2(0.5f, 0.62f), new Vector2(56f, 50f), Vector2.Zero);
        UiKit.Picture(openIcon, icons.MyAnimals);
        // A little wider than the control: a longer word than English's still reads under it.
        var openText = UiKit.Element(open.Transform, "Label", new Vector2(0.5f, 0f), new Vector2(100f, 26f), new Vector2(0f, 6f), new Vector2(0.5f, 0f));
        UiKit.Say(openText, "hud-animals", 17f, UiKit.Ink, bold: true);
        var gear = SettingsWindowBuilder.Gear(hud);
        var (seasonButton, seasonGlow) = SeasonWindowBuilder.Opener(hud);
        var goals = GoalsBuilder.Opener(hud);

        // After the controls and before the cards: the flying pieces pass over the first and under
        // the second.
        rewards(hud, icons.Coin, banner.Transform);
        var toast = GoalsBuilder.Toast(hud);
        var hints = GoalsBuilder.Hints(hud, hintGlow);
        // Found by its object name, so the string must match the one unlockProgress gives the bar.
        // The bar must also exist by now, which the call above has seen to.
        hints.ProgressBar = hud.Find("UnlockProgress");
        hints.NextArrow = banner.NextArrow;

        // The cards last, over the rest; the stack puts the one opened last on top.
        newBreedWindow(hud);
        var myAnimals = myAnimalsWindow(hud, breedRows);
        // The list's builder does not know the control that opens it, so the button and the place
        // the card grows from are set here.
        myAnimals.opener = open.GetComponent<Button>();
        myAnimals.growFrom = open.Transform;
        var welcomeBack = WelcomeBackBuilder.Build(hud, icons.Coin);
        var settings = SettingsWindowBuilder.Build(hud, gear);
        var achievements = GoalsBuilder.Window(hud, goals);
        // Needs both windows, so it waits until the achievements card is made, though the settings
        // card comes first.
        SettingsWindowBuilder.LinkAchievements(settings, achievements);
        var season = SeasonWindowBuilder.Build(hud, seasonButton, seasonGlow, seasons);

        menu.IncomeTextTemplate = incomeLabel();
        return new Hud(manager, menu, counterTemplate(), myAnimals, welcomeBack, settings, season, achievements, toast, hints);
    }

    // The tallest card (the settings, 800 units) keeps room when the player's size is large, and no
    // size takes the smallest text under 11 pixels.
    private static void fitted(Canvas canvas)
    {
        // 40 units more than the 800 of the tallest card. A card made taller than 840 needs this
        // raised with it.
        canvas.LeastUnitsHigh = 840f;
        // The smallest text times this scale gives 11: if SmallestText were 14, the least scale
        // would be about 0.79. A smaller SmallestText therefore raises the least scale.
        canvas.LeastScale = 11f / UiKit.SmallestText;
    }

    /// <summary>
    /// How far the next level is: a slim bar under the title with the amount that unlocks it, and the
    /// banner that names a level as it unlocks, under the bar. Neither takes a click.
    /// </summary>
    private static UnlockBanner unlockProgress(Transform hud)
    {
        // The 84 units beside the track hold the amount: 200 for the track, 76 for the amount and
        // 8 between them.
        var progress = UiKit.Element(hud, "UnlockProgress", new Vector2(0.5f, 1f), new Vector2(ProgressWidth + 84f, 26f), new Vector2(0f, -164f), new Vector2(0.5f, 1f));
        var group = progress.AddComponent<CanvasGroup>();
        group.Interactable = false;
        group.BlocksRaycasts = false;
        var track = UiKit.Element(progress.Transform, "Track", new Vector2(0f, 0.5f), new Vector2(ProgressWidth, 14f), Vector2.Zero, new Vector2(0f, 0.5f));
        UiKit.Box(track, Rgba.Hex("#3B2A1A70"), 7f, raycast: false);
        // Starts at width 0, held at the left end of the track. The component gets TrackWidth as
        // the full width, so it must stay equal to the track's own.
        var fill = UiKit.Element(track.Transform, "Fill", new Vector2(0f, 0.5f), new Vector2(0f, 14f), Vector2.Zero, new Vector2(0f, 0.5f));
        UiKit.Box(fill, UiKit.Gold, 7f, raycast: false);
        var amount = UiKit.Element(progress.Transform, "Amount", new Vector2(1f, 0.5f), new Vector2(76f, 26f), Vector2.Zero, new Vector2(1f, 0.5f));
        var amountText = UiKit.Label(amount, "", 21f, UiKit.Cream, bold: true, TextAlignment.Left);
        amountText.Outline = UiKit.Ink;
        // Anchored to the bar's lower edge and hung from its own top, so the goal's text starts 2
        // units under the bar and moves with it.
        var goal = UiKit.Element(progress.Transform, "Goal", new Vector2(0.5f, 0f), new Vector2(400f, 26f), new Vector2(0f, -2f), new Vector2(0.5f, 1f));
        var goalText = UiKit.Label(goal, "", 19f, UiKit.Cream, bold: true);
        goalText.Outline = UiKit.Ink;
        var bar = progress.AddComponent<UnlockProgressBar>();
        bar.Goal = goalText;
        bar.Fill = fill.GetComponent<RectTransform>();
        bar.TrackWidth = ProgressWidth;
        bar.Amount = amountText;
        bar.Group = group;

        var o = UiKit.Element(hud, "UnlockBanner", new Vector2(0.5f, 1f), new Vector2(440f, 68f), new Vector2(0f, -232f));
        var bannerGroup = o.AddComponent<CanvasGroup>();
        // The banner stays active and is hidden by its alpha alone, unlike the cards, whose bodies
        // are switched off. It is shown through the group handed over below.
        bannerGroup.Alpha = 0f;
        bannerGroup.Interactable = false;
        bannerGroup.BlocksRaycasts = false;
        var panel = UiKit.Stretch(o.Transform, "Panel");
        UiKit.Box(panel, UiKit.Orange, 34f, raycast: false);
        var text = UiKit.Stretch(panel.Transform, "Label", 8f);
        var label = UiKit.Label(text, "", 32f, UiKit.Cream, bold: true);
        label.Outline = UiKit.Ink;
        var banner = o.AddComponent<UnlockBanner>();
        banner.Group = bannerGroup;
        banner.Panel = panel.Transform;
        banner.Label = label;
        return banner;
    }

    /// <summary>
    /// Makes one side's arrow and the glow behind it. side is the anchor across the screen, 0 for
    /// left and 1 for right, and x moves the centre inward: 44 with a width of 80 leaves 4 units to
    /// the edge. T decides which level button the arrow becomes.
    /// </summary>
    private static (Transform Arrow, Image Glow) levelArrow<T>(Transform hud, string name, string scriptName, string arrow, float side, float x)
        where T : UpgradeButton, new()
    {
        // The glow behind the arrow, lit when a level unlocks its way.
        var glow = UiKit.Element(hud, name + "Glow", new Vector2(side, 0.58f), new Vector2(104f, 104f), new Vector2(x, 0f));
        var glowImage = UiKit.Box(glow, UiKit.Gold, 52f, raycast: false);
        glowImage.Alpha = 0f;
        var o = UiKit.Element(hud, name, new Vector2(side, 0.58f), new Vector2(80f, 80f), new Vector2(x, 0f));
        HudNames.Give(o, scriptName);
        UiKit.Box(o, UiKit.Panel, 40f);
        o.AddComponent<CanvasGroup>();
        o.AddComponent<Button>();
        var glyph = UiKit.Element(o.Transform, "Arrow", new Vector2(0.5f, 0.5f), new Vector2(80f, 80f), new Vector2(0f, 3f));
        UiKit.Label(glyph, arrow, 50f, UiKit.Ink, bold: true);
        // The unlock amount goes above the arrow: below it, it sat on the animals at the ring's side.
        var cost = UiKit.Element(o.Transform, WiredNames.UpgradeCost, new Vector2(0.5f, 1f), new Vector2(84f, 34f), new Vector2(0f, 34f));
        var costText = UiKit.Label(cost, "", 24f, UiKit.Cream, bold: true);
        costText.Outline = UiKit.Ink;
        // Added last, when the group, the button and the cost text are already in place on the
        // object.
        o.AddComponent<T>();
        return (o.Transform, glowImage);
    }

    /// <summary>The width of a purchase button: the row of five keeps its size, more share the same width.</summary>
    public static float ButtonWidthFor(int count) => count <= 5 ? ButtonWidth : ((5f * ButtonWidth) - ((count - 5) * ButtonGap)) / count;

    /// <summary>The width of the row of purchase buttons.</summary>
    public static float BarWidth(int count) => (count * ButtonWidthFor(count)) + (Math.Max(count - 1, 0) * ButtonGap);

    /// <summary>The bubble over the row that says what the purchase under the pointer gives; it takes no click.</summary>
    private static void infoBubble(SceneObject bar)
    {
        // Its lower edge is 58 units over the row, while the refusal bubble takes 12 to 52, so the
        // two can show together without covering each other.
        var o = UiKit.Element(bar.Transform, "Info", new Vector2(0f, 1f), new Vector2(360f, 62f), new Vector2(0f, 58f), new Vector2(0.5f, 0f));
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        UiKit.Box(o, UiKit.Cream, 18f, raycast: false);
        var gives = UiKit.Element(o.Transform, "Gives", new Vector2(0.5f, 1f), new Vector2(344f, 28f), new Vector2(0f, -18f));
        var wait = UiKit.Element(o.Transform, "Wait", new Vector2(0.5f, 0f), new Vector2(344f, 24f), new Vector2(0f, 16f));
        // The component sits on the row, not on the bubble, and gets both rectangles: the bubble
        // is anchored at the row's left end and has its middle as pivot, so its x is the distance
        // along the row.
        var info = bar.AddComponent<PurchaseInfo>();
        info.bubble = o.GetComponent<RectTransform>();
        info.group = group;
        info.gives = UiKit.Label(gives, "", 20f, UiKit.Ink, bold: true);
        info.wait = UiKit.Label(wait, "", 17f, UiKit.Ink);
        info.row = bar.GetComponent<RectTransform>();
    }

    /// <summary>The bubble over the row that says why a press bought nothing; it takes no click.</summary>
    private static void refusalBubble(SceneObject bar)
    {
        // Built like the info bubble, anchored at the row's top left with its own lower middle as
        // pivot, so x can be set to a button's centre.
        var o = UiKit.Element(bar.Transform, "Reason", new Vector2(0f, 1f), new Vector2(300f, 40f), new Vector2(0f, 12f), new Vector2(0.5f, 0f));
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        UiKit.Box(o, Rgba.Hex("#3B2A1AF0"), 20f, raycast: false);
        var text = UiKit.Stretch(o.Transform, "Label", 6f);
        var answer = bar.AddComponent<RefusalAnswer>();
        answer.reason = o.GetComponent<RectTransform>();
        answer.reasonText = UiKit.Label(text, "", 21f, UiKit.Cream, bold: true);
        answer.reasonGroup = group;
        answer.row = bar.GetComponent<RectTransform>();
    }

    /// <summary>
    /// Makes one button of the row from its table entry and returns it with its picture. The look,
    /// the name and the title come from the entry; the level, the price and the state words stay
    /// empty here for the components to fill.
    /// </summary>
    private static (UpgradeButton Button, Image Picture) purchase(Transform bar, LevelPurchase entry, int index, float width, Sprite? icon)
    {
        // The centre of the button from the row's left end: with a width of 100, index 2 gives 2 *
        // 105 + 50 = 260, the middle of a row of five.
        var x = (index * (width + ButtonGap)) + (width * 0.5f);
        var o = UiKit.Element(bar, entry.ButtonName, new Vector2(0f, 0.5f), new Vector2(width, ButtonHeight), new Vector2(x, 0f));
        // Title serves as the script name here and, below, as the end of the text key and as the
        // configured text. Changing an entry's title changes all three.
        HudNames.Give(o, entry.Title);
        UiKit.Box(o, entry.Look.Color, 20f);
        o.AddComponent<CanvasGroup>();
        o.AddComponent<Button>();
        // 108 high and raised by 16, the face covers 37 to 145 of the button's 150 units. The
        // strip left below holds the price, which takes 3 to 33.
        var face = UiKit.Element(o.Transform, "Face", new Vector2(0.5f, 0.5f), new Vector2(width - 10f, ButtonHeight - 42f), new Vector2(0f, 16f));
        UiKit.Box(face, Rgba.Hex("#FFFFFF40"), 14f, raycast: false);
        var iconObject = UiKit.Element(o.Transform, "Icon", new Vector2(0.5f, 1f), new Vector2(60f, 54f), new Vector2(0f, -36f));
        var picture = UiKit.Picture(iconObject, icon);
        var label = UiKit.Element(o.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(width - 8f, 24f), new Vector2(0f, -76f));
        UiKit.Say(label, "purchase-" + entry.Title, 20f, UiKit.Ink, bold: true, configured: entry.Title);
        var level = UiKit.Element(o.Transform, WiredNames.LevelText, new Vector2(0.5f, 1f), new Vector2(width - 8f, 20f), new Vector2(0f, -98f));
        UiKit.Label(level, "", 16f, UiKit.Ink);
        var cost = UiKit.Element(o.Transform, WiredNames.UpgradeCost, new Vector2(0.5f, 0f), new Vector2(width - 8f, 30f), new Vector2(0f, 18f));
        var costText = UiKit.Label(cost, "", 24f, UiKit.Cream, bold: true);
        costText.Outline = UiKit.Ink;

        // Why a click would buy nothing: a word on a chip in the price's place, on a face greyed by the button.
        var chip = UiKit.Element(o.Transform, "State", new Vector2(0.5f, 0f), new Vector2(width - 4f, 30f), new Vector2(0f, 18f));
        UiKit.Box(chip, Rgba.Hex("#3B2A1AE6"), 15f, raycast: false);
        var word = UiKit.Label(chip, "", 19f, UiKit.Cream, bold: true);
        // A purchase still sold that does nothing yet says so over its icon, in two lines; the price stays.
        var note = UiKit.Element(o.Transform, "Note", new Vector2(0.5f, 1f), new Vector2(width - 8f, 50f), new Vector2(0f, -35f));
        UiKit.Box(note, Rgba.Hex("#3B2A1AE6"), 14f, raycast: false);
        var noteTop = UiKit.Element(note.Transform, "Line1", new Vector2(0.5f, 1f), new Vector2(width - 4f, 22f), new Vector2(0f, -13f));
        var noteWord = UiKit.Label(noteTop, "", 15f, UiKit.Cream, bold: true);
        var noteBottom = UiKit.Element(note.Transform, "Line2", new Vector2(0.5f, 0f), new Vector2(width - 4f, 22f), new Vector2(0f, 13f));
        var noteMore = UiKit.Label(noteBottom, "", 15f, UiKit.Cream, bold: true);
        // The helper picks the button's class from the entry, and the rest of the method knows it
        // only as an UpgradeButton. It comes before the state view, which needs the reference.
        var button = PurchaseButtonClasses.AddTo(o, entry);
        button.Entry = entry;
        var view = o.AddComponent<PurchaseStateView>();
        view.note = note;
        view.noteWord = noteWord;
        view.noteMore = noteMore;
        view.button = button;
        view.price = cost;
        view.chip = chip;
        view.word = word;
        view.priceText = costText;
        view.shortColor = UiKit.Ink;
        view.shortOutline = UiKit.Cream;
        // Only an entry with a Room gets the extra component for buying several at once; for the
        // others the object has no BuyMaxView at all.
        if (entry.Room is not null)
        {
            o.AddComponent<BuyMaxView>().button = button;
        }

        // Switched off after the view has its references, so a new button shows just its price
        // until the view decides otherwise.
        chip.SetActive(false);
        note.SetActive(false);
        return (button, picture);
    }

    /// <summary>
    /// Makes the card for a newly unlocked breed. Nothing is returned and Build keeps no reference,
    /// so other code has to reach it through the scene.
    /// </summary>
    private static void newBreedWindow(Transform hud)
    {
        var o = UiKit.Stretch(hud, "NewDogUnlockWindow");
        var group = o.AddComponent<CanvasGroup>();
        group.Interactable = false;
        var window = o.AddComponent<NewDogUnlockWindow>();
        // Clear, but it takes every press while the card is up, the closing included.
        var dim = UiKit.Stretch(o.Transform, "Dim");
        UiKit.Box(dim, Rgba.Hex("#00000000"), 0f);
        window.dim = dim.AddComponent<CanvasGroup>();
        dim.SetActive(false);
        // A second full-screen layer, over the clear dim and under the card. Its image is switched
        // off while the object stays active, so the darkening and the taking of presses are
        // separate switches.
        var background = UiKit.Stretch(o.Transform, "Background");
        window.backgroundImage = UiKit.Box(background, Rgba.Hex("#00000080"), 0f);
        window.backgroundImage.Enabled = false;

        var motion = UiKit.Element(o.Transform, "Motion", new Vector2(0.5f, 0.52f), new Vector2(400f, 480f), Vector2.Zero);
        // The card is closed at scale zero and is made inactive at the end of the method, once its
        // parts are filled in.
        motion.Transform.LocalScale = Vector3.Zero;
        UiKit.Box(motion, UiKit.Cream, 32f);
        var header = UiKit.Element(motion.Transform, "Header", new Vector2(0.5f, 1f), new Vector2(360f, 50f), new Vector2(0f, -44f));
        UiKit.Say(header, "new-animal-title", 40f, UiKit.Orange, bold: true).Outline = UiKit.Ink;
        var icon = UiKit.Element(motion.Transform, "Icon", new Vector2(0.5f, 0.55f), new Vector2(230f, 210f), Vector2.Zero);
        window.iconImage = UiKit.Picture(icon, null);
        // From here down the texts are measured from the card's lower edge: name at 146, income at
        // 102, meal at 68 and hint at 30. A new line needs room between these centres.
        var nameObject = UiKit.Element(motion.Transform, "Name", new Vector2(0.5f, 0f), new Vector2(360f, 50f), new Vector2(0f, 146f));
        window.nameText = UiKit.Label(nameObject, "", 42f, UiKit.Ink, bold: true);
        var income = UiKit.Element(motion.Transform, "Income", new Vector2(0.5f, 0f), new Vector2(360f, 40f), new Vector2(0f, 102f));
        window.dataText = UiKit.Label(income, "", 32f, UiKit.GreenText, bold: true);
        var meal = UiKit.Element(motion.Transform, "Meal", new Vector2(0.5f, 0f), new Vector2(372f, 28f), new Vector2(0f, 68f));
        window.mealText = UiKit.Label(meal, "", 20f, UiKit.Ink, bold: true);
        var hint = UiKit.Element(motion.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(360f, 26f), new Vector2(0f, 30f));
        UiKit.Say(hint, "new-animal-hint", 18f, UiKit.Ink);
        window.group = group;
        window.motionTransform = motion.Transform;
        motion.SetActive(false);
    }

    /// <summary>
    /// The answers to a purchase and an unlock: a layer of flying pieces over the HUD (under the two
    /// cards) and the charge shown beside the Cash counter. None of it takes a click.
    /// </summary>
    private static void rewards(Transform hud, Sprite? coin, Transform banner)
    {
        // Anchored to the top right corner, its 120 units reach from 122 to 2 units off the right
        // edge. Hidden by the text's own alpha, not by a group.
        var charge = UiKit.Element(hud, "Charge", new Vector2(1f, 1f), new Vector2(120f, 36f), new Vector2(-62f, -56f));
        var chargeText = UiKit.Label(charge, "", 26f, Rgba.Hex("#FF7A5C"), bold: true);
        chargeText.Outline = UiKit.Ink;
        chargeText.Alpha = 0f;

        var layer = UiKit.Stretch(hud, "Effects");
        var group = layer.AddComponent<CanvasGroup>();
        group.Interactable = false;
        // The layer covers the whole screen, so without this it could take the presses meant for
        // the controls under it.
        group.BlocksRaycasts = false;
        var particles = layer.AddComponent<HudParticles>();
        // The pieces are made once, up front, and start inactive. EffectPieces is thus the size of
        // the stock that HudParticles gets from here.
        for (var i = 0; i < EffectPieces; i++)
        {
            var piece = UiKit.Element(layer.Transform, "Piece", new Vector2(0.5f, 0.5f), new Vector2(24f, 24f), Vector2.Zero);
            // A radius of 12 on a 24 unit square makes a round piece.
            var image = UiKit.Box(piece, Rgba.White, 12f, raycast: false);
            // Keeps a sprite that is not square, once put on a piece, from being stretched to the
            // piece's square.
            image.PreserveAspect = true;
            particles.pieces.Add(image);
            piece.SetActive(false);
        }

        var rewards = layer.AddComponent<PurchaseRewards>();
        rewards.particles = particles;
        rewards.coin = coin;
        rewards.chargeText = chargeText;
        rewards.banner = banner;
        // The link goes both ways: the rewards know the banner's transform, and the banner, if the
        // transform carries one, knows the rewards. Without the component only the way back is
        // left out.
        if (banner.SceneObject.GetComponent<UnlockBanner>() is { } told)
        {
            told.Rewards = rewards;
        }
    }

    /// <summary>
    /// Makes the breed list with one empty card for each of breedRows. The opener is set by Build
    /// and the levels by Wire, so the window is complete only after both.
    /// </summary>
    private static MyAnimalsWindow myAnimalsWindow(Transform hud, int breedRows)
    {
        var o = UiKit.Stretch(hud, "MyAnimalsWindow");
        var window = o.AddComponent<MyAnimalsWindow>();

        // Quick out of the paw, and quickly back into it.
        window.scaleEase = Ease.OutQuart;

        // The dim covers the whole screen and fades; only the card grows, from the control that opens it.
        var dim = UiKit.Stretch(o.Transform, "Dim");
        UiKit.Box(dim, Rgba.Hex("#00000080"), 0f);
        window.dim = dim.AddComponent<CanvasGroup>();
        window.dim.Alpha = 0f;
        dim.SetActive(false);
        var motion = UiKit.Stretch(o.Transform, "Motion");
        motion.Transform.LocalScale = Vector3.Zero;
        // BreedGrid works out the sizes for this number of cards, and the code below only places
        // things by them. The card's width is a constant; its height, the text sizes and the
        // picture's scale come from the grid.
        var grid = BreedGrid.For(breedRows);
        const float cardWidth = BreedGrid.CardWidth;
        var cardHeight = grid.CardHeight;
        var panelWidth = grid.PanelWidth;
        var panelHeight = grid.PanelHeight;
        var p = grid.PictureScale;
        var levelText = grid.TextSize(16f);
        var lineText = grid.TextSize(18f);
        var panel = UiKit.Element(motion.Transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(panelWidth, panelHeight), Vector2.Zero);
        UiKit.Box(panel, UiKit.Cream, 30f);
        // The title's centre is 50 units above grid.Top and its lower edge 25 above; the first row
        // starts 10 above, which leaves 15 units between them.
        var title = UiKit.Element(panel.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(panelWidth, 50f), new Vector2(0f, 50f - grid.Top));
        UiKit.Say(title, "animals-title", 38f, UiKit.Orange, bold: true).Outline = UiKit.Ink;
        var hint = UiKit.Element(panel.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(panelWidth, 28f), new Vector2(0f, grid.Bottom - 34f));
        UiKit.Say(hint, "hint-tap-close", 20f, UiKit.Ink);

        for (var i = 0; i < breedRows; i++)
        {
            var (column, row) = BreedGrid.Cell(i);
            // One gap at the left edge, then half a card to reach the centre, then a card and a
            // gap for each column.
            var x = BreedGrid.Gap + (cardWidth * 0.5f) + (column * (cardWidth + BreedGrid.Gap));
            // Negative because it counts down from the panel's top: the head, half a card to the
            // centre, then a card and a RowGap for each row.
            var y = -(grid.Top - 10f) - (cardHeight * 0.5f) - (row * (cardHeight + grid.RowGap));
            var card = UiKit.Element(panel.Transform, $"Row{i + 1}", new Vector2(0f, 1f), new Vector2(cardWidth, cardHeight), new Vector2(x, y));
            card.AddComponent<CanvasGroup>();
            UiKit.Box(card, Rgba.Hex("#FFFFFF"), 16f, raycast: false);
            var container = card.AddComponent<MyAnimalContainer>();
            // The same group that was added just above, handed over so the container can fade its
            // whole card.
            container._mainGroup = card.GetComponent<CanvasGroup>();
            var level = UiKit.Element(card.Transform, "Level", new Vector2(0.5f, 1f), new Vector2(cardWidth, levelText + 6f), new Vector2(0f, -14f * p));
            container.Level = UiKit.Label(level, "", levelText, UiKit.Ink, bold: true);
            var icon = UiKit.Element(card.Transform, "Icon", new Vector2(0.5f, grid.IconAnchor), new Vector2(80f * grid.IconScale, 70f * grid.IconScale), Vector2.Zero);
            container.Icon = UiKit.Picture(icon, null);
            // The offsets scale with the text. At size 18 the income's centre is 34 up and the
            // amount's 12, and as each line is 22 high they just touch; at size 9 the centres are
            // at 17 and 6.
            var income = UiKit.Element(card.Transform, "Income", new Vector2(0.5f, 0f), new Vector2(cardWidth - 6f, lineText + 4f), new Vector2(0f, 34f * lineText / 18f));
            container.Income = UiKit.Label(income, "", lineText, UiKit.GreenText, bold: true);
            var amount = UiKit.Element(card.Transform, "Amount", new Vector2(0.5f, 0f), new Vector2(cardWidth - 6f, lineText + 4f), new Vector2(0f, 12f * lineText / 18f));
            // The amount has a group of its own, so it can fade apart from the rest of the card.
            amount.AddComponent<CanvasGroup>();
            container._animalAmountGroup = amount.GetComponent<CanvasGroup>();
            container.AnimalAmount = UiKit.Label(amount, "", lineText, UiKit.Ink, bold: true);
            // Added in the order of i, so the place in this list matches the grid cell and the
            // number in the object's name.
            window._myAnimalContainers.Add(container);
        }

        window.motionTransform = motion.Transform;
        // Only the card is switched off here; the window's root stays active, so its component is
        // there to open it.
        motion.SetActive(false);
        return window;
    }

    /// <summary>
    /// The function given to the template fills an empty root and returns the component that stands
    /// for it. Build puts the template into the menu.
    /// </summary>
    private static Template<IncomeText> incomeLabel() => new("IncomeText", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(220f, 48f);
        var label = root.AddComponent<IncomeText>();
        // The look of the rising income texts is set here: size, colour and outline are read from
        // this text, so change them on it even though it is never drawn itself.
        var text = UiKit.Label(root, "", 34f, Rgba.Hex("#FFD84A"), bold: true);
        text.Outline = UiKit.Ink;
        label.incomeText = text;
        // Every label in the air is an entry drawn in this text's look; the text itself shows nothing.
        text.Enabled = false;
        root.AddComponent<RisingTexts>().Look = text;
        return label;
    });

    /// <summary>
    /// The template for one counter. Its 280 by 76 equals the size of the group Build makes at the
    /// top; a second counter would come 8 units under the first.
    /// </summary>
    private static Template<ResourceView> counterTemplate() => new("ResourceView", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(280f, 76f);
        UiKit.Box(root, UiKit.Panel, 38f, raycast: false);
        // The icon covers 13 to 75 from the left and the text 75 to 265, so a wider icon would run
        // into the number.
        var icon = UiKit.Element(root.Transform, WiredNames.CounterIcon, new Vector2(0f, 0.5f), new Vector2(62f, 62f), new Vector2(44f, 0f));
        UiKit.Picture(icon, null);
        var text = UiKit.Element(root.Transform, WiredNames.CounterText, new Vector2(0.5f, 0.5f), new Vector2(190f, 60f), new Vector2(30f, 0f));
        UiKit.Label(text, "", 44f, UiKit.Ink, bold: true);
        // Wired at once, after the icon and the text are made, because Wire only visits objects
        // that are under the UI object when it runs.
        var view = root.AddComponent<ResourceView>();
        ((IAuthoringHooks)view).OnValidate();
        return view;
    });

    /// <summary>Runs the authoring wiring of every part of the HUD and hands the breed list its levels.</summary>
    public static void Wire(Hud hud, IReadOnlyList<Level> levels)
    {
        // Inactive objects are included because the cards' bodies, the state chips and the notes
        // start switched off; a hook under one of them would otherwise be passed over.
        foreach (var hook in hud.Manager.SceneObject.GetComponentsInChildren<IAuthoringHooks>(includeInactive: true))
        {
            hook.OnValidate();
        }

        // Adds to the list without clearing it, so a second call with the same Hud would enter
        // each level twice.
        hud.MyAnimals.levels.AddRange(levels);
        // Comes last, so that the check sees the purchases after the hooks have run.
        PurchaseWiring.Check(hud.Manager, hud.Menu);
    }
}
