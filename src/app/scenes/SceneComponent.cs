namespace Kestro.App;

/// <summary>Loads scene templates beside the one that the app started with, and unloads them again.</summary>
public sealed class SceneComponent : AppComponent
{
    private readonly HashSet<string> loading = [];
    private readonly Dictionary<string, SceneObject> loaded = [];

    public string[] GetLoadedSceneAssetNames() => [.. loaded.Keys];

    /// <summary>Builds the scene in a later frame, and reports the outcome as an event.</summary>
    public void LoadScene(string sceneAssetName, int priority = 0, object? userData = null)
    {
        if (loaded.ContainsKey(sceneAssetName) || !loading.Add(sceneAssetName))
            throw new InvalidOperationException($"The scene '{sceneAssetName}' is already loaded or loading.");
        Raise(new LoadSceneUpdateEventArgs { SceneAssetName = sceneAssetName, Progress = 0, UserData = userData });
        Require<ResourceComponent>().LoadAsset<Template>(sceneAssetName, Build, Fail, priority);

        void Build(Template template)
        {
            if (template.TryInstantiate(null, Fail) is not { } root)
                return;
            loading.Remove(sceneAssetName);
            loaded.Add(sceneAssetName, root);
            Raise(new LoadSceneSuccessEventArgs { SceneAssetName = sceneAssetName, UserData = userData });
        }

        void Fail(string error)
        {
            loading.Remove(sceneAssetName);
            Raise(new LoadSceneFailureEventArgs
            {
                SceneAssetName = sceneAssetName,
                ErrorMessage = error,
                UserData = userData,
            });
        }
    }

    public void UnloadScene(string sceneAssetName)
    {
        if (loaded.Remove(sceneAssetName, out var root) && !root.OutlivesScenes)
            root.Destroy();
    }
}
