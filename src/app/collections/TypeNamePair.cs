namespace Kestro.App;

/// <summary>
/// What tells one pool or table from another: the type that it holds, and a name that is often empty.
/// </summary>
public readonly record struct TypeNamePair(Type Type, string? Name = "")
{
    public Type Type { get; } = AppException.Require(Type, "Type");
    public string Name { get; } = Name ?? "";

    public override string ToString() => Name == "" ? $"{Type.FullName}" : $"{Type.FullName}.{Name}";
}
