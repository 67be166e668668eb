namespace Munchyard.Game.Core;

/// <summary>A source of a share of the <see cref="IncomeMultiplier"/>.</summary>
public enum IncomeShare
{
    Achievements,
    Ribbons,
}
