using System.Text.Json;
using System.Text.Json.Serialization;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// Reads any JSON number into a float; one past what a float holds (1e308) becomes the largest float of its sign, so
/// the range check brings it to the nearest end of its range rather than treating it as unreadable.
/// </summary>
internal sealed class SaturatingFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException($"expected a number, not {reader.TokenType}");
        }

        var number = reader.GetDouble();
        return (float)Math.Clamp(number, float.MinValue, float.MaxValue);
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
