/*
 * Pins down the float property: it loads its base value at the first read, stores it on a setting,
 * holds it within optional limits and adds buffs on top. The property is never handed a store or a
 * clock, so a Fresh must be created before it, even where the test discards the result. Building a
 * second property on the same Fresh plays the part of a restart, since both use the name "Speed"
 * and so the same keys.
 */
using Munchyard.Engine.Scene;
using Munchyard.Engine.UI;
using Munchyard.Game.Core;
using Munchyard.Game.Properties;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Properties;

public class AdvancedPropertyTests
{
    /// <summary>
    /// Saving is on and both limits are off unless a test asks otherwise; lower and upper count
    /// only with their min or max flag set.
    /// </summary>
    private static AdvancedProperty speed(bool saving = true, bool min = false, bool max = false, float lower = 0, float upper = 0, float initial = 0, ResourceView? view = null) =>
        new("Speed", initial, saving, min, max, lower, upper, view);

    /// <summary>A counter as the HUD builds it: an icon and a text child found by name.</summary>
    private static ResourceView counter(Scene scene)
    {
        // The object stays inactive until the icon, the text and the view are in place and
        // OnValidate has linked them, so the view doesn't wake without its children.
        var o = scene.CreateObject("Counter", null, active: false);
        scene.CreateObject("Icon", o.Transform).AddComponent<Image>();
        scene.CreateObject("Text", o.Transform).AddComponent<Text>();
        var view = o.AddComponent<ResourceView>();
        ((IAuthoringHooks)view).OnValidate();
        o.SetActive(true);
        return view;
    }

    /// <summary>
    /// The rows sit on both sides of each change of form: the eighth digit brings rounding and an
    /// exponent, and so does going from 0.0001 to 0.00001.
    /// </summary>
    [Theory]
    [InlineData(1234567f, "1234567")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(0.5f, "0.5")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(-2.25f, "-2.25")]
    public void TheCounterShowsSevenSignificantDigits(float value, string text)
    {
        var fresh = new Fresh();
        var view = counter(fresh.Scene);
        var p = speed(saving: false, initial: value, view: view);
        // The read is what loads the value and sends it to the view; until then the text has
        // nothing to show.
        _ = p.BaseValue;
        Assert.Equal(text, view.AmountText!.Value);
    }

    [Fact]
    public void TheFirstReadLoadsOnceRaisesThePreloadThenOneChange()
    {
        var fresh = new Fresh();
        var p = speed(saving: false, initial: 3);
        var log = new List<string>();
        p.OnBaseValuePreload.AddListener(() => log.Add("preload"));
        p.OnValueChange.AddListener((v, b, f) => log.Add($"change {v} {b} {f}"));
        Assert.Equal(3, p.BaseValue);
        Assert.Equal(3, p.BaseValue);
        // The change event carries value, base and buff sum in that order, and the second read
        // adds nothing to the log.
        Assert.Equal(new[] { "preload", "change 3 3 0" }, log);
        Assert.Empty(fresh.Store.Values);
    }

    [Fact]
    public void WithSavingOnNothingIsWrittenUntilTheFirstSettingAndAddingZeroRaisesNothing()
    {
        var fresh = new Fresh();
        var p = speed(initial: 4);
        Assert.Equal(4, p.BaseValue);
        Assert.False(fresh.Store.HasKey(SaveSchema.BaseValue("Speed")));

        var raised = 0;
        p.OnValueChange.AddListener((_, _, _) => raised++);
        // Adding zero still counts as a setting: 4 is written to the store though no event is
        // raised. The next property then takes the stored 4 over its initial 99.
        p.AddBaseValue(0);
        Assert.Equal(4f, fresh.Store.GetFloat(SaveSchema.BaseValue("Speed")));
        Assert.Equal(0, raised);
        Assert.Equal(4, speed(initial: 99).BaseValue);
    }

    [Fact]
    public void TheUpperLimitHoldsAndNeitherLimitEventIsEverRaised()
    {
        var fresh = new Fresh();
        fresh.Store.SetFloat(SaveSchema.BaseValue("Speed"), 90f);
        var p = speed(min: true, max: true, lower: 0, upper: 100);
        // Reading before the listeners are added keeps the load's own change out of the list.
        _ = p.BaseValue;
        var bases = new List<float>();
        var limits = 0;
        p.OnValueChange.AddListener((_, b, _) => bases.Add(b));
        p.OnMaxBaseValueReached.AddListener(_ => limits++);
        p.OnMinBaseValueReached.AddListener(_ => limits++);

        p.AddBaseValue(50);
        // The base stays in memory once loaded, so losing the key doesn't reset it. Trace: 90 + 50
        // is held at 100, 100 + 1 is held at 100 without an event, and 100 - 500 is held at 0.
        fresh.Store.DeleteKey(SaveSchema.BaseValue("Speed"));
        p.AddBaseValue(1);
        p.SubtractBaseValue(500);
        Assert.Equal(new[] { 100f, 0f }, bases);
        Assert.Equal(0f, p.BaseValue);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0f, fresh.Store.GetFloat(SaveSchema.BaseValue("Speed"), -1f));
        Assert.Equal(0, limits);
    }

    [Theory]
    [InlineData(7f, 10f)]
    [InlineData(12f, 5f)]
    public void TheLowerLimitIsTestedFirst(float setting, float expected)
    {
        _ = new Fresh();
        // The limits are crossed on purpose to show the order. 7 is under 10 and becomes 10, with
        // no second test against 5; 12 passes the lower limit and is cut to 5.
        var p = speed(min: true, max: true, lower: 10, upper: 5);
        p.AddBaseValue(setting);
        Assert.Equal(expected, p.BaseValue);
    }

    [Fact]
    public void ATimedBuffIsNeverSavedAndLeavesAfterItsLifetime()
    {
        var fresh = new Fresh();
        var p = speed(initial: 1);
        var buff = new Buff(4, 2f, save: true);
        // A lifetime above 0 overrides the request to save.
        Assert.False(buff.Save);
        p.AddBuff(buff);
        Assert.False(fresh.Store.HasKey(SaveSchema.Buffs("Speed")));
        var values = new List<float>();
        p.OnValueChange.AddListener((v, _, _) => values.Add(v));

        // The two runs add up to 1.9 and then 2.1 seconds, either side of the 2-second lifetime.
        // The listener came after AddBuff, so it hears only the removal.
        fresh.Run(1.9f, 0.1f);
        Assert.Equal(5, p.Value);
        fresh.Run(0.2f, 0.1f);
        Assert.Equal(1, p.Value);
        Assert.Empty(p.BuffList);
        Assert.Equal(new[] { 1f }, values);
    }

    [Fact]
    public void TheSameBuffTwiceIsOneEntryAndOneChangeAndRemovingAStrangerDoesNothing()
    {
        _ = new Fresh();
        var p = speed(saving: false);
        _ = p.BaseValue;
        var raised = 0;
        p.OnValueChange.AddListener((_, _, _) => raised++);
        var buff = new Buff(3, 0f, save: false);
        p.AddBuff(buff);
        p.AddBuff(buff);
        p.AddBuff(null);
        // Equal amounts don't make it the same buff: entries are matched by instance, so this one
        // is unknown and the list stays as it is.
        p.RemoveBuff(new Buff(3, 0f, save: false));
        Assert.Single(p.BuffList);
        Assert.Equal(1, raised);
        p.RemoveBuff(buff);
        Assert.Equal(2, raised);
        Assert.Equal(0, p.Buffs);
    }

    [Fact]
    public void SavedBuffsComeBackAsOnePermanentSumAndANegativeSumDoesNot()
    {
        var fresh = new Fresh();
        var p = speed();
        p.AddBuff(new Buff(5, 30f, save: true));
        p.AddBuff(new Buff(2, 0f, save: true));
        Assert.Equal(7f, fresh.Store.GetFloat(SaveSchema.Buffs("Speed")));

        var restarted = speed();
        // The stored sum 5 + 2 = 7 no longer knows its parts, so the load makes a single buff of 7
        // with lifetime 0.
        Assert.Equal(7, restarted.Buffs);
        var buff = Assert.Single(restarted.BuffList);
        Assert.True(buff.Save);
        Assert.Equal(0f, buff.Lifetime);

        fresh.Store.SetFloat(SaveSchema.Buffs("Speed"), -3f);
        Assert.Equal(0, speed().Buffs);
    }

    [Fact]
    public void TheInitialValueMattersOnlyBeforeTheFirstRead()
    {
        _ = new Fresh();
        var p = speed(saving: false, initial: 1);
        p.SetInitialBaseValue(6);
        Assert.Equal(6, p.BaseValue);
        // The base is already loaded, so a new initial value changes nothing.
        p.SetInitialBaseValue(9);
        Assert.Equal(6, p.BaseValue);
    }
}
