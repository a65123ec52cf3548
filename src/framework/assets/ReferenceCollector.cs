namespace Kestro;

/// <summary>Named references to objects and assets, set up with the object that carries them.</summary>
public sealed class ReferenceCollector : Component
{
    public List<ReferenceCollectorData> data { get; set; } = [];

    /// <summary>The object under the key; of a repeated key, the first.</summary>
    public object? GetObject(string key) => data.Find(entry => entry.key == key)?.gameObject;

    public T? Get<T>(string key) where T : class => GetObject(key) as T;

    public T? GetComponent<T>(string key) where T : class => Get<SceneObject>(key)?.Get<T>();
}

public sealed class ReferenceCollectorData
{
    public string key = "";
    public object? gameObject;
}

public sealed class ReferenceCollectorDataComparer : IComparer<ReferenceCollectorData>
{
    public int Compare(ReferenceCollectorData? x, ReferenceCollectorData? y) => string.CompareOrdinal(x?.key, y?.key);
}
