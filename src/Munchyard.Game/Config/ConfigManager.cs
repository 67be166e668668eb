using Munchyard.Engine.Scene;

namespace Munchyard.Game.Config;

/// <summary>Holds the root configuration asset; every configuration read goes through it.</summary>
public sealed class ConfigManager : Component
{
    private Configs m_Configs = new();

    public Configs Configs { get => m_Configs; init => m_Configs = value; }

    /// <summary>The content sets the loaded configuration while it builds the scene.</summary>
    public void Assign(Configs i_Configs) => m_Configs = i_Configs;
}
