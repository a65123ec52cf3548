namespace Kestro.Hotfix;

/// <summary>One red packet, as the server describes it. Amounts are in units of the platform's cash asset.</summary>
public sealed class RedPacketFormData(
    string id,
    double money,
    double curMoney,
    double savingPot,
    double savePotCanReceive,
    int type,
    int frist,
    int index)
{
    /// <summary>The server's id, under which the packet is received; empty for the piggy bank.</summary>
    public string mId = id;

    public double mMoney = money;

    /// <summary>The player's cash as the server counts it.</summary>
    public double mCurMoney = curMoney;

    public double mSavingPot = savingPot;
    public double mSavePotCanReceive = savePotCanReceive;
    public int mType = type;

    /// <summary>1 on the player's first pass-level packet; on a growth packet, its tier.</summary>
    public int mFrist = frist;

    /// <summary>The wheel's winning sector, from 1.</summary>
    public int mIndex = index;

    public RedPacketFormData() : this("", 0, 0, 0, 0, 0, 0, 0)
    {
    }

    public string MId { get => mId; set => mId = value; }
    public double MMoney { get => mMoney; set => mMoney = value; }
    public double MCurMoney { get => mCurMoney; set => mCurMoney = value; }
    public double MSavingPot { get => mSavingPot; set => mSavingPot = value; }
    public double MSavePotCanReceive { get => mSavePotCanReceive; set => mSavePotCanReceive = value; }
    public int MType { get => mType; set => mType = value; }
    public int MFrist { get => mFrist; set => mFrist = value; }
    public int MIndex { get => mIndex; set => mIndex = value; }

    /// <summary>The packet in a server reply, or the packet itself when it has been read already.</summary>
    public static RedPacketFormData From(object? data) =>
        data as RedPacketFormData ?? Tool.DeSerialize<RedPacketFormData>(data as string)
        ?? throw new ArgumentException("Expected a red packet or the text of one.", nameof(data));
}
