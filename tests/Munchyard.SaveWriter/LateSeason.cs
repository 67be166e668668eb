using Munchyard.Content;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.SaveWriter;

/// <summary>Writes a save late in a season: every level open, Cash in hand and the season's earnings counted.</summary>
public static class LateSeason
{
    /// <param name="built">Every stage of every level built and ten animals of its second breed in its ring, for screenshots of full levels.</param>
    public static int Write(string folder, double earned, bool built = false)
    {
        using var store = FilePreferenceStore.Open(folder);
        var game = GameContent.Load();
        if (built)
        {
            // Met already, so no new-animal card stands over the view.
            foreach (var breed in game.Breeds)
            {
                store.SetInt(SaveSchema.BreedMet(breed.BreedName), 1);
            }
        }

        foreach (var level in game.Levels)
        {
            var keys = SaveSchema.Level(level.Id);
            store.SetInt(keys.IsUnlocked, 1);
            if (built)
            {
                store.SetInt(keys.Stages, level.Environment.Count);
                store.SetString(keys.Animals, "22222");
            }
        }

        store.SetNumberText(SaveSchema.BaseValue(ResourceManager.CashName), earned / 10d);
        store.SetNumberText(SaveSchema.CashEarned, earned);
        store.Flush();
        return 0;
    }
}
