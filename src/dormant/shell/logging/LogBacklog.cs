using System.Text;

namespace Kestro;

/// <summary>Log entries on their way to a file. Those that cannot be written wait for the next attempt.</summary>
public sealed class LogBacklog
{
    private readonly List<string> entries = [];

    public int Count => entries.Count;

    public void Add(string entry) => entries.Add(entry);

    public void Clear() => entries.Clear();

    /// <summary>Appends all entries to the file, which is made, with its folder, when missing.</summary>
    public void WriteTo(string file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.AppendAllBytes(file, Encoding.UTF8.GetBytes(string.Concat(entries)));
            entries.Clear();
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            // Not logged: that line would come straight back here.
        }
    }
}
