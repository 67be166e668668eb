using System.Numerics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Menus;
using Munchyard.Game.UI;

namespace Munchyard.Game.Feedback;

/// <summary>
/// A fixed pool of small pictures drawn over the HUD: coins that fly, sparks that pop where something
/// appeared in the world, confetti. Made once; nothing is allocated while they fly, and an idle pool
/// costs nothing. When every piece is in the air a new one is simply not shown.
/// </summary>
public sealed class HudParticles : Component
{
    private UIManager? m_Interface;

    private const float Gravity = -1400f;

    /// <summary>The pictures, children of this full-screen layer anchored at its centre, inactive while unused.</summary>
    public List<Image> pieces = new();

    private Particle[] m_Particles = Array.Empty<Particle>();
    private int m_Live;

    public int LiveCount => m_Live;

    /// <summary>A coin from one HUD point to another, along an arc bent to one side.</summary>
    public void Coin(Sprite? sprite, Vector2 from, Vector2 to, float bend, float delay, float life, float size)
    {
        var d = to - from;
        var side = new Vector2(-d.Y, d.X);
        var control = ((from + to) * 0.5f) + (side * bend);
        spawn(new Particle { Kind = ParticleKind.Coin, From = from, To = to, Control = control, Delay = delay, Life = life, Size = size, Color = Rgba.White }, sprite, size * 0.5f);
    }

    /// <summary>A spark that pops from a world point in a direction (canvas units) and follows the point on screen.</summary>
    public void Spark(Vector3 world, Vector2 reach, float delay, float life, float size, Rgba color) =>
        spawn(new Particle { Kind = ParticleKind.Spark, World = world, From = reach, Delay = delay, Life = life, Size = size, Color = color }, null, size * 0.5f);

    /// <summary>A piece of confetti thrown from a HUD point.</summary>
    public void Confetti(Vector2 from, Vector2 velocity, float delay, float life, float size, Rgba color) =>
        spawn(new Particle { Kind = ParticleKind.Confetti, From = from, Velocity = velocity, Delay = delay, Life = life, Size = size, Color = color }, null, size * 0.2f);

    /// <summary>Where a HUD element's centre lies on this layer.</summary>
    public Vector2 PointOf(Transform element)
    {
        var rect = UiTree.GetCanvasRect(element);
        var layer = UiTree.GetCanvasRect(Transform);
        return new Vector2(rect.CenterX - layer.CenterX, rect.CenterY - layer.CenterY);
    }

    public override void OnEnable() => WakeUpdate();

    // Asleep while nothing flies: an idle pool costs nothing a frame.
    public override void Update()
    {
        if (m_Live == 0)
        {
            SleepUpdate();
            return;
        }

        var dt = Scene.DeltaTime;
        var canvas = screenCanvas();
        for (var i = 0; i < m_Particles.Length; i++)
        {
            ref var p = ref m_Particles[i];
            if (!p.Live)
            {
                continue;
            }

            var piece = pieces[i];
            if (p.Delay > 0f)
            {
                p.Delay -= dt;
                if (p.Delay > 0f)
                {
                    continue;
                }

                piece.SceneObject.SetActive(true);
            }

            p.Age += dt;
            var t = p.Life > 0f ? Math.Clamp(p.Age / p.Life, 0f, 1f) : 1f;
            if (t >= 1f)
            {
                p.Live = false;
                m_Live--;
                piece.SceneObject.SetActive(false);
                continue;
            }

            place(ref p, piece, t, canvas);
        }
    }

    private void place(ref Particle p, Image piece, float t, Canvas? canvas)
    {
        Vector2 at;
        float scale;
        float alpha;
        switch (p.Kind)
        {
            case ParticleKind.Coin:
                {
                    // Eased in and out along the arc; it shrinks into its target and fades at the very end.
                    var u = t * t * (3f - (2f * t));
                    var a = Vector2.Lerp(p.From, p.Control, u);
                    var b = Vector2.Lerp(p.Control, p.To, u);
                    at = Vector2.Lerp(a, b, u);
                    scale = 1f - (0.45f * u);
                    alpha = t < 0.8f ? 1f : (1f - t) / 0.2f;
                    break;
                }

            case ParticleKind.Spark:
                {
                    var anchor = canvas is null ? Vector3.Zero : canvas.WorldPositionToCanvasPosition(p.World);
                    var out1 = 1f - ((1f - t) * (1f - t));
                    at = new Vector2(anchor.X, anchor.Y) + (p.From * out1);
                    scale = t < 0.25f ? 0.4f + (2.4f * t) : 1f - (0.8f * (t - 0.25f) / 0.75f);
                    alpha = 1f - (t * t);
                    break;
                }

            default:
                {
                    at = p.From + (p.Velocity * p.Age) + new Vector2(0f, 0.5f * Gravity * p.Age * p.Age);
                    scale = 1f;
                    alpha = t < 0.7f ? 1f : (1f - t) / 0.3f;
                    break;
                }
        }

        piece.Transform.LocalPosition = new Vector3(at, 0f);
        piece.Transform.LocalScale = new Vector3(scale, scale, 1f);
        piece.Alpha = alpha;
    }

    private void spawn(in Particle particle, Sprite? sprite, float corner)
    {
        if (m_Particles.Length != pieces.Count)
        {
            // The pictures are made with the scene; the first burst sizes the pool to them.
            m_Particles = new Particle[pieces.Count];
            m_Live = 0;
        }

        for (var i = 0; i < m_Particles.Length; i++)
        {
            if (m_Particles[i].Live)
            {
                continue;
            }

            var piece = pieces[i];
            WakeUpdate();
            m_Particles[i] = particle;
            m_Particles[i].Live = true;
            m_Live++;
            piece.Sprite = sprite;
            piece.Color = particle.Color;
            piece.CornerRadius = corner;
            piece.RectTransform!.SizeDelta = particle.Kind == ParticleKind.Confetti
                ? new Vector2(particle.Size, particle.Size * 0.55f)
                : new Vector2(particle.Size, particle.Size);
            if (particle.Delay <= 0f)
            {
                piece.SceneObject.SetActive(true);
                place(ref m_Particles[i], piece, 0f, screenCanvas());
            }

            return;
        }
    }

    private Canvas? screenCanvas() => (m_Interface ??= GetComponentInParent<UIManager>(includeInactive: true))?.ScreenSpaceCameraCanvas;
}
