using Munchyard.Game.Config;

namespace Munchyard.Content.Config;

/// <summary>
/// A level as the level file gives it: its scene name (the prefix of its save keys), its bowl, its
/// look, its environment stages, its breeds in merge order and its economy.
/// </summary>
public sealed class LevelDefinition
{
    public required string Name { get; init; }

    public required string Title { get; init; }

    public required int Slots { get; init; }

    public required float BowlRadius { get; init; }

    public required string Ground { get; init; }

    public required IReadOnlyList<string> Environment { get; init; }

    public required IReadOnlyList<string> Breeds { get; init; }

    /// <summary>The economy; its breed list is filled when the scene is built.</summary>
    public required LevelConfig Economy { get; init; }
}
