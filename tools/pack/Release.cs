using System.Text;

namespace Kestro.Pack;

/// <summary>Publishes signed releases into the folder that the server offers under /updates/.</summary>
public static class Release
{
    private const string VersionInfoFile = "Version.txt";

    /// <summary>Writes a new private key, which only its owner can read, and returns the public one.</summary>
    /// <exception cref="IOException">The file exists; installed games may depend on that key.</exception>
    public static string CreateKey(string file)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var (privateKey, publicKey) = ReleaseKey.Create();
        using var writer = new StreamWriter(file, options);
        writer.WriteLine(privateKey);
        return publicKey;
    }

    /// <summary>Adds the next version for the settings' channel, and returns its number.</summary>
    public static int Publish(IEnumerable<(string Path, byte[] Bytes)> resources, string privateKey, string folder)
    {
        var channel = Path.Combine(folder, AppSettings.Text("updates.channel"));
        var address = PathExtension.Combine(AppSettings.Text("updates.address"), ReleaseLayout.ChannelPlaceholder);
        var info = new VersionInfo
        {
            LatestGameVersion = Device.AppVersion,
            InternalResourceVersion = LastVersion(channel) + 1,
            GameUpdateUrl = address,
        };
        info.InternalGameVersion = info.InternalResourceVersion;
        foreach (var (name, bytes) in Files(resources, privateKey, info))
            AtomicFile.Write(Path.Combine(channel, ReleaseLayout.FolderOf(info), name), bytes);

        // Copying this one over the channel's takes later releases back.
        WriteJson(Path.Combine(channel, ReleaseLayout.FolderOf(info), VersionInfoFile), info);
        // Announced last, so that a game that looks meanwhile still finds the whole of the version before.
        WriteJson(Path.Combine(channel, VersionInfoFile), info);
        UpdateBuildInfo(Path.Combine(channel, ReleaseLayout.BuildInfoFile), info, $"{address}/{VersionInfoFile}");
        return info.InternalResourceVersion;
    }

    /// <summary>The highest number ever published. It is not the one announced once a release was taken back.</summary>
    private static int LastVersion(string channel) => Directory.CreateDirectory(channel).GetDirectories()
        .Select(release => int.TryParse(release.Name.Split('_')[^1], out var version) ? version : 0)
        .Append(ReadJson<VersionInfo>(Path.Combine(channel, VersionInfoFile)).InternalResourceVersion)
        .Max();

    /// <summary>The files of the release's folder. Also describes their list in <paramref name="info"/>.</summary>
    private static Dictionary<string, byte[]> Files(
        IEnumerable<(string Path, byte[] Bytes)> resources, string privateKey, VersionInfo info)
    {
        var files = new Dictionary<string, byte[]>();
        var list = new VersionList { InternalResourceVersion = info.InternalResourceVersion };
        foreach (var (path, bytes) in resources.OrderBy(resource => resource.Path, StringComparer.Ordinal))
        {
            var entry = new ResourceEntry { Name = path, Length = bytes.Length, Sha256 = ResourceEntry.HashOf(bytes) };
            entry.ZipLength = (files[entry.PackedName()] = Gzip.Compress(bytes)).Length;
            list.Resources.Add(entry);
        }

        var json = Encoding.UTF8.GetBytes(MemberJson.Write(list));
        files[VersionList.SignatureFileName] = ReleaseKey.Sign(json, privateKey);
        (_, info.VersionListLength, info.VersionListHashCode, info.VersionListZipLength, info.VersionListZipHashCode) =
            AnnouncedList.Of(list.InternalResourceVersion, json, files[VersionList.FileName] = Gzip.Compress(json));
        return files;
    }

    /// <summary>What the publisher has set by hand, such as a forced update, stays.</summary>
    private static void UpdateBuildInfo(string file, VersionInfo info, string versionAddress)
    {
        var build = ReadJson<BuildInfo>(file);
        (build.GameVersion, build.InternalGameVersion) = (info.LatestGameVersion, info.InternalGameVersion);
        build.CheckVersionUrl = build.CheckVersionIosUrl = build.CheckVersionAndroidUrl = versionAddress;
        WriteJson(file, build);
    }

    private static T ReadJson<T>(string file) where T : class, new() =>
        (File.Exists(file) ? MemberJson.Read<T>(File.ReadAllText(file)) : null) ?? new T();

    private static void WriteJson(string file, object record) =>
        AtomicFile.Write(file, Encoding.UTF8.GetBytes(MemberJson.Write(record)));
}
