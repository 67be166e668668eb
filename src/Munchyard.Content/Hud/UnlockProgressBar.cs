using System.Numerics;
using Munchyard.Content.World;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;

namespace Munchyard.Content.Hud;

/// <summary>
/// The slim bar under the level title: the share of the next locked level's unlock amount that Cash
/// holds, with that amount beside it. When a level unlocks the bar fills, holds, and moves on to the
/// next locked level; once every level is open it fills and fades away.
/// </summary>
public sealed class UnlockProgressBar : Component, INotationView
{
    private InGameMenu? m_Menu;

    public const float FillSeconds = 0.35f;
    public const float HoldSeconds = 0.6f;
    public const float FadeSeconds = 0.5f;

    private Action<double, double, double>? m_OnCash;
    private Action<Moment>? m_OnMoment;
    private Func<float>? m_GetShown;
    private Action<float>? m_SetShown;
    private Action? m_MoveOn;
    private Action? m_Settle;
    private HugeAdvancedProperty? m_Cash;
    private Level? m_Target;
    private float m_Shown = -1f;
    private bool m_Playing;

    /// <summary>The fill, anchored at the track's left end; its width shows the share.</summary>
    public RectTransform? Fill { get; set; }

    public float TrackWidth { get; set; }

    public Text? Amount { get; set; }

    /// <summary>The line under the bar that says what the amount does: held, not spent, it opens the level.</summary>
    public Text? Goal { get; set; }

    public CanvasGroup? Group { get; set; }

    /// <summary>The first locked level, whose unlock amount the bar measures; none once every level is open.</summary>
    public Level? Target => m_Target;

    /// <summary>The share the bar shows now, 0 to 1.</summary>
    public float Shown => Math.Max(m_Shown, 0f);

    public bool IsShown => Group is null || Group.Alpha > 0f;

    public override void OnEnable()
    {
        var changed = GameTexts.Of(Scene).Changed;
        if (!changed.HasListener(retarget))
        {
            changed.AddListener(retarget);
        }

        m_OnCash ??= onCash;
        m_OnMoment ??= onMoment;
        m_Cash = menu()?.Resources?.GetResource(ResourceManager.CashName);
        m_Cash?.OnValueChange.AddListener(m_OnCash);
        GameMoments.Of(Scene).Raised.AddListener(m_OnMoment);
        m_Playing = false;
        retarget();
        if (Group is not null)
        {
            Group.Alpha = m_Target is null ? 0f : 1f;
        }

        show(share());
    }

    public override void OnDisable()
    {
        if (m_OnCash is not null)
        {
            m_Cash?.OnValueChange.RemoveListener(m_OnCash);
        }

        if (m_OnMoment is not null)
        {
            GameMoments.Of(Scene).Raised.RemoveListener(m_OnMoment);
        }

        Scene.Tweens.KillTweensOf(this);
    }

    private void onCash(double value, double baseValue, double buffs)
    {
        if (!m_Playing)
        {
            show(share());
        }
    }

    private void onMoment(Moment moment)
    {
        if (moment.Kind != MomentKind.LevelUnlocked)
        {
            return;
        }

        // The bar fills to the brim, holds a moment, then measures the next level (or leaves).
        m_Playing = true;
        Scene.Tweens.KillTweensOf(this);
        m_GetShown ??= () => Shown;
        m_SetShown ??= show;
        m_MoveOn ??= moveOn;
        var fill = Scene.Tweens.To(m_GetShown, m_SetShown, 1f, FillSeconds, this).SetEase(Ease.OutQuad);
        fill.OnComplete(() => Scene.Tweens.DelayedCall(HoldSeconds, m_MoveOn).SetTarget(this));
    }

    private void moveOn()
    {
        retarget();
        m_Settle ??= () => m_Playing = false;
        if (m_Target is null)
        {
            if (Group is not null)
            {
                Scene.Tweens.Fade(Group, 0f, FadeSeconds).SetTarget(this).OnComplete(m_Settle);
            }

            return;
        }

        show(0f);
        Scene.Tweens.To(m_GetShown!, m_SetShown!, share(), FillSeconds, this).SetEase(Ease.OutQuad).OnComplete(m_Settle);
    }

    void INotationView.NotationChanged() => retarget();

    private void retarget()
    {
        m_Target = null;
        var levels = menu()?.Levels?.Levels;
        if (levels is not null)
        {
            foreach (var level in levels)
            {
                if (!level.LevelUnlocked)
                {
                    m_Target = level;
                    break;
                }
            }
        }

        if (Amount is not null)
        {
            Amount.Value = m_Target is null ? "" : ShownNumbers.Text(m_Target.GetUnlockCost()) + "$";
        }

        if (Goal is not null)
        {
            var texts = GameTexts.Of(Scene).Current;
            Goal.Value = m_Target is null ? "" : texts.Get("unlock-goal", TextArg.Text("amount", ShownNumbers.Text(m_Target.GetUnlockCost()) + "$"), TextArg.Text("level", TitleOf(m_Target, texts)));
        }
    }

    /// <summary>The name the player reads for a level, in their language.</summary>
    public static string TitleOf(Level level, Localizer texts) => texts.Get("level-" + level.SceneObject.Name, level.SceneObject.GetComponent<LevelInfo>()?.Title ?? level.Name);

    /// <summary>The share of the target's amount that Cash holds; full once nothing is left to unlock.</summary>
    private float share()
    {
        if (m_Target is null)
        {
            return 1f;
        }

        var cost = m_Target.GetUnlockCost();
        var cash = m_Cash?.BaseValue ?? 0d;
        return cost <= 0d ? 1f : (float)Math.Clamp(cash / cost, 0d, 1d);
    }

    private void show(float share)
    {
        if (share == m_Shown || Fill is null)
        {
            m_Shown = share;
            return;
        }

        m_Shown = share;
        // The fill's round ends need its height at least, so a sliver shows as a dot rather than a smear.
        var height = Fill.SizeDelta.Y;
        var width = share <= 0f ? 0f : Math.Max(share * TrackWidth, height);
        Fill.SizeDelta = new Vector2(width, height);
        Fill.SceneObject.SetActive(width > 0f);
    }

    private InGameMenu? menu() => m_Menu ??= InGameMenu.Of(this);
}
