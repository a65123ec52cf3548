namespace Kestro.Hotfix;

/// <summary>Small conveniences for dictionaries and scene objects.</summary>
public static partial class GMEngineExtension
{
    /// <summary>Adds the value into the key's entry, which is made if there is none.</summary>
    public static void AddExt<TKey, TNumber>(this IDictionary<TKey, TNumber> totals, TKey key, TNumber value)
        where TNumber : INumber<TNumber> =>
        totals[key] = totals.TryGetValue(key, out var total) ? total + value : value;

    /// <inheritdoc cref="AddExt{TKey, TNumber}"/>
    public static void AddExt(this IDictionary<int, BigNum> totals, int key, BigNum value) =>
        totals[key] = totals.TryGetValue(key, out var total) ? total + value : value;

    /// <summary>
    /// Combines the record into its property's entry, which starts as a copy. A record of another kind than the entry
    /// changes nothing.
    /// </summary>
    public static void AddExt(this IDictionary<int, PropertyInfo> totals, PropertyInfo value)
    {
        if (!totals.TryGetValue(value.Id, out var total))
            totals.Add(value.Id, value.Clone());
        else if (total.Matches(value))
            totals[value.Id] = total + value;
    }

    extension<TKey, TValue>(IDictionary<TKey, TValue> dictionary)
    {
        /// <summary>Visits the first entries, at most that many.</summary>
        public void Foreach(Action<TKey, TValue>? action, int maxCount)
        {
            foreach (var (key, value) in dictionary.Take(maxCount))
                action?.Invoke(key, value);
        }

        public void ForeachKey(Action<TKey>? action, int maxCount) =>
            dictionary.Foreach((key, _) => action?.Invoke(key), maxCount);

        public void ForeachValue(Action<TValue>? action, int maxCount) =>
            dictionary.Foreach((_, value) => action?.Invoke(value), maxCount);
    }

    public static void TrySetActive(this SceneObject target, bool set)
    {
        if (target.Active != set)
            target.Active = set;
    }

    // Not an extension: it would hide the framework's from the whole module.
    public static bool IsNullOrEmpty(string? text) => text.IsNullOrEmpty();
}
