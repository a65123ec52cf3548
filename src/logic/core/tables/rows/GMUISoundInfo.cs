/*
 * Takes four values from columns 2 to 5 without a gap, so the asset name is in column 3 and the
 * priority directly before the volume.
 */
namespace Kestro.Hotfix;

/// <summary>A sound of the user interface.</summary>
public sealed class GMUISoundInfo : HotfixDataTable
{
    public string Sound { get; private set; } = "";
    public string AssetName { get; private set; } = "";
    public int Priority { get; private set; }
    public float Volume { get; private set; }

    protected override void ReadColumns(ColumnReader row)
    {
        Sound = row.String(2);
        AssetName = row.String(3);
        Priority = row.Int(4);
        Volume = row.Float(5);
    }
}
