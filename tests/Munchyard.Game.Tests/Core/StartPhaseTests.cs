/*
 * Checks the rules GameRoot.Build keeps over its list of phases, and the wiring that results. The
 * refusal tests pass an altered copy of GameRoot.Phases through build and expect an
 * InvalidOperationException that names the phases at odds. The last test builds a whole game and
 * compares references, so that a second copy of a part would be noticed.
 */
using Munchyard.Content;
using Munchyard.Engine.Scene;
using Munchyard.Game.Camera;
using Munchyard.Game.Config;
using Munchyard.Game.Core;
using Munchyard.Game.Menus;
using Munchyard.Game.Registry;

namespace Munchyard.Game.Tests.Core;

/// <summary>The start-up refuses to run a phase before what it needs, or to let it use a part it did not name.</summary>
public class StartPhaseTests
{
    /// <summary>
    /// Phases without needs are left out, because moving one to the front breaks no rule.
    /// </summary>
    public static TheoryData<string> PhasesWithNeeds => new(GameRoot.Phases.Where(p => p.Needs.Count > 0).Select(p => p.Name));

    private static void build(IEnumerable<StartPhase> phases) => GameRoot.Build(new Scene(), GameContent.Load(), phases: phases);

    [Theory]
    [MemberData(nameof(PhasesWithNeeds))]
    public void APhaseMovedBeforeWhatItNeedsIsRefused(string name)
    {
        var phase = GameRoot.Phases.Single(p => p.Name == name);
        // Moves the one phase to the front and keeps the rest in order: A, B, C with C chosen
        // becomes C, A, B.
        var refused = Assert.Throws<InvalidOperationException>(() => build(GameRoot.Phases.Where(p => p != phase).Prepend(phase)));
        Assert.StartsWith($"start-up: '{name}' runs before '", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APhaseThatUsesAPartItDoesNotNameIsRefused()
    {
        // The order stays valid and only the declared needs shrink, so the refusal must come from
        // the use of an undeclared part. The with expression copies the phase and leaves the
        // shared list unchanged.
        var phases = GameRoot.Phases.Select(p => p.Name == GameRoot.Levels ? p with { Needs = [GameRoot.ManagerParts] } : p);
        var refused = Assert.Throws<InvalidOperationException>(() => build(phases));
        Assert.Equal($"start-up: '{GameRoot.Levels}' uses what '{GameRoot.Breeds}' builds without naming it as a need", refused.Message);
    }

    [Fact]
    public void TheWiredPathsAnswerWithThePartsTheRootMade()
    {
        var game = new Play.Game();
        var managers = Managers.Instance!;
        Assert.Same(game.World.Managers, managers);
        Assert.Same(game.World.Camera, CameraController.Instance);
        Assert.Same(game.World.Camera, managers.LevelManager!._cameraController);
        Assert.Same(managers.ResourceManager, managers.LevelManager._resourceManager);
        Assert.Equal(game.World.Levels, managers.LevelManager.Levels);
        Assert.Equal(game.World.Levels.Select(l => l.Config), managers.ConfigManager!.Configs.LevelConfigs);
        Assert.Same(game.Menu, managers.UIManager!.GetMenu<Game.UI.InGameMenu>());
        Assert.Same(game.Cash, managers.ResourceManager!.GetResource(Game.Properties.ResourceManager.CashName));
    }
}
