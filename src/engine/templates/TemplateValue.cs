/*
 * Converts attribute text to a value of a requested type: strings, lists, object references,
 * assets and plain values. The internal Read is the centre, trying these kinds in a fixed order
 * and calling itself for list items. References are resolved by the caller's locate function, so
 * this class knows nothing of the object tree. Text that does not fit mostly ends in a
 * FormatException, which TemplateBuilder reports against the element.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Kestro.Engine;

/// <summary>Reads an attribute's text as a value of the member's type.</summary>
public static class TemplateValue
{
    /// <summary>
    /// Has no tree to search, so reading an object or component reference with non-empty text
    /// throws.
    /// </summary>
    public static T Read<T>(string text) => (T)Read(typeof(T), text, path => throw new FormatException(path))!;

    internal static bool IsReference(Type type) =>
        type == typeof(SceneObject)
        || type.IsAssignableTo(typeof(Component))
        || ItemType(type) is { } item && IsReference(item);

    internal static object? Read(Type type, string text, Func<string, SceneObject> locate)
    {
        // Replaced before the type is looked at, so a setting may hold a whole list. List items
        // come back through here, so each may name a setting too.
        if (text is ['$', .. var setting])
            text = AppSettings.Has(setting)
                ? AppSettings.Text(setting)
                : throw new FormatException($"unknown setting '{setting}'");
        // Strings and lists are handled before the empty check below: empty text gives an empty
        // string or an empty list, and null only for other types that allow it.
        if (type == typeof(string))
            return text.Replace(@"\n", "\n");
        if (ItemType(type) is { } item)
            return ReadList(type, item, text, locate);
        if (text == "" && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
            return null;
        if (type == typeof(SceneObject))
            return locate(text);
        if (type.IsAssignableTo(typeof(Component)))
            return locate(text).Get(type) ?? throw new FormatException($"'{text}' has no {type.Name}");
        // ReadAsset gives null for types that are not assets, which sends them on to ReadPlain
        // with any Nullable wrapper removed.
        return ReadAsset(type, text) ?? ReadPlain(Nullable.GetUnderlyingType(type) ?? type, text);
    }

    internal static float[] Numbers(string text, params int[] counts)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The invariant culture keeps "0.5" readable on machines that write a decimal comma.
        return counts.Contains(parts.Length)
            ? Array.ConvertAll(parts, part => float.Parse(part, CultureInfo.InvariantCulture))
            : throw new FormatException($"'{text}' should be {string.Join(" or ", counts)} numbers");
    }

    private static Type? ItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    private static object ReadList(Type type, Type item, string text, Func<string, SceneObject> locate)
    {
        var parts = text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        IList items = Array.CreateInstance(item, parts.Length);
        for (var i = 0; i < parts.Length; i++)
            items[i] = Read(item, parts[i], locate);
        // The array is typed as IList so that it is passed as the one constructor argument; an
        // object[] would be spread out as several.
        return type.IsArray ? items : Activator.CreateInstance(type, items)!;
    }

    private static object? ReadAsset(Type type, string name)
    {
        if (type == typeof(Font))
            return Font.Named(name);
        if (type == typeof(Material))
            return Material.Named(name);
        if (type == typeof(SoundClip))
            return Assets.Load<SoundClip>($"{Assets.Root}Sounds/{name}.ogg");
        if (type == typeof(VideoClip))
            return Assets.Load<VideoClip>($"{Assets.Root}Videos/{name}.gif");
        if (type == typeof(Template))
            return Assets.Load<Template>($"{Assets.Root}UI/Prefabs/{name}.prefab");
        if (type == typeof(TextAsset))
            return name.StartsWith("Assets/")
                ? Assets.Load<TextAsset>(name)
                : new TextAsset("", Encoding.UTF8.GetBytes(name));
        // Only a sprite delivered before Request returns is seen here. Otherwise the result is
        // null and Read ends in ReadPlain's exception. Sprite attributes take the callback route
        // in TemplateBuilder.Set instead.
        Sprite? sprite = null;
        if (type == typeof(Sprite))
            SpriteAtlas.Request(name, found => sprite = found);
        return sprite;
    }

    private static object ReadPlain(Type type, string text)
    {
        if (type == typeof(Color))
            return Color.TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour");
        // A single number serves for both axes: "5" gives (5, 5), as xy[^1] is then xy[0].
        if (type == typeof(Vector2) && Numbers(text, 1, 2) is var xy)
            return new Vector2(xy[0], xy[^1]);
        if (type == typeof(Vector3))
            return new Vector3(Numbers(text, 3));
        // The remainders repeat short forms: "10 20" gives 10, 20, 10, 20, and "10" gives 10 four
        // times.
        if (type == typeof(Edges) && Numbers(text, 1, 2, 4) is var n)
            return new Edges(n[0], n[1 % n.Length], n[2 % n.Length], n[3 % n.Length]);
        // Dashes and case are ignored, so "top-left" matches TopLeft.
        if (type.IsEnum)
            return Enum.Parse(type, text.Replace("-", ""), ignoreCase: true);
        return type.IsPrimitive
            ? Convert.ChangeType(text, type, CultureInfo.InvariantCulture)
            : throw new FormatException($"a {type.Name} cannot be written in a template");
    }
}
