namespace Munchyard.Engine.Storage;

/// <summary>No absolute folder for the save could be found; a save under the working directory would follow it around.</summary>
public sealed class NoDataFolderException : Exception
{
    public NoDataFolderException(string message)
        : base(message)
    {
    }
}
