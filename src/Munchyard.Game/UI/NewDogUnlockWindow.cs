using Munchyard.Engine.Storage;
using Munchyard.Engine.UI;
using Munchyard.Game.Bowl;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Menus;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Texts;

namespace Munchyard.Game.UI;

/// <summary>
/// Greets a breed the first time one of its animals joins any bowl, and keeps the record of the
/// breeds already seen. A press on the window closes it; until the card is gone a clear full-screen
/// dim keeps every press from the HUD beneath.
/// </summary>
public sealed class NewDogUnlockWindow : Card, IPointerDownHandler
{
    public Image? backgroundImage;
    public Image? iconImage;
    public Text? nameText;
    public Text? dataText;
    public CanvasGroup? group;

    /// <summary>Says what the amount is, and what a meal of the breed pays now where that is more.</summary>
    public Text? mealText;
    private Action<Moment>? m_Heard;
    private AnimalData? m_Data;
    private double m_MealIncome = -1d;
    private readonly (AnimalData Data, double Meal, int Ticket)[] m_Kept = new (AnimalData, double, int)[16];
    private UIManager? m_Manager;
    private int m_KeptCount;

    public static bool CheckIfUnlocked(string dogName) => BreedsMet.IsMet(dogName);

    public static void UnlockAnimal(string dogName) => BreedsMet.Mark(dogName);

    public override void OnEnable()
    {
        base.OnEnable();
        var changed = GameTexts.Of(Scene).Changed;
        if (!changed.HasListener(resay))
        {
            changed.AddListener(resay);
        }

        m_Heard ??= hear;
        GameMoments.Of(Scene).Raised.AddListener(m_Heard);
    }

    public override void OnDisable()
    {
        base.OnDisable();
        if (m_Heard is not null)
        {
            GameMoments.Of(Scene).Raised.RemoveListener(m_Heard);
        }
    }

    public void Open(AnimalData data)
    {
        var stack = (m_Manager ??= GetComponentInParent<UIManager>())?.Cards;
        if (stack is { MustWait: true })
        {
            if (m_KeptCount < m_Kept.Length)
            {
                m_Kept[m_KeptCount++] = (data, m_MealIncome, stack.Defer());
            }

            m_MealIncome = -1d;
            WakeUpdate();
            return;
        }

        if (IsOpen)
        {
            return;
        }

        m_Data = data;
        Show();
    }

    // Awake while a greeting waits its turn.
    public override void Update()
    {
        // The card stack is found once: a greeting may wait here for many frames.
        var stack = (m_Manager ??= GetComponentInParent<UIManager>())?.Cards;
        if (m_KeptCount > 0 && stack is not null && stack.MayShow(m_Kept[0].Ticket))
        {
            var (data, meal, ticket) = m_Kept[0];
            Array.Copy(m_Kept, 1, m_Kept, 0, m_KeptCount - 1);
            m_KeptCount--;
            stack.Shown(ticket);
            m_Data = data;
            m_MealIncome = meal;
            Show();
        }

        if (m_KeptCount == 0)
        {
            SleepUpdate();
        }
    }

    /// <summary>Greets the breed it greeted last, if any.</summary>
    public override void Open()
    {
        if (m_Data is not null)
        {
            Open(m_Data);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => Close();

    private void resay()
    {
        if (IsOpen && m_Data is { } data && nameText is not null)
        {
            nameText.Value = GameTexts.Of(Scene).Current.Get("breed-" + data.AssetName, data.BreedName);
        }
    }

    protected override void OnOpening()
    {
        var data = m_Data!;
        if (iconImage is not null)
        {
            iconImage.Sprite = data.Icon;
        }

        if (nameText is not null)
        {
            nameText.Value = GameTexts.Of(Scene).Current.Get("breed-" + data.AssetName, data.BreedName);
        }

        if (dataText is not null)
        {
            dataText.Value = "+ " + ShownNumbers.Text(data.BaseIncome) + "$";
        }

        if (mealText is not null)
        {
            // The amount above is the breed's own; a meal adds the level's income to it, so say the sum.
            var texts = GameTexts.Of(Scene).Current;
            mealText.Value = m_MealIncome > 0d
                ? texts.Get("new-animal-meal", TextArg.Text("amount", ShownNumbers.Text(Math.Max(m_MealIncome, data.BaseIncome)) + "$"))
                : texts.Get("new-animal-share");
        }

        m_MealIncome = -1d;
        setBackground(false);
    }

    protected override void OnOpened()
    {
        if (group is not null)
        {
            group.Interactable = true;
        }

        setBackground(true);
    }

    protected override void OnClosing()
    {
        if (group is not null)
        {
            group.Interactable = false;
        }

        setBackground(false);
    }

    // The greeted animal is announced just before the window opens: keep what its meal pays.
    private void hear(Moment moment)
    {
        if (moment.Kind == MomentKind.NewBreed && moment.Source is Animal animal)
        {
            m_MealIncome = animal.Income;
        }
    }

    private void setBackground(bool on)
    {
        if (backgroundImage is not null)
        {
            backgroundImage.Enabled = on;
        }
    }
}
