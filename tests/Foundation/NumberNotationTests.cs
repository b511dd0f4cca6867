/*
 * Checks the three number notations side by side, one row per value. ToGoodString takes no
 * notation argument but follows the static ExponentNumbers.Current, so the test sets it before
 * each call and Dispose returns it to Short along with the culture.
 */
using System.Globalization;
using ManureManor.Game.Foundation;

namespace ManureManor.Tests.Foundation;

public sealed class NumberNotationTests : IDisposable
{
    readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public NumberNotationTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = previous;
        // This setting is static and outlives the instance; left on Engineering, it would change
        // the texts other tests expect from ToGoodString.
        ExponentNumbers.Current = NumberNotation.Short;
    }

    /// <summary>
    /// Below a million the notations agree. 999,600,000 is 9.996e8, which rounds to 10.00 and must
    /// carry into 1.00e9. Engineering keeps three digits and an exponent divisible by three, so
    /// 1.234e17 becomes 123e15.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0", "0")]
    [InlineData(999, "999", "999", "999")]
    [InlineData(1000, "1,000", "1,000", "1,000")]
    [InlineData(1e6, "1.00M", "1.00e6", "1.00e6")]
    [InlineData(999_600_000, "999.60M", "1.00e9", "1.00e9")]
    [InlineData(12_345_678, "12.35M", "1.23e7", "12.3e6")]
    [InlineData(1.5e15, "1.50AA", "1.50e15", "1.50e15")]
    [InlineData(1.234e17, "123.40AA", "1.23e17", "123e15")]
    [InlineData(1e300, "1.00DR", "1.00e300", "1.00e300")]
    [InlineData(double.MaxValue, "179.77DT", "1.80e308", "180e306")]
    public void EveryNotationWritesTheTable(double value, string shortForm, string scientific, string engineering)
    {
        ExponentNumbers.Current = NumberNotation.Short;
        Assert.Equal(shortForm, value.ToGoodString());
        ExponentNumbers.Current = NumberNotation.Scientific;
        Assert.Equal(scientific, value.ToGoodString());
        ExponentNumbers.Current = NumberNotation.Engineering;
        Assert.Equal(engineering, value.ToGoodString());
    }
}
