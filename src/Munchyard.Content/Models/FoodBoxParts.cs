using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>The parts of a built food box.</summary>
/// <param name="Box">The box's pivot, at the middle of its base; scale and tip this one.</param>
/// <param name="Pour">A stream of kibble at the box's open top, built inactive; activating it starts the stream.</param>
public sealed record FoodBoxParts(Transform Box, ParticleEffect Pour);
