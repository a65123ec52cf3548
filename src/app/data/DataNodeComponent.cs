namespace Kestro.App;

/// <summary>Named values that parts of the app leave for one another. They last until the app ends.</summary>
public sealed class DataNodeComponent : AppComponent
{
    private readonly Dictionary<string, object?> nodes = [];

    public void SetData(string path, object? value) => nodes[path] = value;

    /// <summary>The node's value, or the default when there is none or it is of another type.</summary>
    public T? GetData<T>(string path) => nodes.GetValueOrDefault(path) is T value ? value : default;
}
