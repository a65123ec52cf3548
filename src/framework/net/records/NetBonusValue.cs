namespace Kestro;

public sealed class NetBonusValue : NetValue
{
    public int mMoney;
    public int mPassLevelBonus;
    public string? mWalletId;

    public int Money { get => mMoney; set => mMoney = value; }
    public int PassLevelBonus { get => mPassLevelBonus; set => mPassLevelBonus = value; }
    public string? WalletId { get => mWalletId; set => mWalletId = value; }
}
