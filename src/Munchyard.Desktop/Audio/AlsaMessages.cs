using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Munchyard.Desktop.Audio;

/// <summary>
/// Keeps the Linux sound library's own complaints off standard error. On a machine without a sound
/// card it prints dozens of lines while the audio device is tried; the game says what matters in one.
/// </summary>
internal static partial class AlsaMessages
{
    /// <summary>Routes the library's messages to nothing; does nothing where the library is absent.</summary>
    public static unsafe void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            snd_lib_error_set_handler(&ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libasound.so.2")]
    private static unsafe partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The library calls this with a format and its arguments after them; they are not read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
