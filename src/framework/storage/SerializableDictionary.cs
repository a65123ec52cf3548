/// <summary>
/// A map that a scene gives as two lists. It pairs them as far as the shorter one goes; of a repeated key the last
/// value holds. Later changes to the map do not reach the lists.
/// </summary>
public class SerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    public List<TKey> KeyList
    {
        get;
        set => Refill(field = value, ValueList);
    } = [];

    public List<TValue> ValueList
    {
        get;
        set => Refill(KeyList, field = value);
    } = [];

    private void Refill(List<TKey> keys, List<TValue> values)
    {
        Clear();
        foreach (var (key, value) in keys.Zip(values))
            this[key] = value;
    }
}
