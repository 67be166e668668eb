using System.Numerics;
using Munchyard.Engine.Mathematics;
using Munchyard.Engine.Rendering;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;

namespace Munchyard.Game.Bowl;

/// <summary>
/// The food of one bowl: it sinks faster the more animals eat, and at its lowest the food box grows
/// in, tips over and pours until the bowl is full again. Decoration only: it never gates eating.
/// The food's height is a number, written to the surface while the bowl is drawn (headless, or out
/// of view, nothing moves); the refill is a timeline of its own, played from this component's Update.
/// </summary>
public sealed class FoodAnimations : Component
{
    // Nudges every time comparison as the tweens do, so a part that ends on a frame ends in it.
    private const double TimeEpsilon = 1e-5;

    // The refill's parts in the order they were first made into a tween sequence; the timeline keeps
    // that sequence's rules: a part starts, ends and calls back in the first frame at or after its
    // time, parts ending come before parts starting at the same time, and a part's start value is
    // read when it starts.
    private const int ShowBox = 0;
    private const int GrowBox = 1;
    private const int StartPouring = 2;
    private const int TipBox = 3;
    private const int Fill = 4;
    private const int StopPouring = 5;
    private const int ShrinkBox = 6;
    private const int HideBox = 7;
    private const int PartCount = 8;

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

    // The surface's world height; the surface is moved to it only while drawn.
    private float m_Height;
    private MeshRenderer? m_SurfaceRenderer;

    private readonly double[] m_PartStart = new double[PartCount];
    private readonly double[] m_PartEnd = new double[PartCount];
    private readonly PartState[] m_PartState = new PartState[PartCount];
    private double m_RefillStart;
    private double m_RefillLength;
    private Vector3 m_ScaleFrom;
    private Quaternion m_TurnFrom;
    private Quaternion m_TurnTo;
    private Vector3 m_FillFrom;

    private enum PartState : byte
    {
        Pending,
        Running,
        Done,
    }

    public bool IsFillingUp => m_IsFillingUp;

    public float DecreaseSpeed => m_FoodDecreaseSpeed;

    public float FullHeight => _foodInitialYPos;

    /// <summary>The food's height in the world now, whether or not the surface has been moved to it.</summary>
    public float Height => m_Height;

    public override void OnEnable()
    {
        if (_foodInBowl is not null)
        {
            _foodInitialYPos = _foodInBowl.Position.Y;
            m_Height = _foodInitialYPos;
            m_SurfaceRenderer = _foodInBowl.SceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        }

        if (_foodBox is not null)
        {
            _foodBoxInitialRotation = _foodBox.Rotation;
            _foodBoxInitialScale = _foodBox.LocalScale;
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
        if (m_IsFillingUp)
        {
            playRefill(Scene.TimeAsDouble - m_RefillStart);
            return;
        }

        if (_foodInBowl is null)
        {
            return;
        }

        var drop = m_FoodDecreaseSpeed * Scene.DeltaTime;
        if (drop != 0f)
        {
            m_Height -= drop;
        }

        if (m_Height <= _foodDecreaseYPos)
        {
            m_Height = _foodDecreaseYPos;
            moveSurface();
            refill();
            return;
        }

        // A surface without a renderer of its own is always moved: nothing says whether it is seen.
        if (drop != 0f && (m_SurfaceRenderer is null || m_SurfaceRenderer.IsSeen))
        {
            moveSurface();
        }
    }

    private void moveSurface()
    {
        var p = _foodInBowl!.Position;
        if (p.Y != m_Height)
        {
            _foodInBowl.Position = p with { Y = m_Height };
        }
    }

    private void refill()
    {
        m_IsFillingUp = true;
        if (_foodBox is null)
        {
            m_IsFillingUp = false;
            return;
        }

        // The times as the sequence held them: its float times, widened.
        var f = m_BowlFillUpTime;
        setPart(ShowBox, 0f, 0f);
        setPart(GrowBox, 0f, 0.2f);
        setPart(StartPouring, 0.2f, 0f);
        setPart(TipBox, 0.2f, 0.35f);
        setPart(Fill, 0.65f, f);
        setPart(StopPouring, 0.65f + f, 0f);
        setPart(ShrinkBox, 0.75f + f, 0.2f);
        setPart(HideBox, 0.95f + f, 0f);
        m_RefillLength = 0d;
        for (var i = 0; i < PartCount; i++)
        {
            m_RefillLength = Math.Max(m_RefillLength, m_PartEnd[i]);
        }

        m_TurnTo = Quaternion.Normalize(Rotations.FromEuler(_foodBoxRotate));
        m_RefillStart = Scene.TimeAsDouble;
        playRefill(0d);
    }

    private void setPart(int part, float at, float length)
    {
        m_PartStart[part] = Math.Max(0f, at);
        m_PartEnd[part] = m_PartStart[part] + Math.Max(0d, length);
        m_PartState[part] = PartState.Pending;
    }

    /// <summary>Plays the refill to <paramref name="local"/> seconds from its start: each part due starts, ends or calls back, in order.</summary>
    private void playRefill(double local)
    {
        var limit = local + TimeEpsilon;
        while (nextPart(out var at, out var part) && at <= limit)
        {
            if (m_PartState[part] == PartState.Running)
            {
                m_PartState[part] = PartState.Done;
                endPart(part);
            }
            else if (isTween(part))
            {
                m_PartState[part] = PartState.Running;
                beginPart(part);
            }
            else
            {
                m_PartState[part] = PartState.Done;
                callBack(part);
            }
        }

        for (var part = 0; part < PartCount; part++)
        {
            if (m_PartState[part] != PartState.Running)
            {
                continue;
            }

            var into = Math.Max(0d, local - m_PartStart[part]);
            var length = m_PartEnd[part] - m_PartStart[part];
            if (into + TimeEpsilon >= length)
            {
                m_PartState[part] = PartState.Done;
                endPart(part);
            }
            else
            {
                applyPart(part, Easing.Linear((float)(into / length)));
            }
        }

        if (limit >= m_RefillLength && !nextPart(out _, out _))
        {
            m_IsFillingUp = false;
            m_Height = _foodInBowl?.Position.Y ?? m_Height;
        }
    }

    private static bool isTween(int part) => part is GrowBox or TipBox or Fill or ShrinkBox;

    /// <summary>The next part to start or end: the earliest; at one time, an end before a start, then the part made first.</summary>
    private bool nextPart(out double at, out int part)
    {
        const double tie = 1e-9;
        part = -1;
        at = 0d;
        var bestIsEnd = false;
        for (var i = 0; i < PartCount; i++)
        {
            double time;
            bool isEnd;
            if (m_PartState[i] == PartState.Pending)
            {
                time = m_PartStart[i];
                isEnd = false;
            }
            else if (m_PartState[i] == PartState.Running)
            {
                time = m_PartEnd[i];
                isEnd = true;
            }
            else
            {
                continue;
            }

            if (part < 0 || time < at - tie || (time <= at + tie && isEnd && !bestIsEnd))
            {
                part = i;
                at = time;
                bestIsEnd = isEnd;
            }
        }

        return part >= 0;
    }

    /// <summary>Reads where a part starts from; it moves from the first step on.</summary>
    private void beginPart(int part)
    {
        switch (part)
        {
            case GrowBox:
            case ShrinkBox:
                m_ScaleFrom = _foodBox!.LocalScale;
                break;
            case TipBox:
                m_TurnFrom = _foodBox!.Rotation;
                break;
            case Fill:
                m_FillFrom = _foodInBowl!.Position;
                break;
        }
    }

    private void applyPart(int part, float eased)
    {
        var box = _foodBox!;
        switch (part)
        {
            case GrowBox:
                box.LocalScale = m_ScaleFrom + ((_foodBoxInitialScale - m_ScaleFrom) * eased);
                break;
            case ShrinkBox:
                box.LocalScale = m_ScaleFrom + ((Vector3.Zero - m_ScaleFrom) * eased);
                break;
            case TipBox:
                box.Rotation = Quaternion.Normalize(Quaternion.Slerp(m_TurnFrom, m_TurnTo, eased));
                break;
            case Fill:
                var y = m_FillFrom + ((new Vector3(0f, _foodInitialYPos, 0f) - m_FillFrom) * eased);
                _foodInBowl!.Position = _foodInBowl.Position with { Y = y.Y };
                break;
        }
    }

    private void endPart(int part)
    {
        switch (part)
        {
            case GrowBox:
                _foodBox!.LocalScale = _foodBoxInitialScale;
                break;
            case ShrinkBox:
                _foodBox!.LocalScale = Vector3.Zero;
                break;
            case TipBox:
                _foodBox!.Rotation = m_TurnTo;
                break;
            case Fill:
                _foodInBowl!.Position = _foodInBowl.Position with { Y = _foodInitialYPos };
                break;
        }
    }

    private void callBack(int part)
    {
        switch (part)
        {
            case ShowBox:
                _foodBox!.SceneObject.SetActive(true);
                break;
            case StartPouring:
                if (_foodParticle is not null)
                {
                    _foodParticle.SceneObject.SetActive(true);
                    _foodParticle.Play();
                }

                break;
            case StopPouring:
                if (_foodParticle is not null)
                {
                    _foodParticle.Stop();
                    _foodParticle.SceneObject.SetActive(false);
                }

                break;
            case HideBox:
                _foodBox!.SceneObject.SetActive(false);
                _foodBox.Rotation = _foodBoxInitialRotation;
                break;
        }
    }
}
