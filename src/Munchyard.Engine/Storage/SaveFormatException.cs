namespace Munchyard.Engine.Storage;

/// <summary>A save file this version of the game cannot read. The file is left exactly as it was.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string filePath, string message)
        : base(message)
    {
        FilePath = filePath;
    }

    /// <summary>The save file that was refused.</summary>
    public string FilePath { get; }
}
