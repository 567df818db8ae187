/*
 * Writes a finished run into a directory as three files that share a name prefix. Write creates
 * the directory, then saves the CSV built by Csv, the text produced by SimReport and the PNG drawn
 * by Plot, in that order, so a failure leaves the earlier files in place. Csv and Plot both read
 * the run's samples, and Plot also marks some of its milestones.
 */
using System.Globalization;
using System.Text;
using ScottPlot;

namespace Cogfield.Sim;

/// <summary>The files of <c>--report DIR</c>: the run's samples as CSV, a plot of cash and income over time, and the report.</summary>
public static class ReportFiles
{
    public const string CsvName = "run.csv";
    public const string PlotName = "run.png";
    public const string TextName = "run.txt";

    /// <summary>Milestones marked on the plot; the others crowd its first minutes.</summary>
    private static readonly HashSet<string> s_plotted = ["floor2", "floor5", "floor10", "factory2", "factory2Open", "factory3", "factory3Open"];

    public static void Write(SimResult result, string directory)
    {
        Directory.CreateDirectory(directory);
        // Strategy and seed lead each name, so runs that differ in either can share a directory:
        // greedy with seed 7 gives greedy-seed7-run.csv. Repeating the same pair overwrites its
        // files.
        string stem = result.Strategy + "-seed" + result.Seed.ToString(CultureInfo.InvariantCulture) + "-";
        File.WriteAllText(Path.Combine(directory, stem + CsvName), Csv(result));
        using (var text = new StreamWriter(Path.Combine(directory, stem + TextName)))
        {
            SimReport.Write(result, text);
        }

        Plot(result, Path.Combine(directory, stem + PlotName));
    }

    public static string Csv(SimResult result)
    {
        // The invariant culture keeps a decimal comma from splitting a number into two columns.
        // The columns below must stay in the order of this header.
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder("seconds,cash,pools,incomePerSecond,diamonds,world,floorsBuilt,purchases,playing\n");
        foreach (var s in result.Samples)
        {
            text.Append(inv, $"{s.Seconds:0.#},{s.Cash:R},{s.Pools:R},{s.Income:R},{s.Diamonds:R},{s.World},{s.FloorsBuilt},{s.Purchases},{(s.Playing ? 1 : 0)}\n");
        }

        return text.ToString();
    }

    private static void Plot(SimResult result, string path)
    {
        var plot = new Plot();
        int n = result.Samples.Count;
        var minutes = new double[n];
        var cash = new double[n];
        var income = new double[n];
        for (int i = 0; i < n; i++)
        {
            var s = result.Samples[i];
            minutes[i] = s.Seconds / 60;
            // The plot holds exponents, not amounts: 1000 is stored as 3. Raising the amount to at
            // least 1 puts an empty balance at 0, where its logarithm would be negative infinity.
            cash[i] = Math.Log10(Math.Max(1, s.Cash + s.Pools));
            income[i] = Math.Log10(Math.Max(1, s.Income));
        }

        var cashLine = plot.Add.Scatter(minutes, cash);
        cashLine.LegendText = "cash + pools";
        cashLine.MarkerSize = 0;
        var incomeLine = plot.Add.Scatter(minutes, income);
        incomeLine.LegendText = "income per second";
        incomeLine.MarkerSize = 0;
        var marked = new HashSet<double>();
        foreach (var (name, seconds) in result.Milestones)
        {
            // One line for milestones reached at the same moment (a world's first factory opening).
            if (seconds is { } at && s_plotted.Contains(name) && marked.Add(at))
            {
                var line = plot.Add.VerticalLine(at / 60);
                line.Text = name;
                line.LinePattern = LinePattern.Dashed;
                line.LineWidth = 1;
                line.LabelOppositeAxis = true;
            }
        }

        plot.XLabel(string.Create(CultureInfo.InvariantCulture, $"minutes of game time ({result.Strategy}, seed {result.Seed})"));
        plot.YLabel("amount (log scale)");
        plot.Axes.Top.MinimumSize = 30;
        // Since the values are already logarithms, ticks sit on whole exponents and the label puts
        // the power back into words: 6 reads 1e6.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            LabelFormatter = power => "1e" + power.ToString("0", CultureInfo.InvariantCulture),
            IntegerTicksOnly = true,
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
        };
        plot.ShowLegend();
        plot.SavePng(path, 1400, 800);
    }
}
