/*
 * Lowers the food in one bowl and plays its refill. OnEnable records the food's starting height
 * and the box's resting pose, Update sinks the food frame by frame, and refill starts a tween
 * sequence once the floor is reached. The flag m_IsFillingUp passes control of the food's height
 * from Update to that sequence and back, so the two don't move it at the same time. FoodBowl sets
 * the sinking speed through SetDecreaseTime after placing an animal.
 */
using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;

namespace Munchyard.Game.Bowl;

/// <summary>
/// The food of one bowl: it sinks faster the more animals eat, and at its lowest the food box grows
/// in, tips over and pours until the bowl is full again. Decoration only: it never gates eating.
/// </summary>
public sealed class FoodAnimations : Component
{
    public Transform? _foodBox;
    public ParticleEffect? _foodParticle;
    public Transform? _foodInBowl;
    public float _foodDecreaseYPos;
    public Vector3 _foodBoxRotate;
    public float m_FoodDecreaseSpeedPerDog = 0.02f;
    public float m_BowlFillUpTime = 1f;
    private float m_FoodDecreaseSpeed;
    private Quaternion _foodBoxInitialRotation;
    private Vector3 _foodBoxInitialScale;
    private float _foodInitialYPos;
    private bool m_IsFillingUp;
    private Action? m_ShowBox;
    private Action? m_StartPouring;
    private Action? m_StopPouring;
    private Action? m_HideBox;
    private Action? m_Done;

    public bool IsFillingUp => m_IsFillingUp;

    public float DecreaseSpeed => m_FoodDecreaseSpeed;

    public float FullHeight => _foodInitialYPos;

    public override void OnEnable()
    {
        if (_foodInBowl is not null)
        {
            _foodInitialYPos = _foodInBowl.Position.Y;
        }

        if (_foodBox is not null)
        {
            _foodBoxInitialRotation = _foodBox.Rotation;
            _foodBoxInitialScale = _foodBox.LocalScale;
            // The grow-in tween of refill starts from this zero scale, so the full size has to be
            // stored first as its target.
            _foodBox.LocalScale = Vector3.Zero;
        }

        SetDecreaseTime(0);
    }

    /// <summary>
    /// Sets a speed, not a time: at 0.02 per dog, three animals give 0.06 units a second, and zero
    /// animals leave the food still.
    /// </summary>
    public void SetDecreaseTime(int activeAnimalAmount) => m_FoodDecreaseSpeed = m_FoodDecreaseSpeedPerDog * activeAnimalAmount;

    public override void Update()
    {
        if (m_IsFillingUp || _foodInBowl is null)
        {
            return;
        }

        var drop = m_FoodDecreaseSpeed * Scene.DeltaTime;
        if (drop != 0f)
        {
            _foodInBowl.Translate(new Vector3(0f, -drop, 0f));
        }

        var p = _foodInBowl.Position;
        if (p.Y <= _foodDecreaseYPos)
        {
            // A long frame can carry the food past the floor; the clamp makes the refill start
            // from exactly that height.
            p.Y = _foodDecreaseYPos;
            _foodInBowl.Position = p;
            refill();
        }
    }

    private void refill()
    {
        m_IsFillingUp = true;
        if (_foodBox is null)
        {
            // With no box there is no sequence to clear the flag later, so it is cleared here and
            // the food stays at the floor.
            m_IsFillingUp = false;
            return;
        }

        var f = m_BowlFillUpTime;
        var tweens = Scene.Tweens;
        m_ShowBox ??= () => _foodBox.SceneObject.SetActive(true);
        m_StartPouring ??= () =>
        {
            if (_foodParticle is not null)
            {
                _foodParticle.SceneObject.SetActive(true);
                _foodParticle.Play();
            }
        };
        m_StopPouring ??= () =>
        {
            if (_foodParticle is not null)
            {
                _foodParticle.Stop();
                _foodParticle.SceneObject.SetActive(false);
            }
        };
        m_HideBox ??= () =>
        {
            _foodBox.SceneObject.SetActive(false);
            // The tilt is not tweened back: it is reset while the box is hidden, so the next
            // refill starts upright.
            _foodBox.Rotation = _foodBoxInitialRotation;
        };
        m_Done ??= () => m_IsFillingUp = false;

        // With f = 1 the box grows from 0 to 0.2 s, tips until 0.55, the food rises from 0.65 to
        // 1.65, pouring stops at 1.65, and the box shrinks from 1.75 to 1.95. Changing one time
        // means shifting those after it.
        var sequence = tweens.Sequence();
        sequence.InsertCallback(0f, m_ShowBox);
        sequence.Insert(0f, tweens.Scale(_foodBox, _foodBoxInitialScale, 0.2f));
        sequence.InsertCallback(0.2f, m_StartPouring);
        sequence.Insert(0.2f, tweens.Rotate(_foodBox, Rotations.FromEuler(_foodBoxRotate), 0.35f));
        sequence.Insert(0.65f, tweens.MoveY(_foodInBowl!, _foodInitialYPos, f));
        sequence.InsertCallback(0.65f + f, m_StopPouring);
        sequence.Insert(0.75f + f, tweens.Scale(_foodBox, Vector3.Zero, 0.2f));
        sequence.InsertCallback(0.95f + f, m_HideBox);
        sequence.OnComplete(m_Done);
    }
}
