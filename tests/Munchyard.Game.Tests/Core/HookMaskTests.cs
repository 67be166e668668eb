/*
 * Compares, for each concrete component in the game, content and test assemblies, the hook mask it
 * declares with the hooks it really overrides, found by reflection.
 */
using System.Reflection;
using Munchyard.Content;
using Munchyard.Engine.Scene;
using Munchyard.Game.Core;

namespace Munchyard.Game.Tests.Core;

public class HookMaskTests
{
    [Fact]
    public void EveryGameAndContentComponentDeclaresTheHooksItOverrides()
    {
        Assembly[] assemblies = [typeof(GameManager).Assembly, typeof(GameScene).Assembly, typeof(HookMaskTests).Assembly];
        var types = assemblies.SelectMany(a => a.GetTypes()).Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract).ToList();
        Assert.NotEmpty(types);
        foreach (var type in types)
        {
            var reflected = HookMask.None;
            foreach (var hook in Enum.GetValues<HookMask>().Where(h => h != HookMask.None))
            {
                // Relies on each mask value having the same name as its parameterless hook method,
                // so a renamed hook would go unnoticed here.
                var method = type.GetMethod(hook.ToString(), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
                // An override inherited from an intermediate base class counts too, since only
                // Component's own version is excluded.
                if (method is not null && method.DeclaringType != typeof(Component))
                {
                    reflected |= hook;
                }
            }

            Assert.True(reflected == HookMasks.Of(type), $"{type}: declared {HookMasks.Of(type)}, overrides {reflected}");
        }
    }
}
