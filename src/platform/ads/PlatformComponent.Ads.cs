namespace Kestro;

// The way into and out of an advertisement: the skip switch, the reports, the music and the caller's callback.
public sealed partial class PlatformComponent
{
    private const string LastFullScreenKey = "ShowInterstitial";
    private const int FullScreenIntervalMillis = 60_000;

    /// <summary>Run before an advertisement that fills the screen.</summary>
    public Action? StopMusic { get; set; }

    /// <summary>Run when such an advertisement has ended.</summary>
    public Action? PlayMusic { get; set; }

    /// <summary>Shows an advertisement. One that is not ready is answered before this returns.</summary>
    public override void ShowAd(
        AdsType type, string placeId, Action<object?, CallBackStatus>? callBack, int px = 0, int py = 0)
    {
        if (FillsScreen(type))
        {
            if (AnswerWithoutShowing(type) is { } status)
            {
                callBack?.Invoke((int)type, status);
                return;
            }

            if (type == AdsType.AT_RewardVideo)
                BeginRewardedVideo(placeId);
            StopMusic?.Invoke();
        }

        AwaitAd(placeId, callBack);
        GameEntry.SdkCenterComponent.ShowAd((int)type, placeId, px, py);
    }

    /// <summary>The message with an advertisement's <see cref="AdResult"/>.</summary>
    public override void OnVideoAdReward(string? data)
    {
        if (AdResult.Parse(data) is not { } result)
        {
            ServiceMessage.LogMalformed(nameof(OnVideoAdReward));
            return;
        }

        if (FillsScreen(result.Type))
        {
            mIsShowingAd = false;
            // Guarded, so that the music returns whatever the callback does.
            Log.Guard(result, AnswerAd);
            PlayMusic?.Invoke();
        }

        GMDebug.Log($"OnVideoAdReward:{result.PlaceId}  {(int)result.Status}");
    }

    /// <summary>The message with an event of the service's own advertisement loader.</summary>
    public void JavaAdLoaderAdCallBack(string? data)
    {
        var adEvent = ServiceMessage.Read(
            nameof(JavaAdLoaderAdCallBack), () => MemberJson.Read<JavaAdLoaderData>(data ?? ""));
        if (adEvent is not null)
            GameEntry.SdkCenterComponent.JavaAdLoaderAdCallBack(adEvent);
    }

    public void JavaAdLoaderGetRewardedVideo(string adUnitID) => Platform.JavaAdLoaderGetRewardedVideo(adUnitID);

    public void ShowRewardedVideo(string adUnitID, string sceneId) => Platform.ShowRewardedVideo(adUnitID, sceneId);

    public bool IsRewardedVideoReady(string adUnitID) => Platform.IsRewardedVideoReady(adUnitID);

    private static bool FillsScreen(AdsType type) =>
        type is not (AdsType.AT_Banner_Top or AdsType.AT_Banner_Bottom or AdsType.AT_Native);

    private static CallBackStatus? AnswerWithoutShowing(AdsType type)
    {
        if (GameEntry.GmConfig.SkipAd)
        {
            GMDebug.Log("Ad is Skip!");
            return CallBackStatus.CALL_SUCCESS;
        }

        if (type != AdsType.AT_FullScreenVideo)
            return null;
        var lastShown = GMDictionaryData.Instance.GetLong(LastFullScreenKey, 0);
        if (GMTimeUtils.GetTimeSpan(lastShown) <= FullScreenIntervalMillis)
        {
            GMDebug.Log("Time is not up");
            return CallBackStatus.CALL_FALIED;
        }

        GMDictionaryData.Instance.SetValue(LastFullScreenKey, GMTimeUtils.CurrentTimeMillis());
        return null;
    }

    private void BeginRewardedVideo(string placeId)
    {
        mIsShowingAd = true;
        ReportAdRewardShow(placeId);
        StatisticsManager.Instance.OnEventByAd(StatisticsIdKey.RewardedVideoClickBtn, placeId);
    }
}
