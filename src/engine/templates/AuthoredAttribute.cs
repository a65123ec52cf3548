namespace Kestro.Engine;

/// <summary>
/// Gives a component (as a tag) or a member (as an attribute) another name in templates.
/// It also opens a member that is not public to them.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class AuthoredAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;
}

/// <summary>Marks a public member as running state, which templates do not set and clones do not copy.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute;
