/*
 * Runs built animals through time and checks how they move: bows while eating, kicks when picked
 * up, spread phases, and sleep when nothing draws them. A test sets parameters on the Animator,
 * then run steps the scene, marks everything as drawn and samples one pose value per frame; the
 * assertions work on the extremes or the dips of those samples. The drawn marks matter, because
 * motion sleeps and particles are culled without them. Tests about sleeping therefore call Step
 * themselves and choose which figures to mark.
 */
using System.Numerics;
using Munchyard.Content.Models;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Tests.Models;

public class AnimalMotionTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Speed 1 means 10 bites in 12 seconds, or 1.2 seconds each; doubling the speed halves that to
    /// 0.6 and gives 20, and halving it gives 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 20)]
    [InlineData(0.5f, 5)]
    public void TheHeadBowsOncePerBiteScaledByTheSpeedMultiplier(float speed, int bitesIn12Seconds)
    {
        var (scene, root, parts) = ModelProbe.Animal("goat");
        parts.Animator.SetFloat(AnimalMotion.SpeedParameter, speed);
        // Taken before the first step, so it is the height of the pose as built.
        var standing = ModelProbe.PiecePosition(root, "Skull").Y;

        var heights = run(scene, 12f, () => ModelProbe.PiecePosition(root, "Skull").Y);

        // One bite either way is allowed, since the animal may start at any phase and the window
        // can cut a bow at its ends.
        Assert.InRange(countDips(heights), bitesIn12Seconds - 1, bitesIn12Seconds + 1);
        // A real bow down from the standing pose, not a twitch.
        Assert.True(heights.Max() < standing + 0.01f);
        Assert.True(heights.Min() < standing - 0.12f, $"the head only dropped {standing - heights.Min():F3}");
    }

    [Fact]
    public void ASpeedOfZeroHoldsTheHeadStill()
    {
        var (scene, root, parts) = ModelProbe.Animal("pony");
        parts.Animator.SetFloat(AnimalMotion.SpeedParameter, 0f);
        var heights = run(scene, 3f, () => ModelProbe.PiecePosition(root, "Skull").Y);

        Assert.True(heights.Max() - heights.Min() < 1e-4f);
    }

    [Theory]
    [InlineData("cow", "Hip1")]
    [InlineData("chick", "Hip1")]
    [InlineData("seal", "WingRight")]
    public void PickingUpKicksTheLimbsAndTurnsTheAnimalAbout(string name, string limbJoint)
    {
        var (scene, root, parts) = ModelProbe.Animal(name);
        // Reads the joint anew at each call, so the samplers below see the current pose while rest
        // keeps the first one.
        Quaternion limb() => ModelProbe.JointRotation(root, limbJoint);
        var rest = limb();

        var calm = run(scene, 2f, () => angle(limb(), rest));
        Assert.True(calm.Max() < 0.01f, "limbs stay still while the animal eats");

        parts.Animator.SetBool(AnimalMotion.PickUpParameter, true);
        var kicks = run(scene, 1f, () => angle(limb(), rest));
        // The limb and the body are sampled in two successive seconds, both with the pick-up flag
        // still set.
        var turns = run(scene, 1f, () => angle(ModelProbe.JointRotation(root, "Model"), Quaternion.Identity));
        Assert.True(kicks.Max() > 20f, $"the limb swung only {kicks.Max():F1} degrees");
        Assert.True(turns.Max() > 15f, $"the body turned only {turns.Max():F1} degrees");

        parts.Animator.SetBool(AnimalMotion.PickUpParameter, false);
        // The samples are thrown away; the run only gives the limb a second to return to rest.
        run(scene, 1f, () => 0f);
        Assert.True(angle(limb(), rest) < 0.01f, "the limb settles back when put down");
    }

    [Fact]
    public void AnAnimalBuiltHiddenStartsMovingOnceShown()
    {
        // Templates build their copies inactive and show them when finished.
        var scene = new Scene { ThrowHookExceptions = true };
        var root = scene.CreateObject("Bunny", null, active: false);
        var parts = AnimalModels.Build("bunny", root);
        Quaternion head() => ModelProbe.JointRotation(root, "Head");
        var rest = head();

        run(scene, 1f, () => 0f);
        // Compared without tolerance: a second spent inactive must not touch the pose at all.
        Assert.Equal(rest, head());

        root.SetActive(true);
        // At the default speed 1.2 seconds is one whole bite, so the bow is caught whatever phase
        // the animal starts from.
        var turns = run(scene, 1.2f, () => angle(head(), rest));
        Assert.True(turns.Max() > 10f);
        Assert.False(parts.EatParticles.ActiveSelf, "crumbs wait for the animal to start eating");
    }

    [Fact]
    public void OnlyTheChildrenMoveNeverTheRoot()
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var ring = scene.CreateObject("Ring");
        var root = scene.CreateObject("Horse", ring.Transform);
        // Position, rotation and scale all differ from their defaults, so a motion that reset the
        // root would be noticed as well as one that added to it.
        root.Transform.LocalPosition = new Vector3(2.6f, 0f, 0f);
        root.Transform.LocalRotation = Rotations.FromEuler(0f, -90f, 0f);
        root.Transform.LocalScale = new Vector3(0.8f);
        var parts = AnimalModels.Build("horse", root);
        parts.Animator.SetBool(AnimalMotion.PickUpParameter, true);

        run(scene, 2f, () => 0f);

        // Exact comparisons are possible because nothing may write to the root, not even the same
        // pose with a rounding error.
        Assert.Equal(new Vector3(2.6f, 0f, 0f), root.Transform.LocalPosition);
        Assert.Equal(Rotations.FromEuler(0f, -90f, 0f), root.Transform.LocalRotation);
        Assert.Equal(new Vector3(0.8f), root.Transform.LocalScale);
    }

    [Fact]
    public void ARingOfOneBreedBowsOutOfStep()
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var motions = Enumerable.Range(0, 8).Select(i =>
        {
            var root = scene.CreateObject($"Lamb{i}");
            AnimalModels.Build("lamb", root);
            return root.GetComponent<AnimalMotion>()!;
        }).ToArray();

        run(scene, 1f, () => 0f);

        // Phases spread around the cycle: no gap between neighbouring phases takes half of it.
        var phases = motions.Select(m => m.Phase).Order().ToArray();
        // Gaps between sorted neighbours, plus the one that wraps from the last phase round to the
        // first. Phases 0, 1 and 5 give 1, 4 and 1.28; the 4 is over pi and would fail.
        var gaps = phases.Zip(phases.Skip(1), (a, b) => b - a).Append(phases[0] + (MathF.PI * 2f) - phases[^1]);
        Assert.True(gaps.Max() < MathF.PI, string.Join(", ", phases.Select(p => p.ToString("F2"))));
        Assert.Equal(phases.Length, phases.Distinct().Count());
    }

    [Fact]
    public void AnAnimalOutOfViewSleepsThenCatchesUpItsPhase()
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var seen = AnimalModels.Build("sheep", scene.CreateObject("Seen"));
        var hidden = AnimalModels.Build("sheep", scene.CreateObject("Hidden"));
        var seenMotion = seen.Animator.GetComponent<AnimalMotion>()!;
        var hiddenMotion = hidden.Animator.GetComponent<AnimalMotion>()!;
        Quaternion head() => ModelProbe.JointRotation(hidden.Animator.SceneObject, "Head");
        // One step gets both animals going before the phase gap and the pose are recorded as the
        // reference.
        scene.Step(Frame);
        var gap = phaseGap(seenMotion, hiddenMotion);
        var pose = head();

        for (var i = 0; i < 100; i++)
        {
            scene.Step(Frame);
            // Marked after the step, as a renderer would draw after the update. Only this figure
            // is marked, so the other counts as out of view.
            seen.Figure.MarkSeen();
        }

        Assert.True(hiddenMotion.IsUpdateAsleep);
        Assert.False(seenMotion.IsUpdateAsleep);
        Assert.Equal(pose, head());

        // A single mark has to be enough to wake the motion on the next step.
        hidden.Figure.MarkSeen();
        scene.Step(Frame);
        Assert.False(hiddenMotion.IsUpdateAsleep);
        // The gap can only be unchanged if the sleeper makes up all the missed time in one step
        // instead of resuming where it stopped.
        Assert.Equal(gap, phaseGap(seenMotion, hiddenMotion), 1e-3f);
        Assert.NotEqual(pose, head());
    }

    [Fact]
    public void HeadlessAnimalsNeitherMoveNorDropCrumbs()
    {
        var scene = new Scene { ThrowHookExceptions = true };
        var animals = Enumerable.Range(0, 6).Select(i => AnimalModels.Build("piglet", scene.CreateObject($"Piglet{i}"))).ToArray();
        foreach (var a in animals)
        {
            // The crumbs are switched on, so an empty effect below is due to culling and not to
            // being inactive.
            a.EatParticles.SetActive(true);
        }

        // Nothing is marked as drawn here, and two steps must be enough for motion and particles
        // to stop.
        scene.Step(Frame);
        scene.Step(Frame);

        Assert.All(animals, a => Assert.True(a.Animator.GetComponent<AnimalMotion>()!.IsUpdateAsleep));
        Assert.All(animals, a => Assert.True(a.EatParticles.GetComponent<ParticleEffect>()!.IsCulled));
        Assert.All(animals, a => Assert.Equal(0, a.EatParticles.GetComponent<ParticleEffect>()!.AliveCount));
    }

    /// <summary>
    /// The lead of a over b, wrapped into one turn. The remainder keeps the sign of its left side,
    /// so a turn is added and the remainder taken again: 0.5 - 6 = -5.5 becomes 0.78.
    /// </summary>
    private static float phaseGap(AnimalMotion a, AnimalMotion b)
    {
        var tau = MathF.PI * 2f;
        return (((a.Phase - b.Phase) % tau) + tau) % tau;
    }

    /// <summary>Steps the scene as the window would: after each frame every active renderer counts as drawn.</summary>
    private static List<float> run(Scene scene, float seconds, Func<float> sample)
    {
        var samples = new List<float>();
        // Takes about 60 samples per second, so 12 seconds give about 720. The time must be
        // positive, because Max and Min in the callers throw on an empty list.
        for (var t = 0f; t < seconds; t += Frame)
        {
            scene.Step(Frame);
            ModelProbe.DrawAll(scene);
            samples.Add(sample());
        }

        return samples;
    }

    /// <summary>Bows counted as the head passing below the middle of its range, going down.</summary>
    private static int countDips(List<float> heights)
    {
        // The threshold comes from the samples themselves, so it suits any head height. A flat
        // list has nothing below its middle and counts no dips.
        var middle = (heights.Max() + heights.Min()) * 0.5f;
        var dips = 0;
        for (var i = 1; i < heights.Count; i++)
        {
            // Only the downward crossing counts, once per bow: in 1.0, 0.9, 0.6, 0.5, 0.9 the
            // middle is 0.75 and the step from 0.9 to 0.6 is the one dip.
            if (heights[i - 1] >= middle && heights[i] < middle)
            {
                dips++;
            }
        }

        return dips;
    }

    /// <summary>
    /// The turn between two rotations in degrees, from 0 to 180. Near zero it is coarse: the float
    /// just below 1 already gives about 0.04 degrees, so a limit of 0.01 asks for a dot product
    /// that rounds to 1.
    /// </summary>
    private static float angle(Quaternion a, Quaternion b)
    {
        // The absolute value is needed because q and -q are the same rotation, and the cap because
        // rounding can lift the dot product above 1, where Acos returns NaN.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * Rotations.Rad2Deg;
    }
}
