using Munchyard.Engine.Rendering;

namespace Munchyard.Game.Levels;

/// <summary>How a purchase's button looks: its picture and its colour.</summary>
public readonly record struct PurchaseLook(PurchaseIcon Icon, Rgba Color);
