namespace Kestro.App;

public enum LoadResourceStatus
{
    NotExist,
    TypeError,
    AssetError,
}

/// <param name="duration">Seconds of real time since the load was asked for.</param>
public delegate void LoadAssetSuccessCallback(string assetName, object asset, float duration, object? userData);

public delegate void LoadAssetFailureCallback(
    string assetName, LoadResourceStatus status, string errorMessage, object? userData);

/// <summary>The two ways in which a load ends. Without a failure callback, a failure is logged.</summary>
public sealed record LoadAssetCallbacks(LoadAssetSuccessCallback Success, LoadAssetFailureCallback? Failure = null);
