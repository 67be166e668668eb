using Munchyard.Desktop.Cli;
using Munchyard.Desktop.Host;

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
                Terminal.Out(path);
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
