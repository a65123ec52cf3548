namespace Kestro;

/// <summary>A property of a role-playing character, and its limit.</summary>
public sealed class GMPropertyInfo : ShellRow
{
    /// <summary>The <see cref="ProType"/> of a property that is counted in percent.</summary>
    public const int Percentage = 2;

    public int ProSymbol { get; set; }
    public int ProType { get; set; }
    public string Name { get; set; } = "";
    public string Describe { get; set; } = "";
    public float Max { get; set; }

    protected override void ReadColumns(ColumnReader row) => (ProSymbol, ProType, Name, Describe, Max) =
        (row.Int(3), row.Int(4), row.String(5), row.String(6), row.Float(7));
}
