namespace Kestro.App;

/// <summary>Instances of templates that are out of use, kept for the next time that their template is wanted.</summary>
internal sealed class InstancePool<T>(Func<T, SceneObject> objectOf) where T : class
{
    private readonly List<(object Kind, T Instance)> idle = [];

    public void Keep(object kind, T instance) => idle.Add((kind, instance));

    public T? Take(object kind)
    {
        idle.RemoveAll(entry => objectOf(entry.Instance).IsDestroyed);
        var index = idle.FindLastIndex(entry => entry.Kind.Equals(kind));
        if (index < 0)
            return null;
        var instance = idle[index].Instance;
        idle.RemoveAt(index);
        return instance;
    }
}
