using System.Collections;

namespace Kestro;

/// <summary>A list that <see cref="FieldJson"/> can store by itself, as an object with one member.</summary>
public sealed class SerializableList<T> : IList<T>, ISerializationHooks
{
    [Serialized]
    private readonly List<T> list;

    public SerializableList() => list = [];

    public SerializableList(IEnumerable<T> items) => list = [.. items];

    public SerializableList(int capacity) => list = new List<T>(capacity);

    public int Count => list.Count;
    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }

    public void Add(T item) => list.Add(item);

    public void Clear() => list.Clear();

    public bool Contains(T item) => list.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    public int IndexOf(T item) => list.IndexOf(item);

    public void Insert(int index, T item) => list.Insert(index, item);

    public bool Remove(T item) => list.Remove(item);

    public void RemoveAt(int index) => list.RemoveAt(index);

    public void RemoveRange(int index, int count) => list.RemoveRange(index, count);

    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // There is nothing to bring into step, but a collection without hooks would be stored as a bare array.
    void ISerializationHooks.OnBeforeSerialize() { }

    void ISerializationHooks.OnAfterDeserialize() { }
}
