/*
 * Plays one scripted session in the real window and checks it from two sides: the save the game
 * wrote and the screenshots it took on the way. The save is prepared first, then GameProcess.Play
 * writes the script, runs the game to its end and requires exit code 0. Only after that are the
 * store reopened and the pictures measured by the share of pixels of a given colour in fixed
 * rectangles.
 */
using Munchyard.Engine.Storage;

namespace Munchyard.Desktop.Tests.Smoke;

/// <summary>The real game in its window, played with scripted keys.</summary>
[Collection(GameWindows.Name)]
public sealed class KeyboardTests : IDisposable
{
    // The paw at the top left that opens the breed list.
    private const string Paw = "@Animals";

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "munchyard-keys-" + Guid.NewGuid().ToString("N"));

    public KeyboardTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void KeysBuyMoveBetweenLevelsAndCloseTheBreedList()
    {
        Display.Require();
        var data = Path.Combine(m_Folder, "data");
        // The block disposes the store before the game starts, so the two never hold the same save
        // at once.
        using (var store = FilePreferenceStore.Open(data))
        {
            store.SetString("Cash_BaseValue", "1000");
            store.SetString("Farm_AnimalSaveInfo", "10000");
            store.SetInt("Farm_AddAnimalUpgradeLevel", 1);
            store.SetInt("Chick_Unlocked", 1);
            store.SetInt("MeadowIsUnlocked", 1);
        }

        var open = Path.Combine(m_Folder, "open.png");
        var closed = Path.Combine(m_Folder, "closed.png");
        var moved = Path.Combine(m_Folder, "moved.png");
        var script = Path.Combine(m_Folder, "keys.txt");
        GameProcess.Play(
            script,
            data,
            "wait 10",
            "key 1",
            "wait 20",
            $"click {Paw}",
            "wait 40",
            $"screenshot {open}",
            "key Esc",
            "wait 40",
            $"screenshot {closed}",
            "key Right",
            "wait 90",
            $"screenshot {moved}",
            "quit");

        using (var store = FilePreferenceStore.Open(data))
        {
            // Key 1 bought one animal: the first count went from 10000 to 20000 and the upgrade
            // level from 1 to 2. Levels count from 0, so index 1 is the meadow.
            Assert.Equal("20000", store.GetString("Farm_AnimalSaveInfo"));
            Assert.Equal(2, store.GetInt("Farm_AddAnimalUpgradeLevel"));
            Assert.Equal(1, store.GetInt("_currentLevelIndex"));
        }

        Assert.True(creamShare(open) > 0.5, "the paw opens the breed list");
        Assert.True(creamShare(closed) < 0.1, "Esc closes it");

        // The farm's bowl is red and the meadow's blue: Right shows the next level, not only stores it.
        var red = Shots.Share(closed, s_BowlRim.X0, s_BowlRim.Y0, s_BowlRim.X1, s_BowlRim.Y1, isRed);
        var blue = Shots.Share(moved, s_BowlRim.X0, s_BowlRim.Y0, s_BowlRim.X1, s_BowlRim.Y1, isBlue);
        // Measured on the same rectangle as the blue, so a picture still showing the farm's bowl
        // fails.
        var stillRed = Shots.Share(moved, s_BowlRim.X0, s_BowlRim.Y0, s_BowlRim.X1, s_BowlRim.Y1, isRed);
        Assert.True(red > 0.3 && blue > 0.3 && stillRed < 0.05, $"Right moves to the meadow: red bowl {red:F2}, then blue {blue:F2} and red {stillRed:F2}");
    }

    // The bowl's rim, below the middle of the window.
    private static readonly (int X0, int Y0, int X1, int Y1) s_BowlRim = (230, 490, 310, 535);

    private static bool isRed(Raylib_cs.Color c) => c.R > 200 && c.G < 110 && c.B < 110;

    private static bool isBlue(Raylib_cs.Color c) => c.B > 200 && c.R < 120 && c.G is > 100 and < 200;

    /// <summary>
    /// A strip low in the window, in pixels. Like the bowl's rectangle it depends on the window's
    /// starting size, which Play leaves at the game's default by passing no settings folder.
    /// </summary>
    private static double creamShare(string path) => Shots.CreamShare(path, 60, 785, 480, 805);
}
