/*
 * Exercises ListenerEvent<int> through listeners that write their name and argument to a shared
 * log, so the order and number of calls can be compared as a list of strings. Board hands out the
 * listeners, and the tests keep the delegates it returns because removal has to be given the same
 * one that was added. The cases cover order after removals, a listener added twice, and listeners
 * that edit the event while it runs.
 */
using Munchyard.Engine.Events;

namespace Munchyard.Engine.Tests.Events;

public class ListenerEventTests
{
    /// <summary>Listeners named by letter that write their name and argument to one log.</summary>
    private sealed class Board
    {
        public List<string> Log { get; } = new();

        /// <summary>
        /// Each call builds a new closure, so two delegates for the same letter are not equal; keep
        /// the result to remove it later.
        /// </summary>
        public Action<int> Named(char name) => x => Log.Add($"{name}{x}");
    }

    [Theory]
    [InlineData("", "", "")]
    [InlineData("a", "", "a")]
    [InlineData("a", "a", "")]
    [InlineData("a", "b", "a")]
    [InlineData("ab", "a", "b")]
    [InlineData("ab", "b", "a")]
    [InlineData("abc", "b", "ac")]
    [InlineData("abc", "ac", "b")]
    [InlineData("abcd", "da", "bc")]
    [InlineData("abc", "abc", "")]
    public void ListenersRunInTheOrderAddedAndRemovingOneLeavesTheRestInOrder(string added, string removed, string left)
    {
        var board = new Board();
        // Holds all four letters whatever the row adds, so a row can remove a letter that was
        // never added, as "a", "b", "a" does.
        var listeners = "abcd".ToDictionary(c => c, board.Named);
        var e = new ListenerEvent<int>();
        foreach (var c in added)
        {
            e.AddListener(listeners[c]);
        }

        foreach (var c in removed)
        {
            e.RemoveListener(listeners[c]);
        }

        e.Invoke(7);
        Assert.Equal(left.Select(c => $"{c}7"), board.Log);
        Assert.Equal(left.Length, e.ListenerCount);
        Assert.All("abcd", c => Assert.Equal(left.Contains(c), e.HasListener(listeners[c])));

        // Whatever is left, the event takes new listeners after it and can be emptied.
        e.AddListener(listeners['d']);
        board.Log.Clear();
        e.Invoke(1);
        // No row leaves 'd' in place, so it joins once, at the end: "bc" gives b1, c1, d1.
        Assert.Equal(left.Select(c => $"{c}1").Append("d1"), board.Log);
        e.RemoveAllListeners();
        e.Invoke(2);
        Assert.Equal(0, e.ListenerCount);
        // The log was not cleared after Invoke(1), so an unchanged count shows that Invoke(2)
        // reached nobody.
        Assert.Equal(left.Length + 1, board.Log.Count);
    }

    [Fact]
    public void TheSameListenerTwiceRunsTwiceAndIsRemovedOnceAtATime()
    {
        var board = new Board();
        var a = board.Named('a');
        var e = new ListenerEvent<int>();
        e.AddListener(a);
        e.AddListener(a);
        e.Invoke(1);
        e.RemoveListener(a);
        e.Invoke(2);
        e.RemoveListener(a);
        e.Invoke(3);
        Assert.Equal(new[] { "a1", "a1", "a2" }, board.Log);
        Assert.Throws<ArgumentNullException>(() => e.AddListener(null!));
    }

    /// <summary>
    /// The count includes the self-removing listener. With 3, the first invoke logs s1, b1, c1 and
    /// the second b2, c2, z2; with 1, the log is s1, z2. The late listener misses the invoke that
    /// added it, and removing the running one skips none of those after it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AnInvokeRunsTheListenersPresentWhenItBeganWhateverTheyEdit(int others)
    {
        var board = new Board();
        var e = new ListenerEvent<int>();
        var late = board.Named('z');
        Action<int>? self = null;
        self = x =>
        {
            board.Log.Add($"s{x}");
            e.RemoveListener(self!);
            e.AddListener(late);
        };
        e.AddListener(self);
        for (var i = 1; i < others; i++)
        {
            e.AddListener(board.Named((char)('a' + i)));
        }

        e.Invoke(1);
        e.Invoke(2);
        var first = new[] { "s1" }.Concat(Enumerable.Range(1, others - 1).Select(i => $"{(char)('a' + i)}1"));
        var second = Enumerable.Range(1, others - 1).Select(i => $"{(char)('a' + i)}2").Append("z2");
        Assert.Equal(first.Concat(second), board.Log);
    }
}
