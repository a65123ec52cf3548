namespace Kestro;

/// <summary>A value with a number that says what kind of value it is.</summary>
public abstract class NetTypedValue<T>(T? content, int type) : NetValueOf<T>(content)
{
    public int mType = type;

    // Declared again, so that the JSON lists all three fields before the properties.
    public new T? Value => base.Value;

    public int Type => mType;
}
