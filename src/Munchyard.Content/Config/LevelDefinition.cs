using Munchyard.Game.Config;

namespace Munchyard.Content.Config;

/// <summary>
/// A level as the level file gives it: its scene name, its save id, its bowl, its look, its
/// environment stages, its breeds in merge order and its economy.
/// </summary>
public sealed class LevelDefinition
{
    public required string Name { get; init; }

    /// <summary>The start of the level's save keys: its name unless the file gives an id, so a name can change and the save stays.</summary>
    public required string Id { get; init; }

    public required string Title { get; init; }

    public required int Slots { get; init; }

    public required float BowlRadius { get; init; }

    public required string Ground { get; init; }

    public required IReadOnlyList<string> Environment { get; init; }

    public required IReadOnlyList<string> Breeds { get; init; }

    /// <summary>The economy; its breed list is filled when the scene is built.</summary>
    public required LevelConfig Economy { get; init; }
}
