using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Moments;

namespace Munchyard.Game.Menus;

/// <summary>
/// A card over the HUD: its animated part grows in and shrinks away, and a full-screen dim under it
/// takes every press from the start of the opening to the end of the closing. The card's own object
/// stays active; the animated part and the dim are active only while it shows. Opening puts it on
/// top of the interface manager's <see cref="CardStack"/>, which draws it above the rest.
/// </summary>
public abstract class Card : MenuBase
{
    public float tweenTime = 0.5f;
    public Ease scaleEase = Ease.InQuart;

    /// <summary>The closing's easing, when it differs from the opening's.</summary>
    public Ease? closeEase;

    /// <summary>The animated part of the card; its scene object is active only while the card shows.</summary>
    public Transform? motionTransform;

    /// <summary>The full-screen dim; it fades in and out with the card.</summary>
    public CanvasGroup? dim;

    /// <summary>The HUD control whose click opens the card, if it has one.</summary>
    public Button? opener;

    private bool _isOpen;
    private Action? m_Open;
    private Action? m_Opened;
    private Action? m_Gone;
    private CardStack? m_Stack;

    /// <summary>True from the start of an opening to the start of the next closing.</summary>
    public bool IsOpen => _isOpen;

    /// <summary>Open, or still closing: the dim is up.</summary>
    public bool IsShowing => motionTransform is not null && motionTransform.SceneObject.ActiveSelf;

    public override void OnEnable()
    {
        base.OnEnable();
        if (opener is not null)
        {
            m_Open ??= Open;
            opener.OnClick.AddListener(m_Open);
        }
    }

    public override void OnDisable()
    {
        base.OnDisable();
        if (opener is not null && m_Open is not null)
        {
            opener.OnClick.RemoveListener(m_Open);
        }
    }

    /// <summary>Shows the card with what it holds now.</summary>
    public override void Open() => Show();

    public override void Close()
    {
        if (!_isOpen || motionTransform is null)
        {
            return;
        }

        _isOpen = false;
        Scene.Tweens.KillTweensOf(motionTransform, false);
        OnClosing();
        fadeDim(0f);
        m_Gone ??= gone;
        if (tweenTime > 0f && !Motion.Of(Scene).Reduced)
        {
            Scene.Tweens.Scale(motionTransform, Vector3.Zero, tweenTime).SetEase(closeEase ?? scaleEase).OnComplete(m_Gone);
        }
        else
        {
            motionTransform.LocalScale = Vector3.Zero;
            gone();
        }

        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.WindowClosed, Source = this });
    }

    /// <summary>Opens the card unless it is open or opening; false when it was.</summary>
    protected bool Show()
    {
        if (_isOpen || motionTransform is null)
        {
            return false;
        }

        Scene.Tweens.KillTweensOf(motionTransform, false);
        _isOpen = true;
        OnOpening();
        m_Stack ??= GetComponentInParent<UIManager>()?.Cards;
        m_Stack?.Push(this);
        motionTransform.SceneObject.SetActive(true);
        fadeDim(1f);
        m_Opened ??= OnOpened;
        if (tweenTime > 0f && !Motion.Of(Scene).Reduced)
        {
            Scene.Tweens.Scale(motionTransform, Vector3.One, tweenTime).SetEase(scaleEase).OnComplete(m_Opened);
        }
        else
        {
            motionTransform.LocalScale = Vector3.One;
            OnOpened();
        }

        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.WindowOpened, Source = this });
        return true;
    }

    /// <summary>Just before the card shows: fill it.</summary>
    protected virtual void OnOpening()
    {
    }

    /// <summary>The opening's tween has ended: the card is fully open.</summary>
    protected virtual void OnOpened()
    {
    }

    /// <summary>The closing begins.</summary>
    protected virtual void OnClosing()
    {
    }

    /// <summary>The card is gone: its animated part and its dim are hidden.</summary>
    protected virtual void OnClosed()
    {
    }

    private void gone()
    {
        motionTransform?.SceneObject.SetActive(false);
        if (dim is not null)
        {
            Scene.Tweens.KillTweensOf(dim, false);
            dim.SceneObject.SetActive(false);
        }

        m_Stack?.Remove(this);
        OnClosed();
    }

    private void fadeDim(float to)
    {
        if (dim is null)
        {
            return;
        }

        Scene.Tweens.KillTweensOf(dim, false);
        dim.SceneObject.SetActive(true);
        if (tweenTime > 0f)
        {
            Scene.Tweens.Fade(dim, to, tweenTime).SetEase(Ease.OutQuad);
        }
        else
        {
            dim.Alpha = to;
        }
    }
}
