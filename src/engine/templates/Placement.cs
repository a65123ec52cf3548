/*
 * Turns an element's placement attributes into a SceneObject's anchors, pivot, size, position,
 * scale and rotation, with a default for each one left out. TemplateBuilder calls Apply after
 * setting the element's other attributes, because the default size comes from an Image's sprite.
 * It also uses Names to keep these attributes away from components.
 */
using System.Xml.Linq;

namespace Kestro.Engine;

/// <summary>The attributes that every element has, which place its object.</summary>
internal static class Placement
{
    public static readonly HashSet<string> Names =
        ["name", "active", "tag", "size", "at", "anchor", "pivot", "margin", "scale", "rotate"];

    public static void Apply(SceneObject node, XElement element)
    {
        string? Text(string name) => (string?)element.Attribute(name);
        T? Value<T>(string name) where T : struct => Text(name) is { } text ? TemplateValue.Read<T>(text) : null;

        node.Tag = Text("tag") ?? "";
        // A margin rules out the sprite's size. A child left without a size then fills its parent,
        // while a root is centred.
        var size = Value<Vector2>("size") ?? (Text("margin") is null ? node.Get<Image>()?.Sprite?.Size : null);
        var (min, max) = Anchors(Text("anchor") ?? (size is null && node.Parent is not null ? "fill" : "center"));
        (node.AnchorMin, node.AnchorMax) = (min, max);
        node.Pivot = Text("pivot") is { } pivot ? Anchors(pivot).Min : new Vector2(0.5f);
        node.SizeDelta = size ?? default;
        if (Value<Edges>("margin") is { } margins)
            node.Stretch(margins);
        node.AnchoredPosition += Value<Vector2>("at") ?? default;
        node.LocalScale = new Vector3(Value<Vector2>("scale") ?? Vector2.One, 1);
        node.LocalAngles = new Vector3(0, 0, Value<float>("rotate") ?? 0);
    }

    private static (Vector2 Min, Vector2 Max) Anchors(string text)
    {
        if (text == "fill")
            return (Vector2.Zero, Vector2.One);
        if (!char.IsLetter(text.FirstOrDefault()))
        {
            var n = TemplateValue.Numbers(text, 2, 4);
            // Two numbers give both corners the same point, since n[^2] is then n[0]; four give
            // min, then max.
            return (new Vector2(n[0], n[1]), new Vector2(n[^2], n[^1]));
        }

        var side = (int)TemplateValue.Read<TextAlign>(text);
        // TextAlign runs row by row from the top left: "bottom-right" is 8, so x = 2 / 2 = 1 and y
        // = 1 - 2 / 2 = 0.
        var point = new Vector2(side % 3 / 2f, 1 - side / 3 / 2f);
        return (point, point);
    }
}
