/*
 * Checks how a menu opens and closes by following its scale and its canvas group. MenuWorld builds
 * one menu in a scene of its own; the tests call Open or Close and then let time pass through Run.
 * Growing takes half a second and shrinking a quarter, so the tests look one frame before each end
 * and again on it. Several tests cut one movement short with the other, to show that the abandoned
 * one leaves nothing behind.
 */
using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

public class MenuBaseTests
{
    /// <summary>Frames of 1/64 s, so tween ends fall exactly on a frame.</summary>
    private const float Frame = 1f / 64f;

    /// <summary>One menu with its canvas group, authored closed (invisible, deaf) at the given scale.</summary>
    private sealed class MenuWorld
    {
        /// <summary>
        /// The object stays inactive until everything is set, because the menu takes its open scale
        /// when it is enabled. A scale written after SetActive(true) would not count as the open
        /// one.
        /// </summary>
        public MenuWorld(bool animations = true, float scale = 1f)
        {
            var o = Fresh.Scene.CreateObject("Menu", null, active: false);
            o.Transform.LocalScale = new Vector3(scale);
            Group = o.AddComponent<CanvasGroup>();
            Group.Alpha = 0f;
            Group.Interactable = false;
            Group.BlocksRaycasts = false;
            Menu = o.AddComponent<MenuBase>();
            ((IAuthoringHooks)Menu).OnValidate();
            Menu.EnableAnimations = animations;
            o.SetActive(true);
        }

        public Fresh Fresh { get; } = new();

        public MenuBase Menu { get; }

        public CanvasGroup Group { get; }

        public float Scale => Menu.Transform.LocalScale.X;

        /// <summary>
        /// The three group values compared in one go: (1, false, false) is a menu that is seen but
        /// takes no input.
        /// </summary>
        public (float Alpha, bool Interactable, bool Blocks) State => (Group.Alpha, Group.Interactable, Group.BlocksRaycasts);

        public void Run(float seconds) => Fresh.Run(seconds, Frame);
    }

    [Fact]
    public void AnOpeningMenuIsSeenAtOnceButTakesInputOnlyOnceGrown()
    {
        var world = new MenuWorld();
        world.Menu.Open();
        Assert.Equal(0f, world.Scale);
        Assert.Equal((1f, false, false), world.State);

        // 0.5 s is 32 frames, so this stops after 31, with the menu partly grown and still deaf.
        // The next frame ends the growth and turns input on.
        world.Run(0.5f - Frame);
        Assert.True(world.Scale > 0f);
        Assert.Equal((1f, false, false), world.State);
        world.Run(Frame);
        Assert.Equal(1f, world.Scale);
        Assert.Equal((1f, true, true), world.State);
    }

    [Fact]
    public void AClosingMenuStaysVisibleWhileItShrinksForAQuarterSecond()
    {
        var world = new MenuWorld();
        world.Menu.Open();
        world.Run(0.5f);
        world.Menu.Close();
        Assert.Equal((1f, false, false), world.State);
        // A quarter second is 16 frames: after 15 the menu is still visible, and the last one
        // hides it.
        world.Run(0.25f - Frame);
        Assert.Equal(1f, world.Group.Alpha);
        world.Run(Frame);
        Assert.Equal(0f, world.Scale);
        Assert.Equal((0f, false, false), world.State);
    }

    [Fact]
    public void ACloseDuringTheOpeningShrinksFromThereAndInputNeverComesOn()
    {
        var world = new MenuWorld();
        world.Menu.Open();
        world.Run(0.2f);
        // The upper bound lies above 1, so a growth that swings past full size is accepted.
        Assert.InRange(world.Scale, 0.1f, 1.2f);
        world.Menu.Close();
        world.Run(0.25f);
        Assert.Equal(0f, world.Scale);
        Assert.Equal((0f, false, false), world.State);
        // Runs well past the moment the half-second opening would have ended; if its ending still
        // fired, input would come on here.
        world.Run(1f);
        Assert.Equal((0f, false, false), world.State);
    }

    [Fact]
    public void AnOpenDuringTheClosingStartsFromNothingAndTheMenuEndsOpen()
    {
        var world = new MenuWorld();
        world.Menu.Open();
        world.Run(0.5f);
        world.Menu.Close();
        world.Run(0.1f);
        world.Menu.Open();
        Assert.Equal(0f, world.Scale);
        // Looks at each of 64 frames, because the abandoned closing had 0.15 s left and its ending
        // would have set alpha to 0 in the middle of the new opening.
        for (var t = 0f; t < 1f; t += Frame)
        {
            world.Run(Frame);
            Assert.Equal(1f, world.Group.Alpha);
        }

        Assert.Equal(1f, world.Scale);
        Assert.Equal((1f, true, true), world.State);
    }

    [Fact]
    public void OpeningAnOpenMenuShrinksItToNothingAndGrowsItAgain()
    {
        var world = new MenuWorld();
        world.Menu.Open();
        world.Run(0.5f);
        world.Menu.Open();
        Assert.Equal(0f, world.Scale);
        // The group keeps its open state when the growth starts over, unlike an opening from
        // closed, where input is off at this point.
        Assert.Equal((1f, true, true), world.State);
        world.Run(0.5f);
        Assert.Equal(1f, world.Scale);
    }

    [Fact]
    public void WithoutAnimationsOnlyTheGroupSwitchesAndTheScaleIsLeftAlone()
    {
        // A scale of 0.7 tells the cases apart: an animated opening would set it to 0 first, and a
        // plain reset would give 1.
        var world = new MenuWorld(animations: false, scale: 0.7f);
        world.Menu.Open();
        Assert.Equal((1f, true, true), world.State);
        Assert.Equal(0.7f, world.Scale);
        Assert.Equal(0, world.Fresh.Scene.Tweens.ActiveCount);
        world.Menu.Close();
        Assert.Equal((0f, false, false), world.State);
        Assert.Equal(0.7f, world.Scale);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(0f)]
    public void TheOpenScaleIsTheOneTheMenuHadWhenItWasEnabled(float scale)
    {
        var world = new MenuWorld(scale: scale);
        // Changed after enabling, so it must not count: the menu still grows to the scale it was
        // enabled with. With 0 it ends open and taking input, though it has no size.
        world.Menu.Transform.LocalScale = new Vector3(2f);
        world.Menu.Open();
        world.Run(0.5f);
        Assert.Equal(scale, world.Scale);
        Assert.Equal((1f, true, true), world.State);
    }

    [Fact]
    public void AMenuReEnabledAfterClosingOpensToNothing()
    {
        var world = new MenuWorld();
        world.Menu.Open();
        world.Run(0.5f);
        world.Menu.Close();
        world.Run(0.25f);
        world.Menu.SceneObject.SetActive(false);
        world.Menu.SceneObject.SetActive(true);
        // The open scale is taken anew each time the object is enabled. Closing had shrunk the
        // menu to 0, so 0 is what it now holds instead of 1.
        Assert.Equal(0f, world.Menu.OpenScale);
    }
}
