using Munchyard.Engine.Storage;

namespace Munchyard.SaveWriter;

/// <summary>
/// Opens the save in the folder given as the only argument and writes one generation after another, printing
/// "ready N" once open and then each generation number after its flush has returned. Runs until killed, or until
/// its standard input closes, so that it never outlives a test run that died. Exits with 3 when the folder is locked.
/// With "--start-game FOLDER MOMENT FRAMES [--hold]" it starts the game on the save instead (<see cref="GameStarter"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var startGame = args is ["--start-game", _, _, _] or ["--start-game", _, _, _, "--hold"];
        if (args.Length != 1 && !startGame)
        {
            Console.Error.WriteLine("usage: Munchyard.SaveWriter <save folder> | --start-game <save folder> <moment> <frames> [--hold]");
            return 2;
        }

        var watcher = new Thread(exitWhenInputCloses) { IsBackground = true };
        watcher.Start();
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
