namespace Kestro;

public sealed class NetKeyValue<T1, T2>(T1? key, T2? value) : NetValue
{
    public T1? mKey = key;
    public T2? mValue = value;

    public T1? Key => mKey;
    public T2? Value => mValue;

    private NetKeyValue() : this(default, default) { }
}
