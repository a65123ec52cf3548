/*
 * Plays red packets of each tested source through the game's own screens, from offer and video to
 * the credit in the server's ledger. A packet is granted by send-red, credited by doMission and
 * then receipted by receive-red, and a Wire can drop, hold, refuse or spoil one of these to show
 * how the game recovers. The private helpers perform the taps that several journeys share.
 * AssertPaid is the common end of the paying journeys, and OwedPacketJourneys uses it too; it
 * reads the whole ledger, so a journey must name each credit its phone has earned, in order.
 */
namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;
using Mission = Kestro.Hotfix.Constant.SdkCenterMission;
using Kestro.Server;

/// <summary>Red packets from their offer to the platform's ledger.</summary>
public class PacketJourneys
{
    private const string Message = "TipsForm/Custum/Content";
    private const string Retry = "TipsForm/Custum/ButtonSure";
    private const string Online = "HomeForm/Btn_OnLine";
    private const string ClickPacket = "HomeForm/Btn_ClickRP";
    private const string Gift = "MoveGiftForm/GiftButton";

    private static readonly Economy Economy = Economy.Load();

    private static PlayerService Player => PlayerService.Instance;

    [Fact]
    public void AStreakOfPassesPaysEachPassAndTheStreakOne() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        // The setting gives the number of passes in a row that earn the streak's packet, and so
        // how often the loop below plays.
        var (paid, streak) = (new List<(string, double)>(), GameEntry.GmConfig.ContinuousRightCD);

        for (var level = 1; level <= streak; level++)
        {
            game.DrawTheMissingStroke();
            // The very first pass is credited under a mission of its own, the later ones under the
            // common one.
            paid.Add((level == 1 ? Mission.LevelRedBagFirst : Mission.LevelRedBag, game.CollectOfferedPacket()));
        }

        // The streak's packet is offered after that of the pass which completed it, so it stands
        // last in the ledger.
        paid.Add((Mission.ComboRedBag, game.CollectOfferedPacket()));

        AssertPaid(game, [.. paid]);
        var (playerLevel, thresholds) = (Player.UserData.PlayerLevel, Economy.LevelThresholds);
        // The level is the number of thresholds reached. With thresholds 0, 2 and 5, say, and
        // three passes, it is 2; the bar then runs from 2 to 5 and is filled to (3 - 2) / (5 - 2),
        // a third. The streak must stay below the last threshold, or there is no upper bound to
        // read.
        Assert.Equal(thresholds.Count(passes => passes <= streak), playerLevel);
        Assert.Equal($"{playerLevel}", game.Read("HomeForm/BG_Level"));
        var (from, to) = (thresholds[playerLevel - 1], thresholds[playerLevel]);
        var fill = (float)(streak - from) / (to - from);
        Assert.Equal(fill, game.Find("HomeForm/Image_LevelFG")!.Require<Image>().Fill);
    });

    [Fact]
    public void TheOnlinePacketReturnsWhenDeclinedAndNeedsItsWholeVideo() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        Frames.Pass(GameEntry.GmConfig.OfficialCD + 1);
        game.Tap(Online);
        game.WaitFor("RedPacketForm");
        // The close button is missing at first and shows up later, which the tap below relies on;
        // the entry on the home screen is gone while its packet is open.
        Assert.False(game.Shows("RedPacketForm/Btn_Close") || game.Shows(Online));
        game.Tap("RedPacketForm/Btn_Close");

        // Declining starts the waiting time again, after which the same entry must be back.
        game.WaitFor(Online, GameEntry.GmConfig.OfficialCD + 1);
        Frames.Pass(1);
        game.Tap(Online);
        game.Tap("RedPacketForm/Btn_Open");
        game.CloseVideoEarly();
        Assert.Equal(RewardVideo.FailedText, game.Read(Message));
        // The retry leads back to the video, not to the money, so the ledger is still empty here.
        game.Tap(Retry);
        Assert.Empty(game.Server.Ledger());

        AssertPaid(game, (Mission.OfficialRedBag, game.CollectOfferedPacket()));
    });

    [Fact]
    public void TheGiftFliesOffWhenLeftAloneAndPaysWhenCaught() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.WaitFor(Gift, GameEntry.GmConfig.MoveGiftCD);
        // The gift must still be there after 31 and then leave without a tap; the next one comes
        // only after another waiting time.
        Frames.Pass(31);
        Assert.True(game.Shows(Gift));
        game.WaitUntilGone(Gift);

        game.WaitFor(Gift, GameEntry.GmConfig.MoveGiftCD + 1);
        Frames.Pass(5);
        game.Tap(Gift);
        game.WatchVideo();

        AssertPaid(game, (Mission.FlyRedBage, game.ConfirmPacket()));
        Assert.False(game.Shows(Gift));
    });

    [Fact]
    public void TheLastTapOfAChargePaysAClickPacketAndTheNextStartsAnother() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var meter = game.WaitFor($"{ClickPacket}/Image/Image").Require<Image>();

        // One tap more than a charge: it pays one packet and begins the next. If a charge took 10
        // taps, 11 would leave 1, the 8 below make 9, and the meter would show 0.9.
        TapTheClickPacket(game, HomeForm.TapsPerPacket + 1);
        game.WaitFor("RedPackEffectForm");
        TapTheClickPacket(game, HomeForm.TapsPerPacket - 2);
        Frames.Pass(1);

        // One short of the next packet.
        Assert.Equal((HomeForm.TapsPerPacket - 1f) / HomeForm.TapsPerPacket, meter.Fill, 0.001f);
        // A click packet has no screen to read its amount from, so the cash shown serves as the
        // expected amount, and the ledger must agree with it in a single entry.
        AssertPaid(game, (Mission.ClickRedBag, game.ShownCash()));
    });

    [Fact]
    public void AVideoBuysAHintAndItsPacketEvenAfterADayOfRefusals() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        Player.AddTipsNum(-Player.UserData.MTipsNum);

        // The refusal hits the grant of the packet only. The video must still buy its hint, and
        // the next purchase must ask for a packet afresh.
        new Wire().RefuseNext("send-red", (int)GameServerError.DailyLimit);
        BuyAHint(game);
        Assert.False(game.Shows("OpenRedPacketForm"));

        BuyAHint(game);
        AssertPaid(game, (Mission.TipRedBag, game.ConfirmPacket()));
    });

    [Fact]
    public void SavingsRipenOvernightAndArePaidOnceThoughTheirReceiptFails()
    {
        using var phone = new Phone();
        var (earned, saved) = (0.0, 0.0);
        phone.Play(game =>
        {
            game.StartPlaying();
            game.DrawTheMissingStroke();
            earned = game.CollectOfferedPacket();
            game.Tap("HomeForm/Btn_SavePot");
            saved = double.Parse(game.Read("SavePotForm/Text_SaveNum"));
            game.Tap("SavePotForm/Btn_Get");
            // Today's share is saved but not ripe yet, so taking it on the same day only brings a
            // message.
            Assert.Equal("今日暂无可领取，请明日再来", game.Read(Message));
        });
        phone.Clock.Advance(TimeSpan.FromDays(1));

        phone.Play(game =>
        {
            game.ResumePlaying();
            // The credit goes through and its receipt is lost. The retry must then send the
            // receipt alone, or the ledger would show the savings twice.
            new Wire().DropNext("receive-saving-pot");
            game.Tap("HomeForm/Btn_SavePot");
            Assert.Equal($"{saved}", game.Read("SavePotForm/Btn_Get/Money"));
            game.Tap("SavePotForm/Btn_Get");
            game.Tap(Retry);
            game.ConfirmPacket();

            AssertPaid(game, (Mission.LevelRedBagFirst, earned), (Mission.PigRedBag, saved));
            Assert.Equal(("0", "0"), (game.Read("SavePotForm/Text_SaveNum"), game.Read("SavePotForm/Btn_Get/Money")));
        });
    }

    /// <summary>
    /// The numbers count requests sent, with the dropped one included: a lost doMission is sent
    /// twice and receipted once, while a lost receive-red leaves its one credit alone and is itself
    /// sent twice.
    /// </summary>
    [Theory]
    [InlineData("doMission", 2, 1)]
    [InlineData("receive-red", 1, 2)]
    public void ARetryRepeatsOnlyTheStepThatFailed(string step, int credits, int receipts) => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var wire = new Wire();
        wire.DropNext(step);

        OpenAPassPacket(game);
        game.Tap(Retry);

        AssertPaid(game, (Mission.LevelRedBagFirst, game.ConfirmPacket()));
        Assert.Equal((credits, receipts), (wire.Count("doMission"), wire.Count("receive-red")));
    });

    [Fact]
    public void AGrantThatDoesNotFitItsRecordIsAskedForAgainLikeALostOne() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        // The amount is not a number, so the grant cannot be read into its record and ends in the
        // same prompt as a network failure.
        new Wire().SpoilNextData("send-red", """{"mId":"1","mMoney":"x"}""");

        game.DrawTheMissingStroke();
        Assert.Equal(TipsFormData.LongNetworkErrorText, game.Read(Message));
        game.Tap(Retry);

        AssertPaid(game, (Mission.LevelRedBagFirst, game.CollectOfferedPacket()));
    });

    [Fact]
    public void ARefusedCreditFliesNothingIn() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var (openings, wire) = (new Openings(), new Wire());
        // A daily limit is a final answer, unlike a lost request: the player gets a message and no
        // retry prompt, and no receipt follows as nothing was credited.
        wire.RefuseNext("doMission", PlatformRefusals.DailyLimit, PlatformRefusals.DailyLimitWords);

        OpenAPassPacket(game);
        Assert.Equal(RedPacketService.DailyLimitText, game.Read("MsgDialog"));
        Assert.False(game.Shows("TipsForm"));
        game.ConfirmPacket();

        // With no credits named, this demands an empty ledger.
        AssertPaid(game);
        Assert.Empty(openings.Of(UIFormId.RedPackEffectForm));
        Assert.Equal(0, wire.Count("receive-red"));
    });

    [Fact]
    public void APacketConfirmedBeforeItsCreditIsFinishedAfterTheNextOne() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var (openings, wire) = (new Openings(), new Wire());
        GameEntry.GmConfig.SkipAd = true;
        game.DrawTheMissingStroke();
        game.Tap("RedPacketForm/Btn_GetReward");
        // Holds the first packet's credit until release is called, so its screen is confirmed
        // before the money is there.
        var release = wire.HoldNext("doMission");
        var late = game.ConfirmPacket();

        game.Tap(Online);
        game.Tap("RedPacketForm/Btn_GetReward");
        var prompt = game.ConfirmPacket();
        // The later packet overtakes the held one, so it stands first in the ledger here and in
        // the check after the release.
        AssertPaid(game, (Mission.OfficialRedBag, prompt));
        Assert.Equal(2, openings.Of(UIFormId.RedPackEffectForm).Count);

        release();
        Frames.Until(() => game.ShownCash() > prompt);
        AssertPaid(game, (Mission.OfficialRedBag, prompt), (Mission.LevelRedBagFirst, late));
        // The count was 2 before the release and is 4 after it, so the late packet still gets its
        // fly-ins, although its screen closed long before.
        Assert.Equal(4, openings.Of(UIFormId.RedPackEffectForm).Count);
        // Each share is worked out from its own packet and then added, as rounding on the sum of
        // both could give another number.
        var shares = Economy.PiggyBank.ShareOf((long)prompt) + Economy.PiggyBank.ShareOf((long)late);
        Assert.Equal(shares, Player.UserData.MSavePotCount);
    });

    [Fact]
    public void ReachingTheCapTakesThePacketsAwayAndLeavesThePuzzle()
    {
        // The ways to a packet that must vanish at the cap. The click packet is not among them,
        // because it stays until the next start.
        string[] hidden = [Online, "HomeForm/Btn_Dial", "HomeForm/Btn_LevelRP"];
        var earned = 0.0;
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.StartPlaying();
            // Short of the cap by less than the first pass pays.
            game.EarnUpTo(PlayerService.CardLimit - Economy.FirstPassAmount);
            earned = game.ShownCash();

            Assert.All(hidden, path => Assert.True(game.Shows(path)));
            game.DrawTheMissingStroke();
            game.CollectOfferedPacket();
            // A full charge of taps, which below the cap would pay a packet, brings only the
            // message now.
            TapTheClickPacket(game, HomeForm.TapsPerPacket);
            Assert.Equal("红包领取已达上限", game.Read("MsgDialog"));
            Frames.Pass(GameEntry.GmConfig.OfficialCD);
            Assert.DoesNotContain(hidden, game.Shows);
            AssertTheTrayIsShared(game, "Btn_ClickRP", "Btn_Invite");
        });

        phone.Play(game =>
        {
            game.WaitForLogin();
            // Made before the popups are dismissed, so that a packet or a wheel opened by the
            // login would be on record.
            var openings = new Openings();
            game.DismissPopups();
            game.PassLevels(1);

            Assert.DoesNotContain([.. hidden, ClickPacket], game.Shows);
            Assert.Empty(openings.Of(UIFormId.RedPacketForm));
            Assert.Empty(openings.Of(UIFormId.TurntableForm));
            // One pass in each run brings the player to level 3, but only the first of them paid:
            // the cash has grown by a single first-pass amount.
            Assert.Equal((3, earned + Economy.FirstPassAmount), (game.Level, game.ShownCash()));
            AssertTheTrayIsShared(game, "Btn_Invite");

            // Signing in still works at the cap, and it also marks the day as signed for the start
            // that follows.
            game.Tap("HomeForm/Btn_Sign");
            Frames.Pass(1);
            game.Tap("SignForm/Btn_GetSignReward");
            game.WatchVideo();
            game.ConfirmPacket();
        });

        // With the day signed for, the login would go on to the wheel.
        phone.Play(game =>
        {
            game.WaitForLogin();
            Frames.Pass(1);

            Assert.DoesNotContain(["SignForm", "TurntableForm"], game.Shows);
        });
    }

    [Fact]
    public void AtTheCapAVideoStillBuysAHintAndNoGiftComesByThatLeadsNowhere()
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.StartPlaying();
            game.EarnUpTo(PlayerService.CardLimit);
        });

        // The cap is reached in one run and tested in the next, so that this start already begins
        // with it.
        phone.Play(game =>
        {
            game.ResumePlaying();
            var (openings, wire) = (new Openings(), new Wire());
            Player.AddTipsNum(-Player.UserData.MTipsNum);

            BuyAHint(game);
            // Three times the gift's waiting time, long enough for one to have come by if it were
            // still offered.
            Frames.Pass(GameEntry.GmConfig.MoveGiftCD * 3);

            Assert.Empty(openings.Of(UIFormId.OpenRedPacketForm));
            Assert.Empty(openings.Of(UIFormId.MoveGiftForm));
            // The hint is bought without asking for a packet at all, so there is no offer that
            // would have to be refused.
            Assert.Equal(0, wire.Count("send-red"));
        });
    }

    [Fact]
    public void NeitherTheOverlayNorAFlyInNorTheGiftTakesATouchOnTheBoard() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var paper = game.WaitFor("MakeWordForm/Image_WordBefore");
        game.WaitFor(Gift, GameEntry.GmConfig.MoveGiftCD);
        // Steps from -5 to 5, 88 apart, give -440 to 440 on each axis, so 121 points cover the
        // board.
        var edge = Enumerable.Range(-5, 11).Select(step => step * 88f).ToList();
        // Evaluated anew at each check below, so the points follow the paper should it move on the
        // screen.
        var pixels = edge.SelectMany(_ => edge, (x, y) => Camera.UIToScreen(paper.ToWorld(new(x, y, 0)).AsVector2()));

        // Looks again every 0.5 for as long as the gift is in sight, since it moves and could
        // cover a different point each time.
        for (; game.Shows(Gift); Frames.Pass(0.5))
            Assert.All(pixels, pixel => Assert.Equal("MakeWordForm", Pointer.ObjectAt(pixel)?.Name));

        OpenAPassPacket(game);
        game.ConfirmPacket();
        game.WaitFor("RedPackEffectForm/Image");
        Assert.All(pixels, pixel => Assert.Equal("MakeWordForm", Pointer.ObjectAt(pixel)?.Name));
        // Solves the next puzzle while the fly-in is still up, which the last check confirms, so
        // the stroke did get through beneath it.
        game.DrawTheMissingStroke();
        Assert.True(game.Shows("RedPackEffectForm"));
    });

    /// <summary>The ledger holds just these credits, the overlay shows their sum, and nothing is on hold.</summary>
    internal static void AssertPaid(Game game, params (string Mission, double Amount)[] credits)
    {
        // Popups are closed first, but the arguments are evaluated earlier still, so a call that
        // confirms a packet inside them has done so by now.
        game.DismissPopups();
        // Compares the sequence as it stands: order counts, and a surplus or repeated credit
        // fails.
        Assert.Equal(credits, game.Server.Ledger().Select(entry => (entry.Task, (double)entry.Amount)));
        Assert.Equal(game.Server.Balance(), game.ShownCash());
        Assert.True(Player.isRefeshRedPacket);
    }

    /// <summary>The entries are all that the tray shows, and each stands in the middle of an equal part of it.</summary>
    private static void AssertTheTrayIsShared(Game game, params string[] entries)
    {
        // Gives the tray a frame to lay itself out after entries have come or gone.
        Frames.Step();
        var tray = game.Find("HomeForm/BottomUINode/BG")!;
        var part = tray.Size.X / entries.Length;
        Assert.Equal(entries, tray.Children.Where(entry => entry.Active).Select(entry => entry.Name));
        // Positions count from the tray's middle. In a tray 600 wide, two entries get 300 each and
        // stand at -150 and 150, and a single one stands at 0. Both sides are rounded, so that
        // fractions of a unit do not matter.
        Assert.Equal(
            entries.Select((_, i) => MathF.Round(part * (i + 0.5f) - tray.Size.X / 2)),
            entries.Select(entry => MathF.Round(game.Find($"HomeForm/{entry}")!.AnchoredPosition.X)));
    }

    /// <summary>
    /// Stops after the video, before the packet's screen is confirmed, because callers meet a retry
    /// prompt, a message or the packet itself at this point.
    /// </summary>
    private static void OpenAPassPacket(Game game)
    {
        game.DrawTheMissingStroke();
        game.Tap("RedPacketForm/Btn_GetReward");
        game.WatchVideo();
    }

    private static void TapTheClickPacket(Game game, int times)
    {
        for (var i = 0; i < times; i++)
            game.Tap(ClickPacket);
    }

    /// <summary>
    /// Needs a player without hints, or the button would not lead to ReplenishTipsForm, and the
    /// puzzle whose hint is the picture named below.
    /// </summary>
    private static void BuyAHint(Game game)
    {
        game.Tap("MakeWordForm/Btn_Tips");
        game.WaitFor("ReplenishTipsForm");
        // Leaves time for the answer to the packet's request, so that the video is not asked for
        // before the offer or its refusal is in.
        Frames.Pass(0.5);
        game.Tap("ReplenishTipsForm/Btn_Get");
        game.WatchVideo();
        Assert.Equal("一+二1", game.WaitFor("TipsForm/Default/Content/Image").Require<Image>().Sprite?.Name);
        game.Tap("TipsForm/Default/ButtonSure");
    }
}
