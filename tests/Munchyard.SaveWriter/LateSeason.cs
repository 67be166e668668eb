using Munchyard.Content;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.SaveWriter;

/// <summary>Writes a save late in a season: every level open, Cash in hand, the season's earnings counted and the Ribbons held.</summary>
public static class LateSeason
{
    public static int Write(string folder, double earned, double ribbons = 0d)
    {
        using var store = FilePreferenceStore.Open(folder);
        foreach (var level in GameContent.Load().Levels)
        {
            store.SetInt(SaveSchema.Level(level.Id).IsUnlocked, 1);
        }

        store.SetNumberText(SaveSchema.BaseValue(ResourceManager.CashName), earned / 10d);
        store.SetNumberText(SaveSchema.CashEarned, earned);
        if (ribbons > 0d)
        {
            store.SetNumberText(SaveSchema.Ribbons, ribbons);
        }

        store.Flush();
        return 0;
    }
}
