/*
 * Reads a stored save through the current code and checks it value by value, with the limits of
 * int, unusual floats and escaped text among them. One test opens a copy as it is. The other
 * decodes and encodes the bytes in memory, then has the store write the file anew and opens it
 * once more. Both finish in assertGoldenValues, so a value lost in loading or in rewriting shows
 * up in the same place. The stored file itself is only read or copied.
 */
using Munchyard.Engine.Storage;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>A save of format version 1, written once and kept: every later game must still load it.</summary>
[Collection(SaveFolders.Collection)]
public sealed class GoldenSaveTests : IDisposable
{
    /// <summary>
    /// Found from the folder of the test program, so the working folder does not matter.
    /// </summary>
    private static readonly string s_GoldenPath = Path.Combine(AppContext.BaseDirectory, "Storage", "Golden", "save-v1.dat");

    private readonly TempFolder m_Folder = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    [Fact]
    public void TheGoldenSaveLoadsWithEveryValue()
    {
        File.Copy(s_GoldenPath, m_Folder.File("save.dat"));

        using var store = FilePreferenceStore.Open(m_Folder.Path);
        assertGoldenValues(store);
        // An existing, readable save must load without a word in the log, neither as a first start
        // nor as a problem.
        Assert.Empty(m_Log.LinesAbout(m_Folder.Path));
    }

    [Fact]
    public void TheGoldenSaveLoadsAgainAfterBeingWrittenAgain()
    {
        var golden = SaveFileFormat.Decode(File.ReadAllBytes(s_GoldenPath));
        Assert.Equal(SaveFileState.Good, golden.State);
        Assert.Equal(1, golden.Version);
        var rewritten = SaveFileFormat.Decode(SaveFileFormat.Encode(golden.Values!));
        TestSaves.AssertSameValues(golden.Values!, rewritten.Values!);

        File.Copy(s_GoldenPath, m_Folder.File("save.dat"));
        using (var store = FilePreferenceStore.Open(m_Folder.Path))
        {
            // A change and its undoing: the same values, written by this game.
            store.SetInt("touched", 1);
            store.DeleteKey("touched");
            store.Flush();
            // Setting and deleting a key still counts as a change, though the values end up the
            // same. Without this write the reopening below would only read the golden file again.
            Assert.Equal(1, store.WriteCount);
        }

        // The backup must be the old file byte for byte, moved or copied and not encoded again.
        Assert.Equal(File.ReadAllBytes(s_GoldenPath), File.ReadAllBytes(m_Folder.File("save.dat.bak1")));
        using var reopened = FilePreferenceStore.Open(m_Folder.Path);
        assertGoldenValues(reopened);
    }

    /// <summary>
    /// Where the stored value is one that a missing key might also give, the call passes a
    /// different default: -1 for a stored 0, 1f for negative zero, "default" for an empty text. A
    /// lost key therefore fails.
    /// </summary>
    private static void assertGoldenValues(FilePreferenceStore store)
    {
        Assert.Equal(1, store.GetInt("_currentLevelIndex"));
        Assert.Equal(1, store.GetInt("Farm_1IsUnlocked"));
        Assert.Equal(0, store.GetInt("Farm_2IsUnlocked", -1));
        Assert.Equal(12, store.GetInt("Farm_1_AddAnimalUpgradeLevel"));
        Assert.Equal(7, store.GetInt("Farm_1_IncoemUpgradeLevel"));
        Assert.Equal(3, store.GetInt("Farm_1_SpeedUpgradeLevel"));
        Assert.Equal(2, store.GetInt("Farm_1_MergeUpgradeLevel"));
        Assert.Equal(1, store.GetInt("Cow_Unlocked"));
        Assert.Equal(1, store.GetInt("Cash_m_LastMilestoneReachedIndex"));
        Assert.Equal(int.MaxValue, store.GetInt("int_max"));
        Assert.Equal(int.MinValue, store.GetInt("int_min"));

        Assert.Equal(1.25f, store.GetFloat("Speed_BaseValue"));
        Assert.Equal(0.1f, store.GetFloat("Speed_Buffs"));
        Assert.Equal(float.MaxValue, store.GetFloat("float_max"));
        Assert.Equal(float.Epsilon, store.GetFloat("float_tiny"));
        // Exact equality is meant: floats must come back without any rounding.
        Assert.Equal(1f / 3f, store.GetFloat("float_third"));
        Assert.True(float.IsNegative(store.GetFloat("float_negative_zero", 1f)));
        Assert.True(float.IsNaN(store.GetFloat("float_nan")));
        Assert.Equal(float.PositiveInfinity, store.GetFloat("float_infinity"));
        Assert.Equal(float.NegativeInfinity, store.GetFloat("float_negative_infinity"));

        Assert.Equal("the empty key", store.GetString(""));
        Assert.Equal("1234567.89012345", store.GetString("Cash_BaseValue"));
        Assert.Equal("0", store.GetString("Cash_Buffs"));
        Assert.Equal("1,1,0", store.GetString("ENVIRONMENT_SAVE"));
        Assert.Equal("3021", store.GetString("Farm_1_AnimalSaveInfo"));
        Assert.Equal("", store.GetString("text_empty", "default"));
        Assert.Equal("quote \" backslash \\ tab \t newline \n", store.GetString("text_escapes"));
        Assert.Equal("Küh 🐄 été", store.GetString("text_unicode"));
        Assert.Equal("odd key", store.GetString("key with \"quotes\" and ü"));
    }
}
