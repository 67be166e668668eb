using Munchyard.Engine.UI;
using Munchyard.Game.Levels;

namespace Munchyard.Content.Hud;

/// <summary>The pictures of the HUD's controls; the breeds' are the first level's until a level is entered.</summary>
internal sealed record HudIcons(Sprite? FirstBreed, Sprite? SecondBreed, Sprite? Coin, Sprite? Clock, Sprite? Tree, Sprite? MyAnimals)
{
    /// <summary>The picture a purchase's look names.</summary>
    public Sprite? Of(PurchaseIcon icon) => icon switch
    {
        PurchaseIcon.FirstBreed => FirstBreed,
        PurchaseIcon.SecondBreed => SecondBreed,
        PurchaseIcon.Coin => Coin,
        PurchaseIcon.Clock => Clock,
        PurchaseIcon.Tree => Tree,
        _ => null,
    };
}
