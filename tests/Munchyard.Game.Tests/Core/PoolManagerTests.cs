/*
 * Exercises the static calls of PoolManager: SpawnObject hands out an object for a template,
 * ReturnInPool takes it back, and Pool shows the waiting objects in one queue per pooling name.
 * Each test builds its own PoolWorld, whose Fresh makes a new scene current before anything is
 * spawned; the static calls take no scene, so that order matters. Tokens are then handed out under
 * parent A or B, and their counters and active state show which hooks ran.
 */
using System.Numerics;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Game.Core;
using Munchyard.Game.Registry;

namespace Munchyard.Game.Tests.Core;

public class PoolManagerTests
{
    /// <summary>A poolable object that counts its hand-outs and returns and hides while pooled, as the income label does.</summary>
    public sealed class Token : PooledObject
    {
        /// <summary>
        /// Set by the template's build callback once the component exists, so a test can give the
        /// token a pooling name other than the default.
        /// </summary>
        public string Key = "Token";
        public int Spawns;
        public int Returns;

        public override string PoolingName => Key;

        public override void OnPoolSpawn()
        {
            Spawns++;
            // Undoes the hiding done in OnPoolReturn; without it a reused token would still be
            // inactive when handed out.
            SceneObject.SetActive(true);
        }

        public override void OnPoolReturn()
        {
            Returns++;
            SceneObject.SetActive(false);
        }
    }

    /// <summary>The managers with their pool, and two parents to hand objects out under.</summary>
    private sealed class PoolWorld
    {
        public PoolWorld(string key = "Token")
        {
            var scene = Fresh.Scene;
            // Created inactive so that nothing on it wakes until the pool stands beneath it and
            // OnValidate has run; SetActive(true) then wakes the finished set.
            var managers = scene.CreateObject("Managers", null, active: false);
            var registry = managers.AddComponent<Managers>();
            Pool = scene.CreateObject("PoolManager", managers.Transform).AddComponent<PoolManager>();
            ((IAuthoringHooks)registry).OnValidate();
            managers.SetActive(true);
            A = scene.CreateObject("A").Transform;
            B = scene.CreateObject("B").Transform;
            // Standing away from the origin makes a kept world position differ from a kept local
            // one when an object moves under B.
            B.Position = new Vector3(5f, 0f, 0f);
            Template = new Template<Token>("Token", root =>
            {
                var token = root.AddComponent<Token>();
                token.Key = key;
                return token;
            });
        }

        public Fresh Fresh { get; } = new();

        public PoolManager Pool { get; }

        public Transform A { get; }

        public Transform B { get; }

        public Template<Token> Template { get; }

        public Token Spawn(Transform parent) => PoolManager.SpawnObject(Template, parent);
    }

    [Fact]
    public void TheFirstSpawnRegistersTheNameAndAReturnedObjectIsHandedOutAgainUnderTheNewParent()
    {
        var world = new PoolWorld();
        var token = world.Spawn(world.A);
        // Reading the entry needs the name to be registered, and the queue is empty because the
        // token is in use, not waiting.
        Assert.Empty(PoolManager.Pool["Token"]);
        Assert.Same(world.A, token.Transform.Parent);
        Assert.Equal(1, token.Spawns);

        token.Transform.Position = new Vector3(1f, 2f, 3f);
        PoolManager.ReturnInPool(token);
        Assert.Equal(1, token.Returns);
        Assert.Same(world.Pool.Transform, token.Transform.Parent);
        Assert.False(token.SceneObject.ActiveSelf);
        Assert.Single(PoolManager.Pool["Token"]);

        var again = world.Spawn(world.B);
        Assert.Same(token, again);
        Assert.Same(world.B, again.Transform.Parent);
        // The world position survives both changes of parent. Had the local position been kept
        // instead, B's offset would give x = 1 + 5 = 6.
        Assert.Equal(new Vector3(1f, 2f, 3f), again.Transform.Position);
        Assert.Equal(2, again.Spawns);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Empty(PoolManager.Pool["Token"]);
    }

    [Fact]
    public void ThePlacingOverloadsSetPositionThenRotation()
    {
        var world = new PoolWorld();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // The position is in world space: under B, which stands at x = 5, a world x of 7 is a
        // local x of 2.
        var placed = PoolManager.SpawnObject(world.Template, new Vector3(7f, 0f, 1f), turn, world.B);
        Assert.Equal(new Vector3(7f, 0f, 1f), placed.Transform.Position);
        // The dot product of two unit quaternions is 1 for the same rotation, so the threshold
        // allows for rounding.
        Assert.True(Quaternion.Dot(turn, placed.Transform.Rotation) > 0.9999f);
        PoolManager.ReturnInPool(placed);
        Assert.Same(placed, PoolManager.SpawnObject(world.Template, new Vector3(-1f, 0f, 0f), world.A));
        Assert.Equal(new Vector3(-1f, 0f, 0f), placed.Transform.Position);
    }

    [Fact]
    public void ReturnedObjectsComeBackFirstInFirstOut()
    {
        var world = new PoolWorld();
        var a = world.Spawn(world.A);
        var b = world.Spawn(world.A);
        PoolManager.ReturnInPool(a);
        PoolManager.ReturnInPool(b);
        // The queue holds a, then b, so they leave in that order; the third spawn finds it empty
        // and has to build c.
        Assert.Same(a, world.Spawn(world.B));
        Assert.Same(b, world.Spawn(world.B));
        var c = world.Spawn(world.B);
        Assert.NotSame(a, c);
        Assert.NotSame(b, c);
    }

    [Fact]
    public void AnObjectWhoseNameWasNeverSpawnedIsDestroyedWithAWarning()
    {
        var world = new PoolWorld(key: "Stray");
        // Instantiate goes round the pool, so no queue named "Stray" exists when the object is
        // returned.
        var stray = world.Template.Instantiate(world.A);
        PoolManager.ReturnInPool(stray);
        Assert.True(world.Fresh.Logs.Contains(LogLevel.Warning, "Stray is not being spawned from pool so can't be returned in pool this will cause memory leaks"));
        Assert.Equal(0, stray.Returns);
        Assert.False(PoolManager.Pool.ContainsKey("Stray"));
        // The destruction is checked after one frame, so it need not happen inside ReturnInPool.
        world.Fresh.Scene.Step(Fresh.Frame);
        Assert.True(stray.SceneObject.IsDestroyed);
    }

    [Fact]
    public void AnObjectNotFromThePoolIsAcceptedOnceItsNameHasAQueue()
    {
        var world = new PoolWorld();
        // This token stays in use and serves only to register the name, which leaves the outsider
        // alone in the queue for the next spawn.
        world.Spawn(world.A);
        var outsider = world.Template.Instantiate(world.A);
        PoolManager.ReturnInPool(outsider);
        Assert.Same(outsider, world.Spawn(world.B));
    }

    [Fact]
    public void OnceThePoolManagerIsGoneTheNextSpawnMakesANewCopy()
    {
        var world = new PoolWorld();
        var token = world.Spawn(world.A);
        PoolManager.ReturnInPool(token);
        // The returned token was moved under the pool's transform, so destroying the pool's object
        // takes the token with it.
        world.Fresh.Scene.DestroyImmediate(world.Pool.SceneObject);
        Assert.True(token.SceneObject.IsDestroyed);
        Assert.Empty(PoolManager.Pool);

        var fresh = world.Spawn(world.B);
        Assert.NotSame(token, fresh);
        Assert.False(fresh.SceneObject.IsDestroyed);
        Assert.Same(world.B, fresh.Transform.Parent);
    }

    [Fact]
    public void ASecondReturnOfTheSameObjectIsIgnored()
    {
        var world = new PoolWorld();
        var token = world.Spawn(world.A);
        PoolManager.ReturnInPool(token);
        PoolManager.ReturnInPool(token);
        Assert.Single(PoolManager.Pool["Token"]);
        Assert.Equal(1, token.Returns);
        // Were the token queued twice, these two spawns would give the same object to two holders.
        Assert.NotSame(world.Spawn(world.A), world.Spawn(world.A));
    }

    [Fact]
    public void AQueuedObjectDestroyedWhileItWaitedIsPassedOver()
    {
        var world = new PoolWorld();
        var lost = world.Spawn(world.A);
        var kept = world.Spawn(world.A);
        PoolManager.ReturnInPool(lost);
        PoolManager.ReturnInPool(kept);
        // The destroyed token is at the head of the queue, so the next spawn must drop it and go
        // on to the second. Two were queued, one is dropped and one handed out, which leaves none.
        world.Fresh.Scene.DestroyImmediate(lost.SceneObject);
        Assert.Same(kept, world.Spawn(world.B));
        Assert.Empty(PoolManager.Pool["Token"]);
    }
}
