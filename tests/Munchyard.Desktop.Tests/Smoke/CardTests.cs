/*
 * Drives the new-breed card and the breed list by input scripts and checks that clicks made while
 * a card is closing do not get through to the Animal button. prepare writes the starting save, the
 * script clicks and takes screenshots at set moments, and the test reads the store after the game
 * has exited. The store tells whether a click bought something; the Shots helpers measure how much
 * card is visible, how dark the screen is and where the card lies. The waits in the scripts decide
 * which phase of an animation a shot or click meets, so they matter as much as the clicks.
 */
using Munchyard.Engine.Storage;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The two cards in the real window: no press reaches the HUD until a card is gone, and the breed list's dim covers the screen and fades.</summary>
[Collection(GameWindows.Name)]
public sealed class CardTests : IDisposable
{
    // The Animal button, the card on top, and the paw that opens the breed list.
    private const string AddAnimal = "@Animal";
    private const string Middle = "@card";
    private const string Paw = "@Animals";

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-cards-" + Guid.NewGuid().ToString("N"));

    public CardTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private string prepare(string name, bool breedsSeen)
    {
        var data = Path.Combine(m_Folder, name);
        using var store = FilePreferenceStore.Open(data);
        // Enough Cash for the purchases the tests make, so a missing one is not for want of money.
        store.SetString("Cash_BaseValue", "1000");
        // With breedsSeen the farm already has one chick, bought and greeted, so no new-breed card
        // gets in the way. Without it the first purchase brings up the card under test.
        if (breedsSeen)
        {
            store.SetString("Farm_AnimalSaveInfo", "10000");
            store.SetInt("Farm_AddAnimalUpgradeLevel", 1);
            store.SetInt("Chick_Unlocked", 1);
        }

        return data;
    }

    [Fact]
    public void AClickWhileTheNewBreedCardClosesBuysNothing()
    {
        Display.Require();
        var data = prepare("greeting", breedsSeen: false);
        var card = Path.Combine(m_Folder, "card.png");
        var closing = Path.Combine(m_Folder, "card-closing.png");
        var gone = Path.Combine(m_Folder, "card-gone.png");
        var script = Path.Combine(m_Folder, "greeting.txt");
        // The Animal button is clicked three times: to bring up the card, while the card shrinks,
        // and after it has gone.
        File.WriteAllLines(script, new[]
        {
            "wait 10",
            $"click {AddAnimal}",
            "wait 45",
            $"screenshot {card}",
            $"click {Middle}      # closes the card, which shrinks for half a second",
            "wait 2",
            $"click {AddAnimal}   # lands on the shrinking card's dim, not the button",
            "wait 2",
            $"screenshot {closing}",
            "wait 40",
            $"screenshot {gone}",
            $"click {AddAnimal}",
            "wait 5",
            "quit",
        });

        var run = GameProcess.Run("--input-script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        using (var store = FilePreferenceStore.Open(data))
        {
            // Two purchases from three clicks: the middle one was swallowed. Had it got through,
            // the level would be 3 and the farm "30000".
            Assert.Equal(2, store.GetInt("Farm_AddAnimalUpgradeLevel"));
            Assert.Equal("20000", store.GetString("Farm_AnimalSaveInfo"));
        }

        Assert.True(Shots.CreamShare(card, 150, 300, 390, 360) > 0.5, "the card greets the first chick");
        // The second shot follows the swallowed click, so a card still visible here proves that
        // the click came during the closing. The limit is lower than for the open card because the
        // card is shrinking.
        Assert.True(Shots.CreamShare(closing, 150, 300, 390, 360) > 0.3, "the card is still on screen while it closes");
        Assert.True(Shots.CreamShare(gone, 150, 300, 390, 360) < 0.1, "and gone before the last click");
    }

    [Fact]
    public void TheBreedListDimsTheWholeScreenFadingAndItsCardGrowsFromThePaw()
    {
        Display.Require();
        var data = prepare("list", breedsSeen: true);
        var before = Path.Combine(m_Folder, "before.png");
        var opening = Path.Combine(m_Folder, "opening.png");
        var open = Path.Combine(m_Folder, "open.png");
        var closing = Path.Combine(m_Folder, "closing.png");
        var script = Path.Combine(m_Folder, "list.txt");
        File.WriteAllLines(script, new[]
        {
            "wait 20",
            $"screenshot {before}",
            $"click {Paw}",
            "wait 5",
            $"screenshot {opening}",
            "wait 45",
            $"screenshot {open}",
            $"click {Middle}",
            "wait 4",
            $"screenshot {closing}",
            $"click {AddAnimal}   # the fading dim still takes it",
            "wait 40",
            "quit",
        });

        var run = GameProcess.Run("--input-script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        using (var store = FilePreferenceStore.Open(data))
        {
            // Still the level that prepare stored, so the click on the fading dim bought nothing.
            Assert.Equal(1, store.GetInt("Farm_AddAnimalUpgradeLevel"));
        }

        // The income button, below the open card: darkened by the dim, less while it fades.
        var calm = Shots.Brightness(before, 125, 880, 205, 945);
        // Each brightness is divided by that of the same area before the list opened, so 1 means
        // not dimmed and the button's own colours cancel out.
        var half = Shots.Brightness(opening, 125, 880, 205, 945) / calm;
        var full = Shots.Brightness(open, 125, 880, 205, 945) / calm;
        var fading = Shots.Brightness(closing, 125, 880, 205, 945) / calm;
        Assert.True(full is > 0.35 and < 0.65, $"the open list dims the whole screen ({full:F2})");
        // The margins keep the shot strictly between the two ends. With a full dim of 0.50, the
        // opening shot must lie between 0.53 and 0.97; a dim that appeared at once would give
        // about 0.50 and fail.
        Assert.True(half > full + 0.03 && half < 0.97, $"the dim fades in ({half:F2} on the way to {full:F2})");
        Assert.True(fading > full + 0.03 && fading < 0.97, $"and out ({fading:F2})");

        // While it grows, the card lies towards the paw at the top left.
        var (x, y) = Shots.CreamCentre(opening);
        Assert.True(x < 230 && y < 400, $"the growing card is centred at ({x:F0}, {y:F0}), not on the bowl");
        var (ox, oy) = Shots.CreamCentre(open);
        // 270, 480 is the middle of the 540 × 960 window; the card may lie further off it in
        // height than in width.
        Assert.True(Math.Abs(ox - 270) < 40 && Math.Abs(oy - 480) < 120, $"the open card is centred at ({ox:F0}, {oy:F0})");
    }
}
