namespace Munchyard.Engine.Tweening;

/// <summary>The standard easing curves: progress 0..1 in, eased progress out (back curves overshoot).</summary>
public static class Easing
{
    /// <summary>How far the back curves swing past their ends: about 10 %.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>The linear ease alone, for per-frame callers that always ease linearly: the value <see cref="Evaluate"/> gives for it.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static float Linear(float t) => !(t > 0f) ? 0f : t >= 1f ? 1f : t;

    /// <summary>Eased progress; <paramref name="t"/> is clamped to 0..1, and the ends map exactly to 0 and 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f))
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        const float c1 = BackOvershoot;
        const float c2 = BackOvershoot * 1.525f;
        const float c3 = BackOvershoot + 1f;
        var u = 1f - t;
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - (u * u);
            case Ease.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - (2f * u * u);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1f - (u * u * u);
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : 1f - (4f * u * u * u);
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
                return 1f - (u * u * u * u);
            case Ease.InOutQuart:
                return t < 0.5f ? 8f * t * t * t * t : 1f - (8f * u * u * u * u);
            case Ease.InBack:
                return (c3 * t * t * t) - (c1 * t * t);
            case Ease.OutBack:
                return 1f - (c3 * u * u * u) + (c1 * u * u);
            case Ease.InOutBack:
                if (t < 0.5f)
                {
                    var a = 2f * t;
                    return a * a * (((c2 + 1f) * a) - c2) / 2f;
                }
                else
                {
                    var b = 2f * u;
                    return 1f - (b * b * (((c2 + 1f) * b) - c2) / 2f);
                }

            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine:
                return (1f - MathF.Cos(t * MathF.PI)) / 2f;
            default:
                return t;
        }
    }
}
