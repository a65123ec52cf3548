using Kestro.Sdk;

namespace Kestro;

// Loading and showing advertisements. Until they are requested, all of them count as not ready.
public sealed partial class SdkCenterComponent
{
    private static readonly NativeAdLayout NativeLayout = new(new Vector2(360, 240), new Vector2(360, 300));

    private AdsType mType;
    private string mPlaceId = "";
    private LoaderRewardedVideoData? rewardedVideo;
    private IAd? interstitialAd;
    private IAd? bannerAd;
    private IAd? mixViewAd;
    private IAd? splashAd;

    /// <summary>Whether the service's own loader plays rewarded videos, in place of the advertisement SDK.</summary>
    public bool mIsJavaAdLoader { get; set; } = AppSettings.Flag("ads.useServiceLoader");

    private static string PlaceholderUnitId => AppSettings.Text("ads.placeholderUnit");

    public void AdInit()
    {
        interstitialAd = Request(AdFormat.Interstitial, Constant.AdUnitIdByInterstitialAd.Android1, "InterstitialAd");
        rewardedVideo = new LoaderRewardedVideoData(Constant.AdUnitIdByRewardedVideo.Android1);
        if (mIsJavaAdLoader)
        {
            GameEntry.Platform.JavaAdLoaderGetRewardedVideo(rewardedVideo.adUnitId);
            return;
        }

        rewardedVideo.Ad = Sdks.Ads.Create(AdFormat.RewardedVideo, rewardedVideo.adUnitId, rewardedVideo);
        rewardedVideo.Ad.Load();
    }

    public void RequestBanner() => bannerAd = Request(AdFormat.Banner, PlaceholderUnitId, "Banner");

    public void RequestMixViewAd() => mixViewAd = Request(AdFormat.NativeView, PlaceholderUnitId, "MixView");

    public void RequestSplashAd() => splashAd = Request(AdFormat.Splash, PlaceholderUnitId, "SplashAd");

    public void AppStart() => splashAd?.Show();

    public void ShowAd(int type, string placeId, int px = 0, int py = 0)
    {
        (mType, mPlaceId) = ((AdsType)type, placeId);
        switch (mType)
        {
            case AdsType.AT_Banner_Top or AdsType.AT_Banner_Bottom:
                bannerAd?.Position = mType == AdsType.AT_Banner_Top ? AdPosition.Top : AdPosition.Bottom;
                ShowIfReady(bannerAd);
                break;
            case AdsType.AT_Interstitial or AdsType.AT_FullScreenVideo:
                ShowIfReady(interstitialAd);
                break;
            case AdsType.AT_RewardVideo:
                ShowRewardedVideo();
                break;
            case AdsType.AT_Native:
                ShowIfReady(mixViewAd);
                break;
        }
    }

    public void JavaAdLoaderAdCallBack(JavaAdLoaderData adEvent)
    {
        if (!adEvent.IsValid || adEvent.adUnitID.IsNullOrEmpty())
            return;
        if (!mIsJavaAdLoader || rewardedVideo?.adUnitId != adEvent.adUnitID)
        {
            Log.Error("Could not find adUnitID " + adEvent.adUnitID);
            return;
        }

        Action? mark = adEvent.fcName switch
        {
            "onAdShown" => rewardedVideo.OnShown,
            "onAdClicked" => rewardedVideo.OnClicked,
            "onAdClosed" => rewardedVideo.OnClosed,
            "onRewarded" => rewardedVideo.OnRewarded,
            "onRewardFailed" => rewardedVideo.OnRewardFailed,
            _ => null,
        };
        mark?.Invoke();
    }

    protected override void OnFrame() => rewardedVideo?.Dispatch();

    private IAd Request(AdFormat format, string adUnitId, string logName)
    {
        var layout = format == AdFormat.NativeView ? NativeLayout : null;
        var ad = Sdks.Ads.Create(format, adUnitId, new PlainAdListener(this, format, logName), layout);
        ad.Load();
        return ad;
    }

    private void ShowIfReady(IAd? ad)
    {
        if (ad is { IsReady: true })
            ad.Show();
        else
            SendResult(CallBackStatus.CALL_FALIED);
    }

    private void ShowRewardedVideo()
    {
        if (rewardedVideo is not { } video
            || !(video.Ad?.IsReady ?? GameEntry.Platform.IsRewardedVideoReady(video.adUnitId)))
        {
            SendResult(CallBackStatus.CALL_FALIED);
            return;
        }

        (video.type, video.placeId) = ((int)mType, mPlaceId);
        if (video.Ad is { } ad)
            ad.Show(mPlaceId);
        else
            GameEntry.Platform.ShowRewardedVideo(video.adUnitId, mPlaceId);
    }

    private void SendResult(CallBackStatus status) => new AdResult(mType, status, mPlaceId).Send();

    /// <summary>An advertisement without a reward succeeds by being shown.</summary>
    private sealed class PlainAdListener(SdkCenterComponent center, AdFormat format, string logName) : IAdListener
    {
        public void OnLoadFailed(string error) => Log.Error($"HandleOnAdFailedToLoadBy{logName} error: {error}");

        public void OnLoaded()
        {
            if (format == AdFormat.NativeView)
                Succeed();
        }

        public void OnShown()
        {
            Succeed();
            if (format == AdFormat.Interstitial)
                StatisticsManager.Instance.OnEventByAd(StatisticsIdKey.InterstitialAdShow, center.mPlaceId);
        }

        private void Succeed()
        {
            // A result goes to the latest request. If that is a rewarded video, only its own reward may answer it.
            if (format != AdFormat.Splash && center.mType != AdsType.AT_RewardVideo)
                center.SendResult(CallBackStatus.CALL_SUCCESS);
        }
    }
}
