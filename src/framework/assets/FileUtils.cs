namespace Kestro;

/// <summary>Folders and files of the game's own, and of the player's shared storage.</summary>
public static class FileUtils
{
    private static readonly string[] VersionControlWords = [".gitkeep", "all-wcprops", "entries", "format"];

    private static string ReadWriteFolder => PathExtension.Combine(Device.DataFolder, "files");

    /// <summary>The names of all packaged files in and below "Assets/GameMain/" + path.</summary>
    public static List<string> GetFiles(string path)
    {
        var folder = PathExtension.Assets2SystemPath("Assets/GameMain/" + path);
        if (!Directory.Exists(folder))
            return [];
        var files = FilesBelow(folder);
        Log.Info(files.Length);
        return [.. files.Select(file => Path.GetFileName(file)).Where(name => !name.EndsWith(".meta"))];
    }

    /// <summary>A folder of the player's shared storage, made when missing. The text ends with a slash.</summary>
    public static string GetCustomPath(string path) => Made(PathExtension.Combine(Device.PicturesFolder, path + "/"));

    /// <summary>A folder among the game's own files, made when missing. The text ends with a slash.</summary>
    public static string GetReadWritePath(string path) => Made(GetFileInReadWritePath(path + "/"));

    public static string GetFileInReadWritePath(string fileName) => PathExtension.Combine(ReadWriteFolder, fileName);

    public static bool IsExists(string fileName) => File.Exists(fileName);

    public static void IsNotExistsToCreateDirectory(string filePath)
    {
        try
        {
            Directory.CreateDirectory(filePath);
        }
        catch (Exception error) when (error is ArgumentException || AtomicFile.IsDiskError(error))
        {
            throw new IOException("创建目标目录失败：" + error.Message, error);
        }
    }

    public static void DeleteDirectory(string path, bool isReadWritePath)
    {
        var folder = isReadWritePath ? GetFileInReadWritePath(path + "/") : path;
        if (!Directory.Exists(folder))
            return;
        Directory.Delete(folder, recursive: true);
        GMDebug.Log("Remove:" + folder);
    }

    /// <summary>Deletes all files but those of version control, then every folder that this leaves empty.</summary>
    public static void RemoveEmptyDirectory(string sourcePath)
    {
        if (!Directory.Exists(sourcePath))
            return;
        foreach (var file in FilesBelow(sourcePath).Where(file => !VersionControlWords.Any(file.Contains)))
            File.Delete(file);
        GMDebug.Log("Remove:" + sourcePath);
        RemoveIfEmpty(new DirectoryInfo(sourcePath));
    }

    /// <summary>
    /// The platform's folder on the update server. The game is served the phone's resources everywhere.
    /// </summary>
    public static string GetPlatformPath() =>
        !Device.IsEditor ? "Android" : OperatingSystem.IsMacOS() ? "IOS" : "Windows64";

    private static string Made(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }

    // Links are not followed: what they point at is not ours to list or delete.
    private static string[] FilesBelow(string folder) => Directory.GetFiles(
        folder,
        "*",
        new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint });

    private static void RemoveIfEmpty(DirectoryInfo folder)
    {
        foreach (var child in folder.GetDirectories().Where(child => child.LinkTarget is null))
            RemoveIfEmpty(child);
        if (!folder.EnumerateFileSystemInfos().Any())
            folder.Delete();
    }
}
