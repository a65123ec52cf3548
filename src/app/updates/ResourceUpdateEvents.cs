namespace Kestro.App;

public abstract class ResourceUpdateEventArgs<TSelf> : AppEventArgs<TSelf> where TSelf : ResourceUpdateEventArgs<TSelf>
{
    /// <summary>The resource's path followed by ".dat".</summary>
    public string Name { get; init; } = "";

    public string DownloadUri { get; init; } = "";
    public int Length { get; init; }
    public int ZipLength { get; init; }

    /// <summary>How many of the compressed bytes have arrived.</summary>
    public int CurrentLength { get; init; }

    /// <summary>0 in the first attempt. One that fails with <see cref="TotalRetryCount"/> was the last.</summary>
    public int RetryCount { get; init; }

    public int TotalRetryCount => ResourceUpdater.RetriesPerResource;

    /// <summary>Empty unless the attempt failed.</summary>
    public string ErrorMessage { get; init; } = "";
}

public sealed class ResourceUpdateStartEventArgs : ResourceUpdateEventArgs<ResourceUpdateStartEventArgs>;

public sealed class ResourceUpdateChangedEventArgs : ResourceUpdateEventArgs<ResourceUpdateChangedEventArgs>;

public sealed class ResourceUpdateSuccessEventArgs : ResourceUpdateEventArgs<ResourceUpdateSuccessEventArgs>;

public sealed class ResourceUpdateFailureEventArgs : ResourceUpdateEventArgs<ResourceUpdateFailureEventArgs>;
