/*
 * Moves a float from a captured start to a set end, through a fadeable's alpha or a setter. Setup
 * picks the target and the end, CaptureStart reads the start, and Apply and ApplyEnd then write
 * the value. Recycle drops the references, so a recycled tween keeps no target alive.
 */
namespace Munchyard.Engine.Tweening;

/// <summary>Drives one float: a fadeable's alpha, or any value through a getter and a setter.</summary>
internal sealed class FloatTween : ValueTween
{
    private IFadeable? m_Fadeable;
    private Func<float>? m_Getter;
    private Action<float>? m_Setter;
    private object? m_Owner;
    private float m_From;
    private float m_To;

    public FloatTween(TweenRunner runner)
        : base(runner)
    {
    }

    /// <summary>
    /// An owner of any other type, or null, never counts as gone.
    /// </summary>
    protected override bool IsTargetGone => m_Owner switch
    {
        Scene.Transform t => t.SceneObject.IsDestroyed,
        Scene.IHostObject host => host.IsDestroyed,
        _ => false,
    };

    internal void Setup(IFadeable fadeable, float to)
    {
        m_Fadeable = fadeable;
        m_Getter = null;
        m_Setter = null;
        m_Owner = fadeable;
        m_To = to;
    }

    internal void Setup(Func<float> getter, Action<float> setter, float to, object? owner)
    {
        // Cleared because a leftover fadeable would win over the getter and setter.
        m_Fadeable = null;
        m_Getter = getter;
        m_Setter = setter;
        m_Owner = owner;
        m_To = to;
    }

    internal override void Recycle()
    {
        base.Recycle();
        m_Fadeable = null;
        m_Getter = null;
        m_Setter = null;
        m_Owner = null;
    }

    protected override void CaptureStart() => m_From = m_Fadeable is not null ? m_Fadeable.Alpha : m_Getter!();

    /// <summary>
    /// Not clamped: from 0.2 to 1, an eased 1.1 writes 1.08.
    /// </summary>
    protected override void Apply(float eased) => write(m_From + ((m_To - m_From) * eased));

    /// <summary>
    /// Writes the end itself, free of the interpolation's rounding.
    /// </summary>
    protected override void ApplyEnd() => write(m_To);

    private void write(float value)
    {
        if (m_Fadeable is not null)
        {
            m_Fadeable.Alpha = value;
        }
        else
        {
            m_Setter!(value);
        }
    }
}
