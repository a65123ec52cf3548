namespace Kestro;

public sealed class NetFindValue : NetValue
{
    public object? mData;

    public object? Data { get => mData; set => mData = value; }
}
