/*
 * Finds a configuration asset by its type and remembers it per scene: a read tries the scene's
 * slot, then the assets registered in its AssetStore, then the store's loader.
 */
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>A configuration asset of which the game uses one, reached as <see cref="Instance"/> (from the current scene's assets).</summary>
public abstract class SingletonAsset<T> : ConfigAsset
    where T : SingletonAsset<T>
{
    public static T? Instance
    {
        get
        {
            if (Scene.Current is not { } scene)
            {
                return null;
            }

            var slot = scene.Local<Slot>();
            if (slot.Instance is not null)
            {
                return slot.Instance;
            }

            var store = AssetStore.Of(scene);
            var assets = store.FindLoaded<T>();
            if (assets.Count == 0)
            {
                assets = store.LoadAll<T>();
            }

            if (assets.Count > 0)
            {
                // Registration order decides among registered assets, the loader's order among
                // loaded ones.
                slot.Instance = assets[0];
                if (assets.Count > 1)
                {
                    Log.Error("[SingletonAsset] You have more than 1 object of type - " + typeof(T).FullName + ". Choosing first.");
                }
            }
            else
            {
                Log.Error("[SingletonAsset] Something is wrong. Can't find the object - " + typeof(T).FullName + ". Make sure it's in the Resources folder.");
            }

            // Still null after a failed search, so the next read searches and logs the error
            // again.
            return slot.Instance;
        }
    }

    /// <summary>
    /// Nested in the generic class, so each T has its own slot type and scene.Local keeps their
    /// instances apart.
    /// </summary>
    private sealed class Slot
    {
        public T? Instance;
    }
}
