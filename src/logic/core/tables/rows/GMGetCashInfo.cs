namespace Kestro.Hotfix;

/// <summary>A withdrawal tier, matched to the platform's task by its task id, and when it is shown.</summary>
public sealed class GMGetCashInfo : HotfixDataTable
{
    public string TaskId { get; private set; } = "";
    public double CashNum { get; private set; }
    public int VisibleCondition { get; private set; }
    public int VisibleConditionType { get; private set; }
    public int InvisibleCondition { get; private set; }
    public int InvisibleConditionType { get; private set; }

    protected override void ReadColumns(ColumnReader row)
    {
        TaskId = row.String(2);
        CashNum = row.Double(3);
        VisibleCondition = row.Int(4);
        VisibleConditionType = row.Int(5);
        InvisibleCondition = row.Int(6);
        InvisibleConditionType = row.Int(7);
    }
}
