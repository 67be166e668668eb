/*
 * Drains a food surface at a steady speed and, once it reaches the empty height, plays a timed
 * refill that lifts it again. OnEnable records the full height and the box's pose, Update sinks
 * the surface, and refill queues the whole timeline on the scene's tweens. IsFillingUp divides the
 * two phases: while it is true Update leaves the surface to the tweens, and the end of the
 * sequence clears it.
 */
using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Tests.Bowl;

/// <summary>
/// The refill as a tween sequence, as the bowl first played it: the reference its own timeline is held to.
/// The food sinks by moving the surface every frame.
/// </summary>
internal sealed class SequencedRefill : Component
{
    public Transform? Box;
    public ParticleEffect? Pour;
    public Transform? Surface;
    public float Empty;
    public Vector3 Tip;
    public float Speed;
    public float FillTime = 1f;
    private Quaternion m_BoxRotation;
    private Vector3 m_BoxScale;
    private float m_Full;

    public bool IsFillingUp { get; private set; }

    public override void OnEnable()
    {
        m_Full = Surface!.Position.Y;
        m_BoxRotation = Box!.Rotation;
        // Read before the scale is zeroed on the next line, because refill grows the box back to
        // this value.
        m_BoxScale = Box.LocalScale;
        Box.LocalScale = Vector3.Zero;
    }

    public override void Update()
    {
        if (IsFillingUp)
        {
            return;
        }

        var drop = Speed * Scene.DeltaTime;
        if (drop != 0f)
        {
            Surface!.Translate(new Vector3(0f, -drop, 0f));
        }

        var p = Surface!.Position;
        if (p.Y <= Empty)
        {
            // Clamping makes the rise start from exactly Empty, however far a long frame overshot
            // it.
            p.Y = Empty;
            Surface.Position = p;
            refill();
        }
    }

    private void refill()
    {
        IsFillingUp = true;
        // With FillTime 1 the box tips from 0.2 s, the surface rises from 0.65 to 1.65, the pour
        // stops at 1.65, and the box shrinks from 1.75 to 1.95, when it is hidden and turned back.
        var f = FillTime;
        var tweens = Scene.Tweens;
        var sequence = tweens.Sequence();
        sequence.InsertCallback(0f, () => Box!.SceneObject.SetActive(true));
        sequence.Insert(0f, tweens.Scale(Box!, m_BoxScale, 0.2f));
        sequence.InsertCallback(0.2f, () =>
        {
            Pour!.SceneObject.SetActive(true);
            Pour.Play();
        });
        sequence.Insert(0.2f, tweens.Rotate(Box!, Rotations.FromEuler(Tip), 0.35f));
        sequence.Insert(0.65f, tweens.MoveY(Surface!, m_Full, f));
        sequence.InsertCallback(0.65f + f, () =>
        {
            Pour!.Stop();
            Pour.SceneObject.SetActive(false);
        });
        sequence.Insert(0.75f + f, tweens.Scale(Box!, Vector3.Zero, 0.2f));
        sequence.InsertCallback(0.95f + f, () =>
        {
            Box!.SceneObject.SetActive(false);
            Box.Rotation = m_BoxRotation;
        });
        sequence.OnComplete(() => IsFillingUp = false);
    }
}
