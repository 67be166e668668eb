using System.ComponentModel;
using System.Diagnostics;

namespace Munchyard.Desktop.Ui;

/// <summary>Where the interface's typeface lives on this machine: asked of fontconfig first, then the usual Debian path.</summary>
public static class FontFiles
{
    public const string Family = "DejaVu Sans";
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private static readonly TimeSpan s_Timeout = TimeSpan.FromSeconds(5);
    private static Task<string?>? s_Regular;
    private static Task<string?>? s_Bold;

    /// <summary>
    /// Starts both look-ups on the thread pool, so asking fontconfig overlaps building the scene and
    /// opening the window instead of holding up the first frame; <see cref="Find"/> then takes the answers.
    /// </summary>
    public static void Prefetch()
    {
        s_Regular ??= Task.Run(() => look(bold: false));
        s_Bold ??= Task.Run(() => look(bold: true));
    }

    /// <summary>
    /// The font file of the interface's regular or bold face. Another face fontconfig offers in its
    /// stead is still taken over none at all; null when there is no font file to be had.
    /// </summary>
    public static string? Find(bool bold)
    {
        var prefetched = bold ? s_Bold : s_Regular;
        return prefetched is not null ? prefetched.GetAwaiter().GetResult() : look(bold);
    }

    private static string? look(bool bold)
    {
        var (family, file) = askFontconfig(bold ? Family + ":bold" : Family);
        if (file is not null && string.Equals(family, Family, StringComparison.Ordinal))
        {
            return file;
        }

        var known = bold ? BoldPath : RegularPath;
        return File.Exists(known) ? known : file;
    }

    private static (string? Family, string? File) askFontconfig(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{family[0]}\n%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return (null, null);
            }

            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(s_Timeout))
            {
                process.Kill();
                return (null, null);
            }

            var lines = output.Result.Split('\n');
            if (process.ExitCode != 0 || lines.Length < 2)
            {
                return (null, null);
            }

            var file = lines[1].Trim();
            var usable = file.Length > 0 && File.Exists(file) &&
                (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
            return (lines[0].Trim(), usable ? file : null);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this machine.
            return (null, null);
        }
    }
}
