using Munchyard.Desktop.Audio;
using Munchyard.Desktop.Cli;
using Munchyard.Desktop.Host;

namespace Munchyard.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLineOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"{GameHost.Title}: {error}");
            return (int)ExitCode.BadInput;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return (int)ExitCode.Clean;
        }

        if (options.ExportSoundsDirectory is not null)
        {
            return (int)SoundExport.Run(options.ExportSoundsDirectory);
        }

        try
        {
            return (int)(options.Headless ? new HeadlessHost(options).Run() : new GameHost(options).Run());
        }
        catch (Input.InputScriptException e)
        {
            Console.Error.WriteLine($"{GameHost.Title}: {e.Message}");
            return (int)ExitCode.BadInput;
        }
    }
}
