namespace Munchyard.Desktop.Tests;

/// <summary>
/// raylib keeps one window and one GL context per process: the test classes that open one here take
/// turns. The rest, games started as processes of their own included, run beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class OneWindowAtATime
{
    public const string Name = "One window in this process";
}
