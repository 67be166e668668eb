
/*
 * Binds the generic property core to float: the constructor hands it the float storage, and an
 * override builds its stored buffs.
 */
namespace Munchyard.Game.Properties;

/// <summary>A named float value, stored as a float; see <see cref="AdvancedPropertyCore{T, TBuff}"/>.</summary>
public sealed class AdvancedProperty : AdvancedPropertyCore<float, Buff>
{
    public AdvancedProperty(
        string i_Name,
        float i_InitialBaseValue,
        bool i_IsSavingEnabled,
        bool i_HasMinLimit,
        bool i_HasMaxLimit,
        float i_MinBaseValue,
        float i_MaxBaseValue,
        INumberView? i_ResourceView)
        : base(FloatStorage.Instance, i_Name, i_InitialBaseValue, i_IsSavingEnabled, i_HasMinLimit, i_HasMaxLimit, i_MinBaseValue, i_MaxBaseValue, i_ResourceView)
    {
    }

    /// <summary>
    /// Only the sum varies between stored buffs; the zero and the true are the same for each.
    /// </summary>
    protected override Buff CreateStoredBuff(float sum) => new(sum, 0f, true);
}
