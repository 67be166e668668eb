namespace Munchyard.Engine.Rendering;

/// <summary>Told when a <see cref="Drawable"/> it listens to comes into view or leaves it.</summary>
public interface ISeenListener
{
    /// <summary>Called at the start of a frame, before any update, with whether it was drawn last frame.</summary>
    void OnSeenChanged(Drawable drawn, bool seen);
}
