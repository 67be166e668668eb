using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Moments;
using Munchyard.Game.Properties;
using Munchyard.Game.Texts;

namespace Munchyard.Game.UI;

/// <summary>
/// A purchase button: shows a price and an upgrade level, is clickable only while Cash covers the
/// price (greyed out otherwise), and buys one step for its level on a click.
/// </summary>
public abstract class UpgradeButton : Component, IAuthoringHooks, INotationView, IPurchaseButton
{
    protected Button? ThisButton;
    protected Text? UpgradeCostText;
    protected Text? LevelText;
    protected Image[] _images = Array.Empty<Image>();
    protected CanvasGroup? CanvasGroup;
    private UiMaterial? _desaturateMat = UiMaterial.Desaturated;
    protected double UpgradeCost;
    protected HugeAdvancedProperty? Money;
    protected Level? TargetLevel;
    private Action? m_OnClick;
    private Action? m_OnRefused;
    private Action<double, double, double>? m_OnMoney;
    private bool m_Muted;
    private LevelPurchase? m_Entry;

    public double Cost => UpgradeCost;

    public Level? Target => TargetLevel;

    public Button? ButtonComponent => ThisButton;

    public string CostText => UpgradeCostText?.Value ?? "";

    /// <summary>Whether a price stands on the button (read without making a string).</summary>
    public bool ShowsCost => UpgradeCostText is { } text && text.Chars.Length > 0;

    public string LevelLabel => LevelText?.Value ?? "";

    public bool IsClickable => ThisButton?.Interactable ?? false;

    /// <summary>
    /// Drawn grey whatever Cash holds, for a purchase that is over (at its top, a full ring): only the
    /// look changes, the button clicks by the Cash rule as before.
    /// </summary>
    public bool Muted
    {
        get => m_Muted;
        set
        {
            if (m_Muted != value)
            {
                m_Muted = value;
                Desaturate(!IsClickable || value);
            }
        }
    }

    /// <summary>
    /// Created once and kept, so OnDisable removes the very delegate that OnEnable added.
    /// OnButtonPressed is virtual, so an override gets the click.
    /// </summary>
    protected Action ClickHandler => m_OnClick ??= OnButtonPressed;

    /// <summary>Turns a click on the greyed button into a refused moment.</summary>
    protected Action RefusedHandler => m_OnRefused ??= RaiseRefused;

    /// <summary>Which purchase this button makes.</summary>
    public virtual PurchaseKind Kind => PurchaseKind.None;

    /// <summary>
    /// The entry of the purchase table this button sells, handed over as the HUD is built; a button
    /// of a game's own kind made without one sells that kind's standard entry.
    /// </summary>
    public LevelPurchase? Entry
    {
        get => m_Entry ?? (Kind is PurchaseKind.None or PurchaseKind.Other ? null : PurchaseTable.Standard.Of(Kind));
        set => m_Entry = value;
    }

    /// <summary>The entry handed over as the HUD was built, if any.</summary>
    protected LevelPurchase? AssignedEntry => m_Entry;

    /// <summary>The level a click would buy for.</summary>
    public virtual Level? ForLevel => TargetLevel;

    /// <summary>What the button says in its price's place, told of every change that may alter it.</summary>
    public PurchaseStateView? StateView { get; set; }

    /// <summary>What shows the count and total of buy max on the button, and times its press; none, none is bought.</summary>
    public BuyMaxView? MaxView { get; set; }

    /// <summary>Whether a press may buy many steps at once: a purchase with room to count, for a level.</summary>
    public bool OffersBuyMax => Entry?.Room is not null && ForLevel is not null;

    /// <summary>How many steps in a row Cash pays for now, and their total.</summary>
    public int Affordable(out double total)
    {
        total = 0d;
        return Entry is { } entry && ForLevel is { } level ? entry.Affordable(level, CashValue, out total) : 0;
    }

    /// <summary>The Cash the button weighs its price against.</summary>
    public double CashValue => Money?.Value ?? 0d;

    private InGameMenu? m_Menu;

    /// <summary>The HUD the button is on.</summary>
    protected InGameMenu? HudMenu => m_Menu ??= InGameMenu.Of(this);

    /// <summary>What the button's HUD pays with.</summary>
    protected ResourceManager? Resources => HudMenu?.Resources;

    public override void OnEnable()
    {
        var changed = GameTexts.Of(Scene).Changed;
        if (!changed.HasListener(resay))
        {
            changed.AddListener(resay);
        }

        ThisButton?.OnClick.AddListener(ClickHandler);
        ThisButton?.OnRefused.AddListener(RefusedHandler);
        Money = Resources?.GetResource(ResourceManager.CashName);
        m_OnMoney ??= OnMoneyChange;
        Money?.OnValueChange.AddListener(m_OnMoney);
    }

    public override void OnDisable()
    {
        ThisButton?.OnClick.RemoveListener(ClickHandler);
        ThisButton?.OnRefused.RemoveListener(RefusedHandler);
        // Null until the first OnEnable, in which case there is no Cash listener to remove.
        if (m_OnMoney is not null)
        {
            Resources?.GetResource(ResourceManager.CashName)?.OnValueChange.RemoveListener(m_OnMoney);
        }
    }

    /// <summary>
    /// Weighs the first argument, not the base value. Cash equal to the price is enough: at a price
    /// of 100, 100 enables the button and 99 does not.
    /// </summary>
    protected virtual void OnMoneyChange(double i_Value, double i_BaseValue, double i_Buffs) => SetInteractable(i_Value >= UpgradeCost);

    public virtual void Setup(Level i_TargetLevel)
    {
        TargetLevel = i_TargetLevel;
        StateView?.WakeRow();
    }

    public virtual void SetUpgradeCost(double i_UpgradeCost)
    {
        StateView?.WakeRow();
        ShowCost(i_UpgradeCost);
        UpgradeCost = i_UpgradeCost;
        // Needs the new UpgradeCost stored first. Checking here updates the button at once instead
        // of at the next Cash change.
        SetInteractable((Money?.Value ?? 0d) >= UpgradeCost);
    }

    public virtual void HideUpgradeCost()
    {
        // Clears only the text; UpgradeCost keeps its value and still decides whether the button
        // is clickable.
        if (UpgradeCostText is not null)
        {
            UpgradeCostText.Value = "";
        }
    }

    private int m_LevelShown = -1;

    private void resay()
    {
        if (m_LevelShown >= 0)
        {
            UpgradeLevelText(m_LevelShown);
        }
    }

    public void UpgradeLevelText(int i_Text)
    {
        if (LevelText is not null)
        {
            m_LevelShown = i_Text;
            LevelText.Value = GameTexts.Of(Scene).Current.Get("purchase-level", TextArg.Count("level", i_Text + 1));
        }
    }

    public void SetInteractable(bool isInteractable)
    {
        if (ThisButton is not null)
        {
            if (ThisButton.Interactable != isInteractable)
            {
                StateView?.WakeRow();
            }

            ThisButton.Interactable = isInteractable;
        }

        Desaturate(!isInteractable || m_Muted);
    }

    protected virtual void OnButtonPressed()
    {
        if (MaxView?.Asked == true && OffersBuyMax)
        {
            buyMany();
            return;
        }

        if (Resources?.HasResource(ResourceManager.CashName, UpgradeCost) == true)
        {
            Purchace();
        }
        else
        {
            RaiseRefused();
        }
    }

    // Step after step, each bought and charged exactly as a press of its own would be.
    private void buyMany()
    {
        var count = Affordable(out _);
        if (count == 0 || Entry is not { } entry || ForLevel is not { } level)
        {
            RaiseRefused();
            return;
        }

        for (var i = 0; i < count && Resources?.HasResource(ResourceManager.CashName, UpgradeCost) == true; i++)
        {
            var before = entry.StepsOf(level);
            Purchace();
            if (entry.StepsOf(level) == before)
            {
                break;
            }
        }
    }

    protected void RaiseRefused() =>
        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.Refused, Purchase = Kind, Level = ForLevel, Source = this });

    protected void RaisePurchase(double i_Price) =>
        GameMoments.Of(Scene).Raise(new Moment { Kind = MomentKind.Purchase, Purchase = Kind, Level = ForLevel, Amount = i_Price, Source = this });

    /// <summary>
    /// Takes the price and nothing more; raising the level and reporting the purchase are left to
    /// overrides.
    /// </summary>
    protected virtual void Purchace() => Resources?.RemoveResource(ResourceManager.CashName, UpgradeCost);

    /// <summary>The price in short form followed by "$".</summary>
    protected void ShowCost(double i_UpgradeCost)
    {
        if (UpgradeCostText is not null)
        {
            UpgradeCostText.Value = ShownNumbers.Text(i_UpgradeCost) + "$";
        }
    }

    /// <summary>Buy max's count in the level line and its total in the price's place, as given.</summary>
    public void ShowBuyMax(ReadOnlySpan<char> count, ReadOnlySpan<char> total)
    {
        LevelText?.SetValue(count);
        UpgradeCostText?.SetValue(total);
    }

    /// <summary>The level and the price of one step again, once buy max is no longer asked for.</summary>
    public void ShowOne()
    {
        ShowCostOfOne();
        if (Entry is { } entry && ForLevel is { } level)
        {
            UpgradeLevelText(entry.StepsOf(level));
        }
    }

    /// <summary>The price of one step again, once buy max is no longer asked for.</summary>
    public void ShowCostOfOne()
    {
        if (ShowsCost)
        {
            ShowCost(UpgradeCost);
        }
    }

    void INotationView.NotationChanged()
    {
        // A hidden price stays hidden.
        ShowCostOfOne();
    }

    void IAuthoringHooks.OnValidate() => SetRefs();

    protected virtual void SetRefs() => Wire(withLevelText: true);

    /// <summary>The wiring of <see cref="SetRefs"/>; buttons that show no level leave their level text out.</summary>
    protected void Wire(bool withLevelText)
    {
        ThisButton = SceneObject.GetComponent<Button>();
        UpgradeCostText = Transform.FindDeepChild<Text>(WiredNames.UpgradeCost);
        // Without a level text, UpgradeLevelText has no effect.
        LevelText = withLevelText ? Transform.FindDeepChild<Text>(WiredNames.LevelText) : null;
        // Inactive images are gathered too, so one that is shown later already carries the right
        // material.
        _images = SceneObject.GetComponentsInChildren<Image>(includeInactive: true).ToArray();
        CanvasGroup = SceneObject.GetComponent<CanvasGroup>();
    }

    private void Desaturate(bool des)
    {
        foreach (var image in _images)
        {
            if (Ref.Exists(image))
            {
                image.Material = des ? _desaturateMat : null;
            }
        }
    }
}
