/*
 * Holds one row of the sound table, filled by ShellRow, which reads the id before it calls
 * ReadColumns.
 */
namespace Kestro;

/// <summary>A sound that the shell can play by id.</summary>
public sealed class GMSoundInfo : ShellRow, ISoundRow
{
    public string AssetName { get; set; } = "";
    public int Type { get; set; }
    public int Priority { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; }

    /// <summary>
    /// Columns are found by position, so these indexes must change with the table's layout.
    /// </summary>
    protected override void ReadColumns(ColumnReader row) => (AssetName, Type, Priority, Loop, Volume) =
        (row.String(3), row.Int(4), row.Int(5), row.Bool(6), row.Float(7));
}
