/*
 * Checks when a shown advertisement is answered, when the music stops and returns, and which
 * reports go out. All of it lands as text in PlatformRig.Calls: the service's notes, the music
 * hooks that Started sets and the callback that Show passes on, so a single list proves the order
 * between them. Report plays the advertiser's side, through an SDK listener or a service message,
 * depending on how the rig was started.
 */
using Kestro.Sdk;

namespace Kestro.Tests.Platform;

public class AdTests
{
    public static MatrixTheoryData<bool, string> Endings =>
        new([false, true], ["onRewarded", "onRewardFailed", "onAdClicked"]);

    [Theory]
    [MemberData(nameof(Endings))]
    public void ARewardedVideoIsAnsweredOnceAfterItCloses(bool byServiceLoader, string ending) => Fresh.Run(() =>
    {
        var rig = Started(byServiceLoader);
        // An earlier reward must not pay for the next video.
        Show(AdsType.AT_RewardVideo);
        Report(rig, "onRewarded", "onAdClosed");
        PlatformRig.Calls.Clear();

        Show(AdsType.AT_RewardVideo);
        Assert.Equal(
            ["reportAdRewardShow p", "1001 sceneId=p", "mute", "show RewardedVideo p"], PlatformRig.TakeCalls());
        Report(rig, ending);
        // A reward or a failure must leave no call yet, because the answer waits for the closing;
        // only a click is passed on at once.
        Assert.Equal(ending == "onAdClicked" ? ["1004 sceneId=p"] : [], PlatformRig.TakeCalls());
        Report(rig, "onAdClosed");
        Frames.Step(3);

        // All three endings give the 1002 report and bring the music back. Only a reward adds
        // 1003, and a video closed with neither reward nor failure is answered as CALL_FALIED.
        Assert.Equal(
            ending switch
            {
                "onRewarded" => ["1002 sceneId=p", "4 CALL_SUCCESS", "music", "1003 sceneId=p"],
                "onRewardFailed" => ["1002 sceneId=p", "4 CALL_INVALID", "music"],
                _ => ["1002 sceneId=p", "4 CALL_FALIED", "music"],
            },
            PlatformRig.Calls);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoThatIsNotReadyFailsAtOnceAndTheMusicReturns(bool byServiceLoader) => Fresh.Run(() =>
    {
        FakeService.IsVideoReady = false;
        // Covers two ways of having no video: the service says that none is ready, or the SDKs are
        // not started.
        Started(byServiceLoader, startsSdks: byServiceLoader);

        Show(AdsType.AT_RewardVideo);

        // Skips the two calls that come before the music stops. No frame is stepped, so the answer
        // has to come within ShowAd itself.
        Assert.Equal(["mute", "4 CALL_FALIED", "music"], PlatformRig.Calls[2..]);
    });

    [Fact]
    public void TheSkipSwitchSucceedsWithoutATrace() => Fresh.Run(() =>
    {
        Started();
        GameEntry.GmConfig.SkipAd = true;

        Show(AdsType.AT_RewardVideo);

        Assert.Equal(["4 CALL_SUCCESS"], PlatformRig.Calls);
    });

    [Fact]
    public void FullScreenVideosKeepMoreThanAMinuteApart() => Fresh.Run(() =>
    {
        Frames.Step(1, 1 - Frames.Seconds);
        var rig = Started();
        string[] shown = ["mute", "show Interstitial", "6 CALL_SUCCESS", "music", "1100 sceneId=p"];

        Show(AdsType.AT_FullScreenVideo);
        Assert.Equal(shown, PlatformRig.TakeCalls());
        // Loads another video, so that the refusal below can come only from the time that has
        // passed.
        rig.Ads[AdFormat.Interstitial].Load();
        Frames.Step(1, 60);
        Show(AdsType.AT_FullScreenVideo);
        Assert.Equal(["6 CALL_FALIED"], PlatformRig.TakeCalls());
        // Exactly 60 seconds are still too few, but one more frame is enough, which also proves
        // that a refused attempt does not start the wait again.
        Frames.Step();
        Show(AdsType.AT_FullScreenVideo);
        Assert.Equal(shown, PlatformRig.TakeCalls());
    });

    [Fact]
    public void AdvertisementsBesideTheGameNeitherStopTheMusicNorPayForAVideo() => Fresh.Run(() =>
    {
        var rig = Started();
        rig.Center.RequestBanner();
        rig.Center.RequestMixViewAd();

        Show(AdsType.AT_Banner_Top);
        Assert.Equal(["show Banner"], PlatformRig.Calls);
        Assert.Equal(AdPosition.Top, rig.Ads[AdFormat.Banner].Position);

        Show(AdsType.AT_RewardVideo);
        rig.Ads[AdFormat.NativeView].Listener.OnLoaded();
        rig.Ads[AdFormat.Banner].Listener.OnShown();
        Assert.DoesNotContain("4 CALL_SUCCESS", PlatformRig.Calls);
    });

    private static PlatformRig Started(bool byServiceLoader = false, bool startsSdks = true)
    {
        var rig = new PlatformRig { Center = { mIsJavaAdLoader = byServiceLoader } };
        GameEntry.Platform.StopMusic = () => PlatformRig.Calls.Add("mute");
        GameEntry.Platform.PlayMusic = () => PlatformRig.Calls.Add("music");
        if (startsSdks)
            rig.Center.AdInit();
        return rig;
    }

    private static void Show(AdsType type) =>
        GameEntry.Platform.ShowAd(type, "p", (kind, status) => PlatformRig.Calls.Add($"{kind} {status}"));

    /// <summary>
    /// All events of one call are reported before the single frame at the end, so they arrive
    /// together.
    /// </summary>
    private static void Report(PlatformRig rig, params string[] events)
    {
        var unit = Constant.AdUnitIdByRewardedVideo.Android1;
        foreach (var name in events)
        {
            // Without an SDK video there is no listener, and the event goes out as a service
            // message. On the SDK side any name not listed here ends in OnRewardFailed, so a
            // misspelt one would pass for a failure.
            Action report = (rig.Ads.GetValueOrDefault(AdFormat.RewardedVideo)?.Listener, name) switch
            {
                (null, _) => () => FakeService.Send(
                    "JavaAdLoaderAdCallBack", $$"""{"status":1,"fcName":"{{name}}","adUnitID":"{{unit}}"}"""),
                (var sdk, "onRewarded") => () => sdk.OnRewarded("cash", 1),
                (var sdk, "onAdClicked") => sdk.OnClicked,
                (var sdk, "onAdClosed") => sdk.OnClosed,
                (var sdk, _) => sdk.OnRewardFailed,
            };
            report();
        }

        Frames.Step();
    }
}
