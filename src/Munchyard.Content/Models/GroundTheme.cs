using Munchyard.Engine.Rendering;

namespace Munchyard.Content.Models;

/// <summary>
/// The colours of one place: its ground, the shades laid over it (worn under the ring, lighter and
/// darker patches, as the lit ground shows them), its sky near the horizon and overhead, and its bowl.
/// </summary>
public sealed record GroundTheme(Rgba Ground, Rgba Worn, Rgba Light, Rgba Dark, Rgba SkyLow, Rgba SkyTop, Rgba Bowl);
