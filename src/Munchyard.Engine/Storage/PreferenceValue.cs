namespace Munchyard.Engine.Storage;

/// <summary>One stored value with its type; a struct so that setting an int or a float never boxes.</summary>
internal readonly struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string? stringValue, double number = 0d, bool isNumberText = false)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
        Number = number;
        IsNumberText = isNumberText;
    }

    public PreferenceKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string? String { get; }

    /// <summary>A string value kept as the number it spells until its text is needed, so setting it every frame allocates nothing.</summary>
    public bool IsNumberText { get; }

    public double Number { get; }

    /// <summary>The string value; a number text is formatted here (general format, 15 digits, invariant culture).</summary>
    public string? Text => IsNumberText ? NumberTexts.Format(Number) : String;

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    public static PreferenceValue OfNumberText(double value) => new(PreferenceKind.String, 0, 0f, null, value, isNumberText: true);

    /// <summary>Same type and same value; floats compare by their bits, so NaN equals NaN and -0 differs from 0.</summary>
    public bool SameAs(PreferenceValue other) => Kind == other.Kind && Kind switch
    {
        PreferenceKind.Int => Int == other.Int,
        PreferenceKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ when IsNumberText && other.IsNumberText => BitConverter.DoubleToInt64Bits(Number) == BitConverter.DoubleToInt64Bits(other.Number),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };
}
