namespace Munchyard.Game.Levels;

/// <summary>The merge purchase's button: whether it last heard that the shown bowl can merge.</summary>
public interface IMergeSwitch
{
    bool CanMergeNow { get; }
}
