using System.Globalization;

namespace Kelpo.Bench.Startup;

/// <summary>Figures gathered over several runs, printed as a table of their minimum, median and maximum.</summary>
internal sealed class RunTable(IReadOnlyList<string> figures, IReadOnlyList<double[]> runs)
{
    /// <summary>The median of the figure at <paramref name="index"/>.</summary>
    public double Median(int index) => Sorted(index)[runs.Count / 2];

    /// <summary>Prints the table under a header cell naming the unit, with <paramref name="format"/> for the numbers.</summary>
    public void Print(string unit, string format)
    {
        var width = Math.Max(unit.Length, figures.Max(f => f.Length));
        Console.WriteLine($"| {unit.PadRight(width)} |     min |  median |     max |");
        Console.WriteLine($"|{new string('-', width + 2)}|--------:|--------:|--------:|");
        for (var i = 0; i < figures.Count; i++)
        {
            var sorted = Sorted(i);
            Console.WriteLine($"| {figures[i].PadRight(width)} | {sorted[0].ToString(format, CultureInfo.InvariantCulture),7} | {sorted[runs.Count / 2].ToString(format, CultureInfo.InvariantCulture),7} | {sorted[^1].ToString(format, CultureInfo.InvariantCulture),7} |");
        }
    }

    private double[] Sorted(int index) => runs.Select(r => r[index]).Order().ToArray();
}
