using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Munchyard.Engine.Storage;

/// <summary>
/// The save file: four ASCII header lines, then the payload.
/// <code>
/// munchyard-save
/// 1                  format version
/// 1234               payload length in bytes
/// 3f2a…(64 digits)   SHA-256 of the three lines above and of the payload, lower-case hex
/// {…}                payload
/// </code>
/// The hash covers the version and length lines too, so a flipped digit there reads as damage and is never taken
/// for a newer format. Every version keeps these four lines; only the payload may change.
/// </summary>
internal static class SaveFileFormat
{
    public const int CurrentVersion = 1;

    private const string Marker = "munchyard-save";
    private const int HashHexLength = 64;
    private const int MaxNumberDigits = 10;

    private static readonly byte[] s_Marker = Encoding.ASCII.GetBytes(Marker);

    public static byte[] Encode(IReadOnlyDictionary<string, PreferenceValue> values) => Encode(SavePayload.Write(values), CurrentVersion);

    internal static byte[] Encode(ReadOnlySpan<byte> payload, int version)
    {
        var head = Encoding.ASCII.GetBytes(string.Create(
            CultureInfo.InvariantCulture,
            $"{Marker}\n{version}\n{payload.Length}\n"));
        var hash = Encoding.ASCII.GetBytes(hashText(head, payload));

        var file = new byte[head.Length + hash.Length + 1 + payload.Length];
        head.CopyTo(file, 0);
        hash.CopyTo(file, head.Length);
        file[head.Length + hash.Length] = (byte)'\n';
        payload.CopyTo(file.AsSpan(head.Length + hash.Length + 1));
        return file;
    }

    public static SaveFileCheck Decode(byte[] file)
    {
        if (file.Length == 0)
        {
            return SaveFileCheck.Damaged("the file is empty");
        }

        var rest = file.AsSpan();
        if (!takeLine(ref rest, out var marker) || !marker.SequenceEqual(s_Marker))
        {
            return SaveFileCheck.Damaged("it does not start like a save file");
        }

        if (!takeLine(ref rest, out var versionLine) || !tryParseNumber(versionLine, out var version) || version == 0
            || !takeLine(ref rest, out var lengthLine) || !tryParseNumber(lengthLine, out var length))
        {
            return SaveFileCheck.Damaged("its header is damaged");
        }

        var headLength = file.Length - rest.Length;
        if (!takeLine(ref rest, out var hashLine) || hashLine.Length != HashHexLength)
        {
            return SaveFileCheck.Damaged("its header is damaged");
        }

        if (rest.Length < length)
        {
            return SaveFileCheck.Damaged("the file is cut short");
        }

        if (rest.Length > length)
        {
            return SaveFileCheck.Damaged("it has extra bytes at the end");
        }

        var expected = hashText(file.AsSpan(0, headLength), rest);
        if (!Ascii.Equals(hashLine, expected))
        {
            return SaveFileCheck.Damaged("its checksum does not match");
        }

        if (version > CurrentVersion)
        {
            return SaveFileCheck.Newer(version);
        }

        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        var payload = new ReadOnlyMemory<byte>(file, file.Length - rest.Length, rest.Length);
        return SavePayload.TryRead(payload, values)
            ? SaveFileCheck.Good(version, values)
            : SaveFileCheck.Damaged("its content cannot be read", version);
    }

    private static string hashText(ReadOnlySpan<byte> head, ReadOnlySpan<byte> payload)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(head);
        hash.AppendData(payload);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>Takes one line without its '\n'; a header line is short, so a long run without one is not a header.</summary>
    private static bool takeLine(ref Span<byte> rest, out Span<byte> line)
    {
        var end = rest[..Math.Min(rest.Length, HashHexLength + 1)].IndexOf((byte)'\n');
        if (end < 0)
        {
            line = default;
            return false;
        }

        line = rest[..end];
        rest = rest[(end + 1)..];
        return true;
    }

    /// <summary>Plain decimal digits, no sign, no leading zero: the only way the writer spells a number.</summary>
    private static bool tryParseNumber(ReadOnlySpan<byte> text, out int value)
    {
        value = 0;
        if (text.IsEmpty || text.Length > MaxNumberDigits || (text[0] == (byte)'0' && text.Length > 1))
        {
            return false;
        }

        long number = 0;
        foreach (var c in text)
        {
            if (c is < (byte)'0' or > (byte)'9')
            {
                return false;
            }

            number = (number * 10) + (c - '0');
        }

        if (number > int.MaxValue)
        {
            return false;
        }

        value = (int)number;
        return true;
    }
}
