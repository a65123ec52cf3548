namespace Kestro;

/// <summary>One download of the <see cref="DownloadService"/>, as its callback sees it.</summary>
public sealed class DownloadData
{
    public int SerialId { get; init; }
    public string DownloadUri { get; init; } = "";
    public string DownloadPath { get; init; } = "";

    /// <summary>The bytes that were already there when the download started.</summary>
    public int TotalLength { get; set; }

    public int CurrentLength { get; set; }
    public Action<CallBackStatus, DownloadData>? Action { get; init; }
}
