/*
 * Plays scripted clicks on the five purchase buttons in the real window, then judges the result in
 * two ways: by the save the game leaves and by the pixels of its screenshots. Each test calls
 * prepare to write a save that puts the buttons in a chosen state, runs a script through
 * GameProcess.Play, and reopens the store once the game has quit. chipShares turns a screenshot
 * into one number per button, high when a dark word chip fills the price slot and low when a price
 * is shown. A button's index means the same in click, in chipShares and in the two arrays.
 */
using Munchyard.Engine.Storage;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>
/// The purchase buttons say why a click would buy nothing, in the real window: a full ring, the
/// last upgrade, no three alike, every stage built. Clicks on them buy nothing; a word goes when its
/// reason does.
/// </summary>
[Collection(GameWindows.Name)]
public sealed class ButtonStateTests : IDisposable
{
    // Window pixels from the top-left of the 540 × 960 window: the five purchase buttons, left to right, and their names.
    private static readonly int[] s_ButtonX = { 60, 165, 270, 375, 480 };
    /// <summary>
    /// Same order as s_ButtonX: click looks up names here by index, while chipShares looks up
    /// positions there, so the two must be changed together.
    /// </summary>
    private static readonly string[] s_ButtonNames = { "Animal", "Income", "Speed", "Merge", "Decor" };
    private const int ButtonY = 871;

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-states-" + Guid.NewGuid().ToString("N"));

    public ButtonStateTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private static string click(int button) => $"click @{s_ButtonNames[button]}";

    /// <summary>A farm save whose breeds are all seen, so no greeting card covers the buttons.</summary>
    private string prepare(string name, string animals, int speed = 0, int stages = 0, double cash = 1e6)
    {
        var data = Path.Combine(m_Folder, name);
        // The using declaration closes the store when the method returns, before the game is
        // started on the same folder.
        using var store = FilePreferenceStore.Open(data);
        // One digit per breed, in the order of the list below: "32221" is three chicks, two
        // ducklings, two bunnies, two piglets and one lamb.
        store.SetString("Farm_AnimalSaveInfo", animals);
        store.SetInt("Farm_SpeedUpgradeLevel", speed);
        store.SetInt("Farm_ENVIRONMENT_SAVE", stages);
        // The default of a million keeps lack of Cash from being the reason a click buys nothing.
        // The invariant culture keeps the text the same on every machine.
        store.SetString("Cash_BaseValue", cash.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var breed in new[] { "Chick", "Duckling", "Bunny", "Piglet", "Lamb" })
        {
            store.SetInt(breed + "_Unlocked", 1);
        }

        return data;
    }

    [Fact]
    public void AFullRingTheLastSpeedNoThreeAlikeAndEveryStageBuiltEachSayWhyAndBuyNothing()
    {
        Display.Require();
        // Two of each breed make ten animals, which fills the ring while leaving no three alike to
        // merge. Speed 11 and stage 5 are the last of their kinds.
        var data = prepare("words", "22222", speed: 11, stages: 5);
        var shot = Path.Combine(m_Folder, "words.png");
        var script = Path.Combine(m_Folder, "words.txt");
        GameProcess.Play(
            script,
            data,
            "wait 20",
            $"screenshot {shot}",
            click(0),
            "wait 5",
            click(2),
            "wait 5",
            click(3),
            "wait 5",
            click(4),
            "wait 5",
            "# the income button only waits for Cash, which there is: it buys",
            click(1),
            "wait 5",
            "quit");

        using (var store = FilePreferenceStore.Open(data))
        {
            // The refused clicks must leave these values as prepare wrote them, or at zero where
            // it wrote none.
            Assert.Equal("22222", store.GetString("Farm_AnimalSaveInfo"));
            Assert.Equal(0, store.GetInt("Farm_AddAnimalUpgradeLevel"));
            Assert.Equal(11, store.GetInt("Farm_SpeedUpgradeLevel"));
            Assert.Equal(0, store.GetInt("Farm_MergeUpgradeLevel"));
            Assert.Equal(5, store.GetInt("Farm_ENVIRONMENT_SAVE"));
            // The one click that should buy. It also shows that clicks reach the row at all,
            // without which the unchanged values above would prove little.
            Assert.Equal(1, store.GetInt("Farm_IncoemUpgradeLevel"));
        }

        var chips = chipShares(shot);
        Assert.True(chips[0] > 0.5, $"the animal button shows Full ({chips[0]:F2})");
        Assert.True(chips[1] < 0.25, $"the income button shows its price ({chips[1]:F2})");
        Assert.True(chips[2] > 0.5, $"the speed button shows Max ({chips[2]:F2})");
        Assert.True(chips[3] > 0.5, $"the merge button says three alike are needed ({chips[3]:F2})");
        Assert.True(chips[4] > 0.5, $"the decor button stays in the row and shows Done ({chips[4]:F2})");
    }

    [Fact]
    public void AMergeThatFreesSlotsBringsTheAnimalPriceBack()
    {
        Display.Require();
        // Again ten animals, so the ring is full, but now with three chicks to merge.
        var data = prepare("merge", "32221");
        var full = Path.Combine(m_Folder, "full.png");
        var freed = Path.Combine(m_Folder, "freed.png");
        var script = Path.Combine(m_Folder, "merge.txt");
        GameProcess.Play(
            script,
            data,
            "wait 20",
            $"screenshot {full}",
            click(3),
            "wait 10",
            $"screenshot {freed}",
            "wait 60",
            click(0),
            "wait 5",
            "quit");

        using (var store = FilePreferenceStore.Open(data))
        {
            // Three chicks became a duckling, and the freed slot took a new chick.
            Assert.Equal("13221", store.GetString("Farm_AnimalSaveInfo"));
            Assert.Equal(1, store.GetInt("Farm_MergeUpgradeLevel"));
            Assert.Equal(1, store.GetInt("Farm_AddAnimalUpgradeLevel"));
        }

        Assert.True(chipShares(full)[0] > 0.5, "the full ring's animal button shows Full");
        // This shot is taken before the longer wait and the purchase, so the price has to return
        // soon after the merge click, not only at its end.
        Assert.True(chipShares(freed)[0] < 0.25, "once the merge has picked up its animals the price is back");
    }

    /// <summary>For each purchase button, the share of its price slot covered by the dark chip of a word.</summary>
    private static double[] chipShares(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            var shares = new double[s_ButtonX.Length];
            // Samples every second pixel of an 84 by 25 area around the button's centre: 42
            // columns by 13 rows, 546 samples. For the first button x runs from 18 to 100. The
            // coordinates fit only a 540 × 960 screenshot.
            for (var b = 0; b < s_ButtonX.Length; b++)
            {
                var dark = 0;
                var total = 0;
                for (var y = 916; y < 941; y += 2)
                {
                    for (var x = s_ButtonX[b] - 42; x < s_ButtonX[b] + 42; x += 2)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        total++;
                        // All three channels must be low, so a bright or strongly coloured pixel
                        // does not count as chip.
                        if (c.R < 90 && c.G < 75 && c.B < 60)
                        {
                            dark++;
                        }
                    }
                }

                // The cast matters: dividing the two integers would give 0 for any share below
                // one.
                shares[b] = dark / (double)total;
            }

            return shares;
        }
        finally
        {
            // Raylib holds the pixels in unmanaged memory, which the garbage collector does not
            // free.
            Raylib.UnloadImage(image);
        }
    }
}
