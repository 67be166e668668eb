using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Texts;

namespace Munchyard.Game.UI;

/// <summary>
/// Tells on a purchase button why a click would buy nothing: a word on a chip in the price's place
/// (the button greyed when the purchase is over), or the plain price when only Cash decides. It changes what the button
/// shows, never when it clicks or what it charges. Every rule of that choice lives in the purchase's entry of the table (<see cref="Levels.LevelPurchase.StateOf"/>).
/// </summary>
public sealed class PurchaseStateView : Component
{
    public UpgradeButton? button;

    /// <summary>The price's label, hidden while a word stands in its place.</summary>
    public SceneObject? price;

    /// <summary>The chip that carries the word.</summary>
    public SceneObject? chip;
    public Text? word;

    /// <summary>A note over the level line for a purchase still sold that does nothing yet; the price stays.</summary>
    public SceneObject? note;

    /// <summary>The note's two lines: a narrow button holds the phrase only broken in two.</summary>
    public Text? noteWord;
    public Text? noteMore;

    /// <summary>
    /// The price's text, drawn the other way round while Cash falls short (<see cref="shortColor"/> inside
    /// <see cref="shortOutline"/>: dark in light, where it is light in dark), so that a price out of reach differs in
    /// more than the grey of its button.
    /// </summary>
    public Text? priceText;
    public Rgba shortColor;
    public Rgba shortOutline;

    private PurchaseState m_Shown = PurchaseState.Price;
    private bool m_Short;
    private bool m_Kept;
    private Rgba m_PriceColor;
    private Rgba? m_PriceOutline;

    public PurchaseState State => m_Shown;

    /// <summary>The word shown for a state; the price state shows the price instead.</summary>
    public static string Word(PurchaseState state, Localizer texts) => state switch
    {
        PurchaseState.Full => texts.Get("state-full"),
        PurchaseState.Max => texts.Get("state-max"),
        PurchaseState.NeedsThree => texts.Get("state-needs-three"),
        PurchaseState.Merging => texts.Get("state-merging"),
        PurchaseState.Building => texts.Get("state-building"),
        PurchaseState.Done => texts.Get("state-done"),
        PurchaseState.NoAnimals => texts.Get("state-no-animals"),
        _ => "",
    };

    /// <summary>What the button should say now, by its entry's rules. Cheap enough for every frame: no merge check is run, the bowl's last answer is used.</summary>
    public static PurchaseState Of(UpgradeButton button) =>
        button.Entry is { } purchase ? purchase.StateOf(button.ForLevel, button) : PurchaseState.Price;

    public override void OnEnable()
    {
        var changed = GameTexts.Of(Scene).Changed;
        if (!changed.HasListener(resay))
        {
            changed.AddListener(resay);
        }

        if (button is not null)
        {
            button.StateView = this;
        }

        WakeRow();
    }

    /// <summary>
    /// Looks again at the next frame, it and the other buttons of its row: a button's price, its
    /// clickable flag or the bowl's merge answer changed, and with them maybe a neighbour's reason.
    /// </summary>
    public void WakeRow()
    {
        var row = Transform.Parent;
        if (row is null)
        {
            WakeUpdate();
            return;
        }

        for (var i = 0; i < row.ChildCount; i++)
        {
            row.GetChild(i).SceneObject.GetComponent<PurchaseStateView>()?.WakeUpdate();
        }
    }

    // Asleep between the changes that wake it, so a quiet HUD costs nothing a frame; the two states
    // that end on a timer of the game (a merge, a stage's rest) keep it looking until they do.
    public override void Update()
    {
        var state = button is null ? PurchaseState.Price : Of(button);
        if (state != m_Shown)
        {
            apply(state);
        }

        var outOfReach = button is not null && !Replaces(state) && !button.IsClickable;
        if (outOfReach != m_Short)
        {
            paintPrice(outOfReach);
        }

        if (state is not (PurchaseState.Merging or PurchaseState.Building))
        {
            SleepUpdate();
        }
    }

    /// <summary>Whether the state stands in the price's place; a note leaves the price where it is.</summary>
    public static bool Replaces(PurchaseState state) => state is not (PurchaseState.Price or PurchaseState.NoAnimals);

    /// <summary>A purchase that is over: drawn grey even while Cash would let it click.</summary>
    public static bool IsOver(PurchaseState state) => state is PurchaseState.Full or PurchaseState.Max or PurchaseState.Done;

    private void resay() => apply(m_Shown);

    private void paintPrice(bool outOfReach)
    {
        if (priceText is null)
        {
            return;
        }

        // The price's own look, taken before it is first turned round.
        if (!m_Kept)
        {
            (m_PriceColor, m_PriceOutline, m_Kept) = (priceText.Color, priceText.Outline, true);
        }

        m_Short = outOfReach;
        priceText.Color = outOfReach ? shortColor : m_PriceColor;
        priceText.Outline = outOfReach ? shortOutline : m_PriceOutline;
    }

    private void apply(PurchaseState state)
    {
        m_Shown = state;
        var telling = Replaces(state);
        price?.SetActive(!telling);
        chip?.SetActive(telling);
        if (word is not null)
        {
            word.Value = telling ? Word(state, GameTexts.Of(Scene).Current) : "";
        }

        var noting = state == PurchaseState.NoAnimals;
        note?.SetActive(noting);
        var phrase = noting ? Word(state, GameTexts.Of(Scene).Current) : "";
        var split = phrase.LastIndexOf(' ');
        if (noteWord is not null)
        {
            noteWord.Value = split < 0 ? phrase : phrase[..split];
        }

        if (noteMore is not null)
        {
            noteMore.Value = split < 0 ? "" : phrase[(split + 1)..];
        }

        if (button is not null)
        {
            button.Muted = IsOver(state);
        }
    }
}
