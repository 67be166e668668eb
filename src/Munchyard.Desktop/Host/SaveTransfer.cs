/*
 * Turns the stored save into text and back; both entry methods print their own messages and return
 * the exit code. Export opens the store, renders it, closes it and only then writes the text out.
 * Import works in a fixed order: read and check the text, open the store, copy the present save
 * aside, replace it. Any step can end the run, so a bad text is refused before the store is
 * opened, and a failed copy stops the import before the replacement.
 */
using System.Globalization;
using System.Text;
using Munchyard.Desktop.Cli;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;

namespace Munchyard.Desktop.Host;

/// <summary>
/// The save as text on the command line: <c>--export-save FILE</c> writes it, <c>--import-save FILE</c> puts one in
/// place (<c>-</c> for standard output or input). An import is checked whole before anything changes; the save it
/// replaces is kept as <c>save.dat.before-import-YYYYMMDD-HHMMSS</c>.
/// </summary>
public static class SaveTransfer
{
    public const string Marker = ".before-import-";
    public const string StandardStream = "-";

    public static ExitCode Export(string? dataDirectory, string target)
    {
        if (!tryOpen(dataDirectory, out var store, out var failure))
        {
            return failure;
        }

        string text;
        // The whole text is built in memory while the store is open, so the store is already
        // closed when the target is written.
        using (store)
        {
            text = SaveText.Write(store);
        }

        if (target == StandardStream)
        {
            // No confirmation is printed here, because it would mix with the save text on the same
            // stream.
            Terminal.Out(text + "\n");
            return ExitCode.Clean;
        }

        try
        {
            NewFile.Write(target, Encoding.ASCII.GetBytes(text + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Terminal.Error($"{GameHost.Title}: --export-save: could not write {target}: {e.Message}");
            return ExitCode.CannotRun;
        }

        // The count leaves out the closing line break: 1,200 characters of text make a file of
        // 1,201 bytes.
        Terminal.Out(string.Create(CultureInfo.InvariantCulture, $"{GameHost.Title}: the save is written as text to {target} ({text.Length:N0} characters)\n"));
        return ExitCode.Clean;
    }

    public static ExitCode Import(string? dataDirectory, string source, DateTime utcNow)
    {
        // The second check runs only when the first succeeded, so problem holds the message of
        // whichever step failed.
        if (!tryReadText(source, out var text, out var problem) || !SaveText.TryRead(text, out var save, out problem))
        {
            Terminal.Error($"{GameHost.Title}: --import-save {(source == StandardStream ? "(standard input)" : source)}: {problem}; nothing was changed");
            return ExitCode.BadInput;
        }

        if (!tryOpen(dataDirectory, out var store, out var failure))
        {
            return failure;
        }

        using (store)
        {
            var kept = KeepBefore(store.SavePath, utcNow);
            // Only the empty string, a failed copy, stops the import. Null does not match this
            // pattern and goes on, since without an earlier save there is nothing to lose.
            if (kept is { Length: 0 })
            {
                return ExitCode.CannotRun;
            }

            store.ReplaceWith(save!);
            // A failed write shows up in WriteProblem rather than as an exception, so it must be
            // checked before success is reported.
            if (store.WriteProblem is { } lost)
            {
                Terminal.Error($"{GameHost.Title}: --import-save: the save could not be written ({lost}); " + (kept is null ? "there was none before" : $"the one before is kept as {kept}"));
                return ExitCode.SaveLost;
            }

            Terminal.Out($"{GameHost.Title}: the save from the text is in place" + (kept is null ? ".\n" : $"; the one before is kept as {kept}\n"));
        }

        return ExitCode.Clean;
    }

    /// <summary>
    /// Copies the save aside before an import replaces it: its new name; null when there was no save; empty when the
    /// copy failed (logged), and then nothing may be replaced.
    /// </summary>
    public static string? KeepBefore(string savePath, DateTime utcNow)
    {
        if (!File.Exists(savePath))
        {
            return null;
        }

        // The stamp is to the second and the copy does not overwrite, so a second import within
        // the same second fails to take the name and is refused, leaving the first copy alone.
        var kept = savePath + Marker + utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        return KeptCopy.Make(savePath, kept, overwrite: false, "the save was not replaced") ? kept : "";
    }

    private static bool tryReadText(string source, out string text, out string problem)
    {
        text = "";
        problem = "";
        if (source == StandardStream)
        {
            // Bounded as a file is: one character past the most a save text holds is enough to refuse it.
            var buffer = new char[SaveText.MaxLength + 1];
            var length = 0;
            int read;
            // A read may return fewer characters than asked for, so the loop goes on until the
            // buffer is full or a read returns 0, the end of the input.
            while (length < buffer.Length && (read = Console.In.Read(buffer, length, buffer.Length - length)) > 0)
            {
                length += read;
            }

            text = new string(buffer, 0, length);
            return true;
        }

        switch (RegularFile.TryRead(source, SaveText.MaxLength, out var bytes, out var refused))
        {
            case RegularFileStatus.Read:
                text = Encoding.UTF8.GetString(bytes);
                return true;
            case RegularFileStatus.Missing:
                problem = "there is no such file";
                return false;
            default:
                problem = refused;
                return false;
        }
    }

    private static bool tryOpen(string? dataDirectory, out FilePreferenceStore store, out ExitCode failure)
    {
        // On failure the store stays null behind its non-null type, so callers must return before
        // touching it.
        store = null!;
        failure = ExitCode.Clean;
        try
        {
            store = FilePreferenceStore.Open(DataDirectory.Resolve(dataDirectory));
            return true;
        }
        catch (NoDataFolderException e)
        {
            Terminal.Error($"{GameHost.Title}: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SaveLockedException or SaveFormatException)
        {
            Terminal.Error($"{GameHost.Title}: could not open the save store: {e.Message}");
        }

        // Both handlers fall through to here after printing their message; exceptions of other
        // kinds pass on to the caller.
        failure = ExitCode.CannotRun;
        return false;
    }
}
