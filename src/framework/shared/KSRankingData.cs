/*
 * Holds one row as plain data, each property backed by a public field. Nothing here sorts or
 * checks rows, so Order and Score are only as consistent as whoever fills them.
 */
namespace Kestro;

/// <summary>One entry of a leader board.</summary>
public sealed class KSRankingData
{
    public string? mId;
    public int mOrder;
    public string? mIcon;
    public string? mName;
    public int mScore;
    public int mCrossId;

    public string? Id { get => mId; set => mId = value; }
    public int Order { get => mOrder; set => mOrder = value; }
    public string? Icon { get => mIcon; set => mIcon = value; }
    /// <summary>
    /// Backed by mName, the one property here whose name differs from its field's.
    /// </summary>
    public string? NickName { get => mName; set => mName = value; }
    public int Score { get => mScore; set => mScore = value; }
    public int CrossId { get => mCrossId; set => mCrossId = value; }
}
