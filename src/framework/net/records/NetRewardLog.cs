namespace Kestro;

public sealed class NetRewardLog(int money, int type, string? outTime) : NetValue
{
    public int mMoney = money;
    public int mType = type;
    public string? mOutTime = outTime;

    public int Money { get => mMoney; set => mMoney = value; }
    public int Type { get => mType; set => mType = value; }
    public string? OutTime { get => mOutTime; set => mOutTime = value; }

    private NetRewardLog() : this(0, 0, null) { }
}
