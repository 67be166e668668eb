using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>Kept in the registry for the scene's sake; it has no behaviour.</summary>
public sealed class GameManager : Component
{
}
