using Munchyard.Content.Play;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Engine.UI;
using Munchyard.Game.Levels;
using Munchyard.Game.Tests;
using Munchyard.Game.UI;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>
/// Every state a purchase button can show, and both ways of a switch, drawn in a real window and seen as a
/// deuteranope, a protanope and a tritanope would see them (Machado, Oliveira and Fernandes' matrices at full
/// severity, in linear light), and in grey: each pair of states of one button still differs, so none is told by
/// colour alone. With MUNCHYARD_COLOUR_SHOTS set to a folder, the frames are written there as each eye sees them.
/// </summary>
[Collection(OneWindowAtATime.Name)]
public sealed class ColourBlindStatesTests
{
    private const int Width = 540;
    private const int Height = 960;

    // A pixel differs when a channel moves this much; a pair of states when this share of the button's pixels does.
    private const int ChannelStep = 40;
    private const double LeastShare = 0.01;

    private static readonly (string Name, float[]? Matrix)[] s_Eyes =
    [
        ("deuteranopia", [0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f]),
        ("protanopia", [0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f]),
        ("tritanopia", [1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f]),
        ("grey", null),
    ];

    private static PlaySession start(params (string Key, object Value)[] saved)
    {
        var game = HudReadabilityTests.Start(saved);
        game.Scene.Screen.Width = Width;
        game.Scene.Screen.Height = Height;
        game.Step();
        return game;
    }

    /// <summary>Games that between them show every state of every button.</summary>
    private static IEnumerable<(string Name, PlaySession Game)> games()
    {
        yield return ("new", start());
        yield return ("short", start((TestKeys.Farm.Animals, "10000"), (TestKeys.CashBase, "0")));
        yield return ("over", start((TestKeys.Farm.Animals, "22222"), (LevelPurchases.Speed.KeyIn(TestKeys.Farm), 11), (LevelPurchases.Income.KeyIn(TestKeys.Farm), 19), (TestKeys.CashBase, "1e9")));
        var buying = start((TestKeys.Farm.Animals, "30000"), (TestKeys.CashBase, "5000"));
        yield return ("buying", buying);
        buying.Menu.m_MergeButton!.ButtonComponent!.OnClick.Invoke();
        buying.Step();
        buying.Step();
        yield return ("merging", buying);

        // No animal eats here, so no meal's Cash wakes the Decor button before its rest ends.
        var building = start((TestKeys.CashBase, "5000"));
        building.Menu.m_EnvironmentButton!.ButtonComponent!.OnClick.Invoke();
        building.Step();
        yield return ("building", building);
    }

    private static string stateOf(UpgradeButton button)
    {
        var state = PurchaseStateView.Of(button);
        return PurchaseStateView.Replaces(state) ? state.ToString() : $"{state}, {(button.IsClickable ? "affordable" : "short of Cash")}";
    }

    private static Rgba[] crop(Pixels frame, SceneObject o)
    {
        var rect = UiTree.GetCanvas(o)!.CanvasToScreen(o.GetComponent<RectTransform>()!.GetCanvasRect());
        // The control's own size about its centre, whatever scale a punch left it at.
        var size = o.GetComponent<RectTransform>()!.SizeDelta * UiTree.GetCanvas(o)!.ScaleFactor;
        var (w, h) = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        var (x0, y0) = ((int)MathF.Round(rect.CenterX - (w / 2f)), (int)MathF.Round(rect.CenterY - (h / 2f)));
        var pixels = new Rgba[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                pixels[(y * w) + x] = frame.At(Math.Clamp(x0 + x, 0, frame.Width - 1), Math.Clamp(y0 + y, 0, frame.Height - 1));
            }
        }

        return pixels;
    }

    private static float linear(byte c) => MathF.Pow(c / 255f, 2.2f);

    private static byte encoded(float c) => (byte)MathF.Round(MathF.Pow(Math.Clamp(c, 0f, 1f), 1f / 2.2f) * 255f);

    /// <summary>The colour as the eye sees it; grey is its luminance.</summary>
    public static Rgba Seen(Rgba c, float[]? m)
    {
        var (r, g, b) = (linear(c.R), linear(c.G), linear(c.B));
        if (m is null)
        {
            var y = encoded((0.2126f * r) + (0.7152f * g) + (0.0722f * b));
            return new Rgba(y, y, y);
        }

        return new Rgba(encoded((m[0] * r) + (m[1] * g) + (m[2] * b)), encoded((m[3] * r) + (m[4] * g) + (m[5] * b)), encoded((m[6] * r) + (m[7] * g) + (m[8] * b)));
    }

    private static double differing(Rgba[] a, Rgba[] b, float[]? eye)
    {
        var count = 0;
        for (var i = 0; i < a.Length; i++)
        {
            var (p, q) = (Seen(a[i], eye), Seen(b[i], eye));
            if (Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B))) > ChannelStep)
            {
                count++;
            }
        }

        return count / (double)a.Length;
    }

    [Fact]
    public void EveryStateOfAButtonAndEachWayOfASwitchStaysApartForEveryEyeAndInGrey()
    {
        using var window = new UiWindow(Width, Height);
        var shots = Environment.GetEnvironmentVariable("MUNCHYARD_COLOUR_SHOTS");
        var looks = new Dictionary<string, Dictionary<string, Rgba[]>>(StringComparer.Ordinal);
        foreach (var (name, game) in games())
        {
            var frame = window.Capture(game.Scene, UiKitSky);
            write(shots, name, frame);
            foreach (var entry in game.Menu.Purchases.Entries)
            {
                if (game.Menu.ButtonFor(entry) is { } button && button.SceneObject.ActiveInHierarchy)
                {
                    var states = looks.TryGetValue(entry.Title, out var seen) ? seen : looks[entry.Title] = new(StringComparer.Ordinal);
                    states.TryAdd(stateOf(button), crop(frame, button.SceneObject));
                }
            }
        }

        // The switches: the sound on, fullscreen off, in the same place on their rows.
        var settings = start();
        var card = settings.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!;
        card.Port = new OnlySound();
        card.Open();
        settings.Step();
        var cardFrame = window.Capture(settings.Scene, UiKitSky);
        write(shots, "settings", cardFrame);
        looks["switch"] = new(StringComparer.Ordinal)
        {
            ["on"] = crop(cardFrame, card.Switches[SettingsItem.Mute].SceneObject),
            ["off"] = crop(cardFrame, card.Switches[SettingsItem.Fullscreen].SceneObject),
        };

        // Every state the table names was drawn somewhere.
        var drawn = looks.Values.SelectMany(s => s.Keys).ToHashSet(StringComparer.Ordinal);
        foreach (var state in new[] { "Full", "Max", "NeedsThree", "Merging", "Building", "NoAnimals, short of Cash", "Price, affordable", "Price, short of Cash" })
        {
            Assert.Contains(state, drawn);
        }

        var faults = new List<string>();
        foreach (var (control, states) in looks)
        {
            var names = states.Keys.Order(StringComparer.Ordinal).ToList();
            for (var i = 0; i < names.Count; i++)
            {
                for (var j = i + 1; j < names.Count; j++)
                {
                    foreach (var (eye, matrix) in s_Eyes)
                    {
                        var share = differing(states[names[i]], states[names[j]], matrix);
                        if (share < LeastShare)
                        {
                            faults.Add($"{control}: '{names[i]}' and '{names[j]}' differ in {share:P1} of the pixels seen with {eye}");
                        }
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static readonly Rgba UiKitSky = new(120, 180, 230);

    private static void write(string? folder, string name, Pixels frame)
    {
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        Directory.CreateDirectory(folder);
        foreach (var (eye, matrix) in s_Eyes.Prepend(("normal", null!)))
        {
            var image = Raylib.GenImageColor(frame.Width, frame.Height, Color.Black);
            for (var y = 0; y < frame.Height; y++)
            {
                for (var x = 0; x < frame.Width; x++)
                {
                    var c = frame.At(x, y);
                    var s = eye == "normal" ? c : Seen(c, matrix);
                    Raylib.ImageDrawPixel(ref image, x, frame.Height - 1 - y, new Color(s.R, s.G, s.B, (byte)255));
                }
            }

            Raylib.ExportImage(image, Path.Combine(folder, $"{name.Replace(' ', '-')}-{eye}.png"));
            Raylib.UnloadImage(image);
        }
    }

    private sealed class OnlySound : ISettingsPort
    {
        public string ValueOf(SettingsItem item) => "";

        public bool IsOn(SettingsItem item) => item == SettingsItem.Mute;

        public void Choose(SettingsItem item)
        {
        }
    }
}
