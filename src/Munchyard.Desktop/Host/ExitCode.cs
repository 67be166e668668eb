namespace Munchyard.Desktop.Host;

/// <summary>What the process returns; the README's table lists them.</summary>
public static class ExitCode
{
    public const int Clean = 0;

    /// <summary>The game cannot run: no display, no data folder, a save it cannot open.</summary>
    public const int CannotRun = 1;

    /// <summary>A bad option or input script.</summary>
    public const int BadInput = 2;

    /// <summary>A broken configuration file; the save is not touched.</summary>
    public const int BadConfiguration = 3;

    /// <summary>The game ran, but its last save could not be written: the progress since the last good save is lost.</summary>
    public const int SaveLost = 4;
}
