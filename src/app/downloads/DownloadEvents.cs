/*
 * Tell listeners how a download goes: a start when its call is sent, updates as bytes arrive, then
 * success once the file is stored, or failure. The self-typed base lets DownloadComponent fill in
 * every kind through one generic method.
 */
namespace Kestro.App;

public abstract class DownloadEventArgs<TSelf> : AppEventArgs<TSelf> where TSelf : DownloadEventArgs<TSelf>
{
    public int SerialId { get; init; }
    public string DownloadPath { get; init; } = "";
    public string DownloadUri { get; init; } = "";

    /// <summary>The bytes that have arrived so far.</summary>
    public long CurrentLength { get; init; }

    /// <summary>Empty unless the download failed.</summary>
    public string ErrorMessage { get; init; } = "";
}

public sealed class DownloadStartEventArgs : DownloadEventArgs<DownloadStartEventArgs>;

public sealed class DownloadUpdateEventArgs : DownloadEventArgs<DownloadUpdateEventArgs>;

public sealed class DownloadSuccessEventArgs : DownloadEventArgs<DownloadSuccessEventArgs>;

public sealed class DownloadFailureEventArgs : DownloadEventArgs<DownloadFailureEventArgs>;
