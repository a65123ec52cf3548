/*
 * Creates the advertisements, shows the one that a request names and sends back an AdResult.
 * ShowAd first stores the type and place in mType and mPlaceId, and SendResult reads them when the
 * outcome is known. A missing or unready advertisement is answered with a failure by ShowIfReady;
 * a shown one is answered by PlainAdListener. Rewarded videos have their own listener and go to
 * the service's loader or to the SDK, depending on mIsJavaAdLoader.
 */
using Kestro.Sdk;

namespace Kestro;

// Loading and showing advertisements. Until they are requested, all of them count as not ready.
public sealed partial class SdkCenterComponent
{
    private static readonly NativeAdLayout NativeLayout = new(new Vector2(360, 240), new Vector2(360, 300));

    /// <summary>
    /// Overwritten by each ShowAd together with mPlaceId, so a result carries the values of the
    /// latest request, not of the one that created the advertisement.
    /// </summary>
    private AdsType mType;
    private string mPlaceId = "";
    private IAd? interstitialAd;
    private IAd? bannerAd;
    private IAd? mixViewAd;
    private IAd? splashAd;

    private static string PlaceholderUnitId => AppSettings.Text("ads.placeholderUnit");

    public void AdInit()
    {
        interstitialAd = Request(AdFormat.Interstitial, Constant.AdUnitIdByInterstitialAd.Android1, "InterstitialAd");
        RequestRewardedVideo(Constant.AdUnitIdByRewardedVideo.Android1);
    }

    public void RequestBanner() => bannerAd = Request(AdFormat.Banner, PlaceholderUnitId, "Banner");

    public void RequestMixViewAd() => mixViewAd = Request(AdFormat.NativeView, PlaceholderUnitId, "MixView");

    public void RequestSplashAd() => splashAd = Request(AdFormat.Splash, PlaceholderUnitId, "SplashAd");

    /// <summary>
    /// Does nothing until RequestSplashAd has run. It bypasses ShowAd, so mType and mPlaceId keep
    /// the values of an earlier request.
    /// </summary>
    public void AppStart() => splashAd?.Show();

    public void ShowAd(int type, string placeId, int px = 0, int py = 0)
    {
        (mType, mPlaceId) = ((AdsType)type, placeId);
        switch (mType)
        {
            case AdsType.AT_Banner_Top or AdsType.AT_Banner_Bottom:
                // Both banner types share one advertisement, so the position is set before each
                // show. With no banner requested the assignment is skipped, and ShowIfReady
                // answers with a failure.
                bannerAd?.Position = mType == AdsType.AT_Banner_Top ? AdPosition.Top : AdPosition.Bottom;
                ShowIfReady(bannerAd);
                break;
            // Full-screen videos are served by the interstitial, so both types depend on the one
            // that AdInit requests.
            case AdsType.AT_Interstitial or AdsType.AT_FullScreenVideo:
                ShowIfReady(interstitialAd);
                break;
            // Must stand before the plain AT_RewardVideo case, which takes the type when this
            // guard is false.
            case AdsType.AT_RewardVideo when mIsJavaAdLoader:
                ShowShowRewardAdByAdLoader(type, placeId, sceneId: placeId);
                break;
            case AdsType.AT_RewardVideo:
                ShowRewardAdBySdk();
                break;
            case AdsType.AT_Native:
                ShowIfReady(mixViewAd);
                break;
        }
    }

    private IAd Request(AdFormat format, string adUnitId, string logName)
    {
        var layout = format == AdFormat.NativeView ? NativeLayout : null;
        var ad = Sdks.Ads.Create(format, adUnitId, new PlainAdListener(this, format, logName), layout);
        // Loading starts here, ahead of any request to show; whether it has finished is tested
        // through IsReady at show time.
        ad.Load();
        return ad;
    }

    /// <summary>
    /// Sends only the failure. Success is left to the listener, because Show returning does not
    /// prove that the advertisement appeared.
    /// </summary>
    private void ShowIfReady(IAd? ad)
    {
        if (ad is { IsReady: true })
            ad.Show();
        else
            SendResult(CallBackStatus.CALL_FALIED);
    }

    private void SendResult(CallBackStatus status) => new AdResult(mType, status, mPlaceId).Send();

    /// <summary>An advertisement without a reward succeeds by being shown.</summary>
    private sealed class PlainAdListener(SdkCenterComponent center, AdFormat format, string logName) : IAdListener
    {
        public void OnLoadFailed(string error) => Log.Error($"HandleOnAdFailedToLoadBy{logName} error: {error}");

        /// <summary>
        /// Only the native view answers on loading; the other formats wait for OnShown.
        /// </summary>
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

        /// <summary>
        /// A splash is shown by AppStart without a request, so its success must not be sent as the
        /// answer to one.
        /// </summary>
        private void Succeed()
        {
            // A result goes to the latest request. If that is a rewarded video, only its own reward may answer it.
            if (format != AdFormat.Splash && center.mType != AdsType.AT_RewardVideo)
                center.SendResult(CallBackStatus.CALL_SUCCESS);
        }
    }
}
