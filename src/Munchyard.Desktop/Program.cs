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
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Usage);
            return 0;
        }

        if (options.IconPath is not null)
        {
            return GameIcon.Write(options.IconPath);
        }

        if (options.ExportSoundsDirectory is not null)
        {
            return SoundExport.Run(options.ExportSoundsDirectory);
        }

        try
        {
            return options.Headless ? new HeadlessHost(options).Run() : new GameHost(options).Run();
        }
        catch (Input.InputScriptException e)
        {
            Console.Error.WriteLine($"{GameHost.Title}: {e.Message}");
            return 2;
        }
    }
}
