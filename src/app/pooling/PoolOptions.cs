namespace Kestro.App;

/// <summary>How a new object pool is set up. With none of them given it keeps everything for ever.</summary>
/// <param name="AutoReleaseInterval">The same as the expire time unless it is given.</param>
public sealed record PoolOptions(
    string Name = "",
    int Capacity = ObjectPoolManager.DefaultCapacity,
    float ExpireTime = ObjectPoolManager.DefaultExpireTime,
    int Priority = ObjectPoolManager.DefaultPriority,
    float? AutoReleaseInterval = null);
