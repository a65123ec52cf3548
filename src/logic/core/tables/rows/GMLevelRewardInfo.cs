namespace Kestro.Hotfix;

/// <summary>One rung of the ladder of rewards for player levels.</summary>
public sealed class GMLevelRewardInfo : HotfixDataTable
{
    public int Level { get; private set; }
    public string NickName { get; private set; } = "";
    public double Reward { get; private set; }

    protected override void ReadColumns(ColumnReader row)
    {
        Level = row.Int(2);
        NickName = row.String(3);
        Reward = row.Double(4);
    }
}
