using System.Text;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Bowl;
using Munchyard.Game.Feedback;
using Munchyard.Game.Goals;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;

namespace Munchyard.Game.Speech;

/// <summary>
/// Says the moments a player notices (a purchase, a refusal and why, a new breed, a level opened, an
/// achievement, the welcome back) and where the focus ring went, one short line each, in the words
/// the screen shows. Switched off it listens to nothing, so it costs nothing.
/// </summary>
public sealed class Announcer
{
    // A card of many cells (the breed list) is named by its first few words, not read out whole.
    private const int MostParts = 6;

    private readonly List<string> m_Parts = new();
    private readonly StringBuilder m_Line = new();
    private Scene? m_Scene;
    private Action<Moment>? m_OnMoment;
    private Action<SceneObject>? m_OnFocus;
    private bool m_On;

    /// <summary>The scene's announcer.</summary>
    public static Announcer Of(Scene scene)
    {
        var announcer = scene.Local<Announcer>();
        announcer.m_Scene ??= scene;
        return announcer;
    }

    /// <summary>Where the lines go.</summary>
    public ISpeaker? Speaker { get; set; }

    /// <summary>On: the moments and the focus are heard and said. Off by default.</summary>
    public bool Enabled
    {
        get => m_On;
        set
        {
            if (value == m_On)
            {
                return;
            }

            m_On = value;
            var moments = GameMoments.Of(m_Scene!).Raised;
            var focus = FocusRing.Of(m_Scene!).Moved;
            m_OnMoment ??= onMoment;
            m_OnFocus ??= onFocus;
            if (value)
            {
                moments.AddListener(m_OnMoment);
                focus.AddListener(m_OnFocus);
            }
            else
            {
                moments.RemoveListener(m_OnMoment);
                focus.RemoveListener(m_OnFocus);
            }
        }
    }

    /// <summary>What a moment says, or null for one that says nothing (a meal, a window).</summary>
    public string? LineFor(Moment moment)
    {
        var texts = GameTexts.Of(m_Scene!).Current;
        switch (moment.Kind)
        {
            case MomentKind.Purchase when moment.Source is UpgradeButton { Entry: { } bought }:
                return texts.Get("announce-bought", TextArg.Text("what", titleOf(bought, texts)), TextArg.Text("amount", cash(moment.Amount)));
            case MomentKind.Refused when moment.Source is UpgradeButton { Entry: { } refused } button:
                var state = button.StateView is not null ? PurchaseStateView.Of(button) : PurchaseState.Price;
                var why = RefusalAnswer.ReasonOf(button, state, texts);
                return why.Length > 0
                    ? texts.Get("announce-refused", TextArg.Text("what", titleOf(refused, texts)), TextArg.Text("why", why))
                    : texts.Get("announce-refused-plain", TextArg.Text("what", titleOf(refused, texts)));
            case MomentKind.NewBreed when moment.Source is Animal { AnimalData: { } breed }:
                return texts.Get("announce-new-breed", TextArg.Text("name", texts.Get("breed-" + breed.AssetName, breed.BreedName)));
            case MomentKind.LevelUnlocked when moment.Level is { } level:
                return texts.Get("announce-level-open", TextArg.Text("level", texts.Get("level-" + level.SceneObject.Name, level.SceneObject.Name)));
            case MomentKind.AchievementEarned when Achievements.Of(m_Scene!) is { } goals && moment.Index >= 0 && moment.Index < goals.Table.Achievements.Count:
                return texts.Get("announce-achievement", TextArg.Text("name", AchievementText.Name(goals.Table.Achievements[moment.Index], texts)));
            case MomentKind.AwayCredited:
                return texts.Get("announce-welcome-back", TextArg.Text("amount", cash(moment.Amount)));
            default:
                return null;
        }
    }

    /// <summary>
    /// What the focused element says: the words it shows, after those of the small row it stands in
    /// (the settings row's name and value); a bare sign says what it does; a purchase says whether it can buy.
    /// </summary>
    public string FocusLine(SceneObject element)
    {
        var texts = GameTexts.Of(m_Scene!).Current;
        m_Parts.Clear();
        if (element.Transform.Parent is { } row && isSmall(row))
        {
            wordsOf(row, element.Transform, texts);
        }

        wordsOf(element.Transform, null, texts);
        if (m_Parts.Count == 0 && element.GetComponent<ElementName>() is { } name)
        {
            m_Parts.Add(name.Value);
        }

        if (element.GetComponent<UpgradeButton>() is { } purchase && element.GetComponent<Button>() is { } button)
        {
            m_Parts.Add(texts.Get(button.Interactable && purchase.CashValue >= purchase.Cost ? "announce-can-buy" : "announce-cannot-buy"));
        }

        m_Line.Clear();
        for (var i = 0; i < m_Parts.Count && i < MostParts; i++)
        {
            m_Line.Append(i == 0 ? "" : ", ").Append(m_Parts[i]);
        }

        return m_Line.ToString();
    }

    private void onMoment(Moment moment)
    {
        if (LineFor(moment) is { } line)
        {
            Speaker?.Say(line);
        }
    }

    private void onFocus(SceneObject element) => Speaker?.Say(FocusLine(element));

    // A row, not a card or the whole HUD: its own words name what stands in it.
    private bool isSmall(Transform t)
    {
        if (UiTree.GetCanvas(t.SceneObject) is not { } canvas)
        {
            return false;
        }

        var r = canvas.CanvasToScreen(UiTree.GetCanvasRect(t));
        var screen = m_Scene!.Screen;
        return r.Width * r.Height * 4f < screen.Width * screen.Height;
    }

    // The shown words under t, in order, leaving out what lies under `skip` or another button.
    private void wordsOf(Transform t, Transform? skip, Localizer texts)
    {
        var o = t.SceneObject;
        if (t == skip || !o.ActiveInHierarchy || (skip is not null && o.GetComponent<Button>() is not null && t != skip.Parent))
        {
            return;
        }

        if (o.GetComponent<Text>() is { Enabled: true } text && text.Alpha * UiTree.GetGroupAlpha(o) > 0f && text.Value.Length > 0)
        {
            add(text.Value, texts);
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            wordsOf(t.GetChild(i), skip, texts);
        }
    }

    private void add(string shown, Localizer texts)
    {
        var words = shown.Replace('\n', ' ').Trim();
        foreach (var c in words)
        {
            if (char.IsLetterOrDigit(c))
            {
                m_Parts.Add(words);
                return;
            }
        }

        // A sign alone: what it does.
        var sign = words switch
        {
            "+" => "announce-more",
            "\u2212" or "-" => "announce-less",
            ">" => "announce-next",
            "<" => "announce-previous",
            _ => null,
        };

        if (sign is not null)
        {
            m_Parts.Add(texts.Get(sign));
        }
    }

    private static string titleOf(LevelPurchase purchase, Localizer texts) => texts.Get("purchase-" + purchase.Title, purchase.Title);

    private static string cash(double amount) => ShownNumbers.Text(amount) + "$";
}
