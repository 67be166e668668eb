namespace Munchyard.Game.Properties;

/// <summary>A view that keeps a number's text until it changes, told to write it again when the notation does.</summary>
public interface INotationView
{
    void NotationChanged();
}
