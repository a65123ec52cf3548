using Kestro.Sdk;

namespace Kestro;

// Rewarded videos, played by the advertisement SDK or by the service's own loader.
public sealed partial class SdkCenterComponent
{
    private readonly Dictionary<string, LoaderRewardedVideoData> mAdUnitIdDatas = [];
    private LoaderRewardedVideoData? rewardedVideoAd;

    /// <summary>Whether the service's own loader plays rewarded videos, in place of the advertisement SDK.</summary>
    public bool mIsJavaAdLoader { get; set; } = AppSettings.Flag("ads.useServiceLoader");

    public void JavaAdLoaderAdCallBack(JavaAdLoaderData adEvent)
    {
        if (!adEvent.IsValid || adEvent.adUnitID.IsNullOrEmpty())
            return;
        if (!mAdUnitIdDatas.TryGetValue(adEvent.adUnitID, out var video))
        {
            Log.Error("Could not find adUnitID " + adEvent.adUnitID);
            return;
        }

        Action? mark = adEvent.fcName switch
        {
            "onAdShown" => video.OnShown,
            "onAdClicked" => video.OnClicked,
            "onAdClosed" => video.OnClosed,
            "onRewarded" => video.OnRewarded,
            "onRewardFailed" => video.OnRewardFailed,
            _ => null,
        };
        mark?.Invoke();
    }

    /// <summary>Plays the first unit that the service's loader has ready.</summary>
    public void ShowShowRewardAdByAdLoader(int type, string placeId, string sceneId)
    {
        var video = mAdUnitIdDatas.Values.FirstOrDefault(
            unit => GameEntry.Platform.IsRewardedVideoReady(unit.adUnitId));
        if (video is null)
        {
            new AdResult((AdsType)type, CallBackStatus.CALL_FALIED, placeId).Send();
            return;
        }

        (video.type, video.placeId) = (type, placeId);
        GameEntry.Platform.ShowRewardedVideo(video.adUnitId, sceneId);
    }

    // Late in the frame in which the video closed, so that a reward is the game's before the next frame: a phone that
    // dies between frames cannot lose it. No game code runs inside the loader's own event all the same.
    protected override void OnLateFrame()
    {
        rewardedVideoAd?.Dispatch();
        foreach (var (_, video) in mAdUnitIdDatas)
            video.Dispatch();
    }

    private void RequestRewardedVideo(string adUnitId)
    {
        var video = new LoaderRewardedVideoData(adUnitId);
        if (mIsJavaAdLoader)
        {
            mAdUnitIdDatas[adUnitId] = video;
            GameEntry.Platform.JavaAdLoaderGetRewardedVideo(adUnitId);
            return;
        }

        rewardedVideoAd = video;
        video.Ad = Sdks.Ads.Create(AdFormat.RewardedVideo, adUnitId, video);
        video.Ad.Load();
    }

    private void ShowRewardAdBySdk()
    {
        if (rewardedVideoAd is not { Ad: { IsReady: true } ad } video)
        {
            SendResult(CallBackStatus.CALL_FALIED);
            return;
        }

        (video.type, video.placeId) = ((int)mType, mPlaceId);
        ad.Show(mPlaceId);
    }
}
