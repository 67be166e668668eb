/*
 * Groups the input, camera, resource and level settings under one object, which ConfigManager
 * holds and hands out.
 */
using Munchyard.Game.Core;

namespace Munchyard.Game.Config;

/// <summary>The root configuration asset.</summary>
public sealed class Configs : ConfigAsset
{
    /// <summary>
    /// Defaults are empty objects rather than null, so the sections can be read before the content
    /// assigns a loaded configuration; their numbers are then 0 and there are no levels.
    /// </summary>
    private readonly InputConfig m_InputConfig = new();
    private readonly CameraConfig m_CameraConfig = new();
    private readonly ResourceConfig m_ResourceConfig = new();
    private readonly LevelConfig[] m_LevelConfigs = Array.Empty<LevelConfig>();

    public InputConfig InputConfig { get => m_InputConfig; init => m_InputConfig = value; }

    public CameraConfig CameraConfig { get => m_CameraConfig; init => m_CameraConfig = value; }

    public ResourceConfig ResourceConfig { get => m_ResourceConfig; init => m_ResourceConfig = value; }

    public LevelConfig[] LevelConfigs { get => m_LevelConfigs; init => m_LevelConfigs = value; }
}
