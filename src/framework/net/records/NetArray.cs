namespace Kestro;

public class NetArray<T>(IEnumerable<T>? array) : NetTypedValue<List<T>>([.. array ?? []], 0)
{
    private NetArray() : this(null) { }

    public int Count => Value?.Count ?? 0;

    public T this[int index] => (Value ?? [])[index];
}
