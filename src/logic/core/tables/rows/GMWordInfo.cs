namespace Kestro.Hotfix;

/// <summary>
/// One puzzle; the id is its level. Every column after the first is a list with '|' between its entries,
/// and the n-th entries together describe one accepted stroke.
/// </summary>
public sealed class GMWordInfo : HotfixDataTable
{
    public string LevelPicId { get; private set; } = "";
    public string TargetPicId { get; private set; } = "";
    public string StartPosX { get; private set; } = "";
    public string StartPosY { get; private set; } = "";
    public string EndPosX { get; private set; } = "";
    public string EndPosY { get; private set; } = "";
    public string Spelling { get; private set; } = "";
    public string Type { get; private set; } = "";

    protected override void ReadColumns(ColumnReader row)
    {
        LevelPicId = row.String(2);
        TargetPicId = row.String(3);
        StartPosX = row.String(4);
        StartPosY = row.String(5);
        EndPosX = row.String(6);
        EndPosY = row.String(7);
        Spelling = row.String(8);
        Type = row.String(9);
    }
}
