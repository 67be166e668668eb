using Munchyard.Engine.Storage;
using Munchyard.Game.Core;
using Munchyard.Game.Levels;
using Munchyard.Game.Tests;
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

    // The four left once the Decor button has gone, closed up in the middle of the row.
    private static readonly int[] s_FourX = { 112, 217, 322, 427 };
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
        using var store = FilePreferenceStore.Open(data);
        store.SetString(TestKeys.Farm.Animals, animals);
        store.SetInt(LevelPurchases.Speed.KeyIn(TestKeys.Farm), speed);
        store.SetInt(TestKeys.Farm.Stages, stages);
        store.SetString(TestKeys.CashBase, cash.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var breed in new[] { "Chick", "Duckling", "Bunny", "Piglet", "Lamb" })
        {
            store.SetInt(SaveSchema.BreedMet(breed), 1);
        }

        return data;
    }

    [Fact]
    public void AFullRingTheLastSpeedNoThreeAlikeAndEveryStageBuiltEachSayWhyAndBuyNothing()
    {
        Display.Require();
        var data = prepare("words", "22222", speed: 11, stages: 5);
        var shot = Path.Combine(m_Folder, "words.png");
        var script = Path.Combine(m_Folder, "words.txt");
        GameProcess.Play(
            script,
            data,
            "wait 20",
            $"screenshot {shot}",
            "click @Animal",
            "wait 5",
            "click @Speed",
            "wait 5",
            "click @Merge",
            "wait 5",
            "# where the Decor button stood before every stage was built: nothing is there now",
            $"click {s_ButtonX[4]} {ButtonY}",
            "wait 5",
            "# the income button only waits for Cash, which there is: it buys",
            "click @Income",
            "wait 5",
            "quit");

        using (var store = FilePreferenceStore.Open(data))
        {
            Assert.Equal("22222", store.GetString(TestKeys.Farm.Animals));
            Assert.Equal(0, store.GetInt(LevelPurchases.Animal.KeyIn(TestKeys.Farm)));
            Assert.Equal(11, store.GetInt(LevelPurchases.Speed.KeyIn(TestKeys.Farm)));
            Assert.Equal(0, store.GetInt(LevelPurchases.Merge.KeyIn(TestKeys.Farm)));
            Assert.Equal(5, store.GetInt(TestKeys.Farm.Stages));
            Assert.Equal(1, store.GetInt(LevelPurchases.Income.KeyIn(TestKeys.Farm)));
        }

        // Every stage built: the Decor button is gone and the four left close up in the middle.
        var chips = chipShares(shot, s_FourX);
        Assert.True(chips[0] > 0.5, $"the animal button shows Full ({chips[0]:F2})");
        Assert.True(chips[1] < 0.25, $"the income button shows its price ({chips[1]:F2})");
        Assert.True(chips[2] > 0.5, $"the speed button shows Max ({chips[2]:F2})");
        Assert.True(chips[3] > 0.5, $"the merge button says three alike are needed ({chips[3]:F2})");
        Assert.True(Shots.Share(shot, 495, 820, 525, 940, isGround) > 0.8, "no button where the Decor button stood");
    }

    [Fact]
    public void AMergeThatFreesSlotsBringsTheAnimalPriceBack()
    {
        Display.Require();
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
            Assert.Equal("13221", store.GetString(TestKeys.Farm.Animals));
            Assert.Equal(1, store.GetInt(LevelPurchases.Merge.KeyIn(TestKeys.Farm)));
            Assert.Equal(1, store.GetInt(LevelPurchases.Animal.KeyIn(TestKeys.Farm)));
        }

        Assert.True(chipShares(full)[0] > 0.5, "the full ring's animal button shows Full");
        Assert.True(chipShares(freed)[0] < 0.25, "once the merge has picked up its animals the price is back");
    }

    /// <summary>For each purchase button, the share of its price slot covered by the dark chip of a word.</summary>
    private static double[] chipShares(string path) => chipShares(path, s_ButtonX);

    private static double[] chipShares(string path, int[] centres)
    {
        Assert.True(File.Exists(path), $"no screenshot {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            var shares = new double[centres.Length];
            for (var b = 0; b < centres.Length; b++)
            {
                var dark = 0;
                var total = 0;
                for (var y = 916; y < 941; y += 2)
                {
                    for (var x = centres[b] - 42; x < centres[b] + 42; x += 2)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        total++;
                        if (c.R < 90 && c.G < 75 && c.B < 60)
                        {
                            dark++;
                        }
                    }
                }

                shares[b] = dark / (double)total;
            }

            return shares;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool isGround(Color c) => c.G > 150 && c.G > c.R + 30 && c.G > c.B + 60;
}
