/*
 * Keeps one value besides the id, the asset name in column 3.
 */
namespace Kestro.Hotfix;

/// <summary>A piece of music.</summary>
public sealed class GMMusicInfo : HotfixDataTable
{
    public string AssetName { get; private set; } = "";

    protected override void ReadColumns(ColumnReader row) => AssetName = row.String(3);
}
