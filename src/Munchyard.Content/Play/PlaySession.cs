using Munchyard.Content.Config;
using Munchyard.Engine.Clock;
using Munchyard.Engine.Input;
using Munchyard.Engine.Scene;
using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Content.Play;

/// <summary>
/// The whole game built from the content into a scene of its own, without a window, on the manual
/// clock and a portrait screen: what the balance simulator and the benchmarks play. It shares nothing
/// with another session in the same process; the store becomes the game's save. With a wall clock the
/// game credits the time it was closed at start-up, as the desktop game does.
/// </summary>
public sealed class PlaySession
{
    public const float Frame = 1f / 60f;

    public PlaySession(IPreferenceStore store, GameDefinition? definition = null, IUtcClock? clock = null, bool throwHookExceptions = false, PlayerOptions? options = null, PurchaseTable? purchases = null)
    {
        Store = store;
        Scene = new Scene { Pointer = Pointer, Preferences = store, ThrowHookExceptions = throwHookExceptions };
        Scene.Screen.Width = 540;
        Scene.Screen.Height = 960;
        // Without a definition, the basic game, achievements left out: what the logic tests play.
        World = GameContent.Build(Scene, definition ?? GameContent.Load(), clock, options, purchases);
        Step();
    }

    public IPreferenceStore Store { get; }

    public ManualPointer Pointer { get; } = new();

    public Scene Scene { get; }

    public GameScene World { get; }

    public LevelManager Levels => World.Managers.LevelManager!;

    public HugeAdvancedProperty Cash => World.Managers.ResourceManager!.GetResource(ResourceManager.CashName)!;

    public InGameMenu Menu => World.Menu;

    public void Step(float frame = Frame)
    {
        Scene.Step(frame);
        Pointer.EndFrame();
    }

    /// <summary>Taps the new-breed card away and collects what the animals earned while the game was closed, as a player does.</summary>
    public void TapCardsAway()
    {
        if (Menu.NewDogUnlockWindow is { IsOpen: true } window)
        {
            window.Close();
        }

        if (World.Managers.AwayEarnings?.Window is { IsOpen: true, collectButton: { } collect })
        {
            collect.OnClick.Invoke();
        }
    }

    /// <summary>Quits as the window's close does; the store is left open for the next game.</summary>
    public void Quit() => Scene.Quit();
}
