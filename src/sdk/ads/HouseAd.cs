/*
 * Shows the game's own screens as an advertisement and reports each stage to the listener. Load
 * makes the unit ready, and Show opens the screen for the format and ties its closing to OnClosed.
 */
namespace Kestro.Sdk;

/// <summary>One advertisement unit. Loading cannot fail, but a full-screen showing uses it up.</summary>
internal sealed class HouseAd(AdFormat format, IAdListener listener) : IAd
{
    private SdkScreen? screen;

    public bool IsReady { get; private set; }
    public AdPosition Position { get; set; }

    private bool FillsScreen => format is not (AdFormat.Banner or AdFormat.NativeView);

    public void Load()
    {
        IsReady = true;
        MainThread.Post(listener.OnLoaded);
    }

    public void Show(string sceneId = "")
    {
        if (!IsReady)
            return;
        // A banner or native view stays ready and can be shown again; other formats need another
        // Load first.
        IsReady = !FillsScreen;
        screen = format switch
        {
            AdFormat.RewardedVideo => OpenVideo(),
            _ => FillsScreen ? SdkScreen.Open("HouseCard") : OpenBanner(),
        };
        screen.Closed += listener.OnClosed;
        listener.OnShown();
    }

    public void Close() => screen?.Close();

    private RewardedVideo OpenVideo()
    {
        var video = SdkScreen.Open<RewardedVideo>(nameof(RewardedVideo));
        // RewardedVideo raises Watched before it closes, so the reward is reported ahead of
        // OnClosed.
        video.Watched += () => listener.OnRewarded("red packet", 1);
        return video;
    }

    private SdkScreen OpenBanner()
    {
        var banner = SdkScreen.Open("HouseBanner");
        // Anchors and pivot share one point, such as (0.5, 1) for the top, which holds the banner
        // centred against that edge.
        var edge = new Vector2(0.5f, Position == AdPosition.Top ? 1 : 0);
        (banner.Owner.AnchorMin, banner.Owner.AnchorMax, banner.Owner.Pivot) = (edge, edge, edge);
        return banner;
    }
}
