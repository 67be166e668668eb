namespace Munchyard.Game.Properties;

/// <summary>An income on its way to a resource: credited when its label ends, then reused for the next meal.</summary>
internal sealed class PendingCredit
{
    private readonly Stack<PendingCredit> m_Pool;

    public PendingCredit(Stack<PendingCredit> pool)
    {
        m_Pool = pool;
        Credit = credit;
    }

    public HugeAdvancedProperty? Property { get; set; }

    public double Amount { get; set; }

    /// <summary>Cached once, so a meal allocates no delegate.</summary>
    public Action Credit { get; }

    private void credit()
    {
        var property = Property;
        var amount = Amount;
        Property = null;
        m_Pool.Push(this);
        property?.AddBaseValue(amount);
    }
}
