namespace Kestro.Hotfix;

/// <summary>A form: its template and the group that it opens in. The id is the form's id.</summary>
public sealed class GMUIFormInfo : HotfixDataTable, IFormRow
{
    public string AssetName { get; private set; } = "";
    public string UIGroupName { get; private set; } = "";
    public bool AllowMultiInstance { get; private set; }
    public bool PauseCoveredUIForm { get; private set; }
    public int AnalyticsId { get; private set; }

    protected override void ReadColumns(ColumnReader row)
    {
        AssetName = row.String(3);
        UIGroupName = row.String(4);
        AllowMultiInstance = row.Bool(5);
        PauseCoveredUIForm = row.Bool(6);
        AnalyticsId = row.Int(7);
    }
}
