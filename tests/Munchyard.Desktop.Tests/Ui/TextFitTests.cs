/*
 * Plays the game into a series of states for each language code and reports the texts that would
 * still be cut at their smallest size. The states iterator starts sessions from saved values,
 * opens cards or presses buttons, and steps the game so the layout follows. For each state the
 * test collects the draw list, leaves out what cannot be read, and has overflow measure the rest
 * with the same TextFit choice the renderer's rules rest on. Sessions are yielded while still in
 * use, so each state must be measured before the next one is asked for.
 */
using Munchyard.Content;
using Munchyard.Content.Play;
using Munchyard.Content.Texts;
using Munchyard.Desktop.Ui;
using Munchyard.Engine.Storage;
using Munchyard.Engine.UI;
using Munchyard.Game.Away;
using Munchyard.Game.Core;
using Munchyard.Game.Goals;
using Munchyard.Game.Levels;
using Munchyard.Game.Seasons;
using Munchyard.Game.Tests;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;

namespace Munchyard.Desktop.Tests.Ui;

/// <summary>
/// In every language and the test one, the HUD in each state and every card laid out: each text fits its
/// box at the smallest size it may shrink to, measured in the game's own faces as the renderer measures
/// it, so none is cut at the box's sides. A failure names the language, the state, the text and its box.
/// </summary>
public sealed class TextFitTests
{
    /// <summary>
    /// Both faces are rasterised once, on first use, and shared by the cases of every language. A
    /// missing face throws, since widths measured in some other face would prove nothing.
    /// </summary>
    private static readonly Lazy<(FontGlyphs Regular, FontGlyphs Bold)> s_Fonts = new(() =>
        (UiFont.RasteriseForMeasuring(FontFiles.RegularPath) ?? throw new InvalidOperationException("no regular face"),
         UiFont.RasteriseForMeasuring(FontFiles.BoldPath) ?? throw new InvalidOperationException("no bold face")));

    /// <summary>
    /// Shipped languages are read from the catalogues, so a newly shipped one is tested without a
    /// change here. The test language is added by its own code.
    /// </summary>
    public static TheoryData<string> Codes
    {
        get
        {
            var codes = new TheoryData<string>();
            foreach (var language in Catalogues.Shipped.All)
            {
                codes.Add(language.Code);
            }

            codes.Add(Catalogues.PseudoCode);
            return codes;
        }
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryTextFitsItsBoxInTheHudAndEveryCard(string code)
    {
        // Faults are gathered and asserted once at the end, so a single run names all the texts to
        // shorten in a language.
        var faults = new List<string>();
        var items = new List<UiDrawItem>();
        // Must stay a lazy walk: several states are the same session turned to another page.
        // Putting them in a list first would measure the last page under each page's name.
        foreach (var (state, game) in states(code))
        {
            // The list is reused, and items left from an earlier state would be measured again and
            // could count as a dim over this one.
            items.Clear();
            UiTree.CollectDrawList(game.Scene, items);
            foreach (var item in items)
            {
                if (item.Graphic is not Text text || text.Chars.IsEmpty || item.Alpha <= 0f || dimmed(items, item))
                {
                    continue;
                }

                if (overflow(text, item) is { } fault)
                {
                    faults.Add($"{code}, {state}: {fault}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>What is wrong with the text in its box, as the renderer would draw it; null when it fits.</summary>
    private static string? overflow(Text text, UiDrawItem item)
    {
        var rect = item.ScreenRect;
        // The rect is in screen pixels while font sizes are in canvas units, so sizes are
        // multiplied by this. A canvas factor of 2 and an item scale of 0.5 make a size of 20
        // units 20 pixels. The absolute value keeps a mirrored item's size positive.
        var pixelsPerUnit = item.Canvas.ScaleFactor * MathF.Abs(item.Scale.Y);
        if (rect.Width <= 0f || pixelsPerUnit <= 0f)
        {
            return null;
        }

        var font = text.Bold ? s_Fonts.Value.Bold : s_Fonts.Value.Regular;
        // The smallest size is never above the text's own: a minimum of 18 on a text of size 14
        // counts as 14.
        var smallest = MathF.Min(text.MinFontSize, text.FontSize) * pixelsPerUnit;
        // Width for each pixel of font size, so width grows in step with size: 10 at a size of 12
        // pixels needs 120 pixels.
        var wpp = font.WidthPerPixel(text.Value);
        // A break is looked for only where two lines are allowed. Otherwise the width is a filler
        // 0, and the flag passed to Choose says that there is no second line.
        var split = text.MaxLines >= 2 ? TextFit.BestBreak(text.Value, font.WidthPerPixel) : (-1, -1, 0f);
        var fit = TextFit.Choose(wpp, split.Item3, text.MaxLines >= 2, text.FontSize * pixelsPerUnit, smallest, rect.Width, rect.Height);
        return fit.Cut
            ? $"\"{text.Value}\" ({text.SceneObject.Name} under {text.Transform.Parent?.SceneObject.Name}) needs {wpp * smallest:F0} px at its smallest, its box is {rect.Width:F0}"
            + (text.MaxLines >= 2 ? $", {rect.Height:F0} tall" : "")
            : null;
    }

    // Behind a card's dim the HUD rests: what is read is the card.
    private static bool dimmed(List<UiDrawItem> items, UiDrawItem item)
    {
        var at = items.IndexOf(item);
        // Later items are drawn over earlier ones, so only those after this text can cover it. The
        // card's own words come after its dim and are still measured.
        for (var j = at + 1; j < items.Count; j++)
        {
            // The dim is known by its object's name and must be visible, both in the item's alpha
            // and in its colour. Renaming such an object would bring the HUD behind the card back
            // into the check.
            if (items[j].Graphic is Image { SceneObject.Name: "Dim" or "Background" } dim && items[j].Alpha > 0f && dim.Color.A > 0)
            {
                return true;
            }
        }

        return false;
    }

    private static PlaySession start(string code, params (string Key, object Value)[] saved)
    {
        var store = new MemoryPreferenceStore();
        foreach (var breed in new[] { "Chick", "Duckling", "Bunny", "Piglet", "Lamb" })
        {
            store.SetInt(breed + "_Unlocked", 1);
        }

        // Written after the breeds' unlocks, so a saved pair with the same key wins, and before
        // the session is created on the store. A value that is neither an int nor a string fails
        // at the cast.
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

        return new PlaySession(store, GameContent.LoadGoals(GameContent.Load()), options: new PlayerOptions { Language = code });
    }

    private static void run(PlaySession game, float seconds)
    {
        // Steps in whole frames until the time is reached, so the last step may run slightly past
        // it.
        for (var t = 0f; t < seconds; t += PlaySession.Frame)
        {
            game.Step();
        }
    }

    private static IEnumerable<(string Name, PlaySession Game)> states(string code)
    {
        var fresh = start(code);
        yield return ("a new game", fresh);

        var over = start(code, (TestKeys.Farm.Animals, "22222"), (LevelPurchases.Speed.KeyIn(TestKeys.Farm), 11), (LevelPurchases.Income.KeyIn(TestKeys.Farm), 19), (TestKeys.Farm.Stages, 5), (TestKeys.CashBase, "1e9"));
        yield return ("full, max and every stage built", over);

        var buying = start(code, (TestKeys.Farm.Animals, "30000"), (TestKeys.CashBase, "5000"));
        buying.Menu.m_EnvironmentButton!.ButtonComponent!.OnClick.Invoke();
        buying.Menu.m_MergeButton!.ButtonComponent!.OnClick.Invoke();
        // The clicks are invoked directly, without the pointer; one step lets the game act on them
        // before the texts are measured.
        buying.Step();
        yield return ("building and merging", buying);

        // The fresh session only supplies the kinds of button. Each refusal gets a session of its
        // own, so that one button's state does not carry over to the next.
        foreach (var button in new UpgradeButton[] { fresh.Menu.SpeedButton!, fresh.Menu.AddAnimalButton!, fresh.Menu.m_MergeButton!, fresh.Menu.m_EnvironmentButton!, fresh.Menu.IncomeButton! })
        {
            var refused = start(code, (TestKeys.Farm.Animals, "12000"));
            var same = refused.Menu.GetComponentsInChildren<UpgradeButton>(includeInactive: true).First(b => b.Kind == button.Kind);
            same.ButtonComponent!.OnRefused.Invoke();
            var rect = same.GetComponent<RectTransform>()!;
            // The button's canvas rect is turned into screen pixels because the pointer's position
            // is in those; its centre puts the pointer on the button.
            var at = UiTree.GetCanvas(rect.SceneObject)!.CanvasToScreen(rect.GetCanvasRect());
            refused.Pointer.Position = new System.Numerics.Vector2(at.CenterX, at.CenterY);
            run(refused, 0.3f);
            yield return ($"a refused {button.Kind}, the pointer on it", refused);
        }

        var greeted = start(code, (TestKeys.Farm.Animals, "10000"));
        greeted.Menu.NewDogUnlockWindow!.Open(greeted.Levels.Current.Config.AvailableAnimals[3]);
        // Texts at zero alpha are skipped by the check, so the card gets a second of play to
        // appear before it is measured.
        run(greeted, 1f);
        yield return ("the new-animal card", greeted);

        var listed = start(code, (TestKeys.Farm.Animals, "31000"));
        listed.Scene.FindFirstObjectByType<MyAnimalsWindow>(includeInactive: true)!.Open();
        run(listed, 1f);
        yield return ("the breed list", listed);

        var back = start(code);
        back.Scene.FindFirstObjectByType<WelcomeBackWindow>(includeInactive: true)!.Open(new AwayCredit(TimeSpan.FromHours(9.99), TimeSpan.FromHours(7.99), 1234d), 12d, back.Cash);
        run(back, 1f);
        yield return ("the welcome-back window, capped", back);

        var settings = start(code);
        var window = settings.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!;
        window.Port = new LongestPort(GameTexts.Of(settings.Scene));
        window.Statistics = () => new Game.Stats.PlayStatistics().Describe(settings.Levels.Levels, GameTexts.Of(settings.Scene).Current);
        window.Open();
        run(settings, 1f);
        for (var page = 0; page < window.Pages.Count; page++)
        {
            // Pages count from 0 here and from 1 in the state's name. The step after each change
            // lets the page be laid out.
            window.ShowPage(page);
            settings.Step();
            yield return ($"the settings window, page {page + 1}", settings);
        }

        window.ShowConfirm(true);
        settings.Step();
        yield return ("the reset question", settings);

        var season = start(code);
        var card = season.Scene.FindFirstObjectByType<SeasonWindow>(includeInactive: true)!;
        card.Open();
        run(season, 1f);
        yield return ("the season card", season);
        card.ShowConfirm(true);
        season.Step();
        yield return ("the new season's question", season);

        var goals = start(code);
        var album = goals.Scene.FindFirstObjectByType<AchievementsWindow>(includeInactive: true)!;
        album.Open();
        run(goals, 1f);
        // The page is measured before it is turned, so the turn after the last page is not
        // measured at all.
        for (var page = 0; page < album.Pages; page++)
        {
            yield return ($"the achievements, page {page + 1}", goals);
            album.Turn(1);
            goals.Step();
        }

        // Starts at 999 and adds 1 during play, so 1,000 is reached while the session runs and not
        // on loading.
        var unlock = start(code, (TestKeys.CashBase, "999"), (TestKeys.Farm.Animals, "10000"));
        unlock.Cash.AddBaseValue(1);
        run(unlock, 0.4f);
        yield return ("an unlock's banner", unlock);
    }

    /// <summary>Every row at its longest value in the language: the words its settings can say.</summary>
    private sealed class LongestPort(GameTexts texts) : ISettingsPort
    {
        public string ValueOf(SettingsItem item)
        {
            var t = texts.Current;
            string[] said = item switch
            {
                SettingsItem.FrameCap => [t.Get("settings-uncapped"), t.Get("settings-per-second", TextArg.Count("count", 60))],
                SettingsItem.AwayEarnings => [new AwayConfig().Describe(true, t), new AwayConfig().Describe(false, t), new AwayConfig { CapHours = 0 }.Describe(true, t)],
                SettingsItem.Notation => [.. Enum.GetNames<Game.Core.Notation>().Select(n => t.Get("notation-" + n))],
                SettingsItem.Language => [.. texts.Languages.All.Select(l => l.Name)],
                SettingsItem.NotationSample => ["12,345,678,901 → 1.23e10"],
                _ => ["100%", t.Get("settings-on"), t.Get("settings-off")],
            };
            // Longest means most characters, not widest in pixels; on a tie the first wins.
            return said.MaxBy(s => s.Length)!;
        }

        public bool IsOn(SettingsItem item) => item == SettingsItem.Mute;

        /// <summary>
        /// Choosing a row does nothing, as the test only reads what the rows say.
        /// </summary>
        public void Choose(SettingsItem item)
        {
        }
    }
}
