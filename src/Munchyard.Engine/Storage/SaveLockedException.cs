namespace Munchyard.Engine.Storage;

/// <summary>Another running copy of the game holds the save folder; opening it twice would let two writers race.</summary>
public sealed class SaveLockedException : IOException
{
    public SaveLockedException(string lockPath, string message, Exception? innerException)
        : base(message, innerException)
    {
        LockPath = lockPath;
    }

    /// <summary>The lock file that is held.</summary>
    public string LockPath { get; }
}
