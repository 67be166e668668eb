using Munchyard.Game.Properties;
using Munchyard.Game.Texts;

namespace Munchyard.Game.UI;

/// <summary>
/// While buy max is asked for (Shift, or a press held long enough), a purchase button says how many a press would
/// buy in its level line ("Buy ×7") and what they cost together in its price's place ("1.2K$"): the two on one line
/// would not fit a narrow button. Otherwise the level and the price of one, as they were. It also times the press,
/// for the button to know a long one.
/// </summary>
public sealed class BuyMaxView : Engine.Scene.Component
{
    public UpgradeButton? button;

    private string m_CountText = "";
    private int m_CountSaid = -1;
    private Localizer? m_SaidIn;
    private readonly char[] m_Total = new char[NotationFormat.MaxLength + 1];
    private double m_PressedAt = -1d;
    private bool m_Showing;

    /// <summary>The press on the button has been held long enough to buy as many as it can.</summary>
    public bool LongPressed => m_PressedAt >= 0d && Scene.TimeAsDouble - m_PressedAt >= BuyMax.LongPressSeconds;

    /// <summary>Whether a press now buys as many as it can.</summary>
    public bool Asked => BuyMax.Of(Scene).ShiftHeld || LongPressed;

    public override void OnEnable()
    {
        if (button is not null)
        {
            button.MaxView = this;
        }
    }

    public override void Update()
    {
        if (button is null)
        {
            return;
        }

        // Seen one frame after the release at the latest, so the click of a long press still finds it long.
        if (button.ButtonComponent?.IsPressed == true)
        {
            if (m_PressedAt < 0d)
            {
                m_PressedAt = Scene.TimeAsDouble;
            }
        }
        else
        {
            m_PressedAt = -1d;
        }

        // A word in the price's place (Full, Max) says all there is to say.
        if (Asked && button.OffersBuyMax && button.ShowsCost && !(button.StateView is { } state && PurchaseStateView.Replaces(state.State)))
        {
            var count = button.Affordable(out var total);
            if (count == 0)
            {
                // Not even one: the price of one, greyed as ever.
                count = 1;
                total = button.Cost;
            }

            // Said again only when the count or the language changes.
            var texts = GameTexts.Of(Scene).Current;
            if (count != m_CountSaid || !ReferenceEquals(texts, m_SaidIn))
            {
                m_CountText = texts.Get("purchase-buy-max", TextArg.Count("count", count));
                (m_CountSaid, m_SaidIn) = (count, texts);
            }

            var chars = m_Total.AsSpan();
            var t = ShownNumbers.Write(total, chars);
            chars[t++] = '$';
            button.ShowBuyMax(m_CountText, chars[..t]);
            m_Showing = true;
        }
        else if (m_Showing)
        {
            m_Showing = false;
            button.ShowOne();
        }
    }
}
