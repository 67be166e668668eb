using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>
/// The one factor on every meal's income, per scene, made of the shares the goals beyond the basic
/// game add (achievements; Ribbons join it). Each source sets its own share; the factor is 1 plus
/// their sum, so with nothing earned it is exactly 1 and every meal pays its basic amount.
/// </summary>
public sealed class IncomeMultiplier
{
    private readonly double[] m_Shares = new double[Enum.GetValues<IncomeShare>().Length];

    /// <summary>What a meal's income is multiplied by.</summary>
    public double Factor { get; private set; } = 1d;

    public static IncomeMultiplier Of(Scene scene) => scene.Local<IncomeMultiplier>();

    /// <summary>The share of one source, e.g. 0.05 for five percent more income.</summary>
    public double ShareOf(IncomeShare source) => m_Shares[(int)source];

    public void Set(IncomeShare source, double share)
    {
        m_Shares[(int)source] = double.IsFinite(share) && share > 0d ? share : 0d;
        var sum = 0d;
        foreach (var s in m_Shares)
        {
            sum += s;
        }

        Factor = 1d + sum;
    }
}
