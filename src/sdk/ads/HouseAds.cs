namespace Kestro.Sdk;

/// <summary>The game's own pictures in place of advertisements.</summary>
internal sealed class HouseAds : IAdMediation
{
    public IAd Create(AdFormat format, string adUnitId, IAdListener listener, NativeAdLayout? layout = null) =>
        new HouseAd(format, listener);
}
