namespace Kestro;

public sealed class NetLotteryValue(int value) : NetValue
{
    public int mValue = value;
    public string? mCode;
    public string? mSecretKey;

    public int Value => mValue;
    public string? Code { get => mCode; set => mCode = value; }
    public string? SecretKey { get => mSecretKey; set => mSecretKey = value; }

    private NetLotteryValue() : this(0) { }
}
