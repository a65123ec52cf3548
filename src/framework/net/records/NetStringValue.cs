namespace Kestro;

public class NetStringValue(string? value) : NetValueOf<string>(value)
{
    private NetStringValue() : this(null) { }
}
