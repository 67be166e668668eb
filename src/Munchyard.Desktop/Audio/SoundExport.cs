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
                Console.WriteLine(path);
            }

            return ExitCode.Clean;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{GameHost.Title}: could not write the sounds into {directory}: {e.Message}");
            return ExitCode.CannotRun;
        }
    }
}
