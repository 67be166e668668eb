using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Linguini.Bundle;
using Linguini.Bundle.Builder;
using Linguini.Bundle.Errors;
using Linguini.Shared.Types.Bundle;
using Linguini.Syntax.Ast;
using Linguini.Syntax.Parser;
using Munchyard.Engine.Logging;

namespace Munchyard.Game.Texts;

/// <summary>
/// The messages of one language, read from its Fluent catalogue, with English beneath: a message the
/// language lacks, or one that cannot be put together (a broken line, a variable it does not know), is
/// said in English instead, with one warning. A message without variables is made once and kept.
/// </summary>
public sealed partial class Localizer
{
    /// <summary>The language every other one falls back to, and the one whose messages are the full set.</summary>
    public const string EnglishCode = "en";

    /// <summary>Each catalogue names its language in the language itself under this id.</summary>
    public const string NameId = "language-name";

    private readonly FrozenBundle? m_Bundle;
    private readonly Localizer? m_English;
    private readonly HashSet<string> m_Broken;
    private readonly ConcurrentDictionary<string, string> m_Plain = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> m_Warned = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AstMessage> m_Messages;
    private readonly Func<string, string>? m_Wrap;

    private Localizer(string code, FrozenBundle? bundle, Localizer? english, HashSet<string> broken, IReadOnlySet<string> ids, Dictionary<string, AstMessage>? messages = null, Func<string, string>? wrap = null)
    {
        m_Messages = messages ?? new(StringComparer.Ordinal);
        m_Wrap = wrap;
        Code = code;
        m_Bundle = bundle;
        m_English = english;
        m_Broken = broken;
        Ids = ids;
    }

    /// <summary>A localiser with no catalogue: every message is its id. For a scene built without the game's texts.</summary>
    public static Localizer Bare { get; } = new(EnglishCode, null, null, [], new HashSet<string>());

    /// <summary>The language's code, as its folder is named: <c>en</c>, <c>pt-BR</c>.</summary>
    public string Code { get; }

    /// <summary>The ids of the messages its own catalogue holds (whole or not).</summary>
    public IReadOnlySet<string> Ids { get; }

    /// <summary>Every character its catalogue's messages may show (a font must have each).</summary>
    public IReadOnlySet<int> Characters { get; private init; } = new HashSet<int>();

    /// <summary>The language in its own name.</summary>
    public string Name => Get(NameId);

    /// <summary>
    /// Reads a language's catalogue files. What is wrong in them is added to <paramref name="errors"/>
    /// (file, line and message) and the messages concerned fall back to <paramref name="english"/>.
    /// A message is also wrong when it uses a variable the English one does not give.
    /// </summary>
    /// <param name="transform">Changes every piece of text a message says (not what its variables bring): the test language's accents.</param>
    /// <param name="wrap">Changes each whole message as said.</param>
    public static Localizer Read(string code, IEnumerable<CatalogueFile> files, Localizer? english, List<CatalogueError> errors, Func<string, string>? transform = null, Func<string, string>? wrap = null)
    {
        var option = new FluentBundleOption
        {
            Locales = [cultureOf(code).Name],
            UseIsolating = false,
            TransformFunc = transform,
        };
        var bundle = FluentBundle.MakeUnchecked(option);
        var broken = new HashSet<string>(StringComparer.Ordinal);
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var characters = new HashSet<int>();
        foreach (var file in files)
        {
            collectCharacters(file.Text, transform, characters);
            var lines = messageLines(file.Text);
            var resource = new LinguiniParser(file.Text).Parse();
            foreach (var error in resource.Errors)
            {
                var span = ParserFluentError.ParseError(error).GetSpan();
                var line = span?.Row ?? 0;
                var id = messageAt(lines, line);
                // The parser notices a fault where it stops reading, which may be lines on: name the message's own line.
                errors.Add(new CatalogueError(file.Name, id is null ? line : lineOf(lines, id), id, error.Message));
                if (id is not null)
                {
                    broken.Add(id);
                }
            }

            foreach (var entry in resource.Entries)
            {
                if (entry is not AstMessage message)
                {
                    continue;
                }

                var id = message.Id.Name.ToString();
                if (!ids.Add(id))
                {
                    errors.Add(new CatalogueError(file.Name, lineOf(lines, id), id, "the message is given twice"));
                    continue;
                }

                if (english is not null && english.Ids.Contains(id))
                {
                    var known = english.VariablesOf(id);
                    foreach (var variable in Variables(message))
                    {
                        if (!known.Contains(variable))
                        {
                            errors.Add(new CatalogueError(file.Name, lineOf(lines, id), id, $"unknown variable ${variable}"));
                            broken.Add(id);
                        }
                    }
                }
            }

            bundle.AddResourceOverriding(resource);
        }

        return new Localizer(code, bundle.ToFrozenBundle(), english, broken, ids, collect(bundle, ids), wrap) { Characters = characters };
    }

    /// <summary>The variables a message of this catalogue uses; none when it has no such message.</summary>
    public IReadOnlySet<string> VariablesOf(string id) =>
        m_Messages.TryGetValue(id, out var message) ? Variables(message) : new HashSet<string>();

    /// <summary>Every variable a message uses, in its value and its variants.</summary>
    public static IReadOnlySet<string> Variables(AstMessage message)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        if (message.Value is { } pattern)
        {
            walk(pattern, found);
        }

        return found;
    }

    /// <summary>A message without variables, made once.</summary>
    public string Get(string id) => m_Plain.TryGetValue(id, out var made) ? made : m_Plain.GetOrAdd(id, format(id, null));

    public string Get(string id, TextArg a) => format(id, new Dictionary<string, IFluentType>(1, StringComparer.Ordinal) { [a.Name] = a.Value });

    public string Get(string id, TextArg a, TextArg b) =>
        format(id, new Dictionary<string, IFluentType>(2, StringComparer.Ordinal) { [a.Name] = a.Value, [b.Name] = b.Value });

    public string Get(string id, TextArg a, TextArg b, TextArg c) =>
        format(id, new Dictionary<string, IFluentType>(3, StringComparer.Ordinal) { [a.Name] = a.Value, [b.Name] = b.Value, [c.Name] = c.Value });

    /// <summary>
    /// A text the configuration names by id (a breed, a level, an achievement): its message, or when no
    /// catalogue has one (a configuration of one's own), the configuration's own words.
    /// </summary>
    public string Get(string id, string configured)
    {
        if (m_Plain.TryGetValue(id, out var made))
        {
            return made;
        }

        if (!Has(id) && m_English?.Has(id) != true && !ReferenceEquals(this, Bare))
        {
            return configured;
        }

        return Get(id);
    }

    /// <summary>Whether this language's own catalogue says the message, whole.</summary>
    public bool Has(string id) => m_Bundle is not null && !m_Broken.Contains(id) && m_Bundle.HasMessage(id);

    private string format(string id, IDictionary<string, IFluentType>? args)
    {
        if (tryFormat(id, args, out var text))
        {
            return text;
        }

        if (m_English is not null && m_English.tryFormat(id, args, out text))
        {
            warnOnce(id, $"the {Code} catalogue cannot say '{id}'; it is shown in English");
            return text;
        }

        warnOnce(id, $"no catalogue says '{id}'; its id is shown");
        return id;
    }

    private bool tryFormat(string id, IDictionary<string, IFluentType>? args, out string text)
    {
        text = "";
        if (!Has(id))
        {
            return false;
        }

        if (!m_Bundle!.TryGetMessage(id, args, out var errors, out var made) || made is null || (errors is { Count: > 0 }))
        {
            return false;
        }

        text = m_Wrap is null ? made : m_Wrap(made);
        return true;
    }

    private void warnOnce(string id, string line)
    {
        if (m_Warned.TryAdd(id, 0) && !ReferenceEquals(this, Bare))
        {
            Log.Warning(line);
        }
    }

    // The text of every line that is not a comment, as the player may see it; the variables' names with it, which costs a few letters.
    private static void collectCharacters(string text, Func<string, string>? transform, HashSet<int> into)
    {
        foreach (var row in text.Split('\n'))
        {
            if (row.TrimStart().StartsWith('#'))
            {
                continue;
            }

            var shown = transform is null ? row : transform(row) + "[]";
            for (var i = 0; i < shown.Length; i++)
            {
                var c = char.ConvertToUtf32(shown, i);
                if (char.IsHighSurrogate(shown[i]))
                {
                    i++;
                }

                if (c >= 0x20)
                {
                    into.Add(c);
                }
            }
        }
    }

    private static Dictionary<string, AstMessage> collect(FluentBundle bundle, HashSet<string> ids)
    {
        var messages = new Dictionary<string, AstMessage>(StringComparer.Ordinal);
        foreach (var id in ids)
        {
            if (bundle.TryGetAstMessage(id, out var message))
            {
                messages[id] = message;
            }
        }

        return messages;
    }

    private static void walk(Pattern pattern, HashSet<string> found)
    {
        foreach (var element in pattern.Elements)
        {
            if (element is Placeable placeable)
            {
                walk(placeable.Expression, found);
            }
        }
    }

    private static void walk(IExpression expression, HashSet<string> found)
    {
        switch (expression)
        {
            case VariableReference variable:
                found.Add(variable.Id.Name.ToString());
                break;
            case Placeable placeable:
                walk(placeable.Expression, found);
                break;
            case SelectExpression select:
                walk(select.Selector, found);
                foreach (var variant in select.Variants)
                {
                    walk(variant.Value, found);
                }

                break;
            case FunctionReference function:
                foreach (var argument in function.Arguments.PositionalArgs)
                {
                    walk(argument, found);
                }

                break;
        }
    }

    private static CultureInfo cultureOf(string code)
    {
        try
        {
            return CultureInfo.GetCultureInfo(code);
        }
        catch (CultureNotFoundException)
        {
            // A made-up language (the test one) takes English's plural rules.
            return CultureInfo.GetCultureInfo(EnglishCode);
        }
    }

    /// <summary>The line each message starts on, in file order.</summary>
    private static List<(int Line, string Id)> messageLines(string text)
    {
        var found = new List<(int, string)>();
        var line = 0;
        foreach (var row in text.Split('\n'))
        {
            line++;
            var match = MessageStart().Match(row);
            if (match.Success)
            {
                found.Add((line, match.Groups[1].Value));
            }
        }

        return found;
    }

    private static int lineOf(List<(int Line, string Id)> lines, string id)
    {
        foreach (var (line, name) in lines)
        {
            if (string.Equals(name, id, StringComparison.Ordinal))
            {
                return line;
            }
        }

        return 0;
    }

    /// <summary>The message whose lines hold <paramref name="line"/>, if any.</summary>
    private static string? messageAt(List<(int Line, string Id)> lines, int line)
    {
        string? id = null;
        foreach (var (start, name) in lines)
        {
            if (start > line)
            {
                break;
            }

            id = name;
        }

        return id;
    }

    [GeneratedRegex(@"^([a-zA-Z][a-zA-Z0-9_-]*)\s*=", RegexOptions.CultureInvariant)]
    private static partial Regex MessageStart();
}
