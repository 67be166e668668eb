namespace Munchyard.Game.Core;

/// <summary>The configuration assets the game has loaded, and where to load more of a type from.</summary>
public static class AssetStore
{
    private static readonly List<ConfigAsset> s_Loaded = new();

    static AssetStore() => ProcessState.Register(static () =>
    {
        s_Loaded.Clear();
        ResourceLoader = null;
    });

    /// <summary>Loads every asset of a type from the store's root; set by the content.</summary>
    public static Func<Type, IReadOnlyList<ConfigAsset>>? ResourceLoader { get; set; }

    public static void Register(ConfigAsset asset) => s_Loaded.Add(asset);

    public static List<T> FindLoaded<T>()
        where T : ConfigAsset
    {
        var result = new List<T>();
        foreach (var asset in s_Loaded)
        {
            if (asset is T t)
            {
                result.Add(t);
            }
        }

        return result;
    }

    public static List<T> LoadAll<T>()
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
