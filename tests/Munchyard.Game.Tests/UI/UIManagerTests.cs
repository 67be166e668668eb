/*
 * Checks how UIManager collects the menus of a small hierarchy and which of them its calls by type
 * reach. MenuTree builds the objects while their root is inactive, runs the authoring hooks and
 * only then activates the root; the tests then query the finished Manager. A menu counts as open
 * when its CanvasGroup has alpha 1 and as closed at 0. Looking up a menu takes the exact type,
 * while opening and closing also take derived types, which is why BetaMenu derives from AlphaMenu.
 */
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

public class UIManagerTests
{
    public class AlphaMenu : MenuBase
    {
    }

    public sealed class BetaMenu : AlphaMenu
    {
    }

    /// <summary>
    /// Never placed in a tree, so looking it up must give null.
    /// </summary>
    public sealed class GammaMenu : MenuBase
    {
    }

    /// <summary>
    /// UI (UIManager, MenuBase)
    ///   Screen_Space_Camera_Canvas
    ///     X
    ///       Y (AlphaMenu)
    ///     Z (AlphaMenu, inactive)
    ///     W (BetaMenu)
    ///   World_Space_Canvas
    /// </summary>
    private sealed class MenuTree
    {
        /// <summary>
        /// The root starts inactive so that every menu and canvas is in place, and every hook has
        /// run, before the last line activates it. The two flags leave out the plain MenuBase or
        /// both AlphaMenus.
        /// </summary>
        public MenuTree(bool withBase = true, bool withAlphas = true)
        {
            var scene = Fresh.Scene;
            var ui = scene.CreateObject("UI", null, active: false);
            Manager = ui.AddComponent<UIManager>();
            if (withBase)
            {
                Root = menu<MenuBase>(ui);
            }

            var screen = scene.CreateObject("Screen_Space_Camera_Canvas", ui.Transform);
            Screen = screen.AddComponent<Canvas>();
            var x = scene.CreateObject("X", screen.Transform);
            if (withAlphas)
            {
                Deep = menu<AlphaMenu>(scene.CreateObject("Y", x.Transform));
                // Inactive in its own right, so it stays inactive when the root is activated; the
                // registry must hold it all the same.
                Later = menu<AlphaMenu>(scene.CreateObject("Z", screen.Transform, active: false));
            }

            Beta = menu<BetaMenu>(scene.CreateObject("W", screen.Transform));
            scene.CreateObject("World_Space_Canvas", ui.Transform).AddComponent<Canvas>();
            // Inactive objects must be included, since the whole tree is still inactive here.
            foreach (var hook in ui.GetComponentsInChildren<IAuthoringHooks>(includeInactive: true))
            {
                hook.OnValidate();
            }

            ui.SetActive(true);
        }

        public Fresh Fresh { get; } = new();

        public UIManager Manager { get; }

        public Canvas Screen { get; }

        public MenuBase? Root { get; }

        public AlphaMenu? Deep { get; }

        public AlphaMenu? Later { get; }

        public BetaMenu Beta { get; }

        private static T menu<T>(SceneObject o)
            where T : MenuBase, new()
        {
            // Alpha 0 makes each menu start closed, so a later 1 can only come from an open call.
            var group = o.AddComponent<CanvasGroup>();
            group.Alpha = 0f;
            return o.AddComponent<T>();
        }
    }

    private static float alpha(MenuBase? menu) => menu!.CanvasGroup!.Alpha;

    [Fact]
    public void TheRegistryHoldsEveryMenuInHierarchyOrderWithItsCanvases()
    {
        var tree = new MenuTree();
        // The order is depth first: Y lies deeper, under X, but comes before its parent's sibling
        // Z.
        Assert.Equal(new MenuBase?[] { tree.Root, tree.Deep, tree.Later, tree.Beta }, tree.Manager.Menus);
        Assert.Same(tree.Screen, tree.Manager.ScreenSpaceCameraCanvas);
        Assert.NotNull(tree.Manager.WorldSpaceCanvas);
        Assert.Empty(tree.Fresh.Logs.Lines);
    }

    [Fact]
    public void GetMenuWantsTheExactTypeAndTakesTheFirstInHierarchyOrder()
    {
        var tree = new MenuTree();
        Assert.Same(tree.Deep, tree.Manager.GetMenu<AlphaMenu>());
        Assert.Same(tree.Beta, tree.Manager.GetMenu<BetaMenu>());
        Assert.Same(tree.Root, tree.Manager.GetMenu<MenuBase>());
        Assert.Null(tree.Manager.GetMenu<GammaMenu>());

        // Only the BetaMenu is left, and although it is both an AlphaMenu and a MenuBase, a lookup
        // by either type finds nothing.
        var derivedOnly = new MenuTree(withBase: false, withAlphas: false);
        Assert.Null(derivedOnly.Manager.GetMenu<AlphaMenu>());
        Assert.Null(derivedOnly.Manager.GetMenu<MenuBase>());
    }

    [Fact]
    public void OpenAndCloseByTypeReachEveryMenuOfThatTypeOrDerivedFromIt()
    {
        var tree = new MenuTree();
        tree.Manager.OpenMenu<AlphaMenu>();
        // The root is a plain MenuBase and stays closed; Later opens although its object is
        // inactive.
        Assert.Equal(new[] { 0f, 1f, 1f, 1f }, new[] { alpha(tree.Root), alpha(tree.Deep), alpha(tree.Later), alpha(tree.Beta) });

        tree.Manager.CloseMenu<BetaMenu>();
        Assert.Equal(new[] { 0f, 1f, 1f, 0f }, new[] { alpha(tree.Root), alpha(tree.Deep), alpha(tree.Later), alpha(tree.Beta) });

        // Each menu derives from MenuBase or is one, so this call reaches the whole registry.
        tree.Manager.OpenMenu<MenuBase>();
        Assert.All(tree.Manager.Menus, m => Assert.Equal(1f, alpha(m)));
        tree.Manager.CloseAllMenus();
        Assert.All(tree.Manager.Menus, m => Assert.Equal(0f, alpha(m)));
    }
}
