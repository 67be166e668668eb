using System.Globalization;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Menus;
using Munchyard.Game.Properties;
using Munchyard.Game.Texts;

namespace Munchyard.Game.Seasons;

/// <summary>
/// The season card: the Ribbons held and what they add to income, the Ribbons starting a season now
/// would pay, the perks to spend them on, and the start of a new season, which asks once and only
/// once the last level is open. Its HUD button shows from then on (and in every later season, for the
/// perks) and glows while starting now would at least double the Ribbons held.
/// </summary>
public sealed class SeasonWindow : Card
{
    public readonly List<PerkRow> Perks = new();
    public Text? Heading;
    public Text? Held;
    public Text? Gain;

    /// <summary>How long the next season would take to earn today's income again, once worked out.</summary>
    public Text? Estimate;
    public Text? Question;
    public Text? Outcome;
    public SceneObject? Rows;
    public SceneObject? Confirm;
    public Button? NewSeason;
    public Button? StartSeason;
    public Button? KeepPlaying;
    public SceneObject? HelpersRow;

    /// <summary>The card, shorter by <see cref="HelpersHeight"/> while the helpers' row is hidden, so no gap is left.</summary>
    public RectTransform? CardRect;
    public float HelpersHeight;
    private float m_FullHeight;
    public SettingsSwitch? HelpersSwitch;
    public Text? HelpersNote;

    /// <summary>A perk button's face while its price is covered, and while it is not (or at the top).</summary>
    public Rgba OnColor = Rgba.Hex("#C2185B");
    public Rgba OffColor = Rgba.Hex("#8A8580");
    public Rgba StartColor = Rgba.Hex("#5DBB4A");

    /// <summary>The HUD button's glow.</summary>
    public SceneObject? Glow;

    private readonly List<(Button Button, Action Click)> m_Wired = new();
    private bool m_LastLevelOpen;
    private double m_DoublesEarned = double.NaN;
    private double m_DoublesAway = double.NaN;
    private double m_DoublesRibbons = double.NaN;
    private bool m_Doubles;

    /// <summary>The Cash meals have earned in all, counted as they land.</summary>
    public Func<double>? EarnedInAll { get; set; }

    /// <summary>The away earnings collected in all.</summary>
    public Func<double>? AwayInAll { get; set; }

    public Image? NewSeasonFace;

    /// <summary>Works out the estimate away from the frame; none shows no estimate.</summary>
    public ISeasonPreview? Preview { get; set; }

    /// <summary>What every open level earns a second now, the figure under the counter.</summary>
    public Func<double>? IncomeNow { get; set; }

    private double m_AskedFor;
    private bool m_Waiting;

    /// <summary>Whether a season may start: the last level is open.</summary>
    public Func<bool>? Available { get; set; }

    private SeasonState state() => SeasonState.Of(Scene);

    public double RibbonsToGain => state().RibbonsToGain(EarnedInAll?.Invoke() ?? 0d, AwayInAll?.Invoke() ?? 0d);

    /// <summary>Starting now would at least double the Ribbons held.</summary>
    public bool Doubles => RibbonsToGain is var gain && gain > 0d && gain >= state().Ribbons;

    // Asked every frame while the last level is open: worked out again only when the Cash earned,
    // the away earnings or the Ribbons held have changed since.
    private bool doublesNow()
    {
        var earned = EarnedInAll?.Invoke() ?? 0d;
        var away = AwayInAll?.Invoke() ?? 0d;
        var ribbons = state().Ribbons;
        if (earned != m_DoublesEarned || away != m_DoublesAway || ribbons != m_DoublesRibbons)
        {
            m_DoublesEarned = earned;
            m_DoublesAway = away;
            m_DoublesRibbons = ribbons;
            var gain = state().RibbonsToGain(earned, away);
            m_Doubles = gain > 0d && gain >= ribbons;
        }

        return m_Doubles;
    }

    public override void Start()
    {
        GameTexts.Of(Scene).Changed.AddListener(Refresh);
        wire(dim?.SceneObject.GetComponent<Button>(), Close);
        wire(NewSeason, () => ShowConfirm(true));
        wire(KeepPlaying, () => ShowConfirm(false));
        wire(StartSeason, Begin);
        wire(HelpersSwitch?.SceneObject.GetComponent<Button>(), SwitchHelpers);
        foreach (var row in Perks)
        {
            var perk = row.Perk;
            wire(row.Buy, () => Buy(perk));
        }
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Preview?.Drop();
        foreach (var (button, click) in m_Wired)
        {
            button.OnClick.RemoveListener(click);
        }
    }

    public override void Update()
    {
        // Once open the last level stays open (a new season builds a new scene): asked until then.
        m_LastLevelOpen = m_LastLevelOpen || Available?.Invoke() == true;
        var available = m_LastLevelOpen;
        var shown = available || state().Season > 1 || state().Ribbons > 0d;
        if (opener is not null && opener.SceneObject.ActiveSelf != shown)
        {
            opener.SceneObject.SetActive(shown);
        }

        var glow = available && doublesNow();
        if (Glow is not null && Glow.ActiveSelf != glow)
        {
            Glow.SetActive(glow);
        }

        if (m_Waiting && Preview?.Answer is { } answer)
        {
            m_Waiting = false;
            m_Estimate = answer;
            showEstimate();
        }
    }

    private SeasonEstimate? m_Estimate;

    private void showEstimate()
    {
        var texts = GameTexts.Of(Scene).Current;
        set(Estimate, m_Waiting ? texts.Get("season-estimate-working") : m_Estimate is { } e ? Preview?.Describe(e, texts, ShownNumbers.Text(m_AskedFor) + "$") ?? "" : "");
    }

    protected override void OnClosing()
    {
        base.OnClosing();
        if (m_Waiting)
        {
            m_Waiting = false;
            Preview?.Drop();
        }
    }

    /// <summary>Spends Ribbons on the perk's next level, and keeps it in the save at once.</summary>
    public bool Buy(Perk perk)
    {
        if (!state().TryBuy(perk))
        {
            return false;
        }

        state().Save(Scene.Preferences);
        Scene.Preferences.Flush();
        Refresh();
        return true;
    }

    /// <summary>The helpers on or off, as the settings card's row does; kept in the save.</summary>
    public void SwitchHelpers()
    {
        state().SwitchHelpers();
        Refresh();
    }

    /// <summary>The player confirmed: the host ends this season and builds the next.</summary>
    public void Begin()
    {
        if (Available?.Invoke() != true)
        {
            return;
        }

        Close();
        state().RequestStart();
    }

    public void ShowConfirm(bool show)
    {
        Rows?.SetActive(!show);
        Confirm?.SetActive(show);
        Refresh();
    }

    public void Refresh()
    {
        var s = state();
        var gain = RibbonsToGain;
        var texts = GameTexts.Of(Scene).Current;
        set(Heading, texts.Get("season-heading", TextArg.Count("season", s.Season)));
        set(Held, texts.Get("season-held", TextArg.Count("ribbons", s.Ribbons), TextArg.Text("shown", ShownNumbers.Count(s.Ribbons)), TextArg.Text("share", share(s.Ribbons))));
        var available = Available?.Invoke() == true;
        set(Gain, available
            ? texts.Get("season-gain", TextArg.Count("ribbons", gain), TextArg.Text("shown", ShownNumbers.Count(gain)), TextArg.Text("share", share(s.Ribbons + gain)))
            : texts.Get("season-locked"));
        if (NewSeason is not null)
        {
            NewSeason.Interactable = available;
        }

        if (NewSeasonFace is not null)
        {
            NewSeasonFace.Color = available ? StartColor : OffColor;
        }

        set(Question, texts.Get("season-question", TextArg.Count("season", s.Season + 1)));
        set(Outcome, texts.Get("season-outcome", TextArg.Count("ribbons", gain), TextArg.Text("shown", ShownNumbers.Count(gain))));
        HelpersRow?.SetActive(s.HasHelpers);
        if (CardRect is not null)
        {
            m_FullHeight = m_FullHeight > 0f ? m_FullHeight : CardRect.SizeDelta.Y;
            CardRect.SizeDelta = new System.Numerics.Vector2(CardRect.SizeDelta.X, m_FullHeight - (s.HasHelpers ? 0f : HelpersHeight));
        }
        HelpersSwitch?.Set(s.HelpersOn);
        set(HelpersNote, DescribeHelpers(s, texts));
        showEstimate();
        foreach (var row in Perks)
        {
            var level = s.LevelOf(row.Perk);
            row.Line.Value = texts.Get("season-perk-line", TextArg.Text("perk", texts.Get("perk-" + row.Perk.Id)), TextArg.Count("level", level), TextArg.Count("top", row.Perk.Top));
            var price = row.Perk.PriceOfNext(level);
            row.Price.Value = price is { } p ? texts.Get("season-price", TextArg.Text("price", ShownNumbers.Count(p))) : texts.Get("season-max");
            var affordable = price is { } q && s.Ribbons >= q;
            row.Buy.Interactable = affordable;
            row.Face.Color = affordable ? OnColor : OffColor;
        }
    }

    protected override void OnOpening()
    {
        Rows?.SetActive(true);
        Confirm?.SetActive(false);
        Refresh();
        // Asked afresh at each opening: the answer is for starting now.
        m_Estimate = null;
        // With nothing earned a second there is nothing to be back at.
        m_AskedFor = Available?.Invoke() == true ? IncomeNow?.Invoke() ?? 0d : 0d;
        if (m_AskedFor > 0d && Preview is not null)
        {
            m_Waiting = true;
            Preview.Ask(m_AskedFor);
        }

        showEstimate();
    }

    /// <summary>What the helpers' switch means now, for its rows: how often each bought helper presses.</summary>
    public static string DescribeHelpers(SeasonState? state, Localizer texts)
    {
        var animal = state?.HelperEvery(PerkEffect.AnimalHelper);
        var merge = state?.HelperEvery(PerkEffect.MergeHelper);
        if (animal is null && merge is null)
        {
            return texts.Get("helpers-none");
        }

        if (state?.HelpersOn != true)
        {
            return texts.Get("helpers-off");
        }

        var a = TextArg.Text("animal", seconds(animal));
        var m = TextArg.Text("merge", seconds(merge));
        return animal is null ? texts.Get("helpers-merge", m) : merge is null ? texts.Get("helpers-animal", a) : texts.Get("helpers-both", a, m);
    }

    private static string seconds(double? value) => value is { } v ? v.ToString("0.#", CultureInfo.InvariantCulture) : "";

    private string share(double ribbons) =>
        string.Create(CultureInfo.InvariantCulture, $"{(state().Rules.IncomeFactor(ribbons) - 1d) * 100d:0.#}%");

    private static void set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    private void wire(Button? button, Action click)
    {
        if (button is null)
        {
            return;
        }

        button.OnClick.AddListener(click);
        m_Wired.Add((button, click));
    }
}
