using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Munchyard.Engine.Storage;

/// <summary>
/// A whole save as one line of text, to copy somewhere and paste back:
/// <c>munchyard-save:1:BASE64:CHECK</c>, where BASE64 is the save file itself (its own header and hash included)
/// compressed with Brotli, and CHECK the first 16 hex digits of SHA-256 over everything before it. Reading checks all of
/// it before anything is handed back; white space inside (a mail that broke the line) is passed over.
/// </summary>
public static class SaveText
{
    public const string Prefix = "munchyard-save";

    /// <summary>The text's own format; a later game reads every earlier one.</summary>
    public const int Version = 1;

    /// <summary>Far above any real save's text (a full save packs to a few kilobytes), far below what would strain memory.</summary>
    public const int MaxLength = 8 << 20;

    private const int CheckLength = 16;

    /// <summary>The store's values as a save text.</summary>
    public static string Write(IPreferenceStore store) => Write(SaveFileFormat.Encode(ValuesOf(store)));

    internal static string Write(byte[] saveFile)
    {
        using var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            brotli.Write(saveFile);
        }

        var body = string.Create(CultureInfo.InvariantCulture, $"{Prefix}:{Version}:{Convert.ToBase64String(packed.GetBuffer(), 0, (int)packed.Length)}");
        return body + ":" + check(body);
    }

    /// <summary>Reads a save text; false with one line saying what is wrong, and nothing handed back, for any fault.</summary>
    public static bool TryRead(string? text, out SavedValues? save, out string problem)
    {
        save = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the text is empty";
            return false;
        }

        if (text.Length > MaxLength)
        {
            problem = string.Create(CultureInfo.InvariantCulture, $"the text is {text.Length:N0} characters long, more than any save ({MaxLength:N0} at most)");
            return false;
        }

        var whole = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c))
            {
                whole.Append(c);
            }
        }

        var line = whole.ToString();
        var parts = line.Split(':');
        if (parts[0] != Prefix)
        {
            problem = "the text is not a Munchyard save (it does not start with " + Prefix + ":)";
            return false;
        }

        if (parts.Length != 4)
        {
            problem = "the text is cut or damaged: a save text has four parts joined by ':'";
            return false;
        }

        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var version) || version < 1)
        {
            problem = "the text is damaged: its format version is not a number";
            return false;
        }

        if (version > Version)
        {
            problem = string.Create(CultureInfo.InvariantCulture, $"the text was written by a newer version of the game (text format {version}; this one reads up to {Version})");
            return false;
        }

        var packed = new byte[(parts[2].Length * 3 / 4) + 3];
        if (parts[2].Length == 0 || !Convert.TryFromBase64String(parts[2], packed, out var packedLength))
        {
            problem = "the text is damaged: its middle is not base64";
            return false;
        }

        if (!string.Equals(parts[3], check(line[..line.LastIndexOf(':')]), StringComparison.OrdinalIgnoreCase))
        {
            problem = "the text is damaged: its checksum does not match (a character was changed, or the text was cut)";
            return false;
        }

        if (!unpack(packed.AsSpan(0, packedLength), out var file))
        {
            problem = "the text is damaged: the save in it cannot be unpacked";
            return false;
        }

        var checkedFile = SaveFileFormat.Decode(file);
        switch (checkedFile.State)
        {
            case SaveFileState.Newer:
                problem = string.Create(CultureInfo.InvariantCulture, $"the save in the text was written by a newer version of the game (save format {checkedFile.Version})");
                return false;
            case SaveFileState.Damaged:
                problem = "the save in the text is damaged: " + checkedFile.Problem;
                return false;
        }

        save = new SavedValues(checkedFile.Values!);
        problem = "";
        return true;
    }

    internal static Dictionary<string, PreferenceValue> ValuesOf(IPreferenceStore store)
    {
        switch (store)
        {
            case FilePreferenceStore file:
                return new Dictionary<string, PreferenceValue>(file.Values, StringComparer.Ordinal);
            case MemoryPreferenceStore memory:
                var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
                foreach (var (key, value) in memory.Values)
                {
                    values[key] = value switch
                    {
                        int i => PreferenceValue.Of(i),
                        float f => PreferenceValue.Of(f),
                        _ => PreferenceValue.Of(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
                    };
                }

                return values;
            default:
                throw new ArgumentException("a save text is made from a file or memory store", nameof(store));
        }
    }

    private static string check(string body) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)))[..CheckLength];

    // Bounded as a save file is read: a small text that unpacks without end is no save.
    private static bool unpack(ReadOnlySpan<byte> packed, out byte[] file)
    {
        file = [];
        try
        {
            using var input = new MemoryStream(packed.ToArray());
            using var brotli = new BrotliStream(input, CompressionMode.Decompress);
            using var output = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = brotli.Read(buffer)) > 0)
            {
                output.Write(buffer, 0, read);
                if (output.Length > SaveFileSet.MaxFileLength)
                {
                    return false;
                }
            }

            file = output.ToArray();
            return file.Length > 0;
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            return false;
        }
    }
}
