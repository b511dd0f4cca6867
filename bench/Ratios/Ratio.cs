/*
 * Compares two series of timings pair by pair, which suits interleaved runs where neighbours share
 * the machine's state.
 */
namespace ManureManor.Bench.Ratios;

/// <summary>Median and minimum of paired ratios from interleaved runs.</summary>
public static class Ratio
{
    public static (double Median, double Min) Of(IReadOnlyList<double> numerator, IReadOnlyList<double> denominator)
    {
        var r = new List<double>();
        for (int i = 0; i < Math.Min(numerator.Count, denominator.Count); i++) r.Add(numerator[i] / denominator[i]);
        r.Sort();
        // Ratios 1, 2, 4, 9 give (2 + 4) / 2 = 3. At least one pair is needed; an empty list
        // throws here.
        double median = r.Count % 2 == 1 ? r[r.Count / 2] : (r[r.Count / 2 - 1] + r[r.Count / 2]) / 2;
        return (median, r[0]);
    }

    public static void Print(string what, IReadOnlyList<double> numerator, IReadOnlyList<double> denominator)
    {
        var (median, min) = Of(numerator, denominator);
        Console.WriteLine($"{what}: median {median:F2}x, min {min:F2}x over {numerator.Count} runs");
    }
}
