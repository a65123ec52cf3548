namespace Kestro;

public class NetIntValue(int value, int type) : NetTypedValue<int>(value, type)
{
    private NetIntValue() : this(0, 0) { }
}
