using ScottPlot;

namespace Tuskvale.Bot;

/// <summary>The campaign drawn: the wallet over the attempts, the pack against the levels' difficulty, and the attempts each level took.</summary>
public static class BalancePlots
{
    public const string MoneyFile = "money_diamonds.png";
    public const string PowerFile = "power_difficulty.png";
    public const string AttemptsFile = "attempts_per_level.png";
    private const int Width = 1200;
    private const int Height = 640;

    public static void Write(string dir, IReadOnlyList<AttemptRecord> attempts, string subtitle)
    {
        if (attempts.Count == 0) return;
        Money(attempts, subtitle).SavePng(Path.Combine(dir, MoneyFile), Width, Height);
        Power(attempts, subtitle).SavePng(Path.Combine(dir, PowerFile), Width, Height);
        AttemptsPerLevel(attempts, subtitle).SavePng(Path.Combine(dir, AttemptsFile), Width, Height);
    }

    private static Plot Money(IReadOnlyList<AttemptRecord> attempts, string subtitle)
    {
        var plot = new Plot();
        double[] x = attempts.Select(a => (double)a.Attempt).ToArray();
        var money = plot.Add.Scatter(x, attempts.Select(a => (double)a.MoneyAfter).ToArray());
        money.LegendText = "Money after the attempt";
        money.MarkerSize = 3;
        var diamonds = plot.Add.Scatter(x, attempts.Select(a => (double)a.Diamonds).ToArray());
        diamonds.LegendText = "Diamonds (right axis)";
        diamonds.MarkerSize = 3;
        diamonds.Axes.YAxis = plot.Axes.Right;
        plot.Title("Money and diamonds over the campaign" + subtitle);
        plot.Axes.Bottom.Label.Text = "Level attempt";
        plot.Axes.Left.Label.Text = "Money";
        plot.Axes.Right.Label.Text = "Diamonds";
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    private static Plot Power(IReadOnlyList<AttemptRecord> attempts, string subtitle)
    {
        var plot = new Plot();
        double[] x = attempts.Select(a => (double)a.LevelIndex + 1).ToArray();
        // Past level 99 the campaign draws levels from its second half again: points, not lines.
        var power = plot.Add.ScatterPoints(x, attempts.Select(a => (double)a.PackPower).ToArray());
        power.LegendText = "Pack power (the front rows' damage)";
        power.MarkerSize = 5;
        var difficulty = plot.Add.ScatterPoints(x, attempts.Select(a => (double)a.PreyHealth).ToArray());
        difficulty.LegendText = "Level difficulty (the prey's total health)";
        difficulty.MarkerSize = 5;
        var highest = plot.Add.ScatterPoints(x, attempts.Select(a => (double)a.HighestCreature).ToArray());
        highest.LegendText = "Highest creature level (right axis)";
        highest.MarkerSize = 5;
        highest.Axes.YAxis = plot.Axes.Right;
        plot.Title("The pack against the levels" + subtitle);
        plot.Axes.Bottom.Label.Text = "Level";
        plot.Axes.Left.Label.Text = "Damage / health";
        plot.Axes.Right.Label.Text = "Creature level";
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    private static Plot AttemptsPerLevel(IReadOnlyList<AttemptRecord> attempts, string subtitle)
    {
        var plot = new Plot();
        var perLevel = attempts.GroupBy(a => a.LevelIndex).OrderBy(g => g.Key).ToList();
        var bars = perLevel.Select(g => new Bar { Position = g.Key + 1, Value = g.Count(), Size = 0.8 }).ToList();
        plot.Add.Bars(bars);
        plot.Title("Attempts per level" + subtitle);
        plot.Axes.Bottom.Label.Text = "Level";
        plot.Axes.Left.Label.Text = "Attempts";
        plot.Axes.Margins(bottom: 0);
        return plot;
    }
}
