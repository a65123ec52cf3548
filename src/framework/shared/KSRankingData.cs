namespace Kestro;

/// <summary>One entry of a leader board.</summary>
public sealed class KSRankingData
{
    public string Id { get; set; } = "";
    public int Order { get; set; }
    public string Icon { get; set; } = "";
    public string NickName { get; set; } = "";
    public int Score { get; set; }
    public int CrossId { get; set; }
}
