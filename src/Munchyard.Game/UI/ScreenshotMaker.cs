using Munchyard.Engine.Scene;

namespace Munchyard.Game.UI;

/// <summary>Marks where screenshots are framed; it does nothing itself (the desktop host takes them).</summary>
public sealed class ScreenshotMaker : Component
{
}
