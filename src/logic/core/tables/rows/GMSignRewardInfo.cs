namespace Kestro.Hotfix;

/// <summary>The reward for one day of the sign-in week, and the platform's mission for it.</summary>
public sealed class GMSignRewardInfo : HotfixDataTable
{
    public double Reward { get; private set; }
    public string MissionId { get; private set; } = "";

    protected override void ReadColumns(ColumnReader row)
    {
        Reward = row.Double(2);
        MissionId = row.String(3);
    }
}
