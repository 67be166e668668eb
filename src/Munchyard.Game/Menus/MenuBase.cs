using Munchyard.Engine.Scene;
using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Moments;

namespace Munchyard.Game.Menus;

/// <summary>
/// A menu shown and hidden through its canvas group; with animations on it pops open from nothing
/// and shrinks away. A closed menu stays active, invisible and deaf to input.
/// </summary>
public class MenuBase : Component, IAuthoringHooks
{
    private CanvasGroup? m_CanvasGroup;
    private bool m_EnableAnimations;
    private float m_Scale;
    private Action? m_OnOpened;
    private Action? m_OnClosed;

    public CanvasGroup? CanvasGroup => m_CanvasGroup;

    public bool EnableAnimations
    {
        get => m_EnableAnimations;
        set => m_EnableAnimations = value;
    }

    public float OpenScale => m_Scale;

    public override void OnEnable()
    {
        m_Scale = Transform.LocalScale.X;
        Scene.Tweens.KillTweensOf(Transform, false);
    }

    public override void OnDisable() => Scene.Tweens.KillTweensOf(Transform, false);

    public override void OnDestroy() => Scene.Tweens.KillTweensOf(Transform, false);

    public virtual void Open()
    {
        if (!animates(MomentKind.WindowOpened, true))
        {
            return;
        }

        Transform.LocalScale = System.Numerics.Vector3.Zero;
        m_CanvasGroup!.Alpha = 1f;
        m_OnOpened ??= () => EnableInteraction(true);
        Scene.Tweens.Scale(Transform, m_Scale, 0.5f).SetEase(Ease.OutBack).OnComplete(m_OnOpened);
    }

    public virtual void Close()
    {
        if (!animates(MomentKind.WindowClosed, false))
        {
            return;
        }

        m_CanvasGroup!.BlocksRaycasts = false;
        m_CanvasGroup.Interactable = false;
        m_OnClosed ??= () => EnableInteraction(false);
        Scene.Tweens.Scale(Transform, 0f, 0.25f).SetEase(Ease.InBack).OnComplete(m_OnClosed);
    }

    protected void EnableInteraction(bool i_Enable)
    {
        m_CanvasGroup!.Alpha = i_Enable ? 1f : 0f;
        m_CanvasGroup.Interactable = i_Enable;
        m_CanvasGroup.BlocksRaycasts = i_Enable;
    }

    void IAuthoringHooks.OnValidate() => SetRefs();

    /// <summary>The start of an opening or a closing: stops the running one and says so; without animations it is done at once.</summary>
    private bool animates(MomentKind moment, bool open)
    {
        Scene.Tweens.KillTweensOf(Transform, false);
        GameMoments.Of(Scene).Raise(new Moment { Kind = moment, Source = this });
        // Less motion: where it stands at once, as without animations.
        var animated = m_EnableAnimations && !Motion.Of(Scene).Reduced;
        if (!animated)
        {
            if (m_EnableAnimations)
            {
                Transform.LocalScale = new System.Numerics.Vector3(open ? m_Scale : 0f);
            }

            EnableInteraction(open);
        }

        return animated;
    }

    protected virtual void SetRefs() => m_CanvasGroup = SceneObject.GetComponent<CanvasGroup>();
}
