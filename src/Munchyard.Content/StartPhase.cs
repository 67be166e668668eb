namespace Munchyard.Content;

/// <summary>
/// One step of putting the game together: its name, the steps whose parts it uses, and what it does.
/// A step may use only what itself or the steps it names have built; <see cref="GameRoot"/> refuses
/// any other use and any order that runs a step before one it names.
/// </summary>
public sealed record StartPhase(string Name, IReadOnlyList<string> Needs, Action<GameRoot> Run);
