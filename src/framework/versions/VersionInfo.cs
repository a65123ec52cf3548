namespace Kestro;

/// <summary>
/// The latest resource version, and how to check its version list. The property names are the JSON keys.
/// </summary>
public sealed class VersionInfo
{
    public bool ForceGameUpdate { get; set; }

    /// <summary>Three parts with dots between them, such as "1.4.2".</summary>
    public string? LatestGameVersion { get; set; }

    public int InternalGameVersion { get; set; }
    public int InternalResourceVersion { get; set; }
    public string? GameUpdateUrl { get; set; }
    public int VersionListLength { get; set; }
    public int VersionListHashCode { get; set; }
    public int VersionListZipLength { get; set; }
    public int VersionListZipHashCode { get; set; }
}
