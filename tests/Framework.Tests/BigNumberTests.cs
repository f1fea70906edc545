/*
 * Checks BigNumber, a mantissa times a power of 1000, in its printing, arithmetic and reading back
 * from the store. Results are compared as text, as equal numbers or as plain doubles.
 */
using System.Globalization;
using DARovozirev;

namespace Brellum.Framework.Tests;

public sealed class BigNumberTests
{
    /// <summary>
    /// Printing with a culture that uses a decimal comma would give "1,46K", so the culture is
    /// fixed before each case.
    /// </summary>
    public BigNumberTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// The exponent counts thousands: 2000 with 11 is 2000 · 10^33, or 2e36. Below 1000 the text is
    /// a whole number, so 999.999 prints as 1000 without turning into 1K, and 0.0025 prints as 0.
    /// </summary>
    [Theory]
    [InlineData(2.5, 0, "2", "2")]
    [InlineData(999.999, 0, "1000", "1000")]
    [InlineData(1456, 0, "1.46K", "1.5K")]
    [InlineData(1e6, 0, "1米", "1米")]
    [InlineData(0.5, 1, "500", "500")]
    [InlineData(2, 9, "2dd", "2dd")]
    [InlineData(2000, 11, "2e36", "2e36")]
    [InlineData(2.5, -1, "0", "0")]
    public void A_number_is_normalised_and_printed_with_its_suffix(double mantissa, int exponent, string text, string rounded)
    {
        var number = new BigNumber(mantissa, exponent);

        Assert.Equal((text, rounded), (number.ToString(), number.RoundString(1)));
    }

    /// <summary>
    /// The digit count is held between 0 and 15: -3 acts like 0 and 99 like 15.
    /// </summary>
    [Theory]
    [InlineData(2, "1.46K")]
    [InlineData(0, "1K")]
    [InlineData(-3, "1K")]
    [InlineData(15, "1.456123456789012K")]
    [InlineData(99, "1.456123456789012K")]
    public void Rounding_keeps_to_the_decimals_that_a_double_can_give(int digit, string text)
    {
        Assert.Equal(text, new BigNumber(1456.123456789012345).RoundString(digit));
    }

    [Fact]
    public void Arithmetic_and_comparison_work_across_exponents()
    {
        BigNumber thousand = new(1000), million = new(1, 2);

        Assert.Equal(new BigNumber(1.001, 2), thousand + million);
        Assert.Equal(999_000, (million - thousand).ToDouble(), 3);
        // Subtraction may go below zero, here 1000 - 2000, whereas multiplying by a negative
        // factor throws.
        Assert.Equal(new BigNumber(-1, 1), thousand - (thousand * 2f));
        Assert.Equal(million, thousand * thousand);
        Assert.Equal(new BigNumber(250), thousand / 4f);
        // Division by zero yields zero, not infinity.
        Assert.True((million / 0f).IsZero());
        Assert.True(thousand * 999d < million);
        Assert.Equal(million, BigNumber.Clamp(million * million, thousand, million));
        Assert.Equal(thousand, new[] { 400, 600 }.SumBy(amount => new BigNumber(amount)));
        Assert.Equal("Số tiền không thể âm", Assert.Throws<ArgumentException>(() => thousand * -1f).Message);
    }

    /// <summary>
    /// The saved form is exactly two parts, mantissa|exponent. One part, three parts or a part that
    /// is no number gives the default 7, while Infinity is accepted as a mantissa.
    /// </summary>
    [Theory]
    [InlineData("1500|0", 1500)]
    [InlineData("Infinity|1", double.PositiveInfinity)]
    [InlineData("2.5", 7)]
    [InlineData("2.5|3|1", 7)]
    [InlineData("x|3", 7)]
    [InlineData("2.5|y", 7)]
    public void A_saved_number_is_read_or_gives_the_default(string text, double expected)
    {
        using var host = new TestHost();
        Store.SetString("money", text);

        Assert.Equal(expected, PlayerPrefsExtension.GetBigNumber("money", new BigNumber(7)).ToDouble());
    }
}
