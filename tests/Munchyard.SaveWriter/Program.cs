using Munchyard.Engine.Storage;

namespace Munchyard.SaveWriter;

/// <summary>
/// Opens the save in the folder given as the only argument and writes one generation after another, printing
/// "ready N" once open and then each generation number after its flush has returned. Runs until killed, or until
/// its standard input closes, so that it never outlives a test run that died. Exits with 3 when the folder is locked.
/// With "--start-game FOLDER MOMENT FRAMES [--hold]" it starts the game on the save instead (<see cref="GameStarter"/>);
/// with "--start-season FOLDER" it starts a new season on it (<see cref="SeasonStarter"/>); with
/// "--late-season FOLDER EARNED [--built]" it writes a save with every level open (with --built, every stage built and a ring of animals in each) (<see cref="LateSeason"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--late-season", var lateFolder, var earned, .. var rest] && rest is [] or ["--built"])
        {
            return LateSeason.Write(lateFolder, double.Parse(earned, System.Globalization.CultureInfo.InvariantCulture), built: rest.Length == 1);
        }

        var startGame = args is ["--start-game", _, _, _] or ["--start-game", _, _, _, "--hold"];
        var startSeason = args is ["--start-season", _];
        if (args.Length != 1 && !startGame && !startSeason)
        {
            Console.Error.WriteLine("usage: Munchyard.SaveWriter <save folder> | --start-game <save folder> <moment> <frames> [--hold] | --start-season <save folder> | --late-season <save folder> <earned> [--built]");
            return 2;
        }

        var watcher = new Thread(exitWhenInputCloses) { IsBackground = true };
        watcher.Start();
        if (startSeason)
        {
            return SeasonStarter.Run(args[1]);
        }
        if (startGame)
        {
            return GameStarter.Run(args[1], args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture), hold: args.Length == 5);
        }

        FilePreferenceStore store;
        try
        {
            store = FilePreferenceStore.Open(args[0]);
        }
        catch (SaveLockedException e)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }

        var generation = SaveGeneration.Read(store, out var problem);
        if (generation < 0)
        {
            Console.Error.WriteLine("inconsistent save: " + problem);
            return 1;
        }

        Console.Out.WriteLine("ready " + generation);
        while (true)
        {
            generation++;
            SaveGeneration.Write(store, generation);
            store.Flush();
            Console.Out.WriteLine(generation);
        }
    }

    private static void exitWhenInputCloses()
    {
        while (Console.In.Read() >= 0)
        {
        }

        Environment.Exit(0);
    }
}
