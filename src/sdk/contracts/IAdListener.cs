namespace Kestro.Sdk;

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
