using System.Numerics;
using Munchyard.Engine.Events;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Seasons;

namespace Munchyard.Game.Bowl;

/// <summary>An animal of the ring: once started it eats every interval and raises <see cref="OnEat"/> with its income.</summary>
public sealed class Animal : Component
{
    private const string SpeedMultiplierParameter = "SpeedMultiplier";
    private const string PickUpParameter = "PickUp";

    // The runtime lays reference fields out in the order they are declared, then the numbers: the
    // ones a meal reads are declared last, so they lie together next to the numbers it reads.
    public SceneObject? m_EatParticles;
    public Animator? m_Animator;
    public ParticleEffect? _speedParticle;
    public ParticleEffect? _mergeParticle;
    public ParticleEffect? _incomeParticle;
    private Action? m_OnPointMoved;

    public AnimalData? AnimalData { get; set; }

    public Transform? m_IncomeSpawnPoint;

    // Where the last label started, kept until the point moves: in a big crowd the point's transform
    // is the one object a meal reads that nothing else has read since the last meal.
    private Transform? m_WatchedPoint;

    public ListenerEvent<double, Vector3> OnEat { get; } = new();

    public float m_EatingInterval = 1f;

    // The level's interval, before the season's factor.
    private float m_LevelInterval = 1f;
    public double m_Income;
    private float m_LastEatTime;
    private bool m_CanEat;
    private Vector3 m_PointPosition;
    private bool m_PointMoved;

    /// <summary>The breed's position in its level's breed list.</summary>
    public int Index { get; set; }

    public bool CanEat => m_CanEat;

    public float EatingInterval => m_EatingInterval;

    public double Income => m_Income;

    public void StartEating()
    {
        m_CanEat = true;
        m_EatParticles?.SetActive(true);
        WakeUpdate();
    }

    public void StopEating()
    {
        m_CanEat = false;
        m_EatParticles?.SetActive(false);
    }

    public void SetEatingInterval(float i_EatingInterval, float i_EatingAnimationSpeedMultiplier)
    {
        m_LevelInterval = i_EatingInterval;
        m_Animator?.SetFloat(SpeedMultiplierParameter, i_EatingAnimationSpeedMultiplier);
        RefreshInterval();
    }

    /// <summary>Takes the season's interval factor again, after faster meals were bought.</summary>
    public void RefreshInterval()
    {
        // Faster meals bought with Ribbons shorten every interval; with none bought the factor is exactly 1.
        m_EatingInterval = m_LevelInterval * SeasonState.Of(Scene).IntervalFactor;
        // Asleep until the old next meal: look again with the new interval.
        WakeUpdate();
    }

    public void SetIncome(double i_Income) => m_Income = (AnimalData?.BaseIncome ?? 0d) + i_Income;

    public void PlayPickUpAnimation() => m_Animator?.SetBool(PickUpParameter, true);

    public override void Update()
    {
        if (!m_CanEat)
        {
            // Until StartEating wakes it.
            SleepUpdate();
            return;
        }

        var now = Scene.Time;
        if (now - m_LastEatTime > m_EatingInterval)
        {
            eat(now);
        }

        // Nothing to do until the next meal: a crowd of animals costs only the ones about to eat. An
        // interval that never passes (NaN) sets no alarm: asleep until a new interval wakes it.
        var due = NextMealAt(m_LastEatTime, m_EatingInterval);
        if (double.IsNaN(due) || due > Scene.TimeAsDouble)
        {
            SleepUpdateUntil(due);
        }
    }

    /// <summary>
    /// The earliest clock time at which the meal check passes: the check works on the clock rounded
    /// to a float, so this is the least double that rounds to the first float far enough past the
    /// last meal. Waking then, an animal eats on the frame it would find by looking every frame,
    /// and is not woken a frame or two early to find nothing (the margin that would take grows with
    /// the clock). NaN when no time passes the check.
    /// </summary>
    internal static double NextMealAt(float lastMeal, float interval)
    {
        var at = lastMeal + interval;
        if (!float.IsFinite(at))
        {
            return float.IsNegativeInfinity(interval) && !float.IsNaN(lastMeal) ? double.NegativeInfinity : double.NaN;
        }

        // The sum is off by at most a unit in its last place either way; step to the first float that passes.
        while (!(at - lastMeal > interval))
        {
            at = MathF.BitIncrement(at);
            if (float.IsPositiveInfinity(at))
            {
                return double.NaN;
            }
        }

        while (MathF.BitDecrement(at) - lastMeal > interval)
        {
            at = MathF.BitDecrement(at);
        }

        // Doubles from halfway up from the float below round to this one (at the halfway point itself,
        // only when this one is even: otherwise it looks once more a frame later).
        return ((double)MathF.BitDecrement(at) + at) / 2d;
    }

    public override void OnDestroy() => watch(null);

    private void eat(float now)
    {
        m_LastEatTime = now;
        // The one place the goals' and Ribbons' shares raise income: with nothing earned the factor is exactly 1.
        OnEat.Invoke(m_Income * IncomeMultiplier.Of(Scene).Factor, incomePosition());
    }

    private Vector3 incomePosition()
    {
        var point = m_IncomeSpawnPoint ?? Transform;
        if (!ReferenceEquals(point, m_WatchedPoint))
        {
            watch(point);
        }

        if (m_PointMoved)
        {
            m_PointMoved = false;
            m_PointPosition = point.Position;
        }

        return m_PointPosition;
    }

    private void watch(Transform? point)
    {
        if (m_WatchedPoint is not null)
        {
            m_WatchedPoint.WorldChanged -= m_OnPointMoved;
        }

        m_WatchedPoint = point;
        m_PointMoved = true;
        if (point is not null)
        {
            m_OnPointMoved ??= () => m_PointMoved = true;
            point.WorldChanged += m_OnPointMoved;
        }
    }
}
