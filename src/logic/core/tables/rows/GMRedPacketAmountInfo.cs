namespace Kestro.Hotfix;

/// <summary>Packet amounts by the cash already held: two lists with '|' between their entries, read in pairs.</summary>
public sealed class GMRedPacketAmountInfo : HotfixDataTable
{
    public string CurrentAssets { get; private set; } = "";
    public string Amount { get; private set; } = "";

    protected override void ReadColumns(ColumnReader row)
    {
        CurrentAssets = row.String(3);
        Amount = row.String(4);
    }
}
