/*
 * Holds one row of the form table, which ShellRow fills from text or bytes through the same
 * ReadColumns.
 */
namespace Kestro;

/// <summary>A form that the shell can open by id.</summary>
public sealed class GMUIFormInfo : ShellRow, IFormRow
{
    public string AssetName { get; set; } = "";
    public string UIGroupName { get; set; } = "";
    public bool AllowMultiInstance { get; set; }
    public bool PauseCoveredUIForm { get; set; }

    /// <summary>
    /// Both tuples must keep the same order, since the two strings or two flags could be swapped
    /// without a compile error.
    /// </summary>
    protected override void ReadColumns(ColumnReader row) =>
        (AssetName, UIGroupName, AllowMultiInstance, PauseCoveredUIForm) =
            (row.String(3), row.String(4), row.Bool(5), row.Bool(6));
}
