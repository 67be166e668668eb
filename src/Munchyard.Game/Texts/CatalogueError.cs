namespace Munchyard.Game.Texts;

/// <summary>What is wrong in a catalogue, and where: the file, the line (1 and on, 0 when it has none) and the message id.</summary>
public sealed record CatalogueError(string File, int Line, string? MessageId, string Problem)
{
    public override string ToString() => $"{File}:{Line}: {(MessageId is null ? "" : MessageId + ": ")}{Problem}";
}
