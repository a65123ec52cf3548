/*
 * Turns operations that report their end through callbacks or notifications into tasks. An asset
 * load carries its own PendingLoad through the framework as user data, and the two load callbacks
 * hand the outcome straight to it. Scenes, entities, web requests and downloads are matched by key
 * instead: the Await method registers the handlers, starts the operation and enters the key in a
 * Completions table, and a handler later takes it out again.
 */
namespace Kestro;

/// <summary>
/// The app framework's slow operations as tasks. Any number may be under way at once; each ends on the main thread,
/// with its result or with an <see cref="AppException"/>.
/// </summary>
public static class AwaitableExtension
{
    /// <summary>
    /// One pair serves all loads begun here, since what differs between them travels in the user
    /// data.
    /// </summary>
    private static readonly LoadAssetCallbacks s_LoadAssetCallbacks = new(OnLoadAssetSuccess, OnLoadAssetFailure);
    /// <summary>
    /// Keyed by scene asset name, so overlapping waits for the same scene share one task. A key
    /// leaves the table before its task ends, so a later wait starts anew.
    /// </summary>
    private static readonly Completions<string, bool> Scenes = new();
    /// <summary>
    /// Keyed by the id that the caller gives in EntityData; the two tables below use the serial ids
    /// that their components return.
    /// </summary>
    private static readonly Completions<int, Entity> Entities = new();
    private static readonly Completions<int, byte[]> WebRequests = new();
    private static readonly Completions<int, bool> Downloads = new();

    /// <exception cref="InvalidCastException">The asset is not a <typeparamref name="T"/>.</exception>
    public static Task<T> AwaitLoadAsset<T>(this ResourceComponent resources, string assetName)
    {
        var completion = new TaskCompletionSource<T>();
        // Passing T lets the loader report a wrong type, which OnLoadAssetFailure turns into the
        // InvalidCastException.
        Load(resources, assetName, typeof(T), asset => completion.SetResult((T)asset), completion.SetException);
        return completion.Task;
    }

    /// <summary>
    /// T only tells the loader which type to ask for; the result stays an object.
    /// </summary>
    public static Task<object> AwaitInternalLoadAsset<T>(this ResourceComponent resources, string assetName)
    {
        var completion = new TaskCompletionSource<object>();
        Load(resources, assetName, typeof(T), completion.SetResult, completion.SetException);
        return completion.Task;
    }

    /// <summary>Loads one asset after another, and stops at the first that fails.</summary>
    public static Task<object[]> AwaitLoadAssets(this ResourceComponent resources, params string[] assetNames)
    {
        // Not with await: begun outside a frame, that would go on to the next load on another thread.
        var completion = new TaskCompletionSource<object[]>();
        GoOnAfter([]);
        return completion.Task;

        // The results so far also say what comes next: with two names, lengths 0 and 1 load the
        // first and the second, and 2 completes the task. With no names it completes at once with
        // an empty array. After a failure this is not called again, so the remaining names are not
        // requested and the earlier results are not handed over.
        void GoOnAfter(object[] loaded)
        {
            if (loaded.Length == assetNames.Length)
            {
                completion.SetResult(loaded);
                return;
            }

            var next = assetNames[loaded.Length];
            Load(resources, next, typeof(object), asset => GoOnAfter([.. loaded, asset]), completion.SetException);
        }
    }

    public static Task<bool> AwaitLoadScene(this SceneComponent scenes, string sceneAssetName)
    {
        // Registered before the load begins, so that its end finds a handler.
        GMNotification.AddNotification(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        GMNotification.AddNotification(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
        scenes.LoadScene(sceneAssetName);
        // The result can only be true, as a failure arrives as an exception.
        return Scenes.Await(sceneAssetName);
    }

    public static Task<byte[]> AwaitAddWebRequest(this WebRequestComponent web, string uri, byte[]? postData = null)
    {
        GMNotification.AddNotification(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
        GMNotification.AddNotification(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        // The serial id is known only once the request is added, so the wait is entered after
        // that, and the end must be announced later still.
        return WebRequests.Await(web.AddWebRequest(uri, postData));
    }

    public static Task<bool> AwaitAddDownload(this DownloadComponent downloads, string downloadPath, string downloadUri)
    {
        GMNotification.AddNotification(DownloadSuccessEventArgs.EventId, OnDownloadSuccess);
        GMNotification.AddNotification(DownloadFailureEventArgs.EventId, OnDownloadFailure);
        return Downloads.Await(downloads.AddDownload(downloadPath, downloadUri));
    }

    /// <summary>Shows an entity. Its template and its group are named after the logic type.</summary>
    public static Task<Entity> AwaitShowEntity(
        this EntityComponent entities, Type logicType, int priority, EntityData data)
    {
        // OnShowEntitySuccess completes a task only for logic that is an Entity, so another type
        // would leave the caller waiting for good. This is thrown at the call itself, not through
        // the task.
        if (!logicType.IsAssignableTo(typeof(Entity)))
            throw new ArgumentException($"{logicType.Name} is not an {nameof(Entity)}.", nameof(logicType));
        GMNotification.AddNotification(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        GMNotification.AddNotification(ShowEntityFailureEventArgs.EventId, OnShowEntityFailure);
        var assetName = AssetUtility.GetEntityAsset(logicType.Name);
        entities.ShowEntity(data.Id, logicType, assetName, logicType.Name, priority, data);
        // The logic that is shown must report this same id, since success looks up the waiter by
        // entity.Id.
        return Entities.Await(data.Id);
    }

    /// <summary>
    /// A load with other user data, or none, passes through without effect.
    /// </summary>
    public static void OnLoadAssetSuccess(string assetName, object asset, float duration, object? userData) =>
        (userData as PendingLoad)?.Loaded(asset);

    /// <summary>
    /// Only TypeError becomes an InvalidCastException; other statuses give an AppException with the
    /// loader's text.
    /// </summary>
    public static void OnLoadAssetFailure(string assetName, LoadResourceStatus status, string error, object? userData)
    {
        (userData as PendingLoad)?.Failed(
            status == LoadResourceStatus.TypeError ? new InvalidCastException(error) : new AppException(error));
    }

    /// <summary>
    /// The cast relies on this being registered under the success id alone.
    /// </summary>
    public static void OnLoadSceneSuccess(object? sender, GameEventArgs e) =>
        Scenes.Succeed(((LoadSceneSuccessEventArgs)e).SceneAssetName, true);

    public static void OnLoadSceneFailure(object? sender, GameEventArgs e)
    {
        if (e is LoadSceneFailureEventArgs failure)
            Scenes.Fail(failure.SceneAssetName, failure.ErrorMessage);
    }

    public static void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        if (e is WebRequestSuccessEventArgs reply)
            WebRequests.Succeed(reply.SerialId, reply.ResponseBytes);
    }

    public static void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        if (e is WebRequestFailureEventArgs failure)
            WebRequests.Fail(failure.SerialId, failure.ErrorMessage);
    }

    public static void OnDownloadSuccess(object? sender, GameEventArgs e) =>
        Downloads.Succeed(((DownloadSuccessEventArgs)e).SerialId, true);

    public static void OnDownloadFailure(object? sender, GameEventArgs e)
    {
        if (e is DownloadFailureEventArgs failure)
            Downloads.Fail(failure.SerialId, failure.ErrorMessage);
    }

    /// <summary>
    /// An entity that nobody awaits may arrive here too; Succeed finds no key for it and does
    /// nothing.
    /// </summary>
    public static void OnShowEntitySuccess(object? sender, GameEventArgs e)
    {
        if (e is ShowEntitySuccessEventArgs { Entity.Logic: Entity entity })
            Entities.Succeed(entity.Id, entity);
    }

    public static void OnShowEntityFailure(object? sender, GameEventArgs e)
    {
        if (e is ShowEntityFailureEventArgs failure)
            Entities.Fail(failure.EntityId, failure.ErrorMessage);
    }

    /// <summary>
    /// The single way into LoadAsset for the three asset methods. The two delegates decide what
    /// becomes of the outcome, so this needs to know nothing of tasks.
    /// </summary>
    private static void Load(
        ResourceComponent resources, string assetName, Type type, Action<object> loaded, Action<Exception> failed) =>
        resources.LoadAsset(assetName, type, s_LoadAssetCallbacks, userData: new PendingLoad(loaded, failed));

    /// <summary>Travels with its load as the user data, so that overlapping loads never meet.</summary>
    private sealed record PendingLoad(Action<object> Loaded, Action<Exception> Failed);
}
