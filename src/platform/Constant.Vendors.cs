namespace Kestro;

// What the game is registered as with its publisher and its advertisers.
public static partial class Constant
{
    public static class SdkCenter
    {
        public const string ResourceTypeCoin = "coin";
        public const string ResourceTypeCash = "cash";
        public const string ResourceTypeCoupon = "Coupon";

        /// <summary>The publisher's strategy under which cash is earned, held and withdrawn.</summary>
        public const int StrategyId = 168;

        public static string WXId => AppSettings.Text("publisher.socialAppId");
        public static string ShareUrl => AppSettings.Address("publisher.shareUrl");
        public static string PublisherAppId => AppSettings.Text("publisher.appId");
        public static string PublisherAppKey => AppSettings.Text("publisher.appKey");
        public static string PublisherHostUrl => AppSettings.Address("publisher.hostUrl");
    }

    public static class AdUnitIdByRewardedVideo
    {
        public static string Android1 => AppSettings.Text("ads.rewardedVideoUnit");
    }

    public static class AdUnitIdByInterstitialAd
    {
        public static string Android1 => AppSettings.Text("ads.interstitialUnit");
    }
}
