namespace Munchyard.Game.Moments;

/// <summary>Which of the HUD's purchases a purchase or a refused click was about.</summary>
public enum PurchaseKind
{
    /// <summary>Not a purchase (the level arrows, or a moment of another kind).</summary>
    None,
    Animal,
    Income,
    Speed,
    Merge,
    Stage,
}
