namespace Munchyard.Game.Properties;

/// <summary>An additive modifier of a <see cref="HugeAdvancedProperty"/>. A lifetime of 0 or less lasts until removed; only such buffs may be saved.</summary>
public sealed class HugeBuff
{
    public double Value;
    public float Lifetime;
    public bool Save;

    public HugeBuff(double value, float lifetime, bool save)
    {
        Value = value;
        Lifetime = lifetime;
        if (lifetime <= 0f)
        {
            Save = save;
        }
    }
}
