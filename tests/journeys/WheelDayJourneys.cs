namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;
using PacketType = Kestro.Server.PacketType;

/// <summary>
/// The wheel's days: a spin counts on the day on which the platform pays it, as the platform's own daily limit counts
/// it, and the day's bonus is offered for the spins of that day alone. And what the wheel shows when its servers fail.
/// </summary>
public class WheelDayJourneys
{
    private const string Spin = WheelJourneys.Spin, Collect = WheelJourneys.Collect, Bonus = WheelJourneys.Bonus;
    private const string SpinMission = WheelJourneys.SpinMission, BonusMission = WheelJourneys.BonusMission;
    private const string Goal = "TurntableForm/Slider/Goal";
    private const string BonusHad = "今日大红包已领取";

    private static readonly TimeSpan Zone = TimeSpan.FromHours(8);

    private static int Spins => TurntableForm.TurnRoundNum;
    private static bool LastSpinNeedsAVideo => Spins - 1 >= TurntableForm.FreeSpins;

    /// <summary>
    /// The last spin of a day, or that day's bonus, with the day on which it was earned and the day on which the
    /// platform pays it, counted from the day before midnight; and how it comes to be paid then.
    /// </summary>
    public static TheoryData<string, int, int, string> Payments => new()
    {
        { "the last spin", 0, 0, "at once" },
        { "the last spin", 0, 1, "after a kill as the wheel turns" },
        { "the last spin", 0, 1, "as the wheel stops after midnight" },
        { "the bonus", 0, 1, "when its offer is taken after midnight" },
        { "the bonus", 0, 1, "when its video ends after midnight" },
        { "the bonus", 0, 1, "when the server is back after midnight" },
    };

    /// <summary>
    /// A spin paid after midnight is one of the new day's, which then shows one spin fewer, fills the bar with it and
    /// asks for its bonus once its spins are used, all of which the platform pays. The bonus of a day is that day's:
    /// its offer ends at midnight, and one that the platform pays after it is the new day's, which the wheel then shows
    /// as had, and asks for no other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Payments))]
    public void EachSpinAndBonusCountsOnTheDayOnWhichItIsPaid(string what, int earned, int paid, string how)
    {
        using var phone = new Phone();
        phone.Clock.Advance(new TimeSpan(14, 59, 0));
        phone.Play(game =>
        {
            var wire = new Wire();
            WheelJourneys.OpenTheWheel(game, spinsUsed: Spins - 1);
            PassUntilMidnight(how switch
            {
                "after a kill as the wheel turns" => 12,
                "as the wheel stops after midnight" => LastSpinNeedsAVideo ? 9 : 3,
                _ => 40,
            });
            SpinTheLast(game);
            Assert.Equal((what, earned), (what, DayOf(Device.Clock.GetUtcNow())));
            switch (how)
            {
                case "at once":
                    game.WaitFor(Collect);
                    game.CollectOfferedPacket();
                    game.ConfirmPacket();
                    PassMidnight();
                    Assert.Equal((Spins, 0f), (WheelJourneys.SpinsLeft(game), BarValue(game)));
                    break;
                case "after a kill as the wheel turns":
                    Frames.Pass(1);
                    game.Kill();
                    return;
                case "as the wheel stops after midnight":
                    PassMidnight();
                    Assert.False(game.Shows(Collect));
                    Assert.Equal(Spins - 1, WheelJourneys.SpinsLeft(game));
                    game.ConfirmPacket();
                    UseTheDaysSpins(game, firstIsPaidAlready: true);
                    break;
                case "when its offer is taken after midnight":
                    game.WaitFor(Bonus);
                    PassMidnight();
                    Assert.False(game.Shows(Bonus));
                    Assert.Equal("该红包已过期", game.AcknowledgeTips());
                    game.ConfirmPacket();
                    Assert.Equal(Spins, WheelJourneys.SpinsLeft(game));
                    UseTheDaysSpins(game);
                    break;
                case "when its video ends after midnight":
                    game.WaitFor(Bonus);
                    PassUntilMidnight(secondsLeft: 2);
                    game.Tap(Bonus);
                    game.WatchVideo();
                    Assert.Equal("该红包已过期", game.AcknowledgeTips());
                    Assert.False(OwedPackets.Holds(RedPacketType.DialProgress));
                    game.ConfirmPacket();
                    UseTheDaysSpins(game);
                    break;
                case "when the server is back after midnight":
                    game.WaitFor(Bonus);
                    wire.IsDown = true;
                    game.Tap(Bonus);
                    game.WatchVideo();
                    game.WaitFor("TipsForm");
                    PassMidnight();
                    wire.IsDown = false;
                    game.AcknowledgeTips();
                    Frames.Until(() => !OwedPackets.Holds(RedPacketType.DialProgress));
                    Frames.Pass(1);
                    Assert.Equal(BonusHad, game.Read(Goal));
                    game.DismissPopups();
                    AssertNoBonusIsAskedForOnceTheDaysSpinsAreUsed(game, wire);
                    AssertPaidOn(game, paid, spins: 0);
                    return;
            }

            AssertPaidOn(game, paid, spins: paid == earned ? 1 : Spins);
        });

        if (how != "after a kill as the wheel turns")
            return;
        phone.Clock.Advance(TimeSpan.FromMinutes(1));
        phone.Play(game =>
        {
            game.WaitForLogin();
            game.Tap("SignForm/Btn_Close");
            game.WaitFor("TurntableForm/CloseBtn");
            Frames.Pass(0.5);
            Assert.Equal(Spins - 1, WheelJourneys.SpinsLeft(game));
            Assert.Equal((float)1 / Spins, BarValue(game));
            UseTheDaysSpins(game, firstIsPaidAlready: true);
            AssertPaidOn(game, paid, spins: Spins);
        });
    }

    /// <summary>
    /// The server goes down as the last spin turns, or once its credit is made: whatever fails then, the spin's receipt
    /// and the bonus's ask, the player sees one dialog, whose 确定 retries it all once the server is back.
    /// </summary>
    [Theory]
    [InlineData("as the last spin turns")]
    [InlineData("as the last spin is received")]
    public void WhatFailsTogetherShowsOneDialogThatRetriesItAll(string when) => Phone.PlayOnce(game =>
    {
        var wire = new Wire();
        WheelJourneys.OpenTheWheel(game, spinsUsed: Spins - 1);
        SpinTheLast(game);
        if (when == "as the last spin turns")
        {
            Frames.Pass(1);
            wire.IsDown = true;
        }
        else
        {
            var receipt = wire.HoldNext("receive-red");
            wire.IsDown = true;
            receipt();
        }

        game.WaitFor("TipsForm");
        Frames.Pass(3);
        Assert.Equal(1, TapJourneys.Showing("TipsForm"));
        Assert.False(game.Shows(Bonus));

        wire.IsDown = false;
        game.AcknowledgeTips();
        game.WaitFor(Bonus);
        Frames.Pass(1);
        Assert.Equal(0, TapJourneys.Showing("TipsForm"));
        game.CollectOfferedPacket();
        game.ConfirmPacket();
        Frames.Until(() => game.Server.Ledger().Count == 2);
        Assert.Equal([BonusMission, SpinMission], game.Server.Ledger().Select(entry => entry.Task).Order());
        var received = game.Server.Packets(PlayerService.Instance.UserData.LoginId!).Where(packet => packet.ReceivedDay is not null);
        Assert.Equal([PacketType.Dial, PacketType.DialProgress], received.Select(packet => packet.Type).Order());
    });

    /// <summary>Every opening of the wheel with no spin left shows the button spent, from its first frame.</summary>
    [Fact]
    public void WithNoSpinLeftTheButtonLooksSpentFromTheFirstFrame() => Phone.PlayOnce(game =>
    {
        WheelJourneys.OpenTheWheel(game, spinsUsed: Spins - 1);
        SpinTheLast(game);
        game.WaitFor(Bonus);
        game.CollectOfferedPacket();
        game.DismissPopups();
        for (var opening = 0; opening < 3; opening++)
        {
            game.Tap("HomeForm/Btn_Dial");
            Frames.Until(() => game.Shows(Spin));
            for (var frame = 0; frame < 10; frame++, Frames.Step())
            {
                var button = game.WaitFor(Spin).Require<Image>();
                Assert.True(button.Sprite?.Name == "paper" || !button.Enabled, $"opening {opening}, frame {frame}");
                Assert.False(game.Shows($"{Spin}/Image"));
            }

            Assert.Equal(BonusHad, game.Read(Goal));
            game.Tap("TurntableForm/CloseBtn");
        }
    });

    /// <summary>Spins the day's last spin, with its video if it needs one.</summary>
    private static void SpinTheLast(Game game)
    {
        game.Tap(Spin);
        if (LastSpinNeedsAVideo)
            game.WatchVideo();
    }

    /// <summary>Spins until the wheel says that none is left, and takes the day's bonus that it then offers.</summary>
    /// <param name="firstIsPaidAlready">One of the day's spins was made before, and is paid now.</param>
    private static void UseTheDaysSpins(Game game, bool firstIsPaidAlready = false)
    {
        for (var spin = firstIsPaidAlready ? 1 : 0; spin < Spins; spin++)
        {
            Assert.Equal(Spins - spin, WheelJourneys.SpinsLeft(game));
            game.Tap(Spin);
            if (spin >= TurntableForm.FreeSpins)
                game.WatchVideo();
            game.WaitFor(Collect);
            if (spin < Spins - 1)
                game.ConfirmPacket();
        }

        game.WaitFor(Bonus);
        game.CollectOfferedPacket();
        game.ConfirmPacket();
        game.Tap(Spin);
        Assert.Equal("今日转盘次数已用完，请明日再来！", game.Read("MsgDialog"));
    }

    /// <summary>Yesterday's spins told, today's all used: no bonus is asked for, since today's has been had.</summary>
    private static void AssertNoBonusIsAskedForOnceTheDaysSpinsAreUsed(Game game, Wire wire)
    {
        for (var spin = 0; spin < Spins; spin++)
            PlayerService.Instance.AddDialPlayNum();
        var asked = wire.Count("send-red");
        game.Tap("HomeForm/Btn_Dial");
        game.WaitFor("TurntableForm/CloseBtn");
        Frames.Pass(1);
        Assert.Equal((asked, false, BonusHad), (wire.Count("send-red"), game.Shows(Bonus), game.Read(Goal)));
    }

    /// <summary>
    /// The platform paid that many spins and the one bonus on that day, counted from the day before midnight, and no
    /// other bonus.
    /// </summary>
    private static void AssertPaidOn(Game game, int day, int spins)
    {
        Frames.Until(() => !OwedPackets.Holds(RedPacketType.Dial) && !OwedPackets.Holds(RedPacketType.DialProgress));
        var ledger = game.Server.Ledger();
        var paid = ledger.Where(entry => DayOf(DateTimeOffset.FromUnixTimeMilliseconds(entry.Time)) == day).ToList();
        Assert.Equal(
            (spins, 1, 1),
            (paid.Count(entry => entry.Task == SpinMission), paid.Count(entry => entry.Task == BonusMission),
                ledger.Count(entry => entry.Task == BonusMission)));
    }

    private static float BarValue(Game game) => game.WaitFor("TurntableForm/Slider").Require<Slider>().Value;

    /// <summary>The day in China, counted from the one that the phone's clock starts on.</summary>
    private static int DayOf(DateTimeOffset time) => (int)(time.ToOffset(Zone).Date - Start.Date).TotalDays;

    private static DateTimeOffset Start => new OwnedClock().GetUtcNow().ToOffset(Zone);

    private static TimeSpan UntilMidnight()
    {
        var now = Device.Clock.GetUtcNow().ToOffset(Zone);
        return new DateTimeOffset(now.Date.AddDays(1), Zone) - now;
    }

    /// <summary>Lets the game run until that many seconds are left of the day, if more are.</summary>
    private static void PassUntilMidnight(double secondsLeft)
    {
        var left = UntilMidnight().TotalSeconds - secondsLeft;
        Assert.True(left > -1, $"{-left} s late for {secondsLeft} s before midnight");
        if (left > 0)
            Frames.Pass(left);
    }

    /// <summary>Runs the game into the first frames of the next day.</summary>
    private static void PassMidnight()
    {
        Frames.Until(() => UntilMidnight() > TimeSpan.FromHours(23), atMostSeconds: 60, what: "midnight");
        Frames.Step(3);
    }
}
