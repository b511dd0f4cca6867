using System.Globalization;

namespace ManureManor.Game.Foundation;

/// <summary>
/// Every number the player reads goes through here. Separators follow the device culture;
/// only the saved clock date uses the invariant one.
/// </summary>
public static class Extensions
{
    static readonly string[] sufixes0 = { "M", "B", "T" };
    const string sufixes1 = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    static CultureInfo Culture => CultureInfo.CurrentCulture;

    public static string ToGoodString(this int number) => ToGoodString((double)number);
    public static string ToGoodString(this float number) => ToGoodString((double)number);

    public static string ToGoodString(this double number)
    {
        Span<char> text = stackalloc char[64];
        if (TryWriteGoodString(number, text, out int written)) return new string(text[..written]);
        // Only hugely negative amounts spell out every digit past the stack buffer.
        var wide = new char[1024];
        TryWriteGoodString(number, wide, out written);
        return new string(wide, 0, written);
    }

    /// <summary>Writes what <see cref="ToGoodString(double)"/> returns into the span, so a label can compare before it allocates.</summary>
    public static bool TryWriteGoodString(this double number, Span<char> into, out int written)
    {
        // Zero, fractions and negatives all take the grouped form.
        int e = number >= 1 ? (int)Math.Log10(number) : 0;
        if (e > 5 && ExponentNumbers.Current != NumberNotation.Short && double.IsFinite(number))
            return ExponentNumbers.TryWrite(number, ExponentNumbers.Current, Culture, into, out written);
        if (e <= 5)
        {
            // + 0.0 turns a rounded -0 into 0 so small negatives never read "-0".
            double whole = Math.Round(number, MidpointRounding.ToEven) + 0.0;
            return into.TryWrite(Culture, $"{whole:n0}", out written);
        }

        double v = number / Math.Pow(10, 3 * (e / 3));
        if (e < 15) return into.TryWrite(Culture, $"{v:0.00}{sufixes0[e / 3 - 2]}", out written);

        int i = Math.Min(25, (int)((e - 15) / 78.0));
        int j = Math.Min(25, (int)((e - 78 * i - 15) / 3.0));
        return into.TryWrite(Culture, $"{v:0.00}{sufixes1[i]}{sufixes1[j]}", out written);
    }

    /// <summary>
    /// A rate that is never rounded away: below 10 with one decimal, below 1 with two, and at least the
    /// smallest figure shown while anything is earned at all; from 10 on as <see cref="ToGoodString(double)"/>.
    /// </summary>
    public static string ToRateString(this double perSecond)
    {
        if (!(perSecond > 0)) return 0.0.ToGoodString();
        if (perSecond < 1) return Math.Max(0.01, Math.Round(perSecond, 2, MidpointRounding.ToEven)).ToString("0.00", Culture);
        // 9.96 would round up to "10.0": from there it reads as the whole number it has become.
        if (Math.Round(perSecond, 1, MidpointRounding.ToEven) < 10) return perSecond.ToString("0.0", Culture);
        return perSecond.ToGoodString();
    }

    public static string ToMoneyString(this double number, bool adIcon = false) =>
        string.Format(Culture, "{0} {1}", (adIcon ? Constants.AD_ICON : "") + Constants.GOLD_ICON, number.ToGoodString());

    public static string ToPercentString(this double number, bool substractOne = false) =>
        string.Format(Culture, "{0:0}%", (substractOne ? number - 1 : number) * 100);

    public static string ToClockString(this float seconds) => ToClockString((double)seconds);

    public static string ToClockString(this double seconds)
    {
        int h = (int)(seconds / 3600);
        double r = seconds - 3600.0 * h;
        int m = (int)(r / 60);
        int s = (int)Math.Ceiling(r - 60.0 * m);
        var span = new TimeSpan(h, m, s);
        // Decided on the carried span, not on h: 3599.5 s rounds up to a full hour and must say so.
        if (span < TimeSpan.FromHours(1))
            return string.Format(Culture, "{0:00}:{1:00}", span.Minutes, span.Seconds);
        return span.ToString("c", Culture);
    }

    public static string ToTimeString(this float seconds)
    {
        double ms = Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero);
        var span = TimeSpan.FromMilliseconds(ms);
        return string.Format(Culture, "{0:00}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds);
    }

    public static double ToNormalizedValue(this double raw, double min, double max) => (raw - min) / (max - min);
}
