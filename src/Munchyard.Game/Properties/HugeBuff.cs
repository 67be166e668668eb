namespace Munchyard.Game.Properties;

/// <summary>An additive modifier of a <see cref="HugeAdvancedProperty"/>.</summary>
public sealed class HugeBuff : PropertyBuff<double>
{
    public HugeBuff(double value, float lifetime, bool save)
        : base(value, lifetime, save)
    {
    }
}
