using System.Globalization;
using System.Numerics;

namespace Munchyard.Desktop.Input;

/// <summary>
/// Scripted mouse input for the real window, one command a line, run one after another:
/// <c>wait FRAMES</c>, <c>click X Y</c>, <c>drag X1 Y1 X2 Y2 FRAMES</c>, <c>wheel AMOUNT</c>,
/// <c>screenshot PATH</c>, <c>quit</c>. Points are window pixels from the top-left corner; "#" starts a comment.
/// </summary>
public sealed class InputScript
{
    private InputScript(string path, IReadOnlyList<InputScriptStep> steps)
    {
        Path = path;
        Steps = steps;
    }

    public string Path { get; }

    public IReadOnlyList<InputScriptStep> Steps { get; }

    public static InputScript Load(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"input script {path}: cannot be read: {e.Message}");
        }

        return Parse(path, lines);
    }

    public static InputScript Parse(string path, IReadOnlyList<string> lines)
    {
        var steps = new List<InputScriptStep>();
        for (var i = 0; i < lines.Count; i++)
        {
            var text = lines[i];
            var hash = text.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                text = text[..hash];
            }

            var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            steps.Add(parse(path, i + 1, words));
        }

        return new InputScript(path, steps);
    }

    private static InputScriptStep parse(string path, int line, string[] words)
    {
        InputScriptException fail(string problem) => new($"input script {path}, line {line}: {problem}");

        float number(int index, string what)
        {
            if (index >= words.Length || !float.TryParse(words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            {
                throw fail($"'{words[0]}' needs {what} as a number");
            }

            return value;
        }

        int frames(int index)
        {
            if (index >= words.Length || !int.TryParse(words[index], NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1)
            {
                throw fail($"'{words[0]}' needs a number of frames of 1 or more");
            }

            return value;
        }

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
            case "click":
                expect(3);
                var at = new Vector2(number(1, "x"), number(2, "y"));
                return new InputScriptStep(InputScriptAction.Click, line, at, at);
            case "drag":
                expect(6);
                return new InputScriptStep(InputScriptAction.Drag, line, new Vector2(number(1, "x1"), number(2, "y1")), new Vector2(number(3, "x2"), number(4, "y2")), frames(5));
            case "wheel":
                expect(2);
                return new InputScriptStep(InputScriptAction.Wheel, line, Amount: number(1, "an amount"));
            case "screenshot":
                expect(2);
                return new InputScriptStep(InputScriptAction.Screenshot, line, Path: System.IO.Path.GetFullPath(words[1]));
            case "quit":
                expect(1);
                return new InputScriptStep(InputScriptAction.Quit, line);
            default:
                throw fail($"unknown command '{words[0]}' (known: wait, click, drag, wheel, screenshot, quit)");
        }
    }
}
