namespace Munchyard.Game.Core;

/// <summary>
/// The names of the children that components look for when they wire themselves, shared with the
/// builders that make those children, so a renamed child cannot go missing unseen.
/// </summary>
public static class WiredNames
{
    public const string UpgradeCost = "Upgrade_Cost";
    public const string LevelText = "Level_Text";
    public const string ResourceViewGroup = "Resource_View_Group";
    public const string ScreenSpaceCameraCanvas = "Screen_Space_Camera_Canvas";
    public const string WorldSpaceCanvas = "World_Space_Canvas";
    public const string CounterIcon = "Icon";
    public const string CounterText = "Text";
    public const string AnimalContainer = "Animal_Container";
    public const string HorizontalPivot = "Horizontal_Pivot";
    public const string VerticalPivot = "Vertical_Pivot";
    public const string CameraContainer = "Camera_Container";
}
