namespace Munchyard.Game.Speech;

/// <summary>Where spoken lines go: the desktop's voice and log, or a test's list.</summary>
public interface ISpeaker
{
    /// <summary>One short line to say; a newer one may take the place of one still waiting.</summary>
    void Say(string line);
}
