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
    public Text? Question;
    public Text? Outcome;
    public SceneObject? Rows;
    public SceneObject? Confirm;
    public Button? NewSeason;
    public Button? StartSeason;
    public Button? KeepPlaying;

    /// <summary>A perk button's face while its price is covered, and while it is not (or at the top).</summary>
    public Rgba OnColor = Rgba.Hex("#C2185B");
    public Rgba OffColor = Rgba.Hex("#8A8580");
    public Rgba StartColor = Rgba.Hex("#5DBB4A");

    /// <summary>The HUD button's glow.</summary>
    public SceneObject? Glow;

    private readonly List<(Button Button, Action Click)> m_Wired = new();

    /// <summary>The Cash meals have earned in all, counted as they land.</summary>
    public Func<double>? EarnedInAll { get; set; }

    public Image? NewSeasonFace;

    /// <summary>Whether a season may start: the last level is open.</summary>
    public Func<bool>? Available { get; set; }

    private SeasonState state() => SeasonState.Of(Scene);

    public double RibbonsToGain => state().RibbonsToGain(EarnedInAll?.Invoke() ?? 0d);

    /// <summary>Starting now would at least double the Ribbons held.</summary>
    public bool Doubles => RibbonsToGain is var gain && gain > 0d && gain >= state().Ribbons;

    public override void Start()
    {
        GameTexts.Of(Scene).Changed.AddListener(Refresh);
        wire(dim?.SceneObject.GetComponent<Button>(), Close);
        wire(NewSeason, () => ShowConfirm(true));
        wire(KeepPlaying, () => ShowConfirm(false));
        wire(StartSeason, Begin);
        foreach (var row in Perks)
        {
            var perk = row.Perk;
            wire(row.Buy, () => Buy(perk));
        }
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var (button, click) in m_Wired)
        {
            button.OnClick.RemoveListener(click);
        }
    }

    public override void Update()
    {
        var available = Available?.Invoke() == true;
        var shown = available || state().Season > 1 || state().Ribbons > 0d;
        if (opener is not null && opener.SceneObject.ActiveSelf != shown)
        {
            opener.SceneObject.SetActive(shown);
        }

        var glow = available && Doubles;
        if (Glow is not null && Glow.ActiveSelf != glow)
        {
            Glow.SetActive(glow);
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
    }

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
