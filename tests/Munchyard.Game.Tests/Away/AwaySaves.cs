/*
 * Builds in-memory preference stores for the away tests from short text entries, copies a store so
 * two runs can start from equal values, and reads the cash back as a number. Make fills a store in
 * a fixed order, and later writes win.
 */
using System.Globalization;
using Munchyard.Engine.Storage;
using Munchyard.Game.Away;

namespace Munchyard.Game.Tests.Away;

/// <summary>Prepared saves for the away tests: "key=text" entries, "key=#n" for whole numbers.</summary>
internal static class AwaySaves
{
    public static readonly DateTime Seen = new(2026, 12, 24, 18, 0, 0, DateTimeKind.Utc);

    public static MemoryPreferenceStore Make(IEnumerable<string> entries, DateTime? lastSeen = null)
    {
        var store = new MemoryPreferenceStore();
        // Written before the entries, so an entry for the same key replaces the 100.
        store.SetString(TestKeys.CashBase, "100");
        foreach (var entry in entries)
        {
            // The first "=" splits the entry, so the text may hold more of them; an entry without
            // one throws at the slice below.
            var equals = entry.IndexOf('=', StringComparison.Ordinal);
            var key = entry[..equals];
            var value = entry[(equals + 1)..];
            if (value.StartsWith('#'))
            {
                store.SetInt(key, int.Parse(value[1..], CultureInfo.InvariantCulture));
            }
            else
            {
                store.SetString(key, value);
            }
        }

        if (lastSeen is { } seen)
        {
            store.SetString(AwayEarnings.LastSeenKey, AwayTime.Format(seen));
        }

        return store;
    }

    public static MemoryPreferenceStore Copy(MemoryPreferenceStore source)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in source.Values)
        {
            // Values keep their stored type; one that is neither int, float nor string fails the
            // cast.
            switch (value)
            {
                case int i:
                    store.SetInt(key, i);
                    break;
                case float f:
                    store.SetFloat(key, f);
                    break;
                default:
                    store.SetString(key, (string)value);
                    break;
            }
        }

        return store;
    }

    public static double Cash(IPreferenceStore store) =>
        double.Parse(store.GetString(TestKeys.CashBase, "0"), CultureInfo.InvariantCulture);
}
