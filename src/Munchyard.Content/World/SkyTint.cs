using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.World;

/// <summary>
/// Gives the sky the colours of the place the camera looks at, blending from one place's sky to the
/// next as the camera travels between them. It sits on the pivot the camera looks at, which stands
/// over a level's bowl at rest; a sky is worked out again only when the pivot has moved along x.
/// </summary>
internal sealed class SkyTint : Component
{
    private float m_ShownAt = float.NaN;

    public Camera? Camera { get; set; }

    /// <summary>Distance between neighbouring levels along x; level i stands at i times this.</summary>
    public float Spacing { get; set; } = LevelBuilder.Spacing;

    /// <summary>Each level's sky near the horizon, in level order.</summary>
    public IReadOnlyList<Rgba> Low { get; set; } = [];

    /// <summary>Each level's sky overhead, in level order.</summary>
    public IReadOnlyList<Rgba> Top { get; set; } = [];

    public override void LateUpdate()
    {
        var x = Transform.Position.X;
        if (Camera is null || Low.Count == 0 || Top.Count != Low.Count || x == m_ShownAt)
        {
            return;
        }

        m_ShownAt = x;
        var at = Math.Clamp(x / Spacing, 0f, Low.Count - 1);
        var from = (int)MathF.Floor(at);
        var to = Math.Min(from + 1, Low.Count - 1);
        var t = at - from;
        Camera.Background = Blend(Low[from], Low[to], t);
        Camera.HazeCentre = Transform.Position;
        Camera.SkyTop = Blend(Top[from], Top[to], t);
    }

    /// <summary>The colour <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>; exactly either at the ends.</summary>
    public static Rgba Blend(Rgba a, Rgba b, float t) => new(
        mix(a.R, b.R, t),
        mix(a.G, b.G, t),
        mix(a.B, b.B, t),
        mix(a.A, b.A, t));

    private static byte mix(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + ((b - a) * t)), 0f, 255f);
}
