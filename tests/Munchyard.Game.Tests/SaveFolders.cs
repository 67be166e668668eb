namespace Munchyard.Game.Tests;

/// <summary>
/// Tests that lock save folders or start processes take turns: a child forked for one test holds every lock
/// another test has open until it starts its own program, so a folder closed meanwhile still reads as in use.
/// </summary>
internal static class SaveFolders
{
    public const string Collection = "Save folders";
}
