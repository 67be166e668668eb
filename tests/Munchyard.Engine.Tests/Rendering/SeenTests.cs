/*
 * Checks when a drawable counts as seen and when its listeners hear of it. No renderer runs here:
 * MarkSeen plays the part of a draw between two calls of Step, and each Step settles what was
 * drawn since the one before. The watcher writes both its notifications and its updates to one
 * log, so their order can be compared.
 */
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Rendering;

public class SeenTests
{
    private const float Frame = 1f / 60f;

    private sealed class Watcher : Component, ISeenListener
    {
        public List<string> Log { get; } = new();

        public MeshRenderer? Body { get; set; }

        /// <summary>
        /// Body is set in setup before the first step, so it is not null here.
        /// </summary>
        public override void Update() => Log.Add($"Update seen={Body!.IsSeen}");

        public void OnSeenChanged(Drawable drawn, bool seen) => Log.Add(seen ? "seen" : "unseen");
    }

    private static (Munchyard.Engine.Scene.Scene Scene, MeshRenderer Body, Watcher Watcher) setup()
    {
        var scene = new Munchyard.Engine.Scene.Scene { ThrowHookExceptions = true };
        var body = scene.CreateObject("body").AddComponent<MeshRenderer>();
        var watcher = scene.CreateObject("watcher").AddComponent<Watcher>();
        watcher.Body = body;
        body.AddSeenListener(watcher);
        return (scene, body, watcher);
    }

    [Fact]
    public void NothingDrawnIsNeverSeenAndNoListenerIsTold()
    {
        var (scene, body, watcher) = setup();
        for (var i = 0; i < 3; i++)
        {
            scene.Step(Frame);
        }

        Assert.False(body.IsSeen);
        Assert.Equal(3, watcher.Log.Count);
        Assert.All(watcher.Log, l => Assert.Equal("Update seen=False", l));
    }

    [Fact]
    public void ListenersAreToldOncePerChangeAtTheStartOfTheFrameAfterTheDraw()
    {
        var (scene, body, watcher) = setup();
        scene.Step(Frame);
        body.MarkSeen();
        // The flag turns true at once, while the listener is told only in the next step.
        Assert.True(body.IsSeen);
        scene.Step(Frame);
        body.MarkSeen();
        scene.Step(Frame);
        // Not drawn after this one: the next frame tells it left the view.
        scene.Step(Frame);
        scene.Step(Frame);

        // By step: the first has no draw before it; the second tells "seen" ahead of its update;
        // the third follows another draw, so there is no change to tell; the fourth follows none
        // and tells "unseen"; the fifth has nothing new.
        Assert.Equal(
            new[] { "Update seen=False", "seen", "Update seen=True", "Update seen=True", "unseen", "Update seen=False", "Update seen=False" },
            watcher.Log);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void SeenLastsUntilAStepFollowsAFrameWithoutADraw(int drawnFrames)
    {
        var (scene, body, _) = setup();
        for (var i = 0; i < drawnFrames; i++)
        {
            scene.Step(Frame);
            body.MarkSeen();
            Assert.True(body.IsSeen);
        }

        // The frame after the last draw still counts it; the one after that was stepped with nothing drawn between.
        scene.Step(Frame);
        Assert.True(body.IsSeen);
        scene.Step(Frame);
        Assert.False(body.IsSeen);
    }

    [Fact]
    public void ARemovedListenerHearsNothingMore()
    {
        var (scene, body, watcher) = setup();
        body.RemoveSeenListener(watcher);
        scene.Step(Frame);
        body.MarkSeen();
        scene.Step(Frame);
        // This looks for an entry equal to "seen", so the watcher's "Update seen=True" lines do
        // not match.
        Assert.DoesNotContain("seen", watcher.Log);
    }
}
