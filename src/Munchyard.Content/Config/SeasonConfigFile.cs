/*
 * Builds the SeasonRules that ConfigFiles.Load puts into the game definition. Load reads two
 * numbers from the root, then walks the perks; a perk's effect picks the range its values must lie
 * in, and numbers reads its prices and values as two lists matched by index, one entry per perk
 * level. The first fault throws, so no rules are returned unless every perk has passed.
 */
using System.Globalization;
using System.Text.Json;
using Munchyard.Game.Away;
using Munchyard.Game.Seasons;

namespace Munchyard.Content.Config;

/// <summary>Reads <c>seasons.json</c>: the Ribbon formula's base, the share a Ribbon adds, and the perk table.</summary>
public static class SeasonConfigFile
{
    public const string Name = "seasons.json";
    public const int MaxPerks = 32;
    public const int MaxPerkLevels = 100;

    // A helper looks at most every frame's worth of time, and at least once an hour.
    public const double MinHelperSeconds = 0.1;
    public const double MaxHelperSeconds = 3600;

    public static SeasonRules Load(string directory)
    {
        using var f = JsonFile.Open(directory, Name);
        var ribbonBase = f.Double(f.Root, "RibbonBase", "", 1d, ConfigFiles.MaxAmount);
        var share = f.Double(f.Root, "SharePerRibbon", "", 0d, 1d);
        var list = f.Array(f.Root, "Perks", "", MaxPerks);
        var perks = new List<Perk>();
        var i = 0;
        foreach (var e in list.EnumerateArray())
        {
            var p = $"Perks[{i++}]";
            var id = f.String(e, "Id", p, ConfigFiles.MaxNameLength);
            if (perks.Exists(x => x.Id == id))
            {
                throw f.Fail(JsonFile.Join(p, "Id"), $"'{id}' is defined twice");
            }

            var title = f.String(e, "Title", p, ConfigFiles.MaxTitleLength);
            var effectName = f.String(e, "Effect", p);
            // Enum.TryParse also accepts numerals, so text that parses as an int is refused even
            // when its number is a defined effect.
            if (!Enum.TryParse<PerkEffect>(effectName, ignoreCase: false, out var effect) || !Enum.IsDefined(effect) || int.TryParse(effectName, out _))
            {
                throw f.Fail(JsonFile.Join(p, "Effect"), $"no effect called '{effectName}' (known: {string.Join(", ", Enum.GetNames<PerkEffect>())})");
            }

            // The range depends on the effect, so 0.5 is a valid value for FasterMeals but not for
            // an effect on the last arm, where both ends are 1 and each value must be exactly 1.
            var (low, high) = effect switch
            {
                PerkEffect.AwayCap => (0d, AwayConfig.MaxCapHours),
                PerkEffect.FasterMeals => (0.05d, 1d),
                PerkEffect.StartCash => (0d, ConfigFiles.MaxAmount),
                PerkEffect.AnimalHelper or PerkEffect.MergeHelper => (MinHelperSeconds, MaxHelperSeconds),
                _ => (1d, 1d),
            };
            var prices = numbers(f, e, "Prices", p, 0d, SeasonRules.MaxRibbons);
            var values = numbers(f, e, "Values", p, low, high);
            // Three prices with two values would leave the third level without a value, so the
            // counts must match.
            if (values.Count != prices.Count)
            {
                throw f.Fail(JsonFile.Join(p, "Values"), $"lists {values.Count} values for {prices.Count} prices; each level needs one of each");
            }

            perks.Add(new Perk(id, title, effect, prices, values));
        }

        return new SeasonRules { RibbonBase = ribbonBase, SharePerRibbon = share, Perks = perks };
    }

    private static List<double> numbers(JsonFile f, JsonElement parent, string field, string path, double min, double max)
    {
        var list = f.Array(parent, field, path, MaxPerkLevels);
        var result = new List<double>();
        var i = 0;
        foreach (var e in list.EnumerateArray())
        {
            var at = JsonFile.Join(path, $"{field}[{i++}]");
            // The kind is tested first because TryGetDouble throws on an element that is not a
            // number. IsFinite catches a literal such as 1e400, which can parse to infinity.
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var d) || !double.IsFinite(d))
            {
                throw f.Fail(at, "expected a number");
            }

            if (d < min || d > max)
            {
                throw f.Fail(at, string.Create(CultureInfo.InvariantCulture, $"must be from {min} to {max} (is {d})"));
            }

            result.Add(d);
        }

        if (result.Count == 0)
        {
            throw f.Fail(JsonFile.Join(path, field), "lists no levels");
        }

        return result;
    }
}
