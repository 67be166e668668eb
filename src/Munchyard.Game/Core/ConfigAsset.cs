namespace Munchyard.Game.Core;

/// <summary>A configuration asset: read-only tuning data loaded with the game.</summary>
public abstract class ConfigAsset
{
    /// <summary>The asset's name, for messages.</summary>
    public string AssetName { get; init; } = "";
}
