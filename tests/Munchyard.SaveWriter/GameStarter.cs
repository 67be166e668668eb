using System.Globalization;
using Munchyard.Content;
using Munchyard.Engine.Clock;
using Munchyard.Engine.Input;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;

namespace Munchyard.SaveWriter;

/// <summary>
/// The game's start-up on a save, as the headless game runs it, with the wall clock held at a given
/// moment so that every start sees the same absence. Prints "ready" once the save is open, "started"
/// after the first frame (the absence is credited and written by then), and "quit" after a clean quit.
/// With <c>hold</c> it stops itself (SIGSTOP) right after "ready", before anything is credited, so that a
/// kill then is sure to fall before the credit on any machine.
/// </summary>
internal static class GameStarter
{
    private const int SIGSTOP = 19;

    private const float Frame = 1f / 60f;

    public static int Run(string folder, string moment, int frames, bool hold)
    {
        if (!DateTime.TryParse(moment, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var now))
        {
            Console.Error.WriteLine("not a moment: " + moment);
            return 2;
        }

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

        Console.Out.WriteLine("ready");
        if (hold)
        {
            Console.Out.Flush();
            raise(SIGSTOP);
        }

        var scene = new Scene { Pointer = new ManualPointer(), Preferences = store };
        GameContent.Build(scene, definition, new ManualUtcClock(now.ToUniversalTime()));
        for (var i = 0; i < frames; i++)
        {
            scene.Step(Frame);
            store.Tick(Frame);
            if (i == 0)
            {
                Console.Out.WriteLine("started");
            }
        }

        scene.Quit();
        store.Dispose();
        Console.Out.WriteLine("quit");
        return 0;
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int raise(int signal);
}
