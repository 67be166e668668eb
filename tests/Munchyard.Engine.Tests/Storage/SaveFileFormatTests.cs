/*
 * Checks SaveFileFormat in memory, without touching the disk: values must survive Encode and
 * Decode unchanged, and altered bytes must be reported as damaged. The corruption tests start from
 * one encoded sample and change a copy of it in a systematic or a seeded random way. Other tests
 * wrap chosen payloads in a correct header, which separates the checks on the content and the
 * version from the check on the bytes.
 */
using System.Text;
using Munchyard.Engine.Storage;

namespace Munchyard.Engine.Tests.Storage;

public sealed class SaveFileFormatTests
{
    /// <summary>
    /// Shared by the tests in this class, so they must work on clones or slices and never write to
    /// it.
    /// </summary>
    private static readonly byte[] s_Sample = SaveFileFormat.Encode(sampleValues());

    [Fact]
    public void ValuesComeBackExactly()
    {
        var values = sampleValues();
        var check = SaveFileFormat.Decode(SaveFileFormat.Encode(values));

        Assert.Equal(SaveFileState.Good, check.State);
        Assert.Equal(1, check.Version);
        TestSaves.AssertSameValues(values, check.Values!);
    }

    [Fact]
    public void EverySingleBitFlipIsDetected()
    {
        for (var i = 0; i < s_Sample.Length; i++)
        {
            for (var bit = 0; bit < 8; bit++)
            {
                var file = (byte[])s_Sample.Clone();
                file[i] ^= (byte)(1 << bit);
                var state = SaveFileFormat.Decode(file).State;
                // Damaged is the only accepted answer: a flip in the version must not pass for a
                // newer file, which would be refused instead of replaced by a backup.
                Assert.True(state == SaveFileState.Damaged, $"flip of bit {bit} at byte {i} gave {state}");
            }
        }
    }

    [Fact]
    public void EveryTruncationAndEveryExtraByteIsDetected()
    {
        // Stops one short of the full length, since the whole sample is a good file. Length 0 is
        // the empty file.
        for (var length = 0; length < s_Sample.Length; length++)
        {
            Assert.Equal(SaveFileState.Damaged, SaveFileFormat.Decode(s_Sample[..length]).State);
        }

        foreach (var extra in new byte[] { 0, (byte)'\n', (byte)'}' })
        {
            Assert.Equal(SaveFileState.Damaged, SaveFileFormat.Decode([.. s_Sample, extra]).State);
        }
    }

    [Fact]
    public void ZerosOverAnyPartAreDetected()
    {
        // A crash can leave a file of the right length with zeros where the data never arrived.
        for (var start = 0; start < s_Sample.Length; start += 7)
        {
            foreach (var length in new[] { 1, 16, s_Sample.Length })
            {
                var file = (byte[])s_Sample.Clone();
                // The range is cut at the end of the file, so the largest length clears everything
                // from start onwards.
                Array.Clear(file, start, Math.Min(length, file.Length - start));
                // Clearing bytes that are already zero changes nothing, and such a file is still
                // good.
                if (!file.AsSpan().SequenceEqual(s_Sample))
                {
                    Assert.Equal(SaveFileState.Damaged, SaveFileFormat.Decode(file).State);
                }
            }
        }
    }

    [Fact]
    public void GarbageIsDetected()
    {
        // The fixed seed gives the same 200 files on each run, with lengths from 0 to one less
        // than twice the sample.
        var random = new Random(1234);
        for (var i = 0; i < 200; i++)
        {
            var file = new byte[random.Next(0, 2 * s_Sample.Length)];
            random.NextBytes(file);
            Assert.Equal(SaveFileState.Damaged, SaveFileFormat.Decode(file).State);
        }

        // A bare payload without the header in front of it is no save file either.
        Assert.Equal(SaveFileState.Damaged, SaveFileFormat.Decode(Encoding.UTF8.GetBytes("{\"int\":{}}")).State);
        Assert.Equal(SaveFileState.Damaged, SaveFileFormat.Decode([]).State);
    }

    [Fact]
    public void AnIntactFileOfANewerVersionIsToldApartFromADamagedOne()
    {
        // The payload is not JSON, so the file can be recognised as newer only if its content is
        // not parsed first.
        var newer = SaveFileFormat.Encode(Encoding.UTF8.GetBytes("whatever a later game writes"), version: 2);
        var check = SaveFileFormat.Decode(newer);
        Assert.Equal(SaveFileState.Newer, check.State);
        Assert.Equal(2, check.Version);

        // One changed payload bit turns newer into damaged, so the checksum has to be verified
        // before the version is believed.
        newer[^1] ^= 1;
        Assert.Equal(SaveFileState.Damaged, SaveFileFormat.Decode(newer).State);
        // Version 0 is intact but not newer than the current one, so it counts as damaged.
        Assert.Equal(SaveFileState.Damaged, SaveFileFormat.Decode(SaveFileFormat.Encode("{}"u8, version: 0)).State);
    }

    /// <summary>
    /// The rows cover wrong types, duplicate sections and keys, one key used in two sections, an
    /// unknown section and a trailing comma. Two are just numbers out of range: 2147483648 is one
    /// more than int.MaxValue, and 1e39 is above float.MaxValue, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("{\"int\":{\"a\":1.5}}")]
    [InlineData("{\"int\":{\"a\":2147483648}}")]
    [InlineData("{\"int\":{\"a\":\"1\"}}")]
    [InlineData("{\"int\":{\"a\":1},\"int\":{}}")]
    [InlineData("{\"string\":{\"a\":\"x\"},\"string\":{}}")]
    [InlineData("{\"float\":{},\"float\":{\"a\":1}}")]
    [InlineData("{\"int\":{\"a\":1,\"a\":2}}")]
    [InlineData("{\"int\":{\"a\":1},\"string\":{\"a\":\"x\"}}")]
    [InlineData("{\"int\":[]}")]
    [InlineData("{\"bool\":{}}")]
    [InlineData("{\"float\":{\"a\":\"Inf\"}}")]
    [InlineData("{\"float\":{\"a\":1e39}}")]
    [InlineData("{\"float\":{\"a\":null}}")]
    [InlineData("{\"string\":{\"a\":null}}")]
    [InlineData("{\"string\":{\"a\":1}}")]
    [InlineData("{\"int\":{},}")]
    public void ContentThatPassesTheChecksumMustStillBeWhatTheGameWrites(string payload)
    {
        // This overload takes raw bytes and gives them a matching header, so Decode can reject
        // them only for their content.
        var file = SaveFileFormat.Encode(Encoding.UTF8.GetBytes(payload), SaveFileFormat.CurrentVersion);
        Assert.Equal(SaveFileState.Damaged, SaveFileFormat.Decode(file).State);
    }

    [Fact]
    public void FloatsRoundTripToTheLastBit()
    {
        float[] floats =
        [
            0.1f, 1f / 3f, -0f, 0f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue, 16777216f,
            1.17549435E-38f, 123456.79f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        ];
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        for (var i = 0; i < floats.Length; i++)
        {
            values["f" + i] = PreferenceValue.Of(floats[i]);
        }

        var read = SaveFileFormat.Decode(SaveFileFormat.Encode(values)).Values!;
        for (var i = 0; i < floats.Length; i++)
        {
            // Compares bits because Equals treats 0f and -0f as the same and takes any NaN for any
            // other.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(read["f" + i].Float));
        }
    }

    [Fact]
    public void TheSameValuesAlwaysGiveTheSameFile()
    {
        var forwards = sampleValues();
        var backwards = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var keys = new List<string>(forwards.Keys);
        // Inserting in reverse order changes the order in which the dictionary hands out its
        // entries, so equal files show that Encode does not depend on it.
        keys.Reverse();
        foreach (var key in keys)
        {
            backwards[key] = forwards[key];
        }

        Assert.Equal(SaveFileFormat.Encode(forwards), SaveFileFormat.Encode(backwards));
    }

    /// <summary>
    /// Builds a new dictionary on each call. The entries include an empty key and value, quotes,
    /// line breaks, a control character and characters outside ASCII, which need care in JSON.
    /// </summary>
    private static Dictionary<string, PreferenceValue> sampleValues() => new(StringComparer.Ordinal)
    {
        ["_currentLevelIndex"] = PreferenceValue.Of(1),
        ["Farm_1_IncoemUpgradeLevel"] = PreferenceValue.Of(-7),
        ["Speed_BaseValue"] = PreferenceValue.Of(0.1f),
        ["nan"] = PreferenceValue.Of(float.NaN),
        ["Cash_BaseValue"] = PreferenceValue.Of("1234567.89012345"),
        ["Küh \"quoted\"\n\t"] = PreferenceValue.Of("🐄 <&> \\ \u0001"),
        [""] = PreferenceValue.Of(""),
    };
}
