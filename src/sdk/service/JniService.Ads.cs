/*
 * Shows advertisements along two paths. showAd keeps one HouseAd per kind and loads and shows it
 * in one go; the rewarded-video methods keep one per unit id, which is loaded first, asked whether
 * it is ready and shown by a later call. The listener given to each ad carries its events back to
 * the game through activity.Reply, with a callback name and message format of its own for each
 * path.
 */
using System.Text.Json.Nodes;

namespace Kestro.Sdk;

// Advertisements that the service shows itself: by kind, or through its loader of rewarded videos.
public sealed partial class JniService
{
    private const int TopBanner = 1, BottomBanner = 2, Rewarded = 4, Native = 5;
    private const int Succeeded = 1, Failed = 2;

    private static readonly Dictionary<int, HouseAd> AdsByKind = [];
    private static readonly Dictionary<string, HouseAd> VideosByUnit = [];

    public static void showAd(int kind, string? placeId, int x, int y)
    {
        // Any number not named here counts as an interstitial, 3 for example.
        var format = kind switch
        {
            TopBanner or BottomBanner => AdFormat.Banner,
            Rewarded => AdFormat.RewardedVideo,
            Native => AdFormat.NativeView,
            _ => AdFormat.Interstitial,
        };
        // An ad of this kind that is still held must be closed first, because the assignment below
        // replaces the entry through which closeAd would reach it.
        closeAd(kind);
        var ad = AdsByKind[kind] = new HouseAd(format, new ResultSender(kind, placeId));
        ad.Position = kind == TopBanner ? AdPosition.Top : AdPosition.Bottom;
        ad.Load();
        ad.Show();
    }

    public static void closeAd(int kind)
    {
        // The entry is removed along with the closing, so a second call, or one for a kind never
        // shown, does nothing.
        if (AdsByKind.Remove(kind, out var ad))
            ad.Close();
    }

    public static void javaAdLoaderGetRewardedVideo(string adUnitId)
    {
        // A unit that already has an ad keeps it, listener included, and only loads it again.
        VideosByUnit.TryAdd(adUnitId, new HouseAd(AdFormat.RewardedVideo, new LoaderEvents(adUnitId)));
        VideosByUnit[adUnitId].Load();
    }

    public static bool isRewardedVideoReady(string adUnitId) =>
        VideosByUnit.GetValueOrDefault(adUnitId)?.IsReady == true;

    public static void showRewardedVideo(string adUnitId, string? sceneId) =>
        VideosByUnit.GetValueOrDefault(adUnitId)?.Show();

    /// <summary>A rewarded video's result comes when it closes; any other kind succeeds by being shown.</summary>
    private sealed class ResultSender(int kind, string? placeId) : IAdListener
    {
        /// <summary>
        /// OnRewarded only sets this; the result waits for OnClosed, which reports Failed if no
        /// reward came before.
        /// </summary>
        private bool rewarded;

        public void OnLoadFailed(string error) => Send(Failed);

        public void OnShown()
        {
            if (kind != Rewarded)
                Send(Succeeded);
        }

        public void OnRewarded(string rewardType, int amount) => rewarded = true;

        public void OnClosed()
        {
            if (kind == Rewarded)
                Send(rewarded ? Succeeded : Failed);
        }

        /// <summary>
        /// Kind 4 at place "7", closed after its reward, sends "4#1#7###"; a null placeId leaves
        /// its field empty.
        /// </summary>
        private void Send(int status) => activity.Reply("OnVideoAdReward", $"{kind}#{status}#{placeId}###");
    }

    private sealed class LoaderEvents(string adUnitId) : IAdListener
    {
        public void OnLoadFailed(string error) => Send("onAdFailedToLoad");

        public void OnShown() => Send("onAdShown");

        public void OnRewarded(string rewardType, int amount) => Send("onRewarded");

        public void OnClosed()
        {
            // The game asks for a unit once; keeping it loaded is the loader's job.
            javaAdLoaderGetRewardedVideo(adUnitId);
            Send("onAdClosed");
        }

        private void Send(string name) => activity.Reply(
            "JavaAdLoaderAdCallBack",
            new JsonObject { ["status"] = 1, ["fcName"] = name, ["adUnitID"] = adUnitId }.ToJsonString());
    }
}
