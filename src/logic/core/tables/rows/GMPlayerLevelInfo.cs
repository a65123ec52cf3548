namespace Kestro.Hotfix;

/// <summary>A player level, which is also the id, and the number of passed puzzles at which it starts.</summary>
public sealed class GMPlayerLevelInfo : HotfixDataTable
{
    public int PassLevelNum { get; private set; }
    public int PlayerLevel { get; private set; }

    protected override void ReadColumns(ColumnReader row)
    {
        PassLevelNum = row.Int(2);
        PlayerLevel = row.Int(3);
    }
}
