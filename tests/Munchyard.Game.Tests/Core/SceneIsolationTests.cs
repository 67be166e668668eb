using Munchyard.Engine.Scene;
using Munchyard.Game.Camera;
using Munchyard.Game.Core;
using Munchyard.Game.Registry;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Core;

/// <summary>Two games in one process, built side by side or played at once on two threads, share nothing.</summary>
public class SceneIsolationTests
{
    private static void buyAnimal(Play.Game game)
    {
        var add = game.Menu.AddAnimalButton!;
        game.Grant(add.Cost);
        add.ButtonComponent!.OnClick.Invoke();
    }

    [Fact]
    public void TwoScenesBuiltSideBySideEachAnswerWithTheirOwnParts()
    {
        var a = new Play.Game();
        var b = new Play.Game();

        // The second Managers is not taken for a duplicate of the first.
        Assert.False(a.World.Managers.IsDestroyed);
        Assert.False(b.World.Managers.IsDestroyed);
        foreach (var game in new[] { a, b, a })
        {
            game.Step();
            Assert.Same(game.Scene, Scene.Current);
            Assert.Same(game.World.Managers, Managers.Instance);
            Assert.Same(game.World.Camera, CameraController.Instance);
            Assert.Same(game.Store, Engine.Storage.Prefs.Store);
        }

        // What a test reaches from outside a frame is read through the scene it made current.
        buyAnimal(a);
        a.Run(5f);
        Assert.Equal("10000", a.Current.GetSavedAnimals());
        Assert.Contains(nameof(IncomeText), PoolManager.Pool.Keys);
        b.Scene.MakeCurrent();
        Assert.Equal("00000", b.Current.GetSavedAnimals());
        Assert.Empty(PoolManager.Pool);
        b.Run(5f);
        Assert.Equal(new Play.Game().Cash.BaseValue, b.Cash.BaseValue);
    }

    [Fact]
    public async Task TwoGamesPlayedAtOnceOnTwoThreadsEndAsOnePlayedAlone()
    {
        // The whole save after three purchases and a minute of meals.
        static string play()
        {
            var game = new Play.Game();
            for (var i = 0; i < 3; i++)
            {
                buyAnimal(game);
                game.Run(20f);
            }

            Assert.Same(game.World.Managers, Managers.Instance);
            Assert.Equal("30000", game.Current.GetSavedAnimals());
            return string.Join("; ", game.Store.Values.OrderBy(v => v.Key, StringComparer.Ordinal).Select(v => $"{v.Key}={v.Value}"));
        }

        var alone = play();
        var together = await Task.WhenAll(Task.Run(play), Task.Run(play));
        Assert.Equal([alone, alone], together);
    }
}
