using System.Globalization;

namespace ManureManor.Game.Foundation;

/// <summary>
/// Large numbers with an exponent: scientific (1.23e16) or engineering, whose exponent is a multiple of
/// three (12.3e15), both to three significant digits. Below a million every notation keeps the grouped
/// form, so only the numbers that would take a suffix change.
/// </summary>
public static class ExponentNumbers
{
    /// <summary>The notation every number the player reads is written in; set from the options.</summary>
    public static NumberNotation Current { get; set; } = NumberNotation.Short;

    public static bool TryWrite(double number, NumberNotation notation, CultureInfo culture, Span<char> into, out int written)
    {
        if (notation == NumberNotation.Scientific) return into.TryWrite(culture, $"{number:0.00e0}", out written);

        int e = 3 * (int)Math.Floor(Math.Log10(number) / 3);
        double mantissa = number / Math.Pow(10, e);
        // Rounding to three digits may carry into the next group (999.6e6 is 1.00e9).
        if (Math.Round(mantissa, mantissa < 10 ? 2 : mantissa < 100 ? 1 : 0) >= 1000)
        {
            e += 3;
            mantissa /= 1000;
        }
        return mantissa < 10 ? into.TryWrite(culture, $"{mantissa:0.00}e{e}", out written)
            : mantissa < 100 ? into.TryWrite(culture, $"{mantissa:0.0}e{e}", out written)
            : into.TryWrite(culture, $"{mantissa:0}e{e}", out written);
    }
}
