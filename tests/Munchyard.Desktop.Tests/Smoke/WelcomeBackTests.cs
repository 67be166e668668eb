/*
 * Writes a save last seen some hours ago, plays it through a script that takes a picture, clicks
 * Collect and takes another, then checks the result in three places: the line the game printed,
 * the cash in the save, and the colours in the two pictures. The share method turns a picture into
 * the part of a fixed area that passes a colour test. Pictures are copied out by keep before any
 * of those checks, since Dispose deletes the folder they are in.
 */
using System.Globalization;
using Munchyard.Content;
using Munchyard.Engine.Storage;
using Munchyard.Game.Away;
using Raylib_cs;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The real game in its window on a save hours old: the welcome-back window, and a click that closes it.</summary>
[Collection(GameWindows.Name)]
public sealed class WelcomeBackTests : IDisposable
{
    // The window's Collect button.
    private const string Collect = "@card:Collect";

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-welcome-" + Guid.NewGuid().ToString("N"));

    public WelcomeBackTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>Where the test leaves its pictures, for a person to look at: set MUNCHYARD_SHOTS to a folder.</summary>
    private static string? KeepShotsIn => Environment.GetEnvironmentVariable("MUNCHYARD_SHOTS");

    /// <summary>
    /// One hour is credited whole. 75 hours is 3 × 24 + 3, shown as 3 d 3 h, but only 8 of them are
    /// paid, so the second row covers the limit.
    /// </summary>
    [Theory]
    [InlineData(1, "Away for 1 h: the animals earned ", 1)]
    [InlineData(75, "Away for 3 d 3 h: the animals earned ", 8)]
    public void AnAbsenceIsCreditedShownAndCollected(int hours, string said, int counted)
    {
        Display.Require();
        var data = Path.Combine(m_Folder, "data");
        // The block closes the store before the game opens the same folder.
        using (var store = FilePreferenceStore.Open(data))
        {
            // The range checked at the end starts from this 100 and counts on the five chicks
            // below.
            store.SetString("Cash_BaseValue", "100");
            store.SetString("Farm_AnimalSaveInfo", "50000");
            store.SetInt("Chick_Unlocked", 1);
            store.SetString(AwayEarnings.LastSeenKey, AwayTime.Format(DateTime.UtcNow.AddHours(-hours)));
        }

        var open = Path.Combine(m_Folder, $"welcome-{hours}h-open.png");
        var closed = Path.Combine(m_Folder, $"welcome-{hours}h-closed.png");
        var script = Path.Combine(m_Folder, "welcome.txt");
        File.WriteAllLines(script, new[]
        {
            "wait 40",
            $"screenshot {open}",
            $"click {Collect}",
            "wait 40",
            $"screenshot {closed}",
            "quit",
        });

        var run = GameProcess.Run("--input-script", script, "--data-dir", data);
        keep(open, closed);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; it printed: {run.StandardError}");
        // Only the start of the line is compared; the amount after it depends on the game's
        // economy.
        Assert.Contains(said, run.StandardError, StringComparison.Ordinal);
        using (var store = FilePreferenceStore.Open(data))
        {
            // Five chicks of the first level: the hours counted, and the few seconds of the start and the play.
            var economy = GameContent.Load().Levels[0].Economy;
            // Five animals times the pay for a meal, divided by the seconds between meals. A breed
            // income of 1, a level income of 3 and a 4 s interval would give 5 a second.
            var perSecond = 5d * (GameContent.Load().Breed("chick").BaseIncome + economy.GetIncome(0)) / economy.GetEatingInterval(0);
            var cash = double.Parse(store.GetString("Cash_BaseValue"), CultureInfo.InvariantCulture);
            // The upper end allows 60 s of play on top. At 5 a second and 8 hours counted that is
            // 144100 to 144400, while paying all 75 hours would give over 1.3 million.
            Assert.InRange(cash, 100d + (perSecond * counted * 3600d), 100d + (perSecond * ((counted * 3600d) + 60d)));
            // The default makes a key that was never written pass as well.
            Assert.Equal("00000", store.GetString("Meadow_AnimalSaveInfo", "00000"));
        }

        Assert.True(share(open, isCream) > 0.5, "the welcome-back card fills the middle");
        Assert.True(share(open, isGreen, amountRow: true) > 0.03, "the amount is written in green on the card");
        Assert.True(share(closed, isCream) < 0.1, "the click on Collect closed the window");
    }

    /// <summary>
    /// The upper limit on blue keeps pure white from counting as cream.
    /// </summary>
    private static bool isCream(Color c) => c.R > 235 && c.G > 225 && c.B > 200 && c.B < 245;

    private static bool isGreen(Color c) => c.G > 150 && c.R < 130 && c.B < 110;

    private static double share(string path, Func<Color, bool> test, bool amountRow = false)
    {
        // LoadImage does not throw for a missing file, so this names the real cause instead of a
        // puzzling share.
        Assert.True(File.Exists(path), $"no screenshot {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            var hits = 0;
            var total = 0;
            // Every second pixel is sampled: 40 rows of 150, or 6000, for the card, and 25 rows,
            // or 3750, for the amount. A share of 0.03 there needs 113 green pixels, enough for
            // thin writing.
            var (top, bottom) = amountRow ? (490, 540) : (340, 420);
            for (var y = top; y < bottom; y += 2)
            {
                for (var x = 120; x < 420; x += 2)
                {
                    total++;
                    if (test(Raylib.GetImageColor(image, x, y)))
                    {
                        hits++;
                    }
                }
            }

            return hits / (double)total;
        }
        finally
        {
            // The pixels are in native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
    }

    private static void keep(params string[] shots)
    {
        // Unset and empty both mean that no pictures are kept.
        if (KeepShotsIn is not { Length: > 0 } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        foreach (var shot in shots)
        {
            // A run that failed early may have left no picture; skipping it lets the checks report
            // the real failure.
            if (File.Exists(shot))
            {
                File.Copy(shot, Path.Combine(folder, Path.GetFileName(shot)), overwrite: true);
            }
        }
    }
}
