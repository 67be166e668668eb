using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// Takes out of a settings file's JSON every field whose value is not of its field's kind (a switch that is not true or
/// false, a volume that is not a number, a section that is not an object), so that only that field falls back to its
/// default and the rest of the file is kept. The kinds are the settings' own, as the source generator describes them.
/// </summary>
internal static class SettingsKinds
{
    /// <summary>Removes each misfit from <paramref name="root"/>; returns their names, as "section.field".</summary>
    public static List<string> DropMisfits(JsonObject root)
    {
        var dropped = new List<string>();
        drop(root, SettingsJsonContext.Default.GameSettings, "", dropped);
        return dropped;
    }

    private static void drop(JsonObject o, JsonTypeInfo type, string prefix, List<string> dropped)
    {
        foreach (var property in type.Properties)
        {
            if (property.IsExtensionData || !o.TryGetPropertyValue(property.Name, out var node))
            {
                continue;
            }

            var name = prefix + property.Name;
            var kind = Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;
            var fits = node is null
                ? !kind.IsValueType || kind != property.PropertyType
                : fitsKind(node, kind);
            if (!fits)
            {
                o.Remove(property.Name);
                dropped.Add(name);
                continue;
            }

            // A section: its own fields in turn.
            if (node is JsonObject section && SettingsJsonContext.Default.GetTypeInfo(kind) is { Kind: JsonTypeInfoKind.Object } inner)
            {
                drop(section, inner, name + ".", dropped);
            }
        }
    }

    private static bool fitsKind(JsonNode node, Type kind)
    {
        var value = node.GetValueKind();
        if (kind == typeof(bool))
        {
            return value is JsonValueKind.True or JsonValueKind.False;
        }

        if (kind == typeof(int) || kind == typeof(float) || kind == typeof(double))
        {
            return value == JsonValueKind.Number;
        }

        if (kind == typeof(string))
        {
            return value == JsonValueKind.String;
        }

        // The sections, and the fields kept for a later version, are objects.
        return value == JsonValueKind.Object;
    }
}
