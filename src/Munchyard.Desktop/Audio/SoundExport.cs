using Munchyard.Desktop.Cli;
using Munchyard.Desktop.Host;
using Munchyard.Engine.Logging;

namespace Munchyard.Desktop.Audio;

/// <summary>The <c>--export-sounds</c> run: every sound as a WAV file, one line for each on standard output.</summary>
public static class SoundExport
{
    public static ExitCode Run(string directory)
    {
        try
        {
            foreach (var path in SoundBank.Make().Export(directory))
            {
                // The folder's name is the player's: a line break in it must not start a line of its own.
                Terminal.Out(PrintableText.Of(path));
            }

            return ExitCode.Clean;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Terminal.Error($"{GameHost.Title}: could not write the sounds into {directory}: {e.Message}");
            return ExitCode.CannotRun;
        }
    }
}
