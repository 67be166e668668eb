using Munchyard.Engine.Scene;
using Munchyard.Game.Levels;

namespace Munchyard.Game.UI;

/// <summary>
/// The button component each purchase gets on the HUD: the game's five keep their own classes, any other
/// purchase the plain purchase button. It lives with the buttons, as the purchase table sits below the views.
/// </summary>
public static class PurchaseButtonClasses
{
    public static UpgradeButton AddTo(SceneObject i_Object, LevelPurchase i_Purchase) =>
        i_Purchase == LevelPurchases.Animal ? i_Object.AddComponent<AddAnimalButton>()
        : i_Purchase == LevelPurchases.Income ? i_Object.AddComponent<IncomeButton>()
        : i_Purchase == LevelPurchases.Speed ? i_Object.AddComponent<SpeedButton>()
        : i_Purchase == LevelPurchases.Merge ? i_Object.AddComponent<MergeAnimalsButton>()
        : i_Purchase == LevelPurchases.Stage ? i_Object.AddComponent<EnvironmentButton>()
        : i_Object.AddComponent<LevelPurchaseButton>();
}
