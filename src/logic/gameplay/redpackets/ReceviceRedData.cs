namespace Kestro.Hotfix;

/// <summary>The body of "receive-red" and "exchange": a packet or a tier, and the cash as the game knows it.</summary>
public sealed class ReceviceRedData(string id, double curMoney, string requestId = "")
{
    public string mId = id;
    public double mCurMoney = curMoney;

    /// <summary>The request id of the packet's credit, by which the server finds the day that it was paid on.</summary>
    public string mRequestId = requestId;
}
