/*
 * Moves a property's base value and buff sum between floats and Prefs and hands its text to the
 * view; it holds no state, so one instance can be shared.
 */
using Munchyard.Engine.Storage;

namespace Munchyard.Game.Properties;

/// <summary>Floats are stored as floats; a stored value that is not finite reads as the fallback.</summary>
public sealed class FloatStorage : IStoredNumber<float>
{
    public static readonly FloatStorage Instance = new();

    private FloatStorage()
    {
    }

    /// <summary>
    /// The property core clamps to this before writing, so a sum that overflows to infinity is
    /// stored as float.MaxValue.
    /// </summary>
    public float Largest => float.MaxValue;

    public float ReadBase(string key, float fallback) => finiteOr(Prefs.GetFloat(key, fallback), fallback);

    public void WriteBase(string key, float value) => Prefs.SetFloat(key, value);

    /// <summary>
    /// A result of 0 makes the property core restore no buff.
    /// </summary>
    public float ReadBuffs(string key) => finiteOr(Prefs.GetFloat(key, 0f), 0f);

    public void WriteBuffs(string key, float sum) => Prefs.SetFloat(key, sum);

    public void Show(INumberView view, float value) => view.UpdateText(NumberText.FromFloat(value));

    private static float finiteOr(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}
