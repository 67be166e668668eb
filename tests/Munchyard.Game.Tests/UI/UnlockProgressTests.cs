/*
 * Runs a headless game through cash changes and level unlocks, and checks the progress bar, the
 * banner and the glowing arrows against each other. Hud gathers the bar and banner of one game, so
 * a restarted game needs a new Hud. Cash changes show on the bar at once, without a frame, whereas
 * an unlock plays out over time: the bar fills, holds and then turns to the next level while the
 * banners come one after another. The waits add up the constants of both classes plus a little
 * slack.
 */
using Munchyard.Content.Hud;
using Munchyard.Engine.UI;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>The bar under the level title, and the moment a level unlocks: the bar fills, the banner names the level, the arrow pulses.</summary>
public class UnlockProgressTests
{
    private sealed class Hud(Play.Game game)
    {
        public Play.Game Game { get; } = game;

        public UnlockProgressBar Bar { get; } = game.Scene.FindFirstObjectByType<UnlockProgressBar>()!;

        public UnlockBanner Banner { get; } = game.Scene.FindFirstObjectByType<UnlockBanner>()!;

        /// <summary>
        /// An inactive fill counts as 0, whatever width its rectangle still has.
        /// </summary>
        public float FillWidth => Bar.Fill!.SceneObject.ActiveSelf ? Bar.Fill.SizeDelta.X : 0f;
    }

    [Fact]
    public void AFreshGameShowsTheShareOfTheSecondLevelsAmountThatCashHoldsAndFollowsCash()
    {
        var hud = new Hud(new Play.Game());
        var bar = hud.Bar;
        Assert.True(bar.IsShown);
        Assert.Same(hud.Game.Levels.Levels[1], bar.Target);
        Assert.Equal("1K$", bar.Amount!.Value);
        Assert.Equal("Hold 1K$ to open Green Meadow", bar.Goal!.Value);
        // A fresh game holds 12 in Cash, so the share of 1000 is 0.012.
        Assert.Equal(12f / 1000f, bar.Shown, 5);
        // A sliver still shows, as a dot as wide as the bar is high.
        Assert.Equal(bar.Fill!.SizeDelta.Y, hud.FillWidth);

        hud.Game.Grant(488);
        // 12 + 488 = 500, half of the 1000 needed, and the fill takes half of the track.
        Assert.Equal(0.5f, bar.Shown, 5);
        Assert.Equal(bar.TrackWidth / 2f, hud.FillWidth, 3);

        hud.Game.Menu.AddAnimalButton!.ButtonComponent!.OnClick.Invoke();
        // The first animal costs 5, which leaves 495. The share falls with spending because it
        // measures what is held, not what was earned.
        Assert.Equal(495f / 1000f, bar.Shown, 5);
        hud.Game.Cash.SubtractBaseValue(hud.Game.Cash.BaseValue);
        // The smallest dot is for a share above zero; with no cash at all the fill is switched
        // off.
        Assert.Equal(0f, hud.FillWidth);
        Assert.False(bar.Fill.SceneObject.ActiveSelf);

        // The arrow keeps showing the locked level's amount beside the bar.
        Assert.Equal("1K$", hud.Game.Scene.FindFirstObjectByType<NextLevelButton>()!.CostText);
    }

    [Fact]
    public void AnUnlockFillsTheBarNamesTheLevelPulsesTheArrowThenMeasuresTheNextLevel()
    {
        var hud = new Hud(new Play.Game());
        var (bar, banner) = (hud.Bar, hud.Banner);
        Assert.False(banner.IsShowing);
        // Together with the starting 12 this makes 1012, just past the 1000 needed.
        hud.Game.Grant(1000);
        Assert.True(hud.Game.Levels.Levels[1].LevelUnlocked);
        Assert.Equal("Green Meadow unlocked!", banner.Label!.Value);

        hud.Game.Run(UnlockBanner.InSeconds);
        Assert.True(banner.Group!.Alpha > 0.99f, "the banner is in");
        // The banner must let taps through to the buttons beneath it.
        Assert.False(banner.Group.BlocksRaycasts);
        Assert.True(banner.NextGlow!.Alpha > 0.5f, "the arrow to the new level lights up");
        Assert.Equal(0f, banner.PreviousGlow!.Alpha);

        // The fill began at the unlock and InSeconds of it have already run, so only the remainder
        // is waited for.
        hud.Game.Run(UnlockProgressBar.FillSeconds - UnlockBanner.InSeconds + 0.05f);
        Assert.Equal(1f, bar.Shown, 5);
        Assert.Equal("1K$", bar.Amount!.Value);

        // After the hold it measures the third level from nothing up to what Cash holds.
        hud.Game.Run(UnlockProgressBar.HoldSeconds + UnlockProgressBar.FillSeconds + 0.05f);
        Assert.Same(hud.Game.Levels.Levels[2], bar.Target);
        Assert.Equal("90K$", bar.Amount.Value);
        Assert.Equal("Hold 90K$ to open Deep Forest", bar.Goal!.Value);
        // Measured from zero, not from the last unlock: 1012 of 90000 is about 0.011.
        Assert.Equal((float)(hud.Game.Cash.BaseValue / 90000d), bar.Shown, 4);
        Assert.True(bar.IsShown);

        // The banner and the pulse pass.
        hud.Game.Run(UnlockBanner.ShowSeconds + UnlockBanner.OutSeconds);
        Assert.False(banner.IsShowing);
        Assert.Equal(0f, banner.NextGlow.Alpha, 3);
        Assert.Equal(1f, banner.NextArrow!.LocalScale.X, 3);
    }

    [Fact]
    public void OnceEveryLevelIsOpenTheBarFillsAndGoesAndStaysGoneAfterARestart()
    {
        var hud = new Hud(new Play.Game());
        var levels = hud.Game.Levels.Levels;
        // The last level's cost is enough for every level before it as well.
        hud.Game.Grant(levels[^1].GetUnlockCost());
        Assert.All(levels, l => Assert.True(l.LevelUnlocked));
        // Every locked level unlocked in one step: a banner for each, in turn.
        Assert.Equal("Green Meadow unlocked!", hud.Banner.Label!.Value);
        var told = UnlockBanner.InSeconds + UnlockBanner.ShowSeconds + UnlockBanner.OutSeconds + 0.1f;
        // Each wait is one whole banner plus 0.1 seconds, so every check falls early in the next
        // banner.
        foreach (var title in new[] { "Deep Forest", "Frosty Arctic", "Desert Oasis", "Leafy Jungle", "Breezy Seaside", "Golden Savanna" })
        {
            hud.Game.Run(told);
            Assert.Equal(title + " unlocked!", hud.Banner.Label.Value);
        }

        hud.Game.Run(UnlockProgressBar.FillSeconds + UnlockProgressBar.HoldSeconds + UnlockProgressBar.FadeSeconds + 0.1f);
        // With no locked level left there is nothing to measure; the bar is hidden but keeps its
        // full share.
        Assert.Null(hud.Bar.Target);
        Assert.False(hud.Bar.IsShown);
        Assert.Equal(1f, hud.Bar.Shown);

        var again = new Hud(hud.Game.Restart());
        // The levels were stored as open, so the restart neither brings the bar back nor announces
        // them again.
        Assert.False(again.Bar.IsShown);
        Assert.False(again.Banner.IsShowing);
    }
}
