namespace Munchyard.Game.Properties;

/// <summary>An additive modifier of an <see cref="AdvancedProperty"/>. A lifetime of 0 or less lasts until removed; only such buffs may be saved.</summary>
public sealed class Buff
{
    public float Value;
    public float Lifetime;
    public bool Save;

    public Buff(float value, float lifetime, bool save)
    {
        Value = value;
        Lifetime = lifetime;
        if (lifetime <= 0f)
        {
            Save = save;
        }
    }
}
