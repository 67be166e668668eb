/*
 * Checks the food surface in a bowl: it sinks at a speed set by the number of animals, and at the
 * empty height a timed refill starts that shows the box, tips it, pours and raises the surface
 * again. FoodWorld builds one such bowl, and the tests step its scene and look at heights, box and
 * pouring effect at chosen moments. A refill takes the fill time plus 0.95 seconds, and sinking
 * resumes after it. One test runs a second bowl driven by SequencedRefill in the same scene and
 * demands equal results on each frame.
 */
using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Game.Bowl;

namespace Munchyard.Game.Tests.Bowl;

public class FoodAnimationsTests
{
    /// <summary>Frames of 1/64 s, so the sinking sums are exact.</summary>
    private const float Frame = 1f / 64f;

    private static readonly Vector3 s_BoxScale = new(2f, 2f, 2f);
    private static readonly Quaternion s_BoxRotation = Rotations.FromEuler(0f, 30f, 0f);
    private static readonly Vector3 s_Pour = new(0f, 0f, -115f);

    /// <summary>A bowl full at height 1 with its food box and pouring effect; 0.1 a second of sinking per animal.</summary>
    private sealed class FoodWorld
    {
        /// <summary>
        /// The bowl stays inactive until its fields are set, so FoodAnimations starts up with them
        /// in place; on activation it takes the surface's height as the full height and shrinks the
        /// box to nothing.
        /// </summary>
        public FoodWorld(float empty = 0.5f, float fillTime = 1f, bool drawn = false)
        {
            var scene = Fresh.Scene;
            var bowl = scene.CreateObject("Bowl", null, active: false);
            Surface = scene.CreateObject("Food", bowl.Transform).Transform;
            Surface.Position = new Vector3(0.25f, 1f, -0.5f);
            // With a renderer, the surface is moved just while it is being seen; without one it
            // moves on each frame, which the other tests rely on.
            if (drawn)
            {
                Look = scene.CreateObject("Look", Surface).AddComponent<MeshRenderer>();
            }

            Box = scene.CreateObject("Box", bowl.Transform).Transform;
            Box.LocalScale = s_BoxScale;
            Box.Rotation = s_BoxRotation;
            Pour = scene.CreateObject("Pour", bowl.Transform, active: false).AddComponent<ParticleEffect>();
            Food = bowl.AddComponent<FoodAnimations>();
            Food._foodInBowl = Surface;
            Food._foodBox = Box;
            Food._foodParticle = Pour;
            Food._foodDecreaseYPos = empty;
            Food._foodBoxRotate = s_Pour;
            Food.m_FoodDecreaseSpeedPerDog = 0.1f;
            Food.m_BowlFillUpTime = fillTime;
            bowl.SetActive(true);
        }

        public Fresh Fresh { get; } = new();

        public FoodAnimations Food { get; }

        public Transform Surface { get; }

        /// <summary>The surface's renderer, when it has one.</summary>
        public MeshRenderer? Look { get; }

        public Transform Box { get; }

        public ParticleEffect Pour { get; }

        public float Height => Surface.Position.Y;

        /// <summary>
        /// Stops on the first frame at or after the given time, so 1.3 really means 84 frames, or
        /// 1.3125. The small margin keeps a rounding error in the clock from adding a frame.
        /// </summary>
        public void RunTo(double time)
        {
            while (Fresh.Scene.TimeAsDouble < time - 1e-9)
            {
                Fresh.Scene.Step(Frame);
            }
        }
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the sign of the dot product is
    /// dropped.
    /// </summary>
    private static bool same(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.99999f;

    /// <summary>
    /// Five animals at 0.1 each sink the food by 0.5 a second, so it falls from 1 to 0.5 at time 1.
    /// The refill then takes 1.95 seconds and is due to end at 2.95, which the frames reach at
    /// 189/64 = 2.953125.
    /// </summary>
    [Fact]
    public void FiveAnimalsEmptyTheBowlInASecondAndTheRefillTakesAnother195Hundredths()
    {
        var world = new FoodWorld();
        Assert.Equal(Vector3.Zero, world.Box.LocalScale);
        Assert.Equal(1f, world.Food.FullHeight);
        world.Food.SetDecreaseTime(5);

        world.RunTo(1f - Frame);
        Assert.False(world.Food.IsFillingUp);
        // 63 frames have passed, so the height is 1 - 0.5 * 63/64 = 0.5078125; powers of two make
        // the exact comparison possible.
        Assert.Equal(1f - (0.5f * (1f - Frame)), world.Height);
        world.RunTo(1f);
        Assert.True(world.Food.IsFillingUp);
        Assert.Equal(new Vector3(0.25f, 0.5f, -0.5f), world.Surface.Position);
        Assert.True(world.Box.SceneObject.ActiveSelf);
        Assert.False(world.Pour.SceneObject.ActiveSelf);

        world.RunTo(1.3);
        Assert.Equal(s_BoxScale, world.Box.LocalScale);
        Assert.True(world.Pour.SceneObject.ActiveSelf);
        Assert.True(world.Pour.IsPlaying);

        // The box is fully tipped by now, yet the surface has not begun to rise.
        world.RunTo(1.6);
        Assert.True(same(Rotations.FromEuler(s_Pour), world.Box.Rotation));
        Assert.Equal(0.5f, world.Height);

        world.RunTo(2.15);
        Assert.InRange(world.Height, 0.5001f, 0.9999f);

        world.RunTo(2.7);
        Assert.Equal(1f, world.Height);
        Assert.False(world.Pour.SceneObject.ActiveSelf);
        Assert.False(world.Pour.IsPlaying);
        Assert.Equal(s_BoxScale, world.Box.LocalScale);

        // This lands on 2.9375, the last frame before the end, so the two checks pin the end to a
        // single frame.
        world.RunTo(2.95 - Frame);
        Assert.True(world.Food.IsFillingUp);
        world.RunTo(2.95);
        Assert.False(world.Food.IsFillingUp);
        // Box scale and rotation must return to their starting state, or the next refill would
        // begin from a box already large and tipped.
        Assert.False(world.Box.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, world.Box.LocalScale);
        Assert.True(same(s_BoxRotation, world.Box.Rotation));
        Assert.Equal(new Vector3(0.25f, 1f, -0.5f), world.Surface.Position);

        world.RunTo(3.2);
        Assert.True(world.Height < 1f);
    }

    /// <summary>
    /// With frames of 0.3 the surface drops 0.15 at a time: 0.85, 0.7, 0.55, and then 0.4, which
    /// must be held at 0.5. The refill starts on that same frame.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.07f)]
    [InlineData(1f / 60f)]
    public void AFrameThatWouldSinkTooFarStopsExactlyAtTheEmptyHeight(float frame)
    {
        var world = new FoodWorld();
        world.Food.SetDecreaseTime(5);
        var lowest = float.MaxValue;
        var refills = 0;
        var filling = false;
        for (var t = 0f; t < 8f; t += frame)
        {
            world.Fresh.Scene.Step(frame);
            lowest = MathF.Min(lowest, world.Height);
            // Counts the change from sinking to filling, so a refill that spans many frames is
            // counted once.
            if (world.Food.IsFillingUp && !filling)
            {
                refills++;
                Assert.Equal(0.5f, world.Height);
            }

            filling = world.Food.IsFillingUp;
        }

        Assert.Equal(0.5f, lowest);
        Assert.True(refills >= 2);
    }

    /// <summary>
    /// The new speed of 1 a second must not disturb the running refill. Sinking resumes after frame
    /// 189, and the stop at 3.2 is frame 205, so 16 frames or 0.25 seconds take the height to
    /// exactly 0.75.
    /// </summary>
    [Fact]
    public void AnimalsAddedDuringARefillSpeedUpOnlyTheNextSinking()
    {
        var world = new FoodWorld();
        world.Food.SetDecreaseTime(5);
        world.RunTo(1.5);
        Assert.True(world.Food.IsFillingUp);
        world.Food.SetDecreaseTime(10);
        world.RunTo(1.6);
        Assert.Equal(0.5f, world.Height);

        world.RunTo(2.95);
        Assert.False(world.Food.IsFillingUp);
        Assert.Equal(1f, world.Height);
        world.RunTo(3.2);
        Assert.Equal(0.75f, world.Height);
    }

    [Fact]
    public void WithNoAnimalsTheFoodStaysWhereItIs()
    {
        var world = new FoodWorld();
        world.RunTo(5);
        Assert.Equal(1f, world.Height);
        Assert.False(world.Food.IsFillingUp);
        Assert.Equal(0f, world.Food.DecreaseSpeed);
    }

    /// <summary>
    /// The full height of 1 already counts as empty here, so the first frame starts a refill even
    /// though the sinking speed is 0.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void AnEmptyHeightAtOrAboveTheFullOneRefillsOverAndOverWithoutAnimals(float empty)
    {
        var world = new FoodWorld(empty: empty, fillTime: 0.5f);
        var starts = new List<double>();
        var filling = false;
        while (world.Fresh.Scene.TimeAsDouble < 3.1)
        {
            world.Fresh.Scene.Step(Frame);
            if (world.Food.IsFillingUp && !filling)
            {
                starts.Add(world.Fresh.Scene.TimeAsDouble);
            }

            filling = world.Food.IsFillingUp;
        }

        // Each refill lasts 1.45 s and ends on the first frame at or after that; the next frame starts another.
        Assert.Equal(new[] { Frame, 1.484375, 2.953125 }, starts);
    }

    /// <summary>
    /// The reference bowl gets the same starting pose and settings, and both are moved by the same
    /// Step call, so any difference comes from the refill logic. The frame lengths include coarse
    /// ones that jump over whole parts of the timeline, and a fill time of 0 covers a rise without
    /// duration.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f)]
    [InlineData(1f / 64f, 1f)]
    [InlineData(1f / 60f, 0.5f)]
    [InlineData(1f / 60f, 0f)]
    [InlineData(0.07f, 1f)]
    [InlineData(0.3f, 1f)]
    [InlineData(0.7f, 0.25f)]
    public void TheRefillsTimelineShowsFrameByFrameWhatItsTweenSequenceShowed(float frame, float fillTime)
    {
        var world = new FoodWorld(fillTime: fillTime);
        world.Food.SetDecreaseTime(7);
        var bowl = world.Fresh.Scene.CreateObject("Reference", null, active: false);
        var surface = world.Fresh.Scene.CreateObject("Food", bowl.Transform).Transform;
        surface.Position = world.Surface.Position;
        var box = world.Fresh.Scene.CreateObject("Box", bowl.Transform).Transform;
        box.LocalScale = s_BoxScale;
        box.Rotation = s_BoxRotation;
        var pour = world.Fresh.Scene.CreateObject("Pour", bowl.Transform, active: false).AddComponent<ParticleEffect>();
        var reference = bowl.AddComponent<SequencedRefill>();
        reference.Box = box;
        reference.Pour = pour;
        reference.Surface = surface;
        reference.Empty = 0.5f;
        reference.Tip = s_Pour;
        // Matches seven animals at 0.1 each; the two must agree or the refills would start on
        // different frames.
        reference.Speed = 0.7f;
        reference.FillTime = fillTime;
        bowl.SetActive(true);

        var refills = 0;
        for (var i = 0; i < 6f / frame; i++)
        {
            var was = reference.IsFillingUp;
            world.Fresh.Scene.Step(frame);
            refills += reference.IsFillingUp && !was ? 1 : 0;
            var at = $"at {world.Fresh.Scene.TimeAsDouble:F4} s";
            // Compared without tolerance, so a change in the order of the float arithmetic can
            // already fail here.
            Assert.True(reference.IsFillingUp == world.Food.IsFillingUp, at);
            Assert.True(surface.Position == world.Surface.Position, $"{at}: {surface.Position} against {world.Surface.Position}");
            Assert.True(box.LocalScale == world.Box.LocalScale, $"{at}: {box.LocalScale} against {world.Box.LocalScale}");
            Assert.True(box.Rotation == world.Box.Rotation, $"{at}: {box.Rotation} against {world.Box.Rotation}");
            Assert.True(box.SceneObject.ActiveSelf == world.Box.SceneObject.ActiveSelf, at);
            Assert.True(pour.SceneObject.ActiveSelf == world.Pour.SceneObject.ActiveSelf && pour.IsPlaying == world.Pour.IsPlaying, at);
        }

        // Two refills are needed to show that the state left by the first one is right for the
        // next.
        Assert.True(refills >= 2, $"{refills} refills");
    }

    /// <summary>
    /// The height is tracked apart from the transform, so sinking goes on unseen and the surface
    /// catches up in one move, without replaying the missed frames.
    /// </summary>
    [Fact]
    public void TheSurfaceOfABowlOutOfSightStaysPutWhileItsHeightSinksAndMovesOnceSeen()
    {
        var world = new FoodWorld(drawn: true);
        world.Food.SetDecreaseTime(5);
        world.RunTo(0.5);
        // Never drawn (headless): the number sinks, the surface does not move.
        Assert.Equal(0.75f, world.Food.Height);
        Assert.Equal(1f, world.Height);

        // Drawn after this frame's step: the next frame puts it where its food is.
        world.Look!.MarkSeen();
        world.Fresh.Scene.Step(Frame);
        Assert.Equal(0.75f - (0.5f * Frame), world.Height);
        Assert.Equal(world.Food.Height, world.Height);
    }
}
