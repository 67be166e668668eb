using Munchyard.Content.Play;
using Munchyard.Desktop.Ui;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Storage;
using Munchyard.Engine.UI;
using Munchyard.Game.Away;
using Munchyard.Game.Levels;
using Munchyard.Game.Tests;
using Munchyard.Game.UI;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>
/// Every text the interface draws, in every state of the buttons and with every card open, stands
/// out from what is drawn behind it by at least 4.5 to 1, and none is drawn under 11 pixels at any
/// window size the game allows. Colours are taken as the renderer paints them (greyed, at their
/// opacity, over the boxes before them); an outlined text is read against its outline.
/// </summary>
public sealed class HudReadabilityTests
{
    private const double LeastContrast = 4.5;
    private const float LeastPixels = 11f;

    /// <summary>Window sizes at the edges of what the game allows, and the common ones between.</summary>
    public static TheoryData<int, int> Sizes => new()
    {
        { Desktop.Settings.WindowSettings.MinWidth, Desktop.Settings.WindowSettings.MinHeight },
        { 540, 960 },
        { 1280, 800 },
        { 800, 1280 },
        { 1920, 1080 },
    };

    /// <summary>A game on a save of the given keys, every breed of the first level met.</summary>
    internal static PlaySession Start(params (string Key, object Value)[] saved)
    {
        var store = new MemoryPreferenceStore();
        foreach (var breed in new[] { "Chick", "Duckling", "Bunny", "Piglet", "Lamb" })
        {
            store.SetInt(breed + "_Unlocked", 1);
        }

        foreach (var (key, value) in saved)
        {
            if (value is int i)
            {
                store.SetInt(key, i);
            }
            else
            {
                store.SetString(key, (string)value);
            }
        }

        return new PlaySession(store);
    }

    private static void run(PlaySession game, float seconds)
    {
        for (var t = 0f; t < seconds; t += PlaySession.Frame)
        {
            game.Step();
        }
    }

    /// <summary>The game in each state worth reading: the buttons' words, each card, the refusal's bubble.</summary>
    private static IEnumerable<(string Name, PlaySession Game)> states()
    {
        var fresh = Start();
        yield return ("a new game: no animals yet, need 3 alike, grey prices", fresh);

        var over = Start((TestKeys.Farm.Animals, "22222"), (LevelPurchases.Speed.KeyIn(TestKeys.Farm), 11), (LevelPurchases.Income.KeyIn(TestKeys.Farm), 19), (TestKeys.Farm.Stages, 5), (TestKeys.CashBase, "1e9"));
        yield return ("full, max and every stage built, with Cash to spare", over);

        var buying = Start((TestKeys.Farm.Animals, "30000"), (TestKeys.CashBase, "5000"));
        yield return ("every price affordable", buying);
        buying.Menu.m_EnvironmentButton!.ButtonComponent!.OnClick.Invoke();
        buying.Menu.m_MergeButton!.ButtonComponent!.OnClick.Invoke();
        buying.Step();
        yield return ("building and merging", buying);

        var refused = Start((TestKeys.Farm.Animals, "10000"));
        refused.Menu.SpeedButton!.ButtonComponent!.OnRefused.Invoke();
        var speed = refused.Menu.SpeedButton.GetComponent<RectTransform>()!;
        var at = UiTree.GetCanvas(speed.SceneObject)!.CanvasToScreen(speed.GetCanvasRect());
        refused.Pointer.Position = new System.Numerics.Vector2(at.CenterX, at.CenterY);
        run(refused, 0.3f);
        yield return ("a refused press, the pointer resting on it", refused);

        var greeted = Start((TestKeys.Farm.Animals, "10000"));
        greeted.Menu.NewDogUnlockWindow!.Open(greeted.Levels.Current.Config.AvailableAnimals[1]);
        run(greeted, 1f);
        yield return ("the new-animal card", greeted);

        var listed = Start((TestKeys.Farm.Animals, "31000"));
        listed.Scene.FindFirstObjectByType<MyAnimalsWindow>(includeInactive: true)!.Open();
        run(listed, 1f);
        yield return ("the breed list", listed);

        var back = Start();
        back.Scene.FindFirstObjectByType<WelcomeBackWindow>(includeInactive: true)!.Open(new AwayCredit(TimeSpan.FromHours(9), TimeSpan.FromHours(8), 1234d), 12d, back.Cash);
        run(back, 1f);
        yield return ("the welcome-back window, capped", back);

        var settings = Start();
        var window = settings.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!;
        window.Port = new Port();
        window.Statistics = static () => "Time played: 1 h";
        window.Open();
        settings.Step();
        yield return ("the settings window", settings);
        window.ShowConfirm(true);
        settings.Step();
        yield return ("the reset question", settings);

        var unlock = Start((TestKeys.CashBase, "999"), (TestKeys.Farm.Animals, "10000"));
        unlock.Cash.AddBaseValue(1);
        run(unlock, 0.4f);
        yield return ("an unlock's banner", unlock);
    }

    /// <summary>Settings with a value in every row and the switches both ways.</summary>
    private sealed class Port : ISettingsPort
    {
        public string ValueOf(SettingsItem item) => item == SettingsItem.FrameCap ? "60 a second" : "80%";

        public bool IsOn(SettingsItem item) => item == SettingsItem.Mute;

        public void Choose(SettingsItem item)
        {
        }
    }

    [Fact]
    public void EveryTextStandsOutFromWhatIsBehindItInEveryState()
    {
        var faults = new List<string>();
        var items = new List<UiDrawItem>();
        foreach (var (name, game) in states())
        {
            items.Clear();
            UiTree.CollectDrawList(game.Scene, items);
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].Graphic is not Text text || text.Chars.IsEmpty || text.Chars.IsWhiteSpace() || items[i].Alpha < 0.99f)
                {
                    continue;
                }

                // Behind a card's dim the HUD rests on purpose: what is read is the card.
                if (dimmed(items, i))
                {
                    continue;
                }

                var ratio = contrast(items, i, text);
                if (ratio < LeastContrast)
                {
                    faults.Add($"{name}: \"{text.Value}\" ({text.SceneObject.Name} under {text.Transform.Parent?.SceneObject.Name}) at {ratio:F2}:1");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void NoTextIsDrawnUnderElevenPixelsAtAnAllowedWindowSize(int width, int height)
    {
        var game = Start((TestKeys.Farm.Animals, "22222"));
        game.Scene.Screen.Width = width;
        game.Scene.Screen.Height = height;
        game.Step();
        var faults = new List<string>();
        foreach (var text in game.Scene.FindObjectsByType<Text>(includeInactive: true))
        {
            var canvas = UiTree.GetCanvas(text.SceneObject);
            if (canvas is null)
            {
                continue;
            }

            // The least the renderer may shrink it to, at rest (cards grown in, labels at their size).
            var pixels = MathF.Min(text.MinFontSize, text.FontSize) * canvas.ScaleFactor;

            // Income labels shrink as more fly at once: the most crowded size counts.
            if (text.GetComponentInParent<IncomeText>() is not null)
            {
                pixels *= IncomeLabelCrowd.ScaleFor(int.MaxValue);
            }

            if (pixels < LeastPixels - 0.01f)
            {
                faults.Add($"{text.SceneObject.Name} under {text.Transform.Parent?.SceneObject.Name}: {pixels:F1} px");
            }
        }

        Assert.True(faults.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", faults.Distinct()));
    }

    /// <summary>Whether a box drawn after the item covers the whole screen: a card's dim.</summary>
    private static bool dimmed(List<UiDrawItem> items, int index)
    {
        var screen = items[index].Canvas.CanvasToScreen(new RectF(0f, 0f, items[index].Canvas.Size.X, items[index].Canvas.Size.Y));
        for (var j = index + 1; j < items.Count; j++)
        {
            var r = items[j].ScreenRect;
            if (items[j].Graphic is Image { Sprite: null } && items[j].Alpha > 0.1f
                && r.X <= screen.X + 1f && r.Y <= screen.Y + 1f && r.Width >= screen.Width - 2f && r.Height >= screen.Height - 2f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The text's colour against its outline, or against the boxes drawn before it under its middle, over black and over white.</summary>
    private static double contrast(List<UiDrawItem> items, int index, Text text)
    {
        var grey = ReferenceEquals(text.Material, UiMaterial.Desaturated);
        var fore = paint(text.Color, grey);
        if (text.Outline is { } outline)
        {
            return ratio(fore, paint(outline, grey));
        }

        var rect = items[index].ScreenRect;
        var x = rect.X + (rect.Width * 0.5f);
        var y = rect.Y + (rect.Height * 0.5f);
        var worst = double.MaxValue;
        foreach (var scene in new[] { (0d, 0d, 0d), (1d, 1d, 1d) })
        {
            var back = scene;
            var front = fore;
            for (var j = 0; j < items.Count; j++)
            {
                // The flying coins and confetti pass over everything for a moment: not a background.
                if (j == index || items[j].Graphic is not Image { Sprite: null } box || box.GetComponentInParent<Game.Feedback.HudParticles>() is not null)
                {
                    continue;
                }

                var r = items[j].ScreenRect;
                if (x < r.X || x > r.X + r.Width || y < r.Y || y > r.Y + r.Height)
                {
                    continue;
                }

                // A box before the text is behind it; one after (a veil) lies over both.
                var c = paint(box.Color, ReferenceEquals(box.Material, UiMaterial.Desaturated));
                var a = (double)items[j].Alpha;
                back = over(back, c, a);
                if (j > index)
                {
                    front = over(front, c, a);
                }
            }

            worst = Math.Min(worst, ratio(front, back));
        }

        return worst;
    }

    private static (double R, double G, double B) over((double R, double G, double B) under, (double R, double G, double B) c, double a) =>
        (mix(under.R, c.R, a), mix(under.G, c.G, a), mix(under.B, c.B, a));

    private static double mix(double under, double over, double alpha) => (under * (1d - alpha)) + (over * alpha);

    /// <summary>A colour as the renderer paints it, in 0..1 per channel.</summary>
    private static (double R, double G, double B) paint(Rgba c, bool grey)
    {
        if (grey)
        {
            var g = UiPaint.Grey(c) / 255d;
            return (g, g, g);
        }

        return (c.R / 255d, c.G / 255d, c.B / 255d);
    }

    private static double ratio((double R, double G, double B) a, (double R, double G, double B) b)
    {
        var la = luminance(a);
        var lb = luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double luminance((double R, double G, double B) c) => (0.2126 * linear(c.R)) + (0.7152 * linear(c.G)) + (0.0722 * linear(c.B));

    private static double linear(double v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
