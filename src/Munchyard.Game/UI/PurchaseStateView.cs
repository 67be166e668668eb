using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;

namespace Munchyard.Game.UI;

/// <summary>
/// Tells on a purchase button why a click would buy nothing: a word on a chip in the price's place
/// (the button greyed when the purchase is over), or the plain price when only Cash decides. It changes what the button
/// shows, never when it clicks or what it charges. Every rule of that choice lives in <see cref="Of"/>.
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

    private PurchaseState m_Shown = PurchaseState.Price;

    public PurchaseState State => m_Shown;

    /// <summary>The word shown for a state; the price state shows the price instead.</summary>
    public static string Word(PurchaseState state) => state switch
    {
        PurchaseState.Full => "Full",
        PurchaseState.Max => "Max",
        PurchaseState.NeedsThree => "Need 3 alike",
        PurchaseState.Merging => "Merging",
        PurchaseState.Building => "Building",
        PurchaseState.Done => "Done",
        PurchaseState.NoAnimals => "No animals yet",
        _ => "",
    };

    /// <summary>What the button should say now. Cheap enough for every frame: no merge check is run, the bowl's last answer is used.</summary>
    public static PurchaseState Of(UpgradeButton button)
    {
        var level = button.ForLevel;
        switch (button.Kind)
        {
            case PurchaseKind.Stage:
                if (level?.Environment is { MaxLevelReached: true })
                {
                    return PurchaseState.Done;
                }

                // Grey with Cash enough: the button rests while the new stage grows in.
                return !button.IsClickable && button.CashValue >= button.Cost ? PurchaseState.Building : PurchaseState.Price;
            default:
                return LevelPurchases.Of(button.Kind) is { } purchase ? purchase.StateOf(level, button) : PurchaseState.Price;
        }
    }

    public override void OnEnable()
    {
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

        if (state is not (PurchaseState.Merging or PurchaseState.Building))
        {
            SleepUpdate();
        }
    }

    /// <summary>Whether the state stands in the price's place; a note leaves the price where it is.</summary>
    public static bool Replaces(PurchaseState state) => state is not (PurchaseState.Price or PurchaseState.NoAnimals);

    /// <summary>A purchase that is over: drawn grey even while Cash would let it click.</summary>
    public static bool IsOver(PurchaseState state) => state is PurchaseState.Full or PurchaseState.Max or PurchaseState.Done;

    private void apply(PurchaseState state)
    {
        m_Shown = state;
        var telling = Replaces(state);
        price?.SetActive(!telling);
        chip?.SetActive(telling);
        if (word is not null)
        {
            word.Value = telling ? Word(state) : "";
        }

        var noting = state == PurchaseState.NoAnimals;
        note?.SetActive(noting);
        var phrase = noting ? Word(state) : "";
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
