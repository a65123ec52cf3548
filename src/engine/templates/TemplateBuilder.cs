/*
 * Builds a tree of SceneObjects from a template's XML in two passes. Fill walks the elements,
 * adding components, setting plain attributes and placing each object, while references and Entry
 * elements are queued in links. Build runs that queue once the whole tree exists. Try turns
 * expected errors into calls to report and lets the work go on, so the caller decides whether a
 * problem is fatal. The queue is not emptied, so each builder serves one Build.
 */
using System.Collections;
using System.Text;
using System.Xml.Linq;

namespace Kestro.Engine;

/// <summary>Makes one template's objects. See docs/templates.md for the language.</summary>
internal sealed class TemplateBuilder(Action<XElement, string> report)
{
    /// <summary>
    /// Runs in the order queued, so list entries keep their document order. A link must not queue
    /// another, because Build is enumerating the list at that time.
    /// </summary>
    private readonly List<(XElement Element, Action Link)> links = [];
    private SceneObject root = null!;

    /// <summary>Returns the root, still inactive.</summary>
    public SceneObject Build(XElement element, string name, SceneObject? parent)
    {
        root = new SceneObject((string?)element.Attribute("name") ?? name, parent, active: false);
        Fill(root, element);
        // References may point at objects further down the file, so they are set last.
        foreach (var (source, link) in links)
            Try(source, link);
        return root;
    }

    public void CheckCharacters(XElement tree)
    {
        foreach (var element in tree.DescendantsAndSelf())
        {
            // Both fonts must have a character for it to pass, so one that only the regular font
            // has is reported even where the text is not bold.
            var missing = ((string?)element.Attribute("text") ?? "").EnumerateRunes()
                .Where(rune => !Rune.IsControl(rune) && !(Font.Regular.Has(rune) && Font.Bold.Has(rune)));
            foreach (var character in missing.Distinct())
                report(element, $"the font lacks '{character}' (U+{character.Value:X4})");
        }
    }

    private void Fill(SceneObject node, XElement element)
    {
        Component? main = null;
        if (element.Name != "Node")
            Try(element, () => main = node.Add(Template.ComponentType(element.Name.LocalName)));
        // When the widget could not be added, its attributes are skipped, as they would only raise
        // follow-on errors. Placement and children are still handled, so that their own problems
        // get reported.
        if (main is not null || element.Name == "Node")
        {
            foreach (var attribute in element.Attributes().Where(a => !Placement.Names.Contains(a.Name.LocalName)))
                Try(element, () => Set(node, main, attribute));
        }

        // Comes after the attributes, because one of them may have added the Image whose sprite
        // gives the default size.
        Try(element, () => Placement.Apply(node, element));
        foreach (var child in element.Elements())
        {
            if (child.Name == "Add")
                Try(child, () => AddComponent(node, child));
            else if (child.Name == "Entry")
                links.Add((child, () => AddEntry(main, child)));
            else
                Fill(NewChild(node, child), child);
        }
    }

    /// <summary>
    /// Only the exact text "false" makes a child inactive. The root does not pass through here: it
    /// is created inactive, and Template.Instantiate reads its attribute after the build.
    /// </summary>
    private static SceneObject NewChild(SceneObject parent, XElement element) => new(
        (string?)element.Attribute("name") ?? element.Name.LocalName,
        parent,
        (string?)element.Attribute("active") != "false");

    /// <summary>
    /// An unknown type ends the whole step through the caller's Try, while a bad attribute is
    /// caught here and the rest are still set. Only "type" is held back, so a name such as "size"
    /// reaches the component's own member instead of the placement.
    /// </summary>
    private void AddComponent(SceneObject node, XElement element)
    {
        var type = Template.ComponentType((string?)element.Attribute("type") ?? "");
        var component = node.Add(type);
        foreach (var attribute in element.Attributes().Where(attribute => attribute.Name != "type"))
            Try(element, () => Set(node, component, attribute));
        foreach (var entry in element.Elements())
            links.Add((entry, () => AddEntry(component, entry)));
    }

    private void Set(SceneObject node, Component? component, XAttribute attribute)
    {
        var name = attribute.Name.LocalName;
        // The element's own component is asked first, then the others on the node in order; the
        // first that has the member takes the attribute.
        var target = node.Components.Prepend(component)
            .FirstOrDefault(one => one is not null && AuthoredMember.Find(one.GetType(), name) is not null);
        // A control takes an image's attributes too; it gets that image when one is first used.
        if (target is null && component is Control && AuthoredMember.Find(typeof(Image), name) is not null)
            target = node.Add<Image>();
        if (target is null)
            throw new FormatException($"unknown attribute '{name}'");

        var member = AuthoredMember.Find(target.GetType(), name)!;
        void Assign() =>
            member.Set(target, TemplateValue.Read(member.Type, attribute.Value, path => Locate(node, path)));
        // A named sprite is set by callback when the atlas delivers it. References wait for the
        // full tree, and everything else, including an empty sprite name, is assigned at once.
        if (member.Type == typeof(Sprite) && attribute.Value != "")
            SpriteAtlas.Request(attribute.Value, Taker(target, member));
        else if (TemplateValue.IsReference(member.Type))
            links.Add((attribute.Parent!, Assign));
        else
            Assign();
    }

    /// <summary>Puts a sprite on when it arrives: on an image, unless the image has been given another since.</summary>
    private static Action<Sprite> Taker(Component target, AuthoredMember member)
    {
        if (target is not Image image)
            return sprite => member.Set(target, sprite);
        // Taken before the request is made, so it stands for the image's state at asking time,
        // even if the sprite arrives immediately.
        var ask = image.AskForSprite();
        return sprite => ask.Put(sprite);
    }

    private void AddEntry(Component? component, XElement entry)
    {
        var name = (string?)entry.Attribute("of") ?? "";
        var table = component is null ? null : AuthoredMember.Find(component.GetType(), name)?.Get(component);
        // The generic interface supplies the types to read: a Dictionary<string, int> gives
        // [string, int] and a List<int> gives [int], so types[^1] is the value's type in both
        // cases. The collection must already exist, since a null member ends in the exception.
        var contract = table is IDictionary ? "IDictionary`2" : "IList`1";
        var types = table?.GetType().GetInterface(contract)?.GenericTypeArguments
            ?? throw new FormatException($"'{name}' is not a list or dictionary of this component");
        object? Read(Type type, string text) => TemplateValue.Read(type, text, path => Locate(component!.Owner, path));

        var value = entry.Attribute("value") is { } whole
            ? Read(types[^1], whole.Value)
            : Activator.CreateInstance(types[^1], nonPublic: true);
        foreach (var attribute in entry.Attributes().Where(a => a.Name.LocalName is not ("of" or "key" or "value")))
        {
            var member = AuthoredMember.Find(types[^1], attribute.Name.LocalName)
                ?? throw new FormatException($"unknown attribute '{attribute.Name}'");
            // The value is held as an object, so setting a member of a struct changes the boxed
            // copy that is stored below.
            member.Set(value!, Read(member.Type, attribute.Value));
        }

        // A repeated key replaces the earlier entry, while a list grows with each one.
        if (table is IDictionary dictionary)
            dictionary[Read(types[0], (string?)entry.Attribute("key") ?? "")!] = value;
        else
            ((IList)table!).Add(value);
    }

    private SceneObject Locate(SceneObject from, string path) =>
        (path.StartsWith('/') ? root : from).Find(path) ?? throw new FormatException($"no object at '{path}'");

    /// <summary>
    /// Catches what bad template text can raise: malformed or too large numbers, missing files, and
    /// the ArgumentException of Enum.Parse for an unknown name. Other exceptions pass through and
    /// stop the build.
    /// </summary>
    private void Try(XElement element, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
            when (error is FormatException or FileNotFoundException or OverflowException or ArgumentException)
        {
            report(element, error.Message);
        }
    }
}
