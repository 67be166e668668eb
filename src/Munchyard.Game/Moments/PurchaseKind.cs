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

    /// <summary>A purchase of the table that the sounds and the statistics do not tell apart from the others.</summary>
    Other,
}
