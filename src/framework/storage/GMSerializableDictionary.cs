namespace Kestro;

/// <summary>A map that is stored as two lists, which it brings up to date before it is written.</summary>
public class GMSerializableDictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationHooks where TKey : notnull
{
    [Serialized] private List<TKey> mKeys = [];
    [Serialized] private List<TValue> mValues = [];

    public void OnBeforeSerialize() => (mKeys, mValues) = ([.. Keys], [.. Values]);

    public void OnAfterDeserialize() => SerializableDictionary<TKey, TValue>.Refill(this, mKeys, mValues);
}
