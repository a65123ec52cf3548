/// <summary>
/// A map that is stored as two lists. It pairs them as far as the shorter one goes; of a repeated key the last value
/// holds. Later changes to the map do not reach the lists.
/// </summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationHooks where TKey : notnull
{
    public List<TKey> _keys = [];
    public List<TValue> _values = [];

    public void OnBeforeSerialize() { }

    public void OnAfterDeserialize() => Refill(this, _keys, _values);

    internal static void Refill(Dictionary<TKey, TValue> map, List<TKey> keys, List<TValue> values)
    {
        map.Clear();
        foreach (var (key, value) in keys.Zip(values))
            map[key] = value;
    }
}
