namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>How a test starts the game: its options, and what of its surroundings differs from a plain start.</summary>
internal sealed record GameLaunch(params string[] Args)
{
    /// <summary>A native build to run instead of the JIT build copied next to the tests.</summary>
    public string? Executable { get; init; }

    /// <summary>A dll to run instead of the game copied next to the tests (a copy elsewhere, say).</summary>
    public string? Dll { get; init; }

    public bool WithoutDisplay { get; init; }

    /// <summary>XDG_CONFIG_HOME when the test keeps settings there; otherwise a folder of the run's own, deleted after.</summary>
    public string? ConfigHome { get; init; }

    /// <summary>Variables set for the game, a null value removing one.</summary>
    public IReadOnlyDictionary<string, string?>? Environment { get; init; }

    /// <summary>Shell redirections applied to the game's streams (<c>"2>&amp;-"</c>, say), for streams a process API cannot close.</summary>
    public string? Redirects { get; init; }

    public string? WorkingDirectory { get; init; }

    /// <summary>What the game finds on its standard input, which is closed after it.</summary>
    public string? Input { get; init; }
}
