namespace Munchyard.Game.Properties;

/// <summary>An additive modifier of an <see cref="AdvancedProperty"/>.</summary>
public sealed class Buff : PropertyBuff<float>
{
    public Buff(float value, float lifetime, bool save)
        : base(value, lifetime, save)
    {
    }
}
