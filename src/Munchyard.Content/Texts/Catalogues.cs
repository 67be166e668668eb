using System.Text;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.Texts;

namespace Munchyard.Content.Texts;

/// <summary>
/// Reads the game's message catalogues: <c>Assets/Texts/CODE/*.ftl</c>, one folder a language, English
/// first, since every other language falls back to it. Nothing here stops the game: what is wrong is
/// listed (file, line, message), and the shipped game warns once and says those messages in English.
/// </summary>
public static class Catalogues
{
    /// <summary>The test language: English with every letter accented, longer, in brackets. Never offered to players.</summary>
    public const string PseudoCode = "qps";

    // No catalogue file of the game comes near this.
    private const int MaxFileBytes = 1 << 20;

    private static readonly Lazy<Languages> s_Shipped = new(() =>
    {
        var errors = new List<CatalogueError>();
        var languages = Load(DefaultDirectory, errors);
        foreach (var error in errors)
        {
            Log.Warning($"catalogue {error}");
        }

        return languages;
    });

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "Assets", "Texts");

    /// <summary>The game's own catalogues, read once for the process (they do not change while it runs); problems are logged once.</summary>
    public static Languages Shipped => s_Shipped.Value;

    /// <summary>Reads every language folder under <paramref name="directory"/>; what is wrong goes to <paramref name="errors"/>.</summary>
    public static Languages Load(string directory, List<CatalogueError> errors)
    {
        var english = read(directory, Localizer.EnglishCode, null, errors);
        var all = new List<Localizer> { english };
        if (Directory.Exists(directory))
        {
            foreach (var folder in Directory.GetDirectories(directory).Order(StringComparer.Ordinal))
            {
                var code = Path.GetFileName(folder);
                if (!string.Equals(code, Localizer.EnglishCode, StringComparison.Ordinal))
                {
                    all.Add(read(directory, code, english, errors));
                }
            }
        }

        return new Languages(all, [Pseudo(directory, english, errors)]);
    }

    /// <summary>The test language made from the English catalogue of <paramref name="directory"/>.</summary>
    public static Localizer Pseudo(string directory, Localizer english, List<CatalogueError> errors) =>
        Localizer.Read(PseudoCode, files(directory, Localizer.EnglishCode, errors), english, errors, PseudoText.Transform, PseudoText.Wrap);

    /// <summary>The files of one language, in name order.</summary>
    public static IReadOnlyList<CatalogueFile> Files(string directory, string code, List<CatalogueError> errors) => files(directory, code, errors);

    private static Localizer read(string directory, string code, Localizer? english, List<CatalogueError> errors) =>
        Localizer.Read(code, files(directory, code, errors), english, errors);

    private static List<CatalogueFile> files(string directory, string code, List<CatalogueError> errors)
    {
        var folder = Path.Combine(directory, code);
        var found = new List<CatalogueFile>();
        if (!Directory.Exists(folder))
        {
            errors.Add(new CatalogueError(folder, 0, null, "there is no such catalogue folder"));
            return found;
        }

        foreach (var path in Directory.GetFiles(folder, "*.ftl").Order(StringComparer.Ordinal))
        {
            var name = Path.Combine(code, Path.GetFileName(path));
            if (RegularFile.TryRead(path, MaxFileBytes, out var bytes, out var problem) != RegularFileStatus.Read)
            {
                errors.Add(new CatalogueError(name, 0, null, problem));
                continue;
            }

            try
            {
                found.Add(new CatalogueFile(name, new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes).TrimStart('\uFEFF')));
            }
            catch (DecoderFallbackException)
            {
                errors.Add(new CatalogueError(name, 0, null, "the file is not UTF-8 text"));
            }
        }

        return found;
    }
}
