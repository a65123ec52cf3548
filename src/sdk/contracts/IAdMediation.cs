namespace Kestro.Sdk;

/// <summary>Makes the object that loads and shows one advertisement unit.</summary>
public interface IAdMediation
{
    IAd Create(AdFormat format, string adUnitId, IAdListener listener, NativeAdLayout? layout = null);
}

public interface IAd
{
    bool IsReady { get; }

    /// <summary>Where a banner or a native view sits. The other formats fill the screen, upright.</summary>
    AdPosition Position { get; set; }

    void Load();

    void Show(string sceneId = "");
}

/// <summary>
/// What becomes of an advertisement. Only a rewarded video reports a reward, always before it closes.
/// </summary>
public interface IAdListener
{
    void OnLoaded() { }

    void OnLoadFailed(string error);

    void OnShown() { }

    void OnClicked() { }

    void OnRewarded(string rewardType, int amount) { }

    void OnRewardFailed() { }

    void OnClosed() { }
}

public enum AdFormat
{
    RewardedVideo,
    Interstitial,
    Banner,
    NativeView,
    Splash,
}

public enum AdPosition
{
    Bottom,
    Top,
}

/// <summary>The size of a native view's picture, and of the large card around it.</summary>
public sealed record NativeAdLayout(Vector2 ExpressSize, Vector2 Size);
