namespace Kestro.App;

/// <summary>
/// Loads assets by resource path. A load always ends in a later frame, in exactly one of its callbacks.
/// The bytes come from <see cref="Assets.Read"/>, which an updater points at what it has downloaded.
/// </summary>
public sealed class ResourceComponent : AppComponent
{
    // A count rather than a time budget, so that a run can be replayed.
    private const int LoadsPerFrame = 8;

    private readonly PriorityList<Load> waiting = new();
    private readonly HashSet<string> askedFor = [];

    public ResourceMode ResourceMode { get; set; }

    /// <summary>The content folder that is read while <see cref="BaseComponent.EditorResourceMode"/> is on.</summary>
    public string SourceFolder { get; set; } = "content";

    /// <summary>The language variant of the resources, such as "zh-cn".</summary>
    public string CurrentVariant { get; set; } = "";

    /// <summary>What fetches newer resources in the <see cref="ResourceMode.Updatable"/> mode.</summary>
    public ResourceUpdater Updater => Owner.GetOrAdd<ResourceUpdater>();

    /// <summary>Gets ready to load from the package alone, and says so in a later frame.</summary>
    public void InitResources(Action done) => MainThread.Post(done);

    public void LoadAsset<T>(string assetName, Action<T> loaded, Action<string>? failed = null, int priority = 0)
    {
        var callbacks = new LoadAssetCallbacks(
            (_, asset, _, _) => loaded((T)asset),
            failed is null ? null : (_, _, error, _) => failed(error));
        LoadAsset(assetName, typeof(T), callbacks, priority);
    }

    public void LoadAsset(
        string assetName, Type assetType, LoadAssetCallbacks callbacks, int priority = 0, object? userData = null)
    {
        var load = new Load(assetName, assetType, callbacks, userData, Time.RealNow);
        askedFor.Add(assetName);
        MainThread.Post(() => waiting.Add(load, priority));
    }

    /// <summary>Lets go of an asset. Whoever still holds it may go on using it; the next load reads it anew.</summary>
    public void UnloadAsset(string assetName)
    {
        askedFor.Remove(assetName);
        Assets.Forget(assetName);
    }

    /// <summary>
    /// Lets go of everything that was loaded here, so that only what is still in use stays in memory.
    /// </summary>
    public void ForceUnloadUnusedAssets(bool collectGarbage)
    {
        foreach (var assetName in askedFor.ToArray())
            UnloadAsset(assetName);
        if (collectGarbage)
            GC.Collect();
    }

    protected override void OnStart()
    {
        if (Find<BaseComponent>() is not { EditorResourceMode: true })
            return;
        var source = new ContentSource(SourceFolder, Log.Error);
        // The logic module has no source in the content folder.
        Assets.Read = path => source.Read(path) ?? Assets.ReadPackaged(path);
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < LoadsPerFrame && waiting.Count > 0; i++)
            Log.Guard(waiting.TakeNext(), Finish);
    }

    private static void Finish(Load load)
    {
        object? asset;
        try
        {
            asset = Assets.Find(load.AssetName);
        }
        catch (Exception error)
        {
            Fail(load, LoadResourceStatus.AssetError, error.Message);
            return;
        }

        if (asset is null)
            Fail(load, LoadResourceStatus.NotExist, "There is no such resource.");
        else if (load.AssetType.IsInstanceOfType(asset))
            load.Callbacks.Success(load.AssetName, asset, (float)(Time.RealNow - load.AskedAt), load.UserData);
        else
            Fail(load, LoadResourceStatus.TypeError, $"It is a {asset.GetType().Name}, not a {load.AssetType.Name}.");
    }

    private static void Fail(Load load, LoadResourceStatus status, string reason)
    {
        var message = $"Cannot load '{load.AssetName}'. {reason}";
        if (load.Callbacks.Failure is { } failure)
            failure(load.AssetName, status, message, load.UserData);
        else
            Log.Error(message);
    }

    private sealed record Load(
        string AssetName, Type AssetType, LoadAssetCallbacks Callbacks, object? UserData, double AskedAt);
}
