using Munchyard.Engine.Scene;
using Munchyard.Game.Core;
using Munchyard.Game.UI;

namespace Munchyard.Game.Config;

/// <summary>The resources of the game in display order, and the counter template the HUD makes for each.</summary>
public sealed class ResourceConfig : ConfigAsset, IAuthoringHooks
{
    private readonly ResourceInfo[] m_ResourceInfos = Array.Empty<ResourceInfo>();

    public Template<ResourceView>? ViewTemplate;

    public ResourceInfo[] ResourceInfos { get => m_ResourceInfos; init => m_ResourceInfos = value; }

    void IAuthoringHooks.OnValidate() => onValueChange();

    // Authoring: an edited list rebuilds the resources.
    private void onValueChange() => Managers.Instance?.ResourceManager?.SyncResources();
}
