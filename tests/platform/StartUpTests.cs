/*
 * Drives start-up, consent, profile storage, install parameters and analytics, and compares what
 * was recorded or stored. Each test runs inside Fresh.Run, and all but the one for the unreadable
 * profile build a PlatformRig. The test then plays the outside world: it answers the consent
 * dialog, sends permission codes through FakeService.Send or sets FakeService.Reply, and steps
 * frames where the answer needs them.
 */
using Kestro.Sdk;

namespace Kestro.Tests.Platform;

public class StartUpTests
{
    [Fact]
    public void NothingStartsBeforeConsentAndEverythingOnceAfterIt() => Fresh.Run(() =>
    {
        var rig = new PlatformRig();
        rig.Center.OnSdkInitEndAction = () => PlatformRig.Calls.Add("started");
        AppSettings.Load("""{"server":{"address":"http://host"},"publisher":{"appId":"id","appKey":"key"}}""");

        rig.Center.DoAskUser();
        Assert.Empty(PlatformRig.Calls);
        rig.ConsentDialog!.OnUserAgree();
        // Asking again after consent must not start anything twice: "publisher default" stands
        // only once in the list below.
        rig.Center.DoAskUser();
        FakeService.Send("DynamicPermissionByWriteCallBack", "1000");
        Frames.Step(2);
        Stage.SetPaused(true);
        Stage.SetPaused(false);

        // The whole list is compared, so an extra call or a changed order fails too; "stop" and
        // "resume" come from the pause just before.
        Assert.Equal(
            [
                "setDebugLog False", "publisher default", "time limit False",
                "publisherInit PublisherInit id key http://host/platform/ new-device default",
                "publisherShareInit", "started", "stop", "resume",
            ],
            PlatformRig.Calls);
        // The stored id must be the one that publisherInit was given.
        Assert.Equal("new-device", Preferences.GetString("DefaultDeviceId"));
    });

    [Fact]
    public void DisagreeingQuitsAndStoresNothing() => Fresh.Run(() =>
    {
        var rig = new PlatformRig();
        rig.Center.DoAskUser();
        rig.ConsentDialog!.OnUserDisagree();

        // Reads the profile back from the store, so consent written in spite of the refusal would
        // show.
        Assert.Equal((true, false), (Device.QuitRequested, ProfileStore.Load().IsUserAgreePolicy));
        Assert.Empty(PlatformRig.Calls);
    });

    [Fact]
    public void ARefusedPermissionAndAFailedStartUpEachOfferARetry() => Fresh.Run(() =>
    {
        var rig = new PlatformRig();
        var started = 0;
        rig.Center.OnSdkInitEndAction = () => started++;
        (FakeService.IsPermitted, FakeService.Reply) = (false, "\"status\":0");

        rig.Center.DealDialogAgreeResult(true);
        Answer("1001");
        rig.Retry!();
        // One request comes from the agreement and one from the retry. TakeCalls also empties the
        // list, so the later check for a single "publisher default" counts from here on.
        Assert.Equal(2, PlatformRig.TakeCalls().Count(call => call.EndsWith("READ_PHONE_STATE")));

        // Cleared so that the next offer can only come from the failed start-up, not from the
        // refused permission.
        rig.Retry = null;
        // The permission is now granted, but the service still replies with status 0, so start-up
        // must not report its end.
        Answer("1000");
        Assert.Equal(0, started);
        FakeService.Reply = "\"status\":1";
        rig.Retry!();
        rig.Retry = null;
        // A code that belongs to another permission request must neither start the game a second
        // time nor offer a retry.
        Answer("a refusal of the photo card's permission");

        Assert.Equal((1, null), (started, rig.Retry));
        Assert.Single(PlatformRig.Calls, "publisher default");

        static void Answer(string code)
        {
            FakeService.Send("DynamicPermissionByWriteCallBack", code);
            Frames.Step(2);
        }
    });

    [Fact]
    public void ConsentAndRealNameKeepThePlayersProgressAndOutliveItsNextSave() => Fresh.Run(() =>
    {
        var rig = new PlatformRig();
        var playing = ProfileStore.Load();
        playing.MakeWordLevel = 40;
        ProfileStore.Save(playing);

        rig.Center.DealDialogAgreeResult(true);
        rig.RealNameResult!(AntiAddictionCode.RealNameFail, "");
        Assert.False(playing.AntiAddictionName);
        rig.RealNameResult(AntiAddictionCode.RealNameSuccess, "");
        Assert.Equal((40, true, true), Stored());

        // This object was loaded before consent was given. Saving it with level 41 must not put
        // the old false flags back over the stored ones.
        playing.MakeWordLevel++;
        ProfileStore.Save(playing);
        Assert.Equal((41, true, true), Stored());
        Assert.True(PlayerService.Instance.IsMutedAntiAddictionName());

        PlayerService.Instance.InitData(clearData: true);
        Assert.Equal((1, false, false), Stored());

        // Reads the setting itself rather than the player in memory, so it shows what a restart
        // would find.
        static (int, bool, bool) Stored()
        {
            var stored = GameEntryBase.Setting.GetObject<GMUserData>("UsetData");
            return (stored.MakeWordLevel, stored.IsUserAgreePolicy, stored.AntiAddictionName);
        }
    });

    [Fact]
    public void AnUnreadableProfileIsKeptAsideAndADefaultOneStored() => Fresh.Run(() =>
    {
        FrameworkRig.Start();
        // The JSON breaks off inside a string, so it cannot be parsed.
        GameEntryBase.Setting.SetString("UsetData", "{\"mName\":\"cut");

        PlayerService.Instance.InitData();

        Assert.Equal("{\"mName\":\"cut", GameEntryBase.Setting.GetString("UsetData.unreadable"));
        // Pins the exact stored text, names and order included; Replace joins the lines that are
        // broken here only for reading.
        Assert.Equal(
            $$"""
            {"mPlayerId":"","mName":"Player","mIconUrl":"","mPlayerLevel":1,"mPassLevelNum":0,"mIscompleteGuide":false,
            "mMakeWordLevel":1,"mSignInDay":0,"mLastSignInTime":0,"mWXCodeId":"","mLoginId":"","mInviterUid":"",
            "mPushSwitch":false,"mAntiAddictionName":false,"mIsUserAgreePolicy":false,"mRedPacketCount":0.0,
            "mSavePotCount":0.0,"mSavePotCanReceiveCount":0.0,"mTipsNum":{{ProfileStore.FreshHints}},"mDialPlayNums":0}
            """.Replace("\n", ""),
            GameEntryBase.Setting.GetString("UsetData"));
    });

    [Fact]
    public void TheInviterFromTheInstallParametersIsBoundAndReported() => Fresh.Run(() =>
    {
        var rig = new PlatformRig();
        FakeService.Reply = """ "status":1,"getSuccess":true,"getParams":{"uid":12345,"sourceId":""} """;

        // No inviter is known yet, so this call must leave no trace; only the one after
        // GetInstallParams sends 12345.
        rig.Center.BindInviter();
        rig.Center.GetInstallParams();
        Frames.Step();
        rig.Center.BindInviter();
        Frames.Step();

        Assert.Equal("default", rig.Center.SourceId);
        Assert.Equal(
            ["getInstallParams GetInstallParams", "bindInviter BindInviter_12345 12345", "reportBindEvent"],
            PlatformRig.Calls);
    });

    [Fact]
    public void AnalyticsEventsCarryOnlyWhatIsKnown() => Fresh.Run(() =>
    {
        _ = new PlatformRig();
        var statistics = StatisticsManager.Instance;

        // Before a login the level reports no profile, so the first profile entry expected is that
        // of Login, with level 3.
        statistics.SetLevel(2);
        // The empty reward, the zero count and the missing user id are all left out, which leaves
        // the bare "4005".
        statistics.OnEventByTurntableForm(StatisticsIdKey.TurntableFormGetReward, "", 0, hadUserId: true);
        PlayerService.Instance.UserData!.LoginId = "u";
        statistics.OnEventByTurntableForm(StatisticsIdKey.TurntableFormGetReward, "r", 2, hadUserId: true);
        statistics.OnEventBySetting(StatisticsIdKey.SettingFormSetSound, 1);
        statistics.Login("u", 3, isWx: true);
        statistics.SetLevel(4);

        Assert.Equal(
            ["4005", "4005 rewardId=r count=2 userId=u", "13001 status=1", "profile WeChat 3", "profile WeChat 4"],
            PlatformRig.Calls);
    });
}
