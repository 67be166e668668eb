namespace Munchyard.Engine.Storage;

/// <summary>The kind of system the game runs on, as far as where its files belong.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}
