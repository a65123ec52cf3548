namespace Kestro;

/// <summary>A condition and the value that goes with it.</summary>
public sealed class KSCondition
{
    public int Id { get; set; }
    public int Value { get; set; }
}
