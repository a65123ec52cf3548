namespace Kestro.App;

/// <summary>The limits and upkeep of a pool, whatever it holds.</summary>
public abstract class ObjectPoolBase
{
    private float sinceRelease;

    public string Name { get; internal set; } = "";
    public string FullName => new TypeNamePair(ObjectType, Name).ToString();
    public abstract Type ObjectType { get; }
    public abstract int Count { get; }
    public abstract int CanReleaseCount { get; }

    /// <summary>Whether an object that is in use can be handed to further users.</summary>
    public bool AllowMultiSpawn { get; internal set; }

    /// <summary>Seconds of real time between two automatic calls of <see cref="Release()"/>.</summary>
    public float AutoReleaseInterval { get; set; }

    public int Capacity
    {
        get;
        set => SetLimit(ref field, value, nameof(Capacity));
    } = ObjectPoolManager.DefaultCapacity;

    /// <summary>Seconds after which an unused object is released even though the pool has room for it.</summary>
    public float ExpireTime
    {
        get;
        set => SetLimit(ref field, value, nameof(ExpireTime));
    } = ObjectPoolManager.DefaultExpireTime;

    public int Priority { get; set; }

    /// <summary>Releases what has expired, and then what is over capacity.</summary>
    public void Release() => Release(Count - Capacity);

    public abstract void Release(int toReleaseCount);

    public abstract void ReleaseAllUnused();

    public abstract ObjectInfo[] GetAllObjectInfos();

    internal abstract void Shutdown();

    internal void Update(float realElapseSeconds)
    {
        sinceRelease += realElapseSeconds;
        if (sinceRelease >= AutoReleaseInterval)
            Release();
    }

    /// <summary>
    /// Restarts the automatic release's clock. An object last used by the result's moment has expired.
    /// </summary>
    private protected DateTime BeginRelease()
    {
        sinceRelease = 0;
        var now = ObjectBase.Now;
        return ExpireTime < (now - DateTime.MinValue).TotalSeconds ? now.AddSeconds(-ExpireTime) : DateTime.MinValue;
    }

    private void SetLimit<T>(ref T limit, T value, string name) where T : INumber<T>
    {
        if (value < T.Zero)
            throw AppException.Invalid(name);
        if (value == limit)
            return;
        limit = value;
        Release();
    }
}
