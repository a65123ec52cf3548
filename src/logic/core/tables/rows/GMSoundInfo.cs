namespace Kestro.Hotfix;

/// <summary>A sound file and how it is played. The type is 1 for music, 2 for a sound and 3 for a UI sound.</summary>
public sealed class GMSoundInfo : HotfixDataTable, ISoundRow
{
    public string AssetName { get; private set; } = "";
    public int Type { get; private set; }
    public int Priority { get; private set; }
    public bool Loop { get; private set; }
    public float Volume { get; private set; }

    protected override void ReadColumns(ColumnReader row)
    {
        AssetName = row.String(3);
        Type = row.Int(4);
        Priority = row.Int(5);
        Loop = row.Bool(6);
        Volume = row.Float(7);
    }
}
