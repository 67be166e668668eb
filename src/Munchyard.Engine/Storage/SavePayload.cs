/*
 * Turns a dictionary of preference values into indented UTF-8 JSON bytes and back. Write walks one
 * sorted key list three times through writeGroup, so each value lands in the group of its kind.
 * TryRead parses the bytes, maps each group name to a kind and lets tryReadValue accept only the
 * JSON shapes that kind allows. The caller's dictionary is filled as entries are read, so after a
 * false result it can hold part of the save.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Munchyard.Engine.Storage;

/// <summary>
/// The values of a save as JSON, one object per type:
/// <c>{ "int": { "key": 1 }, "float": { "key": 0.5 }, "string": { "key": "text" } }</c>.
/// Floats are written in their shortest round-trip form; NaN and the infinities, which JSON has no number for,
/// are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class SavePayload
{
    /// <summary>
    /// The three names are part of the file format: TryRead refuses any other, so renaming one
    /// makes existing saves unreadable.
    /// </summary>
    private const string IntGroup = "int";
    private const string FloatGroup = "float";
    private const string StringGroup = "string";

    // Keys and texts stay readable in the file; this JSON is never embedded in HTML.
    private static readonly JsonWriterOptions s_WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        // Sorted, so that the same values always give the same file.
        var keys = new List<string>(values.Keys);
        // Ordinal order does not depend on the culture of the machine, which a default string sort
        // does.
        keys.Sort(StringComparer.Ordinal);

        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, s_WriterOptions))
        {
            writer.WriteStartObject();
            writeGroup(writer, IntGroup, PreferenceKind.Int, keys, values);
            writeGroup(writer, FloatGroup, PreferenceKind.Float, keys, values);
            writeGroup(writer, StringGroup, PreferenceKind.String, keys, values);
            writer.WriteEndObject();
        }

        // Read only after the writer is disposed, since disposing flushes its last bytes into the
        // buffer.
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads every entry into <paramref name="values"/>; false when anything is not as the writer makes it.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> payload, Dictionary<string, PreferenceValue> values)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(payload);
        }
        catch (JsonException)
        {
            return false;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            var seen = 0;
            foreach (var group in root.EnumerateObject())
            {
                PreferenceKind kind;
                switch (group.Name)
                {
                    case IntGroup: kind = PreferenceKind.Int; break;
                    case FloatGroup: kind = PreferenceKind.Float; break;
                    case StringGroup: kind = PreferenceKind.String; break;
                    default: return false;
                }

                // One bit per kind: a second "int" group finds its bit already set and is refused
                // here, because the parser lets repeated names through. Groups may come in any
                // order, and an absent one adds nothing.
                var bit = 1 << (int)kind;
                if ((seen & bit) != 0 || group.Value.ValueKind != JsonValueKind.Object)
                {
                    return false;
                }

                seen |= bit;
                foreach (var entry in group.Value.EnumerateObject())
                {
                    // TryAdd fails on a key already present, so a key repeated within a group, or
                    // found under both "int" and "float", fails the whole read. Keys the caller
                    // left in the dictionary count as duplicates too.
                    if (!tryReadValue(kind, entry.Value, out var value) || !values.TryAdd(entry.Name, value))
                    {
                        return false;
                    }
                }
            }

            return true;
        }
    }

    private static void writeGroup(
        Utf8JsonWriter writer,
        string name,
        PreferenceKind kind,
        List<string> keys,
        IReadOnlyDictionary<string, PreferenceValue> values)
    {
        writer.WriteStartObject(name);
        // Allocated once, outside the loop, as stack memory is released only when the method
        // returns.
        Span<char> text = stackalloc char[NumberTexts.MaxLength];
        foreach (var key in keys)
        {
            var value = values[key];
            if (value.Kind != kind)
            {
                continue;
            }

            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumber(key, value.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    writer.WriteNumber(key, value.Float);
                    break;
                case PreferenceKind.Float:
                    // NaN is tested first: NaN > 0 is false, so it would otherwise be written as
                    // "-Infinity".
                    writer.WriteString(key, float.IsNaN(value.Float) ? "NaN" : value.Float > 0 ? "Infinity" : "-Infinity");
                    break;
                default:
                    if (value.IsNumberText)
                    {
                        // Text held as a number is formatted into the stack buffer, cut to the
                        // length Format returns, and written as a JSON string so that it reads
                        // back in the string group.
                        writer.WriteString(key, text[..NumberTexts.Format(value.Number, text)]);
                    }
                    else
                    {
                        writer.WriteString(key, value.String);
                    }

                    break;
            }
        }

        writer.WriteEndObject();
    }

    private static bool tryReadValue(PreferenceKind kind, JsonElement element, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            // A number such as 1.5 or 3000000000 fails TryGetInt32, matches no later case and ends
            // in the default, false.
            case PreferenceKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.Number:
                // A number beyond the float range, such as 1e39, can parse as infinity; only the
                // three strings may stand for non-finite values.
                if (!element.TryGetSingle(out var f) || !float.IsFinite(f))
                {
                    return false;
                }

                value = PreferenceValue.Of(f);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.String:
                return tryReadNonFinite(element.GetString(), out value);
            case PreferenceKind.String when element.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(element.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static bool tryReadNonFinite(string? text, out PreferenceValue value)
    {
        // The match is exact and case-sensitive: "nan" gives null, hence false.
        float? f = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        };
        value = f is { } v ? PreferenceValue.Of(v) : default;
        return f.HasValue;
    }
}
