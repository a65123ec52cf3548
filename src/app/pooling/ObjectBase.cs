namespace Kestro.App;

/// <summary>
/// Stands in an <see cref="ObjectPool{T}"/> for a target that is costly to make, such as a scene object.
/// </summary>
public abstract class ObjectBase : IReference
{
    public string Name { get; private set; } = "";
    public object? Target { get; private set; }

    /// <summary>A locked object stays until its pool shuts down.</summary>
    public bool Locked { get; set; }

    /// <summary>When a pool is over capacity, the lowest priority goes first.</summary>
    public int Priority { get; set; }

    public DateTime LastUseTime { get; private set; }
    public virtual bool CustomCanReleaseFlag => true;

    internal static DateTime Now => Device.Clock.GetLocalNow().DateTime;

    internal int SpawnCount { get; private set; }

    public virtual void Clear() =>
        (Name, Target, Locked, Priority, LastUseTime, SpawnCount) = ("", null, false, 0, default, 0);

    protected void Initialize(object target) => Initialize(null, target);

    protected void Initialize(string? name, object target, int priority) => Initialize(name, target, false, priority);

    protected void Initialize(string? name, object target, bool locked = false, int priority = 0) =>
        (Name, Target, Locked, Priority, LastUseTime) =
            (name ?? "", AppException.Require(target, "Target"), locked, priority, Now);

    protected virtual void OnSpawn() { }

    protected virtual void OnUnspawn() { }

    /// <summary>The pool lets go of the object: free the target.</summary>
    protected internal abstract void Release(bool isShutdown);

    internal void Spawn()
    {
        SpawnCount++;
        LastUseTime = Now;
        OnSpawn();
    }

    internal void Unspawn()
    {
        if (SpawnCount == 0)
            throw new AppException($"Object '{Name}' spawn count is less than 0.");
        OnUnspawn();
        LastUseTime = Now;
        SpawnCount--;
    }
}
