using Munchyard.Engine.Events;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.UI;

namespace Munchyard.Game.Properties;

/// <summary>
/// A named double value with optional limits, additive buffs, milestones on the base value and a
/// counter; saved as text under keys made from its name. The base value loads on its first read.
/// </summary>
public sealed class HugeAdvancedProperty
{
    public string PropertyName;
    private readonly bool m_IsSavingEnabled;
    private double m_InitialBaseValue;
    private double m_BaseValue;
    private readonly bool m_HasMinLimit;
    private readonly double m_MinBaseValue;
    private readonly bool m_HasMaxLimit;
    private readonly double m_MaxBaseValue;
    private readonly ResourceView? m_ResourceView;
    private bool m_HasMilestones;
    private readonly List<HugeMilestone> m_Milestones = new();
    private int m_LastMilestoneReachedIndex;
    public ListenerEvent OnBaseValuePreload = new OnBaseValuePreload();
    public ListenerEvent<double, double, double> OnValueChange = new();
    public ListenerEvent<double> OnMaxBaseValueReached = new();
    public ListenerEvent<double> OnMinBaseValueReached = new();
    private readonly List<HugeBuff> m_Buffs = new();
    private bool m_IsBaseValueLoaded;
    private bool m_IsBuffsLoaded;

    // Keys are built once: the property is read and written on every meal.
    private readonly string m_BaseValueKey;
    private readonly string m_BuffsKey;
    private readonly string m_MilestoneKey;

    public HugeAdvancedProperty(
        string i_Name,
        double i_InitialBaseValue,
        bool i_IsSavingEnabled,
        bool i_HasMinLimit,
        bool i_HasMaxLimit,
        double i_MinBaseValue,
        double i_MaxBaseValue,
        ResourceView? i_ResourceView)
    {
        PropertyName = i_Name;
        m_InitialBaseValue = i_InitialBaseValue;
        m_IsSavingEnabled = i_IsSavingEnabled;
        m_HasMinLimit = i_HasMinLimit;
        m_HasMaxLimit = i_HasMaxLimit;
        m_MinBaseValue = i_MinBaseValue;
        m_MaxBaseValue = i_MaxBaseValue;
        m_ResourceView = i_ResourceView;
        m_LastMilestoneReachedIndex = -1;
        m_BaseValueKey = i_Name + "_BaseValue";
        m_BuffsKey = i_Name + "_Buffs";
        m_MilestoneKey = i_Name + "_m_LastMilestoneReachedIndex";
    }

    public ResourceView? ResourceView => m_ResourceView;

    public bool HasMilestones => m_HasMilestones;

    public IReadOnlyList<HugeMilestone> Milestones => m_Milestones;

    public int LastMilestoneReachedIndex => m_LastMilestoneReachedIndex;

    public IReadOnlyList<HugeBuff> BuffList => m_Buffs;

    public bool IsBaseValueLoaded => m_IsBaseValueLoaded;

    public double BaseValue
    {
        get
        {
            if (m_IsBaseValueLoaded)
            {
                return m_BaseValue;
            }

            OnBaseValuePreload.Invoke();
            if (m_IsSavingEnabled)
            {
                var text = Prefs.GetString(m_BaseValueKey, NumberText.FromDouble(m_InitialBaseValue));
                m_BaseValue = NumberText.ReadStored(m_BaseValueKey, text, m_InitialBaseValue);
                if (Prefs.HasKey(m_BaseValueKey))
                {
                    m_BaseValue = withinLimits(m_BaseValue);
                }

                m_LastMilestoneReachedIndex = Prefs.GetInt(m_MilestoneKey, -1);
            }
            else
            {
                m_BaseValue = m_InitialBaseValue;
                m_LastMilestoneReachedIndex = -1;
            }

            m_IsBaseValueLoaded = true;
            triggerEventOnValueChange();
            return m_BaseValue;
        }

        private set
        {
            var old = m_BaseValue;
            if (double.IsNaN(value))
            {
                // A sum gone wrong must never reach the save; the balance stays as it was.
                Log.Warning($"{PropertyName}: ignored a change to a value that is not a number.");
                return;
            }

            // Beyond the range of a double the balance stops at the largest amount the save can hold.
            m_BaseValue = clamp(Math.Clamp(value, -NumberText.MaxStorable, NumberText.MaxStorable));
            if (m_IsSavingEnabled)
            {
                Prefs.SetNumberText(m_BaseValueKey, m_BaseValue);
            }

            if (old != m_BaseValue)
            {
                triggerEventOnValueChange();
            }
        }
    }

    public double Buffs
    {
        get
        {
            if (m_IsSavingEnabled && !m_IsBuffsLoaded)
            {
                m_IsBuffsLoaded = true;
                var stored = NumberText.ReadStored(m_BuffsKey, Prefs.GetString(m_BuffsKey, "0"), 0d);
                if (stored > 0d)
                {
                    m_Buffs.Add(new HugeBuff(stored, 0f, true));
                }
            }

            var sum = 0d;
            for (var i = 0; i < m_Buffs.Count; i++)
            {
                sum += m_Buffs[i].Value;
            }

            return sum;
        }
    }

    public double Value => BaseValue + Buffs;

    public void SetInitialBaseValue(double i_Value) => m_InitialBaseValue = i_Value;

    public void AddBaseValue(double i_Delta) => BaseValue = BaseValue + i_Delta;

    public void SubtractBaseValue(double i_Delta) => BaseValue = BaseValue - i_Delta;

    public void UpdateView()
    {
        if (m_ResourceView is null)
        {
            return;
        }

        Span<char> text = stackalloc char[DoubleExtentions.MaxLength];
        m_ResourceView.UpdateText(text[..DoubleExtentions.FormatShort(Value, text)]);
    }

    public void AddBuff(HugeBuff? i_Buff)
    {
        if (i_Buff is null || m_Buffs.Contains(i_Buff))
        {
            return;
        }

        m_Buffs.Add(i_Buff);
        if (m_IsSavingEnabled && i_Buff.Save)
        {
            var sum = Buffs;
            if (double.IsFinite(sum))
            {
                Prefs.SetString(m_BuffsKey, NumberText.FromDouble(sum));
            }
        }

        if (i_Buff.Lifetime > 0f)
        {
            Scene.Active?.Tweens.Sequence().InsertCallback(i_Buff.Lifetime, () => RemoveBuff(i_Buff));
        }

        triggerEventOnValueChange();
    }

    public void RemoveBuff(HugeBuff? i_Buff)
    {
        if (i_Buff is not null && m_Buffs.Remove(i_Buff))
        {
            triggerEventOnValueChange();
        }
    }

    public void SetMilestones(List<HugeMilestone> i_Milestones)
    {
        m_HasMilestones = true;
        m_Milestones.Clear();
        m_Milestones.AddRange(i_Milestones);
        checkForMilestones();
    }

    /// <summary>The lower limit is tested first, so with limits that cross the lower one wins.</summary>
    private double clamp(double value)
    {
        if (m_HasMinLimit && value <= m_MinBaseValue)
        {
            return m_MinBaseValue;
        }

        if (m_HasMaxLimit && value >= m_MaxBaseValue)
        {
            return m_MaxBaseValue;
        }

        return value;
    }

    /// <summary>A stored amount outside the limits (a hand-edited or damaged save) is brought back within them.</summary>
    private double withinLimits(double stored)
    {
        var value = clamp(stored);
        if (value != stored)
        {
            Log.Warning($"{m_BaseValueKey}: the stored amount {NumberText.FromDouble(stored)} is outside its limits; using {NumberText.FromDouble(value)}.");
        }

        return value;
    }

    private void checkForMilestones()
    {
        for (var i = 0; i < m_Milestones.Count; i++)
        {
            var baseValue = BaseValue;
            if (baseValue >= m_Milestones[i].Milestone && i > m_LastMilestoneReachedIndex)
            {
                m_LastMilestoneReachedIndex = i;
                m_Milestones[i].OnMilestoneReached.Invoke();
                if (m_IsSavingEnabled)
                {
                    Prefs.SetInt(m_MilestoneKey, m_LastMilestoneReachedIndex);
                }
            }
        }
    }

    private void triggerEventOnValueChange()
    {
        checkForMilestones();
        UpdateView();
        OnValueChange.Invoke(BaseValue + Buffs, BaseValue, Buffs);
    }
}
