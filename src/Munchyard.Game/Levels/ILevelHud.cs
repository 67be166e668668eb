using Munchyard.Game.Config;

namespace Munchyard.Game.Levels;

/// <summary>The HUD as a level sees it: where the level shows its prices and what its bowl can do. The levels sit below the views.</summary>
public interface ILevelHud
{
    /// <summary>Hands the level's purchase buttons the level entered.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "a specified name")]
    void setupUpgradeButtons(Level i_Level);

    void SetUpgradeCost(LevelPurchase i_Purchase, double i_Cost, int i_Level);

    void SetEnvironmentButtonUpgradeCost(double i_Cost);

    /// <summary>The merge button of the level shown: whether its animals can merge now.</summary>
    void SetCanMerge(bool i_CanMerge);

    /// <summary>A breed met for the first time: the card that greets it.</summary>
    void OpenNewBreed(AnimalData i_Data);
}
