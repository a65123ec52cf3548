namespace Kestro.Hotfix;

/// <summary>A picture for the photo card.</summary>
public sealed class GMPhotoInfo : HotfixDataTable
{
    public string AssetName { get; private set; } = "";

    protected override void ReadColumns(ColumnReader row) => AssetName = row.String(3);
}
