namespace Kestro.Hotfix;

/// <summary>A screen's rewarded video. It plays one at a time, so that a double tap cannot earn twice.</summary>
public sealed class RewardVideo
{
    public const string FailedText = "广告加载失败，请稍后再试";

    /// <summary>The same words as some screens write them, with a narrow comma.</summary>
    public const string NarrowFailedText = "广告加载失败,请稍后再试";

    public bool IsPlaying { get; private set; }

    /// <summary>Reports that a screen which offers the video of that scene has opened.</summary>
    public static void Announce(string scene)
    {
        StatisticsManager.Instance.OnEventByAd(StatisticsIdKey.RewardedVideoShowView, scene);
        GameEntry.Platform.ReportAdSceneShow(scene);
    }

    /// <summary>Plays the video, unless it is playing already.</summary>
    public void Play(string scene, Action<CallBackStatus> ended)
    {
        if (IsPlaying)
            return;
        IsPlaying = true;
        GameEntry.Platform.ShowAd(AdsType.AT_RewardVideo, scene, (_, status) =>
        {
            IsPlaying = false;
            ended(status);
        });
    }
}
