/*
 * Breaks the link between game and server at chosen points and checks that the player neither
 * loses nor gains by it. A short soak plays random days from a seed, and the other journeys each
 * stage one case: a Wire loses, spoils or holds a request, or the game is killed, and play then
 * goes on or restarts on the same phone. The verdict comes from comparing the player's own figures
 * with the server's balance, saved player or request counts.
 */
using Kestro.Playtest;

namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;

/// <summary>Lost replies and crashes: a short soak, and the cases that long ones turn up.</summary>
public class MishapJourneys
{
    private const int Strategy = Constant.SdkCenter.StrategyId;
    private const string TipMission = Constant.SdkCenterMission.TipRedBag;

    private static readonly Kestro.Server.Economy Economy = Kestro.Server.Economy.Load();
    private static readonly Kestro.Server.Economy.PacketRule Tip = Economy.Packets[Kestro.Server.PacketType.Tips];

    private static PlayerService Player => PlayerService.Instance;

    [Fact]
    public void AShortSoakFindsOnlyWhatTheGameOwesAndReplaysFromItsSeed()
    {
        var (figures, trace, again) = (new StringWriter(), new StringWriter(), new StringWriter());

        var result = new Soak(Seeds: 1, Days: 6, Traces: true).Run(figures, trace);
        // The same seed and length again, with only the trace kept, so that the two traces can be
        // compared.
        new Soak(Seeds: 1, Days: 6, Traces: true).Run(TextWriter.Null, again);

        Assert.True(result == 0, $"{figures}");
        // Fails if one of these counters stands at 0, since a soak that never killed the game or
        // checked a credit would pass without having tested anything.
        Assert.DoesNotMatch(
            "(kills|kills_chosen|requests_spoilt|credits_checked|cash_checks|restarts_checked|packets_earned"
            + "|earned_checked|limits_checked|uploads_checked) 0",
            $"{figures}");
        Assert.Equal($"{trace}", $"{again}");
    }

    [Fact]
    public void WhatACrashKeptFromTheServerSurvivesTheNextLogin()
    {
        using var phone = new Phone();
        phone.Play(game =>
        {
            game.StartPlaying();
            // Loses the upload that would have told the server of the level and the hints, so
            // after the kill only the phone knows of them.
            new Wire().DropNext("player-uploading");
            Player.PassLevel();
            Player.AddTipsNum(2);
            Frames.Pass(1);
            game.Kill();
        });

        phone.Play(game =>
        {
            // The upload at the next start is lost too. The login has to be confirmed in a dialog
            // and must not replace the phone's newer figures with the server's older ones.
            new Wire().DropNext("player-uploading");
            game.Tap("TipsForm/ButtonSure");
            game.WaitForLogin();
            Assert.Equal((1, Economy.FreshHints + 2), (Player.UserData.PassLevelNum, Player.UserData.MTipsNum));
        });
    }

    /// <summary>
    /// The sign-in is on disk, and its upload reaches the server, but the game dies before it hears so. It cannot know
    /// that the server has it, so it uploads again at the next start, and the server takes that as its newest: had the
    /// upload's number not been on disk before it left, the next would carry the same, and look old.
    /// </summary>
    [Fact]
    public void AnUploadThatACrashCutOffIsFollowedByOneThatTheServerTakesAsNewer()
    {
        using var phone = new Phone();
        var (loginId, taken) = ("", 0L);
        phone.Play(game =>
        {
            game.StartPlaying();
            game.Tap("HomeForm/Btn_Sign");
            game.Tap("SignForm/Btn_GetSignReward");
            game.WaitFor("RewardedVideo");
            loginId = Player.UserData.LoginId!;
            var wire = new Wire();
            Frames.Until(() => wire.Count("player-uploading") == 1);

            // Killed before another frame could write anything, once the server has taken the upload.
            var server = game.Server;
            // Waits on real time without stepping frames, so the game cannot take in the reply
            // meanwhile. On a timeout SpinUntil returns false and the test fails here.
            Assert.True(SpinWait.SpinUntil(() => server.SavedPlayer(loginId)!.SignIns == 1, Frames.Patience));
            taken = server.SavedPlayer(loginId)!.LatestUpload;
            game.Kill();
        });

        phone.Play(game =>
        {
            game.WaitForLogin();
            Assert.Equal(1, Player.UserData.SignInDay);
            // A greater number is what shows that the server took the second upload as newer and
            // did not pass over it.
            Assert.True(game.Server.SavedPlayer(loginId)!.LatestUpload > taken);
        });
    }

    [Fact]
    public void TwoCreditsOfOneMissionEachHearTheirOwnOutcome() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        new Wire().DropNext("doMission");
        var outcomes = new List<(long, bool)>();

        // Two different amounts tell the outcomes apart. The first request is the one lost, so
        // only the second amount may reach the balance.
        foreach (var amount in new[] { Tip.Least, Tip.Most })
            Player.DoMission(Strategy, TipMission, amount, (success, _) => outcomes.Add((amount, success)));
        Frames.Pass(1);

        Assert.Equal([(Tip.Least, false), (Tip.Most, true)], outcomes);
        Assert.Equal(Tip.Most, game.Server.Balance());
    });

    [Fact]
    public void ACreditWhoseReplyWasSpoiltShowsWithoutARetryAndIsNotPaidAgainByOne() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        // The server has paid by the time this reply arrives, but the reply says nothing of the
        // amount, so the caller hears of a failure.
        new Wire().SpoilNextReply("doMission", """{"status":1}""");
        var outcomes = new List<bool>();

        Player.DoMission(Strategy, TipMission, Tip.Most, (success, _) => outcomes.Add(success));
        // The cash must appear before the second call is made, which shows that no retry was
        // needed for it.
        Frames.Until(() => Player.UserData.MRedPacketCount == Tip.Most);
        Player.DoMission(Strategy, TipMission, Tip.Most, (success, _) => outcomes.Add(success));
        Frames.Pass(1);

        Assert.Equal([false, true], outcomes);
        // Two calls, one payment: a second one would make the balance twice this amount.
        Assert.Equal(Tip.Most, game.Server.Balance());
    });

    [Fact]
    public void ACreditWhoseReplyHoldsNoNumberIsNotTakenIn() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        const string Total = "\"getTotalAmount\":";
        // Turns "getTotalAmount":5 into "getTotalAmount":1e999,"_":5. The JSON stays well formed,
        // but the number is too large for a double, and the real one moves to a name that nobody
        // reads.
        new Wire().SpoilNextReply("doMission", reply => reply.Replace(Total, Total + "1e999,\"_\":"));

        game.DrawTheMissingStroke();
        game.Tap("RedPacketForm/Btn_GetReward");
        game.WatchVideo();
        Assert.Equal(TipsFormData.NetworkErrorText, game.Read("TipsForm/Custum/Content"));
        game.Tap("TipsForm/Custum/ButtonSure");
        var amount = game.ConfirmPacket();
        game.DismissPopups();
        // The retry has to bring the shown cash to exactly this amount, and the balance below
        // shows that the server paid it once.
        Frames.Until(() => game.ShownCash() == amount);

        Assert.Equal(amount, game.Server.Balance());
    });

    [Fact]
    public void PaidSavingsCannotBeTakenAgainWhenTheGameServerNeverHeardOfIt() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        Player.UserData.MSavePotCanReceiveCount = 240;
        // The payment goes through, but the game server is not told that the savings were taken.
        new Wire().DropNext("receive-saving-pot");
        game.Tap("HomeForm/Btn_SavePot");
        game.Tap("SavePotForm/Btn_Get");
        game.Tap("TipsForm/CloseButton");
        game.Tap("OpenRedPacketForm/Btn_Sure");
        // Passes a whole day in one frame, so that the refusal of the next claim cannot rest on
        // its being the same day.
        Frames.Step(1, TimeSpan.FromDays(1).TotalSeconds);

        game.Tap("SavePotForm/Btn_Get");
        Frames.Pass(1);

        // A second payment of the same savings would make this 480.
        Assert.Equal(240, game.Server.Balance());
    });

    [Theory]
    [InlineData("MakeWordForm/Btn_Tips", "ReplenishTipsForm/Btn_Get", "TipsForm/Default/ButtonSure", TipMission)]
    [InlineData("HomeForm/Btn_Sign", "SignForm/Btn_GetSignReward", null, Constant.SdkCenterMission.Sign)]
    public void TapsWhileTheNetworkHangsAskTheServerOnceForTheirPacket(
        string opening, string claim, string? hint, string mission) => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        // Takes away all the hints, so that tapping for one opens the form that offers more.
        Player.AddTipsNum(-Player.UserData.MTipsNum);
        var wire = new Wire();
        // The opening tap sends the request and its reply is held back until release is called, so
        // the taps in the loop all fall while it is outstanding.
        var release = wire.HoldNext("send-red", making: () => game.Tap(opening));
        for (var i = 0; i < 3; i++)
        {
            game.Tap(claim);
            Assert.Equal(TipsFormData.NoConnectionText, game.AcknowledgeTips());
        }

        release();
        Frames.Pass(1);
        // The first claim after the reply arrives, and the one that leads on to the video.
        game.Tap(claim);
        game.WatchVideo();
        if (hint is not null)
            game.Tap(hint);

        // The claims made during the wait must not have sent requests of their own.
        Assert.Equal(1, wire.Count("send-red"));
        // A sign-in's mission names its day, the first.
        PacketJourneys.AssertPaid(game, (string.Format(mission, 1), game.ConfirmPacket()));
    });

    [Fact]
    public void AnOfferThatExpiredWhileOpenIsPaidAndOffersNoRetry() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        game.DrawTheMissingStroke();
        game.WaitFor("RedPacketForm");
        // Jumps in one frame to a day past the time for which an unclaimed packet is kept, while
        // its form is still open.
        Frames.Step(1, TimeSpan.FromDays(Economy.UnclaimedPacketDays + 1).TotalSeconds);

        var amount = game.CollectOfferedPacket();
        Frames.Pass(1);

        // A retry offered here would be for a packet that has already been paid.
        Assert.False(game.Shows("TipsForm"));
        Assert.Equal(amount, game.Server.Balance());
    });
}
