using System.Text.Json.Serialization;

namespace Munchyard.Desktop.Settings;

/// <summary>
/// The settings file's JSON, made at build time (no reflection): camel-case names, comments and trailing commas
/// allowed, and any number read into a number field, for the range checks to mend.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(SaturatingIntConverter), typeof(SaturatingFloatConverter)])]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext
{
}
