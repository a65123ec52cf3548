namespace Kestro;

/// <summary>A letter in a player's mailbox.</summary>
public sealed class KSMail
{
    public string Id { get; set; } = "";
    public int Type { get; set; }
    public string Content { get; set; } = "";
    public string Title { get; set; } = "";
    public string Reward { get; set; } = "";
    public string Date { get; set; } = "";
    public int Receive { get; set; }
}
