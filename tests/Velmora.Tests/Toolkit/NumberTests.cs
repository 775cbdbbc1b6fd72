/*
 * Pins down how numbers are shortened for display, how texts are classified, and how BigInteger
 * helpers and Long2 calculate. A Long2 holds a mantissa x and a power of ten y, written "x,y", so
 * many cases compare that text or the two parts and not just the value. The last test opens a
 * Stage to read the errors that Long2 logs.
 */
using System.Globalization;

namespace Velmora.Tests;

public class NumberTests
{
    /// <summary>
    /// Digits are cut, not rounded: 123,456 becomes 123.45K. The Long2 form keeps at most four
    /// characters of the scaled number, including the point, which gives "123.K" and "12.3K", and
    /// it does not pad, hence "1K".
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(1000, "1.00K", "1K")]
    [InlineData(12_345, "12.34K", "12.3K")]
    [InlineData(123_456, "123.45K", "123.K")]
    [InlineData(1_005_000, "1.00M", "1.00M")]
    [InlineData(1_500_000_000_000, "1.50T", "1.5T")]
    [InlineData(-12, "-12", "-12")]
    public void Large_numbers_are_cut_and_given_a_suffix(long number, string asInteger, string asLong2) =>
        Assert.Equal((asInteger, asLong2), (StringUtils.GetNumStr(number), StringUtils.GetNumStr(new Long2(number))));

    /// <summary>
    /// The 26 double letters cover the powers 35 to 60 of a thousand. From 61 on the suffix is the
    /// power of ten, 3 · 61 = 183.
    /// </summary>
    [Theory]
    [InlineData(34, "G")]
    [InlineData(35, "aa")]
    [InlineData(60, "zz")]
    [InlineData(61, "e183")]
    [InlineData(100, "e300")]
    public void The_suffixes_run_to_zz_and_then_give_the_power(int thousands, string suffix)
    {
        Assert.Equal("2.00" + suffix, StringUtils.GetNumStr(2 * BigInteger.Pow(1000, thousands)));
        Assert.Equal("2" + suffix, StringUtils.GetNumStr(new Long2(2, 3 * thousands)));
    }

    [Fact]
    public void A_negative_or_unnormalised_Long2_keeps_its_magnitude()
    {
        Assert.Equal("-1.5T", StringUtils.GetNumStr(new Long2(-1_500_000_000_000)));
        // A Long2 read from text keeps its parts as written, here 5 and 2, so the formatter has to
        // work out 5 · 10² itself.
        Assert.Equal("500", StringUtils.GetNumStr(new Long2("5,2")));
    }

    [Fact]
    public void A_float_goes_to_the_nearest_even_integer_and_must_fit_one()
    {
        // Rounding comes before cutting: 1234.6 becomes 1235, which is then cut to 1.23K. The tie
        // 2.5 goes down to 2 and 3.5 up to 4.
        Assert.Equal(["2", "4", "1.23K"], new[] { 2.5f, 3.5f, 1234.6f }.Select(StringUtils.GetNumStr));
        Assert.Throws<OverflowException>(() => StringUtils.GetNumStr(3e9f));
    }

    [Fact]
    public void Texts_are_told_apart()
    {
        Assert.Equal(12, StringUtils.GetIntNumber("a1b2"));
        // The empty string passes as a number, so a caller that parses afterwards must handle it
        // separately.
        Assert.Equal(["", "12"], new[] { "", "12", "1.2" }.Where(StringUtils.IsNumber));
        Assert.Equal([8, 11], Enumerable.Range(0, 14).Where(length => StringUtils.IsPhoneNumber(new string('5', length))));
        Assert.Equal(["a.b@example.org"], new[] { "a.b@example.org", "a@b", "@example.org" }.Where(StringUtils.IsEmail));
    }

    [Fact]
    public void Big_integers_work_with_floats_to_four_places_and_beyond_their_range()
    {
        Assert.Equal(1234, NumberUtils.Mutifloat(1000, 1.23456f));
        Assert.Equal(0.3333f, NumberUtils.DivideToFloat(1, 3));
        Assert.Equal(3 * BigInteger.Pow(2, 500), NumberUtils.MultiPowBigInt(3, 2, 500));
        Assert.Equal(BigInteger.Pow(65536, 25), NumberUtils.PowBigInt(65536, 25));
        Assert.Equal((10, 20), (NumberUtils.ClampBigInteger(5, 10, 20), NumberUtils.ClampBigInteger(25, 10, 20)));
        // Ten to the 37th is refused although it is below the float limit of about 3.4e38, whereas
        // 2 to the 500th passes above.
        Assert.Equal("float NAN!", Assert.Throws<OverflowException>(() => NumberUtils.MultiPowBigInt(1, 10, 37)).Message);
        Assert.Throws<OverflowException>(() => NumberUtils.DivideToFloat(BigInteger.Pow(10, 40), 1));
    }

    [Fact]
    public void Long2_keeps_its_normal_form_through_arithmetic()
    {
        // A billion is held as 10,000,000 · 10². Its square, 10^18, therefore becomes 10,000,000 ·
        // 10^11, and small results such as 0.25 keep the power 0 instead of a negative one.
        var billion = new Long2(1_000_000_000);
        (Long2 Value, string Text)[] cases =
        [
            (billion, "10000000,2"),
            (new Long2(12_345_678), "12345678,0"),
            (new Long2(0f, 10), "0,3"),
            (billion + billion, "20000000,2"),
            (billion - new Long2(999_999_000), "1000,0"),
            (billion * billion, "10000000,11"),
            (billion / new Long2(4_000_000_000), "0.25,0"),
            (new Long2(1000) / 1000, "1,0"),
            (-billion * 0.5, "-5000000,2"),
            (new Long2(10).Pow(3), "1000,0"),
            (billion.Pow(0), "1,0"),
        ];

        Assert.All(cases, example => Assert.Equal(example.Text.Split(',').Select(ToFloat), [example.Value.x, example.Value.y]));

        static float ToFloat(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Long2_compares_by_value_and_takes_all_zeros_for_one()
    {
        var oddZero = new Long2(0f, 10);

        // The operators treat every zero as the same, whatever its power, but Equals below tells
        // this one, held as "0,3", from Long2.zero. Assert.Equal and hashed collections go by
        // Equals.
        Assert.True(oddZero == Long2.zero && !(oddZero != Long2.zero) && oddZero == 0);
        Assert.True(new Long2(1e30) > new Long2(9e29) && new Long2(-1e30) < 1 && new Long2(5) <= 5f);
        Assert.False(oddZero.Equals(Long2.zero) || Long2.one.Equals("1,0"));
    }

    [Fact]
    public void Long2_is_written_and_read_the_same_where_the_decimal_mark_is_a_comma()
    {
        var culture = CultureInfo.CurrentCulture;
        // In German culture the decimal mark is the character that separates the two parts, so
        // culture-dependent formatting would make "1.5,3" ambiguous.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Long2[] numbers = [new("1.5,3"), new(1234), new(1.5e12), new(0.25), new(12_345_678)];

            Assert.Equal(["1.5,3", "1234,0", "1.5E+07,5", "0.25,0", "12345678,0"], numbers.Select(number => number.ToString()));
            Assert.Equal(numbers, numbers.Select(number => new Long2(number.ToString())));
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even after a failed
            // assertion, or later tests would inherit it.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Long2_logs_a_division_by_zero_and_a_mantissa_that_is_no_number()
    {
        using var stage = new Stage();

        Assert.Equal(new Long2(7), new Long2(7) / Long2.zero);
        Assert.Equal(Long2.zero, new Long2("many,3"));
        Assert.Throws<FormatException>(() => new Long2("1,many"));

        // Exactly two errors are expected, in this order: a bad mantissa is logged and gives zero,
        // while a bad power throws without logging.
        Assert.Collection(stage.Errors,
            error => Assert.Equal("被除数为零", error),
            error => Assert.StartsWith("long many,3溢出", error));
    }
}
