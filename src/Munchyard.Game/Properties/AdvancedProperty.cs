using Munchyard.Engine.Events;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.UI;

namespace Munchyard.Game.Properties;

/// <summary>
/// A named float value with optional limits, additive buffs and a counter, saved under keys made
/// from its name. The base value loads on its first read. The double twin is <see cref="HugeAdvancedProperty"/>.
/// </summary>
public sealed class AdvancedProperty
{
    public string PropertyName;
    private readonly bool m_IsSavingEnabled;
    private float m_InitialBaseValue;
    private float m_BaseValue;
    private readonly bool m_HasMinLimit;
    private readonly float m_MinBaseValue;
    private readonly bool m_HasMaxLimit;
    private readonly float m_MaxBaseValue;
    private readonly ResourceView? m_ResourceView;
    public ListenerEvent OnBaseValuePreload = new OnBaseValuePreload();
    public ListenerEvent<float, float, float> OnValueChange = new();
    public ListenerEvent<float> OnMaxBaseValueReached = new();
    public ListenerEvent<float> OnMinBaseValueReached = new();
    private readonly List<Buff> m_Buffs = new();
    private bool m_IsBaseValueLoaded;
    private bool m_IsBuffsLoaded;
    private readonly string m_BaseValueKey;
    private readonly string m_BuffsKey;

    public AdvancedProperty(
        string i_Name,
        float i_InitialBaseValue,
        bool i_IsSavingEnabled,
        bool i_HasMinLimit,
        bool i_HasMaxLimit,
        float i_MinBaseValue,
        float i_MaxBaseValue,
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
        m_BaseValueKey = i_Name + "_BaseValue";
        m_BuffsKey = i_Name + "_Buffs";
    }

    public IReadOnlyList<Buff> BuffList => m_Buffs;

    public float BaseValue
    {
        get
        {
            if (m_IsBaseValueLoaded)
            {
                return m_BaseValue;
            }

            OnBaseValuePreload.Invoke();
            m_BaseValue = m_IsSavingEnabled ? finiteOr(Prefs.GetFloat(m_BaseValueKey, m_InitialBaseValue), m_InitialBaseValue) : m_InitialBaseValue;
            m_IsBaseValueLoaded = true;
            triggerEventOnValueChange();
            return m_BaseValue;
        }

        private set
        {
            var old = m_BaseValue;
            if (float.IsNaN(value))
            {
                Log.Warning($"{PropertyName}: ignored a change to a value that is not a number.");
                return;
            }

            m_BaseValue = clamp(Math.Clamp(value, float.MinValue, float.MaxValue));
            if (m_IsSavingEnabled)
            {
                Prefs.SetFloat(m_BaseValueKey, m_BaseValue);
            }

            if (old != m_BaseValue)
            {
                triggerEventOnValueChange();
            }
        }
    }

    public float Buffs
    {
        get
        {
            if (m_IsSavingEnabled && !m_IsBuffsLoaded)
            {
                m_IsBuffsLoaded = true;
                var stored = finiteOr(Prefs.GetFloat(m_BuffsKey, 0f), 0f);
                if (stored > 0f)
                {
                    m_Buffs.Add(new Buff(stored, 0f, true));
                }
            }

            var sum = 0f;
            for (var i = 0; i < m_Buffs.Count; i++)
            {
                sum += m_Buffs[i].Value;
            }

            return sum;
        }
    }

    public float Value => BaseValue + Buffs;

    public void SetInitialBaseValue(float i_Value) => m_InitialBaseValue = i_Value;

    public void AddBaseValue(float i_Delta) => BaseValue = BaseValue + i_Delta;

    public void SubtractBaseValue(float i_Delta) => BaseValue = BaseValue - i_Delta;

    public void UpdateView() => m_ResourceView?.UpdateText(NumberText.FromFloat(Value));

    public void AddBuff(Buff? i_Buff)
    {
        if (i_Buff is null || m_Buffs.Contains(i_Buff))
        {
            return;
        }

        m_Buffs.Add(i_Buff);
        if (m_IsSavingEnabled && i_Buff.Save)
        {
            Prefs.SetFloat(m_BuffsKey, Buffs);
        }

        if (i_Buff.Lifetime > 0f)
        {
            Scene.Active?.Tweens.Sequence().InsertCallback(i_Buff.Lifetime, () => RemoveBuff(i_Buff));
        }

        triggerEventOnValueChange();
    }

    public void RemoveBuff(Buff? i_Buff)
    {
        if (i_Buff is not null && m_Buffs.Remove(i_Buff))
        {
            triggerEventOnValueChange();
        }
    }

    /// <summary>The lower limit is tested first, so with limits that cross the lower one wins.</summary>
    private float clamp(float value)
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

    private static float finiteOr(float value, float fallback) => float.IsFinite(value) ? value : fallback;

    private void triggerEventOnValueChange()
    {
        UpdateView();
        OnValueChange.Invoke(BaseValue + Buffs, BaseValue, Buffs);
    }
}
