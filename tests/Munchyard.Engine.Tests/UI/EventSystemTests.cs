/*
 * Checks how pointer presses and releases reach UI components: which graphic is hit, which
 * component handles the event and when a button counts a click. A test builds a UiFixture, adds
 * buttons or boxes by position and size, then drives the pointer with Press, Release or Click.
 * ClickCounter returns a button and a function that reads its clicks so far. A hit goes to the
 * topmost graphic under the pointer, and its handler is then sought on that object and upwards
 * through its ancestors.
 */
using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;

namespace Munchyard.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// Keeps the position of a press and the name of the object that was hit, which may be a
    /// descendant of the one carrying this component.
    /// </summary>
    private sealed class PressRecorder : Component, IPointerDownHandler
    {
        public List<(Vector2 Position, string? Target)> Presses { get; } = new();

        public void OnPointerDown(PointerEventData eventData) => Presses.Add((eventData.Position, eventData.Target?.Name));
    }

    [Fact]
    public void PressAndReleaseOnAButtonClicksItOnce()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.ClickCounter("buy", 100, 100, 200, 80);

        ui.Press(150, 120);
        Assert.True(button.IsPressed);
        Assert.Equal(0, clicks());
        ui.Release(160, 130);

        Assert.Equal(1, clicks());
        Assert.False(button.IsPressed);
        // One more step with no new input must not repeat the click.
        ui.Step();
        Assert.Equal(1, clicks());
    }

    [Theory]
    [InlineData(150f, 120f, 400f, 500f)] // released on another button
    [InlineData(150f, 120f, 10f, 10f)] // released on nothing
    [InlineData(400f, 500f, 150f, 120f)] // pressed elsewhere, released on it
    public void AClickNeedsPressAndReleaseOnTheSameButton(float pressX, float pressY, float releaseX, float releaseY)
    {
        var ui = new UiFixture();
        var (_, aClicks) = ui.ClickCounter("a", 100, 100, 200, 80);
        var (_, bClicks) = ui.ClickCounter("b", 350, 450, 100, 100);

        ui.Press(pressX, pressY);
        ui.Release(releaseX, releaseY);

        Assert.Equal(0, aClicks());
        Assert.Equal(0, bClicks());
    }

    [Fact]
    public void TheTopMostGraphicTakesThePress()
    {
        var ui = new UiFixture();
        var (_, below) = ui.ClickCounter("below", 0, 0, 300, 300);
        var (_, above) = ui.ClickCounter("above", 100, 100, 300, 300);
        // GetChild(0) is "below", the first button added to the canvas. The new button therefore
        // sits inside it, with a plain object in between.
        var (_, child) = ui.ClickCounter("child", 0, 0, 50, 50, ui.Scene.CreateObject("holder", ui.Canvas.Transform.GetChild(0)).Transform);

        ui.Click(150, 150); // overlap of below and above: the later sibling is on top
        ui.Click(75, 75); // only below
        ui.Click(25, 25); // the child of below covers its parent

        Assert.Equal(1, above());
        Assert.Equal(1, below());
        Assert.Equal(1, child());
    }

    /// <summary>
    /// The popup wins with order 10 and loses with order -1, so the HUD canvas lies between the
    /// two. The change has to take effect on the next click.
    /// </summary>
    [Fact]
    public void TheHigherSortOrderCanvasIsOnTop()
    {
        var ui = new UiFixture();
        var popup = ui.Scene.CreateObject("Popup").AddComponent<Canvas>();
        popup.SortOrder = 10;
        var (_, onPopup) = ui.ClickCounter("ok", 0, 0, 540, 960, popup.Transform);
        var (_, onHud) = ui.ClickCounter("hud", 0, 0, 540, 960);

        ui.Click(270, 480);
        Assert.Equal(1, onPopup());
        Assert.Equal(0, onHud());

        popup.SortOrder = -1;
        ui.Click(270, 480);
        Assert.Equal(1, onHud());
    }

    /// <summary>
    /// The text covers the whole button and lies above it, so the press hits the label. The click
    /// must still reach the button, which is its ancestor.
    /// </summary>
    [Fact]
    public void ATextOnAButtonClicksTheButton()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.ClickCounter("buy", 100, 100, 200, 80);
        var label = ui.Scene.CreateObject("Upgrade_Cost", button.Transform);
        label.AddComponent<RectTransform>().SetStretchFull();
        label.AddComponent<Text>().Value = "10$";

        ui.Click(200, 140);
        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// A refusal is raised only when the button's own flag is what stops the click. A disabled
    /// button or a group that takes no input stays silent, and the group decides even when the
    /// button is greyed as well.
    /// </summary>
    [Theory]
    [InlineData(false, true, true, 1)] // the button's own flag: the player is turned down
    [InlineData(true, false, true, 0)] // a canvas group above it: out of reach, not refused
    [InlineData(true, true, false, 0)] // the button component disabled
    [InlineData(false, false, true, 0)] // greyed, but inside a group that takes no input
    public void ANonInteractableButtonDoesNotClick(bool buttonInteractable, bool groupInteractable, bool buttonEnabled, int refusals)
    {
        var ui = new UiFixture();
        var menu = ui.Box("menu", 0, 0, 540, 960);
        menu.SceneObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        var (button, clicks) = ui.ClickCounter("buy", 100, 100, 200, 80, menu.Transform);
        button.Interactable = buttonInteractable;
        button.Enabled = buttonEnabled;
        var refused = 0;
        button.OnRefused.AddListener(() => refused++);

        ui.Click(150, 120);
        Assert.Equal(0, clicks());
        Assert.Equal(refusals, refused);

        // A greyed button released elsewhere refuses nothing either.
        ui.Press(150, 120);
        ui.Release(10, 10);
        Assert.Equal(refusals, refused);

        // With all three switches back on, the same button clicks again and the number of refusals
        // stays as it was.
        button.Interactable = true;
        button.Enabled = true;
        menu.SceneObject.GetComponent<CanvasGroup>()!.Interactable = true;
        ui.Click(150, 120);
        Assert.Equal(1, clicks());
        Assert.Equal(refusals, refused);
    }

    /// <summary>
    /// The press lands while the button is usable, but the flag is read again on release, so no
    /// click is counted.
    /// </summary>
    [Fact]
    public void InteractabilityIsJudgedAtTheRelease()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.ClickCounter("buy", 100, 100, 200, 80);

        ui.Press(150, 120);
        button.Interactable = false; // cash spent elsewhere while the press is held
        ui.Release(150, 120);
        Assert.Equal(0, clicks());
    }

    /// <summary>
    /// The closed menu lies over the whole canvas, yet while its group does not block raycasts its
    /// button is passed over and the press goes to what is beneath. Turning the flag on gives the
    /// button the next click, and the lower one gets no more.
    /// </summary>
    [Fact]
    public void AGroupThatDoesNotBlockRaycastsLetsThePressThroughToWhatIsBelow()
    {
        var ui = new UiFixture();
        var (_, below) = ui.ClickCounter("below", 0, 0, 540, 960);
        var closed = ui.Box("closedMenu", 0, 0, 540, 960);
        var group = closed.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var (_, hidden) = ui.ClickCounter("hiddenButton", 100, 100, 200, 200, closed.Transform);

        ui.Click(150, 150);
        Assert.Equal(1, below());
        Assert.Equal(0, hidden());

        group.BlocksRaycasts = true;
        ui.Click(150, 150);
        Assert.Equal(1, below());
        Assert.Equal(1, hidden());
    }

    /// <summary>
    /// Whether the object is inactive, the image is no raycast target or the image is disabled, the
    /// covering button must not swallow the click.
    /// </summary>
    [Theory]
    [InlineData("inactive")]
    [InlineData("notTarget")]
    [InlineData("disabledGraphic")]
    public void InvisibleToThePointerMeansTheOneBelowIsHit(string how)
    {
        var ui = new UiFixture();
        var (_, below) = ui.ClickCounter("below", 0, 0, 540, 960);
        var (over, overClicks) = ui.ClickCounter("over", 0, 0, 540, 960);
        var image = over.GetComponent<Image>()!;
        switch (how)
        {
            case "inactive":
                over.SceneObject.SetActive(false);
                break;
            case "notTarget":
                image.RaycastTarget = false;
                break;
            default:
                image.Enabled = false;
                break;
        }

        ui.Click(10, 10);
        Assert.Equal(1, below());
        Assert.Equal(0, overClicks());
    }

    /// <summary>
    /// The graphic that is hit lies two levels below the window, so the search has to climb past
    /// "motion", which has no handler. The group's Interactable flag does not keep the press from
    /// the recorder. The second press is inside the window's box, but a box without a graphic
    /// cannot be hit.
    /// </summary>
    [Fact]
    public void ThePointerDownHandlerIsFoundOnAnAncestor()
    {
        var ui = new UiFixture();
        var window = ui.Box("window", 0, 0, 540, 960);
        var recorder = window.SceneObject.AddComponent<PressRecorder>();
        var group = window.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false; // a window still opening hears presses
        var motion = ui.Scene.CreateObject("motion", window.Transform);
        ui.Panel("background", 100, 100, 300, 300, motion.Transform);

        ui.Press(150, 160);
        ui.Press(5, 5); // outside every graphic: nothing is hit

        var press = Assert.Single(recorder.Presses);
        Assert.Equal(new Vector2(150, 160), press.Position);
        Assert.Equal("background", press.Target);
    }

    /// <summary>
    /// The first press stops at the inner recorder and does not travel on to the outer one. With
    /// the inner one disabled, the second press goes to the outer, which leaves one press in each.
    /// </summary>
    [Fact]
    public void TheNearestHandlerWinsAndADisabledOneIsPassedOver()
    {
        var ui = new UiFixture();
        var outer = ui.Box("outer", 0, 0, 540, 960);
        var outerRecorder = outer.SceneObject.AddComponent<PressRecorder>();
        var inner = ui.Box("inner", 0, 0, 540, 960, outer.Transform);
        var innerRecorder = inner.SceneObject.AddComponent<PressRecorder>();
        inner.SceneObject.AddComponent<Image>();

        ui.Press(10, 10);
        innerRecorder.Enabled = false;
        ui.Press(10, 10);

        Assert.Single(innerRecorder.Presses);
        Assert.Single(outerRecorder.Presses);
    }

    /// <summary>
    /// Both flags are set for a single step, so the press has to be handled before the release or
    /// there would be nothing to click.
    /// </summary>
    [Fact]
    public void AClickWithinOneFrameStillClicks()
    {
        var ui = new UiFixture();
        var (_, clicks) = ui.ClickCounter("buy", 100, 100, 200, 80);
        ui.Pointer.Position = new Vector2(150, 120);
        ui.Pointer.PressedThisFrame = true;
        ui.Pointer.ReleasedThisFrame = true;
        ui.Step();
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void IsPointerOverUiFollowsThePointer()
    {
        var ui = new UiFixture();
        ui.Panel("panel", 100, 100, 100, 100);
        ui.Pointer.MoveTo(new Vector2(150, 150));
        Assert.True(ui.Events.IsPointerOverUi);
        ui.Pointer.MoveTo(new Vector2(300, 300));
        Assert.False(ui.Events.IsPointerOverUi);
    }

    /// <summary>
    /// The screen is twice the size of the canvas units, so screen positions are halved before
    /// testing against the button, which spans 100 to 200.
    /// </summary>
    [Fact]
    public void HitTestingUsesCanvasUnitsAtTheCurrentScale()
    {
        var ui = new UiFixture(1080, 1920);
        var (_, clicks) = ui.ClickCounter("buy", 100, 100, 100, 100);

        ui.Click(150, 150); // canvas (75, 75): outside
        ui.Click(300, 300); // canvas (150, 150): inside
        Assert.Equal(1, clicks());
    }

    /// <summary>
    /// At zero scale the menu's contents collapse onto its pivot, so the click at (0, 0) falls
    /// exactly on them and must still miss.
    /// </summary>
    [Fact]
    public void AMenuScaledToNothingCannotBeHit()
    {
        var ui = new UiFixture();
        var menu = ui.Box("menu", 0, 0, 540, 960);
        var (_, clicks) = ui.ClickCounter("buy", 200, 400, 140, 160, menu.Transform);
        menu.Transform.LocalScale = Vector3.Zero;

        ui.Click(270, 480);
        ui.Click(0, 0); // the menu's pivot, where everything below it has collapsed
        Assert.Equal(0, clicks());
    }

    /// <summary>
    /// Two event systems share the scene, and a click handled by both would count twice. The spare
    /// takes over only when the first is disabled, which brings the total to 2.
    /// </summary>
    [Fact]
    public void OnlyTheCurrentEventSystemActs()
    {
        var ui = new UiFixture();
        var spare = ui.Scene.CreateObject("spare").AddComponent<EventSystem>();
        var (_, clicks) = ui.ClickCounter("buy", 0, 0, 100, 100);
        Assert.Same(ui.Events, EventSystem.GetCurrent(ui.Scene));

        ui.Click(50, 50);
        Assert.Equal(1, clicks());

        ui.Events.Enabled = false;
        ui.Click(50, 50);
        Assert.Same(spare, EventSystem.GetCurrent(ui.Scene));
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void AHandlerThatClosesItsWindowDuringThePressDoesNotBreakTheRelease()
    {
        var ui = new UiFixture();
        var (button, clicks) = ui.ClickCounter("close", 0, 0, 100, 100);
        button.SceneObject.AddComponent<PressRecorder>();
        // The listener deactivates the button while its own click is being handled. The second
        // click then finds nothing to hit, and the count stays at 1.
        button.OnClick.AddListener(() => button.SceneObject.SetActive(false));

        ui.Click(50, 50);
        ui.Click(50, 50);
        Assert.Equal(1, clicks());

        ui.Press(50, 50);
        ui.Scene.DestroyImmediate(button.SceneObject);
        ui.Release(50, 50);
        Assert.Equal(1, clicks());
    }
}
