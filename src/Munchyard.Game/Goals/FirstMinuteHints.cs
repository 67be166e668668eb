using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Texts;
using Munchyard.Game.UI;

namespace Munchyard.Game.Goals;

/// <summary>
/// In a new game, a soft glow and a line show the one next useful thing: the first animal, a second and a
/// third, a merge once three alike stand there, an income upgrade, the first stage, holding Cash for the next
/// level the first time a purchase spends it away while that level is close, and moving to a level once it
/// opens. Each leaves once done and never comes back (the record is in the save); none shows while a card
/// does or while the player has switched them off. A save from a game already played starts with them done.
/// </summary>
public sealed class FirstMinuteHints : MomentListener
{
    /// <summary>Cash at this share of the next level's amount counts as close to it.</summary>
    public const double CloseShare = 0.5;

    /// <summary>How long the hint to hold Cash stays, once given.</summary>
    public const float HoldSeconds = 6f;

    private const int AllDone = (1 << 7) - 1;

    // The line under the bar toward the next level, which the hint to hold Cash keeps clear of.
    private const float BarLine = 28f;

    // Between looks while none shows; a shown one is followed every frame.
    private const float LookEvery = 0.1f;

    private readonly Transform?[] m_Targets = new Transform?[7];
    private int m_Done = -1;
    private double m_LastCash;
    private float m_HoldShown = -1f;
    private float m_Time;
    private float m_SinceLook = LookEvery;

    public CanvasGroup? group;
    public RectTransform? glow;
    public RectTransform? bubble;
    public RectTransform? pointer;
    public Text? line;

    /// <summary>The player's choices: <see cref="PlayerOptions.Hints"/> off shows none.</summary>
    public PlayerOptions Options { get; set; } = new();

    /// <summary>The levels, in order; the purchase hints speak of the first.</summary>
    public IReadOnlyList<Level> Levels { get; set; } = [];

    public LevelManager? LevelManager { get; set; }

    /// <summary>Where the Cash is read.</summary>
    public ResourceManager? Resources { get; set; }

    public InGameMenu? Menu { get; set; }

    public CardStack? Cards { get; set; }

    /// <summary>The bar that fills toward the next level, which the hint to hold Cash points at.</summary>
    public Transform? ProgressBar { get; set; }

    /// <summary>The arrow to the next level.</summary>
    public Transform? NextArrow { get; set; }

    /// <summary>A level's name as the player reads it.</summary>
    public Func<Level, Localizer, string> TitleOf { get; set; } = (level, _) => level.SceneObject.Name;

    /// <summary>The hint shown now, if any.</summary>
    public FirstHint? Showing { get; private set; }

    public bool IsDone(FirstHint hint) => (m_Done & bit(hint)) != 0;

    public override void Update()
    {
        load();
        var dt = Scene.DeltaTime;
        m_Time += dt;
        m_SinceLook += dt;
        var cash = cashNow();
        if (m_SinceLook >= LookEvery || Showing is not null)
        {
            m_SinceLook = 0f;
            settle(dt);
            var next = Options.Hints && Cards is not { Showing.Count: > 0 } ? wanted() : null;
            if (next != Showing)
            {
                show(next);
            }
        }

        if (Showing is { } shown)
        {
            place(m_Targets[(int)shown]);
        }
        else if (m_Done == AllDone)
        {
            // Every hint done: nothing to look at again in this game.
            SleepUpdate();
        }

        m_LastCash = cash;
    }

    protected override void OnMoment(Moment moment)
    {
        // The first purchase that takes Cash from close to the next level to below it: hold it, the bar says.
        if (moment.Kind == MomentKind.Purchase && m_HoldShown < 0f && m_Done >= 0 && !IsDone(FirstHint.HoldCash)
            && nextLocked() is { } level && m_LastCash >= CloseShare * level.GetUnlockCost() && cashNow() < m_LastCash)
        {
            m_HoldShown = 0f;
        }
    }

    private static int bit(FirstHint hint) => 1 << (int)hint;

    private double cashNow() => Resources?.GetResource(ResourceManager.CashName)?.Value ?? 0d;

    private Level? first => Levels.Count > 0 ? Levels[0] : null;

    private void load()
    {
        if (m_Done >= 0)
        {
            return;
        }

        var store = Scene.Preferences;
        m_Done = store.GetInt(SaveSchema.HintsDone, -1) & AllDone;
        if (!store.HasKey(SaveSchema.HintsDone))
        {
            // A game played before the hints came has nothing to learn from them.
            var played = store.HasKey(SaveSchema.SecondsPlayed) || (first is { } level && level.UpgradeLevelOf(LevelPurchases.Animal) > 0);
            m_Done = played ? AllDone : 0;
            if (played)
            {
                store.SetInt(SaveSchema.HintsDone, m_Done);
            }
        }

        m_LastCash = cashNow();
    }

    // What is done stays done, whether the hints show or not.
    private void settle(float dt)
    {
        if (first is not { } farm)
        {
            return;
        }

        var animals = farm.UpgradeLevelOf(LevelPurchases.Animal);
        done(FirstHint.FirstAnimal, animals >= 1);
        done(FirstHint.MoreAnimals, animals >= 3);
        var merged = false;
        var income = false;
        var stage = false;
        // By index: a foreach over the list's interface would make an enumerator every look.
        for (var i = 0; i < Levels.Count; i++)
        {
            var level = Levels[i];
            merged |= level.UpgradeLevelOf(LevelPurchases.Merge) > 0;
            income |= level.UpgradeLevelOf(LevelPurchases.Income) > 0;
            stage |= level.Environment is { Level: > 0 };
        }

        done(FirstHint.Merge, merged);
        done(FirstHint.Income, income);
        done(FirstHint.Stage, stage);
        // Its seconds count while it shows: a card over it does not use them up.
        if (m_HoldShown >= 0f && Showing == FirstHint.HoldCash)
        {
            m_HoldShown += dt;
        }

        done(FirstHint.HoldCash, m_HoldShown >= HoldSeconds);
        done(FirstHint.NewLevel, LevelManager is { CurrentLevelIndex: > 0 });
    }

    private void done(FirstHint hint, bool now)
    {
        if (now && !IsDone(hint))
        {
            m_Done |= bit(hint);
            Scene.Preferences.SetInt(SaveSchema.HintsDone, m_Done);
        }
    }

    /// <summary>The first hint, in order, that is not done and has something to point at now.</summary>
    private FirstHint? wanted()
    {
        var onFirst = LevelManager is not { CurrentLevelIndex: > 0 };

        // Given once, for a few seconds, before whatever else is left.
        if (!IsDone(FirstHint.HoldCash) && target(FirstHint.HoldCash, onFirst) is { } bar)
        {
            m_Targets[(int)FirstHint.HoldCash] = bar;
            return FirstHint.HoldCash;
        }

        for (var hint = FirstHint.FirstAnimal; hint <= FirstHint.NewLevel; hint++)
        {
            if (!IsDone(hint) && target(hint, onFirst) is { } at)
            {
                m_Targets[(int)hint] = at;
                return hint;
            }
        }

        return null;
    }

    private Transform? target(FirstHint hint, bool onFirst) => hint switch
    {
        FirstHint.FirstAnimal => onFirst ? button(LevelPurchases.Animal, clickable: false) : null,
        FirstHint.MoreAnimals => onFirst && IsDone(FirstHint.FirstAnimal) ? button(LevelPurchases.Animal, clickable: true) : null,
        FirstHint.Merge => onFirst ? button(LevelPurchases.Merge, clickable: true) : null,
        FirstHint.Income => onFirst && IsDone(FirstHint.MoreAnimals) ? button(LevelPurchases.Income, clickable: true) : null,
        FirstHint.Stage => onFirst && IsDone(FirstHint.MoreAnimals) ? button(LevelPurchases.Stage, clickable: true) : null,
        FirstHint.HoldCash => m_HoldShown >= 0f && nextLocked() is not null && ProgressBar is { } bar && bar.SceneObject.ActiveInHierarchy ? bar : null,
        FirstHint.NewLevel => onFirst && Levels.Count > 1 && Levels[1].LevelUnlocked && NextArrow is { } arrow && arrow.SceneObject.ActiveInHierarchy ? arrow : null,
        _ => null,
    };

    private Transform? button(LevelPurchase purchase, bool clickable) =>
        Menu?.ButtonFor(purchase) is { } b && b.SceneObject.ActiveInHierarchy && (!clickable || b.IsClickable) ? b.Transform : null;

    private Level? nextLocked()
    {
        for (var i = 0; i < Levels.Count; i++)
        {
            if (!Levels[i].LevelUnlocked)
            {
                return Levels[i];
            }
        }

        return null;
    }

    private void show(FirstHint? hint)
    {
        Showing = hint;
        group?.Alpha = hint is null ? 0f : 1f;
        glow?.SceneObject.SetActive(hint is not null);
        if (hint is not { } h || line is null)
        {
            return;
        }

        var texts = GameTexts.Of(Scene).Current;
        line.Value = h switch
        {
            FirstHint.HoldCash when nextLocked() is { } level =>
                texts.Get("hint-hold", TextArg.Text("amount", ShownNumbers.Text(level.GetUnlockCost()) + "$"), TextArg.Text("level", TitleOf(level, texts))),
            FirstHint.NewLevel => texts.Get("hint-new-level", TextArg.Text("level", TitleOf(Levels[1], texts))),
            FirstHint.MoreAnimals => texts.Get("hint-more-animals"),
            FirstHint.Merge => texts.Get("hint-merge"),
            FirstHint.Income => texts.Get("hint-income"),
            FirstHint.Stage => texts.Get("hint-stage"),
            _ => texts.Get("hint-first-animal"),
        };
    }

    /// <summary>The glow over the target and the line beside it, where the layout has put the target now; the glow breathes unless motion is reduced.</summary>
    private void place(Transform? target)
    {
        // The glow lies under the HUD (behind the buttons, the arrows and the bar), in a layer as large as this one.
        var root = SceneObject.GetComponent<RectTransform>();
        if (target is null || root is null || glow is null || bubble is null)
        {
            return;
        }

        var area = UiTree.GetCanvasRect(root.Transform);
        var at = UiTree.GetCanvasRect(target);
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }

        const float Margin = 8f;
        glow.AnchoredPosition = new Vector2(at.CenterX - area.X, at.CenterY - area.Y);
        glow.SizeDelta = new Vector2(at.Width + (2f * Margin), at.Height + (2f * Margin));
        var size = bubble.SizeDelta;
        // Above the target, or below it when the target is in the top half (the bar under the title).
        var above = at.CenterY - area.Y < area.Height * 0.5f;
        // Under the bar, clear of its own line, which says what it holds for.
        var gap = Showing == FirstHint.HoldCash ? 8f + BarLine : 8f;
        var y = above ? at.YMax - area.Y + Margin + (size.Y * 0.5f) + gap : at.Y - area.Y - Margin - (size.Y * 0.5f) - gap;
        var x = Math.Clamp(at.CenterX - area.X, (size.X * 0.5f) + 8f, area.Width - (size.X * 0.5f) - 8f);
        bubble.AnchoredPosition = new Vector2(x, y);
        // The line's tail, toward the middle of the target, on the target's side of the line.
        var tail = Math.Clamp(at.CenterX - area.X, x - (size.X * 0.5f) + 20f, x + (size.X * 0.5f) - 20f);
        pointer?.AnchoredPosition = new Vector2(tail, above ? y - (size.Y * 0.5f) - 4f : y + (size.Y * 0.5f) + 4f);
        if (glow.SceneObject.GetComponent<Image>() is { } image)
        {
            image.Alpha = Motion.Of(Scene).Reduced ? 0.75f : 0.5f + (0.45f * (0.5f + (0.5f * MathF.Sin(m_Time * 4f))));
        }
    }
}
