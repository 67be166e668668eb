using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;

namespace Munchyard.Game.Menus;

/// <summary>The root of the interface: its two canvases and every menu under it, opened, closed and found by type, and the stack of the cards that show.</summary>
public sealed class UIManager : Component, IAuthoringHooks
{
    public Canvas? ScreenSpaceCameraCanvas;
    public Canvas? WorldSpaceCanvas;
    private MenuBase?[] m_Menus = Array.Empty<MenuBase?>();

    public IReadOnlyList<MenuBase?> Menus => m_Menus;

    /// <summary>The cards that show: which is on top, what its dim covers, what Esc closes.</summary>
    public CardStack Cards { get; } = new();

    public void CloseAllMenus()
    {
        foreach (var menu in m_Menus)
        {
            menu?.Close();
        }
    }

    public void OpenMenu<T>()
        where T : MenuBase
    {
        foreach (var menu in m_Menus)
        {
            if (menu is T)
            {
                menu.Open();
            }
        }
    }

    public void CloseMenu<T>()
        where T : MenuBase
    {
        foreach (var menu in m_Menus)
        {
            if (menu is T)
            {
                menu.Close();
            }
        }
    }

    /// <summary>The first menu whose type is exactly T; a menu of a derived type does not match.</summary>
    public T? GetMenu<T>()
        where T : MenuBase
    {
        foreach (var menu in m_Menus)
        {
            if (menu is null)
            {
                return null;
            }

            if (menu.GetType() == typeof(T))
            {
                return (T)menu;
            }
        }

        return null;
    }

    void IAuthoringHooks.OnValidate() => setRefs();

    private void setRefs()
    {
        ScreenSpaceCameraCanvas = Transform.FindDeepChild<Canvas>(WiredNames.ScreenSpaceCameraCanvas);
        WorldSpaceCanvas = Transform.FindDeepChild<Canvas>(WiredNames.WorldSpaceCanvas);
        m_Menus = SceneObject.GetComponentsInChildren<MenuBase>(includeInactive: true).ToArray();
    }
}
