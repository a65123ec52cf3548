namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;

public class WheelJourneys
{
    internal const string Spin = "TurntableForm/LuckdrawBtn";
    private const string Close = "TurntableForm/CloseBtn";
    internal const string Collect = "OpenRedPacketForm/Btn_Sure";
    internal const string Bonus = "RedPacketForm/Btn_GetReward";
    private const string Message = "TipsForm/Custum/Content/Text";
    internal const string SpinMission = Constant.SdkCenterMission.LuckyDraw;
    internal const string BonusMission = Constant.SdkCenterMission.RollProgressRedBag;
    private const int DaysSpins = TurntableForm.TurnRoundNum, FreeSpins = TurntableForm.FreeSpins;

    [Fact]
    public void TheDaysSpinsRestOnTheServersSectorsAndEarnTheProgressPacket()
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            var prizes = OpenTheWheel(game);
            Assert.Equal($"今日转满 {DaysSpins} 次，再送一个大红包", game.Read("TurntableForm/Goal"));
            for (var spin = 1; spin <= DaysSpins; spin++)
            {
                Assert.Equal(spin > FreeSpins, game.Shows($"{Spin}/Image"));
                game.Tap(Spin);
                if (spin > FreeSpins)
                    game.WatchVideo();
                game.WaitFor(Collect);
                Assert.Equal(
                    (prizes[spin - 1].mIndex, DaysSpins - spin), (SectorUnderThePointer(game), SpinsLeft(game)));
                if (spin < DaysSpins)
                    game.ConfirmPacket();
            }

            game.Tap("RedPacketForm/Btn_GetReward");
            game.WatchVideo();
            game.ConfirmPacket();
            game.ConfirmPacket();
            game.Tap(Spin);
            Assert.Equal("今日转盘次数已用完，请明日再来！", game.Read("MsgDialog"));
            Assert.Equal(1, game.WaitFor("TurntableForm/Slider").Require<Slider>().Value);
            Assert.Equal(
                [.. Enumerable.Repeat(SpinMission, DaysSpins), BonusMission],
                game.Server.Ledger().Select(entry => entry.Task));
            Assert.Equal(
                prizes.Select(prize => (long)prize.mMoney), game.Server.Ledger().Select(entry => entry.Amount));
        });

        phone.Play(game =>
        {
            game.Tap("SignForm/Btn_Close");
            Frames.Pass(1);
            Assert.False(game.Shows("TurntableForm"));
        });

        phone.Clock.Advance(TimeSpan.FromDays(1));
        phone.Play(game =>
        {
            game.Tap("SignForm/Btn_Close");
            Assert.Equal(DaysSpins, SpinsLeft(game));
        });
    }

    /// <summary>
    /// Killed in the frame in which the spin is owed: as the server's packet comes for a free spin, and as the video
    /// ends for a paid one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(FreeSpins + 1)]
    public void ASpinKilledAsItIsOwedIsPaidOnceAndCountsAgainstTheSpinsLeft(int spin)
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            OpenTheWheel(game);
            for (var earlier = 1; earlier < spin; earlier++)
            {
                game.Tap(Spin);
                game.ConfirmPacket();
            }

            game.Tap(Spin);
            Frames.Until(() => PlayerService.Instance.UserData.DialPlayNums == spin);
            game.Kill();
        });

        phone.Play(game =>
        {
            game.Tap("SignForm/Btn_Close");
            Assert.Equal(DaysSpins - spin, SpinsLeft(game));
            Frames.Until(() => game.Server.Ledger().Count == spin);
            Frames.Pass(1);
            Assert.Equal(Enumerable.Repeat(SpinMission, spin), game.Server.Ledger().Select(entry => entry.Task));
        });
    }

    /// <summary>
    /// The day's bonus comes back whenever the wheel opens with the spins used, until it is had: after a kill while the
    /// last spin turns or while the bonus is on offer, and after its ask failed. It is paid once, and not asked for
    /// again that day.
    /// </summary>
    [Theory]
    [InlineData("killed while the last spin turns")]
    [InlineData("killed while the bonus is on offer")]
    [InlineData("its ask failed")]
    public void TheDaysBonusIsOfferedWhenTheWheelOpensUntilItIsPaidOnce(string mishap)
    {
        using var phone = new Phone();
        var isKilled = mishap.StartsWith("killed");
        phone.Play(game =>
        {
            OpenTheWheel(game, spinsUsed: DaysSpins - 1);
            game.Tap(Spin);
            game.WatchVideo();
            if (mishap == "killed while the last spin turns")
            {
                Frames.Pass(2);
                Assert.Equal(0, SpinsLeft(game));
                game.Kill();
                return;
            }

            if (isKilled)
            {
                game.WaitFor(Bonus);
                game.Kill();
                return;
            }

            new Wire().DropNext("send-red");
            game.WaitFor("TipsForm");
            Frames.Pass(1);
            Assert.Equal((1, TipsFormData.LongNetworkErrorText), (TapJourneys.Showing("TipsForm"), game.Read(Message)));
            game.Tap("TipsForm/CloseButton");
            Frames.Pass(1);
            Assert.False(game.Shows("TipsForm") || game.Shows(Bonus));
            game.ConfirmPacket();
            game.Tap(Close);
            game.Tap("HomeForm/Btn_Dial");
            TakeTheBonusAndAskAgain(game);
        });

        if (isKilled)
        {
            phone.Play(game =>
            {
                game.WaitForLogin();
                game.ResumePlaying();
                game.Tap("HomeForm/Btn_Dial");
                TakeTheBonusAndAskAgain(game);
            });
        }
    }

    /// <summary>A bonus that is owed is as good as had: the server, which has not received it yet, would grant another.</summary>
    [Fact]
    public void ABonusKilledAsItIsOwedIsPaidOnceAndNotOfferedAgain()
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            OpenTheWheel(game, spinsUsed: DaysSpins - 1);
            game.Tap(Spin);
            game.WatchVideo();
            game.Tap(Bonus);
            Frames.Until(() => OwedPackets.Holds(RedPacketType.DialProgress));
            game.Kill();
        });

        phone.Play(game =>
        {
            // The wheel opens before the debts are credited, and so before the server has received the bonus. The
            // network is slow, and the login's calls take their time while the credit is held back.
            var credit = new Wire { Lag = TimeSpan.FromSeconds(0.5) }.HoldNext("doMission");
            game.DismissPopups();
            game.Tap("HomeForm/Btn_Dial");
            Frames.Pass(1);
            Assert.False(game.Shows(Bonus));
            credit();
            Frames.Until(() => game.Server.Ledger().Count == 2);
            Frames.Pass(1);
            Assert.False(game.Shows(Bonus));
            var tasks = game.Server.Ledger().Select(entry => entry.Task).Order();
            Assert.Equal(new[] { BonusMission, SpinMission }.Order(), tasks);
            var granted = game.Server.Packets(PlayerService.Instance.UserData.LoginId!);
            Assert.Single(granted, packet => packet.Type == Kestro.Server.PacketType.DialProgress);
        });
    }

    /// <summary>
    /// A run that outlasts midnight: yesterday's spins are all used, and the wheel opened after midnight counts today's
    /// afresh, asks for no bonus that today's spins have not earned, and spins.
    /// </summary>
    [Fact]
    public void AfterMidnightTheWheelStartsTheDaysSpinsAfreshAndAsksForNoBonus()
    {
        using var phone = new Phone();
        phone.Clock.Advance(new TimeSpan(14, 58, 0));
        phone.Play(game =>
        {
            game.LogInAsVisitor();
            for (var spin = 0; spin < TurntableForm.TurnRoundNum; spin++)
                PlayerService.Instance.AddDialPlayNum();
            game.Tap("SignForm/Btn_Close");
            Frames.Step(3, seconds: 60);

            var wire = new Wire();
            game.Tap("HomeForm/Btn_Dial");
            game.WaitFor(Close);
            Frames.Pass(1);
            Assert.Equal((TurntableForm.TurnRoundNum, 0), (SpinsLeft(game), wire.Count("send-red")));
            Assert.Equal(0, game.WaitFor("TurntableForm/Slider").Require<Slider>().Value);
            game.Tap(Spin);
            game.WaitFor(Collect);
            Assert.Equal(TurntableForm.TurnRoundNum - 1, SpinsLeft(game));
        });
    }

    [Fact]
    public void TapsWhileASpinIsUnderWayChangeNothing() => Phone.PlayOnce(game =>
    {
        var wire = new Wire();
        OpenTheWheel(game);
        var asked = wire.Count("send-red");

        TapInOneFrame(game, Spin, Spin);
        Frames.Pass(1);
        game.Tap(Spin);
        game.Tap(Close);
        game.ConfirmPacket();

        Assert.Equal((asked + 1, DaysSpins - 1), (wire.Count("send-red"), SpinsLeft(game)));
        Assert.Single(game.Server.Ledger());
    });

    [Fact]
    public void ASpinIsSpentOnlyWhenTheWheelTurns() => Phone.PlayOnce(game =>
    {
        var wire = new Wire();
        OpenTheWheel(game);
        wire.RefuseNext("send-red", (int)GameServerError.BadRequest);
        game.Tap(Spin);
        Frames.Pass(1);
        Assert.Equal(DaysSpins, SpinsLeft(game));

        TapInOneFrame(game, Spin, Close);
        game.Tap("HomeForm/Btn_Dial");
        Frames.Pass(1);
        Assert.Equal(DaysSpins, SpinsLeft(game));

        for (var spin = 0; spin < FreeSpins; spin++)
        {
            game.Tap(Spin);
            game.ConfirmPacket();
        }

        game.Tap(Spin);
        game.CloseVideoEarly();
        Assert.Equal("暂无广告视频，请稍后再试", game.AcknowledgeTips());
        game.Tap(Spin);
        game.WatchVideo();
        game.ConfirmPacket();
        Assert.Equal((DaysSpins - FreeSpins - 1, FreeSpins + 1), (SpinsLeft(game), game.Server.Ledger().Count));
    });

    [Fact]
    public void AWheelStillTurningKeepsItsPacketFromTheRetriesOfOwedOnes() => Phone.PlayOnce(game =>
    {
        var wire = new Wire();
        OpenTheWheel(game);
        var cash = game.ShownCash();
        game.Tap(Spin);
        Frames.Pass(1);

        // The retries of owed packets come round now, while the wheel turns.
        OwedPackets.FinishFor(PlayerService.Instance.UserData.LoginId);
        Frames.Pass(1);
        Assert.Equal((0, cash), (wire.Count("doMission"), game.ShownCash()));

        var paid = game.ConfirmPacket();
        PacketJourneys.AssertPaid(game, (SpinMission, paid));
    });

    /// <summary>Takes the day's bonus on offer, once the last spin is paid, and opens the wheel once more.</summary>
    private static void TakeTheBonusAndAskAgain(Game game)
    {
        var bonus = game.CollectOfferedPacket();
        Frames.Until(() => game.Server.Ledger().Count == 2);
        game.DismissPopups();
        var ledger = game.Server.Ledger();
        Assert.Equal(new[] { BonusMission, SpinMission }.Order(), ledger.Select(entry => entry.Task).Order());
        Assert.Equal(bonus, ledger.Single(entry => entry.Task == BonusMission).Amount);
        Assert.Equal(game.Server.Balance(), game.ShownCash());

        // Paid today, it is not asked for again.
        var player = PlayerService.Instance.UserData.LoginId!;
        var (wire, granted) = (new Wire(), game.Server.Packets(player).Count);
        game.Tap("HomeForm/Btn_Dial");
        game.WaitFor(Close);
        Frames.Pass(1);
        Assert.False(game.Shows(Bonus) || game.Shows("TipsForm") || game.Shows("MsgDialog"));
        Assert.Equal((granted, 0), (game.Server.Packets(player).Count, wire.Count("send-red")));
    }

    /// <summary>
    /// Takes a new player to the wheel, with that many of the day's spins used. The list fills with the packets that are
    /// opened from then on.
    /// </summary>
    internal static List<RedPacketFormData> OpenTheWheel(Game game, int spinsUsed = 0)
    {
        game.LogInAsVisitor();
        for (var spin = 0; spin < spinsUsed; spin++)
            PlayerService.Instance.AddDialPlayNum();
        game.Tap("SignForm/Btn_Close");
        game.WaitFor(Close);
        Frames.Pass(0.5);
        List<RedPacketFormData> packets = [];
        GameEntryBase.Event.Subscribe(OpenUIFormSuccessEventArgs.EventId, (_, args) =>
        {
            if (args is OpenUIFormSuccessEventArgs { UserData: RedPacketFormData packet })
                packets.Add(packet);
        });
        return packets;
    }

    /// <summary>No reply can come between these taps.</summary>
    private static void TapInOneFrame(Game game, params string[] paths)
    {
        foreach (var point in paths.Select(path => Camera.UIToScreen(Finger.CenterOf(game.WaitFor(path)))))
        {
            Pointer.Press(point);
            Pointer.Release(point);
        }

        Frames.Step();
    }

    internal static int SpinsLeft(Game game) => int.Parse(game.Read($"{Spin}/Text_DialNum")["剩余次数:".Length..]);

    // The pointer points straight up.
    private static int SectorUnderThePointer(Game game) =>
        Enumerable.Range(1, 6).MaxBy(sector => game.WaitFor($"TurntableForm/Item ({sector})/Text").Position.Y);
}
