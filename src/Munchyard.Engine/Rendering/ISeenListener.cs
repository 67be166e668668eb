namespace Munchyard.Engine.Rendering;

/// <summary>Told when a <see cref="MeshRenderer"/> it listens to comes into view or leaves it.</summary>
public interface ISeenListener
{
    /// <summary>Called at the start of a frame, before any update, with whether the renderer was drawn last frame.</summary>
    void OnSeenChanged(MeshRenderer renderer, bool seen);
}
