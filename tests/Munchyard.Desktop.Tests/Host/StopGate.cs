namespace Munchyard.Desktop.Tests.Host;

/// <summary>
/// Tests that step or quit a game in this process take turns with those of the stop watchdog: both go through the
/// one process-wide gate, and a frame of one would hold it while the other checks who holds it.
/// </summary>
[CollectionDefinition(Name)]
public sealed class StopGate
{
    public const string Name = "The stop gate";
}
