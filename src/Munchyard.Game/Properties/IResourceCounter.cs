using Munchyard.Engine.UI;

namespace Munchyard.Game.Properties;

/// <summary>A resource's counter on the HUD: its icon, and its number's text.</summary>
public interface IResourceCounter : INumberView
{
    void Setup(Sprite? i_Sprite);
}
