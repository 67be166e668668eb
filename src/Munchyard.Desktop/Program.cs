/*
 * Turns the command line into one run of the process and its exit code. Bad arguments or a request
 * for help end it first. Otherwise the first one-off job asked for runs alone, tried in the order
 * icon, sounds, save export, save import. Only when none is asked for does one of the two hosts
 * run.
 */
using Munchyard.Desktop.Audio;
using Munchyard.Desktop.Cli;
using Munchyard.Desktop.Host;

namespace Munchyard.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Listen first: a signal at any moment of start-up must end the game as cleanly as one during play.
        using var stop = new StopSignal();
        Terminal.KeepStandardStreamsOpen();

        if (!CommandLineOptions.TryParse(args, out var options, out var error))
        {
            Terminal.Error($"{GameHost.Title}: {error}");
            return (int)ExitCode.BadInput;
        }

        if (options.ShowHelp)
        {
            Terminal.Out(CommandLineOptions.Usage);
            return (int)ExitCode.Clean;
        }

        // Cut short by a signal, a picture or the sounds are not all written.
        if (options.IconPath is not null)
        {
            // Set before the write starts, so it holds for the whole job.
            stop.WhenStuck = () => ExitCode.CannotRun;
            return (int)GameIcon.Write(options.IconPath);
        }

        if (options.ExportSoundsDirectory is not null)
        {
            stop.WhenStuck = () => ExitCode.CannotRun;
            return (int)SoundExport.Run(options.ExportSoundsDirectory);
        }

        if (options.ExportSavePath is not null)
        {
            return (int)SaveTransfer.Export(options.DataDirectory, options.ExportSavePath);
        }

        if (options.ImportSavePath is not null)
        {
            return (int)SaveTransfer.Import(options.DataDirectory, options.ImportSavePath, DateTime.UtcNow);
        }

        try
        {
            // Both hosts take the same stop signal, which is disposed only as Main returns, after
            // the run has ended.
            return (int)(options.Headless ? new HeadlessHost(options, stop).Run() : new GameHost(options, stop).Run());
        }
        catch (Input.InputScriptException e)
        {
            // A two-line message gives two errors, each with the title in front.
            foreach (var line in e.Message.Split('\n'))
            {
                Terminal.Error($"{GameHost.Title}: {line}");
            }

            return (int)ExitCode.BadInput;
        }
    }
}
