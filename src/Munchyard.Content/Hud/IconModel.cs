using Munchyard.Engine.Scene;

namespace Munchyard.Content.Hud;

/// <summary>Marks the root of a model that exists only to be drawn into a picture.</summary>
public sealed class IconModel : Component
{
}
