namespace Munchyard.Balance.Tests;

/// <summary>Runs of the game touch its process-wide state (singletons, the pool, the store): one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
