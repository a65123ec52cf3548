using System.Text;

namespace Kestro.App;

/// <summary>The content folder seen as resources: each one is compiled from its source when it is read.</summary>
public sealed class ContentSource
{
    private readonly Dictionary<string, Func<byte[]>> compilers = [];
    private readonly TemplateCompiler templates;

    /// <param name="report">Hears of every mistake in a source file, with the file and line.</param>
    public ContentSource(string folder, Action<ContentError> report)
    {
        Folder = folder;
        templates = new TemplateCompiler(Path.Combine(folder, "templates"), report);
        AddTemplates("forms", "UI/Prefabs/{0}.prefab");
        AddTemplates("scenes", "Scenes/{0}.scene");
        AddTemplates("effects", "effect/prefab/{0}.prefab");
        AddTemplates("entities", "Entities/{0}.prefab");
        AddTemplates("skeletons", "UI/Skeleton/{0}.prefab");
        Add("glyphs", ".tsv", "UI/Atlas/{0}.spriteatlas", file => AtlasCompiler.FromOutlines(file, report));
        Add("tables", ".txt", "DataTables/Bytes/{0}.bytes", file => TableCompiler.Compile(file, report));
        Add("sounds", ".ogg", "Sounds/{0}.ogg", File.ReadAllBytes);
        Add("videos", ".gif", "Videos/{0}.gif", File.ReadAllBytes);
        Add("fonts", ".ttf", "Fonts/{0}.otf", File.ReadAllBytes);
        Add("materials", ".sksl", "UI/Materials/{0}.mat", File.ReadAllBytes);
        foreach (var atlas in Files("sprites", ".svg").GroupBy(file => Path.GetFileName(Path.GetDirectoryName(file))!))
            compilers[SpriteAtlas.PathOf(atlas.Key)] = () => AtlasCompiler.FromSvg(atlas, report);
    }

    public string Folder { get; }

    /// <summary>The path of every resource.</summary>
    public IEnumerable<string> Paths => compilers.Keys;

    /// <summary>A resource's bytes, or null when no source makes it.</summary>
    public byte[]? Read(string path) => compilers.GetValueOrDefault(path)?.Invoke();

    /// <summary>
    /// Builds every template read so far, to report unknown widgets, attributes, sprites and characters.
    /// </summary>
    public void CheckTemplates() => templates.CheckAll();

    private void AddTemplates(string kind, string pattern) => Add(
        Path.Combine("templates", kind), ".xml", pattern,
        file => Encoding.UTF8.GetBytes(templates.Compile(file).ToString()));

    private void Add(string subfolder, string extension, string pattern, Func<string, byte[]> compile)
    {
        foreach (var file in Files(subfolder, extension))
        {
            var relative = Path.GetRelativePath(Path.Combine(Folder, subfolder), file);
            var name = relative[..^extension.Length].Replace('\\', '/');
            compilers[Assets.Root + string.Format(pattern, name)] = () => compile(file);
        }
    }

    private IEnumerable<string> Files(string subfolder, string extension) =>
        Path.Combine(Folder, subfolder) is var folder && Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : [];
}
