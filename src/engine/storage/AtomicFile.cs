namespace Kestro.Engine;

/// <summary>File changes that a crash cannot leave half done.</summary>
public static class AtomicFile
{
    /// <summary>Replaces the file, creating its folder if need be. After a failure the old content is intact.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var file = File.Create(temporary))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Renames a file that cannot be used, so that nothing overwrites it. Returns its new path.</summary>
    public static string KeepAside(string path)
    {
        var aside = path + ".unreadable";
        for (var number = 2; Path.Exists(aside); number++)
            aside = $"{path}.unreadable-{number}";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Whether the error is the file system's refusal rather than a fault in the program.</summary>
    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;
}
