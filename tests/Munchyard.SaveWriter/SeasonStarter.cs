using Munchyard.Content;
using Munchyard.Content.Seasons;
using Munchyard.Engine.Storage;

namespace Munchyard.SaveWriter;

/// <summary>
/// The start of a new season on a closed save, as the host makes it (<see cref="NextSeason.Start"/>). Prints "ready" once the save is open and "written" after the write.
/// </summary>
internal static class SeasonStarter
{
    public static int Run(string folder)
    {
        var definition = GameContent.Load();
        FilePreferenceStore store;
        try
        {
            store = FilePreferenceStore.Open(folder);
        }
        catch (SaveLockedException e)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }

        using (store)
        {
            Console.Out.WriteLine("ready");
            NextSeason.Start(store, definition);
            Console.Out.WriteLine("written");
        }

        return 0;
    }
}
