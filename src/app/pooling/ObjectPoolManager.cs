namespace Kestro.App;

/// <summary>A set of object pools, each known by its object type and a name.</summary>
public class ObjectPoolManager
{
    public const int DefaultCapacity = int.MaxValue;
    public const float DefaultExpireTime = float.MaxValue;
    public const int DefaultPriority = 0;

    private readonly OrderedDictionary<TypeNamePair, ObjectPoolBase> pools = [];

    public int Count => pools.Count;

    public bool HasObjectPool<T>(string name = "") where T : ObjectBase => HasObjectPool(typeof(T), name);

    public bool HasObjectPool(Type objectType, string name = "") => pools.ContainsKey(KeyOf(objectType, name));

    public bool HasObjectPool(Predicate<ObjectPoolBase> condition) => GetObjectPool(condition) is not null;

    public ObjectPool<T>? GetObjectPool<T>(string name = "") where T : ObjectBase =>
        (ObjectPool<T>?)GetObjectPool(typeof(T), name);

    public ObjectPoolBase? GetObjectPool(Type objectType, string name = "") =>
        pools.GetValueOrDefault(KeyOf(objectType, name));

    public ObjectPoolBase? GetObjectPool(Predicate<ObjectPoolBase> condition) =>
        GetObjectPools(condition).FirstOrDefault();

    public ObjectPoolBase[] GetObjectPools(Predicate<ObjectPoolBase> condition) =>
        Array.FindAll(GetAllObjectPools(), AppException.Require(condition, "Condition"));

    public void GetObjectPools(Predicate<ObjectPoolBase> condition, List<ObjectPoolBase> results) =>
        Results.Fill(results, GetObjectPools(condition));

    /// <param name="sort">By ascending priority rather than as they were made.</param>
    public ObjectPoolBase[] GetAllObjectPools(bool sort = false) =>
        [.. pools.Values.OrderBy(pool => sort ? pool.Priority : 0)];

    public void GetAllObjectPools(List<ObjectPoolBase> results, bool sort = false) =>
        Results.Fill(results, GetAllObjectPools(sort));

    /// <summary>A pool whose objects serve one user at a time.</summary>
    public ObjectPool<T> CreateSingleSpawnObjectPool<T>(PoolOptions? options = null) where T : ObjectBase =>
        (ObjectPool<T>)CreateSingleSpawnObjectPool(typeof(T), options);

    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, PoolOptions? options = null) =>
        Create(objectType, allowMultiSpawn: false, options ?? new());

    /// <summary>A pool whose objects are shared by any number of users.</summary>
    public ObjectPool<T> CreateMultiSpawnObjectPool<T>(PoolOptions? options = null) where T : ObjectBase =>
        (ObjectPool<T>)CreateMultiSpawnObjectPool(typeof(T), options);

    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, PoolOptions? options = null) =>
        Create(objectType, allowMultiSpawn: true, options ?? new());

    public bool DestroyObjectPool<T>(string name = "") where T : ObjectBase => DestroyObjectPool(typeof(T), name);

    public bool DestroyObjectPool(ObjectPoolBase pool) =>
        DestroyObjectPool(AppException.Require(pool, "Object pool").ObjectType, pool.Name);

    public bool DestroyObjectPool(Type objectType, string name = "")
    {
        GetObjectPool(objectType, name)?.Shutdown();
        return pools.Remove(KeyOf(objectType, name));
    }

    public void Release() => Array.ForEach(GetAllObjectPools(sort: true), pool => pool.Release());

    public void ReleaseAllUnused() => Array.ForEach(GetAllObjectPools(sort: true), pool => pool.ReleaseAllUnused());

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        for (var i = 0; i < pools.Count; i++)
            pools.GetAt(i).Value.Update(realElapseSeconds);
    }

    public void Shutdown()
    {
        Array.ForEach(GetAllObjectPools(), pool => pool.Shutdown());
        pools.Clear();
    }

    private static TypeNamePair KeyOf(Type objectType, string name) =>
        new(AppException.RequireKindOf<ObjectBase>(objectType, "Object type"), name);

    private ObjectPoolBase Create(Type objectType, bool allowMultiSpawn, PoolOptions options)
    {
        var key = KeyOf(objectType, options.Name);
        if (pools.ContainsKey(key))
            throw new AppException($"Already exist object pool '{key}'.");
        var pool = (ObjectPoolBase)Activator.CreateInstance(typeof(ObjectPool<>).MakeGenericType(objectType))!;
        (pool.Name, pool.AllowMultiSpawn, pool.Priority) = (key.Name, allowMultiSpawn, options.Priority);
        (pool.Capacity, pool.ExpireTime) = (options.Capacity, options.ExpireTime);
        pool.AutoReleaseInterval = options.AutoReleaseInterval ?? options.ExpireTime;
        return pools[key] = pool;
    }
}
