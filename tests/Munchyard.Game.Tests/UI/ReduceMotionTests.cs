/*
 * Triggers purchases, an unlock, a refusal and window openings with reduced motion and checks that
 * things stay in place while the player is still told what happened. still sets the option before
 * the game is built; one theory compares both settings, and the last test switches during play.
 * Scale, position and live particles are the signs of motion, and alpha and colour are the signs
 * of the still cue.
 */
using System.Numerics;
using Munchyard.Content.Hud;
using Munchyard.Engine.UI;
using Munchyard.Game.Camera;
using Munchyard.Game.Core;
using Munchyard.Game.Feedback;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.UI;

/// <summary>Less motion: nothing swings, punches, flies or shakes, and a still cue tells what the motion told.</summary>
public class ReduceMotionTests
{
    private static Play.Game still() => new(options: new PlayerOptions { ReduceMotion = true });

    private static HudParticles particles(Play.Game game) => game.Scene.FindFirstObjectByType<HudParticles>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseFliesAndPunchesOnlyWithMotionAndTheChargeShowsEitherWay(bool reduced)
    {
        var game = new Play.Game(options: new PlayerOptions { ReduceMotion = reduced });
        game.Grant(50);
        game.Step();
        var add = game.Menu.AddAnimalButton!;
        var charge = game.Scene.FindFirstObjectByType<PurchaseRewards>()!.chargeText!;
        // The resting height is read before the tap, so any later difference is the rise of the
        // text.
        var restY = charge.Transform.LocalPosition.Y;
        Taps.Tap(game, add.SceneObject);
        game.Step();
        Assert.Equal(1, game.Current.AddAnimalUpgradeLevel);
        // Read one step after the tap, when a punched button must already be more than 2% larger.
        Assert.Equal(!reduced, add.Transform.LocalScale.X > 1.02f);
        Assert.Equal(!reduced, particles(game).LiveCount > 0);

        // What was paid, beside the counter: rising with motion, standing still without.
        game.Run(PurchaseRewards.CoinSeconds);
        Assert.True(charge.Alpha > 0.5f);
        Assert.Equal(reduced, charge.Transform.LocalPosition.Y == restY);
    }

    [Fact]
    public void AnUnlockThrowsNoConfettiAndItsArrowGlowsWithoutBeating()
    {
        var game = still();
        game.Run(0.5f);
        // Reaching the unlock cost is enough to open the level; no button is pressed.
        game.Grant(game.Levels.Levels[1].GetUnlockCost());
        game.Run(0.3f);
        Assert.Equal(0, particles(game).LiveCount);
        var banner = game.Scene.FindFirstObjectByType<UnlockBanner>()!;
        Assert.True(banner.NextGlow!.Alpha > 0.9f, "the arrow toward the new level is lit");
        Assert.Equal(Vector3.One, banner.NextArrow!.LocalScale);
        Assert.Equal(Vector3.One, banner.Panel!.LocalScale);
        // Looks a second time, because a beating arrow could pass through its normal size at the
        // first look.
        game.Run(0.4f);
        Assert.Equal(Vector3.One, banner.NextArrow.LocalScale);
    }

    [Fact]
    public void ARefusedPressStandsStillAndItsPriceStaysRedWhileTheBubbleSaysWhy()
    {
        var game = still();
        var speed = game.Menu.SpeedButton!;
        var rest = speed.Transform.LocalPosition;
        var price = speed.Transform.FindDeepChild<Text>(WiredNames.UpgradeCost)!;
        var normal = price.Color;
        // A new game cannot pay for speed, so this tap is refused. Position and colour had to be
        // read before it.
        Taps.Tap(game, speed.SceneObject);
        game.Run(RefusalAnswer.ShakeSeconds * 0.5f);
        Assert.Equal(rest, speed.Transform.LocalPosition);
        Assert.Equal(RefusalAnswer.FlashColor, price.Color);
        // The red outlasts FlashSeconds, since without a shake the colour has to carry the
        // refusal. It is gone once a further ReasonSeconds has passed.
        game.Run(RefusalAnswer.FlashSeconds);
        Assert.Equal(RefusalAnswer.FlashColor, price.Color);
        game.Run(RefusalAnswer.ReasonSeconds);
        Assert.Equal(normal, price.Color);
    }

    [Fact]
    public void AStageIsBuiltWhereItStandsAndTheCameraStaysAndCardsOpenAtOnce()
    {
        var game = still();
        game.Grant(1e6);
        var decor = game.Menu.m_EnvironmentButton!;
        var stages = game.Current.Environment!.Level;
        Taps.Tap(game, decor.SceneObject);
        Assert.Equal(stages + 1, game.Current.Environment.Level);
        var camera = game.Scene.FindFirstObjectByType<CameraController>()!;
        Assert.Equal(0, camera.PendingTargets);
        Assert.False(camera.IsLooking);

        var goals = game.Scene.FindFirstObjectByType<Munchyard.Game.Goals.AchievementsWindow>(includeInactive: true)!;
        // A tween time above 0 means the window would normally grow and shrink over time, so the
        // full and zero scales right after Open and Close come from reduced motion.
        Assert.True(goals.tweenTime > 0f);
        goals.Open();
        Assert.Equal(Vector3.One, goals.motionTransform!.LocalScale);
        goals.Close();
        Assert.Equal(Vector3.Zero, goals.motionTransform.LocalScale);
    }

    [Fact]
    public void SwitchedOnWhileTheGamePlaysItHoldsFromTheNextPress()
    {
        var game = new Play.Game();
        // Set on a game already running instead of through its options, so the next purchase must
        // look the setting up afresh.
        Motion.Of(game.Scene).Reduced = true;
        game.Grant(50);
        Taps.Tap(game, game.Menu.AddAnimalButton!.SceneObject);
        Assert.Equal(0, particles(game).LiveCount);
    }
}
