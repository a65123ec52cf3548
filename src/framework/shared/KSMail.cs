/*
 * Carries a letter's data with no logic of its own: each property passes straight through to a
 * public field, so both views always agree. Texts stay null until they are set, and the two
 * numbers start at 0, so an unset Type or Receive looks the same as a real 0.
 */
namespace Kestro;

/// <summary>A letter in a player's mailbox.</summary>
public sealed class KSMail
{
    public string? mId;
    public int mType;
    public string? mContent;
    public string? mTitle;
    public string? mReward;
    public string? mDate;
    public int mReceive;

    public string? Id { get => mId; set => mId = value; }
    public int Type { get => mType; set => mType = value; }
    public string? Content { get => mContent; set => mContent = value; }
    public string? Title { get => mTitle; set => mTitle = value; }
    public string? Reward { get => mReward; set => mReward = value; }
    public string? Date { get => mDate; set => mDate = value; }
    public int Receive { get => mReceive; set => mReceive = value; }
}
