/*
 * Compiles template files into trees without styles, includes or parameters. Compile loads a file
 * and Expand walks it: Bind fills in a style or part for its user, and Underlay merges the result
 * beneath the user's own attributes and children. Load notes file and line on every element as an
 * annotation, which Copy carries along so that Report can name the source. Mistakes are reported
 * and expansion goes on. CheckAll works on the trees that Compile has kept, so it must come after
 * it.
 */
using System.Xml;
using System.Xml.Linq;

namespace Kestro.App;

/// <summary>
/// Expands a template's styles and includes into one plain tree, remembering where each element came from.
/// </summary>
internal sealed class TemplateCompiler(string folder, Action<ContentError> report)
{
    /// <summary>
    /// Counts nested elements as well as styles and includes. A style that names itself would
    /// otherwise recurse without end.
    /// </summary>
    private const int DeepestNesting = 64;

    private readonly Dictionary<string, XElement> compiled = [];

    /// <summary>
    /// Read when a template first names a style, then kept, so later edits to the style files go
    /// unseen by this compiler.
    /// </summary>
    private Dictionary<string, XElement> Styles => field ??= ReadStyles();

    public XElement Compile(string file) => compiled[file] = Expand(Load(file), 0);

    public void CheckAll()
    {
        foreach (var (file, root) in compiled.ToArray())
            new Template(Path.GetFileNameWithoutExtension(file), root).Check(Report);
    }

    private Dictionary<string, XElement> ReadStyles()
    {
        var styles = new Dictionary<string, XElement>();
        // Sorted, because the first style of a name is the one that stays. Taking the name off
        // also keeps it from being merged into the style's users.
        var files = Directory.GetFiles(folder, "styles*.xml").Order();
        foreach (var style in files.SelectMany(file => Load(file).Elements()))
        {
            if (!styles.TryAdd(Take(style, "name") ?? "", style))
                Report(style, "another style has this name");
        }

        return styles;
    }

    private XElement Expand(XElement source, int depth)
    {
        // Works on a copy, since attributes are taken off below and a shared style must survive
        // for its next user.
        var element = Copy(source, text => text);
        if (depth > DeepestNesting)
        {
            Report(source, "a style or part includes itself");
            return new XElement("Node");
        }

        if (element.Name == "Include")
            return Include(element, depth);
        // Later styles win over earlier ones, and the element's own attributes over all.
        foreach (var name in (Take(element, "style") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries).Reverse())
        {
            // Underlay adds only what is missing, so the style applied first wins. For "a b" the
            // reversed loop applies b before a.
            if (Styles.TryGetValue(name, out var style))
                Underlay(element, Expand(Bind(style, element), depth + 1));
            else
                Report(element, $"unknown style '{name}'");
        }

        // Runs after the styles have handed over their children. Those are expanded already, so
        // this pass merely copies them, and an own child's styles fill only what is still missing.
        element.ReplaceNodes(element.Elements().Select(child => Expand(child, depth + 1)).ToArray());
        return element;
    }

    private XElement Include(XElement element, int depth)
    {
        var name = Take(element, "src");
        var file = Path.Combine(folder, "parts", name + ".xml");
        element.Name = "Node";
        if (!File.Exists(file))
        {
            Report(element, $"unknown part '{name}'");
            return element;
        }

        // Binding comes first, as it takes the parameters off the element. The element's own
        // styles are expanded before the part is laid under it, so they win over the part.
        var part = Expand(Bind(Load(file), element), depth + 1);
        element.Name = part.Name;
        element = Expand(element, depth + 1);
        Underlay(element, part);
        return element;
    }

    /// <summary>A copy of a style or part with "{parameter}" filled in from the attributes of its user.</summary>
    private XElement Bind(XElement shared, XElement user)
    {
        // With params="size=12;label" and a user that has label="OK", "{size}" becomes "12" and
        // "{label}" becomes "OK". A parameter with neither value nor default is reported and its
        // placeholder stays in the text.
        var values = new Dictionary<string, string>();
        var declared = (string?)shared.Attribute("params") ?? "";
        foreach (var parameter in declared.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = parameter.Split('=', 2, StringSplitOptions.TrimEntries);
            if ((Take(user, parts[0]) ?? parts.ElementAtOrDefault(1)) is { } value)
                values[$"{{{parts[0]}}}"] = value;
            else
                Report(user, $"'{parts[0]}' is missing");
        }

        var bound = Copy(shared, text => values.Aggregate(text, (sum, value) => sum.Replace(value.Key, value.Value)));
        Take(bound, "params");
        return bound;
    }

    /// <summary>
    /// Gives an element what it lacks of a style or part. Children of the same name merge in the same way.
    /// </summary>
    private static void Underlay(XElement element, XElement shared)
    {
        foreach (var attribute in shared.Attributes().Where(attribute => element.Attribute(attribute.Name) is null))
            element.Add(new XAttribute(attribute));
        // Both lists are detached before they are joined. Adding a node that still has a parent
        // would clone it, and a clone loses the annotation with its source line.
        var (inherited, own) = (shared.Elements().ToList(), element.Elements().ToList());
        shared.RemoveNodes();
        element.RemoveNodes();
        foreach (var child in own)
        {
            var name = (string?)child.Attribute("name");
            // A named match keeps the inherited position and the rest go to the end: inherited a,
            // b with own b, c gives a, b, c, where b is the own child.
            var twin = name is null ? -1 : inherited.FindIndex(other => (string?)other.Attribute("name") == name);
            if (twin < 0)
            {
                inherited.Add(child);
                continue;
            }

            Underlay(child, inherited[twin]);
            inherited[twin] = child;
        }

        element.Add(inherited);
    }

    /// <summary>
    /// Reads an attribute and removes it, so that it does not reach the compiled tree.
    /// </summary>
    private static string? Take(XElement element, string attribute)
    {
        var value = (string?)element.Attribute(attribute);
        element.SetAttributeValue(attribute, null);
        return value;
    }

    /// <summary>
    /// Keeps elements and attributes only; text between elements is dropped.
    /// </summary>
    private static XElement Copy(XElement source, Func<string, string> rewrite)
    {
        var copy = new XElement(
            source.Name,
            source.Attributes().Select(attribute => new XAttribute(attribute.Name, rewrite(attribute.Value))),
            source.Elements().Select(child => Copy(child, rewrite)));
        copy.AddAnnotation(source.Annotation<ContentError>() ?? new ContentError("", 0, ""));
        return copy;
    }

    private XElement Load(string file)
    {
        try
        {
            var root = XElement.Load(file, LoadOptions.SetLineInfo);
            foreach (var element in root.DescendantsAndSelf())
                element.AddAnnotation(new ContentError(file, ((IXmlLineInfo)element).LineNumber, ""));
            return root;
        }
        catch (XmlException error)
        {
            // An unreadable file counts as an empty node, so that the remaining files are still
            // compiled and checked.
            report(new ContentError(file, error.LineNumber, error.Message));
            return new XElement("Node");
        }
    }

    private void Report(XElement element, string message) =>
        report((element.Annotation<ContentError>() ?? new ContentError(folder, 0, "")) with { Message = message });
}
