using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>A scene's loaded configuration assets, and where to load more of a type from.</summary>
public sealed class AssetStore
{
    private readonly List<ConfigAsset> m_Loaded = new();

    /// <summary>The scene's store, made on first use.</summary>
    public static AssetStore Of(Scene scene) => scene.Local<AssetStore>();

    /// <summary>Loads every asset of a type from the store's root; set by the content.</summary>
    public Func<Type, IReadOnlyList<ConfigAsset>>? ResourceLoader { get; set; }

    public void Register(ConfigAsset asset) => m_Loaded.Add(asset);

    public List<T> FindLoaded<T>()
        where T : ConfigAsset
    {
        var result = new List<T>();
        foreach (var asset in m_Loaded)
        {
            if (asset is T t)
            {
                result.Add(t);
            }
        }

        return result;
    }

    public List<T> LoadAll<T>()
        where T : ConfigAsset
    {
        var result = new List<T>();
        if (ResourceLoader is null)
        {
            return result;
        }

        foreach (var asset in ResourceLoader(typeof(T)))
        {
            if (asset is T t)
            {
                result.Add(t);
            }
        }

        return result;
    }
}
