namespace Kestro;

/// <summary>A kind of entity and its template.</summary>
public sealed class GMEntityInfo : ShellRow
{
    public string EntityName { get; set; } = "";
    public string AssetName { get; set; } = "";

    protected override void ReadColumns(ColumnReader row) => (EntityName, AssetName) =
        (row.String(3), row.String(4));
}
