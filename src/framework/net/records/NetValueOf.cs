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
