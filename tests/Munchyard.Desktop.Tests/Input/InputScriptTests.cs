/*
 * Checks the input script language from both ends. Parse must refuse bad lines with messages that
 * name the file and line, and a ScriptedPointer must play good ones as exact input per frame. The
 * playing tests call Advance once a frame and write the pointer's state as a short string, so a
 * failure shows which frame differs. Commands follow one another without overlap, each taking a
 * fixed number of frames.
 */
using Munchyard.Desktop.Input;

namespace Munchyard.Desktop.Tests.Input;

public class InputScriptTests
{
    [Theory]
    [InlineData("hover 1 2", "line 1: unknown command 'hover'")]
    [InlineData("click 10", "line 1: 'click' takes 2 value(s), not 1")]
    [InlineData("click ten 20", "line 1: 'click' needs x as a number")]
    [InlineData("wait 0", "line 1: 'wait' needs a number of frames of 1 or more")]
    [InlineData("drag 1 2 3 4 -5", "line 1: 'drag' needs a number of frames of 1 or more")]
    [InlineData("key", "line 1: 'key' takes 1 value(s), not 0")]
    [InlineData("key F12", "line 1: 'key' does not know 'F12' (known: 1, 2, 3, 4, 5, Left")]
    [InlineData("key 0", "line 1: 'key' does not know '0' (known: 1, 2, 3, 4, 5, Left")]
    [InlineData("key 10", "line 1: 'key' does not know '10' (known: 1, 2, 3, 4, 5, Left")]
    [InlineData("click @Nope", "line 1: 'click' knows no element '@Nope' (known: @Animal, @Income")]
    [InlineData("click @", "line 1: 'click' knows no element '@' (known:")]
    [InlineData("click @animal", "line 1: 'click' knows no element '@animal' (known:")]
    [InlineData("click @card:Animal", "line 1: 'click' knows no element '@card:Animal' (known:")]
    [InlineData("click @Collect", "line 1: 'click' knows no element '@Collect' (known:")]
    [InlineData("click @Animal 2", "line 1: 'click' needs x as a number")]
    [InlineData("hold Ctrl", "line 1: 'hold' holds only Shift, not 'Ctrl'")]
    [InlineData("release", "line 1: 'release' takes 1 value(s), not 0")]
    [InlineData("pad Z", "line 1: 'pad' does not know 'Z' (known: A, B, X, Y, LB, RB, LT, RT, Start, Back, Up, Down, Left, Right)")]
    [InlineData("pad 3", "line 1: 'pad' does not know '3' (known: A,")]
    [InlineData("pad", "line 1: 'pad' takes 1 value(s), not 0")]
    [InlineData("pad-stick middle 0 1 10", "line 1: 'pad-stick' takes left or right, not 'middle'")]
    [InlineData("pad-stick left 0 1.5 10", "line 1: 'pad-stick' needs x and y from -1 to 1")]
    [InlineData("pad-stick right 0 -1 0", "line 1: 'pad-stick' needs a number of frames of 1 or more")]
    [InlineData("pad-stick left 0 -1", "line 1: 'pad-stick' takes 4 value(s), not 3")]
    public void ABadLineNamesTheFileAndTheLine(string line, string expected)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("play.txt", new[] { line }));
        Assert.StartsWith("input script play.txt, " + expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryBadLineIsNamedOneALineUpToALimit()
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("play.txt", new[] { "wait 1", "hover", "click 1 2", "wait x", "screenshot dir/" }));
        Assert.Equal(
            new[]
            {
                "input script play.txt, line 2: unknown command 'hover' (known: wait, click, drag, wheel, key, pad, pad-stick, hold, release, screenshot, quit)",
                "input script play.txt, line 4: 'wait' needs a number of frames of 1 or more",
                "input script play.txt, line 5: 'screenshot' needs a file path, not 'dir/'",
            },
            e.Message.Split('\n'));

        // Of 25 bad lines the first 20 are reported one by one; a closing line, without a line
        // number, counts the other 5.
        var many = Assert.Throws<InputScriptException>(() => InputScript.Parse("play.txt", Enumerable.Repeat("hover", 25).ToArray()));
        var lines = many.Message.Split('\n');
        Assert.Equal(InputScript.MaxReportedLines + 1, lines.Length);
        Assert.Equal("input script play.txt: and 5 more bad lines", lines[^1]);
    }

    [Fact]
    public void ClicksDragsWheelsAndScreenshotsPlayFrameByFrame()
    {
        // The comment and the blank line take no frame. The click takes 2 frames, the drag over
        // two frames 4 (press, two moves, release), the wheel 1, the screenshot 1, the wait 2 and
        // the quit 1: 11 in all.
        var script = InputScript.Parse("play.txt", new[] { "# a comment", "click 10 20", "", "drag 0 0 0 100 2  # two frames", "wheel 1", "screenshot a.png", "wait 2", "quit" });
        var pointer = new ScriptedPointer(script);
        var frames = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            var (shot, quit) = pointer.Advance(renderHeight: 960);
            // P, H and R stand for pressed, held and released, followed by the position, the
            // wheel, and any screenshot or quit. Script y is measured from the other edge than the
            // pointer's: at a height of 960, y 20 becomes 940, and the drag to 100 passes 910 at
            // its middle and ends at 860.
            frames.Add($"{(pointer.PressedThisFrame ? "P" : "")}{(pointer.Held ? "H" : "")}{(pointer.ReleasedThisFrame ? "R" : "")} {pointer.Position.X},{pointer.Position.Y} {pointer.ScrollDelta}{(shot is null ? "" : " shot")}{(quit ? " quit" : "")}");
            if (quit)
            {
                break;
            }
        }

        Assert.Equal(
            new[]
            {
                "PH 10,940 0", "R 10,940 0",
                "PH 0,960 0", "H 0,910 0", "H 0,860 0", "R 0,860 0",
                " 0,860 1",
                " 0,860 0 shot", " 0,860 0", " 0,860 0",
                " 0,860 0 quit",
            },
            frames);
    }

    [Fact]
    public void AKeyIsDownForOneFrameAndUpOnTheNext()
    {
        // Each key takes two frames, down and then up, so three keys fill six and the seventh is
        // the quit. Names are read in any case: esc gives Escape.
        var pointer = new ScriptedPointer(InputScript.Parse("play.txt", new[] { "key 1", "key esc", "key Alt+Enter", "quit" }));
        var frames = new List<string>();
        for (var i = 0; i < 7; i++)
        {
            pointer.Advance(renderHeight: 960);
            frames.Add(pointer.KeyThisFrame?.ToString() ?? "-");
        }

        Assert.Equal(new[] { "One", "-", "Escape", "-", "AltEnter", "-", "-" }, frames);
        Assert.False(pointer.WasPressed(GameKey.One));
    }

    [Fact]
    public void APadButtonIsDownForOneFrameAndAStickHeldForItsFrames()
    {
        // Two frames for A, two held and one at rest for the left stick, two for RT, one held and
        // one at rest for the right stick: nine frames, so the quit is not reached.
        var pointer = new ScriptedPointer(InputScript.Parse("play.txt", new[] { "pad a", "pad-stick left 0.0 -1.0 2", "pad RT", "pad-stick right 0.5 0 1", "quit" }));
        Assert.True(pointer.IsConnected);
        var frames = new List<string>();
        for (var i = 0; i < 9; i++)
        {
            pointer.Advance(renderHeight: 960);
            // RT is seen in two ways on its one frame, as the button pressed and as a right
            // trigger of 1.
            frames.Add($"{pointer.PadThisFrame?.ToString() ?? "-"} {pointer.Stick(right: false)} {pointer.Stick(right: true)} {pointer.Trigger(right: true)}");
        }

        Assert.Equal(
            new[]
            {
                "A <0, 0> <0, 0> 0", "- <0, 0> <0, 0> 0",
                "- <0, -1> <0, 0> 0", "- <0, -1> <0, 0> 0", "- <0, 0> <0, 0> 0",
                "RT <0, 0> <0, 0> 1", "- <0, 0> <0, 0> 0",
                "- <0, 0> <0.5, 0> 0", "- <0, 0> <0, 0> 0",
            },
            frames);

        // A script without pad lines has no pad: the game plays as if none were plugged in.
        Assert.False(new ScriptedPointer(InputScript.Parse("play.txt", new[] { "key 1" })).IsConnected);
    }

    [Theory]
    [InlineData("6", GameKey.Six)]
    [InlineData("7", GameKey.Seven)]
    [InlineData("8", GameKey.Eight)]
    [InlineData("9", GameKey.Nine)]
    public void EveryDigitAPurchaseMayHaveIsAKeyAScriptPresses(string name, GameKey key)
    {
        // The purchase table gives a purchase any digit from 1 to 9; a script reaches a sixth one as a player does.
        var pointer = new ScriptedPointer(InputScript.Parse("play.txt", new[] { "key " + name, "quit" }));
        // One frame is enough, as a key is down on the first frame of its line.
        pointer.Advance(renderHeight: 960);
        Assert.Equal(key, pointer.KeyThisFrame);
    }

    [Fact]
    public void ShiftStaysDownFromItsHoldToItsReleaseAcrossTheLinesBetween()
    {
        // The hold takes a frame of its own, the key and the click two each, the release and the
        // wait one each: seven in all. Shift is already up on the release's own frame.
        var pointer = new ScriptedPointer(InputScript.Parse("play.txt", new[] { "hold shift", "key 2", "click 5 5", "release Shift", "wait 1", "quit" }));
        var frames = new List<string>();
        for (var i = 0; i < 7; i++)
        {
            pointer.Advance(renderHeight: 960);
            frames.Add((pointer.ShiftHeld ? "S" : "-") + (pointer.KeyThisFrame is { } key ? key.ToString() : "") + (pointer.PressedThisFrame ? "P" : ""));
        }

        Assert.Equal(new[] { "S", "STwo", "S", "SP", "S", "-", "-" }, frames);
    }
}
