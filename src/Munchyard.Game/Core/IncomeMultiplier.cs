using Munchyard.Engine.Scene;

namespace Munchyard.Game.Core;

/// <summary>
/// The one factor on every meal's income, per scene, made of what the goals beyond the basic game
/// add: the achievements' share and the Ribbons'. Each source sets its own factor (1 plus its share);
/// the factor is their product, so with nothing earned it is exactly 1 and every meal pays its
/// basic amount, and with one source alone it is exactly that source's.
/// </summary>
public sealed class IncomeMultiplier
{
    private readonly double[] m_Factors = Enumerable.Repeat(1d, Enum.GetValues<IncomeShare>().Length).ToArray();

    /// <summary>What a meal's income is multiplied by.</summary>
    public double Factor { get; private set; } = 1d;

    public static IncomeMultiplier Of(Scene scene) => scene.Local<IncomeMultiplier>();

    /// <summary>The share of one source, e.g. 0.05 for five percent more income.</summary>
    public double ShareOf(IncomeShare source) => m_Factors[(int)source] - 1d;

    /// <summary>Sets one source's share, e.g. 0.05 for five percent more income.</summary>
    public void Set(IncomeShare source, double share) => SetFactor(source, 1d + share);

    /// <summary>Sets one source's factor as it made it, so a factor of its own is kept to the last bit.</summary>
    public void SetFactor(IncomeShare source, double factor)
    {
        m_Factors[(int)source] = double.IsFinite(factor) && factor > 1d ? factor : 1d;
        var product = 1d;
        foreach (var f in m_Factors)
        {
            product *= f;
        }

        Factor = product;
    }
}
