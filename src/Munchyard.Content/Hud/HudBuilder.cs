using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.UI;

namespace Munchyard.Content.Hud;

/// <summary>
/// Lays out the HUD for a portrait window: the Cash counter on top, the level title under it, the
/// level arrows at the sides, the five purchase buttons along the bottom where a thumb reaches, the
/// breed list control, and the two pop-ups in the middle.
/// </summary>
internal static class HudBuilder
{
    private const float ButtonWidth = 100f;
    private const float ButtonHeight = 150f;
    private const float ButtonGap = 5f;

    public sealed record Hud(UIManager Manager, InGameMenu Menu, Template<ResourceView> CounterTemplate, MyAnimalsWindow MyAnimals);

    public static Hud Build(Scene scene, Transform parent, HudIcons icons, int breedRows)
    {
        var ui = scene.CreateObject("UI", parent);
        var manager = ui.AddComponent<UIManager>();
        var canvasObject = UiKit.Stretch(ui.Transform, "Screen_Space_Camera_Canvas");
        canvasObject.AddComponent<Canvas>();
        var world = UiKit.Stretch(ui.Transform, "World_Space_Canvas");
        world.AddComponent<Canvas>();

        var menuObject = UiKit.Stretch(canvasObject.Transform, "InGameMenu");
        menuObject.AddComponent<CanvasGroup>();
        var menu = menuObject.AddComponent<InGameMenu>();
        var hud = menuObject.Transform;

        // The Cash counter, then the title of the level under it.
        var counters = UiKit.Element(hud, "Resource_View_Group", new Vector2(0.5f, 1f), new Vector2(280f, 76f), new Vector2(0f, -18f), new Vector2(0.5f, 1f));
        counters.AddComponent<VerticalLayoutGroup>().Spacing = 8f;

        var title = UiKit.Element(hud, "LevelTitle", new Vector2(0.5f, 1f), new Vector2(360f, 40f), new Vector2(0f, -104f), new Vector2(0.5f, 1f));
        var titleLabel = title.AddComponent<LevelTitleLabel>();
        titleLabel.Label = UiKit.Label(title, "", 28f, UiKit.Cream, bold: true);
        titleLabel.Label.Outline = UiKit.Ink;

        // Level arrows at the sides, a little above the middle so the bowl stays clear.
        levelArrow<PreviousLevelButton>(hud, "PreviousLevelButton", "<", 0f, 44f);
        levelArrow<NextLevelButton>(hud, "NextLevelButton", ">", 1f, -44f);

        // The five purchases along the bottom.
        var bar = UiKit.Element(hud, "Purchases", new Vector2(0.5f, 0f), new Vector2((5f * ButtonWidth) + (4f * ButtonGap), ButtonHeight), new Vector2(0f, 14f), new Vector2(0.5f, 0f));
        var levelIcons = bar.AddComponent<LevelIcons>();
        levelIcons.AddAnimalIcon = purchase<AddAnimalButton>(bar.Transform, "AddAnimalButton", 0, "Animal", icons.AddAnimal, UiKit.Green);
        purchase<IncomeButton>(bar.Transform, "IncomeButton", 1, "Income", icons.Income, UiKit.Orange);
        purchase<SpeedButton>(bar.Transform, "SpeedButton", 2, "Speed", icons.Speed, UiKit.Sky);
        levelIcons.MergeIcon = purchase<MergeAnimalsButton>(bar.Transform, "MergeButton", 3, "Merge", icons.Merge, Rgba.Hex("#B86BE0"));
        purchase<EnvironmentButton>(bar.Transform, "EnvironmentButton", 4, "Decor", icons.Environment, Rgba.Hex("#3FB8A0"));

        // The breed list control, top left.
        var open = UiKit.Element(hud, "MyAnimalsButton", new Vector2(0f, 1f), new Vector2(84f, 84f), new Vector2(16f, -18f), new Vector2(0f, 1f));
        UiKit.Box(open, UiKit.Panel, 24f);
        open.AddComponent<Button>();
        var openIcon = UiKit.Element(open.Transform, "Icon", new Vector2(0.5f, 0.62f), new Vector2(56f, 50f), Vector2.Zero);
        UiKit.Picture(openIcon, icons.MyAnimals);
        var openText = UiKit.Element(open.Transform, "Label", new Vector2(0.5f, 0f), new Vector2(80f, 26f), new Vector2(0f, 6f), new Vector2(0.5f, 0f));
        UiKit.Label(openText, "Animals", 17f, UiKit.Ink, bold: true);
        var opener = open.AddComponent<OpenMyAnimals>();

        newBreedWindow(hud);
        var myAnimals = myAnimalsWindow(hud, breedRows);
        opener.Window = myAnimals;

        menu.IncomeTextTemplate = incomeLabel();
        return new Hud(manager, menu, counterTemplate(), myAnimals);
    }

    private static void levelArrow<T>(Transform hud, string name, string arrow, float side, float x)
        where T : UpgradeButton, new()
    {
        var o = UiKit.Element(hud, name, new Vector2(side, 0.58f), new Vector2(80f, 80f), new Vector2(x, 0f));
        UiKit.Box(o, UiKit.Panel, 40f);
        o.AddComponent<CanvasGroup>();
        o.AddComponent<Button>();
        var glyph = UiKit.Element(o.Transform, "Arrow", new Vector2(0.5f, 0.5f), new Vector2(80f, 80f), new Vector2(0f, 3f));
        UiKit.Label(glyph, arrow, 50f, UiKit.Ink, bold: true);
        // The unlock amount goes above the arrow: below it, it sat on the animals at the ring's side.
        var cost = UiKit.Element(o.Transform, "Upgrade_Cost", new Vector2(0.5f, 1f), new Vector2(84f, 34f), new Vector2(0f, 34f));
        var costText = UiKit.Label(cost, "", 24f, UiKit.Cream, bold: true);
        costText.Outline = UiKit.Ink;
        o.AddComponent<T>();
    }

    private static Image purchase<T>(Transform bar, string name, int index, string title, Sprite? icon, Rgba color)
        where T : UpgradeButton, new()
    {
        var x = (index * (ButtonWidth + ButtonGap)) + (ButtonWidth * 0.5f);
        var o = UiKit.Element(bar, name, new Vector2(0f, 0.5f), new Vector2(ButtonWidth, ButtonHeight), new Vector2(x, 0f));
        UiKit.Box(o, color, 20f);
        o.AddComponent<CanvasGroup>();
        o.AddComponent<Button>();
        var face = UiKit.Element(o.Transform, "Face", new Vector2(0.5f, 0.5f), new Vector2(ButtonWidth - 10f, ButtonHeight - 42f), new Vector2(0f, 16f));
        UiKit.Box(face, Rgba.Hex("#FFFFFF40"), 14f, raycast: false);
        var iconObject = UiKit.Element(o.Transform, "Icon", new Vector2(0.5f, 1f), new Vector2(60f, 54f), new Vector2(0f, -36f));
        var picture = UiKit.Picture(iconObject, icon);
        var label = UiKit.Element(o.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(ButtonWidth - 8f, 24f), new Vector2(0f, -76f));
        UiKit.Label(label, title, 20f, UiKit.Ink, bold: true);
        var level = UiKit.Element(o.Transform, "Level_Text", new Vector2(0.5f, 1f), new Vector2(ButtonWidth - 8f, 20f), new Vector2(0f, -98f));
        UiKit.Label(level, "", 16f, UiKit.Ink);
        var cost = UiKit.Element(o.Transform, "Upgrade_Cost", new Vector2(0.5f, 0f), new Vector2(ButtonWidth - 8f, 30f), new Vector2(0f, 18f));
        var costText = UiKit.Label(cost, "", 24f, UiKit.Cream, bold: true);
        costText.Outline = UiKit.Ink;
        o.AddComponent<T>();
        return picture;
    }

    private static void newBreedWindow(Transform hud)
    {
        var o = UiKit.Stretch(hud, "NewDogUnlockWindow");
        var group = o.AddComponent<CanvasGroup>();
        group.Interactable = false;
        var window = o.AddComponent<NewDogUnlockWindow>();
        var background = UiKit.Stretch(o.Transform, "Background");
        window.backgroundImage = UiKit.Box(background, Rgba.Hex("#00000080"), 0f);
        window.backgroundImage.Enabled = false;

        var motion = UiKit.Element(o.Transform, "Motion", new Vector2(0.5f, 0.52f), new Vector2(400f, 480f), Vector2.Zero);
        motion.Transform.LocalScale = Vector3.Zero;
        UiKit.Box(motion, UiKit.Cream, 32f);
        var header = UiKit.Element(motion.Transform, "Header", new Vector2(0.5f, 1f), new Vector2(360f, 50f), new Vector2(0f, -44f));
        UiKit.Label(header, "New animal!", 40f, UiKit.Orange, bold: true).Outline = UiKit.Ink;
        var icon = UiKit.Element(motion.Transform, "Icon", new Vector2(0.5f, 0.55f), new Vector2(230f, 210f), Vector2.Zero);
        window.iconImage = UiKit.Picture(icon, null);
        var nameObject = UiKit.Element(motion.Transform, "Name", new Vector2(0.5f, 0f), new Vector2(360f, 50f), new Vector2(0f, 128f));
        window.nameText = UiKit.Label(nameObject, "", 42f, UiKit.Ink, bold: true);
        var income = UiKit.Element(motion.Transform, "Income", new Vector2(0.5f, 0f), new Vector2(360f, 40f), new Vector2(0f, 82f));
        window.dataText = UiKit.Label(income, "", 32f, UiKit.Green, bold: true);
        var hint = UiKit.Element(motion.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(360f, 30f), new Vector2(0f, 34f));
        UiKit.Label(hint, "per meal  ·  tap to continue", 20f, UiKit.Ink);
        window.group = group;
        window.motionTransform = motion.Transform;
        motion.SetActive(false);
    }

    private static MyAnimalsWindow myAnimalsWindow(Transform hud, int breedRows)
    {
        var o = UiKit.Stretch(hud, "MyAnimalsWindow");
        var window = o.AddComponent<MyAnimalsWindow>();
        var motion = UiKit.Stretch(o.Transform, "Motion");
        motion.Transform.LocalScale = Vector3.Zero;
        UiKit.Box(UiKit.Stretch(motion.Transform, "Dim"), Rgba.Hex("#00000080"), 0f);
        const int columns = 5;
        var rows = (breedRows + columns - 1) / columns;
        const float cardWidth = 92f;
        const float cardHeight = 142f;
        var panelWidth = (columns * cardWidth) + ((columns + 1) * 6f);
        var panelHeight = 90f + (rows * (cardHeight + 8f)) + 50f;
        var panel = UiKit.Element(motion.Transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(panelWidth, panelHeight), Vector2.Zero);
        UiKit.Box(panel, UiKit.Cream, 30f);
        var title = UiKit.Element(panel.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(panelWidth, 50f), new Vector2(0f, -40f));
        UiKit.Label(title, "My animals", 38f, UiKit.Orange, bold: true).Outline = UiKit.Ink;
        var hint = UiKit.Element(panel.Transform, "Hint", new Vector2(0.5f, 0f), new Vector2(panelWidth, 28f), new Vector2(0f, 24f));
        UiKit.Label(hint, "tap to close", 20f, UiKit.Ink);

        for (var i = 0; i < breedRows; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var x = 6f + (cardWidth * 0.5f) + (column * (cardWidth + 6f));
            var y = -80f - (cardHeight * 0.5f) - (row * (cardHeight + 8f));
            var card = UiKit.Element(panel.Transform, $"Row{i + 1}", new Vector2(0f, 1f), new Vector2(cardWidth, cardHeight), new Vector2(x, y));
            card.AddComponent<CanvasGroup>();
            UiKit.Box(card, Rgba.Hex("#FFFFFF"), 16f, raycast: false);
            var container = card.AddComponent<MyAnimalContainer>();
            container._mainGroup = card.GetComponent<CanvasGroup>();
            var level = UiKit.Element(card.Transform, "Level", new Vector2(0.5f, 1f), new Vector2(cardWidth - 6f, 22f), new Vector2(0f, -14f));
            container.Level = UiKit.Label(level, "", 16f, UiKit.Ink, bold: true);
            var icon = UiKit.Element(card.Transform, "Icon", new Vector2(0.5f, 0.55f), new Vector2(80f, 70f), Vector2.Zero);
            container.Icon = UiKit.Picture(icon, null);
            var income = UiKit.Element(card.Transform, "Income", new Vector2(0.5f, 0f), new Vector2(cardWidth - 6f, 22f), new Vector2(0f, 34f));
            container.Income = UiKit.Label(income, "", 18f, UiKit.Green, bold: true);
            var amount = UiKit.Element(card.Transform, "Amount", new Vector2(0.5f, 0f), new Vector2(cardWidth - 6f, 22f), new Vector2(0f, 12f));
            amount.AddComponent<CanvasGroup>();
            container._animalAmountGroup = amount.GetComponent<CanvasGroup>();
            container.AnimalAmount = UiKit.Label(amount, "", 18f, UiKit.Ink, bold: true);
            window._myAnimalContainers.Add(container);
        }

        window.motionTransform = motion.Transform;
        motion.SetActive(false);
        return window;
    }

    private static Template<IncomeText> incomeLabel() => new("IncomeText", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(220f, 48f);
        var label = root.AddComponent<IncomeText>();
        var text = UiKit.Label(root, "", 34f, Rgba.Hex("#FFD84A"), bold: true);
        text.Outline = UiKit.Ink;
        label.incomeText = text;
        return label;
    });

    private static Template<ResourceView> counterTemplate() => new("ResourceView", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(280f, 76f);
        UiKit.Box(root, UiKit.Panel, 38f, raycast: false);
        var icon = UiKit.Element(root.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(62f, 62f), new Vector2(44f, 0f));
        UiKit.Picture(icon, null);
        var text = UiKit.Element(root.Transform, "Text", new Vector2(0.5f, 0.5f), new Vector2(190f, 60f), new Vector2(30f, 0f));
        UiKit.Label(text, "", 44f, UiKit.Ink, bold: true);
        var view = root.AddComponent<ResourceView>();
        ((IAuthoringHooks)view).OnValidate();
        return view;
    });

    /// <summary>Runs the authoring wiring of every part of the HUD and hands the breed list its levels.</summary>
    public static void Wire(Hud hud, IReadOnlyList<Level> levels)
    {
        foreach (var hook in hud.Manager.SceneObject.GetComponentsInChildren<IAuthoringHooks>(includeInactive: true))
        {
            hook.OnValidate();
        }

        hud.MyAnimals.levels.AddRange(levels);
    }
}
