/*
 * Damages a save and its three backups in chosen ways, opens the folder with FilePreferenceStore
 * and checks which generation is loaded, what is logged and what becomes of the files. Each row of
 * the main test runs apply over the four files, takes a snapshot, and then follows either the
 * refusal path or the loading path. The snapshot is the reference for later byte comparisons, so
 * it has to be taken after the damage and before the store is opened. A separate test calls
 * SaveFileSet.MoveAside directly to check the names given to files set aside.
 */
using System.Text;
using System.Text.RegularExpressions;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using static Munchyard.Engine.Tests.Storage.SaveDamage;

namespace Munchyard.Engine.Tests.Storage;

[Collection(SaveFolders.Collection)]
public sealed partial class SaveDamageTests : IDisposable
{
    /// <summary>
    /// Negative, so it cannot be mistaken for a generation (1 to 4) or for a new game (0).
    /// </summary>
    private const int Refused = -1;

    // Index in the load order: the save, then backups 1 to 3.
    private static readonly string[] s_FileNames = ["save.dat", "save.dat.bak1", "save.dat.bak2", "save.dat.bak3"];

    private readonly TempFolder m_Folder = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    /// <summary>
    /// The folder starts with generation 4 in the save and 3, 2 and 1 in the backups; each row damages some of them
    /// and names the generation that must be loaded (0: a new game; -1: refused as written by a newer game).
    /// </summary>
    [Theory]
    [InlineData(Truncated, None, None, None, 3)]
    [InlineData(ZeroFilled, None, None, None, 3)]
    [InlineData(ZeroFilledTail, None, None, None, 3)]
    [InlineData(FlippedVersion, None, None, None, 3)]
    [InlineData(FlippedLength, None, None, None, 3)]
    [InlineData(FlippedChecksum, None, None, None, 3)]
    [InlineData(FlippedPayload, None, None, None, 3)]
    [InlineData(ExtraBytes, None, None, None, 3)]
    [InlineData(Garbage, None, None, None, 3)]
    [InlineData(Empty, None, None, None, 3)]
    [InlineData(Missing, None, None, None, 3)]
    [InlineData(None, Truncated, Garbage, None, 4)]
    [InlineData(None, None, None, FlippedPayload, 4)]
    [InlineData(Truncated, Garbage, None, None, 2)]
    [InlineData(Missing, Missing, ZeroFilled, None, 1)]
    [InlineData(FlippedPayload, ZeroFilled, Empty, None, 1)]
    [InlineData(Garbage, Truncated, ZeroFilled, FlippedVersion, 0)]
    [InlineData(Empty, Missing, Missing, Missing, 0)]
    [InlineData(Missing, Missing, Missing, Missing, 0)]
    [InlineData(Newer, None, None, None, Refused)]
    [InlineData(Truncated, Newer, None, None, Refused)]
    [InlineData(Missing, Garbage, Newer, None, Refused)]
    [InlineData(None, Newer, Truncated, None, 4)]
    [InlineData(FlippedMarker, None, None, None, 3)]
    [InlineData(None, FlippedMarker, ExtraBytes, ZeroFilledTail, 4)]
    [InlineData(FlippedChecksum, FlippedLength, FlippedVersion, None, 1)]
    [InlineData(Missing, None, Garbage, Truncated, 3)]
    [InlineData(ExtraBytes, Missing, None, Empty, 2)]
    [InlineData(ZeroFilledTail, FlippedMarker, Missing, FlippedPayload, 0)]
    [InlineData(FlippedMarker, ZeroFilledTail, Newer, None, Refused)]
    public void DamageIsDetectedTheBestStateIsLoadedAndDamagedFilesAreKept(
        SaveDamage save, SaveDamage backup1, SaveDamage backup2, SaveDamage backup3, int expected)
    {
        TestSaves.WriteGenerations(m_Folder.Path, 4);
        // Runs parallel to s_FileNames: index i is the damage for file i, and an undamaged file i
        // holds generation 4 - i.
        SaveDamage[] damage = [save, backup1, backup2, backup3];
        for (var i = 0; i < damage.Length; i++)
        {
            apply(m_Folder.File(s_FileNames[i]), damage[i]);
        }

        var before = m_Folder.Snapshot();
        // Writing the generations may log too; clearing here means that the later checks see just
        // what opening the folder logs.
        m_Log.Clear();

        if (expected == Refused)
        {
            var refused = Assert.Throws<SaveFormatException>(() => FilePreferenceStore.Open(m_Folder.Path));
            // The file to be named is the newer one, not the first bad one: with Truncated, Newer,
            // None, None the index is 1 and the message must name save.dat.bak1.
            var newest = m_Folder.File(s_FileNames[Array.IndexOf(damage, Newer)]);
            Assert.Equal(newest, refused.FilePath);
            Assert.Contains(newest, refused.Message, StringComparison.Ordinal);
            Assert.Contains("newer version", refused.Message, StringComparison.Ordinal);
            // A refusal changes nothing, so even a truncated save in front of the newer backup
            // keeps its name and its bytes.
            Assert.Equal(before, m_Folder.Snapshot());
            Assert.Empty(m_Log.LinesAbout(m_Folder.Path));

            // Refusing let go of the folder.
            using var locked = new FileStream(m_Folder.File("save.lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return;
        }

        // The block disposes the store before save.dat is read back below.
        using (var store = FilePreferenceStore.Open(m_Folder.Path))
        {
            Assert.Equal(expected, store.GetInt(TestSaves.GenerationKey));
            // The number and the text were saved together, so checking both shows that the state
            // comes from one generation. A new game has neither key and gives 0 and an empty
            // string.
            Assert.Equal(expected == 0 ? "" : "generation " + expected, store.GetString("text"));
            assertOneLineAbout(damage, expected);

            // Each damaged file sits beside the save under a name that says so, exactly as it was found.
            var names = m_Folder.FileNames();
            for (var i = 0; i < damage.Length; i++)
            {
                var name = s_FileNames[i];
                if (isDamaged(damage[i]))
                {
                    Assert.DoesNotContain(name, names);
                    // The suffix is part of the prefix searched for; with the bare name, save.dat
                    // would also match the files of its backups.
                    var kept = Assert.Single(names, n => n.StartsWith(name + ".damaged-", StringComparison.Ordinal));
                    Assert.Matches(DamagedName(), kept);
                    Assert.Equal(before[name], File.ReadAllBytes(m_Folder.File(kept)));
                }
                else if (damage[i] != Missing)
                {
                    // Intact files stay where they are, and so does a newer backup behind a good
                    // save, as in the row None, Newer, Truncated, None.
                    Assert.Equal(before[name], File.ReadAllBytes(m_Folder.File(name)));
                }
            }

            // Saving again goes on from the loaded state and leaves the damaged files alone.
            store.SetInt(TestSaves.GenerationKey, 5);
            store.SetString("text", "generation 5");
            store.Flush();
        }

        Assert.Equal(5, TestSaves.Int(m_Folder.File("save.dat"), TestSaves.GenerationKey));
        foreach (var name in m_Folder.FileNames())
        {
            if (name.Contains(".damaged-", StringComparison.Ordinal))
            {
                // Cutting the name at the suffix gives the key in the snapshot:
                // save.dat.bak1.damaged-... becomes save.dat.bak1. The bytes must still match
                // after the new save.
                Assert.Equal(before[name[..name.IndexOf(".damaged-", StringComparison.Ordinal)]], File.ReadAllBytes(m_Folder.File(name)));
            }
        }
    }

    [Fact]
    public void DamagedFilesNeverReplaceEachOtherAside()
    {
        var save = m_Folder.File("save.dat");
        var now = new DateTime(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc);
        File.WriteAllText(save, "first");
        var first = SaveFileSet.MoveAside(save, now);
        File.WriteAllText(save, "second");
        // Both calls get the same time, so the timestamp cannot keep the names apart; the second
        // file needs the -2 to leave the first one alone.
        var second = SaveFileSet.MoveAside(save, now);

        Assert.Equal(save + ".damaged-20261223T120000Z", first);
        Assert.Equal(save + ".damaged-20261223T120000Z-2", second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
    }

    /// <summary>
    /// The last optional group allows for the counter that is added when two files are set aside
    /// with the same timestamp.
    /// </summary>
    [GeneratedRegex(@"^save\.dat(\.bak[1-3])?\.damaged-\d{8}T\d{6}Z(-\d+)?$")]
    private static partial Regex DamagedName();

    /// <summary>
    /// A missing file leaves nothing to set aside, and a newer one is intact, so neither counts as
    /// damaged.
    /// </summary>
    private static bool isDamaged(SaveDamage damage) => damage is not (None or Missing or Newer);

    /// <summary>One line tells the player what happened, naming every damaged file; a clean load says nothing.</summary>
    private void assertOneLineAbout(SaveDamage[] damage, int expected)
    {
        var anyDamaged = Array.Exists(damage, isDamaged);
        // True also when the save is merely missing: Missing, None, None, None loads generation 3
        // and must warn although no file is damaged. The refused rows return before this method is
        // called, so expected is 0 or more here.
        var restoredFromBackup = damage[0] != None && expected > 0;
        var lines = m_Log.LinesAbout(m_Folder.Path);
        if (!anyDamaged && !restoredFromBackup && expected > 0)
        {
            Assert.Empty(lines);
            return;
        }

        var line = Assert.Single(lines);
        // Information is left for a new game in a folder without any save, the row with four times
        // Missing; losing or replacing a state is a warning.
        Assert.Equal(anyDamaged || restoredFromBackup ? LogLevel.Warning : LogLevel.Information, line.Level);
        for (var i = 0; i < damage.Length; i++)
        {
            if (isDamaged(damage[i]))
            {
                Assert.Contains(m_Folder.File(s_FileNames[i]) + " is damaged", line.Message, StringComparison.Ordinal);
            }
        }

        if (restoredFromBackup)
        {
            // The first undamaged file in load order is the one loaded, and the message must end
            // with its path. For ExtraBytes, Missing, None, Empty that is index 2, save.dat.bak2.
            Assert.EndsWith(m_Folder.File(s_FileNames[Array.IndexOf(damage, None)]) + ".", line.Message, StringComparison.Ordinal);
        }
    }

    private static void apply(string path, SaveDamage damage)
    {
        // The file is read before the case is chosen, so it must exist and be well formed, even
        // for Missing and None.
        var bytes = File.ReadAllBytes(path);
        // The header is four lines long; headerEnd is the index of its last line feed and the
        // payload starts one byte later.
        var headerEnd = nthLineEnd(bytes, 4);
        switch (damage)
        {
            case None:
                return;
            case Missing:
                File.Delete(path);
                // Returns instead of breaking, because the write after the switch would create the
                // file again.
                return;
            case Empty:
                bytes = [];
                break;
            case Truncated:
                bytes = bytes[..(bytes.Length * 2 / 3)];
                break;
            case ZeroFilled:
                Array.Clear(bytes);
                break;
            case ZeroFilledTail:
                // Keeps the header, its line feed and the first three payload bytes, so the file
                // has a valid start and its full length.
                Array.Clear(bytes, headerEnd + 4, bytes.Length - headerEnd - 4);
                break;
            case FlippedMarker:
                bytes[3] ^= 0x20;
                break;
            case FlippedVersion:
                // '1' becomes '3': without a checksum over the header this would pass for a newer format.
                bytes[nthLineEnd(bytes, 1) + 1] ^= 0x02;
                break;
            case FlippedLength:
                bytes[nthLineEnd(bytes, 2) + 1] ^= 0x01;
                // Changes the first character of the third line. A digit stays a digit, as '4'
                // (0x34) becomes '5' (0x35), so the line still reads as a number.
                break;
            case FlippedChecksum:
                bytes[nthLineEnd(bytes, 3) + 10] ^= 0x10;
                break;
            case FlippedPayload:
                bytes[headerEnd + ((bytes.Length - headerEnd) / 2)] ^= 0x08;
                // Hits the byte halfway through the payload and leaves the header as it was.
                break;
            case ExtraBytes:
                // The old bytes all stay correct; only what follows them is wrong.
                bytes = [.. bytes, .. "\n{}"u8];
                break;
            case Garbage:
                // Keeps the length of the file. The seed is the length of the path, so paths of
                // equal length get equal garbage.
                new Random(path.Length).NextBytes(bytes);
                break;
            case Newer:
                // Encode builds a correct file around the payload, so the version is the one thing
                // that keeps it from loading.
                bytes = SaveFileFormat.Encode(Encoding.UTF8.GetBytes("{\"a later layout\": true}"), version: 2);
                break;
        }

        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Returns the index of the n-th line feed, counting from 1: in "ab\nc\n" the first is at 2 and
    /// the second at 4. Starting from -1 makes the first search begin at index 0. The bytes must
    /// hold at least n line feeds.
    /// </summary>
    private static int nthLineEnd(byte[] bytes, int n)
    {
        var end = -1;
        for (var i = 0; i < n; i++)
        {
            end = Array.IndexOf(bytes, (byte)'\n', end + 1);
        }

        return end;
    }
}
