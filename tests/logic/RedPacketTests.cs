/*
 * Follows red packets from the request to the screens they open. RedPacketService asks the server
 * and hands the reply to a callback, PlayerService credits the amount, and PopupManager decides
 * when a waiting screen may open. A Wire makes requests fail and counts them, while Openings
 * records the data each form was opened with, so the tests can check order and number as well as
 * what is visible.
 */
namespace Kestro.Tests.Logic;

using Kestro.Hotfix;

public class RedPacketTests
{
    private const string TipsText = "TipsForm/Custum/Content";

    private static RedPacketService Packets => RedPacketService.Instance;
    private static PlayerService Player => PlayerService.Instance;

    [Fact]
    public void APacketIsGrantedCreditedAndReceived() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        CallBackStatus? received = null;

        // The steps are nested because each needs the one before: the reply gives the mission and
        // the amount, the mission credits it, and only then is the packet received. The credit and
        // the receipt carry the same request id.
        Packets.ShowRedPacket(RedPacketType.PassLevel, (_, reply) =>
        {
            var packet = RedPacketFormData.From(reply);
            Assert.Equal("levelredbagfirst", packet.MissionId);
            Player.DoMission(
                Constant.SdkCenter.StrategyId,
                packet.MissionId,
                packet.mMoney,
                (_, _) => Packets.ReceiveRedPacket(packet.mId, packet.mMoney, (status, _) => received = status, "credit"),
                requestId: "credit");
        });
        Frames.Until(() => received is not null);

        Assert.Equal(CallBackStatus.CALL_SUCCESS, received);
        // The profile must match the server's own balance, so an amount credited twice or only
        // locally would show here.
        Assert.Equal(game.Server.Balance(), Player.UserData.MRedPacketCount);
        Assert.True(Player.UserData is { MRedPacketCount: > 0, MSavePotCount: > 0 });
    });

    /// <summary>
    /// The code and the packet type together choose the answer. Code 8 shows a toast for a Tips
    /// packet but nothing for PassLevel, code 2 stays silent, code 4 opens the dialog with its own
    /// text and code 9 gives the general network message.
    /// </summary>
    [Theory]
    [InlineData(RedPacketType.Tips, 2, null, null)]
    [InlineData(RedPacketType.Tips, 4, TipsText, "此红包不存在")]
    [InlineData(RedPacketType.Tips, 8, "MsgDialog", "该红包今日领取已达上限")]
    [InlineData(RedPacketType.PassLevel, 8, null, null)]
    [InlineData(RedPacketType.Tips, 9, TipsText, "网络异常，请稍后再试网络异常")]
    public void ARefusalIsExplainedByItsCode(RedPacketType type, int code, string? widget, string? text) =>
        Phone.PlayOnce(game =>
        {
            game.StartPlaying();
            new Wire().RefuseNext("send-red", code);

            Packets.ShowRedPacket(type, null);
            Frames.Pass(0.5);

            // SingleOrDefault gives null when neither widget shows and throws when both do, so a
            // refusal explained twice fails as well.
            Assert.Equal(widget, new[] { TipsText, "MsgDialog" }.SingleOrDefault(game.Shows));
            Assert.Equal(text, widget is null ? null : game.Read(widget));
        });

    [Fact]
    public void TwoFailuresAtOnceShareOneDialogThatRetriesEachForItsPacket() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var (openings, wire) = (new Openings(), new Wire());
        foreach (var type in new[] { RedPacketType.PassLevel, RedPacketType.Tips })
        {
            // DropNext is called once per round, so each packet's first request fails and the
            // later retries go through.
            wire.DropNext("send-red");
            Packets.Offer(type);
            Frames.Pass(0.5);
        }

        Assert.Equal(1, Journeys.TapJourneys.Showing("TipsForm"));
        game.Tap("TipsForm/Custum/ButtonSure");
        Frames.Pass(0.5);

        // One tap on the shared dialog retries both, and the packets open in the order in which
        // they were first offered.
        Assert.Equal(
            [RedPacketType.PassLevel, RedPacketType.Tips],
            openings.Of(UIFormId.RedPacketForm).Select(reply => RedPacketFormData.From(reply).Kind));
    });

    [Fact]
    public void AtTheCapOnlySignInPacketsAreAskedForAndTheGiftWaitsUntilPacketsAreAllowed() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var (openings, wire) = (new Openings(), new Wire());
        var statuses = new List<CallBackStatus>();
        Packets.canGetRedPacket = false;

        Packets.ShowRedPacket(RedPacketType.Dial, (status, _) => statuses.Add(status));
        Packets.ShowRedPacket(RedPacketType.Sign, (status, _) => statuses.Add(status));
        // More than two gift intervals pass without a gift opening. The refused Dial request was
        // answered with CALL_INVALID and never sent, so the one request counted is the Sign
        // packet's.
        Frames.Pass(GameEntry.GmConfig.MoveGiftCD * 2 + 1);

        Assert.Equal([CallBackStatus.CALL_INVALID, CallBackStatus.CALL_SUCCESS], statuses);
        Assert.Equal(1, wire.Count("send-red"));
        Assert.Empty(openings.Of(UIFormId.MoveGiftForm));

        Packets.canGetRedPacket = true;
        // One interval after packets are allowed again the gift appears, and only once: the
        // intervals missed meanwhile are not made up for.
        Frames.Pass(GameEntry.GmConfig.MoveGiftCD + 1);
        Assert.Single(openings.Of(UIFormId.MoveGiftForm));
    });

    [Fact]
    public void EachClosingScreenLetsOneQueuedPopupThroughUntilNoneIsLeft() => Phone.PlayOnce(game =>
    {
        game.StartPlaying();
        var (openings, popups) = (new Openings(), PopupManager.Instance);
        var cash = new RedPackEffectData(1, default, default, 1, 1, default);
        // Differs from cash only in Count, which is enough to check below that the two fly-ins
        // open in the order they were added.
        var savings = cash with { Count = 2 };
        popups.AddPopupOption(PopupNodeOption.ContinuousRightForm);
        for (var i = 0; i < 2; i++)
        {
            Packets.ShowRedPacket(RedPacketType.Tips, (_, reply) =>
                popups.AddPopupOption(PopupNodeOption.OpenRedPacketForm, RedPacketFormData.From(reply)));
        }

        popups.AddPopupOption(PopupNodeOption.RedPackEffectForm, cash);
        popups.AddPopupOption(PopupNodeOption.RedPackEffectForm, savings);
        UIFormId[] kinds = [UIFormId.RedPackEffectForm, UIFormId.OpenRedPacketForm, UIFormId.RedPacketForm];
        // An open dialog is needed to set the queue going, as its closing lets the first popups
        // through.
        TipsFormData.Notice("好").Show();

        // The digits count openings of fly-ins, packets to open and opened packets. Both fly-ins
        // and one packet have come, though the fly-ins were added after both packets; the second
        // packet waits for the next closing.
        Assert.Equal("210", OpenedAfter("TipsForm/Custum/CloseButton"));
        Assert.Equal([cash, savings], openings.Of(UIFormId.RedPackEffectForm));
        // Each packet that is taken sends its own two fly-ins ahead of what is waiting.
        Assert.Equal("420", OpenedAfter("OpenRedPacketForm/Btn_Sure"));
        Assert.Equal("621", OpenedAfter("OpenRedPacketForm/Btn_Sure"));
        // The same digits as before the tap: nothing was left to open.
        Assert.Equal("621", OpenedAfter("RedPacketForm/Btn_Close"));

        // Counts openings since the start of the test, not since the tap. The four seconds let the
        // fly-ins run out and the next popup open before counting.
        string OpenedAfter(string button)
        {
            game.Tap(button);
            Frames.Pass(4);
            return string.Concat(kinds.Select(kind => openings.Of(kind).Count));
        }
    });
}
