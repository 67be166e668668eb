using System.Text.Json;
using System.Text.Json.Serialization;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// Reads any JSON number into an int: a fraction is rounded, and one past what an int holds (1e308) becomes the
/// nearest int, so the range check brings the field back instead of the whole file counting as damaged.
/// </summary>
internal sealed class SaturatingIntConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number)
        {
            throw new JsonException($"expected a number, not {reader.TokenType}");
        }

        if (reader.TryGetInt32(out var value))
        {
            return value;
        }

        // A number too large for a double reads as an infinity, which the clamp handles too.
        var number = reader.GetDouble();
        return number >= int.MaxValue ? int.MaxValue : number <= int.MinValue ? int.MinValue : (int)Math.Round(number);
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
