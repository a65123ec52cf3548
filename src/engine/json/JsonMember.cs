using System.Reflection;

namespace Kestro.Engine;

/// <summary>A field or property as JSON sees it. An accessor that is not open to JSON is null.</summary>
internal sealed record JsonMember(string Name, Type Type, Func<object, object?>? Get, Action<object, object?>? Set)
{
    public static JsonMember Of(FieldInfo field) => new(field.Name, field.FieldType, field.GetValue, field.SetValue);

    public static JsonMember Of(PropertyInfo property) => new(
        property.Name,
        property.PropertyType,
        property.GetMethod is { IsPublic: true } ? property.GetValue : null,
        property.CanWrite ? property.SetValue : null);
}
