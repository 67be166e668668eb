using Munchyard.Content;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.SaveWriter;

/// <summary>Writes a save late in a season: every level open, Cash in hand and the season's earnings counted.</summary>
public static class LateSeason
{
    public static int Write(string folder, double earned)
    {
        using var store = FilePreferenceStore.Open(folder);
        foreach (var level in GameContent.Load().Levels)
        {
            store.SetInt(SaveSchema.Level(level.Id).IsUnlocked, 1);
        }

        store.SetNumberText(SaveSchema.BaseValue(ResourceManager.CashName), earned / 10d);
        store.SetNumberText(SaveSchema.CashEarned, earned);
        store.Flush();
        return 0;
    }
}
