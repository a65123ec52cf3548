/*
 * Collects the identifiers that the logic module uses towards its publisher and advertisers. Some
 * are passed on from the shell's own Constant, which needs the alias Shell because this class has
 * the same simple name. Others are looked up in the settings at each read, and the rest are fixed
 * strings.
 */
using Shell = Kestro.Constant;

namespace Kestro.Hotfix;

// What the game is known by at its publisher and its advertisers.
public static partial class Constant
{
    public static class SdkCenter
    {
        /// <summary>
        /// A const copies the shell's value when this module is compiled, so a change there arrives
        /// only with a rebuild.
        /// </summary>
        public const string ResourceTypeCoin = Shell.SdkCenter.ResourceTypeCoin;
        public const string ResourceTypeCash = Shell.SdkCenter.ResourceTypeCash;
        public const string ResourceTypeCoupon = Shell.SdkCenter.ResourceTypeCoupon;
        public const int StrategyId = Shell.SdkCenter.StrategyId;

        /// <summary>
        /// A property asks the shell at each read, so unlike the constants above it needs no value
        /// at compile time.
        /// </summary>
        public static string WXId => Shell.SdkCenter.WXId;
        public static string ShareUrl => Shell.SdkCenter.ShareUrl;
        public static string PublisherAppId => Shell.SdkCenter.PublisherAppId;
        public static string PublisherAppKey => Shell.SdkCenter.PublisherAppKey;
        public static string PublisherHostUrl => Shell.SdkCenter.PublisherHostUrl;
    }

    public static class SdkCenterAssetsName
    {
        /// <summary>
        /// The text means "ordinary cash". It is a value, so translating it would give callers a
        /// different asset name.
        /// </summary>
        public const string AssetsNameTypeCash = "普通现金";
    }

    /// <summary>The platform's missions under which red packets are credited.</summary>
    public static class SdkCenterMission
    {
        public const string LuckyDraw = "rollredbag";
        public const string FlyRedBage = "flyredbag";
        public const string OfficialRedBag = "officialredbag";
        /// <summary>
        /// A pattern for string.Format: with 3 it gives "grow3". Unformatted, it would keep its
        /// braces.
        /// </summary>
        public const string GrowBag = "grow{0}";
        public const string LevelRedBag = "levelredbag";
        /// <summary>
        /// Begins with the whole of LevelRedBag's text, so the two must be told apart by equality,
        /// not by prefix.
        /// </summary>
        public const string LevelRedBagFirst = "levelredbagfirst";
        public const string ComboRedBag = "comboredbag";
        public const string PigRedBag = "pigredbag";
        public const string TipRedBag = "tipredbag";
        public const string ClickRedBag = "clickredbag";
        public const string RollProgressRedBag = "rollprogressredbag";
        public const string Sign = "sign{0}";
    }

    /// <summary>The scene ids of the places that show advertisements.</summary>
    public static class SdkCenterAd
    {
        public static string SdkCenterAdByWin => AppSettings.Text("ads.scenes.win");
        public static string SdkCenterAdByCheckin => AppSettings.Text("ads.scenes.signIn");
        public static string SdkCenterAdByMoveGift => AppSettings.Text("ads.scenes.movingGift");
        public static string SdkCenterAdByTimerGift => AppSettings.Text("ads.scenes.timedGift");
        /// <summary>
        /// The settings key does not follow the property's name: Slots reads "wheel", as
        /// LevelRedBag reads "playerLevel" and ContinuousRight reads "streak".
        /// </summary>
        public static string SdkCenterAdBySlots => AppSettings.Text("ads.scenes.wheel");
        public static string SdkCenterAdByLevelRedBag => AppSettings.Text("ads.scenes.playerLevel");
        public static string SdkCenterAdByContinuousRight => AppSettings.Text("ads.scenes.streak");
        public static string SdkCenterAdByInterstitial => AppSettings.Text("ads.scenes.interstitial");
        public static string SdkCenterAdTips => AppSettings.Text("ads.scenes.hint");
    }

    public static class AdUnitIdByRewardedVideo
    {
        public static string Android1 => Shell.AdUnitIdByRewardedVideo.Android1;
    }

    public static class AdUnitIdByInterstitialAd
    {
        public static string Android1 => Shell.AdUnitIdByInterstitialAd.Android1;
    }

    /// <summary>Addresses that this game does not use; they are empty unless the settings give them.</summary>
    public static class HttpUrl
    {
        public static string BanHaoUrl => AppSettings.Address("game.licenceUrl");
        public static string ReleaseTestUrl => AppSettings.Address("game.releaseTestUrl");
        public static string DevStatisticsUrl => AppSettings.Address("game.devStatisticsUrl");
        /// <summary>
        /// Has its own key, apart from DevStatisticsUrl's, so setting one leaves the other as it
        /// was.
        /// </summary>
        public static string DisvStatisticsUrl => AppSettings.Address("game.statisticsUrl");
    }
}
