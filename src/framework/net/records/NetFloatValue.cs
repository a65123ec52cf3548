namespace Kestro;

public class NetFloatValue(float value, int type) : NetTypedValue<float>(value, type)
{
    private NetFloatValue() : this(0, 0) { }
}
