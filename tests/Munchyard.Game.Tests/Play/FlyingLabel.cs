using System.Numerics;

namespace Munchyard.Game.Tests.Play;

/// <summary>An income label in the air: what it says, where it stands under the HUD, its scale, its alpha and its font size.</summary>
internal readonly record struct FlyingLabel(string Value, Vector2 Position, float Scale, float Alpha, float FontSize);
