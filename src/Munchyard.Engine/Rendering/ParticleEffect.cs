using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Rendering;

/// <summary>
/// A burst or a stream of small lit particles from the object's position. The buffers are sized once,
/// so playing never allocates. Tied to a renderer with <see cref="CullWith"/>, it does not simulate
/// while that renderer is out of view, and catches up when it comes back.
/// </summary>
public sealed class ParticleEffect : Component, ISeenListener
{
    private Vector3[] m_Positions = Array.Empty<Vector3>();
    private Vector3[] m_Velocities = Array.Empty<Vector3>();
    private float[] m_Ages = Array.Empty<float>();
    private int m_Alive;
    private float m_EmitDebt;
    private uint m_Seed = 2463534242;
    private Drawable? m_CullWith;
    private bool m_Culled;
    private double m_CulledAt;

    public Rgba Color { get; set; } = Rgba.White;

    public MeshShape Shape { get; set; } = MeshShape.Sphere;

    public float Size { get; set; } = 0.08f;

    public float Lifetime { get; set; } = 0.8f;

    public float Speed { get; set; } = 1.5f;

    public float Spread { get; set; } = 1f;

    public Vector3 Gravity { get; set; } = new(0f, -3f, 0f);

    /// <summary>Particles per second while playing; 0 for a single burst.</summary>
    public float Rate { get; set; }

    public int Burst { get; set; } = 16;

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public int Capacity { get; set; } = 64;

    /// <summary>Where particles start, in the object's own space: several effects can share one object.</summary>
    public Vector3 Offset { get; set; }

    public bool IsPlaying { get; private set; }

    public int AliveCount => m_Alive;

    public ReadOnlySpan<Vector3> Positions => m_Positions.AsSpan(0, m_Alive);

    public ReadOnlySpan<float> Ages => m_Ages.AsSpan(0, m_Alive);

    /// <summary>True while the effect stands still because its renderer from <see cref="CullWith"/> is out of view.</summary>
    public bool IsCulled => m_Culled;

    /// <summary>Simulates only while <paramref name="renderer"/> is seen (an effect that follows a body or a figure); null to always simulate.</summary>
    public void CullWith(Drawable? renderer)
    {
        m_CullWith?.RemoveSeenListener(this);
        m_CullWith = renderer;
        renderer?.AddSeenListener(this);
    }

    void ISeenListener.OnSeenChanged(Drawable drawn, bool seen)
    {
        if (seen && m_Culled)
        {
            WakeLateUpdate();
        }
    }

    public override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    public override void OnDisable()
    {
        IsPlaying = false;
        m_Alive = 0;
        m_Culled = false;
    }

    public void Play()
    {
        if (m_Culled && m_CullWith?.IsSeen != false)
        {
            // Played again in view: a fresh start, with nothing from before to catch up.
            m_Culled = false;
        }

        WakeLateUpdate();
        ensureBuffers();
        IsPlaying = true;
        m_EmitDebt = 0f;
        if (Rate <= 0f)
        {
            for (var i = 0; i < Burst; i++)
            {
                emit();
            }
        }
    }

    public void Stop() => IsPlaying = false;

    public override void LateUpdate()
    {
        // Most effects wait for a burst: nothing to move and nothing to emit, so they leave the late pass until played.
        if (!IsPlaying && m_Alive == 0)
        {
            m_Culled = false;
            SleepLateUpdate();
            return;
        }

        var dt = Scene.DeltaTime;
        if (m_CullWith is not null && !m_CullWith.IsSeen)
        {
            // Out of view: stand still, out of the late pass, until the renderer is drawn again.
            if (!m_Culled)
            {
                m_Culled = true;
                m_CulledAt = Scene.TimeAsDouble;
            }

            SleepLateUpdate();
            return;
        }

        if (m_Culled)
        {
            catchUp(dt);
        }

        simulate(dt);
    }

    /// <summary>
    /// Plays the frames missed while culled, in steps of this frame's length; no particle outlives
    /// <see cref="Lifetime"/>, so a longer absence looks the same as that much.
    /// </summary>
    private void catchUp(float dt)
    {
        m_Culled = false;
        if (dt <= 0f)
        {
            return;
        }

        var missed = Math.Min(Scene.TimeAsDouble - m_CulledAt, Lifetime + dt);
        for (var t = 0d; t < missed && (IsPlaying || m_Alive > 0); t += dt)
        {
            simulate(dt);
        }
    }

    private void simulate(float dt)
    {
        if (IsPlaying && Rate > 0f)
        {
            m_EmitDebt += Rate * dt;
            while (m_EmitDebt >= 1f)
            {
                m_EmitDebt -= 1f;
                emit();
            }
        }

        for (var i = m_Alive - 1; i >= 0; i--)
        {
            m_Ages[i] += dt;
            if (m_Ages[i] >= Lifetime)
            {
                m_Alive--;
                m_Positions[i] = m_Positions[m_Alive];
                m_Velocities[i] = m_Velocities[m_Alive];
                m_Ages[i] = m_Ages[m_Alive];
                continue;
            }

            m_Velocities[i] += Gravity * dt;
            m_Positions[i] += m_Velocities[i] * dt;
        }

        if (IsPlaying && Rate <= 0f && m_Alive == 0)
        {
            if (Loop)
            {
                Play();
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    private void ensureBuffers()
    {
        if (m_Positions.Length == Capacity)
        {
            return;
        }

        m_Positions = new Vector3[Capacity];
        m_Velocities = new Vector3[Capacity];
        m_Ages = new float[Capacity];
        m_Alive = 0;
    }

    private void emit()
    {
        if (m_Alive >= m_Positions.Length)
        {
            return;
        }

        var direction = new Vector3(random() * Spread, 1f, random() * Spread);
        m_Positions[m_Alive] = Offset == Vector3.Zero ? Transform.Position : Transform.TransformPoint(Offset);
        m_Velocities[m_Alive] = Vector3.Normalize(direction) * Speed * (0.6f + (0.4f * MathF.Abs(random())));
        m_Ages[m_Alive] = 0f;
        m_Alive++;
    }

    // xorshift: cheap, allocation-free, and the same on every run.
    private float random()
    {
        m_Seed ^= m_Seed << 13;
        m_Seed ^= m_Seed >> 17;
        m_Seed ^= m_Seed << 5;
        return ((m_Seed & 0xFFFFFF) / (float)0xFFFFFF * 2f) - 1f;
    }
}
