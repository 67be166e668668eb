using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Game.Tests;

/// <summary>The save keys of the shipped levels and of Cash, as the schema builds them.</summary>
internal static class TestKeys
{
    public static readonly LevelKeys Farm = SaveSchema.Level("Farm");
    public static readonly LevelKeys Meadow = SaveSchema.Level("Meadow");
    public static readonly LevelKeys Forest = SaveSchema.Level("Forest");
    public static readonly LevelKeys Arctic = SaveSchema.Level("Arctic");

    public static readonly string CashBase = SaveSchema.BaseValue(ResourceManager.CashName);
    public static readonly string CashBuffs = SaveSchema.Buffs(ResourceManager.CashName);
    public static readonly string CashMilestone = SaveSchema.LastMilestoneReachedIndex(ResourceManager.CashName);
}
