/*
 * Turns the bot's list of level attempts into four PNG charts in one folder. `Write` has one
 * builder per chart make a `Plot` and saves it at a common size. Three builders go through `Line`
 * or `Points` to add a series, which `Finish` names and assigns to an axis, and then through
 * `Label` for the titles and legend; the bar chart sets itself up. Series values are paired with
 * the x array by index, so both must come from the same list in the same order.
 */
using ScottPlot;

namespace Tuskvale.Bot;

/// <summary>The campaign drawn: the wallet over the attempts, the pack against the levels' difficulty, the top creature and pack size, and the attempts each level took.</summary>
public static class BalancePlots
{
    public const string MoneyFile = "money_diamonds.png";
    public const string PowerFile = "power_difficulty.png";
    public const string AttemptsFile = "attempts_per_level.png";
    public const string PackFile = "top_creature_pack.png";
    private const int Width = 1200;
    private const int Height = 640;

    public static void Write(string dir, IReadOnlyList<AttemptRecord> attempts, string subtitle)
    {
        // With no attempts nothing is written, and charts already in the folder stay as they are.
        if (attempts.Count == 0) return;
        Money(attempts, subtitle).SavePng(Path.Combine(dir, MoneyFile), Width, Height);
        Power(attempts, subtitle).SavePng(Path.Combine(dir, PowerFile), Width, Height);
        AttemptsPerLevel(attempts, subtitle).SavePng(Path.Combine(dir, AttemptsFile), Width, Height);
        Pack(attempts, subtitle).SavePng(Path.Combine(dir, PackFile), Width, Height);
    }

    private static Plot Money(IReadOnlyList<AttemptRecord> attempts, string subtitle)
    {
        var plot = new Plot();
        double[] x = attempts.Select(a => (double)a.Attempt).ToArray();
        Line(plot, x, attempts, a => a.MoneyAfter, "Money after the attempt", rightAxis: false);
        // Diamonds get their own axis, so their curve stays readable when the money is far larger.
        Line(plot, x, attempts, a => a.Diamonds, "Diamonds (right axis)", rightAxis: true);
        Label(plot, "Money and diamonds over the campaign" + subtitle, "Level attempt", "Money", "Diamonds");
        return plot;
    }

    /// <summary>Bites double with every creature level, so damage and health are drawn on a scale of powers of ten.</summary>
    private static Plot Power(IReadOnlyList<AttemptRecord> attempts, string subtitle)
    {
        var plot = new Plot();
        double[] x = attempts.Select(a => (double)a.LevelIndex + 1).ToArray();
        // Past level 99 the campaign draws levels from its second half again: points, not lines.
        Points(plot, x, attempts, a => Math.Log10(Math.Max(1, a.PackPower)), "Pack power (the front rows' damage)", rightAxis: false);
        Points(plot, x, attempts, a => Math.Log10(Math.Max(1, a.PreyHealth)), "Level difficulty (the prey's total health)", rightAxis: false);
        // Undoes the logarithm for the reader: tick 3 is labelled "1,000". Only whole exponents
        // get a tick, so neighbouring labels differ by a factor of ten, and the invariant culture
        // keeps the separators the same on every machine.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            LabelFormatter = power => Math.Pow(10, power).ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
        };
        Label(plot, "The pack against the levels" + subtitle, "Level", "Damage / health (each line ten times the one below)", "");
        return plot;
    }

    /// <summary>What the player has built: the highest creature and the hunters in the front rows.</summary>
    private static Plot Pack(IReadOnlyList<AttemptRecord> attempts, string subtitle)
    {
        var plot = new Plot();
        // Level indexes start at zero and the axis at 1. Repeated attempts at a level share one x,
        // so their points stand above each other.
        double[] x = attempts.Select(a => (double)a.LevelIndex + 1).ToArray();
        Points(plot, x, attempts, a => a.HighestCreature, "Highest creature level", rightAxis: false);
        Points(plot, x, attempts, a => a.HunterLevels.Count, "Hunters (right axis)", rightAxis: true);
        Label(plot, "Top creature and pack size against the level" + subtitle, "Level", "Creature level", "Hunters");
        return plot;
    }

    /// <summary>
    /// Joins the points in list order, so the attempts must be passed in the order they were played
    /// or the line runs back and forth.
    /// </summary>
    private static void Line(Plot plot, double[] x, IReadOnlyList<AttemptRecord> attempts, Func<AttemptRecord, int> y, string legend, bool rightAxis)
    {
        var series = plot.Add.Scatter(x, attempts.Select(a => (double)y(a)).ToArray());
        series.MarkerSize = 3;
        Finish(plot, series, legend, rightAxis);
    }

    /// <summary>
    /// Draws markers without joining them, which suits x values that repeat or go back. It takes
    /// doubles so that callers can pass logarithms.
    /// </summary>
    private static void Points(Plot plot, double[] x, IReadOnlyList<AttemptRecord> attempts, Func<AttemptRecord, double> y, string legend, bool rightAxis)
    {
        var series = plot.Add.ScatterPoints(x, attempts.Select(y).ToArray());
        series.MarkerSize = 5;
        Finish(plot, series, legend, rightAxis);
    }

    private static void Finish(Plot plot, ScottPlot.Plottables.Scatter series, string legend, bool rightAxis)
    {
        series.LegendText = legend;
        // A new series belongs to the left axis until it is moved, and the right axis scales
        // separately.
        if (rightAxis) series.Axes.YAxis = plot.Axes.Right;
    }

    private static void Label(Plot plot, string title, string bottom, string left, string right)
    {
        plot.Title(title);
        plot.Axes.Bottom.Label.Text = bottom;
        plot.Axes.Left.Label.Text = left;
        plot.Axes.Right.Label.Text = right;
        plot.ShowLegend(Alignment.UpperLeft);
    }

    private static Plot AttemptsPerLevel(IReadOnlyList<AttemptRecord> attempts, string subtitle)
    {
        var plot = new Plot();
        // Every attempt counts, won or lost. Level indexes 0, 0 and 2 give a bar of height 2 at
        // level 1 and one of height 1 at level 3; level 2 stays an empty gap, because bars are
        // placed by level number and not by their order.
        var perLevel = attempts.GroupBy(a => a.LevelIndex).OrderBy(g => g.Key).ToList();
        var bars = perLevel.Select(g => new Bar { Position = g.Key + 1, Value = g.Count(), Size = 0.8 }).ToList();
        plot.Add.Bars(bars);
        plot.Title("Attempts per level" + subtitle);
        plot.Axes.Bottom.Label.Text = "Level";
        plot.Axes.Left.Label.Text = "Attempts";
        // Removes the space below the bars, so they stand directly on the axis.
        plot.Axes.Margins(bottom: 0);
        return plot;
    }
}
