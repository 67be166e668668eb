namespace Munchyard.Game.Tests;

/// <summary>Tests that touch the game's process-wide state (singletons, the pool, the store) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
