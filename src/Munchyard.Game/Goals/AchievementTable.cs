namespace Munchyard.Game.Goals;

/// <summary>Every achievement, in the order the card shows them, and the share of income each one earned adds.</summary>
public sealed class AchievementTable
{
    public static readonly AchievementTable Empty = new() { Achievements = [], Share = 0d };

    public required IReadOnlyList<Achievement> Achievements { get; init; }

    /// <summary>The share of income one earned achievement adds, e.g. 0.01 for one percent.</summary>
    public required double Share { get; init; }

    public int IndexOf(string id)
    {
        for (var i = 0; i < Achievements.Count; i++)
        {
            if (Achievements[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }
}
