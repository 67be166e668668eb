using Munchyard.Engine.Logging;

namespace Munchyard.Desktop.Host;

/// <summary>A closed save copied aside under another name before something replaces it: whole, or not at all.</summary>
public static class KeptCopy
{
    /// <summary>
    /// Copies <paramref name="savePath"/> to <paramref name="kept"/>; false when that failed, logged with what was
    /// therefore not done (<paramref name="notDone"/>, "no new season was started").
    /// </summary>
    public static bool Make(string savePath, string kept, bool overwrite, string notDone)
    {
        var partial = kept + ".tmp-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            // A copy cut short never takes the kept name.
            File.Copy(savePath, partial, overwrite: true);
            File.Move(partial, kept, overwrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{savePath}: {notDone}, the save could not be copied aside ({e.Message})");
            try
            {
                File.Delete(partial);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Left for the player to see; the save itself is untouched.
            }

            return false;
        }
    }
}
