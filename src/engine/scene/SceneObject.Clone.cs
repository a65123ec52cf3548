/*
 * Copies a branch in two passes that share one map from originals to copies. CopyTree first builds
 * the objects and components, then Clone fills in the component values, since a value may refer to
 * anything in the branch. The root stays inactive until the end, so that OnCreate finds those
 * values in place.
 */
using System.Collections;

namespace Kestro.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies the branch under a parent, with its local placement and all that a template could have set.
    /// References within the branch point at the copies; event handlers are not copied.
    /// </summary>
    public SceneObject Clone(SceneObject? parent)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CopyTree(parent, active: false, copies);
        foreach (var (original, copy) in copies.Where(pair => pair.Key is Component))
        {
            var members = AuthoredMember.Of(original.GetType());
            foreach (var member in members.Where(member => !member.Type.IsSubclassOf(typeof(Delegate))))
                member.Set(copy, CopyValue(member.Get(original), copies));
        }

        clone.Active = Active;
        return clone;
    }

    private SceneObject CopyTree(SceneObject? parent, bool active, Dictionary<object, object> copies)
    {
        // Taken before the copy gets its parent, so that an object cloned under itself does not
        // copy its own copy.
        var originals = children.ToArray();
        var copy = new SceneObject(Name, parent, active) { Tag = Tag, Layer = Layer };
        (copy.AnchorMin, copy.AnchorMax, copy.Pivot, copy.SizeDelta) = (AnchorMin, AnchorMax, Pivot, SizeDelta);
        (copy.AnchoredPosition, copy.LocalZ, copy.LocalScale, copy.LocalAngles) =
            (AnchoredPosition, LocalZ, LocalScale, LocalAngles);
        copies[this] = copy;
        foreach (var component in components)
            copies[component] = copy.Add(component.GetType());
        foreach (var child in originals)
            child.CopyTree(copy, child.Active, copies);
        return copy;
    }

    private static object? CopyValue(object? value, Dictionary<object, object> copies)
    {
        // A reference into the branch becomes its copy; any other value that is not a list is kept
        // as it is.
        if (value is not IList list)
            return value is null ? null : copies.GetValueOrDefault(value, value);
        // The list itself is copied, so that replacing an item in the clone's leaves the
        // original's alone.
        var items = (IList)(list is Array array ? array.Clone() : Activator.CreateInstance(list.GetType(), list)!);
        for (var i = 0; i < items.Count; i++)
            items[i] = CopyValue(items[i], copies);
        return items;
    }
}
