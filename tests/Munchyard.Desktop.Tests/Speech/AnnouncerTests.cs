using Munchyard.Desktop.Input;
using Munchyard.Desktop.Speech;
using Munchyard.Desktop.Tests.Audio;
using Munchyard.Engine.UI;
using Munchyard.Game.Menus;
using Munchyard.Game.Speech;
using Munchyard.Game.UI;

namespace Munchyard.Desktop.Tests.Speech;

/// <summary>Spoken moments in the real scene, headless, on a script of keys.</summary>
public class AnnouncerTests
{
    private sealed class Heard : ISpeaker
    {
        public List<string> Lines { get; } = new();

        public void Say(string line) => Lines.Add(line);
    }

    // The volume's row as the settings file would fill it.
    private sealed class Volume : ISettingsPort
    {
        public string ValueOf(SettingsItem item) => item is SettingsItem.MasterDown or SettingsItem.MasterUp ? "80%" : "";

        public bool IsOn(SettingsItem item) => false;

        public void Choose(SettingsItem item)
        {
        }
    }

    private static (HeadlessGame Game, KeyboardControls Keys, ScriptedPointer Pointer) start(params string[] lines)
    {
        var pointer = new ScriptedPointer(InputScript.Parse("keys.txt", lines));
        var game = new HeadlessGame(pointer);
        pointer.Interface = game.Scene.FindFirstObjectByType<UIManager>(includeInactive: true);
        game.Scene.FindFirstObjectByType<SettingsWindow>(includeInactive: true)!.Port = new Volume();
        return (game, new KeyboardControls(game.Scene, pointer), pointer);
    }

    private static void play(HeadlessGame game, KeyboardControls keys, ScriptedPointer pointer)
    {
        for (var frames = 0; frames < 3000 && !pointer.Advance(renderHeight: 960).Quit; frames++)
        {
            keys.Update();
            game.Scene.Step(HeadlessGame.Frame);
        }
    }

    [Fact]
    public void EachMomentAndEachMoveOfTheFocusIsOneLineInOrder()
    {
        var (game, keys, pointer) = start(
            "wait 10",
            "key Tab", "key Down", "key Down", "key Down", // the paw, the gear, the star, Animal
            "key Enter", "wait 40", "key Esc", "wait 40", // a chick, greeted; the greeting closed
            "key Right", "key Enter", "wait 5", // Income, short of Cash
            "key Esc", "wait 3", "key Down", // the settings card, from its page arrow to the volume's plus
            "quit");
        var heard = new Heard();
        var announcer = Announcer.Of(game.Scene);
        announcer.Speaker = heard;
        announcer.Enabled = true;
        play(game, keys, pointer);

        Assert.Equal(
            new[]
            {
                "Animals", "Settings", "Goals", "Animal, Level 1, 5$, can buy",
                "New animal: Chick", "Bought Animal for 5$",
                "New animal!, Chick, + 1$, Each meal it eats pays 4$, tap to continue",
                "Animal, Level 2, 7$, can buy",
                "Income, Level 1, 30$, cannot buy yet", "Income: Need 23$ more",
                "More >", "Volume, 80%, more",
            },
            heard.Lines);
    }

    [Fact]
    public void OffItHearsNothingAndCostsNothingAFrame()
    {
        // Switched on and off again, as a player would in the settings: nothing of it is left listening.
        var (game, keys, pointer) = start("wait 10", "key 1", "wait 40", "key Esc", "wait 40", "key 1", "wait 5", "quit");
        var heard = new Heard();
        var announcer = Announcer.Of(game.Scene);
        announcer.Speaker = heard;
        announcer.Enabled = true;
        announcer.Enabled = false;
        play(game, keys, pointer);
        var ring = FocusRing.Of(game.Scene);
        // A move of the ring each frame, what it would say: counted apart from the scene's own step (and from
        // the other listeners a moment has), so only its share is in the figure.
        void frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                ring.Step(1);
            }
        }

        frames(50);
        var quietest = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frames(200);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Empty(heard.Lines);
        Assert.Equal(0L, quietest);

        // The same frames with it on say every move: what the figure above would count.
        announcer.Enabled = true;
        var on = GC.GetAllocatedBytesForCurrentThread();
        frames(20);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() > on);
        Assert.Equal(20, heard.Lines.Count);
    }

    [Fact]
    public void OneLineIsSpokenAtATimeAndANewerOneTakesTheWaitingOnesPlace()
    {
        var started = new List<string>();
        var queue = new SpeechQueue(started.Add);
        queue.Say("one");
        queue.Say("two");
        queue.Say("three");
        Assert.Equal(new[] { "one" }, started);

        queue.Done();
        Assert.Equal(new[] { "one", "three" }, started);
        queue.Done();
        queue.Say("four");
        Assert.Equal(new[] { "one", "three", "four" }, started);
    }
}
