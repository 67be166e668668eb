/*
 * Drives a whole headless game and checks what GameSounds asks of a recording output: which
 * effects, at what volume and pan, and which music loop. Each test builds the game first, then the
 * recorder, then GameSounds on the game's scene, so the recorder holds nothing from the building
 * of the game. Effects pile up in Played as the game is stepped or a button is invoked, and a test
 * clears that list before the phase it wants to measure. Loop numbers are turned into place names
 * through SoundRecipes.MusicStyles.
 */
using Munchyard.Desktop.Audio;
using Munchyard.Desktop.Settings;

namespace Munchyard.Desktop.Tests.Audio;

/// <summary>The moments of a real game turned into sounds.</summary>
public class GameSoundsTests
{
    [Fact]
    public void OnlyTheLevelInViewClinksAndNeverPastTheLimit()
    {
        var game = new HeadlessGame();
        var output = new RecordedSounds();
        using var sounds = new GameSounds(game.Scene, output, new AudioSettings());

        // A full ring on the level next door eats unheard.
        var other = game.Levels.Levels[1];
        // AddAnimal returns false once the ring takes no more, which ends the loop.
        while (other.AddAnimal())
        {
        }

        game.Run(3f);
        Assert.DoesNotContain(SoundEffect.Coin, output.Effects);

        // Bought one by one, as a player does, so their meals fall apart.
        var here = game.Levels.Current;
        while (here.IncreaseEatingSpeed())
        {
        }

        while (here.AddAnimal())
        {
            // Rounded up to whole frames, 0.13 s is eight steps between one animal and the next.
            game.Run(0.13f);
        }

        output.Played.Clear();
        game.Run(10f);
        var coins = output.Played.FindAll(p => p.Effect == SoundEffect.Coin);
        // The lower bound proves that coins are heard at all; the upper one is the mixer's limit
        // over the ten seconds just run.
        Assert.InRange(coins.Count, 40, MealMixer.MaxPerSecond * 10);
        Assert.All(coins, c => Assert.InRange(c.Pan, -0.5f, 0.5f));
        // A pan stuck at the middle would pass the range check above, so coins must also be heard
        // on both sides.
        Assert.Contains(coins, c => c.Pan < -0.1f);
        Assert.Contains(coins, c => c.Pan > 0.1f);
    }

    [Fact]
    public void EachLevelEnteredCrossesTheMusicOverToItsPlacesLoop()
    {
        var game = new HeadlessGame();
        var output = new RecordedSounds();
        using var sounds = new GameSounds(game.Scene, output, new AudioSettings());
        // The constructor itself asks for the first loop, before any further step.
        Assert.Equal([0], output.Loops);

        // A locked level is not entered: the music stays.
        game.Levels.GoToNextLevel();
        Assert.Equal([0], output.Loops);

        game.Cash.AddBaseValue(game.Levels.Levels[^1].GetUnlockCost());
        game.Run(0.1f);
        var places = new List<string>();
        while (game.Levels.HasNextLevel())
        {
            game.Levels.GoToNextLevel();
            // Read after each move, so the list begins with the second level's place, not the
            // starting one's.
            places.Add(SoundRecipes.MusicStyles[output.Loops[^1]].Place);
        }

        Assert.Equal(["meadow", "forest", "arctic", "oasis", "jungle", "seaside", "savanna"], places);
        game.Levels.GoToPreviousLevel();
        Assert.Equal("seaside", SoundRecipes.MusicStyles[output.Loops[^1]].Place);
    }

    [Fact]
    public void PurchasesMergesAndGreetingsEachSoundOnceAtTheSetVolume()
    {
        var game = new HeadlessGame();
        var output = new RecordedSounds();
        var settings = new AudioSettings { Master = 0.5f, Effects = 0.8f, Music = 0.25f };
        using var sounds = new GameSounds(game.Scene, output, settings);
        // Master times music, 0.5 * 0.25, handed over on construction.
        Assert.Equal(0.125f, output.MusicVolume, 5);

        var menu = game.World.Menu;
        var add = menu.AddAnimalButton!;
        for (var i = 0; i < 3; i++)
        {
            // The cost is read anew before each click, and no frame runs between clicks, so no
            // meal can add a coin to the list.
            game.Cash.AddBaseValue(add.Cost);
            add.ButtonComponent!.OnClick.Invoke();
        }

        // The first chick's greeting window opens without a whoosh of its own: the fanfare is its sound.
        Assert.Equal(new[] { SoundEffect.NewBreed, SoundEffect.Purchase, SoundEffect.Purchase, SoundEffect.Purchase }, output.Effects);
        // Master times effects, 0.5 * 0.8.
        Assert.All(output.Played, p => Assert.Equal(0.4f, p.Volume, 5));

        output.Played.Clear();
        var merge = menu.m_MergeButton!;
        game.Cash.AddBaseValue(merge.Cost);
        merge.ButtonComponent!.OnClick.Invoke();
        Assert.Equal(new[] { SoundEffect.MergeRise }, output.Effects);
        game.Run(1f);
        // Coins are left out because the animals go on eating during this second.
        Assert.Equal(new[] { SoundEffect.MergeRise, SoundEffect.MergeArrival, SoundEffect.NewBreed }, output.Effects.FindAll(e => e != SoundEffect.Coin));

        // Muted, nothing plays and the music is silent.
        output.Played.Clear();
        settings.Muted = true;
        // The music volume is a state of the output, so the changed setting has to be passed on to
        // it.
        sounds.ApplyVolumes();
        Assert.Equal(0f, output.MusicVolume);
        game.Cash.AddBaseValue(add.Cost);
        add.ButtonComponent!.OnClick.Invoke();
        game.Run(2f);
        Assert.Empty(output.Played);
    }

    [Fact]
    public void ASilencedGameHearsNoMore()
    {
        var game = new HeadlessGame();
        var output = new RecordedSounds();
        var sounds = new GameSounds(game.Scene, output, new AudioSettings());
        // Disposed by hand, not by using, because what follows must happen after it.
        sounds.Dispose();
        game.Levels.Current.AddAnimal();
        game.Run(3f);
        Assert.Empty(output.Played);
    }
}
