using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;
using Munchyard.Game.Menus;
using Munchyard.Game.Properties;
using Munchyard.Game.Texts;

namespace Munchyard.Game.Away;

/// <summary>
/// Says what the animals earned while the game was closed: the time away, the amount, and whether the
/// cap cut the time. The Cash is already credited; the counter shows the old amount while the window
/// is open and counts up to the new one as it closes. Its dim takes every press until it has gone.
/// </summary>
public sealed class WelcomeBackWindow : Card
{
    public Text? awayText;
    public Text? amountText;
    public Text? capText;
    public Button? collectButton;
    private HugeAdvancedProperty? m_Cash;
    private AwayCredit m_Credit;
    private double m_From;
    private float m_Count;
    private Action<double, double, double>? m_OnCash;

    public WelcomeBackWindow()
    {
        tweenTime = 0.4f;
        scaleEase = Ease.OutBack;
        closeEase = Ease.InBack;
    }

    public override void Awake()
    {
        collectButton?.OnClick.AddListener(Close);
        GameTexts.Of(Scene).Changed.AddListener(sayWords);
    }

    private void sayWords()
    {
        var texts = GameTexts.Of(Scene).Current;
        setText(awayText, texts.Get("welcome-away", TextArg.Text("time", AwayTime.Words(m_Credit.Away, texts))));
        setText(capText, m_Credit.Capped ? texts.Get("welcome-capped", TextArg.Text("time", AwayTime.Words(m_Credit.Counted, texts))) : "");
    }

    public void Open(AwayCredit credit, double cashBefore, HugeAdvancedProperty? cash)
    {
        if (IsOpen)
        {
            return;
        }

        m_Credit = credit;
        m_Cash = cash;
        m_From = cashBefore;
        Show();
    }

    /// <summary>Shows the last credit again, if there was one.</summary>
    public override void Open()
    {
        if (m_Credit.Amount > 0d)
        {
            Open(m_Credit, m_From, m_Cash);
        }
    }

    protected override void OnOpening()
    {
        sayWords();
        setText(amountText, "+ " + ShownNumbers.Text(m_Credit.Amount) + "$");
        hold(m_From);
        m_OnCash ??= onCash;
        m_Cash?.OnValueChange.AddListener(m_OnCash);
        if (collectButton is not null)
        {
            collectButton.Interactable = true;
        }
    }

    // Meals keep landing behind the window: the counter counts them, and the away amount joins at Collect.
    private void onCash(double value, double baseValue, double buffs)
    {
        if (IsOpen)
        {
            show(sinceOpened());
        }
    }

    private double sinceOpened() => m_Cash is null ? m_From : Math.Max(m_From, m_Cash.Value - m_Credit.Amount);

    private void stopCounting()
    {
        if (m_OnCash is not null)
        {
            m_Cash?.OnValueChange.RemoveListener(m_OnCash);
        }
    }

    protected override void OnClosing()
    {
        if (collectButton is not null)
        {
            collectButton.Interactable = false;
        }

        stopCounting();
        m_From = sinceOpened();
        m_Count = 0f;
        Scene.Tweens.To(() => m_Count, countUp, 1f, tweenTime, this).SetEase(Ease.OutCubic);
    }

    protected override void OnClosed()
    {
        Scene.Tweens.KillTweensOf(this, false);
        stopCounting();
        if (counter is { } view)
        {
            view.Held = false;
        }

        m_Cash?.UpdateView();
    }

    private void countUp(float t)
    {
        m_Count = t;
        if (m_Cash is not null)
        {
            show(m_From + ((m_Cash.Value - m_From) * t));
        }
    }

    private void hold(double shown)
    {
        if (counter is { } view)
        {
            view.Held = true;
            show(shown);
        }
    }

    private void show(double amount)
    {
        Span<char> text = stackalloc char[DoubleExtentions.MaxLength];
        counter?.ShowHeld(text[..ShownNumbers.Write(amount, text)]);
    }

    /// <summary>Cash's counter on the HUD, held at the counted amount while the window counts up.</summary>
    private IResourceCounter? counter => m_Cash?.ResourceView as IResourceCounter;

    private static void setText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
