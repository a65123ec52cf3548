/*
 * Checks the time texts, weighted draws and request values of the game code, some of which depend
 * on static state that the tests replace, such as the device's clock.
 */
namespace Kestro.Tests.Logic;

using Kestro.Hotfix;

public class ToolTests
{
    [Fact]
    public void TimesReadAsThePlayerExpects() => Fresh.Run(() =>
    {
        Device.Clock = new OwnedClock();
        long InSeconds(int seconds) => GMTimeUtils.CurrentTimeMillis() + seconds * 1000L;

        Assert.Equal(("01:02:05", "02:05"), (Tool.FormatTime(3725), Tool.FormatTime1(3725)));
        Assert.Equal("01月01日08时", Tool.FormatTime2(0));
        // Each unit starts exactly at its bound: 604,799 seconds are one short of seven days and
        // still read as 6 days.
        Assert.Equal(
            ["59秒", "1分钟", "2小时", "6天", "7天前"],
            new[] { 59, 60, 7200, 604_799, 604_800 }.Select(ago => TimeUtils.TimeSpans(InSeconds(-ago))));
        // A moment already past, here by 5 seconds, reads as 1 second ahead.
        Assert.Equal(
            ["（下次更新 1秒后）", "（下次更新 2分钟后）", "（下次更新 1小时后）"],
            new[] { -5, 120, 90_000 }.Select(ahead => TimeUtils.TimeSpansRank(InSeconds(ahead))));
    });

    [Fact]
    public void ChanceRespectsWeightsAndDrawsNothingTwice() => Fresh.Run(() =>
    {
        var draws = Enumerable.Range(0, 200);

        // Results are indexes from 0, and only 1 and 3 have a weight here. With 200 draws, missing
        // either is very unlikely.
        Assert.Equal([1, 3], draws.Select(_ => Tool.Random([0, 2, 0, 1])).Distinct().Order());
        Assert.Equal([0, 2], draws.Select(_ => Tool.Random([0.5f, 0, 0.1f, 0])).Distinct().Order());
        // With no weight at all, the last index is returned.
        Assert.Equal(2, Tool.Random([0, 0, 0]));
        Assert.Equal([7, 8, 9], Tool.MyRandom([7, 8, 9], 3)!.Order());
        Assert.Null(Tool.MyRandom([7, 8], 3));
    });

    [Fact]
    public void ARequestValueCarriesItsNumberUnderTheKeyInUse() => Fresh.Run(() =>
    {
        Assert.Contains("\"value\":0,\"mValue\":3,\"mType\":4", Tool.Serialize(new NetIntValue(3, 4)));
        // With the switch off, the 3 moves from mValue to value and is repeated under Value.
        HotfixNetData.IsNewCommand = false;
        Assert.Contains("\"value\":3,\"mValue\":0,\"mType\":4,\"Value\":3", Tool.Serialize(new NetIntValue(3, 4)));
    });
}
