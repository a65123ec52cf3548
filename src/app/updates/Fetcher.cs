/*
 * Ties each download to its awaiting caller through a Fetch record that travels as the download's
 * user data. The constructor subscribes once to the three events; Get queues the download and
 * waits, and the success or failure event that brings the record back ends its task.
 */
namespace Kestro.App;

/// <summary>Turns the <see cref="DownloadComponent"/>'s events into tasks that end on the main thread.</summary>
internal sealed class Fetcher
{
    private readonly ResourceStore store;
    /// <summary>
    /// Numbers the incoming files, so that parallel fetches and repeated attempts do not write over
    /// one another.
    /// </summary>
    private int fetches;

    public Fetcher(ResourceStore store)
    {
        this.store = store;
        Route<DownloadUpdateEventArgs>((fetch, e) => fetch.Progress?.Invoke((int)e.CurrentLength));
        Route<DownloadSuccessEventArgs>((fetch, _) => fetch.Done.SetResult());
        Route<DownloadFailureEventArgs>((fetch, e) => fetch.Done.SetException(new IOException(e.ErrorMessage)));
    }

    /// <summary>Downloads a file and hands its bytes to <paramref name="take"/>, on another thread.</summary>
    /// <exception cref="IOException">The download failed.</exception>
    public async Task<T> Get<T>(string uri, Func<byte[], T> take, Action<int>? progress = null)
    {
        var (fetch, file) = (new Fetch(new TaskCompletionSource(), progress), store.IncomingFile(++fetches));
        AppComponent.Require<DownloadComponent>().AddDownload(file, uri, fetch);
        // A failed download throws here, before the file is read.
        await fetch.Done.Task;
        return await MainThread.InBackground(() =>
        {
            var bytes = File.ReadAllBytes(file);
            // Deleted before take runs, so content that take refuses leaves no file behind.
            File.Delete(file);
            return take(bytes);
        });
    }

    private static void Route<T>(Action<Fetch, T> handle) where T : AppEventArgs<T> =>
        AppComponent.Require<EventComponent>().Subscribe(AppEventArgs<T>.EventId, (_, args) =>
        {
            // Downloads started elsewhere carry no Fetch, and are passed over.
            if (args is T { UserData: Fetch fetch } e)
                handle(fetch, e);
        });

    private sealed record Fetch(TaskCompletionSource Done, Action<int>? Progress);
}
