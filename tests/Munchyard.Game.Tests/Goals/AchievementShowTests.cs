/*
 * Checks how achievements reach the player: the toast that tells them one at a time and the card
 * that lists them in pages. The toast tests raise AchievementEarned moments themselves, while the
 * card tests play the farm. In both, Run advances the time that fades, tweens and updates depend
 * on, so results are read after it. The card is searched for with inactive objects included,
 * because it is closed at first.
 */
using Munchyard.Engine.UI;
using Munchyard.Game.Goals;
using Munchyard.Game.Moments;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Goals;

public class AchievementShowTests
{
    [Fact]
    public void SeveralEarnedAtOnceAreToldOneAfterAnotherAndTheToastTakesNoPress()
    {
        var play = new GoalPlay();
        var toast = play.Session.Scene.FindFirstObjectByType<AchievementToast>()!;
        var moments = GameMoments.Of(play.Session.Scene);
        foreach (var id in new[] { "meals-1", "earned-100", "merges-1" })
        {
            // The Amount is the income share as a fraction, so 0.01 is shown as "+1% income".
            moments.Raise(new Moment { Kind = MomentKind.AchievementEarned, Index = play.Index(id), Amount = 0.01 });
        }

        play.Run(0.5f);
        Assert.Equal(play.Index("meals-1"), toast.Showing);
        Assert.Equal(2, toast.Waiting);
        Assert.Equal("First Bite", toast.title!.Value);
        Assert.Contains("+1% income", toast.detail!.Value, StringComparison.Ordinal);
        Assert.False(toast.group!.BlocksRaycasts);

        // A whole toast is a fade in, the showing and a fade out. Starting half a second into the
        // first, one such length ends half a second into the second.
        play.Run(AchievementToast.ShowSeconds + (2f * AchievementToast.FadeSeconds));
        Assert.Equal(play.Index("earned-100"), toast.Showing);
        // Two more lengths end half a second after the third toast is over, when the line is
        // empty.
        play.Run(2f * (AchievementToast.ShowSeconds + (2f * AchievementToast.FadeSeconds)));
        Assert.Equal(-1, toast.Showing);
        Assert.Equal(0, toast.Waiting);
        Assert.Equal(0f, toast.group.Alpha);
    }

    [Fact]
    public void AToastWaitsWhileACardShowsAndOneACardCameUpOverIsToldAgainWhole()
    {
        var play = new GoalPlay();
        var toast = play.Session.Scene.FindFirstObjectByType<AchievementToast>()!;
        var card = play.Session.Scene.FindFirstObjectByType<AchievementsWindow>(includeInactive: true)!;
        var moments = GameMoments.Of(play.Session.Scene);
        var whole = AchievementToast.ShowSeconds + (2f * AchievementToast.FadeSeconds);

        card.Open();
        moments.Raise(new Moment { Kind = MomentKind.AchievementEarned, Index = play.Index("meals-1"), Amount = 0.01 });
        moments.Raise(new Moment { Kind = MomentKind.AchievementEarned, Index = play.Index("merges-1"), Amount = 0.01 });
        // Longer than a whole toast, so one that ran unseen behind the card would have left the
        // line; both must still be waiting.
        play.Run(whole + 1f);
        Assert.Equal(-1, toast.Showing);
        Assert.Equal(0f, toast.group!.Alpha);
        Assert.Equal(2, toast.Waiting);

        // Once the card has gone, the first is told; a card that comes up halfway puts it back at the head of the line.
        card.Close();
        play.Run(card.tweenTime + 1f);
        Assert.Equal(play.Index("meals-1"), toast.Showing);
        // Opened while the first toast is showing, which has to hide at once and not finish its
        // fade.
        card.Open();
        play.Run(0.1f);
        Assert.Equal(-1, toast.Showing);
        Assert.Equal(0f, toast.group.Alpha);
        card.Close();
        play.Run(card.tweenTime + 0.2f);
        Assert.Equal(play.Index("meals-1"), toast.Showing);
        // The retold toast is about 0.2 seconds old here, so another whole length less 0.1 ends
        // about 0.1 seconds into the next one. That holds only if the first was told again from
        // its start.
        play.Run(whole - 0.1f);
        Assert.Equal(play.Index("merges-1"), toast.Showing);
    }

    [Fact]
    public void TheToastSleepsWhileItHasNothingToTellAndTheNextAchievementWakesIt()
    {
        var play = new GoalPlay();
        var toast = play.Session.Scene.FindFirstObjectByType<AchievementToast>()!;
        // Gives the toast a few updates in which to find nothing to tell and fall asleep.
        play.Run(0.1f);
        Assert.True(toast.IsUpdateAsleep);

        GameMoments.Of(play.Session.Scene).Raise(new Moment { Kind = MomentKind.AchievementEarned, Index = play.Index("meals-1"), Amount = 0.01 });
        // A toast that stayed asleep would miss the moment, so both its index and its visible
        // alpha are checked.
        play.Run(0.5f);
        Assert.Equal(play.Index("meals-1"), toast.Showing);
        Assert.True(toast.group!.Alpha > 0f);

        // Runs past the end of the toast, which must clear itself before it sleeps or it would
        // stay on the screen.
        play.Run(AchievementToast.ShowSeconds + (2f * AchievementToast.FadeSeconds) + 0.1f);
        Assert.Equal(-1, toast.Showing);
        Assert.Equal(0f, toast.group.Alpha);
        Assert.True(toast.IsUpdateAsleep);
    }

    [Fact]
    public void TheCardShowsProgressCountsAndHidesSecretsUntilEarned()
    {
        var play = new GoalPlay();
        play.Farm.AddAnimal();
        // Long enough for a first meal but not for ten, so the tens goal is still in progress.
        play.Run(5f);
        var window = play.Session.Scene.FindFirstObjectByType<AchievementsWindow>(includeInactive: true)!;
        window.Open();
        play.Run(1f);

        var first = window.cells[play.Index("meals-1")];
        Assert.Equal("First Bite", first.Name.Value);
        Assert.Equal("Earned", first.Count.Value);
        var tens = window.cells[play.Index("meals-10")];
        // The exact count depends on timing, so the pattern accepts any single digit.
        Assert.Matches(@"^\d / 10 meals$", tens.Count.Value);
        Assert.True(tens.Bar.ActiveSelf);
        Assert.StartsWith($"{play.Goals.EarnedCount} of {play.Goals.Table.Achievements.Count} earned", window.header!.Value, StringComparison.Ordinal);

        // The secret ones are on the last page.
        var secret = play.Index("secret-no");
        // The page is the index divided by the cells on a page, and the cell is the remainder.
        // With 8 cells, index 19 would be cell 3 of page 2.
        while (window.Page != secret / window.cells.Count)
        {
            window.Turn(1);
        }

        var cell = window.cells[secret % window.cells.Count];
        Assert.Equal("???", cell.Name.Value);
        // While the achievement is unearned, its hint takes the place of the description, and no
        // bar gives away the progress.
        Assert.Equal(play.Goals.Table.Achievements[secret].Hint, cell.Line.Value);
        Assert.False(cell.Bar.ActiveSelf);
    }

    [Fact]
    public void ABreedNotMetYetShowsOnTheCardAsItsSilhouette()
    {
        var play = new GoalPlay();
        play.Farm.AddAnimal();
        play.Run(1f);
        var window = play.Session.Scene.FindFirstObjectByType<AchievementsWindow>(includeInactive: true)!;
        var breeds = play.Farm.LevelConfig.AvailableAnimals;
        // Turns to the page that holds the achievement and reads the icon from its cell, so the
        // window has to be open and filled before the call.
        Sprite? shown(string id)
        {
            var index = play.Index(id);
            while (window.Page != index / window.cells.Count)
            {
                window.Turn(1);
            }

            return window.cells[index % window.cells.Count].Icon.Sprite;
        }

        window.Open();
        play.Run(1f);
        // Adding an animal met the first breed; the second has not been met and shows its locked
        // icon.
        Assert.Same(breeds[0].Icon, shown("meet-chick"));
        Assert.Same(breeds[1].LockedIcon, shown("meet-duckling"));

        // Closed before the unlock and opened again after it, so the icon is read from a card
        // opened with the breed already met.
        window.Close();
        play.Run(1f);
        NewDogUnlockWindow.UnlockAnimal(breeds[1].BreedName);
        window.Open();
        play.Run(1f);
        Assert.Same(breeds[1].Icon, shown("meet-duckling"));
    }
}
