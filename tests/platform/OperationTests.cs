/*
 * Follows calls through GameEntry.Platform to FakeService and back: the method and arguments that
 * the service gets, the callback name among them, and the reply that returns to the caller. The
 * service answers at once, but replies and messages are handled as frames pass, so the tests step
 * the frames before they look for results. Messages sent directly with FakeService.Send cover what
 * the operations do not produce, such as malformed text. A PlatformRig is built first in each
 * test, only for what its construction sets up.
 */
using Callback = System.Action<bool, Kestro.SDKStatusBaseData>;

namespace Kestro.Tests.Platform;

public class OperationTests
{
    private const int Strategy = Constant.SdkCenter.StrategyId;

    [Fact]
    public void EveryOperationGetsItsTypedReplyThroughTheBridge() => Fresh.Run(() =>
    {
        _ = new PlatformRig();
        var p = GameEntry.Platform;
        var share = Constant.SdkCenter.ShareUrl;

        Check<UserBeanData>(c => p.RegisterVisitor(null, 5, c), "registerVisitor RegisterVisitor  5");
        Check<UserBeanData>(c => p.StartBindAccount("c", c), "startBindAccount StartBindAccount c");
        Check<UserBeanData>(c => p.RegisterWithWechat("c", "s", c), "registerWithWechat RegisterWithWechat c s");
        Check<UserBeanData>(p.GetUserInfo, "getUserInfo GetUserInfo");
        // The device is the first argument here but comes fourth among the values at the service,
        // with default added after it.
        Check<SDKStatusBaseData>(
            c => p.PublisherInit("device", "id", "key", "host", c),
            "publisherInit PublisherInit id key host device default");
        Check<WeChatLoginResultData>(p.WeChatLogin, "weChatLogin WeChatLogin");
        Check<LogoutResultData>(p.Logout, "logout Logout");
        Check<GetSpecificUsersInfoData>(
            c => p.GetSpecificUsersInfo(["u"], c), "getSpecificUsersInfo GetSpecificUsersInfo");
        // The argument becomes part of the callback name, so requests for different values can
        // wait side by side without taking each other's reply.
        Check<NormalStrategyConfigData>(c => p.GetStrategyConfig(1, c), "getStrategyConfig GetStrategyConfig_1 1");
        Check<NormalMissionResultData>(c => p.DoMission(1, "m", 0.3, c), "doMission DoMission_1_m 1 m 0.3");
        // The 0.3 and the extra text stay out of the callback name, so this call and the one above
        // share DoMission_1_m.
        Check<NormalMissionResultData>(c => p.DoMission(1, "m", 0.3, c, "r"), "doMission DoMission_1_m 1 m 0.3 r");
        Check<NormalMissionResultData>(c => p.FixedDoMission(1, "m", c), "fixedDoMission FixedDoMission_1_m 1 m");
        Check<NormalAssetsInfoData>(c => p.QueryAssetInfo(1, c), "queryAssetInfo QueryAssetInfo_1 1");
        Check<WithdrawResultData>(c => p.ExtremeWithdraw(1, "t", c), "extremeWithdraw ExtremeWithdraw_1_t 1 t");
        Check<WithdrawResultData>(c => p.Withdraw(1, "t", "n", "i", "p", c), "withdraw Withdraw_1_t 1 t n i p");
        Check<NormalTransformResultData>(c => p.Transform(1, "e", 2, c), "transform Transform_1_e 1 e 2");
        Check<NormalTransformResultData>(c => p.TransformAll(1, "e", c), "transformAll TransformAll_1_e 1 e");
        Check<SectInfoData>(p.GetSectInfo, "getSectInfo GetSectInfo");
        Check<ApprenticeListData>(c => p.GetApprenticeList(1, c), "getApprenticeList GetApprenticeList_1 1");
        Check<ApprenticeListData>(
            c => p.GetApprenticeListByCustom(1, 2, 3, c),
            "getApprenticeListByCustom GetApprenticeListByCustom_1_2_3 1 2 3");
        Check<GetApprenticeInfoData>(c => p.GetApprenticeInfo("u", c), "getApprenticeInfo GetApprenticeInfo_u u");
        Check<GenContributionData>(c => p.GenContribution(1, c), "genContribution GenContribution_1 1");
        Check<GenContributionData>(c => p.GenContribution("u", c), "genContribution GenContribution_u u");
        Check<GenContributionData>(p.GetAllContribution, "getAllContribution GetAllContribution");
        Check<GetInviteAwardData>(c => p.GetInviteAward(1, c), "getInviteAward GetInviteAward_1 1");
        Check<GetInviteAwardListData>(p.GetInviteAwardList, "getInviteAwardList GetInviteAwardList");
        Check<BindInviterData>(c => p.BindInviter("u", c), "bindInviter BindInviter_u u");
        Check<GetContributionRecordByDayData>(
            c => p.GetContributionRecordByDay(1, 2, c),
            "getContributionRecordByDay GetContributionRecordByDay_1_2 1 2");
        Check<GetRedPacketRecordData>(p.GetRedPacketRecord, "getRedPacketRecord GetRedPacketRecord");
        Check<GetRedPacketRecordData>(
            c => p.GetRedPacketRecord(2, 1, c), "getRedPacketRecord GetRedPacketRecord_2_1 2 1");
        Check<TransformPublisherSectData>(p.TransformPublisherSect, "transformPublisherSect TransformPublisherSect");
        Check<GenShareUrlData>(c => p.GenShareUrl("u", "a", "c", c), $"genShareUrl GenShareUrl {share} u a c");
        Check<GetInstallParamsData>(p.GetInstallParams, "getInstallParams GetInstallParams");

        // The call has to be noted at once, while the callback must wait for the frames. Comparing
        // the whole list proves that there was exactly one reply, and GetType that it has the
        // exact class T, not merely one derived from it. TakeCalls must also empty the list, or
        // the next check would find this call again.
        static void Check<T>(Action<Callback> start, string call)
        {
            var replies = new List<(bool, Type)>();
            start((success, reply) => replies.Add((success, reply.GetType())));
            Assert.Equal([call], PlatformRig.TakeCalls());
            Assert.Empty(replies);
            Frames.Step(2);
            Assert.Equal([(true, typeof(T))], replies);
        }
    });

    [Fact]
    public void AReplyReachesTheLatestCallbackOfItsNameWhichMayAskAgain() => Fresh.Run(() =>
    {
        _ = new PlatformRig();
        var heard = new List<string>();
        Callback Hear(string who) => (success, reply) => heard.Add($"{who} {success} {reply.GetErrorMessage()}");
        // Has a code but no status, and the callers must hear a failure. The additional array must
        // not make the reply malformed.
        FakeService.Reply = """ "code":-611,"msg":"满","extra":[1] """;

        GameEntry.Platform.DoMission(Strategy, "a", 1, Hear("replaced"));
        GameEntry.Platform.DoMission(Strategy, "a", 1, Hear("a"));
        // A null callback leaves the waiting one in place. Three replies arrive under this name,
        // but the first uses up the callback, so "a" is heard once and "replaced" not at all.
        GameEntry.Platform.DoMission(Strategy, "a", 1, null);
        // The callback asks again under its own name while its reply is being handled. Its entry
        // must be gone before it runs; clearing the entry afterwards would drop the new callback,
        // and "again" would not be heard.
        GameEntry.Platform.DoMission(Strategy, "b", 1, (_, _) => GameEntry.Platform.DoMission(Strategy, "b", 1, Hear("again")));
        Frames.Step(3);

        Assert.Equal(["a False code: -611, msg: 满", "again False code: -611, msg: 满"], heard);
    });

    [Theory]
    [InlineData("SdkCenterCallBack", "13800138000")]
    [InlineData("SdkCenterCallBack", null)]
    [InlineData("SdkCenterCallBack", """{"status":1}""")]
    [InlineData("JavaAdLoaderAdCallBack", "{")]
    [InlineData("OnVideoAdReward", "4#1")]
    [InlineData("PaymentReturnData", "12#paid")]
    [InlineData("LoginData", "[]")]
    public void AMalformedMessageIsLoggedWithoutItsTextAndDropped(string method, string? text) => Fresh.Run(() =>
    {
        _ = new PlatformRig();
        SdkCenterManager.Instance.AddSDKCallBack("GetUserInfo", (_, _) => Assert.Fail("It was answered."));

        FakeService.Send(method, text);
        Frames.Step();

        // Compares the whole log, so any trace of the message's text would fail the test; only the
        // method is named.
        Assert.Equal([$"Error [Kestro] Dropped a malformed {method} message."], FrameworkRig.Logged);
    });

    [Fact]
    public void AReplyThatDoesNotFitItsRecordFailsItsCallerAndStaysOutOfTheLog() => Fresh.Run(() =>
    {
        _ = new PlatformRig();
        var heard = new List<(bool, string?)>();
        SdkCenterManager.Instance.AddSDKCallBack("GetUserInfo", (success, reply) => heard.Add((success, reply.code)));

        // The text in getCoins is what does not fit. The callback name can still be read, so the
        // caller gets a failure with code -404 instead of silence, and the log names the callback,
        // not the method.
        FakeService.Send("SdkCenterCallBack", """{"status":1,"callBackName":"GetUserInfo","getCoins":"1380 coins"}""");
        Frames.Step();

        Assert.Equal([(false, "-404")], heard);
        Assert.Equal(["Error [Kestro] Dropped a malformed GetUserInfo message."], FrameworkRig.Logged);
    });

    [Fact]
    public void CallsAndMessagesWithoutAReply() => Fresh.Run(() =>
    {
        _ = new PlatformRig();
        var platform = GameEntry.Platform;

        platform.Vibrate(100);
        // Must stand between the two calls: the first goes out, as 300 for the 100 asked, and the
        // second not at all.
        GameEntryBase.Setting.SetInt("VibrateSwitch", 0);
        platform.Vibrate(200);
        // The null is sent as the text be_null, so the joined list keeps a value for each name.
        platform.SentTrackEvent("e", new() { ["a"] = "1", ["b"] = null });
        FakeService.Send("ActivityResultCallBack", "0");
        // Only one of these two results may lead to reportShareSuccess, as the expected list holds
        // it once.
        FakeService.Send("ActivityResultCallBack", "1");
        FakeService.Send("EnterForeground", null);
        Frames.Step();

        Assert.Equal(["vibrate 300", "sentTrackEvent e a|1|b|be_null", "reportShareSuccess"], PlatformRig.Calls);
        Assert.Contains("返回前台", Assert.Single(FrameworkRig.Logged));
        // The service class has no method for this call, and the exception reaches the caller
        // instead of being swallowed.
        Assert.Throws<MissingMethodException>(platform.HideLogo);
        Assert.Equal("usual", platform.GetAbTestKeyValue("key", "usual"));
    });

    [Fact]
    public void TheSimulationLogsInAtOnceAndRewardsAfterHalfASecond() => Fresh.Run(() =>
    {
        _ = new PlatformRig();
        var heard = new List<string>();
        GameEntry.Platform.Login((login, status) => heard.Add($"{((NetLoginData)login!).OpenId} {status}"));
        // Replaces the platform between the two logins. The first is answered with CALL_SUCCESS,
        // while the callback of the second must not have been called by the end of the test.
        GameEntry.Platform.Platform = new PlatformInterface();
        GameEntry.Platform.Login((_, _) => heard.Add("second"));
        GameEntry.Platform.Platform.ShowAd(4, "p", 0, 0);
        // Long enough for a reward that is due after half a second.
        Frames.Pass(0.6);

        Assert.Equal(["headless-device CALL_SUCCESS"], heard);
        Assert.Equal(["Info [Kestro] OnVideoAdReward:p  1"], FrameworkRig.Logged);
    });
}
