using System.Collections.Concurrent;
using System.Reflection;

namespace Kestro.Engine;

/// <summary>What sets <see cref="FieldJson"/> and <see cref="MemberJson"/> apart.</summary>
internal abstract class JsonConvention
{
    protected const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    private readonly ConcurrentDictionary<Type, JsonMember[]> known = new();

    /// <summary>Whether a member's null is written and read as such.</summary>
    public abstract bool KeepsNull { get; }

    public abstract string Text(double value);

    public abstract string Text(float value);

    /// <summary>The type's members, inherited ones first. A member hides an inherited one of its name.</summary>
    public JsonMember[] MembersOf(Type type) => known.GetOrAdd(type, FindMembers);

    protected abstract IEnumerable<JsonMember> DeclaredMembers(Type type);

    private JsonMember[] FindMembers(Type type)
    {
        JsonMember[] own = [.. DeclaredMembers(type)];
        var inherited = type.BaseType is { } parent ? MembersOf(parent) : [];
        return [.. inherited.Where(member => !Array.Exists(own, other => other.Name == member.Name)), .. own];
    }
}
