namespace Kestro.Pack;

/// <summary>Compiles a content folder with the game's own loaders, and reports every mistake at once.</summary>
public sealed class ContentBuild
{
    private const string ModulePath = Assets.Root + "HotfixDLL/Kestro.Hotfix.dll.bytes";

    private readonly ContentSource source;
    private readonly Dictionary<string, byte[]?> resources = [];

    public ContentBuild(string folder)
    {
        source = new ContentSource(Path.GetFullPath(folder), error => Errors.Add(error));
        AppSettings.Load(File.ReadAllText(Path.Combine(folder, "settings.json")));
        Launcher.UseAllComponents();
        Assets.Read = Read;
    }

    public HashSet<ContentError> Errors { get; } = [];

    /// <summary>Makes the output folder hold exactly the resources. Files that did not change are left alone.</summary>
    public int Pack(string module, string output)
    {
        if (CompileAll(module) is not { } compiled)
            return 1;

        var stale = Directory.CreateDirectory(output).GetFiles("*", SearchOption.AllDirectories)
            .Select(f => f.FullName).ToHashSet();
        foreach (var (path, bytes) in compiled)
        {
            var file = new FileInfo(Path.Combine(output, path));
            file.Directory!.Create();
            if (!stale.Remove(file.FullName) || !File.ReadAllBytes(file.FullName).SequenceEqual(bytes))
                File.WriteAllBytes(file.FullName, bytes);
        }

        foreach (var file in stale)
            File.Delete(file);
        return 0;
    }

    /// <summary>Every resource, the logic module included; null when the content has mistakes.</summary>
    public List<(string Path, byte[] Bytes)>? CompileAll(string module)
    {
        List<(string, byte[])> compiled = [.. source.Paths.Select(path => (path, Read(path)!))];
        return Check() ? [.. compiled, (ModulePath, File.ReadAllBytes(module))] : null;
    }

    public byte[]? Read(string path) =>
        resources.TryGetValue(path, out var bytes) ? bytes : resources[path] = source.Read(path);

    /// <summary>Prints the mistakes in all that was read so far; true when there are none.</summary>
    public bool Check()
    {
        source.CheckTemplates();
        foreach (var error in Errors)
            Console.Error.WriteLine(error);
        return Errors.Count == 0;
    }
}
