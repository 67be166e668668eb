using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;

namespace Munchyard.Game.Goals;

/// <summary>One place of the achievements card's grid, filled with whichever achievement its page puts there.</summary>
public sealed class AchievementCell
{
    public required SceneObject Root { get; init; }

    public required Image Background { get; init; }

    public required Image Icon { get; init; }

    /// <summary>"?" over the icon's place while a secret one is unearned.</summary>
    public required Text Mystery { get; init; }

    public required Text Name { get; init; }

    public required Text Line { get; init; }

    public required SceneObject Bar { get; init; }

    public required RectTransform Fill { get; init; }

    public required Text Count { get; init; }

    public required float BarWidth { get; init; }
}
