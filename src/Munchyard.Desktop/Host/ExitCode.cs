namespace Munchyard.Desktop.Host;

/// <summary>What the process returns; the README's table lists them.</summary>
public enum ExitCode
{
    Clean = 0,

    /// <summary>The game cannot run: no display, no data folder, a save it cannot open, a screenshot it cannot write.</summary>
    CannotRun = 1,

    /// <summary>A bad option or input script.</summary>
    BadInput = 2,

    /// <summary>A broken configuration file; the save is not touched.</summary>
    BadConfiguration = 3,

    /// <summary>The game ran, but its last save could not be written: the progress since the last good save is lost.</summary>
    SaveLost = 4,
}
