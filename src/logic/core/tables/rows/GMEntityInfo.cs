/*
 * Takes an entity's name and asset name from columns 3 and 4, leaving column 2 unread; the reads
 * follow column order.
 */
namespace Kestro.Hotfix;

/// <summary>A kind of entity and its template.</summary>
public sealed class GMEntityInfo : HotfixDataTable
{
    public string EntityName { get; private set; } = "";
    public string AssetName { get; private set; } = "";

    protected override void ReadColumns(ColumnReader row)
    {
        EntityName = row.String(3);
        AssetName = row.String(4);
    }
}
