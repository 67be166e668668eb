using System.Globalization;
using System.Text.Json;

namespace Munchyard.Content.Config;

/// <summary>Reads typed fields from one JSON file, naming the file and the field in every complaint.</summary>
internal sealed class JsonFile : IDisposable
{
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
        if (!System.IO.File.Exists(path))
        {
            throw new ConfigException(name, "(file)", $"missing (looked for {path})");
        }

        try
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
            return new JsonFile(name, JsonDocument.Parse(System.IO.File.ReadAllText(path), options));
        }
        catch (JsonException e)
        {
            throw new ConfigException(name, $"line {(e.LineNumber ?? 0) + 1}", "not valid JSON: " + firstSentence(e.Message));
        }
        catch (IOException e)
        {
            throw new ConfigException(name, "(file)", "cannot be read: " + e.Message);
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

    public JsonElement Array(JsonElement parent, string field, string path)
    {
        var value = Require(parent, field, path);
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Fail(Join(path, field), "expected a list");
        }

        return value;
    }

    public string String(JsonElement parent, string field, string path)
    {
        var value = Require(parent, field, path);
        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            throw Fail(Join(path, field), "expected a non-empty text");
        }

        return value.GetString()!;
    }

    public string? OptionalString(JsonElement parent, string field, string path)
    {
        if (!parent.TryGetProperty(field, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        return value.ValueKind == JsonValueKind.String ? value.GetString() : throw Fail(Join(path, field), "expected a text");
    }

    public double Double(JsonElement parent, string field, string path, double? min = null)
    {
        var value = Require(parent, field, path);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var d) || !double.IsFinite(d))
        {
            throw Fail(Join(path, field), "expected a number");
        }

        if (min is not null && d < min)
        {
            throw Fail(Join(path, field), $"must be at least {min.Value.ToString(CultureInfo.InvariantCulture)} (is {d.ToString(CultureInfo.InvariantCulture)})");
        }

        return d;
    }

    public float Float(JsonElement parent, string field, string path, float? min = null, float? max = null)
    {
        var d = Double(parent, field, path, min);
        if (d > float.MaxValue || (max is not null && d > max))
        {
            throw Fail(Join(path, field), $"must be at most {(max ?? float.MaxValue).ToString(CultureInfo.InvariantCulture)} (is {d.ToString(CultureInfo.InvariantCulture)})");
        }

        return (float)d;
    }

    public int Int(JsonElement parent, string field, string path, int? min = null)
    {
        var value = Require(parent, field, path);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var i))
        {
            throw Fail(Join(path, field), "expected a whole number");
        }

        if (min is not null && i < min)
        {
            throw Fail(Join(path, field), $"must be at least {min.Value} (is {i})");
        }

        return i;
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
        if (parent.ValueKind != JsonValueKind.Object || !parent.TryGetProperty(field, out var value))
        {
            throw Fail(Join(path, field), "missing");
        }

        return value;
    }

    public ConfigException Fail(string field, string problem) => new(Name, field, problem);

    public static string Join(string path, string field) => path.Length == 0 ? field : path + "." + field;

    public void Dispose() => m_Document.Dispose();

    private static string firstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message : message[..(end + 1)];
    }
}
