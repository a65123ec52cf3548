namespace Kestro;

/// <summary>Marks an integer as a set of flags, for tools that edit it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MaskIntAttribute : Attribute;
