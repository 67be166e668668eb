using System.Numerics;
using Munchyard.Engine.Scene;

namespace Munchyard.Engine.Rendering;

/// <summary>
/// A burst or a stream of small lit particles from the object's position. The buffers are sized once,
/// at the first particle, so playing allocates nothing after that. Tied to a renderer with <see cref="CullWith"/>, it does not simulate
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

    private ParticleStyle m_Style = ParticleStyle.Default;

    /// <summary>Its look and motion, which effects of one kind share; setting one value below gives it a style of its own.</summary>
    public ParticleStyle Style
    {
        get => m_Style;
        set => m_Style = value;
    }

    public Rgba Color { get => m_Style.Color; set => m_Style = m_Style with { Color = value }; }

    public MeshShape Shape { get => m_Style.Shape; set => m_Style = m_Style with { Shape = value }; }

    public float Size { get => m_Style.Size; set => m_Style = m_Style with { Size = value }; }

    public float Lifetime { get => m_Style.Lifetime; set => m_Style = m_Style with { Lifetime = value }; }

    public float Speed { get => m_Style.Speed; set => m_Style = m_Style with { Speed = value }; }

    public float Spread { get => m_Style.Spread; set => m_Style = m_Style with { Spread = value }; }

    public Vector3 Gravity { get => m_Style.Gravity; set => m_Style = m_Style with { Gravity = value }; }

    /// <summary>Particles per second while playing; 0 for a single burst.</summary>
    public float Rate { get => m_Style.Rate; set => m_Style = m_Style with { Rate = value }; }

    public int Burst { get => m_Style.Burst; set => m_Style = m_Style with { Burst = value }; }

    public bool Loop { get => m_Style.Loop; set => m_Style = m_Style with { Loop = value }; }

    public bool PlayOnEnable { get => m_Style.PlayOnEnable; set => m_Style = m_Style with { PlayOnEnable = value }; }

    public int Capacity { get => m_Style.Capacity; set => m_Style = m_Style with { Capacity = value }; }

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
        // Made at the first particle: a stream that never runs in view (every one headless) needs none.
        ensureBuffers();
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
