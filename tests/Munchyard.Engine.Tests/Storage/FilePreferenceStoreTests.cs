/*
 * Checks FilePreferenceStore against real files: what one store is given must come back from the
 * next store opened on the same folder. Each test has its own TempFolder and LogCapture, and
 * closes one store before it opens another, since an open store holds the folder through
 * save.lock. Frame time is fed in by hand through Tick, so the autosave is tested without waiting,
 * and WriteCount and HasUnsavedChanges tell whether a write happened. Failing writes are provoked
 * by a directory that stands where the first backup must go.
 */
using System.Globalization;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>
/// Test classes that name the same collection are not run in parallel with each other by xunit.
/// </summary>
[Collection(SaveFolders.Collection)]
public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly TempFolder m_Folder = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    [Fact]
    public void EveryValueTypeSurvivesClosingAndOpening()
    {
        using (var store = FilePreferenceStore.Open(m_Folder.Path))
        {
            store.SetInt("_currentLevelIndex", 2);
            store.SetInt("negative", int.MinValue);
            store.SetFloat("Speed_BaseValue", 0.1f);
            store.SetFloat("nan", float.NaN);
            store.SetFloat("negative zero", -0f);
            store.SetString("Cash_BaseValue", "1234567.89012345");
            store.SetString("Name ü \"quoted\"\n", "Küh 🐄");
            store.SetString("empty", "");
            // This takes a double but is read back below with GetString, as the text "1234.5".
            store.SetNumberText("Cash_Buffs", 1234.5);
        }

        using var reopened = FilePreferenceStore.Open(m_Folder.Path);
        Assert.Equal(2, reopened.GetInt("_currentLevelIndex"));
        Assert.Equal(int.MinValue, reopened.GetInt("negative"));
        // Compared bit by bit, so a float that comes back merely close to 0.1f fails.
        Assert.Equal(BitConverter.SingleToInt32Bits(0.1f), BitConverter.SingleToInt32Bits(reopened.GetFloat("Speed_BaseValue")));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        // Negative zero equals zero in a plain comparison, so the sign is checked instead. The
        // default of 1f is positive, so a lost key fails too.
        Assert.True(float.IsNegative(reopened.GetFloat("negative zero", 1f)));
        Assert.Equal("1234567.89012345", reopened.GetString("Cash_BaseValue"));
        Assert.Equal("1234.5", reopened.GetString("Cash_Buffs"));
        Assert.Equal("Küh 🐄", reopened.GetString("Name ü \"quoted\"\n"));
        Assert.True(reopened.HasKey("empty"));
        // The default differs from the stored text, which shows that an empty value is kept apart
        // from a missing key.
        Assert.Equal("", reopened.GetString("empty", "default"));
    }

    [Fact]
    public void MissingKeysAndKeysOfAnotherTypeReadAsTheDefault()
    {
        using var store = FilePreferenceStore.Open(m_Folder.Path);
        store.SetInt("level", 3);

        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal(0, store.GetInt("missing"));
        // The stored int 3 is not converted to 3f: a key of another type reads as the default,
        // just like a missing one.
        Assert.Equal(1.5f, store.GetFloat("level", 1.5f));
        Assert.Equal("none", store.GetString("level", "none"));
        Assert.False(store.HasKey("missing"));

        // A key holds one value of one type, so this text replaces the int, and GetInt then falls
        // back to its default.
        store.SetString("level", "three");
        Assert.Equal(-1, store.GetInt("level", -1));
        Assert.Equal("three", store.GetString("level"));
    }

    [Fact]
    public void AnyValueReadsAsTextWhateverItsType()
    {
        using var store = FilePreferenceStore.Open(m_Folder.Path);
        store.SetInt("int", -1766599200);
        store.SetFloat("float", 0.1f);
        store.SetNumberText("number", 1e300);
        store.SetString("string", "text");

        // GetText gives null for a missing key, where the typed getters give a default.
        Assert.Equal(["-1766599200", "0.1", "1E+300", "text", null], new[] { "int", "float", "number", "string", "missing" }.Select(store.GetText));
    }

    [Fact]
    public void DeletedKeysStayDeleted()
    {
        using (var store = FilePreferenceStore.Open(m_Folder.Path))
        {
            store.SetInt("kept", 1);
            store.SetInt("gone", 2);
            // Flushing here puts "gone" into the file, so the deletion has to reach the disk with
            // the write on closing. Without it the key would never have been saved and the test
            // would prove little.
            store.Flush();
            store.DeleteKey("gone");
            store.DeleteKey("never there");
        }

        using var reopened = FilePreferenceStore.Open(m_Folder.Path);
        Assert.True(reopened.HasKey("kept"));
        Assert.False(reopened.HasKey("gone"));
    }

    [Fact]
    public void NothingIsWrittenWhenNothingChanged()
    {
        using (var store = FilePreferenceStore.Open(m_Folder.Path))
        {
            store.Flush();
            Assert.False(File.Exists(store.SavePath));

            store.SetInt("a", 1);
            store.SetFloat("b", float.NaN);
            store.SetString("c", "x");
            store.Flush();
            Assert.Equal(1, store.WriteCount);

            // The same values again are no change, and neither is deleting what is not there.
            store.SetInt("a", 1);
            // NaN is not equal to itself under ==, so a store comparing that way would see a
            // change on every call and write again.
            store.SetFloat("b", float.NaN);
            // Built at run time to be another object with the same text: strings must be compared
            // by content, not by reference.
            store.SetString("c", new string('x', 1));
            store.DeleteKey("missing");
            Assert.False(store.HasUnsavedChanges);
            store.Flush();
            // Ten seconds is well past the autosave delay, so a change wrongly noted above would
            // be written here.
            store.Tick(10);
            Assert.Equal(1, store.WriteCount);

            // A real change is one.
            store.SetFloat("b", 0f);
            Assert.True(store.HasUnsavedChanges);
            store.Flush();
            Assert.Equal(2, store.WriteCount);
        }

        // Opening and closing without a change must leave the folder as it was.
        var before = m_Folder.Snapshot();
        using (FilePreferenceStore.Open(m_Folder.Path))
        {
        }

        Assert.Equal(before, m_Folder.Snapshot());
    }

    [Fact]
    public void AutosaveComesThreeSecondsOfFrameTimeAfterAChange()
    {
        using var store = FilePreferenceStore.Open(m_Folder.Path);
        // Time that passes with nothing to save must not count towards the delay, or the first
        // tick after the change would write at once.
        store.Tick(100);
        store.SetInt("Cash", 1);
        for (var i = 0; i < 5; i++)
        {
            store.Tick(0.5);
        }

        // Five ticks of 0.5 make 2.5 seconds, still short of three; the sixth reaches 3.0 and
        // writes.
        Assert.Equal(0, store.WriteCount);
        store.Tick(0.5);
        Assert.Equal(1, store.WriteCount);
        Assert.False(store.HasUnsavedChanges);

        store.Tick(100);
        Assert.Equal(1, store.WriteCount);
    }

    [Fact]
    public void AutosaveIsNotPutOffByChangesThatKeepComing()
    {
        using var store = FilePreferenceStore.Open(m_Folder.Path);

        // Cash changes with every meal; the save must still come three seconds after the first unsaved change.
        for (var frame = 1; frame <= 12; frame++)
        {
            store.SetInt("Cash", frame);
            store.Tick(0.25);
        }

        // Twelve frames of 0.25 make exactly 3.0 seconds, so the only write falls in the last
        // frame, after Cash became 12. A delay restarted by each change would give no write at
        // all.
        Assert.Equal(1, store.WriteCount);
        Assert.Equal(12, TestSaves.Int(store.SavePath, "Cash"));
    }

    [Fact]
    public void AutosaveCountsFrameTimeInSmallSteps()
    {
        using var store = FilePreferenceStore.Open(m_Folder.Path);
        store.SetInt("Cash", 1);
        var frames = 0;
        // The limit of 1000 frames ends the loop if the autosave never comes, so the test fails
        // instead of hanging.
        while (store.WriteCount == 0 && frames < 1000)
        {
            store.Tick(1.0 / 60.0);
            frames++;
        }

        // 180 frames of 1/60 second make three seconds, but the rounded sum may end a hair below,
        // and then one more frame is needed.
        Assert.InRange(frames, 180, 181);
    }

    [Fact]
    public void EachWriteMovesTheBackupsDownByOne()
    {
        using var store = FilePreferenceStore.Open(m_Folder.Path);
        for (var generation = 1; generation <= 5; generation++)
        {
            store.SetInt("generation", generation);
            store.Flush();
        }

        // After five writes the save holds 5 and the backups 4, 3 and 2; generation 1 has dropped
        // off the end. The list of names below also shows that no temporary file and no fourth
        // backup stay behind.
        Assert.Equal(5, TestSaves.Int(store.SavePath, "generation"));
        Assert.Equal(4, TestSaves.Int(store.SavePath + ".bak1", "generation"));
        Assert.Equal(3, TestSaves.Int(store.SavePath + ".bak2", "generation"));
        Assert.Equal(2, TestSaves.Int(store.SavePath + ".bak3", "generation"));
        Assert.Equal(new[] { "save.dat", "save.dat.bak1", "save.dat.bak2", "save.dat.bak3", "save.lock" }, m_Folder.FileNames());
    }

    [Fact]
    public void DisposeWritesWhatIsLeftAndEndsTheStore()
    {
        var store = FilePreferenceStore.Open(m_Folder.Path);
        store.SetInt("Cash", 5);
        store.Dispose();
        // Closing twice is allowed and must not throw.
        store.Dispose();

        Assert.Equal(5, TestSaves.Int(store.SavePath, "Cash"));
        // Reading still works on a closed store, while changing a value or flushing throws.
        Assert.Equal(5, store.GetInt("Cash"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("Cash", 6));
        Assert.Throws<ObjectDisposedException>(store.Flush);
    }

    [Fact]
    public void AMissingFolderIsCreatedAndAFirstStartSaysSoOnce()
    {
        var nested = Path.Combine(m_Folder.Path, "a", "b");
        using var store = FilePreferenceStore.Open(nested);

        Assert.True(Directory.Exists(nested));
        Assert.Equal(Path.Combine(nested, "save.dat"), store.SavePath);
        // The nested path begins with the test folder's path, so the filter finds the line about
        // it.
        var line = Assert.Single(m_Log.LinesAbout(m_Folder.Path));
        Assert.Equal(LogLevel.Information, line.Level);
    }

    [Fact]
    public void TheLeftoversOfAnInterruptedWriteAreIgnoredAndRemoved()
    {
        using (var store = FilePreferenceStore.Open(m_Folder.Path))
        {
            store.SetInt("generation", 1);
        }

        File.WriteAllBytes(m_Folder.File("save.dat.tmp"), new byte[] { 1, 2, 3 });
        // The first start above logged a line of its own, which would spoil the check for an empty
        // log below.
        m_Log.Clear();

        using var reopened = FilePreferenceStore.Open(m_Folder.Path);
        Assert.Equal(1, reopened.GetInt("generation"));
        Assert.False(File.Exists(m_Folder.File("save.dat.tmp")));
        Assert.Empty(m_Log.LinesAbout(m_Folder.Path));
    }

    [Fact]
    public void ASecondOpenOfTheSameFolderIsRefusedUntilTheFirstIsClosed()
    {
        var first = FilePreferenceStore.Open(m_Folder.Path);
        first.SetInt("Cash", 1);

        // The lock also holds within one process, so two stores in the same test are enough to
        // meet it.
        var refused = Assert.Throws<SaveLockedException>(() => FilePreferenceStore.Open(m_Folder.Path));
        Assert.Contains(m_Folder.Path, refused.Message, StringComparison.Ordinal);
        Assert.Contains("another running copy", refused.Message, StringComparison.Ordinal);
        Assert.Equal(m_Folder.File("save.lock"), refused.LockPath);

        first.Dispose();
        using var second = FilePreferenceStore.Open(m_Folder.Path);
        Assert.Equal(1, second.GetInt("Cash"));
    }

    [Fact]
    public void AFailingWriteIsLoggedOnceKeepsTheLastGoodSaveAndIsRetried()
    {
        using var store = FilePreferenceStore.Open(m_Folder.Path);
        store.SetInt("Cash", 1);
        store.Flush();
        var goodSave = m_Folder.Snapshot();
        m_Log.Clear();

        // A folder where the first backup must go makes every write fail, even for a user who may write anywhere.
        Directory.CreateDirectory(m_Folder.File("save.dat.bak1"));
        // Two flushes and twenty seconds of ticks mean repeated failed attempts, which must give
        // just one line in the log.
        store.SetInt("Cash", 2);
        store.Flush();
        store.SetInt("Cash", 3);
        store.Flush();
        for (var i = 0; i < 20; i++)
        {
            store.Tick(1);
        }

        var failure = Assert.Single(m_Log.LinesAbout(m_Folder.Path));
        Assert.Equal(LogLevel.Error, failure.Level);
        Assert.Contains(store.SavePath, failure.Message, StringComparison.Ordinal);
        Assert.True(store.HasUnsavedChanges);
        Assert.NotNull(store.WriteProblem);
        // The blocking directory goes first, so that the snapshot compares only what the store
        // left behind: the last good save and nothing half written.
        Directory.Delete(m_Folder.File("save.dat.bak1"));
        Assert.Equal(goodSave, m_Folder.Snapshot());

        store.Flush();
        Assert.False(store.HasUnsavedChanges);
        Assert.Null(store.WriteProblem);
        Assert.Equal(3, TestSaves.Int(store.SavePath, "Cash"));
        // Cash 2 never reached the disk, so the backup is the save from before the failures, with
        // 1.
        Assert.Equal(1, TestSaves.Int(store.SavePath + ".bak1", "Cash"));
        // The second line comes from the write that worked again, which ends the streak.
        Assert.Equal(2, m_Log.LinesAbout(m_Folder.Path).Count);

        // A new streak of failures is reported again.
        File.Delete(m_Folder.File("save.dat.bak1"));
        Directory.CreateDirectory(m_Folder.File("save.dat.bak1"));
        store.SetInt("Cash", 4);
        store.Flush();
        Assert.Equal(3, m_Log.LinesAbout(m_Folder.Path).Count);
        // The store is closed after this line, at the end of the method, and can then write its
        // last change unhindered.
        Directory.Delete(m_Folder.File("save.dat.bak1"));
    }

    [Fact]
    public void AfterAFailedWriteTheAutosaveWaitsAWholeDelayBeforeTryingAgain()
    {
        using var store = FilePreferenceStore.Open(m_Folder.Path);
        store.SetInt("Cash", 1);
        store.Flush();
        Directory.CreateDirectory(m_Folder.File("save.dat.bak1"));
        store.SetInt("Cash", 2);
        // The full delay has passed, so this tick tries to write, fails on the directory and
        // starts the delay afresh.
        store.Tick(3);
        Assert.True(store.HasUnsavedChanges);

        Directory.Delete(m_Folder.File("save.dat.bak1"));
        // 2.5 seconds after the failure is too early, though the way is clear by now; the next 0.5
        // completes the three.
        store.Tick(2.5);
        Assert.True(store.HasUnsavedChanges);
        store.Tick(0.5);
        Assert.False(store.HasUnsavedChanges);
        // Only writes that succeeded are counted: the first flush and the retry.
        Assert.Equal(2, store.WriteCount);
    }

    [Fact]
    public void NumbersAreWrittenTheSameWhateverThePlayersCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German and French write 1.5 with a decimal comma, so text made or read by the
            // current culture would break one half of this test.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            using (var store = FilePreferenceStore.Open(m_Folder.Path))
            {
                store.SetFloat("Speed_BaseValue", 1.5f);
            }

            Assert.Contains("\"Speed_BaseValue\": 1.5", File.ReadAllText(m_Folder.File("save.dat")), StringComparison.Ordinal);

            CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
            using var reopened = FilePreferenceStore.Open(m_Folder.Path);
            Assert.Equal(1.5f, reopened.GetFloat("Speed_BaseValue"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
