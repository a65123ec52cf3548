/*
 * Decides which screen HouseAd opens and whether showing uses it up.
 */
namespace Kestro.Sdk;

public enum AdFormat
{
    RewardedVideo,
    Interstitial,
    Banner,
    NativeView,
    Splash,
}
