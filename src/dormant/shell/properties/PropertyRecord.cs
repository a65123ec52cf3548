namespace Kestro;

/// <summary>
/// An amount of one property. The operators change their left operand and return it. Records that do not
/// <see cref="Matches">match</see> are left alone, and give an empty record.
/// </summary>
public abstract class PropertyRecord<TSelf, TNumber>
    where TSelf : PropertyRecord<TSelf, TNumber>, new()
    where TNumber : struct, ILargeNumber<TNumber>
{
    public const int Bonus = 0;
    public const int Factor = 1;
    public const int Reduction = 2;

    public int Id { get; set; }
    public TNumber Value { get; set; }

    /// <summary>How amounts combine: 0 and 2 add up, 1 multiplies, and any other kind stays as it is.</summary>
    public int SymbolType { get; set; }

    public static TSelf operator +(PropertyRecord<TSelf, TNumber> a, TSelf b) => a.Combine(b, isUndo: false);
    public static TSelf operator -(PropertyRecord<TSelf, TNumber> a, TSelf b) => a.Combine(b, isUndo: true);

    /// <summary>Whether both are of one property and one kind.</summary>
    public bool Matches(TSelf other) => Id == other.Id && SymbolType == other.SymbolType;

    public TSelf Clone() => (TSelf)MemberwiseClone();

    private TSelf Combine(TSelf other, bool isUndo)
    {
        if (!Matches(other))
            return new TSelf();
        Value = SymbolType switch
        {
            Bonus or Reduction => isUndo ? Value - other.Value : Value + other.Value,
            Factor => isUndo ? Value / other.Value : Value * other.Value,
            _ => Value,
        };
        return (TSelf)this;
    }
}
