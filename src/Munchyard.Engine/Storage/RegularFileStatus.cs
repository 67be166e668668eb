namespace Munchyard.Engine.Storage;

public enum RegularFileStatus
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>Nothing is at the path.</summary>
    Missing,

    /// <summary>Something is there, but not a readable regular file of an allowed size.</summary>
    Refused,
}
