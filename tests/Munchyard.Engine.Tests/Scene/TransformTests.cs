/*
 * Checks how transforms in a scene tree turn local position, rotation and scale into world values
 * and back. The tests build a small tree in a fresh scene, write local or world values, then read
 * the result; world values are cached, so the order of writes and reads is part of what many of
 * them check. Tests about rounding drift compare exactly, while those about geometry go through
 * the tolerance helpers at the end of the class. Further tests cover reparenting, sibling order,
 * path lookup and the event raised when world values go stale.
 */
using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Largest allowed length of a difference vector, in world units. Tests that guard against
    /// drift use Assert.Equal instead, because this margin would hide small rounding steps.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// The type name is spelled out because plain Scene would bind to the namespace
    /// Munchyard.Engine.Tests.Scene here, ahead of the using directive.
    /// </summary>
    private static Munchyard.Engine.Scene.Scene newScene() => new() { ThrowHookExceptions = true };

    [Fact]
    public void AChildsWorldValuesComposeItsParents()
    {
        var scene = newScene();
        var parent = scene.CreateObject("parent").Transform;
        // The parent applies scale first, then rotation, then its position: (0, 0, 1) becomes (0,
        // 0, 2), then (2, 0, 0), then (12, 0, 0).
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = scene.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Yaw 90 turns +Z into +X; the scale doubles the distance.
        AssertClose(new Vector3(12, 0, 0), child.Position);
        // A direction takes only the rotation, so it keeps length 1 although the parent's scale is
        // 2.
        AssertClose(new Vector3(1, 0, 0), child.Forward);
        AssertClose(new Vector3(2, 2, 2), child.LossyScale);
        // A child's local position is a point in its parent's space, so the parent's point
        // conversions must agree with the child's own values in both directions.
        AssertClose(child.Position, parent.TransformPoint(child.LocalPosition));
        AssertClose(child.LocalPosition, parent.InverseTransformPoint(child.Position));

        // Moving the parent moves the child, whose cached world values must follow.
        parent.LocalPosition = new Vector3(0, 5, 0);
        // The turned and scaled offset (2, 0, 0) is unchanged; only the parent's part of the sum
        // is new.
        AssertClose(new Vector3(2, 5, 0), child.Position);
    }

    [Fact]
    public void SettingWorldValuesOnAChildWritesTheMatchingLocalValues()
    {
        var scene = newScene();
        var parent = scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalEulerAngles = new Vector3(30, 45, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = scene.CreateObject("child", parent).Transform;

        // Position and rotation are set one after the other. Turning the child about its own
        // origin must not disturb the position just written, which the first assertion checks.
        child.Position = new Vector3(-4, 7, 9);
        child.Rotation = Rotations.FromEuler(0, 200, 10);

        AssertClose(new Vector3(-4, 7, 9), child.Position);
        AssertSameRotation(Rotations.FromEuler(0, 200, 10), child.Rotation);
        // Recomputes the world position by hand from the stored local value, so a setter that only
        // cached the world value without writing the local one would fail.
        AssertClose(new Vector3(-4, 7, 9), Vector3.Transform(child.LocalPosition, parent.LocalToWorldMatrix));
        // In its own space a transform sits at the origin, so its world position must map back to
        // zero.
        AssertClose(Vector3.Zero, Vector3.Transform(child.Position, child.WorldToLocalMatrix));
    }

    [Fact]
    public void TranslatingMovesByTheOffsetInTheWorldUnderATurnedAndScaledParent()
    {
        var scene = newScene();
        var parent = scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalEulerAngles = new Vector3(30, 45, 10);
        // The uneven scale together with the turn makes the offset differ in the parent's space in
        // both length and direction, so adding it straight to the local position would miss.
        parent.LocalScale = new Vector3(2, 0.5f, 3);
        var child = scene.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0.5f, -1, 2);
        var root = scene.CreateObject("root").Transform;
        root.LocalPosition = new Vector3(4, 5, 6);

        // Taken before the move, since Position gives the current value on every read.
        var before = child.Position;
        child.Translate(new Vector3(0, -0.25f, 1));
        root.Translate(new Vector3(0, -0.25f, 1));

        AssertClose(before + new Vector3(0, -0.25f, 1), child.Position);
        // With no parent there is nothing to convert, and these sums are exact in floating point,
        // so the comparison needs no tolerance.
        Assert.Equal(new Vector3(4, 4.75f, 7), root.Position);
    }

    [Fact]
    public void SettingTheWorldValuesAChildAlreadyHasLeavesItsLocalValuesExactlyAsTheyWere()
    {
        var scene = newScene();
        var parent = scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(1.1f, 2.3f, -3.7f);
        parent.LocalEulerAngles = new Vector3(33, 47, 11);
        parent.LocalScale = new Vector3(1.7f, 0.3f, 2.9f);
        var child = scene.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0.123f, -4.56f, 7.89f);
        child.LocalRotation = Rotations.FromEuler(12, 200, 5);
        // Copies both values before the loop, for an exact comparison after it.
        var local = (child.LocalPosition, child.LocalRotation);

        // A follow that has arrived writes the same world values frame after frame; a round trip
        // through the parent each time would walk the local values off by rounding.
        for (var i = 0; i < 100; i++)
        {
            // Reading and writing back looks idle, but it runs the setter with the value the
            // transform already has. That call must leave the local value alone.
            child.Position = child.Position;
            child.Rotation = child.Rotation;
        }

        Assert.Equal(local, (child.LocalPosition, child.LocalRotation));
    }

    /// <summary>
    /// The seeds make the random values repeatable within a run of the same library, so a failing
    /// row can be run again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AMoveWithoutATurnGivesTheWorldValuesOfAFullRefresh(int seed)
    {
        // A moved transform works out only its translation again; it must match, to the bit, what
        // a transform placed there from the start works out in full, here and below it.
        var random = new Random(seed);
        // Gives a value from -10 up to but not including 10: a draw of 0 gives -10 and 0.5 gives
        // 0.
        float next() => (random.NextSingle() * 20f) - 10f;
        var scene = newScene();
        var parent = scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(next(), next(), next());
        parent.LocalEulerAngles = new Vector3(next() * 30f, next() * 30f, next() * 30f);
        parent.LocalScale = new Vector3(1.5f, 0.7f, 2.2f);
        var moved = scene.CreateObject("moved", parent).Transform;
        moved.LocalRotation = Rotations.FromEuler(next() * 20f, next() * 20f, 0f);
        var movedChild = scene.CreateObject("child", moved).Transform;
        movedChild.LocalPosition = new Vector3(next(), next(), next());
        // Reading the grandchild once brings the chain above it up to date, so that the later
        // moves start from filled caches rather than from a first full calculation.
        _ = movedChild.Position;

        for (var i = 0; i < 20; i++)
        {
            moved.LocalPosition = new Vector3(next(), next(), next());
            // Rounds 0, 3, 6 and so on also move the parent, so both a move of the transform
            // itself and one that comes from above are covered.
            if (i % 3 == 0)
            {
                parent.LocalPosition += new Vector3(next(), 0f, next());
            }

            // A new object each round has no earlier cached values. Its rotation and position are
            // both set before its first read, so that read has to work out everything.
            var placed = scene.CreateObject("placed", parent).Transform;
            placed.LocalRotation = moved.LocalRotation;
            placed.LocalPosition = moved.LocalPosition;
            var placedChild = scene.CreateObject("placed child", placed).Transform;
            placedChild.LocalPosition = movedChild.LocalPosition;

            // Compared without tolerance, because the shortcut must produce the same bits as the
            // full calculation. The child's matrix shows that the result is also right one level
            // down.
            Assert.Equal(placed.LocalToWorldMatrix, moved.LocalToWorldMatrix);
            Assert.Equal(placedChild.LocalToWorldMatrix, movedChild.LocalToWorldMatrix);
            // The inverse matrix and the rotation are checked as well, since a move changes the
            // first and must leave the second as it was.
            Assert.Equal(placed.WorldToLocalMatrix, moved.WorldToLocalMatrix);
            Assert.Equal(placed.Rotation, moved.Rotation);
        }
    }

    [Fact]
    public void ChildrenLeftUnreadWhileTheirParentMovesAndTurnsAreCurrentWhenReadInAnyOrder()
    {
        var scene = newScene();
        var parent = scene.CreateObject("parent").Transform;
        var first = scene.CreateObject("first", parent).Transform;
        var second = scene.CreateObject("second", parent).Transform;
        var grandchild = scene.CreateObject("grandchild", first).Transform;
        first.LocalPosition = new Vector3(1, 0, 0);
        second.LocalPosition = new Vector3(0, 2, 0);
        grandchild.LocalPosition = new Vector3(0, 0, 3);
        // Works the matrix out from local values alone, up to the root, so no cached world value
        // can leak into the expectation. Scale is left out because this test never sets one.
        Matrix4x4 expected(Transform t) => t.Parent is null
            ? Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition)
            : Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition) * expected(t.Parent);
        void assertCurrent(Transform t) => AssertClose(expected(t).Translation, t.Position);

        // Moved many times unread, then one child read, then moved again: the read child must be
        // marked again though its parent's other children still are.
        for (var i = 0; i < 5; i++)
        {
            // No child is read between these moves, so the later ones find the children already
            // marked stale.
            parent.LocalPosition = new Vector3(i, 0, 0);
        }

        assertCurrent(first);
        parent.LocalPosition = new Vector3(10, 0, 0);
        // Expected at (11, 0, 0). Only this child was read since the previous move, so it alone
        // among the parent's children was current when the parent moved again.
        assertCurrent(first);
        assertCurrent(grandchild);
        parent.LocalPosition = new Vector3(20, 0, 0);
        first.LocalPosition = new Vector3(1, 1, 0);
        parent.LocalRotation = Rotations.FromEuler(0, 90, 0);
        // The grandchild is read before the child above it, so the read must refresh that child on
        // the way. In the parent's space it is at (1, 1, 3); yaw 90 makes that (3, 1, -1), and the
        // parent's position gives (23, 1, -1).
        assertCurrent(grandchild);
        assertCurrent(second);
        parent.LocalPosition = new Vector3(30, 0, 0);
        // The reading order is changed here on purpose: this time the second child is read before
        // the first.
        assertCurrent(second);
        assertCurrent(first);
        assertCurrent(grandchild);
    }

    [Fact]
    public void ThreeLevelsOfCachedMatricesStayCurrent()
    {
        var scene = newScene();
        var a = scene.CreateObject("a").Transform;
        var b = scene.CreateObject("b", a).Transform;
        var c = scene.CreateObject("c", b).Transform;
        c.LocalPosition = Vector3.UnitX;
        _ = c.Position; // every level is clean now

        b.LocalPosition = Vector3.UnitY;
        _ = b.Position; // b clean again, c still dirty
        // The change starts above a clean level that has a stale one below it. The middle level
        // must be marked stale again, or reading the lowest one would use its old matrix.
        a.LocalPosition = Vector3.UnitZ;

        // Each level adds one axis: X from the lowest, Y from the middle and Z from the top.
        AssertClose(new Vector3(1, 1, 1), c.Position);
        a.LocalEulerAngles = new Vector3(0, 180, 0);
        // Half a turn about Y takes the part below the top, (1, 1, 0), to (-1, 1, 0); the top's
        // own Z offset is not turned.
        AssertClose(new Vector3(-1, 1, 1), c.Position);
    }

    [Fact]
    public void AWorldRotationReadAfterOnlyTheMatrixWasRefreshedIsStillCurrent()
    {
        var scene = newScene();
        var a = scene.CreateObject("a").Transform;
        var b = scene.CreateObject("b", a).Transform;
        b.LocalRotation = Rotations.FromEuler(0, 30, 0);
        // This read fills the cached rotation with 30°, which the next steps must then replace.
        AssertSameRotation(Rotations.FromEuler(0, 30, 0), b.Rotation);

        // The drawing side reads only matrices; the rotation is worked out later, from the new parent.
        a.LocalRotation = Rotations.FromEuler(0, 60, 0);
        _ = b.LocalToWorldMatrix;
        // The two yaws add up, 60 + 30 = 90. If the matrix read had also marked the rotation as
        // current, the old 30° would come back here.
        AssertSameRotation(Rotations.FromEuler(0, 90, 0), b.Rotation);

        // The same value set again changes nothing, and a real change still reaches the child.
        a.LocalRotation = a.LocalRotation;
        AssertSameRotation(Rotations.FromEuler(0, 90, 0), b.Rotation);
        a.LocalRotation = Quaternion.Identity;
        AssertSameRotation(Rotations.FromEuler(0, 30, 0), b.Rotation);
        AssertClose(Vector3.Transform(Vector3.UnitZ, b.Rotation), b.Forward);
    }

    /// <summary>
    /// Each row gives three angles to set and the three expected back, shifted by whole turns into
    /// the range: 390 - 360 = 30, 725 - 720 = 5 and -135 + 360 = 225.
    /// </summary>
    [Theory]
    [InlineData(0f, 390f, 0f, 0f, 30f, 0f)]
    [InlineData(0f, -30f, 0f, 0f, 330f, 0f)]
    [InlineData(-10f, 0f, 0f, 350f, 0f, 0f)]
    [InlineData(0f, 0f, 725f, 0f, 0f, 5f)]
    [InlineData(20f, 120f, 40f, 20f, 120f, 40f)]
    [InlineData(-45f, -90f, -135f, 315f, 270f, 225f)]
    [InlineData(0f, 360f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, -0.0001f, 0f, 0f, 359.9999f, 0f)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z, float ex, float ey, float ez)
    {
        var t = newScene().CreateObject("o").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var e = t.LocalEulerAngles;

        Assert.InRange(e.X, 0f, 359.99999f);
        Assert.InRange(e.Y, 0f, 359.99999f);
        Assert.InRange(e.Z, 0f, 359.99999f);
        // Compared around the circle, so a result just below 360 still counts as close to 0.
        AssertAngle(ex, e.X);
        AssertAngle(ey, e.Y);
        AssertAngle(ez, e.Z);
        Assert.Equal(e, t.EulerAngles); // a root's world angles are its local ones
    }

    /// <summary>
    /// At a pitch of 90° either way, yaw and roll turn about the same line, so different angle
    /// triples can mean the same rotation. The test therefore compares the direction and not the
    /// angles.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f)]
    [InlineData(-90f, 30f)]
    public void StraightUpOrDownKeepsTheDirection(float pitch, float yaw)
    {
        var t = newScene().CreateObject("o").Transform;
        t.LocalEulerAngles = new Vector3(pitch, yaw, 0);
        var forward = t.Forward;
        // Sends the angles through the getter and back through the setter, the round trip that
        // could lose the direction at the poles.
        t.LocalEulerAngles = t.LocalEulerAngles;
        AssertClose(forward, t.Forward);
    }

    /// <summary>
    /// The rows are offsets from the camera to the target, not world positions.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(5f, 3f, -2f)]
    [InlineData(-1f, -8f, 0.5f)]
    [InlineData(0f, 10f, 0f)] // straight up: parallel to the up axis
    [InlineData(0f, -10f, 0f)]
    public void LookAtPointsTheForwardAxisAtTheTarget(float x, float y, float z)
    {
        var scene = newScene();
        var rig = scene.CreateObject("rig").Transform;
        // The turned rig makes the camera's local and world rotations differ, so writing the world
        // result into the local rotation would fail.
        rig.LocalEulerAngles = new Vector3(0, 70, 0);
        rig.LocalPosition = new Vector3(1, 1, 1);
        var camera = scene.CreateObject("camera", rig).Transform;
        camera.LocalPosition = new Vector3(0, 2, -3);
        var target = camera.Position + new Vector3(x, y, z);

        camera.LookAt(target);

        AssertClose(Vector3.Normalize(target - camera.Position), camera.Forward);
        // A target straight above or below defines no level heading, so for those rows only the
        // forward direction is checked.
        if (MathF.Abs(x) + MathF.Abs(z) > 0f)
        {
            // Level: the right axis stays horizontal.
            Assert.True(MathF.Abs(camera.Right.Y) < Tolerance, $"right {camera.Right}");
            // A camera hanging upside down also has a horizontal right axis; this rules it out.
            Assert.True(camera.Up.Y > 0f);
        }
    }

    /// <summary>
    /// The direction to the own position has length zero, and normalizing that would give NaN,
    /// which would then spread through every value worked out from the rotation.
    /// </summary>
    [Fact]
    public void LookAtTheOwnPositionChangesNothingHarmful()
    {
        var t = newScene().CreateObject("o").Transform;
        t.LookAt(t.Position);
        Assert.False(float.IsNaN(t.Rotation.W));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldOrLocalValues(bool worldPositionStays)
    {
        var scene = newScene();
        var from = scene.CreateObject("from").Transform;
        from.LocalPosition = new Vector3(1, 0, 0);
        var to = scene.CreateObject("to").Transform;
        to.LocalPosition = new Vector3(0, 0, 5);
        to.LocalEulerAngles = new Vector3(0, 90, 0);
        to.LocalScale = new Vector3(2, 2, 2);
        var o = scene.CreateObject("o", from).Transform;
        o.LocalPosition = new Vector3(0, 1, 0);
        o.LocalEulerAngles = new Vector3(0, 10, 0);
        // World and local values are both copied before the move; which set must survive depends
        // on the flag.
        var world = (o.Position, o.Rotation, o.LossyScale);
        var local = (o.LocalPosition, o.LocalRotation, o.LocalScale);

        o.SetParent(to, worldPositionStays);

        Assert.Same(to, o.Parent);
        // The old parent must drop the child and the new one must list it, besides the child's own
        // Parent link.
        Assert.Equal(0, from.ChildCount);
        Assert.Same(o, to.GetChild(0));
        if (worldPositionStays)
        {
            AssertClose(world.Position, o.Position);
            AssertSameRotation(world.Rotation, o.Rotation);
            AssertClose(world.LossyScale, o.LossyScale);
            // To keep a world scale of 1 under a parent scaled by 2, the local scale has to become
            // 1 / 2 = 0.5.
            AssertClose(new Vector3(0.5f, 0.5f, 0.5f), o.LocalScale);
        }
        else
        {
            Assert.Equal(local.LocalPosition, o.LocalPosition);
            Assert.Equal(local.LocalRotation, o.LocalRotation);
            Assert.Equal(local.LocalScale, o.LocalScale);
            // The kept local (0, 1, 0) is now read in the new parent's space: doubled to (0, 2,
            // 0), unmoved by the yaw, then shifted to (0, 2, 5).
            AssertClose(to.TransformPoint(local.LocalPosition), o.Position);
        }
    }

    [Fact]
    public void ReparentingBetweenParentsInTheSamePlaceKeepsTheLocalValuesExactly()
    {
        // A pooled label goes back and forth between two parents at the same place every meal; a
        // round trip through world values each time would let its values drift by rounding.
        var scene = newScene();
        var a = scene.CreateObject("a").Transform;
        var b = scene.CreateObject("b").Transform;
        // Both parents get identical values, so changing from one to the other needs no change of
        // the child's local values.
        foreach (var parent in new[] { a, b })
        {
            parent.LocalPosition = new Vector3(1.3f, -2.7f, 0.9f);
            parent.LocalEulerAngles = new Vector3(17, 41, 5);
            parent.LocalScale = new Vector3(1.9f, 0.6f, 1.1f);
        }

        var child = scene.CreateObject("child", a).Transform;
        child.LocalPosition = new Vector3(0.37f, 5.11f, -3.3f);
        child.LocalRotation = Rotations.FromEuler(3, 250, 11);
        child.LocalScale = new Vector3(0.7f, 1.3f, 2.1f);
        var local = (child.LocalPosition, child.LocalRotation, child.LocalScale);
        for (var i = 0; i < 50; i++)
        {
            // Even rounds go to b and odd ones to a. As the child starts under a, every call is a
            // real change of parent, and the last one, round 49, ends at a.
            child.SetParent(i % 2 == 0 ? b : a, worldPositionStays: true);
        }

        Assert.Equal(local, (child.LocalPosition, child.LocalRotation, child.LocalScale));
        Assert.Same(a, child.Parent);
    }

    [Fact]
    public void ReparentingToTheRootAndBack()
    {
        var scene = newScene();
        var parent = scene.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(3, 0, 0);
        var o = scene.CreateObject("o", parent).Transform;

        // Without the second argument the world position is kept, so the local position becomes
        // the former world position (3, 0, 0).
        o.SetParent(null);
        Assert.Null(o.Parent);
        // The former parent is root 0 and the detached object is added after it.
        Assert.Equal(1, o.GetSiblingIndex());
        AssertClose(new Vector3(3, 0, 0), o.LocalPosition);

        // With false the local (3, 0, 0) is kept and the parent's (3, 0, 0) is added to it, giving
        // (6, 0, 0).
        o.SetParent(parent, false);
        Assert.Single(scene.Roots);
        AssertClose(new Vector3(6, 0, 0), o.Position);
        // A transform cannot go under its own child, as the tree would then contain a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(o));
    }

    /// <summary>
    /// A scale of zero has no inverse, so converting world values into such a parent would divide
    /// by zero. The test asks only for finite results, not for particular ones.
    /// </summary>
    [Fact]
    public void AParentScaledToNothingLeavesChildValuesFinite()
    {
        var scene = newScene();
        var menu = scene.CreateObject("menu").Transform;
        menu.LocalPosition = new Vector3(5, 5, 0);
        menu.LocalScale = Vector3.Zero; // a closed pop-up
        var label = scene.CreateObject("label").Transform;
        label.LocalPosition = new Vector3(7, 1, 0);

        label.SetParent(menu, true);
        label.Position = new Vector3(1, 2, 3);

        // One NaN or infinite component makes the whole sum non-finite, so a single check covers
        // all three.
        Assert.True(float.IsFinite(label.LocalPosition.X + label.LocalPosition.Y + label.LocalPosition.Z), $"{label.LocalPosition}");
        Assert.True(float.IsFinite(menu.InverseTransformPoint(Vector3.One).Length()));
        Assert.True(float.IsFinite(label.LocalScale.Length()));
    }

    /// <summary>
    /// The names are the case labels in the change helper. A name without a case there would change
    /// nothing, and the first count in the test would fail.
    /// </summary>
    public static TheoryData<string> WorldChanges => new()
    {
        "own move", "parent move", "grandparent turn", "grandparent scale", "parent translate", "new parent", "same parent again",
    };

    private static void change(string how, Transform grand, Transform parent, Transform child, Transform other, int round)
    {
        // The test passes 0 to 2 and 10 to 12, giving steps 2 to 4 and 12 to 14. No step repeats
        // and none is 0 or 1, so a written position, angle or scale always differs from the one
        // before.
        var step = round + 2f;
        switch (how)
        {
            case "own move": child.LocalPosition = new Vector3(step, 0, 0); break;
            case "parent move": parent.LocalPosition = new Vector3(0, step, 0); break;
            case "grandparent turn": grand.LocalEulerAngles = new Vector3(0, 10 * step, 0); break;
            case "grandparent scale": grand.LocalScale = new Vector3(step, step, step); break;
            case "parent translate": parent.Translate(Vector3.UnitZ); break;
            // A round and that round plus 10 have the same parity, so the second call names the
            // parent the child already has.
            case "new parent": child.SetParent(round % 2 == 0 ? other : parent); break;
            // Leaves and returns within one change. The two calls together may raise the event
            // only once, since the child is already stale at the second.
            case "same parent again": child.SetParent(other, worldPositionStays: false); child.SetParent(parent, worldPositionStays: false); break;
        }
    }

    [Theory]
    [MemberData(nameof(WorldChanges))]
    public void WorldChangedIsRaisedOnceForTheFirstChangeHereOrAboveAfterTheValuesWereRead(string how)
    {
        var scene = newScene();
        var grand = scene.CreateObject("grand").Transform;
        var parent = scene.CreateObject("parent", grand).Transform;
        var child = scene.CreateObject("child", parent).Transform;
        var sibling = scene.CreateObject("sibling", parent).Transform;
        var other = scene.CreateObject("other").Transform;
        other.LocalPosition = new Vector3(5, 5, 5);
        child.LocalPosition = new Vector3(0, 0, 1);
        var raised = 0;
        child.WorldChanged += () => raised++;

        for (var round = 0; round < 3; round++)
        {
            // The read makes the child current again, which is what allows the next change to
            // raise the event.
            var read = child.Position;
            change(how, grand, parent, child, other, round);
            Assert.Equal(round + 1, raised);

            // Unread since, it is already known stale: a second change tells nothing new, nor does
            // reading a sibling, which clears the parent's note that all its children are marked.
            _ = sibling.Position;
            change(how, grand, parent, child, other, round + 10);
            Assert.Equal(round + 1, raised);
            // The two reparenting cases end at the same world position, one by keeping world
            // values and the other by returning to its parent, so only the others must show a new
            // one.
            if (how is not ("new parent" or "same parent again"))
            {
                Assert.NotEqual(read, child.Position);
            }
        }
    }

    [Fact]
    public void SettingTheValuesATransformAlreadyHasRaisesNoWorldChange()
    {
        var scene = newScene();
        var t = scene.CreateObject("t").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalEulerAngles = new Vector3(0, 30, 0);
        // Without this read the values would still be stale, no change would raise the event, and
        // the test would pass without proving anything.
        _ = t.Position;
        var raised = 0;
        t.WorldChanged += () => raised++;

        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalRotation = t.LocalRotation;
        // The scale was never set, so this also relies on a new transform starting at a scale of
        // one.
        t.LocalScale = Vector3.One;
        Assert.Equal(0, raised);
    }

    [Fact]
    public void ATransformThatNeverHadChildrenAndOneWhoseChildrenLeftAnswerAlike()
    {
        var scene = newScene();
        var never = scene.CreateObject("never").Transform;
        var emptied = scene.CreateObject("emptied").Transform;
        var child = scene.CreateObject("child", emptied).Transform;
        // Leaves the former parent with no children, to be compared with one that never had any.
        child.SetParent(null);

        foreach (var t in new[] { never, emptied })
        {
            Assert.Equal(0, t.ChildCount);
            Assert.Throws<ArgumentOutOfRangeException>(() => t.GetChild(0));
            Assert.Null(t.Find("child"));
            // Moving must also work when there are no children to mark.
            t.LocalPosition = new Vector3(1, 2, 3);
            Assert.Equal(new Vector3(1, 2, 3), t.Position);
        }

        child.SetParent(never);
        Assert.Same(child, never.GetChild(0));
        Assert.Equal(0, child.GetSiblingIndex());
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var scene = newScene();
        var root = scene.CreateObject("root").Transform;
        var a = scene.CreateObject("a", root).Transform;
        var b = scene.CreateObject("b", root).Transform;
        var c = scene.CreateObject("c", root).Transform;

        c.SetAsFirstSibling();
        Assert.Equal("c a b", names(root));
        Assert.Equal(0, c.GetSiblingIndex());

        c.SetAsLastSibling();
        Assert.Equal("a b c", names(root));
        // The index counts after the object is taken out: without a the list is b c, and inserting
        // at 1 gives b a c.
        a.SetSiblingIndex(1);
        Assert.Equal("b a c", names(root));
        // An index outside the list is brought to its nearest end, so 99 means last and -4 means
        // first.
        b.SetSiblingIndex(99);
        Assert.Equal("a c b", names(root));
        b.SetSiblingIndex(-4);
        Assert.Equal("b a c", names(root));

        var other = scene.CreateObject("other").Transform;
        // Objects without a parent are ordered through the scene's Roots list, and moving one to
        // the front shifts the other to index 1.
        other.SetAsFirstSibling();
        Assert.Same(other, scene.Roots[0]);
        Assert.Equal(1, root.GetSiblingIndex());
    }

    /// <summary>
    /// The search starts among the children of the transform it is called on and each part must
    /// match one level down. "Buy" alone fails because it lies two levels deeper, and "Canvas/Buy"
    /// because it skips Menu.
    /// </summary>
    [Theory]
    [InlineData("Canvas", "Canvas")]
    [InlineData("Canvas/Menu/Buy", "Buy")]
    [InlineData("Canvas/Buy", null)]
    [InlineData("Buy", null)]
    [InlineData("Canvas/Menu/", null)]
    [InlineData("", null)]
    [InlineData("Canvas/Menu/Buy/Deeper", null)]
    public void FindFollowsSlashPathsOneLevelAtATime(string path, string? expected)
    {
        var scene = newScene();
        var root = scene.CreateObject("UI").Transform;
        var canvas = scene.CreateObject("Canvas", root).Transform;
        var menu = scene.CreateObject("Menu", canvas).Transform;
        // Created inactive to show that the search finds such objects too.
        scene.CreateObject("Buy", menu, active: false);

        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void FindTakesTheFirstOfTwoNamesakes()
    {
        var scene = newScene();
        var root = scene.CreateObject("root").Transform;
        var first = scene.CreateObject("row", root).Transform;
        // Same name and same parent, but later in sibling order, so it must not be the one
        // returned.
        scene.CreateObject("row", root);
        Assert.Same(first, root.Find("row"));
    }

    /// <summary>
    /// Joins the child names in sibling order, so that one string comparison checks the whole
    /// order.
    /// </summary>
    private static string names(Transform t)
    {
        var list = new List<string>();
        for (var i = 0; i < t.ChildCount; i++)
        {
            list.Add(t.GetChild(i).Name);
        }

        return string.Join(' ', list);
    }

    private static void AssertAngle(float expected, float actual)
    {
        // Shortest distance around the circle. For 0 expected and 359.9999 read, 899.9999 % 360 is
        // 179.9999, and less 180 that leaves 0.0001. Adding 540 keeps the remainder from going
        // negative for angles from 0 to 360.
        var d = MathF.Abs(((actual - expected + 540f) % 360f) - 180f);
        Assert.True(d < 0.01f, $"expected {expected}°, got {actual}°");
    }

    /// <summary>
    /// A NaN in either vector also fails, because comparing NaN with the tolerance gives false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Length() < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. The dot
    /// product of unit quaternions is the cosine of half the angle between them, so this limit
    /// allows about half a degree.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-5f, $"expected {expected}, got {actual}");
}
