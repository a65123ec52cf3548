/*
 * Works through a queue of group names. UpdateResources adds names and callbacks, MoveOn hands the
 * first name to the resource updater, and OnUpdateResourcesComplete takes it off and calls MoveOn
 * again until the queue is empty. Meanwhile the updater's events keep a record per resource and
 * report progress to the callback of its group. The event handlers are subscribed when a call
 * finds the queue empty and unsubscribed when it runs out.
 */
using GroupCallback = System.Action<Kestro.CallBackStatus, long, long, string>;

namespace Kestro;

/// <summary>
/// Updates resource groups one after another. A group's callbacks get a status, the current and total length of the
/// resource that started last, and that resource's name (at the end, the group's).
/// </summary>
public sealed class UpdateResourceService : KSInstance<UpdateResourceService>
{
    private const int ExtensionLength = 4;

    private readonly List<string> mUpdateGroupData = [];
    private readonly List<UpdateData> mUpdateData = [];
    private readonly Dictionary<string, GroupCallback?> mCallBackActions = [];
    /// <summary>
    /// Empty while no group is with the updater. MoveOn compares it with the head of the queue so
    /// as not to start a running group twice.
    /// </summary>
    private string mCurUpdateGroupName = "";
    private long mTotalLength;
    private long mCurLength;

    /// <summary>
    /// Built anew at each read. Delegates of the same method and instance are equal, so Unsubscribe
    /// names the same handlers that Subscribe did.
    /// </summary>
    private (int Id, EventHandler<GameEventArgs> Handler)[] Handlers =>
    [
        (ResourceUpdateStartEventArgs.EventId, OnResourceUpdateStart),
        (ResourceUpdateChangedEventArgs.EventId, OnResourceUpdateChanged),
        (ResourceUpdateSuccessEventArgs.EventId, OnResourceUpdateSuccess),
        (ResourceUpdateFailureEventArgs.EventId, OnResourceUpdateFailure),
    ];

    public void UpdateResources(IEnumerable<string> resourceGroupNames, GroupCallback? callBack)
    {
        var queuedBefore = mUpdateGroupData.Count;
        // An empty queue means that the old records and lengths are finished with. Otherwise they
        // belong to a group still running and must stay.
        if (queuedBefore == 0)
        {
            Subscribe();
            (mCurLength, mTotalLength) = (0, 0);
            mUpdateData.Clear();
        }

        foreach (var name in resourceGroupNames)
        {
            if (!mUpdateGroupData.Contains(name))
                mUpdateGroupData.Add(name);
            GMDebug.Log(name);
            // Adding delegates chains them, and null plus a callback is that callback. A name
            // already queued is thus updated once, yet both callers are told.
            mCallBackActions[name] = mCallBackActions.GetValueOrDefault(name) + callBack;
        }

        // True for an empty list and also when each name was already queued. MoveOn still runs,
        // and with an empty queue it undoes the Subscribe above.
        if (mUpdateGroupData.Count == queuedBefore)
            GMDebug.LogError("no res ！");
        MoveOn();
    }

    public void Subscribe()
    {
        foreach (var (id, handler) in Handlers)
            GameEntryBase.Event.Pool.EnsureSubscribed(id, handler);
    }

    public void Unsubscribe()
    {
        foreach (var (id, handler) in Handlers)
            GameEntryBase.Event.Pool.EnsureUnsubscribed(id, handler);
    }

    /// <summary>The last piece of a resource's name, less its extension.</summary>
    public string GetGroupName(string name)
    {
        var fileName = name.Split('/')[^1];
        // "ui/main.dat" gives "main", while "abc" is too short and stays whole. The result must
        // equal a queued group's name, or Report finds no callback.
        var groupName = fileName.Length < ExtensionLength ? fileName : fileName[..^ExtensionLength];
        GMDebug.Log("groupName=" + groupName);
        return groupName;
    }

    public void OnUpdateResourcesComplete(string resourceGroup, bool result)
    {
        GMDebug.Log($"Update resources {resourceGroup} complete.");
        mUpdateGroupData.Remove(resourceGroup);
        // Without this, a callback that queues the same group again would find it marked as
        // running, and MoveOn would not start it.
        mCurUpdateGroupName = "";
        // Taken out first, so that a callback can queue its group again.
        mCallBackActions.Remove(resourceGroup, out var callBack);
        var status = result ? CallBackStatus.CALL_SUCCESS : CallBackStatus.CALL_FALIED;
        if (result)
            GMDebug.Log("Update other resources complete with no errors.");
        Log.Guard(() => callBack?.Invoke(status, mCurLength, mTotalLength, resourceGroup));
        if (!result)
            GMDebug.LogError("Update other resources complete with errors.");
        // If the callback queued a group, that call has already started the head of the queue, and
        // this one changes nothing.
        MoveOn();
    }

    public void OnResourceUpdateStart(object? sender, GameEventArgs e)
    {
        var start = (ResourceUpdateStartEventArgs)e;
        // A record that is still here only has its length reset; CALL_START is not sent again.
        if (Find(start.Name) is { } retried)
        {
            retried.Length = 0;
            return;
        }

        GMDebug.Log($"Update resource '{start.Name}' start.");
        (mCurLength, mTotalLength) = (0, start.ZipLength);
        var data = new UpdateData(start.Name) { TotalLength = start.ZipLength, GroupName = GetGroupName(start.Name) };
        mUpdateData.Add(data);
        Report(data, CallBackStatus.CALL_START);
    }

    public void OnResourceUpdateChanged(object? sender, GameEventArgs e)
    {
        var change = (ResourceUpdateChangedEventArgs)e;
        if (Find(change.Name) is not { } data)
            return;
        mCurLength = data.Length = change.CurrentLength;
        Report(data, CallBackStatus.CALL_UPDATE);
    }

    public void OnResourceUpdateSuccess(object? sender, GameEventArgs e)
    {
        var success = (ResourceUpdateSuccessEventArgs)e;
        if (Find(success.Name) is not { } data)
            return;
        // Touches the record only: CALL_SUCCESS is sent once for the whole group, by
        // OnUpdateResourcesComplete.
        data.Length = success.ZipLength;
        GMDebug.Log($"Success={success.Name}={success.ZipLength}");
    }

    public void OnResourceUpdateFailure(object? sender, GameEventArgs e)
    {
        var failure = (ResourceUpdateFailureEventArgs)e;
        if (failure.RetryCount < failure.TotalRetryCount)
        {
            // With the record gone, the retry's start event counts as new: it resets the lengths
            // and sends CALL_START again.
            mUpdateData.RemoveAll(data => data.Name == failure.Name);
            return;
        }

        GMDebug.LogError($"Update resource '{failure.Name}' failure from '{failure.DownloadUri}' "
            + $"with error message '{failure.ErrorMessage}', retry count '{failure.RetryCount}'.");
    }

    private UpdateData? Find(string name) => mUpdateData.Find(data => data.Name == name);

    private void Report(UpdateData data, CallBackStatus status) =>
        mCallBackActions.GetValueOrDefault(data.GroupName)?.Invoke(status, mCurLength, mTotalLength, data.Name);

    private void MoveOn()
    {
        if (mUpdateGroupData.Count == 0)
        {
            Unsubscribe();
            mUpdateData.Clear();
        }
        else if (mCurUpdateGroupName != mUpdateGroupData[0])
        {
            mCurUpdateGroupName = mUpdateGroupData[0];
            GameEntryBase.Resource.Updater.UpdateResources(OnUpdateResourcesComplete, mCurUpdateGroupName);
        }
    }
}
