namespace Kestro;

/// <summary>The pool that number items of any kind can share.</summary>
public sealed class PoolManager : KSInstance<PoolManager>
{
    private const int Capacity = 25;

    public ObjectPool<PoolItemObject> UINumberObjectPool { get; private set; } = null!;

    public override void InitData() => UINumberObjectPool = GameEntryBase.ObjectPool.Pools
        .CreateSingleSpawnObjectPool<PoolItemObject>(new PoolOptions("UINumber", Capacity));

    /// <summary>Null when none is free.</summary>
    public PoolItemObject? GetUINumberItemObject() => UINumberObjectPool.Spawn();
}

/// <summary>Its target belongs to whoever registered it, and outlives its release.</summary>
public sealed class PoolItemObject : ComponentObject<PoolItemObject>
{
    protected override void Release(bool isShutdown) { }
}
