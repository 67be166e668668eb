using Munchyard.Game.Away;
using Munchyard.Game.Config;
using Munchyard.Game.Goals;
using Munchyard.Game.Seasons;

namespace Munchyard.Content.Config;

/// <summary>Everything the configuration files say, checked; a changed copy is made with <c>with</c>, so no part is left behind.</summary>
public sealed record GameDefinition
{
    public required InputConfig Input { get; init; }

    public required CameraConfig Camera { get; init; }

    public required IReadOnlyList<ResourceDefinition> Resources { get; init; }

    public required IReadOnlyList<BreedDefinition> Breeds { get; init; }

    public required IReadOnlyList<LevelDefinition> Levels { get; init; }

    public required AwayConfig Away { get; init; }

    public SeasonRules Seasons { get; init; } = SeasonRules.None;

    /// <summary>None unless loaded beside the rest (<see cref="GameContent.LoadGame"/>).</summary>
    public AchievementTable Achievements { get; init; } = AchievementTable.Empty;

    public GameDefinition WithAchievements(AchievementTable achievements) => this with { Achievements = achievements };

    /// <summary>
    /// Scans in list order with an exact, case-sensitive comparison, and throws for an unknown id.
    /// ConfigFiles has checked the ids in its levels against this same list.
    /// </summary>
    public BreedDefinition Breed(string id)
    {
        foreach (var breed in Breeds)
        {
            if (breed.Id == id)
            {
                return breed;
            }
        }

        throw new KeyNotFoundException(id);
    }
}
