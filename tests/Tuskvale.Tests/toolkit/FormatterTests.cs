/*
 * Pins the short texts that MiscUtils.FormatNumber and MoneyConverter.Convert make from numbers,
 * and the culture they are written in. The current culture is shared state, so the constructor
 * sets it before each case, even after the last test has changed it.
 */
using System.Globalization;
using Ostrel;

namespace Tuskvale.Tests.Toolkit;

[Collection(GameCollections.Toolkit)]
public sealed class FormatterTests
{
    public FormatterTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Shortening starts at 10,000 and cuts rather than rounds, so 999,999 gives 999k; -12,345
    /// stays in full.
    /// </summary>
    [Theory]
    [InlineData(9_999, "9,999")]
    [InlineData(-12_345, "-12,345")]
    [InlineData(10_000, "10k")]
    [InlineData(12_345, "12k")]
    [InlineData(100_000, "100k")]
    [InlineData(999_999, "999k")]
    [InlineData(1_500_000, "1M")]
    [InlineData(99_999_999, "99M")]
    [InlineData(123_456_789, "123M")]
    public void FormatNumberShortensWithWholeQuotients(int value, string expected) =>
        Assert.Equal(expected, MiscUtils.FormatNumber(value));

    /// <summary>
    /// Below 1,000 halves go to the even number: 2.5 gives 2, 3.5 gives 4. Whole billions keep
    /// their decimal.
    /// </summary>
    [Theory]
    [InlineData(999f, "999")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(1_000f, "1K")]
    [InlineData(1_500f, "1.5K")]
    [InlineData(2_000_000f, "2M")]
    [InlineData(2_500_000f, "2.5M")]
    [InlineData(1_000_000_000f, "1.0B")]
    public void MoneyConverterUsesKMBWithOneDecimalWhenNotWhole(float amount, string expected) =>
        Assert.Equal(expected, MoneyConverter.Convert(amount));

    [Fact]
    public void InitCulturePinsThePointAsDecimalSeparator()
    {
        // The invariant culture is read-only; only a clone accepts another separator.
        var decimalComma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        decimalComma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = decimalComma;
        Assert.Equal("1,5K", MoneyConverter.Convert(1_500f));
        MoneyConverter.InitCulture();
        Assert.Equal("1.5K", MoneyConverter.Convert(1_500f));
    }
}
