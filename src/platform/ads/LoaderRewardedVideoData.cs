using Kestro.Sdk;

namespace Kestro;

/// <summary>
/// One rewarded-video unit, whichever loader plays it. Its events only leave marks; <see cref="Dispatch"/> turns them
/// into the result, so that no game code runs inside a loader's event.
/// </summary>
public sealed class LoaderRewardedVideoData(string unitId) : IAdListener
{
    private CallBackStatus outcome = CallBackStatus.CALL_FALIED;

    public string adUnitId { get; } = unitId;
    public int type { get; set; }
    public string placeId { get; set; } = "";

    /// <summary>Whether the video has closed and its result is still to be sent.</summary>
    public bool CloseAD { get; private set; }

    /// <summary>The SDK's object for this unit; null when the service's loader plays it.</summary>
    public IAd? Ad { get; set; }

    public void OnLoadFailed(string error) => Log.Error("HandleOnAdFailedToLoadByRewardedAd error: " + error);

    public void OnShown() => outcome = CallBackStatus.CALL_FALIED;

    public void OnClicked() => Track(StatisticsIdKey.RewardedVideoClick);

    public void OnRewarded() => outcome = CallBackStatus.CALL_SUCCESS;

    public void OnRewarded(string rewardType, int amount)
    {
        Log.Info($"HandleOnRewardedByRewardedAd for: {rewardType}, {amount}");
        OnRewarded();
    }

    public void OnRewardFailed() => outcome = CallBackStatus.CALL_INVALID;

    public void OnClosed()
    {
        CloseAD = true;
        Ad?.Load();
    }

    /// <summary>Sends the result of a video that has closed.</summary>
    public void Dispatch()
    {
        if (!CloseAD)
            return;
        // Taken first: the callback may ask for the next video.
        var result = new AdResult((AdsType)type, outcome, placeId);
        (CloseAD, outcome) = (false, CallBackStatus.CALL_FALIED);
        Track(StatisticsIdKey.RewardedVideoClickClose);
        result.Send();
        if (result.Status == CallBackStatus.CALL_SUCCESS)
            StatisticsManager.Instance.OnEventByAd(StatisticsIdKey.RewardedVideoGetReward, result.PlaceId);
    }

    private void Track(StatisticsIdKey id) => StatisticsManager.Instance.OnEventByAd(id, placeId);
}
