namespace Munchyard.Game.Properties;

/// <summary>How a property's number type is kept in the save and shown on its counter.</summary>
public interface IStoredNumber<T>
{
    /// <summary>The largest amount a setting keeps; beyond it the value stops there (and at its negative below).</summary>
    T Largest { get; }

    /// <summary>The stored base value, or the fallback when there is none or it is no usable number.</summary>
    T ReadBase(string key, T fallback);

    void WriteBase(string key, T value);

    /// <summary>The stored buff sum, 0 when there is none.</summary>
    T ReadBuffs(string key);

    void WriteBuffs(string key, T sum);

    void Show(INumberView view, T value);
}
