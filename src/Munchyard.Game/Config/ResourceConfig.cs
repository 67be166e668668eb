using Munchyard.Engine.Scene;
using Munchyard.Game.Core;

namespace Munchyard.Game.Config;

/// <summary>The resources of the game in display order, and the counter template the HUD makes for each.</summary>
public sealed class ResourceConfig : ConfigAsset, IAuthoringHooks
{
    private readonly ResourceInfo[] m_ResourceInfos = Array.Empty<ResourceInfo>();

    /// <summary>The HUD's counter (a <c>ResourceView</c>); held as any component, as the configuration sits below the views.</summary>
    public ITemplate<Component>? ViewTemplate;

    public ResourceInfo[] ResourceInfos { get => m_ResourceInfos; init => m_ResourceInfos = value; }

    void IAuthoringHooks.OnValidate() => onValueChange();

    /// <summary>The list was edited; the scene's resource registry listens and rebuilds the resources.</summary>
    public event Action? Changed;

    private void onValueChange() => Changed?.Invoke();
}
