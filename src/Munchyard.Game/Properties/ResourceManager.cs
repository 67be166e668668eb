using System.Numerics;
using Munchyard.Engine.Scene;
using Munchyard.Game.Config;
using Munchyard.Game.Core;

namespace Munchyard.Game.Properties;

/// <summary>
/// The game's resources by name, one property each. An income is shown as a floating label and
/// credited when the label ends; labels still in the air at quit are credited then, before the last save.
/// </summary>
public sealed class ResourceManager : Component, INotationView
{
    /// <summary>The resource every price is paid in and every meal earns.</summary>
    public const string CashName = "Cash";

    private const int LabelTextCacheLimit = 256;

    private HugeAdvancedProperty[] m_ResourceProperties = Array.Empty<HugeAdvancedProperty>();
    private readonly Stack<PendingCredit> m_Credits = new();
    private readonly List<PendingCredit> m_InFlight = new();
    private readonly Dictionary<double, string> m_LabelTexts = new();

    public IReadOnlyList<HugeAdvancedProperty> ResourceProperties => m_ResourceProperties;

    /// <summary>The resources in display order, and the counter template.</summary>
    public ResourceConfig? Config { get; init; }

    /// <summary>The HUD that shows the counters and the incomes.</summary>
    public IResourceHud? Hud { get; init; }

    /// <summary>Incomes shown as labels and not credited yet.</summary>
    public int CreditsInFlight => m_InFlight.Count;

    public void Init()
    {
        foreach (var property in m_ResourceProperties)
        {
            property.UpdateView();
        }
    }

    void INotationView.NotationChanged()
    {
        m_LabelTexts.Clear();
        Init();
    }

    public void SyncResources()
    {
        var config = Config!;
        if (config.ViewTemplate is null)
        {
            return;
        }

        var infos = config.ResourceInfos;
        var views = Hud!.CreateResourceViews(infos.Length, config.ViewTemplate);
        var properties = new HugeAdvancedProperty[infos.Length];
        for (var i = 0; i < infos.Length; i++)
        {
            var d = infos[i];
            var v = i < views.Count ? views[i] : null;
            properties[i] = new HugeAdvancedProperty(d.Name, d.InitialValue, true, d.HasMinLimit, d.HasMaxLimit, d.MinValue, d.MaxValue, v);
            v?.Setup(d.Icon);
        }

        m_ResourceProperties = properties;
    }

    public bool HasResource(string i_Name, double i_Quantity)
    {
        foreach (var property in m_ResourceProperties)
        {
            if (string.Equals(property.PropertyName, i_Name, StringComparison.Ordinal) && property.Value >= i_Quantity)
            {
                return true;
            }
        }

        return false;
    }

    public void AddResource(string i_Name, double i_Amount, Vector3 i_SourcePosition)
    {
        var property = GetResource(i_Name);
        if (property is null)
        {
            return;
        }

        var credit = m_Credits.Count > 0 ? m_Credits.Pop() : new PendingCredit(m_Credits, m_InFlight);
        credit.Property = property;
        credit.Amount = i_Amount;
        credit.Launch();
        Hud!.TweenIncomeText(labelText(i_Amount), i_SourcePosition, credit.Credit);
    }

    /// <summary>Credits every income whose label is still in the air: quitting never costs money.</summary>
    public void CreditInFlight()
    {
        while (m_InFlight.Count > 0)
        {
            m_InFlight[^1].Credit();
        }
    }

    public override void OnApplicationQuit() => CreditInFlight();

    public void RemoveResource(string i_Name, double i_Amount) => GetResource(i_Name)?.SubtractBaseValue(i_Amount);

    public HugeAdvancedProperty? GetResource(string i_Name)
    {
        foreach (var property in m_ResourceProperties)
        {
            if (string.Equals(property.PropertyName, i_Name, StringComparison.Ordinal))
            {
                return property;
            }
        }

        return null;
    }

    // Incomes repeat meal after meal; their label texts are made once.
    private string labelText(double amount)
    {
        if (m_LabelTexts.TryGetValue(amount, out var text))
        {
            return text;
        }

        if (m_LabelTexts.Count >= LabelTextCacheLimit)
        {
            m_LabelTexts.Clear();
        }

        text = ShownNumbers.Text(amount) + "$";
        m_LabelTexts.Add(amount, text);
        return text;
    }
}
