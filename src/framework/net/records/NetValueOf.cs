namespace Kestro;

/// <summary>A body of one value. The key set in force decides which of the two fields carries it.</summary>
public abstract class NetValueOf<T> : NetValue
{
    public T? value;
    public T? mValue;

    protected NetValueOf(T? content)
    {
        if (IsNewCommand)
            mValue = content;
        else
            value = content;
    }

    public T? Value => IsNewCommand ? mValue : value;

    protected virtual bool IsNewCommand => NetData.IsNewCommand;
}

/// <summary>A value with a number that says what kind of value it is.</summary>
public abstract class NetTypedValue<T>(T? content, int type) : NetValueOf<T>(content)
{
    public int mType = type;

    // Declared again, so that the JSON lists all three fields before the properties.
    public new T? Value => base.Value;

    public int Type => mType;
}

public class NetIntValue(int value, int type) : NetTypedValue<int>(value, type)
{
    private NetIntValue() : this(0, 0) { }
}

public class NetFloatValue(float value, int type) : NetTypedValue<float>(value, type)
{
    private NetFloatValue() : this(0, 0) { }
}

public class NetStringValue(string? value) : NetValueOf<string>(value)
{
    private NetStringValue() : this(null) { }
}

public class NetArray<T>(IEnumerable<T>? array) : NetTypedValue<List<T>>([.. array ?? []], 0)
{
    private NetArray() : this(null) { }

    public int Count => Value?.Count ?? 0;

    public T this[int index] => (Value ?? [])[index];
}
