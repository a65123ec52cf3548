/*
 * Finds by reflection which fields and properties of a type a template may set, and wraps each in
 * a getter and a setter that take the target object. Of gathers them through From, once per type,
 * and keeps the array in ByType. Find searches that array by name, and returns null when nothing
 * matches.
 */
using System.Reflection;

namespace Kestro.Engine;

/// <summary>A field or property that a template can set and a clone copies.</summary>
internal sealed record AuthoredMember(
    string Name, string? Alias, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, AuthoredMember[]> ByType = [];

    public static AuthoredMember[] Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var members))
        {
            var own = type.GetFields(Own).Concat<MemberInfo>(type.GetProperties(Own))
                .Select(From).OfType<AuthoredMember>();
            // DeclaredOnly shows one class at a time, so the recursion is what reaches a base's
            // private members. Base members come first, so Find, which takes the last match,
            // prefers the most derived.
            ByType[type] = members = [.. type.BaseType is { } parent ? Of(parent) : [], .. own];
        }

        return members;
    }

    /// <summary>The member of that name, in any letter case and with or without a leading "m_".</summary>
    public static AuthoredMember? Find(Type type, string name) => Array.FindLast(Of(type), member =>
        name == member.Alias || member.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
        || member.Name.Equals("m_" + name, StringComparison.OrdinalIgnoreCase));

    private static AuthoredMember? From(MemberInfo member)
    {
        if (member.IsDefined(typeof(NotAuthoredAttribute)))
            return null;
        var mark = member.GetCustomAttribute<AuthoredAttribute>();
        // A mark admits private or read-only fields and non-public setters; without it, the member
        // must be publicly writable. Properties without a setter, and indexers, stay out even when
        // marked.
        return member switch
        {
            FieldInfo field when mark is not null || field is { IsPublic: true, IsInitOnly: false } =>
                new(field.Name, mark?.Name, field.FieldType, field.GetValue, field.SetValue),
            PropertyInfo { CanRead: true, SetMethod: { } setter } property
                when (mark is not null || setter.IsPublic) && property.GetIndexParameters().Length == 0 =>
                new(property.Name, mark?.Name, property.PropertyType, property.GetValue, property.SetValue),
            _ => null,
        };
    }
}
