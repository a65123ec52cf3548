/*
 * Takes a scene's asset name and music id from columns 3 and 4, in that order, and leaves column 2
 * unread.
 */
namespace Kestro.Hotfix;

/// <summary>A scene and its music; 0 is none.</summary>
public sealed class GMSceneInfo : HotfixDataTable
{
    public string AssetName { get; private set; } = "";
    public int BackgroundMusicId { get; private set; }

    protected override void ReadColumns(ColumnReader row)
    {
        AssetName = row.String(3);
        BackgroundMusicId = row.Int(4);
    }
}
