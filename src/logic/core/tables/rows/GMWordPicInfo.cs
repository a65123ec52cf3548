namespace Kestro.Hotfix;

/// <summary>A character and its picture. No table of this kind is shipped.</summary>
public sealed class GMWordPicInfo : HotfixDataTable
{
    public string WordName { get; private set; } = "";
    public string PicAssetName { get; private set; } = "";

    protected override void ReadColumns(ColumnReader row)
    {
        WordName = row.String(2);
        PicAssetName = row.String(3);
    }
}
