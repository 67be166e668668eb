namespace Munchyard.Game.Levels;

/// <summary>A purchase's button as the purchase table's rules read it: the table sits below the views.</summary>
public interface IPurchaseButton
{
    /// <summary>A click would be taken now.</summary>
    bool IsClickable { get; }

    /// <summary>The Cash the button sees.</summary>
    double CashValue { get; }

    /// <summary>The price it shows.</summary>
    double Cost { get; }
}
