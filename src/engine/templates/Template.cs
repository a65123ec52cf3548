using System.Reflection;
using System.Xml.Linq;

namespace Kestro.Engine;

/// <summary>A tree of objects described in XML, with its styles and includes already expanded.</summary>
public sealed class Template(string name, XElement root)
{
    private static readonly Dictionary<string, Type> Tags = [];
    private static readonly HashSet<Assembly> Known = [];

    static Template() => UseComponentsOf(typeof(Template).Assembly);

    public string Name { get; } = name;

    /// <summary>Makes an assembly's components available as tags, under their class names.</summary>
    public static void UseComponentsOf(Assembly assembly)
    {
        if (!Known.Add(assembly))
            return;
        foreach (var type in assembly.GetTypes().Where(t => !t.IsAbstract && t.IsSubclassOf(typeof(Component))))
        {
            Tags[type.Name] = type;
            if (type.GetCustomAttribute<AuthoredAttribute>()?.Name is { } alias)
                Tags[alias] = type;
        }
    }

    /// <summary>Builds the objects. No component's hook runs before the whole tree stands.</summary>
    /// <param name="active">False leaves the root inactive, so that the caller can prepare it first.</param>
    public SceneObject Instantiate(SceneObject? parent = null, bool active = true)
    {
        string? problem = null;
        var builder = new TemplateBuilder((element, found) => problem ??= $"<{element.Name}>: {found}");
        var built = builder.Build(root, Name, parent);
        if (problem is not null)
        {
            built.DestroyNow();
            throw new InvalidDataException($"Template '{Name}', {problem}");
        }

        built.Active = active && (string?)root.Attribute("active") != "false";
        return built;
    }

    /// <summary>Builds the objects without running them, and reports all that is wrong instead of stopping.</summary>
    public void Check(Action<XElement, string> report)
    {
        var builder = new TemplateBuilder(report);
        var built = builder.Build(root, Name, null);
        builder.CheckCharacters(root);
        built.DestroyNow();
    }

    internal static Template Decode(string name, byte[] bytes) => new(name, XElement.Load(new MemoryStream(bytes)));

    internal static Type ComponentType(string tag) =>
        Tags.GetValueOrDefault(tag) ?? throw new FormatException($"unknown widget '{tag}'");
}
