using System.Numerics;
using Munchyard.Content.Hud;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The names scripts press elements by, as the HUD builder gives them.</summary>
public class ElementNamesTests
{
    [Fact]
    public void EachKnownNameIsGivenOnceOnTheHudOrOnACardAndNothingElseIsNamed()
    {
        var game = new Play.Game();
        var named = game.Menu.SceneObject.GetComponentsInChildren<ElementName>(includeInactive: true);
        string where(ElementName e) => e.SceneObject.GetComponentInParent<Card>(includeInactive: true) is null ? e.Value : UiElements.CardPrefix + e.Value;

        var expected = HudNames.Hud.Concat(HudNames.OnCards.Select(n => UiElements.CardPrefix + n)).Order();
        Assert.Equal(expected, named.Select(where).Order());
    }

    [Fact]
    public void TheHudsNamesPointAtTheControlsAPlayerSeesThere()
    {
        var game = new Play.Game();
        var ui = game.Menu.GetComponentInParent<UIManager>()!;
        Assert.Null(UiElements.Locate(ui, "Animal", out var point));
        Assert.Equal(Taps.CentreOf(game.Menu.AddAnimalButton!.SceneObject), point);
        foreach (var name in HudNames.Hud.Except([HudNames.Previous, HudNames.Season]))
        {
            Assert.Null(UiElements.Locate(ui, name, out _));
        }

        // The first level has no level before it: its arrow is not there to press.
        Assert.Equal("'Previous' is hidden now", UiElements.Locate(ui, HudNames.Previous, out _));

        // A new game has no season to start: its button waits for the last level.
        Assert.Equal("'Season' is hidden now", UiElements.Locate(ui, HudNames.Season, out _));

        // Laid out past the window's edge, the arrow could not be pressed.
        var arrow = game.Menu.Transform.FindDeepChild<RectTransform>("NextLevelButton")!;
        arrow.AnchoredPosition += new Vector2(100f, 0f);
        Assert.Equal("'Next' lies outside the window", UiElements.Locate(ui, HudNames.Next, out _));
    }
}
