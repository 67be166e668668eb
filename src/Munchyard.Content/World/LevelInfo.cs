using Munchyard.Engine.Scene;

namespace Munchyard.Content.World;

/// <summary>What the content knows of a level beyond its economy: the title the player sees.</summary>
public sealed class LevelInfo : Component
{
    public string Title { get; set; } = "";
}
