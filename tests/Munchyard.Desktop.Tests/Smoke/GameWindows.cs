namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>
/// The games these tests start take turns: most play at the wall clock's pace for a number of frames,
/// and several software-drawn windows at once would slow each one's frames and change what it shows.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameWindows
{
    public const string Name = "Game windows";
}
