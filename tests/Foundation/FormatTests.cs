/*
 * Pins the texts that the number and time formatters produce at their thresholds, where rounding
 * and the choice of unit are easiest to break. Each case calls one extension method and compares
 * the whole string. The formatters read the current culture, so the constructor sets the invariant
 * one and Dispose puts the earlier one back. xUnit builds a new instance for each case, which
 * makes that pair run around every one of them.
 */
using System.Globalization;
using ManureManor.Game.Foundation;

namespace ManureManor.Tests.Foundation;

/// <summary>Number and time texts, under the invariant culture and under one with other separators.</summary>
public sealed class FormatTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the test changed it.
    /// </summary>
    readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public FormatTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = previous;

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The unit is picked from the
    /// unrounded value, so 999999.6 still reads 1,000,000 and 999,999,999 reads 1000.00M. Letter
    /// pairs start at 1e15 and step every three powers of ten: 1e90 is 25 steps on, AZ, and 1e93
    /// rolls over to BA.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(2.5, "2")]
    [InlineData(3.5, "4")]
    [InlineData(1234.5, "1,234")]
    [InlineData(999999.4, "999,999")]
    [InlineData(999999.6, "1,000,000")]
    [InlineData(1000000, "1.00M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(999_999_999, "1000.00M")]
    [InlineData(2.5e9, "2.50B")]
    [InlineData(7.125e13, "71.25T")]
    [InlineData(1e15, "1.00AA")]
    [InlineData(1e18, "1.00AB")]
    [InlineData(4.2e90, "4.20AZ")]
    [InlineData(1e93, "1.00BA")]
    [InlineData(-5000, "-5,000")]
    [InlineData(-0.3, "0")]
    [InlineData(0.7, "1")]
    public void ToGoodStringFollowsTheThresholds(double value, string expected) =>
        Assert.Equal(expected, value.ToGoodString());

    /// <summary>
    /// A positive rate shows at least 0.01, so 0.0001 does not read as nothing, while zero and
    /// negatives give 0. Below 1 there are two decimals, below 10 one, then whole numbers. 9.96
    /// would round to 10.0 and drops its decimal, yet 0.996 keeps both as 1.00.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-3, "0")]
    [InlineData(0.0001, "0.01")]
    [InlineData(0.004, "0.01")]
    [InlineData(0.456, "0.46")]
    [InlineData(0.996, "1.00")]
    [InlineData(1, "1.0")]
    [InlineData(5.08, "5.1")]
    [InlineData(9.94, "9.9")]
    [InlineData(9.96, "10")]
    [InlineData(10.82, "11")]
    [InlineData(41_234.4, "41,234")]
    [InlineData(2_500_000, "2.50M")]
    public void RatesAreNeverRoundedAway(double perSecond, string expected) =>
        Assert.Equal(expected, perSecond.ToRateString());

    [Fact]
    public void WholeAndSingleNumbersWidenToTheSameText()
    {
        // C# does not widen the receiver of an extension method, so int and float must be accepted
        // directly, without a cast to double.
        Assert.Equal("12,345", 12345.ToGoodString());
        Assert.Equal("1.50M", 1_500_000f.ToGoodString());
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(999999.6)]
    [InlineData(7.125e13)]
    [InlineData(4.2e90)]
    [InlineData(-1e300)]
    public void TextsBuiltInPlaceReadAsToGoodString(double value)
    {
        // The 64 characters hold every case but -1e300, which needs 301 digits and 100 separators
        // besides its sign.
        Span<char> small = stackalloc char[64];
        bool fits = small.TryWrite(CultureInfo.CurrentCulture, $"+{new GoodNumber(value)}", out int n);
        // A hugely negative amount spells out every digit: too long for a small buffer, still whole as a string.
        Assert.Equal(value > -1e60, fits);
        if (fits) Assert.Equal("+" + value.ToGoodString(), small[..n].ToString());
        else Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0:n0}", value), value.ToGoodString());
    }

    [Theory]
    [InlineData(1250, false, "<sprite=0> 1,250")]
    [InlineData(3_400_000, true, "<sprite=4><sprite=0> 3.40M")]
    public void ToMoneyStringPutsTheIconsBeforeTheAmount(double value, bool ad, string expected) =>
        Assert.Equal(expected, value.ToMoneyString(ad));

    /// <summary>
    /// With substractOne the value is a multiplier and only the part above 1 is shown: 1.5 gives
    /// 50%. 1.06 - 1 is slightly more than 0.06 in binary, which rounding hides.
    /// </summary>
    [Theory]
    [InlineData(0.05, false, "5%")]
    [InlineData(1.5, true, "50%")]
    [InlineData(1.06, true, "6%")]
    public void ToPercentStringRoundsToWholePercent(double value, bool substractOne, string expected) =>
        Assert.Equal(expected, value.ToPercentString(substractOne));

    /// <summary>
    /// Seconds are rounded up before they are split, so 59.2 becomes 60 and reads 01:00. From 24
    /// hours on a day count leads: 90000 seconds are 25 hours, shown as 1.01:00:00.
    /// </summary>
    [Theory]
    [InlineData(0.1, "00:01")]
    [InlineData(59.2, "01:00")]
    [InlineData(75, "01:15")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(90000, "1.01:00:00")]
    // A fraction that rounds up to the full hour shows the hour, not 00:00.
    [InlineData(3599.5, "01:00:00")]
    // Anything under an hour, negatives included, keeps the short form.
    [InlineData(-90000, "00:00")]
    public void ToClockStringCountsAStartedSecondAsFull(double seconds, string expected) =>
        Assert.Equal(expected, seconds.ToClockString());

    /// <summary>
    /// Hours run past 24 here instead of turning into days. The .6 of 3725.6 is dropped, yet
    /// 59.9996 counts as a full minute, so neither plain truncation nor rounding to the nearest
    /// second would pass.
    /// </summary>
    [Theory]
    [InlineData(3725.6f, "01:02:05")]
    [InlineData(90000f, "25:00:00")]
    [InlineData(0f, "00:00:00")]
    [InlineData(59.9996f, "00:01:00")]
    public void ToTimeStringShowsTotalHours(float seconds, string expected) => Assert.Equal(expected, seconds.ToTimeString());

    /// <summary>
    /// Rounding starts at 10,000: 9999.75 comes back untouched and 10000.4 loses its fraction. The
    /// step is 1,000 for 12345 and 10,000 for 2345678, and halves go to the even step, as 12500 and
    /// 13500 show.
    /// </summary>
    [Theory]
    [InlineData(12345, 12000)]
    [InlineData(12500, 12000)]
    [InlineData(13500, 14000)]
    [InlineData(2345678, 2350000)]
    [InlineData(10000, 10000)]
    [InlineData(10000.4, 10000)]
    [InlineData(9999.75, 9999.75)]
    public void RoundLargeNumberDropsNoisyDigits(double value, double expected) =>
        Assert.Equal(expected, RoundUtil.RoundLargeNumber(value));

    [Fact]
    public void ToNormalizedValueMapsTheRangeOntoZeroToOne() => Assert.Equal(0.25, 150.0.ToNormalizedValue(100, 300));

    [Fact]
    public void DeviceCultureSuppliesTheSeparators()
    {
        // Replaces the constructor's culture for this test only; Dispose still restores the one
        // saved before both.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("1.234", 1234.0.ToGoodString());
        Assert.Equal("1,23M", 1234567.0.ToGoodString());
        Assert.Equal("1,00AA", 1e15.ToGoodString());
        Assert.Equal("<sprite=0> 999.999", 999999.4.ToMoneyString());
    }
}
