namespace Munchyard.Content.Play;

/// <summary>The five purchases of the HUD, in the order of its buttons.</summary>
public enum PurchaseKind
{
    Animal,
    Income,
    Speed,
    Merge,
    Stage,
}
