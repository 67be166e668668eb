using System.Numerics;
using Munchyard.Engine.Events;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Game.Config;

namespace Munchyard.Game.Bowl;

/// <summary>An animal of the ring: once started it eats every interval and raises <see cref="OnEat"/> with its income.</summary>
public sealed class Animal : Component
{
    private const string SpeedMultiplierParameter = "SpeedMultiplier";
    private const string PickUpParameter = "PickUp";

    public float m_EatingInterval = 1f;
    public double m_Income;
    public SceneObject? m_EatParticles;
    public Transform? m_IncomeSpawnPoint;
    public Animator? m_Animator;
    public ParticleEffect? _speedParticle;
    public ParticleEffect? _mergeParticle;
    public ParticleEffect? _incomeParticle;
    private float m_LastEatTime;
    private bool m_CanEat;

    public ListenerEvent<double, Vector3> OnEat { get; } = new();

    public AnimalData? AnimalData { get; set; }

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
        m_EatingInterval = i_EatingInterval;
        m_Animator?.SetFloat(SpeedMultiplierParameter, i_EatingAnimationSpeedMultiplier);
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

        // Nothing to do until the next meal: a crowd of animals costs only the ones about to eat. Woken a
        // little early, so the meal falls on the same frame as if it looked every frame: the check
        // above works on the clock rounded to a float, a few units in its last place off.
        var due = m_LastEatTime + (double)m_EatingInterval;
        SleepUpdateUntil(due - 1e-3 - (Scene.TimeAsDouble * 1e-6));
    }

    private void eat(float now)
    {
        m_LastEatTime = now;
        var position = m_IncomeSpawnPoint is null ? Transform.Position : m_IncomeSpawnPoint.Position;
        OnEat.Invoke(m_Income, position);
    }
}
