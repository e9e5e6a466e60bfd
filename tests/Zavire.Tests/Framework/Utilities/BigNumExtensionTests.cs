/*
 * Checks the number helpers of BigNumExtension, whose big values are mostly BigIntegers counted in
 * hundredths of a unit, so 100 reads as "1". Text output depends on a symbol table that
 * SetBigNumSymbol stores for the whole class, so the display tests set it first and one test
 * expects it to be unset. Fixed examples pin down the rounding and edge cases, while two loops
 * with seeded random values compare display and parsing against exact BigInteger arithmetic.
 */
using System.Globalization;
using System.Numerics;
using Zavire.Framework.Storage;
using Zavire.Framework.Utilities;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Utilities;

public sealed class BigNumExtensionTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Keys are digit counts and values the symbols: the default gives 3 → "S1", 6 → "S2" and 9 →
    /// "S3", so S followed by i stands for 1000 to the power i.
    /// </summary>
    private static void SetThreeDigitSymbols(int count = 3) =>
        BigNumExtension.SetBigNumSymbol(Enumerable.Range(1, count).ToDictionary(i => i * 3, i => "S" + i));

    /// <summary>
    /// The point counts towards the four characters, the symbol doesn't. 1234 hundredths are 12.34
    /// units and show as "12.3"; 99999 are 999.99 and show as "999", cut and not rounded. From 1000
    /// units on the first symbol is used, so 100000 gives "1.00S1".
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("1", "0.01")]
    [InlineData("5", "0.05")]
    [InlineData("50", "0.50")]
    [InlineData("100", "1")]
    [InlineData("105", "1.05")]
    [InlineData("150", "1.50")]
    [InlineData("1000", "10")]
    [InlineData("1234", "12.3")]
    [InlineData("99999", "999")]
    [InlineData("100000", "1.00S1")]
    [InlineData("123456", "1.23S1")]
    [InlineData("1234567", "12.3S1")]
    [InlineData("12345678", "123S1")]
    [InlineData("123456789", "1.23S2")]
    [InlineData("1000000000", "10.0S2")]
    [InlineData("99999999999999", "999S3")]
    public void BigToString_truncates_to_four_characters_and_a_unit_symbol(string hundredths, string expected)
    {
        SetThreeDigitSymbols();

        Assert.Equal(expected, BigNumExtension.BigToString(BigInteger.Parse(hundredths, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Values_past_the_last_symbol_show_every_leading_digit_and_negative_values_a_sign()
    {
        SetThreeDigitSymbols();

        // 15 digits in units: three symbols cover 9 of them, six stay in front.
        Assert.Equal("123456S3", BigNumExtension.BigToString(BigInteger.Parse("12345678901234567", CultureInfo.InvariantCulture)));
        Assert.Equal("-1.23S1", BigNumExtension.BigToString(-123456));
    }

    [Fact]
    public void Before_the_table_is_set_the_text_is_empty_with_one_warning()
    {
        Assert.Equal("", BigNumExtension.BigToString(12345));
        Assert.Equal(1, _host.Lines.Count("大数据表未配置"));
    }

    [Fact]
    public void An_empty_or_zero_digit_table_is_refused_and_counts_as_unset()
    {
        // Both tables are refused, one for having no entry and one for its digit count of 0, and
        // neither leaves a usable table behind.
        BigNumExtension.SetBigNumSymbol([]);
        BigNumExtension.SetBigNumSymbol(new Dictionary<int, string> { [0] = "K" });

        Assert.Equal(2, _host.Lines.Count("大数据表无效"));
        Assert.Equal("", BigNumExtension.BigToString(BigInteger.Parse("123456789", CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Display_never_rounds_up_for_random_values_up_to_sixty_digits()
    {
        // Twenty symbols are enough for the longest value: 60 digits of hundredths are 58 digits
        // of units, which needs S19. With fewer, extra leading digits would break the length check
        // below.
        SetThreeDigitSymbols(20);
        // The fixed seed repeats the same values on each run, so a failure can be reproduced.
        var random = new Random(1137);
        for (var i = 0; i < 2000; i++)
        {
            var value = RandomValue(random, random.Next(1, 61));
            var text = BigNumExtension.BigToString(value);

            // Read the text back: number × 1000^symbol, in units, must be at most the value and within the shown precision.
            var symbolAt = text.IndexOf('S', StringComparison.Ordinal);
            var symbol = symbolAt < 0 ? 0 : int.Parse(text[(symbolAt + 1)..], CultureInfo.InvariantCulture);
            var number = symbolAt < 0 ? text : text[..symbolAt];
            var decimals = number.Contains('.') ? number.Length - number.IndexOf('.') - 1 : 0;
            // Dropping the point turns the shown number into an integer: "1.23S1" gives shown 123,
            // decimals 2 and symbol 1.
            var shown = BigInteger.Parse(number.Replace(".", ""), CultureInfo.InvariantCulture);
            // Both sides in hundredths × 10^decimals.
            var scale = BigInteger.Pow(10, 3 * symbol) * 100;
            var lower = shown * scale;
            var upper = (shown + 1) * scale;
            // For 123456, shown as "1.23S1", scale is 100000, so lower is 12300000, upper is
            // 12400000 and actual is 12345600, which lies between them. Rounding up to 1.24 would
            // push lower above actual.
            var actual = value * BigInteger.Pow(10, decimals);
            Assert.True(lower <= actual && actual < upper, $"{value} shown as {text}");
            Assert.True(number.Length <= 4, $"{value} shown as {text}");
        }
    }

    [Fact]
    public void Parse_and_text_round_trip_for_random_values_up_to_sixty_digits()
    {
        var random = new Random(60);
        for (var i = 0; i < 2000; i++)
        {
            var value = RandomValue(random, random.Next(1, 61));
            if (random.Next(2) == 0)
                value = -value;
            var text = value.ToString(CultureInfo.InvariantCulture);

            Assert.Equal(value, BigNumExtension.GetPowByString(text, false));
            // With the second argument true and the third left out, the result is in hundredths,
            // hence the factor 100; the line above passes false and gets the plain number.
            // Surrounding blanks are ignored.
            Assert.Equal(value * 100, BigNumExtension.GetPowByString(" " + text + " ", true));
            // The fraction is cut and not rounded, for negative values too: "-5.99" reads as -5.
            Assert.Equal(value, BigNumExtension.GetPowByString(text + ".99", true, false));
        }
    }

    /// <summary>
    /// Text that isn't a whole number gives 0 instead of throwing, including null and a thousands
    /// separator. With cutAtPoint, "12.5" becomes 12, and scaled then makes it 1200.
    /// </summary>
    [Theory]
    [InlineData("12.5", false, true, "0")]
    [InlineData("12.5", true, true, "1200")]
    [InlineData(" -7 ", false, false, "-7")]
    [InlineData("1,000", false, false, "0")]
    [InlineData("", true, false, "0")]
    [InlineData(null, false, false, "0")]
    [InlineData("abc", false, true, "0")]
    public void GetPowByString_reads_whole_numbers_only(string? text, bool cutAtPoint, bool scaled, string expected) =>
        Assert.Equal(BigInteger.Parse(expected, CultureInfo.InvariantCulture), BigNumExtension.GetPowByString(text, cutAtPoint, scaled));

    /// <summary>
    /// 123456 hundredths are 1234.56 units, so the exponent is 3. Values below one unit give 0, not
    /// a negative exponent.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 0)]
    [InlineData(123456, 3)]
    public void GetDigit_is_the_decimal_exponent_in_units(int hundredths, int expected) =>
        Assert.Equal(expected, BigNumExtension.GetDigit(hundredths));

    /// <summary>
    /// For 3 over 4 the inverse 4/3 is cut to 1.33, and 1 / 1.33 gives 0.7518797 instead of 0.75. A
    /// zero on either side gives 0, without an exception.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 2.0f)]
    [InlineData(3, 4, 0.7518797f)]
    [InlineData(1, 1000000, 0.0001f)]
    [InlineData(0, 5, 0f)]
    [InlineData(5, 0, 0f)]
    [InlineData(1000, 1, float.PositiveInfinity)]
    public void Division_of_big_numbers_goes_through_the_leading_digits_of_the_inverse(long a, long b, float expected) =>
        Assert.Equal(expected, BigNumExtension.Division((BigInteger)a, (BigInteger)b), 6);

    [Fact]
    public void Division_by_a_float_divides_by_its_hundredths()
    {
        // 0.5 is 50 hundredths, so 200 × 100 / 50 = 400. 0.001 has no whole hundredth, which
        // leaves a divisor of zero.
        Assert.Equal(new BigInteger(400), BigNumExtension.Division(new BigInteger(200), 0.5f));
        Assert.Throws<DivideByZeroException>(() => BigNumExtension.Division(new BigInteger(200), 0.001f));
    }

    /// <summary>
    /// The factor is reduced to seven significant digits first, so 123456789 acts as 123456800. The
    /// product is then cut to a whole number: 3 × 0.1 gives 0 and 10 × 0.1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(100, 1.5f, "150")]
    [InlineData(100, 0.00005f, "0")]
    [InlineData(100, -2.25f, "-225")]
    [InlineData(1, 123456789f, "123456800")]
    [InlineData(3, 0.1f, "0")]
    [InlineData(10, 0.1f, "1")]
    public void MulityWithFloat_multiplies_by_the_seven_digit_text(long value, float factor, string expected) =>
        Assert.Equal(BigInteger.Parse(expected, CultureInfo.InvariantCulture), BigNumExtension.MulityWithFloat(value, factor));

    [Fact]
    public void MulityWithFloat_edge_factors()
    {
        // Infinity acts as the largest float in seven digits, 3.402823 × 10^38, here times 100.
        // The next line passes a double, which keeps fifteen digits.
        Assert.Equal(3402823 * BigInteger.Pow(10, 34), BigNumExtension.MulityWithFloat(100, float.PositiveInfinity));
        Assert.Equal(new BigInteger(123456789012345), BigNumExtension.MulityWithFloat(1000000000000000, 0.123456789012345));
        Assert.Throws<ArithmeticException>(() => BigNumExtension.MulityWithFloat(1, float.NaN));
    }

    [Fact]
    public void MulityWithTest_never_gives_zero()
    {
        // 1 × 0.5 would be cut to 0, and is raised to 1 instead.
        Assert.Equal(BigInteger.One, BigNumExtension.MulityWithTest(1, 0.5f));
        Assert.Equal(new BigInteger(250), BigNumExtension.MulityWithTest(100, 2.5f));
    }

    [Fact]
    public void Pow_keeps_three_significant_digits()
    {
        Assert.Equal(new BigInteger(1000000), BigNumExtension.Pow(10000, 2f));
        // 12 units: mantissa 1.20 squared is 1.44, times 10², so 144 units.
        Assert.Equal(new BigInteger(14400), BigNumExtension.Pow(1234, 2f));
        // 123456 units: only 1.23 of the mantissa counts.
        Assert.Equal(BigInteger.Parse("1512900000000", CultureInfo.InvariantCulture), BigNumExtension.Pow(12345600, 2f));
        Assert.Throws<ArgumentOutOfRangeException>(() => BigNumExtension.Pow(10000, -1f));
    }

    [Fact]
    public void OfflineGain_adds_the_overlap_of_each_bonus_window()
    {
        // The base gain is 100 × 5 = 500. The bonus window overlaps the span from 50 to 100, worth
        // 250, and a multiple of 5000 adds half of that: 125.
        Assert.Equal(new BigInteger(625), BigNumExtension.OfflineGain(0, 100, 5, [new OfflineAdd { starTime = 50, endTime = 150, multiple = 5000 }]));
        Assert.Equal(new BigInteger(500), BigNumExtension.OfflineGain(0, 100, 5, [new OfflineAdd { starTime = 100, endTime = 150, multiple = 5000 }]));
        Assert.Equal(new BigInteger(500), BigNumExtension.OfflineGain(0, 100, 5, null));

        // A window whose start equals its end is reported as invalid and adds nothing. The count
        // of one shows that the calls above log no such line.
        Assert.Equal(new BigInteger(500), BigNumExtension.OfflineGain(0, 100, 5, [new OfflineAdd { starTime = 40, endTime = 40, multiple = 5000 }]));
        Assert.Equal(1, _host.Lines.Count("离线增量收益结束时间不能小于开始时间"));
    }

    [Fact]
    public void Decimal_helpers_work_on_fifteen_significant_digits()
    {
        Assert.Equal(-0.1, BigNumExtension.ReductDouble(0.1, 0.2));
        Assert.Equal(0.3, BigNumExtension.ReductDouble(0.5, 0.2));
        // Plain double arithmetic gives 0.30000000000000004 here. The next case lies beyond the
        // range of decimal, and there the ordinary double product is expected.
        Assert.Equal(0.3, BigNumExtension.MultiplyFloat(0.1, 3));
        Assert.Equal(1e30 * 1e10, BigNumExtension.MultiplyFloat(1e30, 1e10));
    }

    private static BigInteger RandomValue(Random random, int digits)
    {
        var chars = new char[digits];
        // The first digit is 1 to 9, so the value has exactly the requested number of digits and
        // is never zero.
        chars[0] = (char)('1' + random.Next(9));
        for (var i = 1; i < digits; i++)
            chars[i] = (char)('0' + random.Next(10));
        return BigInteger.Parse(chars, CultureInfo.InvariantCulture);
    }
}
