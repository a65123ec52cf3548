namespace Kestro;

/// <summary>
/// One resource that the <see cref="UpdateResourceService"/> has seen start. Lengths are compressed bytes.
/// </summary>
public sealed class UpdateData(string name)
{
    public string Name => name;
    public string GroupName { get; init; } = "";
    public int Length { get; set; }
    public int TotalLength { get; init; }
}
