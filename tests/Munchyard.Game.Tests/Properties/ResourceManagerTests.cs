/*
 * Follows cash through the resource manager of a whole game: asking whether there is enough,
 * taking it away and paying it in. A test builds its own Play.Game, calls the manager with a
 * resource name and reads the outcome from game.Cash. Paying in is delayed: AddResource puts up a
 * label, game.Run moves time on until the label ends, and the amount reaches the balance then
 * unless CreditInFlight has paid it earlier. The income tests therefore compare the label count
 * and the balance around each run.
 */
using System.Numerics;
using Munchyard.Game.Config;
using Munchyard.Game.UI;

namespace Munchyard.Game.Tests.Properties;

public class ResourceManagerTests
{
    private static int labelsOut(Play.Game game) => game.Labels.Count;

    [Theory]
    [InlineData(0d, true)]
    [InlineData(0.001d, false)]
    [InlineData(-5d, true)]
    public void HasResourceComparesTheWholeValueWithTheQuantity(double aboveValue, bool expected)
    {
        var game = new Play.Game();
        game.Cash.AddBuff(new Munchyard.Game.Properties.HugeBuff(3, 0f, false));
        var resources = game.World.Managers.ResourceManager!;
        // The amount is measured from Value after the buff is added, not from BaseValue: exactly
        // that value is covered, 0.001 more is not.
        Assert.Equal(expected, resources.HasResource("Cash", game.Cash.Value + aboveValue));
        // Names are matched by case, so "cash" is unknown and even an amount of zero is refused.
        Assert.False(resources.HasResource("cash", 0));
    }

    [Fact]
    public void AnUnknownNameDoesNothing()
    {
        var game = new Play.Game();
        var resources = game.World.Managers.ResourceManager!;
        var cash = game.Cash.BaseValue;
        resources.AddResource("Gems", 100, Vector3.Zero);
        resources.RemoveResource("Gems", 100);
        Assert.Equal(0, labelsOut(game));
        Assert.Null(resources.GetResource("Gems"));
        Assert.False(resources.HasResource("Gems", 0));
        // A second is longer than an income label lasts, so a credit queued by mistake would have
        // landed before the comparison.
        game.Run(1f);
        Assert.Equal(cash, game.Cash.BaseValue);
    }

    [Fact]
    public void RemovingMoreThanTheBalanceStopsAtTheLowerLimit()
    {
        var game = new Play.Game();
        var changes = new List<double>();
        // The second argument is the balance after the change. One entry of 0 shows that the
        // balance goes straight to the limit, with no negative amount announced on the way.
        game.Cash.OnValueChange.AddListener((_, b, _) => changes.Add(b));
        game.World.Managers.ResourceManager!.RemoveResource("Cash", game.Cash.BaseValue + 1000);
        Assert.Equal(0, game.Cash.BaseValue);
        Assert.Equal("0", game.Store.GetString(TestKeys.CashBase));
        Assert.Equal(new[] { 0d }, changes);
    }

    [Fact]
    public void IncomesInFlightAreCreditedEachWhenItsOwnLabelEnds()
    {
        var game = new Play.Game();
        var resources = game.World.Managers.ResourceManager!;
        var start = game.Cash.BaseValue;
        var credits = new List<double>();
        game.Cash.OnValueChange.AddListener((_, b, _) => credits.Add(b - start));
        resources.AddResource("Cash", 100, Vector3.Zero);
        // The incomes start 0.3 s apart. At 0.7 s the first label has ended while the second, 0.4
        // s old, still flies; at 1.1 s both are done. The recorded credits are running totals
        // above the start, hence 100 and then 120.
        game.Run(0.3f);
        resources.AddResource("Cash", 20, Vector3.Zero);
        Assert.Equal(2, labelsOut(game));

        game.Run(0.4f);
        Assert.Equal(new[] { 100d }, credits);
        game.Run(0.4f);
        Assert.Equal(new[] { 100d, 120d }, credits);
        Assert.Equal(0, labelsOut(game));
    }

    [Fact]
    public void IncomesPaidAtQuitPayNothingWhenTheirLabelsEndAndNextMealsPayTheirOwn()
    {
        var game = new Play.Game();
        var resources = game.World.Managers.ResourceManager!;
        var start = game.Cash.BaseValue;
        resources.AddResource("Cash", 100, Vector3.Zero);
        resources.AddResource("Cash", 20, Vector3.Zero);

        // What the quit does first; the labels are still flying and end afterwards.
        resources.CreditInFlight();
        Assert.Equal(start + 120, game.Cash.BaseValue);
        game.Run(1f);
        Assert.Equal(0, labelsOut(game));
        Assert.Equal(start + 120, game.Cash.BaseValue);

        // The credits handed back are handed out again once each: two meals pay two amounts.
        resources.AddResource("Cash", 7, Vector3.Zero);
        resources.AddResource("Cash", 3, Vector3.Zero);
        Assert.Equal(2, resources.CreditsInFlight);
        game.Run(1f);
        // 120 from before plus 7 and 3. A reused credit that kept its old amount, or one shared by
        // both meals, would give another total.
        Assert.Equal(start + 130, game.Cash.BaseValue);
    }

    [Fact]
    public void WithoutACounterTemplateSyncKeepsTheOldResources()
    {
        var game = new Play.Game();
        var resources = game.World.Managers.ResourceManager!;
        // Copied first, so that a change made to the list in place would still show in the
        // comparison.
        var before = resources.ResourceProperties.ToArray();
        var config = game.World.Managers.ConfigManager!.Configs.ResourceConfig;
        config.ViewTemplate = null;
        resources.SyncResources();
        Assert.Equal(before, resources.ResourceProperties);
        Assert.Single(game.Menu.ResourceViews);
        Assert.False(game.Menu.ResourceViews[0].SceneObject.IsDestroyed);
    }
}
