/*
 * Stands in for all four SDKs with one object, so that a test can read in a single ordered list
 * what the platform code asked of them. The constructor starts the framework, hands itself to
 * Sdks, then adds the components and loads the player. Some SDK calls leave a line of text in the
 * static Calls; others keep a callback or an ad, which the test uses to play the SDK's side.
 */
using Kestro.Sdk;

namespace Kestro.Tests.Platform;

/// <summary>The platform services over fakes of the service class and of all four SDKs.</summary>
internal sealed class PlatformRig : IPublisherSdk, IAntiAddictionSdk, IAdMediation, IAnalyticsSdk
{
    public PlatformRig()
    {
        FrameworkRig.Start();
        ServiceBridge.Register<FakeService>(PlatformComponentBase.ServiceClassName);
        (Sdks.Publisher, Sdks.AntiAddiction, Sdks.Ads, Sdks.Analytics) = (this, this, this, this);
        GameEntry.SdkCenterComponent = Center = FrameworkRig.Add<SdkCenterComponent>();
        GameEntry.AnalyticsComponent = FrameworkRig.Add<AnalyticsComponent>();
        PlayerService.Instance.InitData();
        Frames.Step();
    }

    /// <summary>What the fakes were asked to do, in order.</summary>
    public static List<string> Calls { get; } = [];

    public SdkCenterComponent Center { get; }
    public bool HasConsent { get; set; }
    public IConsentListener? ConsentDialog { get; private set; }
    /// <summary>
    /// Settable so that a test can null it and then tell a new offer from an old one.
    /// </summary>
    public Action? Retry { get; set; }
    public Action<int, string>? RealNameResult { get; private set; }
    public Dictionary<AdFormat, Ad> Ads { get; } = [];

    /// <summary>The calls since this was last asked.</summary>
    public static List<string> TakeCalls()
    {
        // Copied first, because Clear empties the very list that Calls exposes.
        List<string> taken = [.. Calls];
        Calls.Clear();
        return taken;
    }

    public void Init(PublisherConfig config) => Calls.Add($"publisher {config.Channel}");

    public void ShowConsentDialog(IConsentListener listener) => ConsentDialog = listener;

    public void OpenUserAgreement() { }

    public void OpenPrivacyPolicy() { }

    public void OfferRetry(string reason, Action retry) => Retry = retry;

    public void Configure(AntiAddictionFunctions functions) => Calls.Add($"time limit {functions.OnlineTimeLimit}");

    public void Configure(AntiAddictionLimits limits) { }

    public void Init(Action<int, string> onResult) => RealNameResult = onResult;

    public void Login(string userId, int userType) { }

    public void Logout() { }

    public void OpenRealName() { }

    public void Stop() => Calls.Add("stop");

    public void Resume() => Calls.Add("resume");

    /// <summary>
    /// A second ad of the same format replaces the first in Ads, so a test reaches only the latest.
    /// </summary>
    public IAd Create(AdFormat format, string adUnitId, IAdListener listener, NativeAdLayout? layout) =>
        Ads[format] = new Ad(format, listener);

    public void Start(string appKey, string channel) { }

    public void SetProfile(AnalyticsProfile profile) => Calls.Add($"profile {profile.Type} {profile.Level}");

    /// <summary>
    /// Event 4005 with rewardId=r and count=2 is kept as "4005 rewardId=r count=2"; without
    /// parameters the id stands alone, with no space after it.
    /// </summary>
    public void Track(string eventId, IReadOnlyDictionary<string, object?> parameters) =>
        Calls.Add(string.Join(' ', [eventId, .. parameters.Select(pair => $"{pair.Key}={pair.Value}")]));

    public sealed class Ad(AdFormat format, IAdListener listener) : IAd
    {
        public IAdListener Listener => listener;
        public bool IsReady { get; private set; }
        public AdPosition Position { get; set; }

        public void Load() => IsReady = true;

        /// <summary>
        /// Uses up the load before the listener hears of it, so a Load made from OnShown is not
        /// undone here. Trim drops the space that an empty scene would leave.
        /// </summary>
        public void Show(string sceneId)
        {
            Calls.Add($"show {format} {sceneId}".Trim());
            IsReady = false;
            listener.OnShown();
        }
    }
}
