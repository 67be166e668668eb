/*
 * Opens one JSON file and hands out its fields as checked values. Open reads the bytes under a
 * size cap and parses them; the typed readers then take a parent element, a field name and the
 * parent's path, and test the value's kind and bounds. Faults are built by Fail, with Join
 * spelling out the full path of the field. Elements handed out point into the parsed document, so
 * they must be read before Dispose.
 */
using System.Globalization;
using System.Text.Json;
using Munchyard.Engine.Storage;

namespace Munchyard.Content.Config;

/// <summary>
/// Reads typed fields from one JSON file, naming the file and the field in every complaint. Every number is read
/// within a range, every text and list within a length: a value out of bounds is a fault like a missing one.
/// </summary>
internal sealed class JsonFile : IDisposable
{
    /// <summary>The longest text a field may hold unless it says less.</summary>
    public const int MaxTextLength = 64;

    // The shipped files are a few kilobytes; a larger one is not a configuration file.
    private const int MaxFileLength = 1 << 20;

    private readonly JsonDocument m_Document;

    private JsonFile(string name, JsonDocument document)
    {
        Name = name;
        m_Document = document;
    }

    public string Name { get; }

    public JsonElement Root => m_Document.RootElement;

    public static JsonFile Open(string directory, string name)
    {
        var path = Path.Combine(directory, name);
        // No field can be blamed before the file is parsed, so both faults put "(file)" in its
        // place.
        switch (RegularFile.TryRead(path, MaxFileLength, out var bytes, out var problem))
        {
            case RegularFileStatus.Missing:
                throw new ConfigException(name, "(file)", $"missing (looked for {path})");
            case RegularFileStatus.Refused:
                throw new ConfigException(name, "(file)", $"cannot be used: {problem}");
        }

        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            // Parsing from memory rejects a UTF-8 byte order mark, which some editors write, so
            // its three bytes are skipped.
            var json = bytes.AsMemory(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0);
            return new JsonFile(name, JsonDocument.Parse(json, options));
        }
        catch (JsonException e)
        {
            throw new ConfigException(name, $"line {(e.LineNumber ?? 0) + 1}", "not valid JSON: " + firstSentence(e.Message));
        }
    }

    public JsonElement Object(JsonElement parent, string field, string path)
    {
        var value = Require(parent, field, path);
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw Fail(Join(path, field), "expected an object");
        }

        return value;
    }

    public JsonElement Array(JsonElement parent, string field, string path, int maxCount)
    {
        var value = Require(parent, field, path);
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Fail(Join(path, field), "expected a list");
        }

        // Counted before any entry is read. Exactly maxCount entries pass, and so does an empty
        // list, which callers refuse where they need entries.
        var count = value.GetArrayLength();
        if (count > maxCount)
        {
            throw Fail(Join(path, field), $"lists {count} entries; at most {maxCount} are allowed");
        }

        return value;
    }

    public string String(JsonElement parent, string field, string path, int maxLength = MaxTextLength) =>
        Text(Require(parent, field, path), Join(path, field), maxLength);

    /// <summary>A non-empty text of at most <paramref name="maxLength"/> characters, with no control characters.</summary>
    public string Text(JsonElement value, string field, int maxLength = MaxTextLength)
    {
        // The kind is tested first because GetString throws on a number or an object. Text of
        // nothing but spaces counts as empty.
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            throw Fail(field, "expected a non-empty text");
        }

        var text = value.GetString()!;
        if (text.Length > maxLength)
        {
            throw Fail(field, $"must be from 1 to {maxLength} characters long (is {text.Length})");
        }

        if (text.Any(char.IsControl))
        {
            throw Fail(field, "must not hold control characters");
        }

        return text;
    }

    public string? OptionalString(JsonElement parent, string field, string path)
    {
        // A missing field and an explicit null both give null; a value of any other kind than text
        // is a fault.
        if (!parent.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Fail(Join(path, field), "expected a text");
    }

    public double Double(JsonElement parent, string field, string path, double min, double max)
    {
        var value = Require(parent, field, path);
        // TryGetDouble throws on anything but a number, so the kind comes first. A literal such as
        // 1e999 can be read as infinity, which the last test refuses.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var d) || !double.IsFinite(d))
        {
            throw Fail(Join(path, field), "expected a number");
        }

        if (d < min || d > max)
        {
            throw Fail(Join(path, field), $"must be from {text(min)} to {text(max)} (is {text(d)})");
        }

        return d;
    }

    /// <summary>
    /// The bounds are tested on the double, before narrowing, so a tiny value above 0 can still
    /// come back as 0.
    /// </summary>
    public float Float(JsonElement parent, string field, string path, float min, float max) => (float)Double(parent, field, path, min, max);

    public int Int(JsonElement parent, string field, string path, int min, int max)
    {
        var value = Require(parent, field, path);
        // Read as 64 bits so that 3000000000 is reported as out of range instead of as no whole
        // number. The range test then makes the cast to int lossless. Both 2.5 and 5.0 are
        // refused.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out var i))
        {
            throw Fail(Join(path, field), "expected a whole number");
        }

        if (i < min || i > max)
        {
            throw Fail(Join(path, field), $"must be from {min} to {max} (is {i})");
        }

        return (int)i;
    }

    public bool Bool(JsonElement parent, string field, string path)
    {
        var value = Require(parent, field, path);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(Join(path, field), "expected true or false"),
        };
    }

    public JsonElement Require(JsonElement parent, string field, string path)
    {
        // TryGetProperty throws on anything but an object, so a list entry that is a bare number
        // is reported as lacking its field. An explicit null counts as present and is left to the
        // caller's kind test. If a field is repeated, the last one counts.
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(field, out var value))
        {
            throw Fail(Join(path, field), "missing");
        }

        return value;
    }

    public ConfigException Fail(string field, string problem) => new(Name, field, problem);

    /// <summary>
    /// "Levels[2]" and "Title" give "Levels[2].Title"; fields at the root have an empty path and
    /// get no leading dot.
    /// </summary>
    public static string Join(string path, string field) => path.Length == 0 ? field : path + "." + field;

    public void Dispose() => m_Document.Dispose();

    private static string text(double number) => number.ToString(CultureInfo.InvariantCulture);

    private static string firstSentence(string message)
    {
        // The parser appends its own line and byte position as further sentences, which would
        // repeat the line already named. The full stop is kept, and a message without ". " is
        // returned whole.
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }
}
