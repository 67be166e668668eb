using Munchyard.Content;
using Munchyard.Content.Play;
using Munchyard.Desktop.Input;
using Munchyard.Engine.Storage;

namespace Munchyard.Desktop.Tests.Input;

/// <summary>Shift with a purchase's digit key buys as many as Cash allows; the key alone buys one.</summary>
public class ShiftKeyTests
{
    private sealed class Keys(bool shift, params GameKey[] pressed) : IKeyboard
    {
        public bool WasPressed(GameKey key) => pressed.Contains(key);

        public bool ShiftHeld => shift;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 11)] // the twelve speed levels, the first one had from the start
    public void TheDigitKeyBuysOneOrWithShiftAsManyAsCashAllows(bool shift, int bought)
    {
        var game = new PlaySession(new MemoryPreferenceStore(), GameContent.Load(), throwHookExceptions: true);
        game.Cash.AddBaseValue(1e12);
        game.Step();
        new KeyboardControls(game.Scene, new Keys(shift, GameKey.Three)).Update();
        game.Step();
        Assert.Equal(bought, game.Levels.Current.SpeedUpgradeLevel);

        // Shift is told to the game every frame, and let go with the key.
        new KeyboardControls(game.Scene, new Keys(false)).Update();
        Assert.False(Game.UI.BuyMax.Of(game.Scene).ShiftHeld);
    }
}
