using Munchyard.Content.World;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Feedback;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.Moments;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;

namespace Munchyard.Content.Hud;

/// <summary>
/// A level's unlock, told: a short banner names the new level, and the arrow that leads to it lights
/// up and pulses. It neither takes clicks nor covers the buttons.
/// </summary>
public sealed class UnlockBanner : Component
{
    public const float InSeconds = 0.3f;
    public const float ShowSeconds = 2.4f;
    public const float OutSeconds = 0.4f;
    public const int Pulses = 3;

    private const int Kept = 16;

    private readonly (Level Level, int Ticket)[] m_Kept = new (Level, int)[Kept];
    private Action<Moment>? m_OnMoment;
    private Action? m_Hide;
    private int m_KeptCount;
    private Level? m_Telling;
    private double m_TellingSince = double.NegativeInfinity;

    public CanvasGroup? Group { get; set; }

    public Transform? Panel { get; set; }

    public Text? Label { get; set; }

    /// <summary>The arrows and the glows behind them, lit when the new level lies their way.</summary>
    public Transform? NextArrow { get; set; }

    public Image? NextGlow { get; set; }

    public Transform? PreviousArrow { get; set; }

    public Image? PreviousGlow { get; set; }

    /// <summary>Throws the confetti as the banner comes in.</summary>
    public PurchaseRewards? Rewards { get; set; }

    /// <summary>
    /// True through the fades as well, as long as any opacity is left.
    /// </summary>
    public bool IsShowing => Group is not null && Group.Alpha > 0f;

    public override void OnEnable()
    {
        m_OnMoment ??= onMoment;
        GameMoments.Of(Scene).Raised.AddListener(m_OnMoment);
    }

    public override void OnDisable()
    {
        if (m_OnMoment is not null)
        {
            GameMoments.Of(Scene).Raised.RemoveListener(m_OnMoment);
        }
    }

    private UIManager? m_Interface;
    private InGameMenu? m_Menu;

    private CardStack? cards => (m_Interface ??= GetComponentInParent<UIManager>(includeInactive: true))?.Cards;

    private void onMoment(Moment moment)
    {
        if (moment.Kind != MomentKind.LevelUnlocked || moment.Level is not Level level)
        {
            return;
        }

        if (cards is { MustWait: true } stack)
        {
            keep(level, stack.Defer(), first: false);
            return;
        }

        // Levels that open together are told one after the other.
        if (m_Telling is not null)
        {
            keep(level, NoPlace, first: false);
            return;
        }

        tell(level);
    }

    // A kept unlock with no place in the cards' line waits only for the cards and the banner to be free.
    private const int NoPlace = -1;

    private void keep(Level level, int ticket, bool first)
    {
        if (m_KeptCount >= Kept)
        {
            return;
        }

        if (first)
        {
            Array.Copy(m_Kept, 0, m_Kept, 1, m_KeptCount);
            m_Kept[0] = (level, ticket);
        }
        else
        {
            m_Kept[m_KeptCount] = (level, ticket);
        }

        m_KeptCount++;
        WakeUpdate();
    }

    // Awake while an unlock waits for the cards to go, or while one is told: a card that comes up in
    // its first moments (the welcome-back window, opened by the same start-up) sends it back to wait.
    public override void Update()
    {
        var stack = cards;
        var now = Scene.TimeAsDouble;
        if (m_Telling is { } telling && stack is { Showing.Count: > 0 } && now - m_TellingSince < InSeconds + 0.1)
        {
            hide();
            m_Telling = null;
            keep(telling, NoPlace, first: true);
        }

        if (m_Telling is not null && !IsShowing && now - m_TellingSince > InSeconds)
        {
            m_Telling = null;
        }

        // Kept unlocks take the banner one after the other, each told in full.
        if (m_KeptCount > 0 && stack is not null && m_Telling is null && mayTell(stack, m_Kept[0].Ticket))
        {
            var (level, ticket) = m_Kept[0];
            Array.Copy(m_Kept, 1, m_Kept, 0, m_KeptCount - 1);
            m_KeptCount--;
            if (ticket != NoPlace)
            {
                stack.Shown(ticket);
            }

            tell(level);
        }

        if (m_KeptCount == 0 && m_Telling is null)
        {
            SleepUpdate();
        }
    }

    private static bool mayTell(CardStack stack, int ticket) => ticket == NoPlace ? stack.Showing.Count == 0 : stack.MayShow(ticket);

    private void hide()
    {
        if (Group is not null && Panel is not null)
        {
            Scene.Tweens.KillTweensOf(Group);
            Scene.Tweens.KillTweensOf(Panel);
            Group.Alpha = 0f;
        }
    }

    private void tell(Level level)
    {
        m_Telling = level;
        m_TellingSince = Scene.TimeAsDouble;
        WakeUpdate();

        Rewards?.Confetti();
        if (Label is not null)
        {
            var texts = GameTexts.Of(Scene).Current;
            Label.Value = texts.Get("unlock-banner", TextArg.Text("level", UnlockProgressBar.TitleOf(level, texts)));
        }

        if (Group is not null && Panel is not null)
        {
            Scene.Tweens.KillTweensOf(Group);
            Scene.Tweens.KillTweensOf(Panel);
            Group.Alpha = 0f;
            if (Motion.Of(Scene).Reduced)
            {
                // Faded in where it stands.
                Panel.LocalScale = System.Numerics.Vector3.One;
            }
            else
            {
                Panel.LocalScale = new System.Numerics.Vector3(0.7f);
                Scene.Tweens.Scale(Panel, 1f, InSeconds).SetEase(Ease.OutBack);
            }

            Scene.Tweens.Fade(Group, 1f, InSeconds * 0.6f).SetTarget(Group);
            m_Hide ??= () => Scene.Tweens.Fade(Group, 0f, OutSeconds).SetTarget(Group);
            Scene.Tweens.DelayedCall(InSeconds + ShowSeconds, m_Hide).SetTarget(Group);
        }

        // The arrow toward the new level: forward when it lies past the level on show.
        if ((m_Menu ??= InGameMenu.Of(this))?.Levels is not { } levels)
        {
            return;
        }

        var index = -1;
        for (var i = 0; i < levels.Levels.Count && index < 0; i++)
        {
            if (levels.Levels[i] == level)
            {
                index = i;
            }
        }

        if (index < 0 || index == levels.CurrentLevelIndex)
        {
            return;
        }

        if (index > levels.CurrentLevelIndex)
        {
            pulse(NextArrow, NextGlow);
        }
        else
        {
            pulse(PreviousArrow, PreviousGlow);
        }
    }

    private void pulse(Transform? arrow, Image? glow)
    {
        if (arrow is null || glow is null)
        {
            return;
        }

        Scene.Tweens.KillTweensOf(arrow);
        Scene.Tweens.KillTweensOf(glow);
        arrow.LocalScale = System.Numerics.Vector3.One;
        glow.Transform.LocalScale = System.Numerics.Vector3.One;
        glow.Alpha = 0f;
        var beat = 0.22f;
        var sequence = Scene.Tweens.Sequence();
        if (Motion.Of(Scene).Reduced)
        {
            // The glow alone, lit as long as the pulses would beat: the arrow's way is still told.
            sequence.Insert(0f, Scene.Tweens.Fade(glow, 1f, 0.1f));
            sequence.AppendInterval(Pulses * 2f * beat);
            sequence.Append(Scene.Tweens.Fade(glow, 0f, 0.6f));
            sequence.SetTarget(arrow);
            return;
        }

        sequence.Insert(0f, Scene.Tweens.Fade(glow, 1f, beat));
        for (var i = 0; i < Pulses; i++)
        {
            var at = i * 2f * beat;
            sequence.Insert(at, Scene.Tweens.Scale(arrow, 1.22f, beat).SetEase(Ease.OutQuad));
            sequence.Insert(at, Scene.Tweens.Scale(glow.Transform, 1.35f, beat).SetEase(Ease.OutQuad));
            sequence.Insert(at + beat, Scene.Tweens.Scale(arrow, 1f, beat).SetEase(Ease.InQuad));
            sequence.Insert(at + beat, Scene.Tweens.Scale(glow.Transform, 1f, beat).SetEase(Ease.InQuad));
        }

        sequence.Append(Scene.Tweens.Fade(glow, 0f, 0.6f));
        sequence.SetTarget(arrow);
    }
}
