namespace Kestro.App;

public sealed class LoadSceneUpdateEventArgs : AppEventArgs<LoadSceneUpdateEventArgs>
{
    public required string SceneAssetName { get; init; }
    public required float Progress { get; init; }
}

public sealed class LoadSceneSuccessEventArgs : AppEventArgs<LoadSceneSuccessEventArgs>
{
    public required string SceneAssetName { get; init; }
}

public sealed class LoadSceneFailureEventArgs : AppEventArgs<LoadSceneFailureEventArgs>
{
    public required string SceneAssetName { get; init; }
    public required string ErrorMessage { get; init; }
}
