namespace Kestro.App;

/// <summary>
/// Fetches files, a few at a time, and reports each one's start, progress and end as events. A file appears under
/// its path only when it is complete.
/// </summary>
public sealed class DownloadComponent : AppComponent
{
    private const int MostAtOnce = 3;

    private readonly Queue<Download> waiting = new();
    private readonly List<Download> running = [];
    private int lastSerialId;
    private long recentBytes;
    private float recentSeconds;

    /// <summary>How many seconds of real time a download may go without receiving anything.</summary>
    public float Timeout { get; set; } = 30;

    /// <summary>Bytes a second over the last second or two; 0 while nothing is being fetched.</summary>
    public float CurrentSpeed => recentSeconds > 0 ? recentBytes / recentSeconds : 0;

    /// <summary>Queues a download. Returns the serial id that its events will carry.</summary>
    public int AddDownload(string downloadPath, string downloadUri, object? userData = null)
    {
        waiting.Enqueue(new Download(++lastSerialId, downloadPath, WebCall.Get(downloadUri), userData));
        return lastSerialId;
    }

    protected override void OnFrame()
    {
        AgeSpeed();
        for (var i = 0; i < running.Count; i++)
        {
            if (Advance(running[i]))
                running.RemoveAt(i--);
        }

        while (running.Count < MostAtOnce && waiting.TryDequeue(out var download))
        {
            running.Add(download);
            download.Call.Send();
            Report<DownloadStartEventArgs>(download);
        }
    }

    protected override void OnDestroy()
    {
        running.ForEach(download => download.Call.Abort());
        base.OnDestroy();
    }

    private void AgeSpeed()
    {
        if (running.Count == 0)
            (recentBytes, recentSeconds) = (0, 0);
        else if ((recentSeconds += Time.RealDelta) > 2)
            (recentBytes, recentSeconds) = (recentBytes / 2, recentSeconds / 2);
    }

    /// <returns>Whether the transfer is over.</returns>
    private bool Advance(Download download)
    {
        var call = download.Call;
        download.SilentSeconds += Time.RealDelta;
        if (call.BytesReceived - download.Length is > 0 and var arrived)
        {
            (download.Length, download.SilentSeconds) = (download.Length + arrived, 0);
            recentBytes += arrived;
            Report<DownloadUpdateEventArgs>(download);
        }

        if (!call.IsDone && download.SilentSeconds < Timeout)
            return false;
        if ((call.IsDone ? call.Error : "Timeout") is { } error)
            Report<DownloadFailureEventArgs>(download, error);
        else
            Store(download);
        call.Abort();
        return true;
    }

    private void Store(Download download) => MainThread.RunInBackground(
        () =>
        {
            AtomicFile.Write(download.Path, download.Call.Body);
            return Task.FromResult(true);
        },
        written =>
        {
            if (written.Exception?.InnerException is { } error)
                Report<DownloadFailureEventArgs>(download, error.Message);
            else
                Report<DownloadSuccessEventArgs>(download);
        });

    private void Report<T>(Download download, string error = "") where T : DownloadEventArgs<T>, new() => Raise(new T
    {
        SerialId = download.SerialId,
        DownloadPath = download.Path,
        DownloadUri = download.Call.Url,
        CurrentLength = download.Length,
        ErrorMessage = error,
        UserData = download.UserData,
    });

    private sealed record Download(int SerialId, string Path, WebCall Call, object? UserData)
    {
        public long Length { get; set; }
        public float SilentSeconds { get; set; }
    }
}
