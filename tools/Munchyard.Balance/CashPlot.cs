/*
 * Draws the results of all strategies into one PNG with two panels. Save adds each result's curves
 * and unlock marks in turn, then the level names, and sets the time range last, when the longest
 * run is known. Amounts are plotted as base-10 logarithms made by log, and logScale turns the tick
 * positions back into amounts, so those two must change together. Every result needs at least one
 * sample, and samples must be in time order.
 */
using Munchyard.Game.Core;
using Munchyard.Game.Properties;
using ScottPlot;

namespace Munchyard.Balance;

/// <summary>
/// Cash and income per second over game time for every strategy, both on a log scale, one panel above the
/// other, with a dashed line and a labelled mark at each level unlock, and the Ribbons held on the Cash
/// panel's right axis for a run of seasons.
/// </summary>
internal static class CashPlot
{
    private static readonly Color[] s_Colors = [Colors.RoyalBlue, Colors.OrangeRed, Colors.SeaGreen, Colors.Purple];

    public static void Save(IReadOnlyList<StrategyResult> results, string path, Notation notation = Notation.Letters)
    {
        var multiplot = new Multiplot();
        multiplot.AddPlots(2);
        var cash = multiplot.GetPlot(0);
        var income = multiplot.GetPlot(1);
        cash.Title("Cash");
        income.Title("Income per second");
        logScale(cash, "Cash ($, log scale)", notation);
        logScale(income, "income ($/s, log scale)", notation);
        income.XLabel("game time (minutes)");
        cash.XLabel("game time (minutes)");
        var end = 0d;

        for (var i = 0; i < results.Count; i++)
        {
            var result = results[i];
            // Colours repeat from the fifth result on.
            var color = s_Colors[i % s_Colors.Length];
            var minutes = result.Samples.Select(s => s.Seconds / 60d).ToArray();
            // Takes the last sample as the end of the run; an empty sample list would throw here.
            end = Math.Max(end, minutes[^1]);
            var line = cash.Add.ScatterLine(minutes, result.Samples.Select(s => log(s.Cash)).ToArray(), color);
            line.LegendText = result.Strategy;
            line.LineWidth = 2;
            var rate = income.Add.ScatterLine(minutes, result.Samples.Select(s => log(s.IncomePerSecond)).ToArray(), color);
            rate.LegendText = result.Strategy;
            rate.LineWidth = 2;

            // Ribbons, on a second axis of the Cash panel, where a run started seasons.
            if (result.Samples.Any(s => s.Ribbons > 0))
            {
                // Ribbons are plotted as plain counts, not logarithms, which is why they need
                // their own axis: on the left one, 3 Ribbons would read as 1000 Cash.
                var ribbons = cash.Add.ScatterLine(minutes, result.Samples.Select(s => s.Ribbons).ToArray(), color.WithAlpha(0.8));
                ribbons.LegendText = result.Strategy + ": Ribbons (right axis)";
                ribbons.LinePattern = LinePattern.Dotted;
                ribbons.LineWidth = 2;
                ribbons.Axes.YAxis = cash.Axes.Right;
                cash.Axes.Right.Label.Text = "Ribbons held";
            }

            foreach (var unlock in result.Unlocks)
            {
                var at = unlock.Seconds / 60d;
                foreach (var panel in new[] { cash, income })
                {
                    var mark = panel.Add.VerticalLine(at, 1f, color.WithAlpha(0.6), LinePattern.Dashed);
                    mark.LegendText = "";
                }

                // The dot's height goes through the same log as the curve; without it the mark
                // would sit far off the line.
                var point = cash.Add.Marker(at, log(cashAt(result, unlock.Seconds)), MarkerShape.FilledCircle, 8, color);
                point.LegendText = "";
            }
        }

        // Each level is named once, beside the earliest mark of its unlock.
        foreach (var first in results.SelectMany(r => r.Unlocks.Select(u => (Unlock: u, Result: r))).GroupBy(p => p.Unlock.Level).Select(g => g.MinBy(p => p.Unlock.Seconds)))
        {
            // The earliest unlock is paired with the result it came from, so the name sits on that
            // run's curve. If one strategy unlocks a level at 600 s and another at 900 s, the name
            // stands at minute 10, at the first one's Cash.
            var label = cash.Add.Text(first.Unlock.Detail, first.Unlock.Seconds / 60d, log(cashAt(first.Result, first.Unlock.Seconds)));
            label.LabelFontSize = 13;
            label.LabelBold = true;
            label.OffsetX = 8;
            label.OffsetY = -8;
            label.LabelAlignment = Alignment.LowerLeft;
            label.LabelBackgroundColor = Colors.White.WithAlpha(0.85);
        }

        foreach (var panel in new[] { cash, income })
        {
            panel.ShowLegend(Alignment.LowerRight);
            // Set after the loop because a later result may run longer. The range starts at 0 and
            // ends with the longest run, so a shorter run's curve stops before the right edge.
            panel.Axes.SetLimitsX(0, end);
        }

        multiplot.SharedAxes.ShareX([cash, income]);
        multiplot.SavePng(path, 1400, 1000);
    }

    private static void logScale(Plot plot, string label, Notation notation)
    {
        plot.YLabel(label);
        // Tick positions are exponents, not amounts. Whole-number ticks therefore fall on powers
        // of ten, and the formatter raises 10 to the position: a tick at 3 is labelled as 1000,
        // written in the chosen notation.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = y => NotationFormat.Text(Math.Pow(10, y), notation),
        };
        plot.Grid.MajorLineColor = Colors.Black.WithAlpha(0.12);
        plot.Grid.MinorLineColor = Colors.Black.WithAlpha(0.05);
        plot.Grid.MinorLineWidth = 1;
    }

    /// <summary>Log of an amount; nothing shows as 1 (the bottom of the scale).</summary>
    private static double log(double amount) => Math.Log10(Math.Max(amount, 1d));

    /// <summary>
    /// Finds the Cash of the last sample at or before the given time, without interpolating: with
    /// samples at 0, 60 and 120 s, asking for 90 s returns the one at 60. A time before the first
    /// sample returns the first. The scan doesn't stop early, so with unsorted samples the last
    /// match in the list would win, not the nearest.
    /// </summary>
    private static double cashAt(StrategyResult result, double seconds)
    {
        var best = result.Samples[0];
        foreach (var s in result.Samples)
        {
            if (s.Seconds <= seconds)
            {
                best = s;
            }
        }

        return best.Cash;
    }
}
