namespace Munchyard.Game.Levels;

/// <summary>The picture on a purchase's button; the breeds' are those of the level on screen.</summary>
public enum PurchaseIcon
{
    FirstBreed,
    SecondBreed,
    Coin,
    Clock,
    Tree,
}
