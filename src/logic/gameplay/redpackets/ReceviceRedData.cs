namespace Kestro.Hotfix;

/// <summary>The body of "receive-red" and "exchange": a packet or a tier, and the cash as the game knows it.</summary>
public sealed class ReceviceRedData(string id, double curMoney)
{
    public string mId = id;
    public double mCurMoney = curMoney;
}
