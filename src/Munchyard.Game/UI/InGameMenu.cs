using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.Properties;

namespace Munchyard.Game.UI;

/// <summary>
/// The HUD: the resource counters, the five purchase buttons, the new-breed window and the floating
/// income labels that rise from where an animal ate.
/// </summary>
public sealed class InGameMenu : MenuBase, IResourceHud, ILevelHud
{
    private VerticalLayoutGroup? m_ResourceViewGroup;
    private List<ResourceView> m_ResourceViews = new();
    private Template<IncomeText>? m_IncomeTextTemplate;
    private AddAnimalButton? m_AddAnimalButton;
    private IncomeButton? m_IncomeButton;
    private SpeedButton? m_SpeedButton;
    public MergeAnimalsButton? m_MergeButton;
    public NewDogUnlockWindow? m_NewDogUnlockedWindow;
    public EnvironmentButton? m_EnvironmentButton;
    private readonly Random m_Random = new();
    private readonly IncomeLabelCrowd m_LabelCrowd = new();
    private RisingTexts? m_Labels;
    private long m_LevelsFrame = -1;
    private Vector3[] m_LevelPositions = Array.Empty<Vector3>();
    private readonly Engine.Rendering.RectF[] m_KeepOut = new Engine.Rendering.RectF[2];
    private LevelNavigationButton[]? m_Arrows;

    private PurchaseTable m_Purchases = PurchaseTable.Standard;

    // The button of each entry of the purchase table, in its order; null where the HUD has none.
    private UpgradeButton?[] m_PurchaseButtons = new UpgradeButton?[PurchaseTable.Standard.Count];

    public NewDogUnlockWindow? NewDogUnlockWindow => m_NewDogUnlockedWindow;

    /// <summary>What the HUD sells, one button each; set while the scene is built, before the wiring.</summary>
    public PurchaseTable Purchases
    {
        get => m_Purchases;
        set
        {
            m_Purchases = value;
            m_PurchaseButtons = new UpgradeButton?[value.Count];
        }
    }

    public IReadOnlyList<ResourceView> ResourceViews => m_ResourceViews;

    public AddAnimalButton? AddAnimalButton => m_AddAnimalButton;

    public IncomeButton? IncomeButton => m_IncomeButton;

    public SpeedButton? SpeedButton => m_SpeedButton;

    /// <summary>Set by the content: the label template is not found by wiring.</summary>
    public Template<IncomeText>? IncomeTextTemplate
    {
        get => m_IncomeTextTemplate;
        set => m_IncomeTextTemplate = value;
    }

    /// <summary>The levels the HUD shows, handed in as the scene is wired; the HUD's parts read them here.</summary>
    public LevelManager? Levels { get; set; }

    /// <summary>The resources the HUD's buttons pay with, handed in as the scene is wired.</summary>
    public ResourceManager? Resources { get; set; }

    private UIManager? m_Interface;

    private UIManager? m_UIManager => m_Interface ??= GetComponentInParent<UIManager>(includeInactive: true);

    /// <summary>The HUD a part of it belongs to.</summary>
    public static InGameMenu? Of(Component i_Part) => i_Part.GetComponentInParent<InGameMenu>(includeInactive: true);

    /// <summary>Where the income labels in the air are, so new ones keep clear of them.</summary>
    public IncomeLabelCrowd LabelCrowd => m_LabelCrowd;

    IReadOnlyList<IResourceCounter> IResourceHud.CreateResourceViews(int i_Quantity, ITemplate<Component> i_ViewTemplate) =>
        CreateResourceViews(i_Quantity, (ITemplate<ResourceView>)i_ViewTemplate);

    public List<ResourceView> CreateResourceViews(int i_Quantity, ITemplate<ResourceView> i_ViewTemplate)
    {
        m_ResourceViews = SceneObject.GetComponentsInChildren<ResourceView>();
        foreach (var view in m_ResourceViews)
        {
            if (Scene.IsPlaying)
            {
                Scene.Destroy(view.SceneObject);
            }
            else
            {
                Scene.DestroyImmediate(view.SceneObject);
            }
        }

        m_ResourceViews.Clear();
        for (var i = 0; i < i_Quantity; i++)
        {
            m_ResourceViews.Add(i_ViewTemplate.Instantiate(m_ResourceViewGroup!.Transform));
        }

        return m_ResourceViews;
    }

    /// <summary>The income labels in the air, one entry each; null until the first meal is shown.</summary>
    public RisingTexts? IncomeLabels => m_Labels;

    public void TweenIncomeText(string i_Value, Vector3 i_WorldPosition, Action? i_OnComlete)
    {
        // One label object, taken from the pool once, holds every label in the air as an entry.
        var labels = m_Labels ??= makeLabels();
        if (!ReferenceEquals(Transform.GetChild(0), labels.Transform))
        {
            // Behind every other element of the HUD.
            labels.Transform.SetAsFirstSibling();
        }

        var canvas = m_UIManager!.ScreenSpaceCameraCanvas!;
        var start = canvas.WorldPositionToCanvasPosition(i_WorldPosition);
        var r = 0.3f + (m_Random.NextSingle() * 0.2f);
        var top = canvas.WorldPositionToCanvasPosition(i_WorldPosition + (Vector3.UnitY * r));

        // A meal of a level not on show (one the camera is leaving or passing) is credited unseen.
        if (!ofCurrentLevel(i_WorldPosition))
        {
            labels.Launch(i_Value, new Vector2(start.X, start.Y), top.Y, 0f, i_OnComlete);
            return;
        }

        // Smaller when many are in the air, and clear of the others and of the animal it rises from.
        // Inside the window and off the level arrows, all the way up.
        var (offset, scale) = m_LabelCrowd.Arrange(new Vector2(start.X, start.Y), top.Y - start.Y, i_Value.Length, labels.Look!.FontSize, canvas.Size, Scene.TimeAsDouble, arrowsToKeepClear(canvas));
        // Fades in over 0.15 s while rising for 0.5 s, then fades out over 0.15 s.
        labels.Launch(i_Value, new Vector2(start.X, start.Y) + offset, top.Y + offset.Y, scale, i_OnComlete);
    }

    private RisingTexts makeLabels()
    {
        var label = PoolManager.SpawnObject(m_IncomeTextTemplate!, Transform);
        label.Transform.LocalRotation = Quaternion.Identity;
        label.Transform.LocalPosition = Vector3.Zero;
        label.Transform.LocalScale = Vector3.One;
        var labels = label.SceneObject.GetComponent<RisingTexts>() ?? label.SceneObject.AddComponent<RisingTexts>();
        labels.Look ??= label.Text;
        labels.RiseSeconds = 0.5f;
        labels.FadeSeconds = 0.15f;
        return labels;
    }

    /// <summary>Whether a point in the world is nearer the level on show than any other level.</summary>
    private bool ofCurrentLevel(Vector3 i_World)
    {
        var levels = Levels;
        if (levels is null || levels.Levels.Count < 2)
        {
            return true;
        }

        // Where the levels stand is found once a frame: a crowd's meals of one frame all ask.
        if (m_LevelsFrame != Scene.FrameCount || m_LevelPositions.Length != levels.Levels.Count)
        {
            m_LevelsFrame = Scene.FrameCount;
            if (m_LevelPositions.Length != levels.Levels.Count)
            {
                m_LevelPositions = new Vector3[levels.Levels.Count];
            }

            for (var i = 0; i < m_LevelPositions.Length; i++)
            {
                m_LevelPositions[i] = levels.Levels[i].Transform.Position;
            }
        }

        var mine = Vector3.DistanceSquared(m_LevelPositions[levels.CurrentLevelIndex], i_World);
        for (var i = 0; i < m_LevelPositions.Length; i++)
        {
            if (Vector3.DistanceSquared(m_LevelPositions[i], i_World) < mine)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The level arrows on show with the amount over them, in canvas units from the centre.</summary>
    private ReadOnlySpan<Engine.Rendering.RectF> arrowsToKeepClear(Canvas canvas)
    {
        m_Arrows ??= SceneObject.GetComponentsInChildren<LevelNavigationButton>(includeInactive: true).ToArray();
        var half = canvas.Size * 0.5f;
        var n = 0;
        foreach (var arrow in m_Arrows)
        {
            if (n == m_KeepOut.Length || !arrow.SceneObject.ActiveInHierarchy || UiTree.GetGroupAlpha(arrow.SceneObject) <= 0f)
            {
                continue;
            }

            var rect = UiTree.GetCanvasRect(arrow.Transform);
            // The unlock amount stands over the arrow.
            m_KeepOut[n++] = new Engine.Rendering.RectF(rect.X - half.X, rect.Y - half.Y, rect.Width, rect.Height + 60f);
        }

        return m_KeepOut.AsSpan(0, n);
    }

    /// <summary>Labels still in the air over the level being left go with it; what they pay is still paid.</summary>
    private void hideLabelsInFlight() => m_Labels?.HideAll();

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "a specified name")]
    public void setupUpgradeButtons(Level i_Level)
    {
        hideLabelsInFlight();
        // The purchases the level keeps; the stage's button always works on the current level.
        for (var i = 0; i < m_PurchaseButtons.Length; i++)
        {
            if (m_Purchases[i].KeptByLevel)
            {
                m_PurchaseButtons[i]?.Setup(i_Level);
            }
        }
    }

    /// <summary>The button that sells a purchase of the table; null when the HUD has none.</summary>
    public UpgradeButton? ButtonFor(LevelPurchase i_Purchase) => m_Purchases.IndexOf(i_Purchase) is var i and >= 0 ? m_PurchaseButtons[i] : null;

    /// <summary>Shows a purchase's next price and its upgrade level on its button.</summary>
    public void SetUpgradeCost(LevelPurchase i_Purchase, double i_Cost, int i_Level)
    {
        var button = ButtonFor(i_Purchase);
        if (button is null)
        {
            return;
        }

        button.SetUpgradeCost(i_Cost);
        button.UpgradeLevelText(i_Level);
    }

    public void SetEnvironmentButtonUpgradeCost(double i_Cost) => m_EnvironmentButton?.SetUpgradeCost(i_Cost);

    void ILevelHud.SetCanMerge(bool i_CanMerge) => m_MergeButton?.SetCanMerge(i_CanMerge);

    void ILevelHud.OpenNewBreed(AnimalData i_Data) => m_NewDogUnlockedWindow?.Open(i_Data);

    public void SetAddAnimalButtonUpgradeCost(double i_Cost, int i_Level) => SetUpgradeCost(LevelPurchases.Animal, i_Cost, i_Level);

    public void SetIncomeButtonUpgradeCost(double i_Cost, int i_Level) => SetUpgradeCost(LevelPurchases.Income, i_Cost, i_Level);

    public void SetSpeedButtonUpgradeCost(double i_Cost, int i_Level) => SetUpgradeCost(LevelPurchases.Speed, i_Cost, i_Level);

    public void SetMergeButtonUpgradeCost(double i_Cost, int i_Level) => SetUpgradeCost(LevelPurchases.Merge, i_Cost, i_Level);

    protected override void SetRefs()
    {
        base.SetRefs();
        m_ResourceViewGroup = Transform.FindDeepChild<VerticalLayoutGroup>(WiredNames.ResourceViewGroup);
        Array.Clear(m_PurchaseButtons);
        foreach (var button in SceneObject.GetComponentsInChildren<UpgradeButton>(includeInactive: true))
        {
            // The first button of an entry sells it, as a search by type would find it.
            if (button.Entry is { } purchase && m_Purchases.IndexOf(purchase) is var i and >= 0 && m_PurchaseButtons[i] is null)
            {
                m_PurchaseButtons[i] = button;
            }
        }

        m_AddAnimalButton = ButtonFor(LevelPurchases.Animal) as AddAnimalButton;
        m_IncomeButton = ButtonFor(LevelPurchases.Income) as IncomeButton;
        m_SpeedButton = ButtonFor(LevelPurchases.Speed) as SpeedButton;
        m_MergeButton = ButtonFor(LevelPurchases.Merge) as MergeAnimalsButton;
        m_NewDogUnlockedWindow = SceneObject.GetComponentInChildren<NewDogUnlockWindow>(includeInactive: true);
        m_EnvironmentButton = SceneObject.GetComponentInChildren<EnvironmentButton>(includeInactive: true);
    }
}
