namespace Kestro.Hotfix;

/// <summary>A request body of a number and a type. The number's key depends on the key set in use.</summary>
public sealed class NetIntValue : NetValue
{
    public int value;
    public int mValue;
    public int mType;

    public NetIntValue(int value, int type) => (Number, mType) = (value, type);

    public int Value => Number;
    public int Type => mType;

    private ref int Number => ref HotfixNetData.IsNewCommand ? ref mValue : ref value;
}
