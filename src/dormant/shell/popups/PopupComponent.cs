namespace Kestro;

/// <summary>
/// Shows pooled copies of one template under a root. Without a root it has no pool and cannot show any.
/// </summary>
public abstract class PopupComponent<TItem, TEntry> : AppComponent
    where TItem : PopupItem
    where TEntry : ComponentObject<TEntry>, new()
{
    private const float NumberSeconds = 1;

    private ObjectPool<TEntry>? pool;

    public TItem? ItemTemplate { get; set; }

    /// <summary>An object under a canvas.</summary>
    public SceneObject? InstanceRoot { get; set; }

    public int InstancePoolCapacity { get; set; } = 16;

    protected List<TItem> ActiveItems { get; } = [];
    protected Canvas CachedCanvas { get; private set; } = null!;

    /// <summary>Puts a shown item back in the pool, be it a bar or a number.</summary>
    public void HideHPBar(TItem item)
    {
        item.Reset();
        if (ActiveItems.Remove(item))
            pool!.Unspawn(item);
    }

    protected override void OnStart()
    {
        if (InstanceRoot is null)
            return;
        CachedCanvas = AppException.Require(InstanceRoot.GetAbove<Canvas>(), "The popups' canvas");
        pool = GameEntryBase.ObjectPool.Pools.CreateSingleSpawnObjectPool<TEntry>(
            new PoolOptions(typeof(TItem).Name, InstancePoolCapacity));
    }

    /// <param name="parent">Where the item goes if it has to be made; by default under the root.</param>
    protected TItem Take(SceneObject? parent = null)
    {
        var items = pool ?? throw new AppException($"The {GetType().Name} has no root.");
        ActiveItems.Add((TItem?)items.Spawn()?.Target ?? Make());
        return ActiveItems[^1];

        TItem Make()
        {
            var template = AppException.Require(ItemTemplate, "Item template");
            var item = template.Owner.Clone(parent ?? InstanceRoot).Require<TItem>();
            item.Owner.LocalScale = Vector3.One;
            items.Register(ComponentObject<TEntry>.Create(item), spawned: true);
            return item;
        }
    }

    /// <summary>An item that is hidden again after a second.</summary>
    protected TItem TakeForAMoment(SceneObject? parent = null)
    {
        var item = Take(parent);
        StartRoutine(GuiForm.OpenWait(NumberSeconds, () => HideHPBar(item)));
        return item;
    }
}
