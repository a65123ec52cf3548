/*
 * Checks number formatting and its reverse, weighted draws and the expectation of a growing
 * chance. The formatting tests call MathUtils with fixed values. The draws are random, so they are
 * counted over many rounds and compared with a range. The last test sets text fields on a
 * component and reads back what it calculates.
 */
namespace Kestro.Tests.Framework;

public class MathTests
{
    /// <summary>
    /// Groups is how many blocks of three digits stay, and the rest turn into a unit. Digits are
    /// cut, not rounded: 1234567.8 with two groups gives 1,234K. Two-letter units start with aa at
    /// 1E+30, and 1E+111 is 27 steps of a thousand further, past az and ba, at bb.
    /// </summary>
    [Theory]
    [InlineData(999, 1, "999")]
    [InlineData(1000, 1, "1K")]
    [InlineData(1000, 2, "1,000")]
    [InlineData(1234567.8, 2, "1,234K")]
    [InlineData(-123456, 1, "-123K")]
    [InlineData(1234567890, 3, "1,234,567K")]
    [InlineData(1.2345E+15, 2, "1,234T")]
    [InlineData(5E+20, 1, "500E")]
    [InlineData(1E+30, 1, "1aa")]
    [InlineData(1E+111, 1, "1bb")]
    [InlineData(1E-7, 1, "0")]
    public void LargeNumbersKeepTheirLeadingGroups(double value, int groups, string expected) =>
        Assert.Equal(expected, MathUtils.GetFormattedData(value, groups, ','));

    /// <summary>
    /// Decimals are padded, as in 1.50K, but left out when nothing follows the point, as in 2K.
    /// With 0 decimals 1500 keeps its digits and gets no unit.
    /// </summary>
    [Theory]
    [InlineData(1500, 2, "1.50K")]
    [InlineData(2000, 2, "2K")]
    [InlineData(999, 2, "999")]
    [InlineData(12.5, 2, "12.50")]
    [InlineData(-123, 1, "-123")]
    [InlineData(1500, 0, "1500")]
    [InlineData(1.25E+10, 1, "12.5B")]
    [InlineData(1E-5, 3, "0.000")]
    public void AUnitIsChosenByTheWholeDigitsAlone(float value, int decimals, string expected) =>
        Assert.Equal(expected, MathUtils.DoubleToUnit(value, decimals));

    [Fact]
    public void UnitTextsAreReadBack()
    {
        Assert.Equal(1.5E+6, MathUtils.ScientificNotation("1.5M"));
        Assert.Equal(1234000, MathUtils.UnitToDouble("1,234K"));
        Assert.Equal(42, MathUtils.UnitToDouble("42"));
        // The same unreadable texts give NaN from one method and an exception from the other, so
        // callers must handle them differently.
        Assert.All(["", "K", "3x"], text =>
        {
            Assert.Equal(double.NaN, MathUtils.ScientificNotation(text));
            Assert.Throws<FormatException>(() => MathUtils.UnitToDouble(text));
        });
    }

    /// <summary>
    /// Trailing zeros go, and so does the point when no cents remain.
    /// </summary>
    [Theory]
    [InlineData(1234, "12.34")]
    [InlineData(1200, "12")]
    [InlineData(-250, "-2.5")]
    [InlineData(35, "0.35")]
    public void CentsShowWithoutStrayDigits(long cents, string expected) =>
        Assert.Equal(expected, MathUtils.CentToDollarString(cents));

    [Fact]
    public void DrawsFollowTheirWeights() => Fresh.Run(() =>
    {
        Func<int>[] draws =
        [
            () => WeightRandomUtility.WeightRandom([0, 1, 3, 0], weight => weight),
            () => WeightRandomUtility.WeightRandom([0, 1, 3, 0], weight => weight * 0.1f),
            // So small that a draw often rounds up to the sum.
            () => WeightRandomUtility.WeightRandom([0, 1, 3, 0], weight => weight * float.Epsilon * 4),
        ];
        foreach (var draw in draws)
        {
            var counts = Enumerable.Range(0, 2000).CountBy(_ => draw()).ToDictionary();
            // The entries with weight 0, first and last, must not be drawn even when rounding
            // carries a draw to the sum.
            Assert.Equal([1, 2], counts.Keys.Order());
            // Index 2 holds 3 of 4 parts of the weight, so about 1500 of 2000 draws.
            Assert.InRange(counts[2], 1400, 1650);
        }

        Assert.Equal(-1, WeightRandomUtility.WeightRandom(new List<int> { 0, 0 }));
        Assert.Equal(-1, WeightRandomUtility.WeightRandom(new List<float>()));
        // The float draws borrowed a list from the pool, gave it back and reused it, so one lies
        // idle and none is out.
        Assert.Equal((0, 1), (ListPool<float>.ActiveCount, ListPool<float>.InactiveCount));
    });

    [Fact]
    public void AGrowingChanceGivesItsExpectationAndBadInputKeepsIt() => Fresh.Run(() =>
    {
        var tool = new SceneObject("Tool").Add<GrowChanceExpectationCalculater>();
        (tool.SMinRate, tool.SGrowRate, tool.SMaxRate) = ("0.1", "0.1", "2");
        tool.CalculateExpectation();
        // Before MaxCaculateTimes is raised the calculation yields 0.
        Assert.Equal("0", tool.SExpectation);

        tool.MaxCaculateTimes = 100;
        tool.CalculateExpectation();
        tool.SMinRate = "often";
        tool.CalculateExpectation();
        // The chance grows 0.1, 0.2 and so on to 1, the cap of 2 being cut to 1. Adding up the
        // odds of still trying, 1 + 0.9 + 0.72 + 0.504 and so on, gives 3.66021568. The unreadable
        // rate then becomes 0 while the earlier expectation stays.
        Assert.Equal((0, 1, "3.66021568"), (tool.MinRate, tool.MaxRate, tool.SExpectation));
    });
}
