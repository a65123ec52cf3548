/*
 * Breaks the way of an earned packet at some step, by killing the app, disturbing a request,
 * declining a retry or letting midnight pass, and checks that the server's ledger holds its credit
 * once. A second Play on the same Phone is the next start, and the ledger and the clock carry over
 * to it. A Wire must be set up before the request it disturbs goes out, and an Openings before the
 * screens it should record. LeaveOwed and SaveAPacketsShare prepare runs that begin with money
 * due; AssertPaidOnce and PacketJourneys.AssertPaid compare the outcome with the ledger.
 */
namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;
using Mission = Kestro.Hotfix.Constant.SdkCenterMission;
using Kestro.Server;

/// <summary>An earned packet is paid once, whatever dies, is declined or turns midnight on its way.</summary>
public class OwedPacketJourneys
{
    private const string FirstPass = Mission.LevelRedBagFirst;
    private const string GetReward = "RedPacketForm/Btn_GetReward";
    /// <summary>
    /// The day turns at UTC+8 for these tests, whatever the zone of the machine that runs them;
    /// UntilMidnight counts with this offset.
    /// </summary>
    private static readonly TimeSpan China = TimeSpan.FromHours(8);
    private static readonly Economy Economy = Economy.Load();

    private static PlayerService Player => PlayerService.Instance;

    /// <summary>
    /// The second value is how many credits the next start still has to ask for. Dying during
    /// doMission leaves both the credit and its receipt to send (1, 1); dying during receive-red
    /// leaves a packet already credited, so only the receipt goes out (0, 1).
    /// </summary>
    [Theory]
    [InlineData("doMission", 1)]
    [InlineData("receive-red", 0)]
    public void APacketWhoseAppDiedOnItsWayIsPaidOnceAtTheNextStart(string diesDuring, int creditsAfterwards)
    {
        using var phone = new Phone();
        var amount = 0.0;
        phone.Play(game =>
        {
            game.StartPlaying();
            GameEntry.GmConfig.SkipAd = true;
            game.DrawTheMissingStroke();
            // The release that HoldNext returns is dropped on purpose: the request is still held
            // when the app is killed below, so this run never sees it through.
            new Wire().HoldNext(diesDuring, making: () => game.Tap("RedPacketForm/Btn_GetReward"));
            amount = double.Parse(game.Read("OpenRedPacketForm/Text_RedPacketNum"));
            game.Kill();
        });

        phone.Play(game =>
        {
            // Made before the game resumes, so that the requests the start itself sends are
            // counted.
            var wire = new Wire();
            game.ResumePlaying();

            AssertPaidOnce(game, amount);
            Assert.Equal((creditsAfterwards, 1), (wire.Count("doMission"), wire.Count("receive-red")));
        });
    }

    /// <summary>
    /// What a restart pays is told, by a notice that names each packet and its amount as its money flies to the cash:
    /// a spin killed while the wheel turned, also with the piggy bank's taking owed beside it, and a packet killed under
    /// its screen while its credit was on its way. One paid before the app died came to the cash before the player's
    /// eyes, and is not told again; nothing is told twice, shown as a packet to open, or paid twice.
    /// </summary>
    [Theory]
    [InlineData("killed while the wheel turns")]
    [InlineData("killed while the wheel turns, with the piggy bank's taking owed")]
    [InlineData("killed under its screen while its credit is on its way")]
    [InlineData("killed under its screen once it is paid")]
    public void WhatARestartPaysIsToldOnce(string mishap)
    {
        using var phone = new Phone();
        var (told, paid) = LeaveOwed(phone, mishap);

        phone.Play(game =>
        {
            // Has to exist before the start, because the notices come up without a tap and would
            // otherwise be missed.
            var openings = new Openings();
            game.ResumePlaying();
            Frames.Until(() => game.Server.Ledger().Count == paid.Count, what: "the credits");
            // At most two notices are due in these cases. The wait runs on for 5.8 after the last
            // credit, so that a surplus notice or fly-in would be recorded too.
            Frames.Pass(2 * 2.4 + 1);

            // Both sides are sorted, so the order of the notices is free, but a repeated or
            // missing one still fails the comparison.
            Assert.Equal(told.Order(), openings.Of(UIFormId.MsgDialog).Cast<string>().Order());
            Assert.Equal(told.Count, openings.Of(UIFormId.RedPackEffectForm).Count);
            Assert.Empty(openings.Of(UIFormId.OpenRedPacketForm));
            // The ledger also holds credits from the earlier runs, which is why LeaveOwed lists
            // those in its second result as well as the ones still owed.
            Assert.Equal(paid.Order(), game.Server.Ledger().Select(entry => (entry.Task, (double)entry.Amount)).Order());
            Assert.Equal(game.Server.Balance(), game.ShownCash());
        });

        // A further start with nothing owed: a debt that was paid but not struck off would show
        // here as a second notice or an extra ledger entry.
        phone.Play(game =>
        {
            var openings = new Openings();
            game.ResumePlaying();
            Frames.Pass(3);
            Assert.Empty(openings.Of(UIFormId.MsgDialog));
            Assert.Equal(paid.Count, game.Server.Ledger().Count);
        });
    }

    [Fact]
    public void APacketWhoseAppDiedInTheFrameItsVideoEndedIsPaidAtTheNextStart()
    {
        using var phone = new Phone();
        var amount = 0.0;
        phone.Play(game =>
        {
            game.StartPlaying();
            game.DrawTheMissingStroke();
            game.Tap("RedPacketForm/Btn_GetReward");
            var watched = false;
            // The video is left to run out by itself instead of calling WatchVideo, so that Until
            // returns as soon as the handler has fired and the kill comes before the game goes any
            // further.
            game.WaitFor("RewardedVideo").Require<Kestro.Sdk.RewardedVideo>().Watched += () => watched = true;
            Frames.Until(() => watched);
            // The amount comes from the server's last packet for this player, as the app dies
            // before a screen can be read for it.
            amount = game.Server.Packets(Player.UserData.LoginId!)[^1].Amount;
            game.Kill();
        });

        phone.Play(game =>
        {
            game.ResumePlaying();
            AssertPaidOnce(game, amount);
        });
    }

    /// <summary>
    /// Without a restart the packet has to be paid later in the same run; with one, the check waits
    /// for the next start.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APacketWhoseRetryWasDeclinedIsPaidOnceLater(bool restarts)
    {
        using var phone = new Phone();
        var amount = 0.0;
        phone.Play(game =>
        {
            game.StartPlaying();
            new Wire().SpoilNextReply("doMission", "{}");
            game.DrawTheMissingStroke();
            game.Tap("RedPacketForm/Btn_GetReward");
            game.WatchVideo();
            // Closing the prompt declines the retry. The packet's own screen is still confirmed
            // after it, and no later step of the test asks for the payment again.
            game.Tap("TipsForm/CloseButton");
            amount = game.ConfirmPacket();
            if (!restarts)
                AssertPaidOnce(game, amount);
        });

        if (restarts)
        {
            phone.Play(game =>
            {
                game.ResumePlaying();
                AssertPaidOnce(game, amount);
            });
        }
    }

    [Theory]
    [InlineData("doMission")]
    [InlineData("receive-red")]
    public void APacketWhoseRequestTheNetworkSpoiltIsPaidOnceLater(string spoilt) => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var wire = new Wire();
        // The two refusals take different forms: doMission gets a text code with words, as the
        // platform answers, and receive-red a bare number, as the game server does.
        if (spoilt == "doMission")
            wire.RefuseNext(spoilt, "-3", "the request is unreadable");
        else
            wire.RefuseNext(spoilt, 1);
        game.DrawTheMissingStroke();
        game.Tap("RedPacketForm/Btn_GetReward");
        game.WatchVideo();
        game.Tap("TipsForm/CloseButton");

        AssertPaidOnce(game, game.ConfirmPacket());
    });

    [Fact]
    public void AnOfferAnsweredLateDoesNotChangeWhatItsVideoPays() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        // Takes away all the hints the player has, so that the hint button leads to the screen
        // that offers more of them for a video.
        Player.AddTipsNum(-Player.UserData.MTipsNum);
        var wire = new Wire();
        wire.DropNext("send-red");
        game.Tap("MakeWordForm/Btn_Tips");
        game.WaitFor("TipsForm");
        var first = wire.HoldNext("send-red", replyOnly: true, making: () => game.Tap("TipsForm/Custum/ButtonSure"));

        // The retry is under way, and the screen has no offer yet: a tap asks again, behind it.
        game.Tap("ReplenishTipsForm/Btn_Get");
        game.Tap("TipsForm/Custum/CloseButton");
        // Letting the first reply through sends the ask that waited behind it, and that one's
        // reply is held in turn. The server has now granted two packets, while the screen knows
        // only the earlier.
        var second = wire.HoldNext("send-red", replyOnly: true, making: first);
        // The last two grants, in the order they were made. With fewer than two, the pair is left
        // at its default and the comparison of amounts below cannot pass.
        var (offered, late) = game.Server.Packets(Player.UserData.LoginId!) is [.., var a, var b] ? (a, b) : default;

        game.Tap("ReplenishTipsForm/Btn_Get");
        game.WaitFor("RewardedVideo");
        // The later offer arrives while the video of the earlier one is showing, which is the
        // moment under test.
        second();
        game.WatchVideo();
        game.Tap("TipsForm/Default/ButtonSure");

        // Guards the next check: if both offers were worth the same, it could not tell which one
        // was paid.
        Assert.NotEqual(late.Amount, offered.Amount);
        Assert.Equal(offered.Amount, game.ConfirmPacket());
        PacketJourneys.AssertPaid(game, (Mission.TipRedBag, offered.Amount));
    });

    [Fact]
    public void AHintsPacketGrantedBeforeALaterAskMetTheLimitIsPaid() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        Player.AddTipsNum(-Player.UserData.MTipsNum);
        var wire = new Wire();
        wire.DropNext("send-red");
        game.Tap("MakeWordForm/Btn_Tips");
        game.Tap("TipsForm/CloseButton");
        game.Tap("ReplenishTipsForm/Btn_Get");
        // The dropped ask counts as well, so 2 means that the second has gone out. Only then is
        // the refusal set, so that it meets the third ask, made by ButtonSure.
        Frames.Until(() => wire.Count("send-red") == 2);
        Frames.Pass(0.5);
        wire.RefuseNext("send-red", (int)GameServerError.DailyLimit);
        game.Tap("TipsForm/Custum/ButtonSure");
        Frames.Pass(0.5);

        game.Tap("ReplenishTipsForm/Btn_Get");
        game.WatchVideo();
        game.Tap("TipsForm/Default/ButtonSure");

        PacketJourneys.AssertPaid(game, (Mission.TipRedBag, game.ConfirmPacket()));
    });

    [Fact]
    public void APiggyBankTakenJustBeforeTheAppDiedIsPaidAtTheNextStart()
    {
        using var phone = new Phone();
        var earned = SaveAPacketsShare(phone, TimeSpan.FromDays(1));

        phone.Play(game =>
        {
            game.ResumePlaying();
            game.Tap("HomeForm/Btn_SavePot");
            // The credit is dropped and the app killed right after the tap, so the taking is known
            // to the phone but not to the ledger.
            new Wire().DropNext("doMission");
            game.Tap("SavePotForm/Btn_Get");
            game.Kill();
        });

        phone.Play(game =>
        {
            game.ResumePlaying();
            Frames.Until(() => game.Server.Ledger().Count == 2, what: "the piggy bank's credit");
            PacketJourneys.AssertPaid(game, (FirstPass, earned), (Mission.PigRedBag, ShareOf(earned)));
        });
    }

    [Fact]
    public void ThreeTapsOnThePiggyBankAsMidnightTurnsPayItOnce()
    {
        using var phone = new Phone();
        // Lands one minute before the second midnight. Saved at 20:00, the clock moves on by 4 h
        // and then 23 h 59 min, to 23:59 the next day.
        var earned = SaveAPacketsShare(phone, TimeSpan.FromDays(1) - TimeSpan.FromMinutes(1), toMidnight: true);

        phone.Play(game =>
        {
            game.ResumePlaying();
            game.Tap("HomeForm/Btn_SavePot");
            // Goes on to five seconds before midnight. The start and the tap above must therefore
            // use up less than 55 seconds of the minute left.
            Frames.Step(1, (UntilMidnight(Device.Clock) - TimeSpan.FromSeconds(5)).TotalSeconds);
            var (wire, openings) = (new Wire(), new Openings());

            // Only the reply is held, so the first tap's credit is already with the server while
            // the game still waits to hear of it. The two further taps fall into that gap.
            var release = wire.HoldNext("doMission", replyOnly: true, making: () => game.Tap("SavePotForm/Btn_Get"));
            for (var tap = 2; tap <= 3; tap++)
            {
                game.Tap("OpenRedPacketForm/Btn_Sure");
                game.Tap("SavePotForm/Btn_Get");
            }

            game.Tap("OpenRedPacketForm/Btn_Sure");
            // Just before midnight the remaining time is a few seconds, and just after it jumps to
            // nearly 24 hours, so more than 23 hours means that the day has turned.
            Frames.Until(() => UntilMidnight(Device.Clock) > TimeSpan.FromHours(23), what: "midnight");
            release();

            PacketJourneys.AssertPaid(game, (FirstPass, earned), (Mission.PigRedBag, ShareOf(earned)));
            Assert.Equal((1, 1), (wire.Count("doMission"), wire.Count("receive-saving-pot")));
            Assert.Equal("0", game.Read("SavePotForm/Btn_Get/Money"));
            Frames.Pass(3);
            Assert.Single(openings.Of(UIFormId.RedPackEffectForm));
        });
    }

    /// <summary>
    /// Two packets with the same mission and the same amount are still two debts: settling the lost
    /// reply of one must not pass for payment of the other.
    /// </summary>
    [Fact]
    public void ALikePacketAfterOneWhoseReplyWasLostIsPaidToo() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var (packets, tip) = (new List<RedPacketFormData>(), Economy.Packets[PacketType.Tips]);
        var amount = (tip.Least + tip.Most) / 2;
        // Asks the service for the offers directly, as the screens would not hold two hint packets
        // at once for the test to start in turn.
        for (var i = 0; i < 2; i++)
            RedPacketService.Instance.ShowRedPacket(RedPacketType.Tips, (_, reply) => packets.Add(Alike(reply)));
        Frames.Until(() => packets.Count == 2);

        new Wire().SpoilNextReply("doMission", "{}");
        PacketCollection.For(packets[0]).Start();
        game.Tap("TipsForm/CloseButton");
        var second = PacketCollection.For(packets[1]);
        second.Start();
        // Waits for both, as the first has to be settled too, although its retry was declined.
        Frames.Until(() => second.IsFinished && PacketCollection.For(packets[0]).IsFinished);

        PacketJourneys.AssertPaid(game, (Mission.TipRedBag, amount), (Mission.TipRedBag, amount));

        // Changes only the amount, so each packet keeps the rest of what its own reply said.
        RedPacketFormData Alike(object? reply)
        {
            var packet = RedPacketFormData.From(reply);
            packet.mMoney = amount;
            return packet;
        }
    });

    /// <summary>
    /// Plays until the mishap, and kills the app. Returns the notices that the next start should give, and all the
    /// credits that there should be once it has paid what is owed.
    /// </summary>
    private static (List<string> Told, List<(string, double)> Paid) LeaveOwed(Phone phone, string mishap)
    {
        var (told, paid) = (new List<string>(), new List<(string, double)>());
        // The path is chosen by the wording of the case, so a reworded InlineData can change it. A
        // text that matches none of the tests here and below ends up as a pass packet with its
        // credit held.
        var withSavings = mishap.Contains("piggy bank");
        if (withSavings)
        {
            var earned = SaveAPacketsShare(phone, TimeSpan.FromDays(1));
            var share = ShareOf(earned);
            // The first pass's packet was collected in an earlier run, so it is expected in the
            // ledger but gets no notice.
            paid.AddRange([(FirstPass, earned), (Mission.PigRedBag, share)]);
            told.Add($"上次的存钱罐红包已到账：+{share}");
        }

        phone.Play(game =>
        {
            if (mishap.StartsWith("killed while the wheel turns"))
            {
                if (withSavings)
                {
                    game.ResumePlaying();
                    game.Tap("HomeForm/Btn_SavePot");
                    // The credit stays held for the rest of the run, so the piggy bank's taking is
                    // still owed when the spin is added to it.
                    new Wire().HoldNext("doMission", making: () => game.Tap("SavePotForm/Btn_Get"));
                    game.Tap("OpenRedPacketForm/Btn_Sure");
                    game.Tap("SavePotForm/Btn_Close");
                    game.Tap("HomeForm/Btn_Dial");
                }
                else
                {
                    // On a new player's first day the wheel comes up by itself once the sign-in
                    // screen is closed, so no tap on Btn_Dial is needed.
                    game.LogInAsVisitor();
                    game.Tap("SignForm/Btn_Close");
                }

                game.Tap("TurntableForm/LuckdrawBtn");
                // The spin has been counted by now and its packet granted, but the wheel is still
                // turning, so the amount is taken from the server.
                Frames.Until(() => Player.UserData.DialPlayNums == 1);
                var spin = game.Server.Packets(Player.UserData.LoginId!)[^1].Amount;
                paid.Add((Mission.LuckyDraw, spin));
                told.Add($"上次的转盘红包已到账：+{spin}");
            }
            else
            {
                game.StartPlaying();
                GameEntry.GmConfig.SkipAd = true;
                game.DrawTheMissingStroke();
                var isPaid = mishap.EndsWith("paid");
                // Holding receive-red lets the credit through, so the money is paid and only the
                // receipt is open; holding doMission leaves the credit itself owed. Only the
                // latter earns a notice.
                new Wire().HoldNext(isPaid ? "receive-red" : "doMission", making: () => game.Tap(GetReward));
                var amount = double.Parse(game.Read("OpenRedPacketForm/Text_RedPacketNum"));
                paid.Add((FirstPass, amount));
                if (!isPaid)
                    told.Add($"上次的过关红包已到账：+{amount}");
            }

            game.Kill();
        });
        return (told, paid);
    }

    /// <summary>
    /// The first pass's packet was credited once, the cash shows it, and the piggy bank holds the share of a packet
    /// received once, as the server counts it.
    /// </summary>
    private static void AssertPaidOnce(Game game, double amount)
    {
        // The wait comes first because the share reaches the piggy bank only after the receipt,
        // which may still be under way when this is called.
        var share = ShareOf(amount);
        Frames.Until(() => Player.UserData.MSavePotCount == share, what: "the packet's share in the piggy bank");
        game.Tap("HomeForm/Btn_SavePot");
        Assert.Equal($"{share}", game.Read("SavePotForm/Text_SaveNum"));
        game.Tap("SavePotForm/Btn_Close");
        PacketJourneys.AssertPaid(game, (FirstPass, amount));
    }

    /// <summary>
    /// The cast drops any fraction before the share is taken: 3.7 counts as 3.
    /// </summary>
    private static long ShareOf(double amount) => Economy.PiggyBank.ShareOf((long)amount);

    /// <summary>Collects the first pass packet, whose share ripens in the piggy bank, and lets that time go by.</summary>
    /// <param name="toMidnight">Counts the time from the coming midnight.</param>
    private static double SaveAPacketsShare(Phone phone, TimeSpan later, bool toMidnight = false)
    {
        // Returns the whole packet, not its share; callers put it through ShareOf.
        var earned = 0.0;
        phone.Play(game =>
        {
            game.StartPlaying();
            game.DrawTheMissingStroke();
            earned = game.CollectOfferedPacket();
        });
        // Moves the clock between two runs, while no game is playing, so the time passes for the
        // next start all at once.
        phone.Clock.Advance(later + (toMidnight ? UntilMidnight(phone.Clock) : TimeSpan.Zero));
        return earned;
    }

    private static TimeSpan UntilMidnight(TimeProvider clock)
    {
        // The result is above zero and at most 24 hours. 15:59 UTC is 23:59 here and gives one
        // minute; midnight itself gives the full 24 hours, as it belongs to the new day.
        var now = clock.GetUtcNow().ToOffset(China);
        return new DateTimeOffset(now.Date.AddDays(1), China) - now;
    }
}
