using Munchyard.Content.Config;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;
using Munchyard.Game.Seasons;

namespace Munchyard.Content.Seasons;

/// <summary>The season reset with what the shipped content says: every level's stage key and the Cash a game starts with.</summary>
public static class NextSeason
{
    /// <summary>Turns the closed save in <paramref name="store"/> into the next season's start; the caller writes it.</summary>
    public static SeasonReset.Result Apply(IPreferenceStore store, GameDefinition definition)
    {
        var stageKeys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var level in definition.Levels)
        {
            stageKeys.Add(SaveSchema.Level(level.Id).Stages);
        }

        var startCash = 0d;
        foreach (var resource in definition.Resources)
        {
            if (resource.Name == ResourceManager.CashName)
            {
                startCash = resource.InitialValue;
            }
        }

        return SeasonReset.Apply(store, definition.Seasons, stageKeys, startCash);
    }

    /// <summary>Turns the open save into the next season's and writes it in one write: a kill leaves one season or the other, whole.</summary>
    public static SeasonReset.Result Start(IPreferenceStore store, GameDefinition definition)
    {
        var result = Apply(store, definition);
        store.Flush();
        return result;
    }
}
