using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Content.Models;

/// <summary>
/// Moves a built animal's parts from its animator: the head bows to the bowl and back while the body
/// bobs, at a tempo scaled by "SpeedMultiplier"; while "PickUp" is true the animal wiggles, kicks its
/// legs and turns about. Only the parts' local values change; the root belongs to the game.
/// The motion is only for the eye: while the body is out of view it sleeps out of the Update pass,
/// and once seen again it moves its phase on by the time it slept, since the pose follows the phase.
/// </summary>
public sealed class AnimalMotion : Component, ISeenListener
{
    public const string SpeedParameter = "SpeedMultiplier";
    public const string PickUpParameter = "PickUp";

    /// <summary>Seconds per bite at a speed multiplier of 1.</summary>
    public const float BitePeriod = 1.2f;

    private const float Tau = MathF.PI * 2f;

    private Animator? m_Animator;
    private Figure? m_Figure;
    private AnimalShape? m_Shape;
    private double m_LastUpdate = double.NaN;
    private bool m_CatchUp;
    private float m_Phase;
    private float m_PickUp;
    private float m_PickUpTime;
    private bool m_LimbsMoved;
    private int m_SpeedIndex = -1;
    private int m_PickUpIndex = -1;

    /// <summary>Where in its bite the animal is, from 0 (head up) through π (nose in the bowl) to 2π.</summary>
    public float Phase => m_Phase;

    /// <summary>Wires the figure and the breed's joints that the motion swings.</summary>
    internal void Bind(Animator animator, Figure figure, AnimalShape shape)
    {
        m_Animator = animator;
        m_Figure?.RemoveSeenListener(this);
        m_Figure = figure;
        figure.AddSeenListener(this);
        // The rest pose and the sizes of the motion are the breed's, shared: an animal keeps only its phase.
        m_Shape = shape;
        // Scatter the start of the first bite so a ring of animals never bows in lockstep.
        m_Phase = scatter(SceneObject.InstanceId) * Tau;
    }

    public override void Update()
    {
        if (m_Animator is null || m_Figure is not { } figure || m_Shape is not { } shape)
        {
            return;
        }

        // The first update sets the pose whether seen or not, so an animal never shows its building pose.
        if (!figure.IsSeen && !double.IsNaN(m_LastUpdate))
        {
            SleepUpdate();
            return;
        }

        var now = Scene.TimeAsDouble;
        var dt = m_CatchUp ? (float)(now - m_LastUpdate) : Scene.DeltaTime;
        m_CatchUp = false;
        m_LastUpdate = now;
        var speed = MathF.Max(0f, parameter(ref m_SpeedIndex, SpeedParameter, 1f));
        m_Phase += dt * speed * (Tau / BitePeriod);
        if (m_Phase >= Tau)
        {
            m_Phase %= Tau;
        }

        m_PickUp = Rotations.MoveTowards(m_PickUp, parameter(ref m_PickUpIndex, PickUpParameter, 0f) != 0f ? 1f : 0f, dt * 6f);
        m_PickUpTime = m_PickUp > 0f ? m_PickUpTime + dt : 0f;
        if (m_PickUp <= 0f && !m_LimbsMoved)
        {
            updateEating(figure, shape);
            return;
        }

        var eating = 1f - m_PickUp;
        var t = m_PickUpTime;

        // 0 with the head up, 1 with the nose in the bowl; smoothed so both ends linger, with a chew at the bottom.
        var dip = 0.5f - (0.5f * MathF.Cos(m_Phase));
        dip = dip * dip * (3f - (2f * dip));
        var chew = dip * dip * 0.12f * MathF.Sin(m_Phase * 5f);
        var headShake = m_PickUp * 0.3f * MathF.Sin(t * 13f);
        var joints = shape.Design.Joints;
        figure.SetJointRotation(shape.Head, joints[shape.Head].Rotation * Quaternion.CreateFromYawPitchRoll(headShake, (dip + chew) * shape.DipAngle * eating, 0f));

        var sink = shape.Bob * dip * eating;
        var hop = m_PickUp * 0.06f * MathF.Abs(MathF.Sin(t * 9f));
        figure.SetJointPosition(shape.Model, joints[shape.Model].Position + new Vector3(0f, hop - sink, 0f));
        figure.SetJointRotation(shape.Model, Quaternion.CreateFromYawPitchRoll(
            m_PickUp * 0.45f * MathF.Sin(t * 6.5f), dip * eating * 0.05f, m_PickUp * 0.18f * MathF.Sin(t * 11f)));

        if (shape.Tail >= 0)
        {
            var wag = (eating * 0.15f * MathF.Sin(m_Phase * 2f)) + (m_PickUp * 0.6f * MathF.Sin(t * 18f));
            figure.SetJointRotation(shape.Tail, joints[shape.Tail].Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, wag));
        }

        moveLimbs(figure, shape, t);
    }

    void ISeenListener.OnSeenChanged(Drawable drawn, bool seen)
    {
        if (seen && IsUpdateAsleep)
        {
            // The first update back covers the time asleep; one that never moved just starts.
            m_CatchUp = !double.IsNaN(m_LastUpdate);
            WakeUpdate();
        }
    }

    /// <summary>
    /// The same pose as the full motion with nothing held, which is how nearly every animal spends its
    /// time: one sine and cosine of the phase give the chew and the wag by multiple-angle identities, and
    /// each turn is about one axis, so the whole pose costs four sine-cosine pairs instead of a dozen.
    /// </summary>
    private void updateEating(Figure figure, AnimalShape shape)
    {
        var (sin, cos) = MathF.SinCos(m_Phase);
        var dip = 0.5f - (0.5f * cos);
        dip = dip * dip * (3f - (2f * dip));
        var cos2 = cos * cos;
        var sin5 = sin * ((16f * cos2 * cos2) - (12f * cos2) + 1f);
        var chew = dip * dip * 0.12f * sin5;
        var joints = shape.Design.Joints;
        figure.SetJointRotation(shape.Head, joints[shape.Head].Rotation * aboutX((dip + chew) * shape.DipAngle));
        figure.SetJointPosition(shape.Model, joints[shape.Model].Position + new Vector3(0f, -(shape.Bob * dip), 0f));
        figure.SetJointRotation(shape.Model, aboutX(dip * 0.05f));
        if (shape.Tail >= 0)
        {
            var wag = 0.15f * 2f * sin * cos;
            var (s, c) = MathF.SinCos(wag * 0.5f);
            figure.SetJointRotation(shape.Tail, joints[shape.Tail].Rotation * new Quaternion(0f, s, 0f, c));
        }
    }

    private static Quaternion aboutX(float angle)
    {
        var (s, c) = MathF.SinCos(angle * 0.5f);
        return new Quaternion(s, 0f, 0f, c);
    }

    /// <summary>Reads an animator value by a cached index; until the parameter is set, the fallback.</summary>
    private float parameter(ref int index, string name, float fallback)
    {
        if (index < 0)
        {
            index = m_Animator!.IndexOf(name);
            if (index < 0)
            {
                return fallback;
            }
        }

        return m_Animator!.GetFloatAt(index);
    }

    private void moveLimbs(Figure figure, AnimalShape shape, float t)
    {
        var joints = shape.Design.Joints;
        var legs = shape.Legs;
        var wings = shape.Wings;
        // Limbs only move while held; once more after the animal is put down, to settle them at rest.
        m_LimbsMoved = m_PickUp > 0f;
        for (var i = 0; i < legs.Length; i++)
        {
            // Diagonal pairs kick together, like a trot in the air.
            var kick = i is 0 or 3 ? 0f : MathF.PI;
            var angle = m_PickUp * 0.7f * MathF.Sin((t * 17f) + kick);
            figure.SetJointRotation(legs[i], joints[legs[i]].Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle));
        }

        for (var i = 0; i < wings.Length; i++)
        {
            var side = i % 2 == 0 ? 1f : -1f;
            var flap = side * m_PickUp * 0.9f * (0.5f + (0.5f * MathF.Sin(t * 20f)));
            figure.SetJointRotation(wings[i], joints[wings[i]].Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, flap));
        }
    }

    /// <summary>An even spread in [0, 1) from an id: ids a fixed step apart would repeat a plain fraction.</summary>
    private static float scatter(int id)
    {
        var h = unchecked((uint)id * 0x9E3779B1u);
        h ^= h >> 15;
        h = unchecked(h * 0x85EBCA77u);
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
