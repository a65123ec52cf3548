/*
 * Runs the two large-number types side by side: BigNum from the logic module and BindBigNum from
 * the shell. Both hold a mantissa and a power of ten, but they differ in normal form, rounding and
 * display, so many cases carry one expected text for each. Tests that show numbers or read the log
 * start FrameworkRig first, since display depends on a stored setting and bad input is reported
 * through the log.
 */
using Kestro.Hotfix;

namespace Kestro.Tests.Dormant;

public class LargeNumberTests
{
    [Theory]
    [InlineData("1e10", '+', "1e5", "1.00001e10", "1.00001e10")]
    [InlineData("1e10", '+', "1e4", "1e10", "1e10")]
    [InlineData("1e3", '-', "1e10", "-1e10", "-1e10")]
    [InlineData("5e3", '-', "5e3", "0", "0")]
    [InlineData("5", '+', "5", "1e1", "10")]
    [InlineData("0", '+', "2e-9", "2e-9", "2e-9")]
    [InlineData("2e-9", '-', "0", "2e-9", "2e-9")]
    [InlineData("0", '-', "2e-9", "-2e-9", "-2e-9")]
    [InlineData("4e200", '*', "-5e200", "-2e401", "-2e401")]
    [InlineData("1", '/', "2", "5e-1", "0.5")]
    [InlineData("1e5", '/', "2", "5e4", "5e4")]
    public void ArithmeticEndsInEachTypesNormalForm(string a, char sign, string b, string logic, string shell)
    {
        Assert.Equal(logic, Calculate(new BigNum(a), new BigNum(b)));
        Assert.Equal(shell, Calculate(new BindBigNum(a), new BindBigNum(b)));

        // Static operators of ILargeNumber let one body serve both types. A sign other than +, -
        // or * means division.
        string? Calculate<T>(T x, T y) where T : struct, ILargeNumber<T> =>
            (sign switch { '+' => x + y, '-' => x - y, '*' => x * y, _ => x / y }).ToString();
    }

    [Theory]
    [InlineData(123456.7, "1.2345e5", "1.2345e5")]
    [InlineData(999_999_999_999_999, "9.9999e14", "9.9999e14")]
    [InlineData(1.25e20, "1.25e20", "1.25e20")]
    [InlineData(-0.05, "-5e-2", "-0.5e-1")]
    [InlineData(2.5e-60, "2.5e-60", "0.25e-59")]
    public void MachineNumbersKeepFiveDigits(double value, string logic, string shell) =>
        Assert.Equal((logic, shell), (((BigNum)value).SaveString(), ((BindBigNum)value).SaveString()));

    [Theory]
    [InlineData("1.5e100", 1.5e100)]
    [InlineData("1.5E+-60", 1.5e-60)]
    [InlineData("1.5e-400", 0)]
    [InlineData("-1.5e400", double.MinValue)]
    public void ParsingGivesTheNearestDouble(string text, double value)
    {
        // Too small a number becomes 0 and too large a one stops at the limit of double. For an
        // expected 0 the tolerance is 0 too, so the match must be exact.
        Assert.Equal(value, BigNum.Parse(new BigNum(text)), Math.Abs(value) * 1e-15);
        Assert.Equal(value, BindBigNum.Parse(new BindBigNum(text)), Math.Abs(value) * 1e-15);
    }

    [Fact]
    public void NumbersOrderAcrossSignsAndExponents()
    {
        // Chosen so that comparing exponents alone fails: -2e5 is below -3e3 despite its larger
        // exponent, and 0.5 is above 0 despite a negative one. Pairing the list with itself covers
        // equality as well.
        double[] rising = [-2e5, -3e3, -2e3, 0, 0.5, 3e3, 2e5];
        foreach (var (a, b) in rising.SelectMany(a => rising.Select(b => (a, b))))
        {
            var (x, y) = ((BigNum)a, (BindBigNum)a);
            Assert.Equal((a < b, a <= b, a >= b, a > b), (x < b, x <= b, x >= b, x > b));
            Assert.Equal((a < b, a <= b, a >= b, a > b), (y < b, y <= b, y >= b, y > b));
        }
    }

    [Fact]
    public void PowersLogarithmsAndWholeNumbers()
    {
        Assert.Equal((1024, 1, 7), ((int)BigNum.Pow(2, 10), (int)BigNum.Pow(7, 0), (int)BigNum.Pow(7, -2)));
        Assert.Equal("2e50", BigNum.ConvertNum(BigNum.Pow(4e100, 0.5f)));
        Assert.Equal(10, BindBigNum.Log(1024, 2), 1e-5);
        // Conversion to int rounds in the logic type and cuts in the shell.
        Assert.Equal((14, 13), ((int)(BigNum)13.6, (int)(BindBigNum)13.6));
        // As the shell cuts, a mantissa slightly too low would lose a whole unit; the range checks
        // that whole numbers survive.
        Assert.All(Enumerable.Range(-2000, 4000), n => Assert.Equal(n, (int)(BindBigNum)n));
        Assert.Equal("1.23e7", new BigNum(1.23956f, 7).ConvertBlockValue().ToString());
        Assert.Equal("1.23e5", BigNum.ConvertDoubleNumToString(123456));
    }

    [Theory]
    [InlineData("0", "0", "0")]
    [InlineData("1.234e3", "1234", "1.23K")]
    [InlineData("-1.5e4", "-15K", "-15K")]
    [InlineData("9.999999e5", "1M", "1000K")]
    [InlineData("2.5e12", "2.5T", "2.5T")]
    [InlineData("1.5e20", "1.5e20", "1.5e20")]
    public void NumbersAreShownShort(string text, string logic, string shell) => Fresh.Run(() =>
    {
        FrameworkRig.Start();
        // The shell shortens from a thousand on, while the logic type still writes 1234 in full.
        // Close to a million, the logic type moves up to 1M and the shell stays at 1000K.
        Assert.Equal((logic, shell), (new BigNum(text).Show(false), new BindBigNum(text).Show(false, false)));
    });

    [Fact]
    public void LettersReplaceExponentsWhenThePlayerPrefersThem() => Fresh.Run(() =>
    {
        FrameworkRig.Start();
        // Set after the rig has started, as the setting component must exist by then.
        GameEntryBase.Setting.SetBool("ScientificNotation", false);
        int[] exponents = [15, 16, 18, 93, 2043, 4146, 4149, 900_000];

        Assert.Equal(
            "1.5aa 15aa 1.5ab 1.5ba 1.5Aa 1.5ZZ 1.5aaa 1.5ZLh",
            string.Join(' ', exponents.Select(exponent => new BindBigNum(1.5f, exponent).Show(false, false))));
    });

    [Fact]
    public void NonsenseIsLoggedAndGivesANeutralValue() => Fresh.Run(() =>
    {
        FrameworkRig.Start();
        var endless = new BindBigNum(float.PositiveInfinity, 3);
        // Called before the arrays are built, so its warning is the first line of the log. The
        // remaining lines follow the order of the elements.
        endless.Normalize();

        // 0 / 0 gives zero without a log line, unlike 1 / 0. The division is logged as a warning
        // here and as an error by the shell.
        BigNum[] logic = [new(float.NaN, 1), new("1e"), new("+5"), new(""), BigNum.one / 0, BigNum.zero / 0];
        BindBigNum[] shell = [endless, new("abc"), BindBigNum.one / 0];

        Assert.All(logic, number => Assert.Equal(BigNum.zero, number));
        Assert.All(shell, number => Assert.Equal(BindBigNum.zero, number));
        Assert.Equal(int.MaxValue, (int)new BigNum("1e9"));
        Assert.Equal(
            [
                "Warning Invalid number:Infinity", "Warning Invalid number:NaN", "Warning Invalid number:1e",
                "Warning Invalid number:+5", "Warning num is null or empty", "Warning 1 / 0 分母为零",
                "Warning Invalid number:abc", "Error 1 / 0 分母为零", "Error 1e9精度超过int上限!",
            ],
            FrameworkRig.Logged.ConvertAll(line => line.Replace("[Kestro] ", "")));
    });
}
