namespace Munchyard.Engine.Storage;

/// <summary>What a directory entry is, as far as reading and writing saves cares.</summary>
internal enum LinuxEntryKind
{
    /// <summary>Nothing is there.</summary>
    None,
    File,
    Directory,
    Link,
    Pipe,
    Device,

    /// <summary>A socket, or an entry that could not be asked about.</summary>
    Other,
}
