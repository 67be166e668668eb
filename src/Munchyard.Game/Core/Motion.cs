using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>
/// The player's wish for less motion, for the scene: no camera swing to a new stage, no punch of a bought button, no
/// coins, sparks or confetti, no shake, and cards and banners that appear where they stand. What the motion told is
/// told by something still instead (the charge beside the counter, a red price, a lit arrow).
/// </summary>
public sealed class Motion
{
    public bool Reduced { get; set; }

    public static Motion Of(Scene scene) => scene.Local<Motion>();
}
