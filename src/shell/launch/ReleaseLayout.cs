namespace Kestro;

/// <summary>What the version check and the tool that publishes releases must agree on.</summary>
public static class ReleaseLayout
{
    public const string BuildInfoFile = "BuildInfo.txt";

    /// <summary>Stands for the app's own channel in the addresses of a reply.</summary>
    public const string ChannelPlaceholder = nameof(UrlType.BuildInfoFormal);

    /// <summary>The release's folder under the update address, such as "1_0_7_12/Android".</summary>
    public static string FolderOf(VersionInfo info) =>
        $"{GetResourceVersionName(info)}/{GetPlatformPath()}".TrimStart('/');

    public static AnnouncedList ListOf(VersionInfo info) => new(
        info.InternalResourceVersion,
        info.VersionListLength,
        info.VersionListHashCode,
        info.VersionListZipLength,
        info.VersionListZipHashCode);

    private static string GetResourceVersionName(VersionInfo info) =>
        info.LatestGameVersion?.Split('.') is [var major, var minor, var patch]
            ? $"{major}_{minor}_{patch}_{info.InternalResourceVersion}"
            : "";

    // The game takes the phone's branches on every system, and its resources are the same on all of them.
    private static string GetPlatformPath() => "Android";
}
