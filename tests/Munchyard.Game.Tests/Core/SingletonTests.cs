/*
 * Pins down the life of Singleton, SingletonAsset and the DontDestroyOnLoad marker: creation on
 * demand, duplicates, a lookup before waking, quitting, and moving to the root. Solo, EarlyAsker
 * and Tuning are small subjects for those rules. Each test starts with a Fresh, which makes a new
 * scene current and catches the log in memory, so that Instance looks in that scene and the log
 * can be compared as a whole list, extra lines included.
 */
using System.Numerics;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Game.Core;

namespace Munchyard.Game.Tests.Core;

public class SingletonTests
{
    /// <summary>
    /// Solo is a nested type, so its full name joins the outer class with a plus sign:
    /// "Munchyard.Game.Tests.Core.SingletonTests+Solo".
    /// </summary>
    private static readonly string s_Name = typeof(Solo).FullName!;

    /// <summary>A singleton of the tests' own, counting its creation events.</summary>
    public sealed class Solo : Singleton<Solo>
    {
        /// <summary>
        /// Stays at 0 on a duplicate and reaches 1 on the instance that is kept, however it was
        /// found.
        /// </summary>
        public int Awakened;

        protected override void OnAwakeEvent() => Awakened++;
    }

    /// <summary>Asks for the singleton while it wakes, before the singleton on the same object has.</summary>
    public sealed class EarlyAsker : Component
    {
        public Solo? Seen;

        public override void Awake() => Seen = Solo.Instance;
    }

    /// <summary>
    /// Needs no data of its own, as the tests tell its instances apart by reference.
    /// </summary>
    public sealed class Tuning : SingletonAsset<Tuning>
    {
    }

    [Fact]
    public void WithNoneInTheSceneOneNamedObjectIsCreatedAndLoggedOnce()
    {
        var fresh = new Fresh();
        var first = Solo.Instance;
        var second = Solo.Instance;

        Assert.NotNull(first);
        Assert.Same(first, second);
        Assert.Equal(1, first.Awakened);
        // A single root shows that the second read reused the object made by the first.
        var root = Assert.Single(fresh.Scene.Roots);
        Assert.Equal("[Singleton] " + s_Name, root.Name);
        var line = Assert.Single(fresh.Logs.Lines);
        Assert.Equal((LogLevel.Information, "[Singleton] An instance of '" + s_Name + "' was created: [Singleton] " + s_Name + " (SceneObject)"), line);
    }

    [Fact]
    public void ADuplicateDestroysItsOwnObjectAndNeverRunsItsAwakeEvent()
    {
        var fresh = new Fresh();
        var first = fresh.Scene.CreateObject("First").AddComponent<Solo>();
        var duplicateObject = fresh.Scene.CreateObject("Second");
        var bystander = fresh.Scene.CreateObject("Child", duplicateObject.Transform);
        // The object is active, so Solo wakes inside AddComponent and the duplicate is gone when
        // the call returns; no frame is stepped before the checks. The child goes with its parent.
        var duplicate = duplicateObject.AddComponent<Solo>();

        Assert.True(duplicateObject.IsDestroyed);
        Assert.True(bystander.IsDestroyed);
        Assert.Equal(0, duplicate.Awakened);
        Assert.Equal(1, first.Awakened);
        Assert.Same(first, Solo.Instance);
        Assert.Empty(fresh.Logs.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AskedBeforeItWokeTheComponentIsFoundAndLaterRecognisesItself(bool logsEnabled)
    {
        var fresh = new Fresh();
        var o = fresh.Scene.CreateObject("Holder", null, active: false);
        // Added before Solo, so it wakes first and its read of Instance has to find a component
        // that has not woken yet.
        var asker = o.AddComponent<EarlyAsker>();
        var solo = o.AddComponent<Solo>();
        // Must be set before SetActive, because the lookup that may log runs while the object
        // wakes.
        solo.IsSingletonLogsEnabled = logsEnabled;
        o.SetActive(true);

        Assert.Same(solo, asker.Seen);
        Assert.Same(solo, Solo.Instance);
        // Solo was already recorded as the instance when its own Awake ran. It has to recognise
        // itself there, or it would destroy its own object as a duplicate.
        Assert.Equal(1, solo.Awakened);
        Assert.False(o.IsDestroyed);
        var expected = logsEnabled
            ? new[] { (LogLevel.Information, "[Singleton] Found instance of '" + s_Name + "': Holder") }
            : Array.Empty<(LogLevel, string)>();
        Assert.Equal(expected, fresh.Logs.Lines);
    }

    [Fact]
    public void AfterTheQuitNoReplacementIsMadeAndTheEmptyTestStaysSilent()
    {
        var fresh = new Fresh();
        fresh.Scene.CreateObject("Solo").AddComponent<Solo>();
        fresh.Scene.Quit();
        // Drops whatever was logged up to the quit, so the lists below hold only what the two
        // reads add.
        fresh.Logs.Clear();

        // Read before Instance, so the empty log on the next line proves that this test for null
        // neither warns nor creates.
        Assert.True(Solo.IsInstanceNull);
        Assert.Empty(fresh.Logs.Lines);
        Assert.Null(Solo.Instance);
        Assert.Empty(fresh.Scene.Roots);
        Assert.Equal(new[] { (LogLevel.Warning, "[Singleton] IsQuitting Instance '" + s_Name + "' is null, returning.") }, fresh.Logs.Lines);
    }

    [Fact]
    public void ADisableDuringPlayStillLetsAReplacementBeMade()
    {
        var fresh = new Fresh();
        var o = fresh.Scene.CreateObject("Solo");
        var first = o.AddComponent<Solo>();
        // Deactivating comes first so that the disable is seen outside a quit. If it were taken
        // for one, Instance would return null below instead of building a replacement.
        o.SetActive(false);
        fresh.Scene.DestroyImmediate(o);

        Assert.True(Solo.IsInstanceNull);
        var replacement = Solo.Instance;
        Assert.NotNull(replacement);
        Assert.NotSame(first, replacement);
        Assert.Equal("[Singleton] " + s_Name, replacement.SceneObject.Name);
    }

    [Fact]
    public void KeptAcrossLoadsItMovesToTheRootWhereItStands()
    {
        var fresh = new Fresh();
        // Inactive until the flag on Solo is set, since the move to the root happens when Solo
        // wakes.
        var parent = fresh.Scene.CreateObject("Parent", null, active: false);
        parent.Transform.Position = new Vector3(1f, 2f, 3f);
        var o = fresh.Scene.CreateObject("Solo", parent.Transform);
        o.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        o.AddComponent<Solo>().DontDestroyLoad = true;
        parent.SetActive(true);

        Assert.Null(o.Transform.Parent);
        Assert.True(o.IsPersistent);
        // The world position is kept through the move: the parent's (1, 2, 3) plus the local (1,
        // 0, 0) gives (2, 2, 3).
        Assert.Equal(new Vector3(2f, 2f, 3f), o.Transform.Position);
        Assert.False(parent.IsPersistent);
    }

    [Fact]
    public void ASecondPersistenceMarkerOnTheSameObjectDestroysIt()
    {
        var fresh = new Fresh();
        var o = fresh.Scene.CreateObject("Kept");
        o.AddComponent<DontDestroyOnLoad>();
        Assert.True(o.IsPersistent);
        o.AddComponent<DontDestroyOnLoad>();
        Assert.True(o.IsDestroyed);

        // A live marker's quit forgets the ids: a new scene numbers its objects from the start again.
        fresh.Scene.CreateObject("Other").AddComponent<DontDestroyOnLoad>();
        fresh.Scene.Quit();
        var again = new Engine.Scene.Scene().CreateObject("Again");
        // Both objects came first in their scenes and share an id. Had the quit not cleared the
        // remembered ids, the marker below would take this object for one already marked and
        // destroy it.
        Assert.Equal(o.InstanceId, again.InstanceId);
        again.AddComponent<DontDestroyOnLoad>();
        Assert.False(again.IsDestroyed);
    }

    [Fact]
    public void WithTwoAssetsTheFirstIsChosenAndTheErrorLoggedOnlyOnce()
    {
        var fresh = new Fresh();
        var first = new Tuning { AssetName = "a" };
        // Registered first, so this is the one chosen. The second read adds no error, so the
        // choice must have been remembered.
        AssetStore.Of(fresh.Scene).Register(first);
        AssetStore.Of(fresh.Scene).Register(new Tuning { AssetName = "b" });

        Assert.Same(first, Tuning.Instance);
        Assert.Same(first, Tuning.Instance);
        Assert.Equal(new[] { (LogLevel.Error, "[SingletonAsset] You have more than 1 object of type - " + typeof(Tuning).FullName + ". Choosing first.") }, fresh.Logs.Lines);
    }

    [Fact]
    public void AnAssetNotYetLoadedComesFromTheStoreAndAMissingOneIsReported()
    {
        var fresh = new Fresh();
        // A failed read must not be remembered, because the same property has to succeed once the
        // loader below can supply the asset.
        Assert.Null(Tuning.Instance);
        Assert.Equal(new[] { (LogLevel.Error, "[SingletonAsset] Something is wrong. Can't find the object - " + typeof(Tuning).FullName + ". Make sure it's in the Resources folder.") }, fresh.Logs.Lines);

        var stored = new Tuning();
        // The loader is asked by type and answers an empty array, not null, for types it does not
        // hold.
        AssetStore.Of(fresh.Scene).ResourceLoader = type => type == typeof(Tuning) ? new[] { stored } : Array.Empty<ConfigAsset>();
        fresh.Logs.Clear();
        Assert.Same(stored, Tuning.Instance);
        Assert.Empty(fresh.Logs.Lines);
    }
}
