using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Engine.Tweening;
using Munchyard.Engine.UI;
using Munchyard.Game.Bowl;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;

namespace Munchyard.Game.UI;

/// <summary>
/// Greets a breed the first time one of its animals joins any bowl, and keeps the record of the
/// breeds already seen. A press on the window closes it; until the card is gone a full-screen
/// blocker keeps every press from the HUD beneath.
/// </summary>
public sealed class NewDogUnlockWindow : MomentListener, IPointerDownHandler
{
    public Image? backgroundImage;
    public Image? iconImage;
    public Text? nameText;
    public Text? dataText;
    public float tweenTime = 0.5f;
    public Ease scaleEase = Ease.InQuart;
    public CanvasGroup? group;
    public Transform? motionTransform;

    /// <summary>Catches every press from the start of an opening to the end of the closing.</summary>
    public SceneObject? blocker;

    /// <summary>Says what the amount is, and what a meal of the breed pays now where that is more.</summary>
    public Text? mealText;
    private bool _isOpen;
    private Action? m_OnOpened;
    private Action? m_OnClosed;
    private double m_MealIncome = -1d;

    public bool IsOpen => _isOpen;

    public static bool CheckIfUnlocked(string dogName) => Prefs.GetInt(SaveSchema.BreedMet(dogName), 0) == 1;

    public static void UnlockAnimal(string dogName)
    {
        Prefs.SetInt(SaveSchema.BreedMet(dogName), 1);
        Prefs.Flush();
    }

    public void Open(AnimalData data)
    {
        if (_isOpen || motionTransform is null)
        {
            return;
        }

        Scene.Tweens.KillTweensOf(motionTransform, false);
        _isOpen = true;
        if (iconImage is not null)
        {
            iconImage.Sprite = data.Icon;
        }

        if (nameText is not null)
        {
            nameText.Value = data.BreedName;
        }

        if (dataText is not null)
        {
            dataText.Value = "+ " + data.BaseIncome.ToShortString() + "$";
        }

        if (mealText is not null)
        {
            // The amount above is the breed's own; a meal adds the level's income to it, so say the sum.
            mealText.Value = m_MealIncome > 0d
                ? "Each meal it eats pays " + Math.Max(m_MealIncome, data.BaseIncome).ToShortString() + "$"
                : "its own share of each meal";
        }

        m_MealIncome = -1d;
        blocker?.SetActive(true);

        motionTransform.SceneObject.SetActive(true);
        setBackground(false);
        m_OnOpened ??= () =>
        {
            if (group is not null)
            {
                group.Interactable = true;
            }

            setBackground(true);
        };
        Scene.Tweens.Scale(motionTransform, Vector3.One, tweenTime).SetEase(scaleEase).OnComplete(m_OnOpened);
        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.WindowOpened, Source = this });
    }

    public void Close()
    {
        if (!_isOpen || motionTransform is null)
        {
            return;
        }

        _isOpen = false;
        Scene.Tweens.KillTweensOf(motionTransform, false);
        if (group is not null)
        {
            group.Interactable = false;
        }

        setBackground(false);
        m_OnClosed ??= () =>
        {
            motionTransform.SceneObject.SetActive(false);
            blocker?.SetActive(false);
        };
        Scene.Tweens.Scale(motionTransform, Vector3.Zero, tweenTime).SetEase(scaleEase).OnComplete(m_OnClosed);
        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.WindowClosed, Source = this });
    }

    public void OnPointerDown(PointerEventData eventData) => Close();

    // The greeted animal is announced just before the window opens: keep what its meal pays.
    protected override void OnMoment(Moment moment)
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
