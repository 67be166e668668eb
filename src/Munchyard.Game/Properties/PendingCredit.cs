namespace Munchyard.Game.Properties;

/// <summary>
/// An income on its way to a resource: credited when its label ends, or at quit if it is still in the
/// air, then reused for the next meal.
/// </summary>
internal sealed class PendingCredit
{
    private readonly Stack<PendingCredit> m_Pool;
    private readonly List<PendingCredit> m_InFlight;

    public PendingCredit(Stack<PendingCredit> pool, List<PendingCredit> inFlight)
    {
        m_Pool = pool;
        m_InFlight = inFlight;
        Credit = credit;
    }

    /// <summary>Where it stands in the list of credits in the air, so leaving it costs no search.</summary>
    public int InFlightIndex { get; set; } = -1;

    public HugeAdvancedProperty? Property { get; set; }

    public double Amount { get; set; }

    /// <summary>Cached once, so a meal allocates no delegate.</summary>
    public Action Credit { get; }

    /// <summary>Joins the credits in the air.</summary>
    public void Launch()
    {
        InFlightIndex = m_InFlight.Count;
        m_InFlight.Add(this);
    }

    private void credit()
    {
        // Once only: a label that ends after its credit was paid at quit pays nothing more.
        if (InFlightIndex < 0)
        {
            return;
        }

        var last = m_InFlight[^1];
        m_InFlight[InFlightIndex] = last;
        last.InFlightIndex = InFlightIndex;
        m_InFlight.RemoveAt(m_InFlight.Count - 1);
        InFlightIndex = -1;

        var property = Property;
        var amount = Amount;
        Property = null;
        m_Pool.Push(this);
        property?.AddBaseValue(amount);
    }
}
