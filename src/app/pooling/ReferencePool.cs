namespace Kestro.App;

/// <summary>One free list a class, for small objects that come and go all the time, such as event arguments.</summary>
public static class ReferencePool
{
    private static readonly Dictionary<Type, ReferenceCollection> Collections = [];

    /// <summary>How many classes the pool knows.</summary>
    public static int Count => Collections.Count;

    public static T Acquire<T>() where T : class, IReference, new() => (T)CollectionOf(typeof(T)).Acquire();

    public static IReference Acquire(Type type) => CollectionOf(type).Acquire();

    public static void Release(IReference reference) =>
        CollectionOf(AppException.Require(reference, "Reference").GetType()).Release(reference);

    public static void Add<T>(int count) where T : class, IReference, new() => Add(typeof(T), count);

    public static void Add(Type type, int count) => CollectionOf(type).Add(count);

    public static void Remove<T>(int count) where T : class, IReference => Remove(typeof(T), count);

    public static void Remove(Type type, int count) => CollectionOf(type).Remove(count);

    public static void RemoveAll<T>() where T : class, IReference => RemoveAll(typeof(T));

    public static void RemoveAll(Type type) => Remove(type, int.MaxValue);

    public static void ClearAll() => Collections.Clear();

    public static ReferencePoolInfo[] GetAllReferencePoolInfos() => [.. Collections.Values.Select(each => each.Info)];

    private static ReferenceCollection CollectionOf(Type type)
    {
        if (Collections.TryGetValue(AppException.Require(type, "Reference type"), out var known))
            return known;
        if (!type.IsClass || type.IsAbstract)
            throw new AppException("Reference type is not a non-abstract class type.");
        return Collections[type] = new(AppException.RequireKindOf<IReference>(type, "Reference type"));
    }

    private sealed class ReferenceCollection(Type type)
    {
        private readonly Queue<IReference> free = new();
        private int acquired;
        private int released;
        private int added;
        private int removed;

        public ReferencePoolInfo Info =>
            new(type.FullName!, free.Count, acquired - released, acquired, released, added, removed);

        public IReference Acquire()
        {
            acquired++;
            return free.TryDequeue(out var reference) ? reference : Create();
        }

        public void Release(IReference reference)
        {
            reference.Clear();
            if (free.Contains(reference))
                throw new AppException("The reference has been released.");
            free.Enqueue(reference);
            released++;
        }

        public void Add(int count)
        {
            for (; count > 0; count--)
                free.Enqueue(Create());
        }

        public void Remove(int count)
        {
            for (; count > 0 && free.TryDequeue(out _); count--)
                removed++;
        }

        private IReference Create()
        {
            added++;
            return (IReference)Activator.CreateInstance(type)!;
        }
    }
}
