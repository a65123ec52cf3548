namespace Kestro;

public sealed class NoticeData
{
    public string? mId;
    public string? mContent;
    public string? mReward;
    public long mDate;
    public int mIsReceive;
    public string? mSignature;

    public string? Id { get => mId; set => mId = value; }
    public string? Content { get => mContent; set => mContent = value; }
    public string? Reward { get => mReward; set => mReward = value; }
    public long Date { get => mDate; set => mDate = value; }
    public int IsReceive { get => mIsReceive; set => mIsReceive = value; }
    public string? Signature { get => mSignature; set => mSignature = value; }
}
