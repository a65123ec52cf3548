namespace Kestro;

/// <summary>
/// A value that pushes itself into the handlers, texts and input fields bound to it whenever it changes.
/// </summary>
public abstract class BindValue<T>(T initial)
{
    private HashSet<Action<T>>? m_Handlers;
    private HashSet<Text>? m_BindTexts;
    private HashSet<InputField>? m_BindInputs;

    public T Value
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(field, value))
                return;
            field = value;
            OnValueChanged();
        }
    } = initial;

    /// <summary>
    /// Binds an object of a kind that the value keeps, and refreshes all that is bound. Ignores any other.
    /// </summary>
    public virtual void Bind(object obj) => Change(obj, isAdd: true);

    public virtual void Unbind(object obj) => Change(obj, isAdd: false);

    protected virtual void OnValueChanged()
    {
        // Over a copy, because a handler may unbind itself.
        foreach (var handler in m_Handlers?.ToArray() ?? [])
            handler(Value);
        var text = Value is float number ? number.ToText() : $"{Value}";
        foreach (var label in m_BindTexts ?? [])
            label.Value = text;
        foreach (var input in m_BindInputs ?? [])
            input.Value = text;
    }

    protected void ChangeHashSet<TElement>(object obj, ref HashSet<TElement>? set, bool isAdd)
    {
        if (obj is not TElement element)
            return;
        if (!isAdd)
        {
            set?.Remove(element);
            return;
        }

        (set ??= []).Add(element);
        OnValueChanged();
    }

    private void Change(object obj, bool isAdd)
    {
        ChangeHashSet(obj, ref m_Handlers, isAdd);
        ChangeHashSet(obj, ref m_BindTexts, isAdd);
        ChangeHashSet(obj, ref m_BindInputs, isAdd);
    }
}

public sealed class BindInt(int initial = 0) : BindValue<int>(initial);

public sealed class BindString(string? initial = null) : BindValue<string?>(initial);
