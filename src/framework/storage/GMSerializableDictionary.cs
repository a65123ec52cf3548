namespace Kestro;

/// <summary>A map that can also write its entries back to its two lists.</summary>
public class GMSerializableDictionary<TKey, TValue> : SerializableDictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>Brings the lists up to date; call it before they are stored.</summary>
    public void RefreshLists() => (KeyList, ValueList) = ([.. Keys], [.. Values]);
}
