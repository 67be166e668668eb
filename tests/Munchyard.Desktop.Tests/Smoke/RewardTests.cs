using Munchyard.Engine.Storage;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>Every purchase answers on screen in the real window: the button punches, coins fly from it to the counter, which shows the charge, and a sparkle marks what appeared; an unlock throws confetti.</summary>
[Collection(GameWindows.Name)]
public sealed class RewardTests : IDisposable
{
    private const string AddAnimal = "@Animal";

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-rewards-" + Guid.NewGuid().ToString("N"));

    public RewardTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void APurchaseSendsCoinsFromItsButtonToTheCounterWhichShowsTheCharge()
    {
        Display.Require();
        var data = Path.Combine(m_Folder, "buy");
        using (var store = FilePreferenceStore.Open(data))
        {
            store.SetString("Cash_BaseValue", "500");
            store.SetString("Farm_AnimalSaveInfo", "10000");
            store.SetInt("Farm_AddAnimalUpgradeLevel", 1);
            store.SetInt("Chick_Unlocked", 1);
        }

        var still = Path.Combine(m_Folder, "still.png");
        var press = Path.Combine(m_Folder, "press.png");
        var flight = Path.Combine(m_Folder, "flight.png");
        var landed = Path.Combine(m_Folder, "landed.png");
        var script = Path.Combine(m_Folder, "buy.txt");
        GameProcess.Play(
            script,
            data,
            "wait 20",
            $"screenshot {still}",
            $"click {AddAnimal}",
            "wait 2",
            $"screenshot {press}",
            "wait 12",
            $"screenshot {flight}",
            "wait 20",
            $"screenshot {landed}",
            "quit");

        using (var store = FilePreferenceStore.Open(data))
        {
            Assert.Equal(2, store.GetInt("Farm_AddAnimalUpgradeLevel"));
        }

        // The coins rise through the left of the scene, where no animal stands, from the Animal button to the counter.
        var before = Shots.Share(still, 0, 200, 150, 780, isGold);
        var rising = Shots.Share(flight, 0, 200, 150, 780, isGold);
        Assert.True(before < 0.002 && rising > 0.01, $"coins in flight: {rising:F3} of the strip, {before:F3} before");

        // The charge shows beside the counter as they land.
        Assert.True(Shots.Share(still, 430, 30, 530, 90, isCharge) < 0.002, "no charge before the purchase");
        Assert.True(Shots.Share(landed, 430, 30, 530, 90, isCharge) > 0.01, "the charge beside the counter");

        // The pressed button swells: its green reaches past its resting edge.
        Assert.True(Shots.Share(press, 2, 800, 8, 950, isGreen) > 0.3, "the Animal button punches");
        Assert.True(Shots.Share(still, 2, 800, 8, 950, isGreen) < 0.1, "and rests at its size before");
    }

    [Fact]
    public void AnUnlockThrowsConfettiFromItsBanner()
    {
        Display.Require();
        var data = Path.Combine(m_Folder, "unlock");
        using (var store = FilePreferenceStore.Open(data))
        {
            // Enough for the second level, which unlocks as the game starts.
            store.SetString("Cash_BaseValue", "1000");
        }

        var party = Path.Combine(m_Folder, "party.png");
        var after = Path.Combine(m_Folder, "after.png");
        var script = Path.Combine(m_Folder, "unlock.txt");
        GameProcess.Play(
            script,
            data,
            "wait 20",
            $"screenshot {party}",
            "wait 200",
            $"screenshot {after}",
            "quit");

        using (var store = FilePreferenceStore.Open(data))
        {
            Assert.Equal(1, store.GetInt("MeadowIsUnlocked"));
        }

        var during = Shots.Share(party, 0, 0, 540, 500, isConfetti);
        var later = Shots.Share(after, 0, 0, 540, 500, isConfetti);
        Assert.True(during > 0.005 && later < 0.001, $"confetti: {during:F4} of the top of the screen, then {later:F4}");
    }

    [Fact]
    public void ARefusedPressChangesThePictureWithinThreeFramesAndSaysWhatIsMissing()
    {
        Display.Require();
        var data = Path.Combine(m_Folder, "refused");
        using (var store = FilePreferenceStore.Open(data))
        {
            store.SetString("Cash_BaseValue", "12");
            store.SetString("Farm_AnimalSaveInfo", "10000");
            store.SetInt("Chick_Unlocked", 1);
        }

        var still = Path.Combine(m_Folder, "still.png");
        var refused = Path.Combine(m_Folder, "refused.png");
        var script = Path.Combine(m_Folder, "refused.txt");

        // The click presses on one frame and releases on the next; the screenshot is the frame after.
        GameProcess.Play(
            script,
            data,
            "wait 20",
            $"screenshot {still}",
            "click @Speed",
            $"screenshot {refused}",
            "quit");

        // The Speed button (25$ against 12$ of Cash): its price flashes red, and it moves as it shakes.
        Assert.True(Shots.Share(refused, 230, 905, 310, 945, isFlash) > 0.03, "the price flashes");
        Assert.True(Shots.Share(still, 230, 905, 310, 945, isFlash) < 0.01, "and was not red before");
        Assert.True(Shots.Changed(still, refused, 215, 795, 325, 950) > 0.05, "the button's pixels change");

        // The reason stands over the row in a dark bubble.
        Assert.True(Shots.Changed(still, refused, 120, 745, 420, 785) > 0.3, "the bubble says why");
    }

    private static bool isFlash(Color c) => c.R > 150 && c.R > c.G + 80 && c.R > c.B + 80;

    private static bool isGold(Color c) => c.R > 230 && c.G is > 160 and < 225 && c.B < 110;

    private static bool isCharge(Color c) => c.R > 230 && c.G is > 90 and < 160 && c.B is > 60 and < 130;

    private static bool isGreen(Color c) => c.G > 150 && c.R < 140 && c.B < 120 && c.G > c.R + 40;

    // The purple and pink pieces: colours neither the sky, the grass nor the HUD has.
    private static bool isConfetti(Color c) => (c.R > 160 && c.G < 130 && c.B > 200) || (c.R > 230 && c.G < 140 && c.B > 120 && c.B < 170);
}
