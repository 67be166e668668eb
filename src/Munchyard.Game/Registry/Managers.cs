using Munchyard.Game.Away;
using Munchyard.Game.Camera;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Menus;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Registry;

/// <summary>
/// The registry of the scene's managers and the game's entry point: at the first frame it refreshes
/// the resources, then lets the level manager load every level and enter the current one; then the
/// time the game was closed is credited.
/// </summary>
public sealed class Managers : Singleton<Managers>, IAuthoringHooks
{
    public InputManager? InputManager;
    public GameManager? GameManager;
    public ResourceManager? ResourceManager;
    public UIManager? UIManager;
    public ConfigManager? ConfigManager;
    public LevelManager? LevelManager;
    public PoolManager? PoolManager;
    public AwayEarnings? AwayEarnings;

    public override void Start()
    {
        base.Start();
        init();
    }

    private void init()
    {
        // A scene without these cannot run its loop; say so once instead of failing on the first frame.
        if (ResourceManager is null || LevelManager is null)
        {
            Engine.Logging.Log.Error("Managers: the scene has no " + (ResourceManager is null ? "ResourceManager" : "LevelManager") + "; the game loop does not start.");
            return;
        }

        ResourceManager.Init();
        LevelManager.Init();

        // Last: the rates need the bowls filled, and the credit may unlock levels as in play.
        AwayEarnings?.CreditAbsence();
    }

    void IAuthoringHooks.OnValidate() => setRefs();

    private void setRefs()
    {
        var scene = Scene;
        InputManager = scene.FindFirstObjectByType<InputManager>(includeInactive: true);
        GameManager = scene.FindFirstObjectByType<GameManager>(includeInactive: true);
        ResourceManager = scene.FindFirstObjectByType<ResourceManager>(includeInactive: true);
        UIManager = scene.FindFirstObjectByType<UIManager>(includeInactive: true);
        ConfigManager = scene.FindFirstObjectByType<ConfigManager>(includeInactive: true);
        LevelManager = scene.FindFirstObjectByType<LevelManager>(includeInactive: true);
        PoolManager = scene.FindFirstObjectByType<PoolManager>(includeInactive: true);
        AwayEarnings = scene.FindFirstObjectByType<AwayEarnings>(includeInactive: true);
    }
}
