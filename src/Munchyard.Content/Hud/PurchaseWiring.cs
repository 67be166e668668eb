using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Content.Hud;

/// <summary>
/// The scene builder's check that every purchase of the table found its menu and its button there:
/// missing wiring fails as the scene is built, not as a button that silently buys nothing.
/// </summary>
public static class PurchaseWiring
{
    public static void Check(UIManager manager, InGameMenu menu)
    {
        if (!ReferenceEquals(manager.GetMenu<InGameMenu>(), menu))
        {
            throw new InvalidOperationException("the HUD's manager does not find the in-game menu, so no purchase reaches its button");
        }

        foreach (var entry in menu.Purchases.Entries)
        {
            var button = menu.ButtonFor(entry) ?? throw new InvalidOperationException($"the HUD has no button for the {entry.Title} purchase ({entry.ButtonName})");
            if (button.Entry != entry || button.SceneObject.Name != entry.ButtonName)
            {
                throw new InvalidOperationException($"the {entry.Title} purchase found {button.SceneObject.Name}, a button for {button.Entry?.Title ?? "nothing"}");
            }
        }
    }
}
