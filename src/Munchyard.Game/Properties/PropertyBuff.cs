using System.Numerics;

namespace Munchyard.Game.Properties;

/// <summary>An additive modifier of a property. A lifetime of 0 or less lasts until removed; only such buffs may be saved.</summary>
public abstract class PropertyBuff<T>
    where T : struct, INumber<T>
{
    public T Value;
    public float Lifetime;
    public bool Save;

    protected PropertyBuff(T value, float lifetime, bool save)
    {
        Value = value;
        Lifetime = lifetime;
        if (lifetime <= 0f)
        {
            Save = save;
        }
    }
}
