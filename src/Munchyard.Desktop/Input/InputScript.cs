/*
 * Reads a text script of input commands and turns it into a checked list of steps; playing them is
 * left to whoever holds the finished object. Load takes the file's bytes, decodes them and splits
 * them into lines for Parse, which strips comments and hands each line's words to the private
 * parse method. That method returns one step or throws, and Parse gathers the failures so that one
 * exception can report many bad lines. A script therefore exists only when every line was good,
 * and its steps keep the order of the lines.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Munchyard.Content.Hud;
using Munchyard.Engine.Logging;
using Munchyard.Engine.Storage;
using Munchyard.Game.UI;

namespace Munchyard.Desktop.Input;

/// <summary>
/// Scripted mouse input for the real window, one command a line, run one after another:
/// <c>wait FRAMES</c>, <c>click X Y</c>, <c>click @NAME</c>, <c>drag X1 Y1 X2 Y2 FRAMES</c>, <c>wheel AMOUNT</c>,
/// <c>key NAME</c>, <c>screenshot PATH</c>, <c>quit</c>. Points are window pixels from the top-left corner; a
/// name is one of <see cref="HudNames"/>, found in the interface when the click runs; "#" starts a comment.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Private, so that a script can only come out of Parse, after its lines have been checked.
    /// </summary>
    private InputScript(string path, IReadOnlyList<InputScriptStep> steps)
    {
        Path = path;
        Steps = steps;
        // Worked out once from the whole list, so a single pad step at the very end already makes
        // this true from the start.
        UsesPad = steps.Any(s => s.Action is InputScriptAction.Pad or InputScriptAction.PadStick);
    }

    /// <summary>The script plays a pad: it counts as connected for the whole run.</summary>
    public bool UsesPad { get; }

    public string Path { get; }

    /// <summary>
    /// One step for each line that holds a command. Blank and comment lines leave none, so an index
    /// here is not a line number; each step carries its own.
    /// </summary>
    public IReadOnlyList<InputScriptStep> Steps { get; }

    /// <summary>Far more than any script played by hand or by a test; a larger file is not a script.</summary>
    public const int MaxLength = 4 << 20;

    /// <summary>Bad lines named one by one before the rest are only counted.</summary>
    public const int MaxReportedLines = 20;

    /// <summary>Reads the script; only a regular file of at most <see cref="MaxLength"/> bytes is taken.</summary>
    public static InputScript Load(string path)
    {
        // Only the failures are handled here; a file that was read falls out of the switch with
        // its contents in bytes.
        switch (RegularFile.TryRead(path, MaxLength, out var bytes, out var problem))
        {
            case RegularFileStatus.Missing:
                throw new InputScriptException($"input script {path}: there is no such file");
            case RegularFileStatus.Refused:
                throw new InputScriptException($"input script {path}: {problem}");
        }

        // Skips a leading byte order mark, which is three bytes in UTF-8. GetString would keep it
        // as a character, and as it is not white space it would stick to the first word and make
        // that command unknown. Malformed bytes become replacement characters instead of throwing.
        var text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetString(bytes.AsSpan(bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0));
        var lines = new List<string>();
        using var reader = new StringReader(text);
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            lines.Add(line);
        }

        return Parse(path, lines);
    }

    /// <summary>Reads every line; when any is bad, the exception names each bad line, one a line.</summary>
    public static InputScript Parse(string path, IReadOnlyList<string> lines)
    {
        var steps = new List<InputScriptStep>();
        var problems = new List<string>();
        var bad = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var text = lines[i];
            // The first "#" cuts the line wherever it stands, even inside a word: "screenshot
            // a#1.png" is read as "screenshot a".
            var hash = text.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                text = text[..hash];
            }

            // A null separator splits on any run of white space, so no value can contain a space,
            // a screenshot path included.
            var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            try
            {
                // Lines are numbered from 1 and skipped lines still count, so the number in a
                // message matches what an editor shows.
                steps.Add(parse(path, i + 1, words));
            }
            catch (InputScriptException e)
            {
                // A bad line adds one message, for the first thing wrong in it, and reading goes
                // on. With 23 bad lines, 20 are named and the closing message counts 3 more.
                if (++bad <= MaxReportedLines)
                {
                    problems.Add(e.Message);
                }
            }
        }

        if (bad > MaxReportedLines)
        {
            problems.Add($"input script {path}: and {bad - MaxReportedLines} more bad lines");
        }

        if (problems.Count > 0)
        {
            throw new InputScriptException(string.Join('\n', problems));
        }

        return new InputScript(path, steps);
    }

    /// <summary>
    /// Turns the words of one line into a step. It needs at least one word, which Parse ensures by
    /// skipping empty lines. Commands match exactly in lower case, so "Wait" is unknown, while key,
    /// pad, stick side and Shift names are taken in any case.
    /// </summary>
    private static InputScriptStep parse(string path, int line, string[] words)
    {
        // Returns the exception instead of throwing it, so that callers can write "throw
        // fail(...)" inside an expression. The problem text can quote words from the script, so it
        // goes through PrintableText first.
        InputScriptException fail(string problem) => new($"input script {path}, line {line}: {PrintableText.Of(problem)}");

        // Takes a sign, a decimal point and an exponent, with the point as separator whatever the
        // machine's culture: "1e2" is 100. NaN and infinity parse as floats but are refused, so a
        // step never holds one.
        float number(int index, string what)
        {
            if (index >= words.Length || !float.TryParse(words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            {
                throw fail($"'{words[0]}' needs {what} as a number");
            }

            return value;
        }

        // Takes digits only, so "+5", "-1" and "1.5" are refused by the parse and "0" by the lower
        // bound.
        int frames(int index)
        {
            if (index >= words.Length || !int.TryParse(words[index], NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1)
            {
                throw fail($"'{words[0]}' needs a number of frames of 1 or more");
            }

            return value;
        }

        // The count includes the command itself, which the message takes off again: "click 10" has
        // 2 words where 3 are expected and is told that it takes 2 values, not 1.
        void expect(int count)
        {
            if (words.Length != count)
            {
                throw fail($"'{words[0]}' takes {count - 1} value(s), not {words.Length - 1}");
            }
        }

        switch (words[0])
        {
            case "wait":
                expect(2);
                return new InputScriptStep(InputScriptAction.Wait, line, Frames: frames(1));
            // Must stand before the plain click, which would ask for two numbers. With a further
            // word after the name the guard fails, and the line is refused there instead.
            case "click" when words.Length == 2 && words[1].StartsWith('@'):
                var name = words[1][1..];
                return HudNames.IsKnown(name)
                    ? new InputScriptStep(InputScriptAction.Click, line, Element: name)
                    : throw fail($"'click' knows no element '@{name}' (known: {ElementNames})");
            case "click":
                expect(3);
                // A click starts and ends at the same point, so both positions of the step are
                // given the one value.
                var at = new Vector2(number(1, "x"), number(2, "y"));
                return new InputScriptStep(InputScriptAction.Click, line, at, at);
            case "drag":
                expect(6);
                // Values are read from left to right, so the message names the first bad one.
                return new InputScriptStep(InputScriptAction.Drag, line, new Vector2(number(1, "x1"), number(2, "y1")), new Vector2(number(3, "x2"), number(4, "y2")), frames(5));
            case "wheel":
                expect(2);
                return new InputScriptStep(InputScriptAction.Wheel, line, Amount: number(1, "an amount"));
            case "key":
                expect(2);
                return new InputScriptStep(InputScriptAction.Key, line, Key: KeyNamed(words[1]) ?? throw fail($"'key' does not know '{words[1]}' (known: {KeyNames})"));
            case "pad":
                expect(2);
                // TryParse also accepts numbers for an enum. The digit check refuses a word such
                // as "3", and IsDefined refuses values that have no name.
                return Enum.TryParse<PadButton>(words[1], ignoreCase: true, out var button) && Enum.IsDefined(button) && !char.IsDigit(words[1][0])
                    ? new InputScriptStep(InputScriptAction.Pad, line, Pad: button)
                    : throw fail($"'pad' does not know '{words[1]}' (known: {PadNames})");
            case "pad-stick":
                expect(5);
                var side = words[1].ToLowerInvariant();
                if (side is not ("left" or "right"))
                {
                    throw fail($"'pad-stick' takes left or right, not '{words[1]}'");
                }

                var place = new Vector2(number(2, "x"), number(3, "y"));
                // Both ends of the range are allowed, as for a stick read from the pad. The side
                // travels in Amount: "pad-stick right 0 1 30" gives the place (0, 1), 30 frames
                // and an amount of 1, where left would give 0.
                return place.X is >= -1f and <= 1f && place.Y is >= -1f and <= 1f
                    ? new InputScriptStep(InputScriptAction.PadStick, line, place, Frames: frames(4), Amount: side == "right" ? 1f : 0f)
                    : throw fail("'pad-stick' needs x and y from -1 to 1");
            // Both commands make the same action and differ only in Amount, 1 to hold and 0 to
            // release.
            case "hold" or "release":
                expect(2);
                return words[1].Equals("Shift", StringComparison.OrdinalIgnoreCase)
                    ? new InputScriptStep(InputScriptAction.Shift, line, Amount: words[0] == "hold" ? 1f : 0f)
                    : throw fail($"'{words[0]}' holds only Shift, not '{words[1]}'");
            case "screenshot":
                expect(2);
                // The path is made absolute while the script is read, so a later change of the
                // working directory does not move the picture, and an unusable path is reported
                // with its line number.
                return new InputScriptStep(InputScriptAction.Screenshot, line, Path: fullPath(words[1]) ?? throw fail($"'screenshot' needs a file path, not '{words[1]}'"));
            case "quit":
                expect(1);
                return new InputScriptStep(InputScriptAction.Quit, line);
            default:
                throw fail($"unknown command '{words[0]}' (known: wait, click, drag, wheel, key, pad, pad-stick, hold, release, screenshot, quit)");
        }
    }

    /// <summary>The names a <c>click @NAME</c> line takes, as they are written.</summary>
    public static readonly string ElementNames = string.Join(", ", HudNames.Hud.Concat([UiElements.CardName]).Concat(HudNames.OnCards.Select(n => UiElements.CardPrefix + n)).Select(n => "@" + n));

    /// <summary>The names a <c>key</c> line takes, in any case; a purchase's digit may be any of 1 to 9, as the purchase table allows.</summary>
    public const string KeyNames = "1, 2, 3, 4, 5, Left, Right, Up, Down, Tab, Shift+Tab, Enter, Space, A, D, Esc, F11, Alt+Enter, M, H, Minus, Plus, Ctrl+Plus, Ctrl+Minus, Ctrl+0, and 6 to 9 for purchases past the fifth";

    /// <summary>The names a <c>pad</c> line takes, in any case.</summary>
    public static readonly string PadNames = string.Join(", ", Enum.GetNames<PadButton>());

    /// <summary>The key a script names, or null.</summary>
    public static GameKey? KeyNamed(string name) => name.ToUpperInvariant() switch
    {
        "1" => GameKey.One,
        "2" => GameKey.Two,
        "3" => GameKey.Three,
        "4" => GameKey.Four,
        "5" => GameKey.Five,
        "6" => GameKey.Six,
        "7" => GameKey.Seven,
        "8" => GameKey.Eight,
        "9" => GameKey.Nine,
        "LEFT" => GameKey.Left,
        "RIGHT" => GameKey.Right,
        "UP" => GameKey.Up,
        "DOWN" => GameKey.Down,
        "TAB" => GameKey.Tab,
        "SHIFT+TAB" => GameKey.ShiftTab,
        "ENTER" or "RETURN" => GameKey.Enter,
        "SPACE" => GameKey.Space,
        "A" => GameKey.A,
        "D" => GameKey.D,
        "ESC" or "ESCAPE" => GameKey.Escape,
        "F11" => GameKey.F11,
        "ALT+ENTER" => GameKey.AltEnter,
        "M" => GameKey.M,
        "H" => GameKey.H,
        "MINUS" or "-" => GameKey.Minus,
        "PLUS" or "+" or "=" => GameKey.Plus,
        "CTRL+PLUS" or "CTRL++" or "CTRL+=" => GameKey.UiLarger,
        "CTRL+MINUS" or "CTRL+-" => GameKey.UiSmaller,
        "CTRL+0" => GameKey.UiReset,
        _ => null,
    };

    /// <summary>
    /// Gives null for a path that cannot name a file: one with a null character, one ending in a
    /// separator and so naming a folder, or one GetFullPath rejects. It does not look at the disk
    /// for the folder. System.IO.Path is written in full because Path alone means this class's own
    /// property.
    /// </summary>
    private static string? fullPath(string path)
    {
        if (path.Contains('\0', StringComparison.Ordinal) || System.IO.Path.EndsInDirectorySeparator(path))
        {
            return null;
        }

        try
        {
            return System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }
}
