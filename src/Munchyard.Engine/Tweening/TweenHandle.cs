namespace Munchyard.Engine.Tweening;

/// <summary>
/// A tween as it was when the handle was taken. Once the tween is done and its object recycled for
/// another, the handle is stale: it reads inactive and <see cref="Kill"/> does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? m_Tween;
    private readonly int m_Version;

    internal TweenHandle(Tween tween, int version)
    {
        m_Tween = tween;
        m_Version = version;
    }

    public bool IsActive => m_Tween is not null && m_Tween.Version == m_Version && m_Tween.IsActive;

    public void Kill(bool complete = false)
    {
        if (IsActive)
        {
            m_Tween!.Kill(complete);
        }
    }
}
