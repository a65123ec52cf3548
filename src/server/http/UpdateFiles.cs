namespace Kestro.Server;

/// <summary>The folder of published releases.</summary>
internal sealed class UpdateFiles(string folder)
{
    private readonly string root =
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    /// <summary>The file at that path, unless there is none or the path leads out of the folder.</summary>
    public FileInfo? Find(string[] path)
    {
        var file = new FileInfo(Path.Combine([root, .. path]));
        return file.FullName.StartsWith(root, StringComparison.Ordinal) && file.Exists ? file : null;
    }
}
