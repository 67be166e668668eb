using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;

namespace Munchyard.Game.Properties;

/// <summary>
/// A named double value, stored as text, with milestones on the base value: each fires once, when
/// the base value first reaches it. See <see cref="AdvancedPropertyCore{T, TBuff}"/>.
/// </summary>
public sealed class HugeAdvancedProperty : AdvancedPropertyCore<double, HugeBuff>
{
    private bool m_HasMilestones;
    private readonly List<HugeMilestone> m_Milestones = new();
    private int m_LastMilestoneReachedIndex;
    private readonly string m_MilestoneKey;

    public HugeAdvancedProperty(
        string i_Name,
        double i_InitialBaseValue,
        bool i_IsSavingEnabled,
        bool i_HasMinLimit,
        bool i_HasMaxLimit,
        double i_MinBaseValue,
        double i_MaxBaseValue,
        INumberView? i_ResourceView)
        : base(TextStorage.Instance, i_Name, i_InitialBaseValue, i_IsSavingEnabled, i_HasMinLimit, i_HasMaxLimit, i_MinBaseValue, i_MaxBaseValue, i_ResourceView)
    {
        m_LastMilestoneReachedIndex = -1;
        m_MilestoneKey = SaveSchema.LastMilestoneReachedIndex(i_Name);
    }

    public bool HasMilestones => m_HasMilestones;

    public IReadOnlyList<HugeMilestone> Milestones => m_Milestones;

    public int LastMilestoneReachedIndex => m_LastMilestoneReachedIndex;

    /// <summary>
    /// Attach milestone listeners before this call, since thresholds already met fire inside it.
    /// The reached index carries over to the new list.
    /// </summary>
    public void SetMilestones(List<HugeMilestone> i_Milestones)
    {
        m_HasMilestones = true;
        m_Milestones.Clear();
        m_Milestones.AddRange(i_Milestones);
        checkForMilestones();
    }

    protected override HugeBuff CreateStoredBuff(double sum) => new(sum, 0f, true);

    protected override double OnBaseValueLoaded(double value)
    {
        if (!IsSavingEnabled)
        {
            m_LastMilestoneReachedIndex = -1;
            return value;
        }

        m_LastMilestoneReachedIndex = Prefs.GetInt(m_MilestoneKey, -1);
        // Without a saved key the value is the initial one, which is kept even outside the limits.
        return Prefs.HasKey(BaseValueKey) ? withinLimits(value) : value;
    }

    protected override void OnChanging() => checkForMilestones();

    /// <summary>A stored amount outside the limits (a hand-edited or damaged save) is brought back within them.</summary>
    private double withinLimits(double stored)
    {
        var value = Clamp(stored);
        if (value != stored)
        {
            Log.Warning($"{BaseValueKey}: the stored amount {NumberText.FromDouble(stored)} is outside its limits; using {NumberText.FromDouble(value)}.");
        }

        return value;
    }

    private void checkForMilestones()
    {
        // Those already reached cannot be reached again: only the amounts still ahead are compared.
        for (var i = Math.Max(0, m_LastMilestoneReachedIndex + 1); i < m_Milestones.Count; i++)
        {
            var baseValue = BaseValue;
            if (baseValue >= m_Milestones[i].Milestone && i > m_LastMilestoneReachedIndex)
            {
                m_LastMilestoneReachedIndex = i;
                m_Milestones[i].OnMilestoneReached.Invoke();
                if (IsSavingEnabled)
                {
                    Prefs.SetInt(m_MilestoneKey, m_LastMilestoneReachedIndex);
                }
            }
        }
    }
}
