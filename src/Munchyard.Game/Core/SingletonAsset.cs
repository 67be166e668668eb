/*
 * Resolves one shared asset per type T on first use and caches it until ProcessState.Reset clears
 * it. The lookup asks AssetStore for registered assets first and calls its loader only when there
 * are none.
 */
using Munchyard.Engine.Logging;

namespace Munchyard.Game.Core;

/// <summary>A configuration asset of which the game uses one, reached as <see cref="Instance"/>.</summary>
public abstract class SingletonAsset<T> : ConfigAsset
    where T : SingletonAsset<T>
{
    private static T? s_Instance;

    static SingletonAsset() => ProcessState.Register(static () => s_Instance = null);

    public static T? Instance
    {
        get
        {
            if (s_Instance is not null)
            {
                return s_Instance;
            }

            var assets = AssetStore.FindLoaded<T>();
            if (assets.Count == 0)
            {
                assets = AssetStore.LoadAll<T>();
            }

            if (assets.Count > 0)
            {
                // The first in the store's order wins; caching it also keeps the duplicate error
                // from repeating on each read.
                s_Instance = assets[0];
                if (assets.Count > 1)
                {
                    Log.Error("[SingletonAsset] You have more than 1 object of type - " + typeof(T).FullName + ". Choosing first.");
                }
            }
            else
            {
                // Nothing is cached on failure, so the getter returns null and the next read
                // searches and logs again.
                Log.Error("[SingletonAsset] Something is wrong. Can't find the object - " + typeof(T).FullName + ". Make sure it's in the Resources folder.");
            }

            return s_Instance;
        }
    }
}
