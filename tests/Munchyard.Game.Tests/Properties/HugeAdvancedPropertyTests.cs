/*
 * Pins down the double property that holds the cash balance. It behaves like a lazily loaded,
 * clamped and buffed number, but it is stored as text, and it also fires milestones and keeps the
 * index of the last one fired. As the property isn't given a store, a Fresh has to exist first;
 * tests seed that store before the first read, and a second property on it stands for a restart.
 * Load problems show up as warnings in the Fresh's logs.
 */
using System.Globalization;
using Munchyard.Engine.Logging;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;

namespace Munchyard.Game.Tests.Properties;

public class HugeAdvancedPropertyTests
{
    /// <summary>
    /// Unlike a bare property, this one has its lower limit on by default, at 0, so a balance can't
    /// go below zero unless a test changes that.
    /// </summary>
    private static HugeAdvancedProperty cash(bool saving = true, bool min = true, bool max = false, double lower = 0, double upper = 0, double initial = 0) =>
        new("Cash", initial, saving, min, max, lower, upper, null);

    [Fact]
    public void MilestonesFireOnceInOrderAndAreStoredBeforeTheChangeEvent()
    {
        var fresh = new Fresh();
        var p = cash();
        var log = new List<string>();
        var milestones = new List<HugeMilestone> { new(100), new(1000), new(5000) };
        for (var i = 0; i < milestones.Count; i++)
        {
            // Lambdas capture a for variable itself, not its value, so without this copy the
            // entries would all log the final i.
            var index = i;
            // Logs the index that is in the store at the moment of firing, with -1 for none yet.
            milestones[i].OnMilestoneReached.AddListener(() => log.Add($"m{index}:{fresh.Store.GetInt(TestKeys.CashMilestone, -1)}"));
        }

        p.SetMilestones(milestones);
        p.OnValueChange.AddListener((v, b, _) => log.Add($"change:{b}"));
        p.AddBaseValue(1500);
        // 1500 passes 100 and 1000 but not 5000. The first milestone sees no stored index and the
        // second sees 0, so an index is written after its own event and before the next; the
        // change event comes last.
        Assert.Equal(new[] { "m0:-1", "m1:0", "change:1500" }, log);
        Assert.Equal(1, fresh.Store.GetInt(TestKeys.CashMilestone));

        log.Clear();
        // The balance drops to 100 and climbs past 1000 again; the kept index stops the second
        // entry from firing twice.
        p.SubtractBaseValue(1400);
        p.AddBaseValue(1400);
        Assert.DoesNotContain(log, l => l.StartsWith('m'));
    }

    [Fact]
    public void AnOutOfOrderListFiresOnlyTheLaterEntry()
    {
        var fresh = new Fresh();
        fresh.Store.SetString(TestKeys.CashBase, "150");
        var p = cash();
        var fired = new List<int>();
        var milestones = new List<HugeMilestone> { new(1000), new(100) };
        milestones[0].OnMilestoneReached.AddListener(() => fired.Add(0));
        milestones[1].OnMilestoneReached.AddListener(() => fired.Add(1));
        p.SetMilestones(milestones);
        p.AddBaseValue(2000);
        // At the stored 150 only the entry of 100 is reached, which moves the index to 1. The 1000
        // entry sits at index 0, behind it, so a balance of 2150 can't fire it any more.
        Assert.Equal(new[] { 1 }, fired);
    }

    [Fact]
    public void TheStoredIndexKeepsFiredMilestonesFromFiringAgainAfterARestart()
    {
        var fresh = new Fresh();
        fresh.Store.SetString(TestKeys.CashBase, "500");
        // The balance of 500 is past the milestone of 100, so the stored index alone keeps it
        // quiet.
        fresh.Store.SetInt(TestKeys.CashMilestone, 0);
        var p = cash();
        var fired = 0;
        var milestone = new HugeMilestone(100);
        milestone.OnMilestoneReached.AddListener(() => fired++);
        p.SetMilestones(new List<HugeMilestone> { milestone });
        Assert.Equal(0, fired);
        Assert.Equal(0, p.LastMilestoneReachedIndex);
    }

    [Fact]
    public void FirstReadLoadsOnceAndNotifies()
    {
        var fresh = new Fresh();
        var p = cash(saving: false, initial: 42);
        var preloads = 0;
        var changes = new List<(double, double, double)>();
        p.OnBaseValuePreload.AddListener(() => preloads++);
        p.OnValueChange.AddListener((v, b, f) => changes.Add((v, b, f)));
        Assert.Equal(42, p.BaseValue);
        Assert.Equal(42, p.BaseValue);
        Assert.Equal(1, preloads);
        // Value, base and buff sum, in that order, raised once by the load.
        Assert.Equal(new[] { (42d, 42d, 0d) }, changes);
        Assert.Empty(fresh.Store.Values);
    }

    /// <summary>
    /// 90 + 50 is held at 100 and counts as one change. 100 + 1 ends where it began, as does 50 +
    /// 0, so neither raises an event, though the balance is in the store in all three cases.
    /// </summary>
    [Theory]
    [InlineData(90d, 50d, 100d, 1)]
    [InlineData(100d, 1d, 100d, 0)]
    [InlineData(50d, 0d, 50d, 0)]
    public void ClampsToTheUpperLimitAndRaisesOnlyOnRealChange(double start, double add, double expected, int events)
    {
        var fresh = new Fresh();
        fresh.Store.SetString(TestKeys.CashBase, start.ToString(CultureInfo.InvariantCulture));
        var p = cash(max: true, upper: 100);
        // Loads now, so that the load's own change isn't counted below.
        _ = p.BaseValue;
        var raised = 0;
        p.OnValueChange.AddListener((_, _, _) => raised++);
        p.AddBaseValue(add);
        Assert.Equal(expected, p.BaseValue);
        Assert.Equal(events, raised);
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), fresh.Store.GetString(TestKeys.CashBase));
    }

    [Theory]
    [InlineData(7d, 10d)]
    [InlineData(12d, 5d)]
    public void TheLowerLimitIsTestedFirst(double setting, double expected)
    {
        _ = new Fresh();
        // The lower limit is already on by default, so only the upper one is switched on here. It
        // lies below the lower one, which makes the order of the tests visible.
        var p = cash(max: true, lower: 10, upper: 5);
        p.AddBaseValue(setting);
        Assert.Equal(expected, p.BaseValue);
    }

    /// <summary>
    /// The amount has 16 digits and the text keeps 15, so the last one is rounded away: ...456
    /// comes back as ...460 after a restart.
    /// </summary>
    [Fact]
    public void LargeValuesRoundTripThroughFifteenDigitText()
    {
        var fresh = new Fresh();
        var p = cash();
        p.AddBaseValue(1234567890123456);
        Assert.Equal("1.23456789012346E+15", fresh.Store.GetString(TestKeys.CashBase));
        var again = cash();
        Assert.Equal(1234567890123460, again.BaseValue);
    }

    /// <summary>
    /// "NaN" and "Infinity" do parse as doubles, so parsing alone isn't enough: a stored balance
    /// must also be finite.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("")]
    public void AnUnreadableStoredBalanceFallsBackLogsOnceAndIsKeptAside(string stored)
    {
        var fresh = new Fresh();
        fresh.Store.SetString(TestKeys.CashBase, stored);
        var p = cash(initial: 12);
        Assert.Equal(12, p.BaseValue);
        Assert.Single(fresh.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(TestKeys.CashBase, StringComparison.Ordinal));
        // The text is copied under a second key and also left under its own, so falling back to 12
        // loses nothing from the save.
        Assert.Equal(stored, fresh.Store.GetString(SaveSchema.Unreadable(TestKeys.CashBase)));
        Assert.Equal(stored, fresh.Store.GetString(TestKeys.CashBase));
    }

    [Fact]
    public void AStoredTextFromACommaLocaleStillReads()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German text uses a comma as the decimal mark. Such a stored value is read as 1234.5,
            // but the next save writes it with a point, whatever the culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var fresh = new Fresh();
            fresh.Store.SetString(TestKeys.CashBase, "1234,5");
            Assert.Equal(1234.5, cash().BaseValue);
            cash().AddBaseValue(0.25);
            Assert.Equal("1234.75", fresh.Store.GetString(TestKeys.CashBase));
        }
        finally
        {
            // The culture is shared by whatever runs next on this thread, so it is put back even
            // when an assert throws.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// A sum that isn't a number is dropped and the 10 stays; an infinite one stops at the largest
    /// storable amount.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 10d)]
    [InlineData(double.PositiveInfinity, NumberText.MaxStorable)]
    public void NonFiniteSumsNeverReachTheSave(double delta, double expected)
    {
        var fresh = new Fresh();
        var p = cash(initial: 10);
        p.AddBaseValue(delta);
        Assert.Equal(expected, p.BaseValue);
        // The default of "10" covers a balance that was never written, as a dropped change needs
        // no save.
        Assert.True(double.TryParse(fresh.Store.GetString(TestKeys.CashBase, "10"), NumberStyles.Float, CultureInfo.InvariantCulture, out var stored));
        Assert.True(double.IsFinite(stored));
        Assert.Equal(expected, cash(initial: 10).BaseValue);
    }

    [Fact]
    public void SavedBuffsComeBackAsOnePermanentBuffAndNonPositiveSumsDoNot()
    {
        var fresh = new Fresh();
        var p = cash();
        p.AddBuff(new HugeBuff(5, 30f, save: true));
        p.AddBuff(new HugeBuff(2, 0f, save: true));
        // The sum is kept as one text, so the restart finds a single 7 and not two buffs.
        Assert.Equal("7", fresh.Store.GetString(TestKeys.CashBuffs));

        var restarted = cash();
        Assert.Equal(7, restarted.Buffs);
        Assert.Single(restarted.BuffList);

        // A sum of zero or less isn't turned into a buff on load.
        fresh.Store.SetString(TestKeys.CashBuffs, "-3");
        Assert.Equal(0, cash().Buffs);
    }

    [Fact]
    public void ABuffRaisesTheValueButNeverAMilestone()
    {
        _ = new Fresh();
        var p = cash();
        var fired = 0;
        var milestone = new HugeMilestone(10);
        milestone.OnMilestoneReached.AddListener(() => fired++);
        p.SetMilestones(new List<HugeMilestone> { milestone });
        var buff = new HugeBuff(50, 0f, false);
        p.AddBuff(buff);
        p.AddBuff(buff);
        // The value reaches 50, past the milestone of 10, but milestones look at the base, which
        // is still 0. Adding the same instance twice counts once.
        Assert.Equal(50, p.Value);
        Assert.Single(p.BuffList);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void AChangeUnderABuffReportsTheValueWithTheBuffBesideTheBaseAndTheBuff()
    {
        _ = new Fresh();
        var p = cash(saving: false, initial: 10);
        p.AddBuff(new HugeBuff(5, 0f, save: false));
        var changes = new List<(double, double, double)>();
        p.OnValueChange.AddListener((v, b, f) => changes.Add((v, b, f)));
        p.AddBaseValue(3);
        // The base goes from 10 to 13, the buffs stay at 5, and the value is their sum, 18.
        Assert.Equal(new[] { (18d, 13d, 5d) }, changes);
        Assert.Equal(18d, p.Value);
    }

    [Fact]
    public void ATimedBuffLeavesAfterItsLifetime()
    {
        var fresh = new Fresh();
        var p = cash();
        var values = new List<double>();
        p.AddBuff(new HugeBuff(4, 2f, save: true));
        Assert.False(fresh.Store.HasKey(TestKeys.CashBuffs));
        // Added after the buff, so the list holds just the change back to 0 when the lifetime
        // ends.
        p.OnValueChange.AddListener((v, _, _) => values.Add(v));
        fresh.Run(1.9f, 0.1f);
        Assert.Equal(4, p.Buffs);
        fresh.Run(0.2f, 0.1f);
        Assert.Equal(0, p.Buffs);
        Assert.Equal(new[] { 0d }, values);
    }

    [Theory]
    [InlineData("-250", 0d)]
    [InlineData("-1E+300", 0d)]
    [InlineData("42", 42d)]
    public void AStoredAmountBelowTheLowerLimitLoadsAtTheLimit(string stored, double expected)
    {
        var fresh = new Fresh();
        fresh.Store.SetString(TestKeys.CashBase, stored);
        Assert.Equal(expected, cash().BaseValue);
        // The comparison picks out the two rows below the limit: they load as 0 and must log a
        // warning, while 42 loads silently.
        Assert.Equal(expected < 42d, fresh.Logs.Contains(LogLevel.Warning, TestKeys.CashBase));
    }
}
