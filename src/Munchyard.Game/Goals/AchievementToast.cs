using Munchyard.Engine.Rendering;
using Munchyard.Engine.UI;
using Munchyard.Game.Moments;
using Munchyard.Game.Texts;

namespace Munchyard.Game.Goals;

/// <summary>
/// A short note at the top of the screen for each achievement earned: its icon, its name and the
/// share it adds. It takes no press, so play goes on under it; several at once wait their turn, and
/// none shows while a card does: one that a card came up over is told again, whole, once the cards have gone.
/// </summary>
public sealed class AchievementToast : MomentListener
{
    public const float FadeSeconds = 0.3f;
    public const float ShowSeconds = 3f;

    private readonly Queue<int> m_Waiting = new(16);
    private string[] m_Details = [];
    private Localizer? m_DetailsIn;
    private float m_Shown;

    public CanvasGroup? group;
    public Image? icon;
    public Text? title;
    public Text? detail;

    public AchievementTable Table { get; set; } = AchievementTable.Empty;

    /// <summary>The cards a toast waits for; without them it never waits.</summary>
    public Menus.CardStack? Cards { get; set; }

    /// <summary>Each row's icon, in the table's order.</summary>
    public IReadOnlyList<Sprite?> Icons { get; set; } = [];

    /// <summary>The row shown now, or -1.</summary>
    public int Showing { get; private set; } = -1;

    public int Waiting => m_Waiting.Count;

    public override void OnEnable()
    {
        base.OnEnable();
        var changed = GameTexts.Of(Scene).Changed;
        if (!changed.HasListener(resay))
        {
            changed.AddListener(resay);
        }

        makeDetails();
        if (Showing < 0 && group is not null)
        {
            group.Alpha = 0f;
        }
    }

    public override void Update()
    {
        if (Cards is { Showing.Count: > 0 })
        {
            hold();
            if (m_Waiting.Count == 0)
            {
                // Nothing to tell after the card either: the next achievement wakes it.
                SleepUpdate();
            }

            return;
        }

        if (Showing < 0)
        {
            if (!m_Waiting.TryDequeue(out var next))
            {
                // Nothing to show: the next achievement earned wakes it.
                SleepUpdate();
                return;
            }

            show(next);
        }

        m_Shown += Scene.DeltaTime;
        var total = ShowSeconds + (2f * FadeSeconds);
        if (group is not null)
        {
            // Set only while it fades: held in full, the group is left alone.
            var alpha = Math.Clamp(Math.Min(m_Shown, total - m_Shown) / FadeSeconds, 0f, 1f);
            if (group.Alpha != alpha)
            {
                group.Alpha = alpha;
            }
        }

        if (m_Shown >= total)
        {
            Showing = -1;
        }
    }

    protected override void OnMoment(Moment moment)
    {
        if (moment.Kind == MomentKind.AchievementEarned && moment.Index >= 0 && moment.Index < Table.Achievements.Count)
        {
            m_Waiting.Enqueue(moment.Index);
            WakeUpdate();
        }
    }

    // A card came up: the toast shown goes back to the head of the line, to be told whole after it.
    private void hold()
    {
        if (Showing < 0)
        {
            return;
        }

        var held = Showing;
        Showing = -1;
        if (group is not null)
        {
            group.Alpha = 0f;
        }

        var count = m_Waiting.Count;
        m_Waiting.Enqueue(held);
        for (var i = 0; i < count; i++)
        {
            m_Waiting.Enqueue(m_Waiting.Dequeue());
        }
    }

    // Made once, so a toast costs nothing while the game plays.
    private void makeDetails()
    {
        var texts = GameTexts.Of(Scene).Current;
        if (m_Details.Length != Table.Achievements.Count || !ReferenceEquals(m_DetailsIn, texts))
        {
            m_DetailsIn = texts;
            m_Details = Table.Achievements.Select(x => $"{AchievementText.Line(x, false, texts)} \u00b7 {AchievementText.Share(Table.Share, texts)}").ToArray();
            m_Waiting.EnsureCapacity(Table.Achievements.Count + 1);
        }
    }

    private void resay()
    {
        if (Showing >= 0)
        {
            title?.Value = AchievementText.Name(Table.Achievements[Showing], GameTexts.Of(Scene).Current);
            makeDetails();
            detail?.Value = m_Details[Showing];
        }
    }

    private void show(int index)
    {
        Showing = index;
        m_Shown = 0f;
        var a = Table.Achievements[index];
        title?.Value = AchievementText.Name(a, GameTexts.Of(Scene).Current);
        makeDetails();
        detail?.Value = m_Details[index];
        if (icon is not null)
        {
            icon.Sprite = index < Icons.Count ? Icons[index] : null;
        }
    }
}
