namespace Kestro.Engine;

/// <summary>Makes a field that is not public a member of its object's <see cref="FieldJson"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
