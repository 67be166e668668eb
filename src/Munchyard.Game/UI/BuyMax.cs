using Munchyard.Engine.Scene;

namespace Munchyard.Game.UI;

/// <summary>
/// Whether a purchase press asks for as many steps as Cash allows: Shift held (the host tells it every frame) or a
/// press held on the button. A press without either buys one step, as always.
/// </summary>
public sealed class BuyMax
{
    /// <summary>How long a press must be held for it to buy as many as it can.</summary>
    public const double LongPressSeconds = 0.5;

    /// <summary>Either Shift key is down.</summary>
    public bool ShiftHeld { get; set; }

    public static BuyMax Of(Scene scene) => scene.Local<BuyMax>();
}
