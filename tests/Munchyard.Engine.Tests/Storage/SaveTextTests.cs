/*
 * Takes a save out of one store as text and puts it into another, then feeds the reader texts that
 * must be refused. A good text goes from FilePreferenceStore through SaveText.Write and
 * SaveText.TryRead to ReplaceWith, and is read once more after the store is closed. For the bad
 * ones, brotli packs chosen bytes and framed wraps them with a matching checksum, so a fault
 * placed deep inside gets past the outer checks to the one being tested. Two temporary folders are
 * used because both stores are open at once.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Munchyard.Engine.Storage;

namespace Munchyard.Engine.Tests.Storage;

/// <summary>The save as one line of text: what it carries across, and every kind of bad text, refused whole.</summary>
[Collection(SaveFolders.Collection)]
public sealed class SaveTextTests : IDisposable
{
    private readonly TempFolder m_From = new();
    private readonly TempFolder m_To = new();

    public void Dispose()
    {
        m_From.Dispose();
        m_To.Dispose();
    }

    /// <summary>
    /// Holds an int, a float and strings, so a round trip covers each stored type. "Note" contains
    /// the colon that separates the parts of the text, and letters outside ASCII.
    /// </summary>
    private static MemoryPreferenceStore sample()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("Farm_AddAnimalUpgradeLevel", 7);
        store.SetFloat("Volume", 0.25f);
        store.SetString("Cash_Base", "1.23456789012345E+42");
        store.SetString("Farm_Animals", "3,1,0,0,0");
        store.SetString("Note", "ünïcode: and colons:");
        return store;
    }

    // A text around any bytes, framed as the game frames one, its checksum right.
    private static string framed(int version, byte[] packed)
    {
        // The checksum covers prefix, version and base64 together, so it is computed only once
        // these three are joined. It is the first 16 hex digits of their SHA-256.
        var body = $"{SaveText.Prefix}:{version}:{Convert.ToBase64String(packed)}";
        return body + ":" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)))[..16];
    }

    private static byte[] brotli(byte[] bytes)
    {
        using var packed = new MemoryStream();
        // The inner stream has to be disposed before ToArray: Brotli writes its last block on
        // closing, and without it the packed bytes would be cut short.
        using (var b = new BrotliStream(packed, CompressionLevel.Fastest))
        {
            b.Write(bytes);
        }

        return packed.ToArray();
    }

    [Fact]
    public void ASaveWrittenAsTextInOneFolderIsTheSameSaveInAnother()
    {
        using (var from = FilePreferenceStore.Open(m_From.Path))
        {
            foreach (var (key, value) in sample().Values)
            {
                switch (value)
                {
                    case int i: from.SetInt(key, i); break;
                    case float f: from.SetFloat(key, f); break;
                    default: from.SetString(key, (string)value); break;
                }
            }

            // 1e300 is far beyond the range of a float, so it survives only if the number travels
            // as text.
            from.SetNumberText("Cash_Buffs", 1e300);
            var text = SaveText.Write(from);
            Assert.DoesNotContain("\n", text, StringComparison.Ordinal);
            Assert.StartsWith("munchyard-save:1:", text, StringComparison.Ordinal);

            // Broken over lines by a mail, it reads the same.
            var wrapped = string.Join("\n  ", text.Chunk(60).Select(c => new string(c)));
            Assert.True(SaveText.TryRead(wrapped, out var save, out var problem), problem);

            using var to = FilePreferenceStore.Open(m_To.Path);
            // A key the imported save lacks: it must vanish, which shows that ReplaceWith replaces
            // the values and does not merge them.
            to.SetString("Only_Here", "gone after the import");
            to.ReplaceWith(save!);
            Assert.Equal(from.Keys.Order(), to.Keys.Order());
            foreach (var key in from.Keys)
            {
                Assert.Equal(from.GetText(key), to.GetText(key));
            }

            // Equal texts alone would not show that the int and the float can still be read as
            // their own types.
            Assert.Equal(7, to.GetInt("Farm_AddAnimalUpgradeLevel"));
            Assert.Equal(0.25f, to.GetFloat("Volume"));
        }

        // Written at once: the other folder's file holds it.
        using var again = FilePreferenceStore.Open(m_To.Path);
        Assert.Equal("3,1,0,0,0", again.GetString("Farm_Animals"));
        Assert.False(again.HasKey("Only_Here"));
    }

    public static TheoryData<string, string> BadTexts()
    {
        var good = SaveText.Write(sample());
        var file = SaveFileFormat.Encode(SaveText.ValuesOf(sample()));
        var damaged = (byte[])file.Clone();
        // Flips one bit and leaves the length alone. framed then computes its checksum over the
        // damaged bytes, so the outer check passes and the save's own checksum has to object.
        damaged[^3] ^= 0x20;
        var newer = SaveFileFormat.Encode(Encoding.UTF8.GetBytes("{}"), SaveFileFormat.CurrentVersion + 1);
        // Swaps the last checksum digit for one that surely differs: '0' becomes '1', anything
        // else becomes '0'.
        var flipped = good[..^1] + (good[^1] == '0' ? '1' : '0');
        var parts = good.Split(':');
        // The cases run from the outside in. Those reusing parts[3] carry a checksum that no
        // longer fits, so their messages also pin the order: prefix, version and base64 are judged
        // before the checksum. Removing four characters from the middle keeps the base64 length a
        // multiple of four, which lets that text get as far as the checksum.
        return new TheoryData<string, string>
        {
            { "", "the text is empty" },
            { " \n\t ", "the text is empty" },
            { new string('A', SaveText.MaxLength + 1), "the text is 8,388,609 characters long, more than any save" },
            { "otheryard-save:1:" + parts[2] + ":" + parts[3], "the text is not a Munchyard save" },
            { "{\"Cash\": 5}", "the text is not a Munchyard save" },
            { string.Join(':', parts[..3]), "the text is cut or damaged: a save text has four parts" },
            { $"{SaveText.Prefix}:one:{parts[2]}:{parts[3]}", "the text is damaged: its format version is not a number" },
            { framed(SaveText.Version + 1, brotli(file)), "the text was written by a newer version of the game (text format 2" },
            { $"{SaveText.Prefix}:1:not*base64!:{parts[3]}", "the text is damaged: its middle is not base64" },
            { flipped, "the text is damaged: its checksum does not match" },
            { good[..(good.Length / 2)] + good[(good.Length / 2 + 4)..], "the text is damaged: its checksum does not match" },
            { framed(1, Enumerable.Repeat((byte)0xFF, 32).ToArray()), "the text is damaged: the save in it cannot be unpacked" },
            { framed(1, brotli(damaged)), "the save in the text is damaged: its checksum does not match" },
            { framed(1, brotli(Encoding.UTF8.GetBytes("not a save at all"))), "the save in the text is damaged: it does not start like a save file" },
            { framed(1, brotli(newer)), "the save in the text was written by a newer version of the game (save format 2)" },
        };
    }

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void EachBadTextIsRefusedWithOneLineAndNothingHandedBack(string text, string expected)
    {
        Assert.False(SaveText.TryRead(text, out var save, out var problem));
        Assert.Null(save);
        // Only the start is compared, so an expected text may stop before the end of the message.
        Assert.StartsWith(expected, problem, StringComparison.Ordinal);
        Assert.DoesNotContain("\n", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void ATextThatUnpacksPastTheLargestSaveIsRefusedWithoutUnpackingItAll()
    {
        // Zeros pack to almost nothing: a few kilobytes of text that would unpack to 80 MB.
        var bomb = brotli(new byte[80 << 20]);
        // Under 65,536 bytes is under about 87,400 characters of base64, far below
        // SaveText.MaxLength, so the refusal comes from unpacking and not from the length check.
        Assert.True(bomb.Length < 64 << 10);
        Assert.False(SaveText.TryRead(framed(1, bomb), out _, out var problem));
        Assert.Equal("the text is damaged: the save in it cannot be unpacked", problem);
    }
}
