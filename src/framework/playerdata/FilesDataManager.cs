namespace Kestro;

/// <summary>Text files that grow a line at a time.</summary>
public sealed class FilesDataManager : KSInstance<FilesDataManager>
{
    public static readonly string PathURL = $"jar:file://{AppContext.BaseDirectory}!/assets/";

    public string filepath = PathURL + "/my.xml";

    public void CreateFile(string name, string info) => CreateFile(Device.DataFolder, name, info);

    /// <summary>Appends a line, creating the file if need be.</summary>
    public void CreateFile(string path, string name, string info)
    {
        GMDebug.Log(path);
        File.AppendAllLines(Path.Join(path, name), [info]);
    }

    /// <summary>The file's lines, or null when it cannot be opened.</summary>
    public List<string>? LoadFile(string path, string name)
    {
        try
        {
            return [.. File.ReadLines(Path.Join(path, name))];
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            return null;
        }
    }

    public void DeleteFile(string path, string name) => File.Delete(Path.Join(path, name));
}
