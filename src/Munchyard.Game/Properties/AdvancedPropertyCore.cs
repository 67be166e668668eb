using System.Numerics;
using Munchyard.Engine.Events;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Scene;
using Munchyard.Game.Core;

namespace Munchyard.Game.Properties;

/// <summary>
/// A named value with optional limits, additive buffs and a counter, saved under keys made from its
/// name; the base value loads on its first read. The number type and how it is stored (see
/// <see cref="IStoredNumber{T}"/>) are all that tell <see cref="AdvancedProperty"/> and
/// <see cref="HugeAdvancedProperty"/> apart.
/// </summary>
public abstract class AdvancedPropertyCore<T, TBuff>
    where T : struct, INumber<T>
    where TBuff : PropertyBuff<T>
{
    public string PropertyName;
    private readonly IStoredNumber<T> m_Storage;
    private readonly bool m_IsSavingEnabled;
    private T m_InitialBaseValue;
    private T m_BaseValue;
    private readonly bool m_HasMinLimit;
    private readonly T m_MinBaseValue;
    private readonly bool m_HasMaxLimit;
    private readonly T m_MaxBaseValue;
    private readonly INumberView? m_ResourceView;
    public ListenerEvent OnBaseValuePreload = new OnBaseValuePreload();
    public ListenerEvent<T, T, T> OnValueChange = new();
    public ListenerEvent<T> OnMaxBaseValueReached = new();
    public ListenerEvent<T> OnMinBaseValueReached = new();
    private readonly List<TBuff> m_Buffs = new();
    private bool m_IsBaseValueLoaded;
    private bool m_IsBuffsLoaded;

    // Keys are built once: the property is read and written on every meal.
    private readonly string m_BaseValueKey;
    private readonly string m_BuffsKey;

    protected AdvancedPropertyCore(
        IStoredNumber<T> storage,
        string name,
        T initialBaseValue,
        bool isSavingEnabled,
        bool hasMinLimit,
        bool hasMaxLimit,
        T minBaseValue,
        T maxBaseValue,
        INumberView? resourceView)
    {
        m_Storage = storage;
        PropertyName = name;
        m_InitialBaseValue = initialBaseValue;
        m_IsSavingEnabled = isSavingEnabled;
        m_HasMinLimit = hasMinLimit;
        m_HasMaxLimit = hasMaxLimit;
        m_MinBaseValue = minBaseValue;
        m_MaxBaseValue = maxBaseValue;
        m_ResourceView = resourceView;
        m_BaseValueKey = SaveSchema.BaseValue(name);
        m_BuffsKey = SaveSchema.Buffs(name);
    }

    public INumberView? ResourceView => m_ResourceView;

    public IReadOnlyList<TBuff> BuffList => m_Buffs;

    public bool IsBaseValueLoaded => m_IsBaseValueLoaded;

    public T BaseValue
    {
        get
        {
            if (m_IsBaseValueLoaded)
            {
                return m_BaseValue;
            }

            OnBaseValuePreload.Invoke();
            m_BaseValue = OnBaseValueLoaded(m_IsSavingEnabled ? m_Storage.ReadBase(m_BaseValueKey, m_InitialBaseValue) : m_InitialBaseValue);
            m_IsBaseValueLoaded = true;
            triggerEventOnValueChange();
            return m_BaseValue;
        }

        private set
        {
            var old = m_BaseValue;
            if (T.IsNaN(value))
            {
                // A sum gone wrong must never reach the save; the value stays as it was.
                Log.Warning($"{PropertyName}: ignored a change to a value that is not a number.");
                return;
            }

            // Beyond what the save can hold the value stops at the largest amount it can.
            m_BaseValue = Clamp(T.Clamp(value, -m_Storage.Largest, m_Storage.Largest));
            if (m_IsSavingEnabled)
            {
                m_Storage.WriteBase(m_BaseValueKey, m_BaseValue);
            }

            if (old != m_BaseValue)
            {
                triggerEventOnValueChange();
            }
        }
    }

    public T Buffs
    {
        get
        {
            if (m_IsSavingEnabled && !m_IsBuffsLoaded)
            {
                m_IsBuffsLoaded = true;
                var stored = m_Storage.ReadBuffs(m_BuffsKey);
                if (stored > T.Zero)
                {
                    m_Buffs.Add(CreateStoredBuff(stored));
                }
            }

            var sum = T.Zero;
            for (var i = 0; i < m_Buffs.Count; i++)
            {
                sum += m_Buffs[i].Value;
            }

            return sum;
        }
    }

    public T Value => BaseValue + Buffs;

    protected bool IsSavingEnabled => m_IsSavingEnabled;

    protected string BaseValueKey => m_BaseValueKey;

    public void SetInitialBaseValue(T value) => m_InitialBaseValue = value;

    public void AddBaseValue(T delta) => BaseValue = BaseValue + delta;

    public void SubtractBaseValue(T delta) => BaseValue = BaseValue - delta;

    public void UpdateView()
    {
        if (m_ResourceView is not null)
        {
            m_Storage.Show(m_ResourceView, Value);
        }
    }

    public void AddBuff(TBuff? buff)
    {
        if (buff is null || m_Buffs.Contains(buff))
        {
            return;
        }

        m_Buffs.Add(buff);
        if (m_IsSavingEnabled && buff.Save)
        {
            m_Storage.WriteBuffs(m_BuffsKey, Buffs);
        }

        if (buff.Lifetime > 0f)
        {
            Scene.Current?.Tweens.Sequence().InsertCallback(buff.Lifetime, () => RemoveBuff(buff));
        }

        triggerEventOnValueChange();
    }

    public void RemoveBuff(TBuff? buff)
    {
        if (buff is not null && m_Buffs.Remove(buff))
        {
            triggerEventOnValueChange();
        }
    }

    /// <summary>The one buff that carries the stored sum back after a restart.</summary>
    protected abstract TBuff CreateStoredBuff(T sum);

    /// <summary>Called with the base value just read, before it counts as loaded; returns the value to keep.</summary>
    protected virtual T OnBaseValueLoaded(T value) => value;

    /// <summary>Called first in every change notification, before the counter and the change event.</summary>
    protected virtual void OnChanging()
    {
    }

    /// <summary>The lower limit is tested first, so with limits that cross the lower one wins.</summary>
    protected T Clamp(T value)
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

    private void triggerEventOnValueChange()
    {
        OnChanging();
        UpdateView();
        OnValueChange.Invoke(BaseValue + Buffs, BaseValue, Buffs);
    }
}
