namespace Kestro.Sdk;

/// <summary>
/// The SDKs that the platform services call: the local stand-ins, unless a host puts others in their place.
/// All of them answer on the main thread.
/// </summary>
public static class Sdks
{
    public static IPublisherSdk Publisher { get; set; } = new LocalPublisher();
    public static IAntiAddictionSdk AntiAddiction { get; set; } = new LocalAntiAddiction();
    public static IAdMediation Ads { get; set; } = new HouseAds();
    public static IAnalyticsSdk Analytics { get; set; } = new AnalyticsFile();
}
