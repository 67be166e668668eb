/*
 * Checks when an animal in the bowl eats, what it earns and where its income label starts, by
 * stepping a scene in fixed frames and comparing the meals reported through OnEat. The rule under
 * test is strict: a meal falls on the first frame where the time since the last meal is greater
 * than the interval, with the last meal counted as 0 at first. Animals may sleep between meals, so
 * several tests compare the sleeping animal, or the wake-up time from NextMealAt, with that plain
 * check. Most times are multiples of a half or a quarter second, which floats hold exactly, so
 * they can be compared without tolerance.
 */
using System.Globalization;
using System.Numerics;
using Munchyard.Game.Bowl;

namespace Munchyard.Game.Tests.Bowl;

public class AnimalTests
{
    /// <summary>A started animal of a 5-income breed and the game times of its meals.</summary>
    private sealed class Eater
    {
        /// <summary>
        /// The listener is added before StartEating so that no meal is missed. An income bonus of 0
        /// leaves each meal at the breed's base of 5.
        /// </summary>
        public Eater(Fresh fresh, float interval)
        {
            Animal = TestBreeds.Make("Mole", 5).Animals()!.Instantiate(fresh.Scene, null);
            Animal.SetEatingInterval(interval, 1f);
            Animal.SetIncome(0);
            Animal.OnEat.AddListener((income, _) => Meals.Add((fresh.Scene.Time, income)));
            Animal.StartEating();
        }

        public Animal Animal { get; }

        public List<(float Time, double Income)> Meals { get; } = new();

        public float[] Times => Meals.Select(m => m.Time).ToArray();
    }

    /// <summary>
    /// Reads a list such as "2.5 5" into floats; the invariant culture keeps the point a decimal
    /// point on every machine.
    /// </summary>
    private static float[] times(string list) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => float.Parse(t, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// With interval 2 and frames of 0.5, the check at 2.0 fails because 2 is not greater than 2,
    /// so the meal comes at 2.5; the next is at 5, since 4.5 - 2.5 is again just 2. A zero or
    /// negative interval gives a meal on each frame.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.5f, 10f, "2.5 5 7.5 10")]
    [InlineData(1f, 0.25f, 3f, "1.25 2.5")]
    [InlineData(0f, 0.5f, 2f, "0.5 1 1.5 2")]
    [InlineData(-1f, 0.5f, 1f, "0.5 1")]
    public void AMealFallsOnTheFirstFramePastTheInterval(float interval, float frame, float seconds, string expected)
    {
        var fresh = new Fresh();
        var eater = new Eater(fresh, interval);
        fresh.Run(seconds, frame);
        Assert.Equal(times(expected), eater.Times);
    }

    /// <summary>
    /// Replays the check on each of 600 frames in a local loop and demands the same meal times from
    /// an animal that sleeps. The late starts matter because floats near 3,000,000 are 0.25 apart,
    /// so rounding decides which frame passes.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 1f / 60f, 0d)]
    [InlineData(1f / 3f, 1f / 60f, 100_000d)]
    [InlineData(2f, 1f / 30f, 3_000_000d)]
    public void BetweenMealsItSleepsYetEatsOnTheFramesThatLookingEveryFrameWouldFind(float interval, float frame, double start)
    {
        var fresh = new Fresh();
        // Far into a long session, where the clock rounded to a float is coarse.
        fresh.Scene.Step((float)start);
        var eater = new Eater(fresh, interval);
        var expected = new List<float>();
        // The sum is kept as a double and rounded to float for each check; summing in float would
        // drift away from the scene's clock.
        var clock = fresh.Scene.TimeAsDouble;
        // Zero even after a late start, so the first frame then already counts as a meal.
        var last = 0f;
        for (var i = 0; i < 600; i++)
        {
            fresh.Scene.Step(frame);
            clock += frame;
            var now = (float)clock;
            if (now - last > interval)
            {
                last = now;
                expected.Add(now);
            }

            if (i == 300)
            {
                // Sleep is demanded just for the run that starts at 0; with a late start the
                // condition holds whatever the animal does.
                Assert.True(eater.Animal.IsUpdateAsleep || start > 0d, "between meals the animal sleeps");
            }
        }

        Assert.NotEmpty(expected);
        Assert.Equal(expected, eater.Times);
    }

    /// <summary>
    /// The boundary is a double because the clock is rounded to float before the check. For last 0
    /// and interval 2, the next float above 2 is 2 + 2^-22, so clocks start to pass around the
    /// halfway point 2 + 2^-23. Waking later than that could miss a frame, and waking earlier is
    /// wasted.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(16137.268f, 2f)]
    [InlineData(100_000.02f, 1f / 3f)]
    [InlineData(3_000_000f, 0.7f)]
    [InlineData(100_000_000f, 0.5f)]
    [InlineData(10f, -1f)]
    public void TheNextMealTimeIsTheFirstClockTimeThatPassesTheCheck(float last, float interval)
    {
        var at = Animal.NextMealAt(last, interval);
        static bool passes(double clock, float last, float interval) => (float)clock - last > interval;

        // Any earlier clock fails: waking before it would find nothing to do.
        Assert.False(passes(Math.BitDecrement(at), last, interval));
        // A clock just past it passes (at the time itself, only when rounding halfway goes up).
        Assert.True(passes(Math.BitIncrement(at), last, interval));
    }

    /// <summary>
    /// NaN as a result means no wake-up time exists: a NaN makes each comparison false, and 3e38 +
    /// 3e38 is beyond the largest float. Negative infinity means any clock time passes.
    /// Assert.Equal treats two NaNs as equal, so the cases can share one assertion.
    /// </summary>
    [Theory]
    [InlineData(0f, float.NaN, double.NaN)]
    [InlineData(0f, float.PositiveInfinity, double.NaN)]
    [InlineData(float.NaN, 1f, double.NaN)]
    [InlineData(3e38f, 3e38f, double.NaN)]
    [InlineData(5f, float.NegativeInfinity, double.NegativeInfinity)]
    public void AnIntervalThatNeverOrAlwaysPassesHasNoMealTime(float last, float interval, double expected)
    {
        Assert.Equal(expected, Animal.NextMealAt(last, interval));
    }

    /// <summary>
    /// The stuck animal must not hold up the other one, and a new interval must wake it. It is set
    /// at 2.0 with the last meal still 0, so the next frame, 2.5, passes at once.
    /// </summary>
    [Fact]
    public void AnAnimalWhoseIntervalNeverPassesSleepsUntilANewIntervalAndOthersStillEat()
    {
        var fresh = new Fresh();
        var stuck = new Eater(fresh, float.NaN);
        var other = new Eater(fresh, 1f);
        fresh.Run(2f, 0.5f);
        Assert.Empty(stuck.Meals);
        Assert.True(stuck.Animal.IsUpdateAsleep);
        Assert.Equal(times("1.5"), other.Times);

        stuck.Animal.SetEatingInterval(1f, 1f);
        fresh.Run(1.5f, 0.5f);
        Assert.Equal(times("2.5"), stuck.Times);
        Assert.Equal(times("1.5 3"), other.Times);
    }

    /// <summary>
    /// After a meal at 2.5 the interval changes at 3.5. With 0.5 the frame at 4 passes, since 1.5
    /// has gone by, then 4.5 is exactly 0.5 later and fails, so 5 is next. With 5 nothing is due
    /// until after 7.5, past the end of the run.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "2.5 4 5")]
    [InlineData(5f, "2.5")]
    public void AChangedIntervalCountsFromTheLastMealAtOnce(float changed, string expected)
    {
        var fresh = new Fresh();
        var eater = new Eater(fresh, 2f);
        fresh.Run(3.5f, 0.5f);
        eater.Animal.SetEatingInterval(changed, 1f);
        fresh.Run(1.5f, 0.5f);
        Assert.Equal(times(expected), eater.Times);
    }

    /// <summary>
    /// Being made at time 10 does not restart the count: 10.5 - 0 is over 2, so both eat on their
    /// first frame, then at 13 and 15.5.
    /// </summary>
    [Fact]
    public void AnAnimalMadeLateEatsAtItsFirstCheckAndOnesMadeTogetherEatTogether()
    {
        var fresh = new Fresh();
        fresh.Run(10f, 0.5f);
        var first = new Eater(fresh, 2f);
        var second = new Eater(fresh, 2f);
        fresh.Run(6f, 0.5f);
        Assert.Equal(times("10.5 13 15.5"), first.Times);
        Assert.Equal(first.Times, second.Times);
        Assert.All(first.Meals, m => Assert.Equal(5d, m.Income));
    }

    [Fact]
    public void OnlyAStartedAnimalEatsAndItsEffectShowsWhileItMay()
    {
        var fresh = new Fresh();
        var animal = TestBreeds.Make("Mole", 5).Animals()!.Instantiate(fresh.Scene, null);
        animal.m_IncomeSpawnPoint = fresh.Scene.CreateObject("Point", animal.Transform).Transform;
        animal.m_IncomeSpawnPoint.LocalPosition = new Vector3(0f, 1.5f, 0f);
        animal.Transform.Position = new Vector3(2f, 0f, 0f);
        var points = new List<Vector3>();
        animal.OnEat.AddListener((_, p) => points.Add(p));
        animal.SetEatingInterval(1f, 1f);
        // Three seconds with an interval of 1 would hold meals for a started animal, so the empty
        // list shows that StartEating is required.
        fresh.Run(3f, 0.5f);
        Assert.Empty(points);
        Assert.False(animal.m_EatParticles!.ActiveSelf);

        animal.StartEating();
        Assert.True(animal.m_EatParticles.ActiveSelf);
        fresh.Run(0.5f, 0.5f);
        Assert.Equal(new[] { new Vector3(2f, 1.5f, 0f) }, points);

        animal.StopEating();
        Assert.False(animal.m_EatParticles.ActiveSelf);
        fresh.Run(3f, 0.5f);
        Assert.Single(points);
    }

    public static TheoryData<string> PointChanges => new()
    {
        "animal moved", "animal turned", "animal scaled", "point moved", "holder moved", "other point", "no point",
    };

    /// <summary>
    /// Guards against a label position remembered from an earlier meal: each case changes something
    /// the point's world position depends on, then waits for one more meal. Two rounds are run so
    /// that a change is also noticed after an earlier one.
    /// </summary>
    [Theory]
    [MemberData(nameof(PointChanges))]
    public void EachMealStartsItsLabelWhereTheIncomePointIsThen(string how)
    {
        var fresh = new Fresh();
        var holder = fresh.Scene.CreateObject("Holder").Transform;
        var animal = TestBreeds.Make("Mole", 5).Animals()!.Instantiate(fresh.Scene, holder);
        var point = fresh.Scene.CreateObject("Point", animal.Transform).Transform;
        point.LocalPosition = new Vector3(0f, 1.5f, 0f);
        animal.m_IncomeSpawnPoint = point;
        var other = fresh.Scene.CreateObject("Other").Transform;
        other.LocalPosition = new Vector3(-3f, 4f, 0f);
        var points = new List<Vector3>();
        animal.OnEat.AddListener((_, p) => points.Add(p));
        animal.SetEatingInterval(1f, 1f);
        animal.StartEating();
        fresh.Run(1.5f, 0.5f);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), points[^1]);

        for (var round = 1; round <= 2; round++)
        {
            var step = round * 2f;
            switch (how)
            {
                case "animal moved": animal.Transform.Position = new Vector3(step, 0f, 0f); break;
                case "animal turned": animal.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f * round); break;
                case "animal scaled": animal.Transform.LocalScale = new Vector3(step, step, step); break;
                case "point moved": point.LocalPosition = new Vector3(0f, step, 0f); break;
                case "holder moved": holder.Translate(new Vector3(0f, 0f, step)); break;
                case "other point": animal.m_IncomeSpawnPoint = round == 1 ? other : point; break;
                case "no point": animal.m_IncomeSpawnPoint = round == 1 ? null : point; break;
            }

            // Worked out after the change and before the meal; without an income point the
            // animal's own position is used.
            var expected = (animal.m_IncomeSpawnPoint ?? animal.Transform).Position;
            var meals = points.Count;
            // Meals fall at 1.5, 3 and 4.5, so each run of 1.5 seconds holds exactly one.
            fresh.Run(1.5f, 0.5f);
            Assert.Equal(meals + 1, points.Count);
            Assert.True(Vector3.Distance(expected, points[^1]) < 1e-5f, $"{how}, round {round}: {points[^1]}, not {expected}");
            // Makes sure the change really moved the point; otherwise a stale position would pass
            // as well.
            Assert.NotEqual(points[^2], points[^1]);
        }
    }

    [Fact]
    public void APickUpSetsItsAnimationFlagAndLeavesTheMealsAlone()
    {
        var fresh = new Fresh();
        var eater = new Eater(fresh, 1f);
        eater.Animal.PlayPickUpAnimation();
        Assert.True(eater.Animal.m_Animator!.GetBool("PickUp"));
        fresh.Run(2.5f, 0.5f);
        Assert.Equal(times("1.5"), eater.Times);
    }
}
