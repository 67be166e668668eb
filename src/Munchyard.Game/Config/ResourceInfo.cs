using Munchyard.Engine.UI;

namespace Munchyard.Game.Config;

/// <summary>One resource of the game: its name (also its property and key prefix), icon, start amount and limits.</summary>
public sealed class ResourceInfo
{
    public string Name = "";
    public Sprite? Icon;
    public double InitialValue;
    public bool HasMinLimit;
    public double MinValue;
    public bool HasMaxLimit;
    public double MaxValue;
}
