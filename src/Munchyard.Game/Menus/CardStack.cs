using Munchyard.Engine.Scene;

namespace Munchyard.Game.Menus;

/// <summary>
/// The cards that show, bottom to top: the last one opened is drawn above the others and the whole
/// HUD, and its dim takes every press; Esc closes the top open card. A closing card stays in the
/// stack, with its dim, until it is gone.
/// </summary>
public sealed class CardStack
{
    private readonly List<Card> m_Showing = new();
    private int m_NextTicket;
    private int m_NextShown;

    /// <summary>The cards that show, bottom to top, the closing ones included.</summary>
    public IReadOnlyList<Card> Showing => m_Showing;

    /// <summary>The top-most open card, or none.</summary>
    public Card? Top
    {
        get
        {
            for (var i = m_Showing.Count - 1; i >= 0; i--)
            {
                if (m_Showing[i].IsOpen)
                {
                    return m_Showing[i];
                }
            }

            return null;
        }
    }

    /// <summary>Puts a card on top and draws it last among its siblings, so it comes above the rest.</summary>
    public void Push(Card card)
    {
        m_Showing.Remove(card);
        m_Showing.Add(card);
        card.Transform.SetAsLastSibling();
    }

    /// <summary>Closes the top open card; false when none is open.</summary>
    public bool Pop()
    {
        var top = Top;
        top?.Close();
        return top is not null;
    }

    /// <summary>Whether a showing card's dim lies over the element: it is neither in that card nor in one above it.</summary>
    public bool IsCovered(SceneObject element)
    {
        for (var i = m_Showing.Count - 1; i >= 0; i--)
        {
            var card = m_Showing[i];
            if (element.Transform.IsChildOf(card.Transform))
            {
                return false;
            }

            if (card.dim is not null)
            {
                return true;
            }
        }

        return false;
    }

    internal void Remove(Card card) => m_Showing.Remove(card);

    /// <summary>
    /// A place in the line of moments (an unlock, a new breed) that came while a card showed: each
    /// shows once no card does, in the order they came, one after the other.
    /// </summary>
    public int Defer() => m_NextTicket++;

    /// <summary>Whether the moment holding this place may show now: no card shows and every earlier one has.</summary>
    public bool MayShow(int ticket) => m_Showing.Count == 0 && ticket == m_NextShown;

    /// <summary>The moment holding this place has shown; the next may.</summary>
    public void Shown(int ticket)
    {
        if (ticket == m_NextShown)
        {
            m_NextShown++;
        }
    }

    /// <summary>Whether a card shows or a kept moment still waits: a new moment joins the line.</summary>
    public bool MustWait => m_Showing.Count > 0 || m_NextShown < m_NextTicket;
}
