/*
 * Lets FloatTween and RiseFadeFlights read a starting alpha and write new ones.
 */
namespace Munchyard.Engine.Tweening;

public interface IFadeable
{
    float Alpha { get; set; }
}
