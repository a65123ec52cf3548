namespace Kestro.Sdk;

/// <summary>The SDKs that the platform services call. All of them answer on the main thread.</summary>
public static class Sdks
{
    public static IPublisherSdk Publisher { get => field ?? throw Missing("publisher"); set; }
    public static IAntiAddictionSdk AntiAddiction { get => field ?? throw Missing("anti-addiction"); set; }
    public static IAdMediation Ads { get => field ?? throw Missing("advertisement"); set; }
    public static IAnalyticsSdk Analytics { get => field ?? throw Missing("analytics"); set; }

    private static InvalidOperationException Missing(string kind) => new($"No {kind} SDK is installed.");
}
