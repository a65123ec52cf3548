namespace Kestro.Engine;

/// <summary>Adding the marked component also adds the needed one, unless the object has it already.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class NeedsAttribute(Type needed) : Attribute
{
    public Type Needed { get; } = needed;
}
