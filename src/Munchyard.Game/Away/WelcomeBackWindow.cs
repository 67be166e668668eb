using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;

namespace Munchyard.Game.Away;

/// <summary>
/// Says what the animals earned while the game was closed: the time away, the amount, and whether the
/// cap cut the time. The Cash is already credited; the counter shows the old amount while the window
/// is open and counts up to the new one as it closes. Its backdrop takes every press until it has gone.
/// </summary>
public sealed class WelcomeBackWindow : Component
{
    public float tweenTime = 0.4f;
    public Transform? motionTransform;
    public Image? backdrop;
    public Text? awayText;
    public Text? amountText;
    public Text? capText;
    public Button? collectButton;
    private HugeAdvancedProperty? m_Cash;
    private double m_From;
    private float m_Count;
    private bool _isOpen;
    private Action? m_OnClosed;

    public bool IsOpen => _isOpen;

    /// <summary>Open, or still closing: the backdrop is up and the counter is the window's.</summary>
    public bool IsShowing => SceneObject.ActiveSelf;

    public override void Awake() => collectButton?.OnClick.AddListener(Close);

    public void Open(AwayCredit credit, double cashBefore, HugeAdvancedProperty? cash)
    {
        if (_isOpen || motionTransform is null)
        {
            return;
        }

        _isOpen = true;
        m_Cash = cash;
        m_From = cashBefore;
        setText(awayText, "You were away " + AwayTime.Words(credit.Away));
        setText(amountText, "+ " + credit.Amount.ToShortString() + "$");
        setText(capText, credit.Capped ? $"Only the first {AwayTime.Words(credit.Counted)} count" : "");
        hold(cashBefore);

        SceneObject.SetActive(true);
        if (backdrop is not null)
        {
            backdrop.Enabled = true;
        }

        if (collectButton is not null)
        {
            collectButton.Interactable = true;
        }

        Scene.Tweens.KillTweensOf(motionTransform, false);
        motionTransform.LocalScale = Vector3.Zero;
        Scene.Tweens.Scale(motionTransform, Vector3.One, tweenTime).SetEase(Ease.OutBack);
        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.WindowOpened, Source = this });
    }

    public void Close()
    {
        if (!_isOpen || motionTransform is null)
        {
            return;
        }

        _isOpen = false;
        if (collectButton is not null)
        {
            collectButton.Interactable = false;
        }

        Scene.Tweens.KillTweensOf(motionTransform, false);
        m_OnClosed ??= closed;
        Scene.Tweens.Scale(motionTransform, Vector3.Zero, tweenTime).SetEase(Ease.InBack).OnComplete(m_OnClosed);
        m_Count = 0f;
        Scene.Tweens.To(() => m_Count, countUp, 1f, tweenTime, this).SetEase(Ease.OutCubic);
        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.WindowClosed, Source = this });
    }

    private void countUp(float t)
    {
        m_Count = t;
        if (m_Cash is not null)
        {
            show(m_From + ((m_Cash.Value - m_From) * t));
        }
    }

    private void closed()
    {
        Scene.Tweens.KillTweensOf(this, false);
        var view = m_Cash?.ResourceView;
        if (view is not null)
        {
            view.Held = false;
        }

        m_Cash?.UpdateView();
        SceneObject.SetActive(false);
    }

    private void hold(double shown)
    {
        var view = m_Cash?.ResourceView;
        if (view is not null)
        {
            view.Held = true;
            show(shown);
        }
    }

    private void show(double amount)
    {
        Span<char> text = stackalloc char[DoubleExtentions.MaxLength];
        m_Cash?.ResourceView?.ShowHeld(text[..DoubleExtentions.FormatShort(amount, text)]);
    }

    private static void setText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
