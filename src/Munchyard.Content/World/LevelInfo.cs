using Munchyard.Engine.Scene;

namespace Munchyard.Content.World;

/// <summary>What the content knows of a level beyond its economy: the title the player sees and the place it is.</summary>
public sealed class LevelInfo : Component
{
    public string Title { get; set; } = "";

    /// <summary>The level's ground theme, which names its place: its sky, its bowl and its music go with it.</summary>
    public string Theme { get; set; } = "";
}
