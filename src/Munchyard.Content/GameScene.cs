using Munchyard.Engine.Scene;
using Munchyard.Game.Camera;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Registry;
using Munchyard.Game.UI;

namespace Munchyard.Content;

/// <summary>The built scene and the parts that hosts and tests reach for.</summary>
public sealed record GameScene(Scene Scene, Managers Managers, InGameMenu Menu, CameraController Camera, IReadOnlyList<Level> Levels, PurchaseTable Purchases);
