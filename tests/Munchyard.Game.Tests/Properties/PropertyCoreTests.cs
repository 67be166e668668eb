/*
 * Runs the same rules over the float and the double property, so that a change to one that the
 * other doesn't follow fails here. Each theory gets a kind from Kinds, and make builds the
 * matching property and wraps it in a Subject of delegates. Saving is on and the name is fixed, so
 * a second make on the same Fresh reads what the first one stored, as after a restart.
 */
using Munchyard.Game.Properties;

namespace Munchyard.Game.Tests.Properties;

/// <summary>The shared core, run on both number types through one face.</summary>
public class PropertyCoreTests
{
    public static TheoryData<string> Kinds => new() { "float", "double" };

    /// <summary>Either property, seen through doubles.</summary>
    private sealed class Subject
    {
        public required Func<double> Base { get; init; }
        public required Func<double> Value { get; init; }
        public required Action<double> Add { get; init; }
        public required Action<double, float, bool> AddBuff { get; init; }
        public required Func<int> Changes { get; init; }
        /// <summary>
        /// The amount at which an overflow stops, which differs between the two types.
        /// </summary>
        public required double Largest { get; init; }
    }

    private static Subject make(string kind, bool min = false, bool max = false, double lower = 0, double upper = 0, double initial = 0)
    {
        // Captured by both the listener and the Changes delegate, so each Subject has its own live
        // count. Listening starts before the first read, so the load's change is counted too.
        var changes = 0;
        if (kind == "float")
        {
            var f = new AdvancedProperty("P", (float)initial, true, min, max, (float)lower, (float)upper, null);
            f.OnValueChange.AddListener((_, _, _) => changes++);
            return new Subject
            {
                Base = () => f.BaseValue,
                Value = () => f.Value,
                Add = d => f.AddBaseValue((float)d),
                AddBuff = (v, life, save) => f.AddBuff(new Buff((float)v, life, save)),
                Changes = () => changes,
                Largest = float.MaxValue,
            };
        }

        var h = new HugeAdvancedProperty("P", initial, true, min, max, lower, upper, null);
        h.OnValueChange.AddListener((_, _, _) => changes++);
        return new Subject
        {
            Base = () => h.BaseValue,
            Value = () => h.Value,
            Add = h.AddBaseValue,
            AddBuff = (v, life, save) => h.AddBuff(new HugeBuff(v, life, save)),
            Changes = () => changes,
            Largest = NumberText.MaxStorable,
        };
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ANotANumberChangeIsIgnoredAndNeverStored(string kind)
    {
        var fresh = new Fresh();
        var p = make(kind, initial: 5);
        p.Add(2);
        var changes = p.Changes();
        p.Add(double.NaN);
        Assert.Equal(7, p.Base());
        Assert.Equal(changes, p.Changes());
        // Built with an initial value of 0, so the 7 can only have come from the store.
        Assert.Equal(7, make(kind).Base());
        Assert.True(fresh.Logs.Contains(Munchyard.Engine.Logging.LogLevel.Warning, "not a number"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnOverflowStopsAtTheLargestAmountAndReadsBackAfterARestart(string kind)
    {
        _ = new Fresh();
        var p = make(kind);
        p.Add(double.PositiveInfinity);
        Assert.Equal(p.Largest, p.Base());
        Assert.Equal(p.Largest, make(kind).Base());
        // The largest amount plus minus infinity is minus infinity, which stops at the negative
        // end; without a lower limit nothing halts it sooner.
        p.Add(-double.PositiveInfinity);
        Assert.Equal(-p.Largest, make(kind).Base());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void LimitsHoldOnEverySettingAndTheFirstReadRaisesOneChange(string kind)
    {
        _ = new Fresh();
        var p = make(kind, min: true, max: true, lower: 1, upper: 10, initial: 3);
        Assert.Equal(3, p.Base());
        Assert.Equal(1, p.Changes());
        p.Add(100);
        p.Add(100);
        Assert.Equal(10, p.Base());
        // The load is the first change and the step from 3 to 10 the second; the repeated add
        // stays at 10 and raises none.
        Assert.Equal(2, p.Changes());
        p.Add(-100);
        Assert.Equal(1, p.Base());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void OnlyPermanentSavedBuffsOutliveARestartAsOneSum(string kind)
    {
        var fresh = new Fresh();
        var p = make(kind, initial: 1);
        p.AddBuff(3, 0f, true);
        p.AddBuff(4, 0f, false);
        p.AddBuff(5, 1f, true);
        // 1 + 3 + 4 + 5 = 13. After 1.1 seconds the timed 5 is gone, which leaves 8, and a restart
        // drops the unsaved 4 as well: 1 + 3 = 4.
        Assert.Equal(13, p.Value());
        fresh.Run(1.1f, 0.1f);
        Assert.Equal(8, p.Value());
        Assert.Equal(4, make(kind, initial: 1).Value());
    }
}
