namespace Kestro;

/// <summary>Keeps UI items that left the screen, in one pool for each template, to hand them out again.</summary>
public sealed class UIItemPool : AppComponent
{
    private readonly Dictionary<string, ObjectPool<ItemObject>> m_ItemObjectPoolList = [];

    /// <summary>The items' templates, by the name of their pool.</summary>
    public MyDictionary dic { get; set; } = [];

    /// <summary>
    /// A free item, still hidden, or else a new one. Null when the free one has been destroyed meanwhile.
    /// </summary>
    public BaseItem? CreateItem(string poolName)
    {
        if (!m_ItemObjectPoolList.TryGetValue(poolName, out var pool))
        {
            var options = new PoolOptions(poolName, Capacity: 100, AutoReleaseInterval: 60);
            pool = GameEntryBase.ObjectPool.Pools.CreateSingleSpawnObjectPool<ItemObject>(options);
            m_ItemObjectPoolList[poolName] = pool;
        }

        if (pool.Spawn() is { } free)
            return free.Target is BaseItem { IsDestroyed: false } kept ? kept : null;
        var item = dic[poolName].Owner.Clone(parent: null).Require<BaseItem>();
        pool.Register(ItemObject.Create(item), spawned: true);
        return item;
    }

    public void HideItem(string poolName, BaseItem item)
    {
        item.Owner.Active = false;
        m_ItemObjectPoolList[poolName].Unspawn(item);
    }

    /// <summary>Destroys the pool's free items.</summary>
    public void Release(string poolName) => m_ItemObjectPoolList.GetValueOrDefault(poolName)?.ReleaseAllUnused();

    public sealed class MyDictionary : SerializableDictionary<string, BaseItem>;
}
