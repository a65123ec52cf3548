/*
 * Checks that GMTimeUtils tells the time at UTC+8 and moves it on with the frames, not with the
 * device's clock. The first two tests put an OwnedClock in place before they read any time, then
 * step frames by a number of seconds to reach the moment of interest. The last one converts fixed
 * Unix times.
 */
namespace Kestro.Tests.Framework;

public class ClockTests
{
    [Fact]
    public void TheClockFollowsRealTimeInChinaWhateverTheDeviceSays() => Fresh.Run(() =>
    {
        var device = new OwnedClock { ZoneHours = -5 };
        Device.Clock = device;
        var start = GMTimeUtils.CurrentTimeMillis();

        // The device jumps back three days, yet just the 90.25 s of the frame count: 09:00:00
        // becomes 09:01:30 250.
        device.Advance(TimeSpan.FromDays(-3));
        Frames.Step(1, 90.25);

        Assert.Equal("2027-02-06 09:01:30 250", GMTimeUtils.CurrentTime(showMillis: true));
        Assert.Equal(90_250, GMTimeUtils.GetTimeSpan(start));
        Assert.Equal("00:01:30.2500000", GMTimeUtils.GetDataTimeSpan("2027-02-06 09:00:00 000"));

        // Net time is given in seconds and read in milliseconds: 1000 s plus the 2 s step make
        // 1,002,000.
        GMTimeUtils.SetNetTime(1000);
        Frames.Step(1, 2);
        Assert.Equal(1_002_000, GMTimeUtils.CurrentTimeMillis());
    });

    [Fact]
    public void ANewDayBeginsAtMidnightInChina() => Fresh.Run(() =>
    {
        Device.Clock = new OwnedClock();
        FrameworkRig.Start();
        var packet = RedPacketRecordData.Create(Constant.SdkCenter.StrategyId, "m", "sign_1", 3);
        Assert.True(GMTimeUtils.IsFirstDay());
        Assert.True(GMTimeUtils.IsNewDay(setDayTime: true));

        // The clock starts at 09:00, so 15 hours less one second stops at 23:59:59.
        Frames.Step(1, 15 * 3600 - 1);
        Assert.Equal((false, true), (GMTimeUtils.IsNewDay(setDayTime: false), packet.IsSameDay()));
        // Kind 1 counts to the end of the day, 2 to the end of Sunday and 3 to the end of the
        // month. It is a Saturday with 22 more days in its month, and 22 * 24 gives the 528 hours.
        Assert.Equal("00:00:01", StringUtils.GetSurplusTime(1, showDay: true));
        Assert.Equal("1天 00:00:01", StringUtils.GetSurplusTime(2, showDay: true));
        Assert.Equal("528:00:01", StringUtils.GetSurplusTime(3, showDay: false));

        Frames.Step(1, 1);
        Assert.Equal((true, false), (GMTimeUtils.IsNewDay(setDayTime: false), packet.IsSameDay()));
        // Exactly one day left is still written in hours. One second more had read as a day.
        Assert.Equal("24:00:00", StringUtils.GetSurplusTime(2, showDay: true));
    });

    [Fact]
    public void UnixTimesReadAsChinaStandardTime() => Fresh.Run(() =>
    {
        // The 999 ms beyond the full second are dropped, even with milliseconds shown.
        Assert.Equal("1970-01-01 08:00:01 000", GMTimeUtils.CurrentTime(1999, showMillis: true));
        // 57600 s are 16 hours, and the 8 hours of the zone carry them to midnight of the second
        // day.
        Assert.Equal("1970.1.2", GMTimeUtils.GetShowTime("57600", 1));
        Assert.Equal(GMTimeUtils.GetDateTime(0), GMTimeUtils.GetConvertIntDateTime("yesterday"));
    });
}
