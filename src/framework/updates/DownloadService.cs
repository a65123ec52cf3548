/*
 * Passes each download to the download component and keeps a DownloadData under the serial id that
 * comes back. The component's events reach four handlers, which find the record by that id, ignore
 * ids that this service did not start, and call the record's callback. InitData has to run before
 * AddDownload, since it fetches the component and subscribes the handlers.
 */
namespace Kestro;

/// <summary>
/// Downloads files into a folder of the device's storage, and tells each caller how its own is getting on.
/// </summary>
public sealed class DownloadService : KSInstance<DownloadService>
{
    private readonly Dictionary<int, DownloadData> mDictionary = [];
    private DownloadComponent mDownloadComponent = null!;

    public override void InitData()
    {
        mDownloadComponent = GameEntryBase.Download;
        GameEntryBase.Event.Subscribe(DownloadStartEventArgs.EventId, OnDownloadStart);
        GameEntryBase.Event.Subscribe(DownloadUpdateEventArgs.EventId, OnDownloadUpdate);
        GameEntryBase.Event.Subscribe(DownloadSuccessEventArgs.EventId, OnDownloadSuccess);
        GameEntryBase.Event.Subscribe(DownloadFailureEventArgs.EventId, OnDownloadFailure);
    }

    public void AddDownload(
        string downloadPath,
        string fileName,
        string downloadUri,
        object? userData = null,
        Action<CallBackStatus, DownloadData>? action = null)
    {
        var path = FileUtils.GetCustomPath(downloadPath) + fileName;
        GMDebug.Log("path=" + path);
        var serialId = mDownloadComponent.AddDownload(path, downloadUri, userData);
        // The id is known only once the component has accepted the download, so the record is made
        // after that call.
        mDictionary[serialId] = new DownloadData
        {
            SerialId = serialId,
            DownloadUri = downloadUri,
            DownloadPath = path,
            Action = action,
        };
    }

    public void OnDownloadStart(object? sender, GameEventArgs e)
    {
        if (e is not DownloadStartEventArgs start || !mDictionary.TryGetValue(start.SerialId, out var data))
            return;
        data.TotalLength = (int)start.CurrentLength;
        // CurrentLength is still 0 here, as only Report sets it: a download resumed at 500 bytes
        // shows 500 in TotalLength and 0 in CurrentLength.
        data.Action?.Invoke(CallBackStatus.CALL_START, data);
    }

    public void OnDownloadUpdate(object? sender, GameEventArgs e)
    {
        if (e is DownloadUpdateEventArgs update && mDictionary.TryGetValue(update.SerialId, out var data))
            Report(data, CallBackStatus.CALL_UPDATE, update.CurrentLength);
    }

    public void OnDownloadSuccess(object? sender, GameEventArgs e)
    {
        if (e is not DownloadSuccessEventArgs success || !mDictionary.TryGetValue(success.SerialId, out var data))
            return;
        Report(data, CallBackStatus.CALL_SUCCESS, success.CurrentLength);
        GMDebug.Log("DownloadSuccess=" + success.DownloadUri);
    }

    public void OnDownloadFailure(object? sender, GameEventArgs e)
    {
        if (e is not DownloadFailureEventArgs failure || !mDictionary.TryGetValue(failure.SerialId, out var data))
            return;
        GMDebug.Log($"Download failure, download serial id '{failure.SerialId}', download path '{failure.DownloadPath}'"
            + $", download uri '{failure.DownloadUri}', error message '{failure.ErrorMessage}'.");
        // Does not go through Report, so the callback sees the length from the last update, or 0
        // if none came.
        data.Action?.Invoke(CallBackStatus.CALL_FALIED, data);
    }

    private static void Report(DownloadData data, CallBackStatus status, long currentLength)
    {
        // Stored before the callback runs, because the callback reads the length from the record.
        data.CurrentLength = (int)currentLength;
        data.Action?.Invoke(status, data);
    }
}
