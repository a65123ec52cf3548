namespace Kestro.Levels;

/// <summary>The files of the folder "data", which are built into this tool.</summary>
internal static class DataFile
{
    public static string[] Lines(string name)
    {
        using var reader = new StreamReader(typeof(DataFile).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
