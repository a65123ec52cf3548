/*
 * Holds reusable objects, each filed under its target, and counts their spawns instead of taking
 * them out while they are used. Spawn and Unspawn move that count, and only an object at zero,
 * unlocked and with its own flag set, is a candidate for release. A release gathers the
 * candidates, lets a filter choose among them and hands the choice to Drop; the base class also
 * starts one from its timer and when a limit changes. Shutdown drops everything without those
 * checks.
 */
namespace Kestro.App;

/// <summary>Picks the objects to release from those that could be.</summary>
public delegate List<T> ReleaseObjectFilterCallback<T>(List<T> candidates, int toReleaseCount, DateTime expireTime);

/// <summary>Keeps objects between their uses. <see cref="ObjectPoolManager"/> makes the pools.</summary>
public sealed class ObjectPool<T> : ObjectPoolBase where T : ObjectBase
{
    private readonly OrderedDictionary<object, T> byTarget = [];
    private readonly List<T> candidates = [];

    public override Type ObjectType => typeof(T);
    public override int Count => byTarget.Count;
    public override int CanReleaseCount => byTarget.Values.Count(CanRelease);

    public void Register(T item, bool spawned)
    {
        byTarget.Add(AppException.Require(TargetOf(item), "Target"), item);
        if (spawned)
            item.Spawn();
        // An object registered unspawned can itself go here: with capacity 2 and two objects in
        // use, a third is released at once.
        if (Count > Capacity)
            Release();
    }

    public bool CanSpawn(string name = "") => FindAvailable(name) is not null;

    /// <summary>An object of that name, now in use; null when the pool has none to give.</summary>
    public T? Spawn(string name = "")
    {
        var item = FindAvailable(name);
        item?.Spawn();
        return item;
    }

    public void Unspawn(T item) => Unspawn(TargetOf(item));

    public void Unspawn(object target)
    {
        var item = Holder(target);
        item.Unspawn();
        // With multiple spawning other users may remain, and the object is then no candidate yet.
        if (Count > Capacity && item.SpawnCount == 0)
            Release();
    }

    public void SetLocked(T item, bool locked) => SetLocked(TargetOf(item), locked);

    public void SetLocked(object target, bool locked) => Holder(target).Locked = locked;

    public void SetPriority(T item, int priority) => SetPriority(TargetOf(item), priority);

    public void SetPriority(object target, int priority) => Holder(target).Priority = priority;

    public override void Release(int toReleaseCount) => Release(toReleaseCount, ExpiredThenLeastWanted);

    public void Release(ReleaseObjectFilterCallback<T> filter) => Release(Count - Capacity, filter);

    public void Release(int toReleaseCount, ReleaseObjectFilterCallback<T> filter)
    {
        AppException.Require(filter, "Release object filter callback");
        candidates.Clear();
        foreach (var item in byTarget.Values)
        {
            if (CanRelease(item))
                candidates.Add(item);
        }

        // The copy is needed because a filter may return the candidates list itself, which a
        // nested release, started from an object's Release, would clear.
        foreach (var item in filter(candidates, Math.Max(toReleaseCount, 0), BeginRelease()).ToArray())
            Drop(item, isShutdown: false);
    }

    public override void ReleaseAllUnused() => Release(int.MaxValue);

    public override ObjectInfo[] GetAllObjectInfos() =>
    [
        .. byTarget.Values.Select(item => new ObjectInfo(
            item.Name, item.Locked, item.CustomCanReleaseFlag, item.Priority, item.LastUseTime, item.SpawnCount)),
    ];

    internal override void Shutdown()
    {
        foreach (var item in byTarget.Values.ToArray())
            Drop(item, isShutdown: true);
    }

    private static bool CanRelease(T item) => item is { SpawnCount: 0, Locked: false, CustomCanReleaseFlag: true };

    private static object TargetOf(T item) => AppException.Require(item, "Object").Target!;

    private static List<T> ExpiredThenLeastWanted(List<T> candidates, int toReleaseCount, DateTime expireTime)
    {
        var expired = 0;
        foreach (var item in candidates)
            expired += item.LastUseTime <= expireTime ? 1 : 0;
        if (expired + toReleaseCount == 0)
            candidates.Clear();
        // The expired count towards the total: with 2 expired and 3 over capacity 3 go, with 2
        // expired and 1 over capacity 2 go.
        return candidates.Count == 0 ? candidates : Pick(candidates, Math.Max(expired, toReleaseCount), expireTime);
    }

    /// <summary>
    /// False sorts before true, so the expired come first, then the lowest priority, then the
    /// longest unused.
    /// </summary>
    private static List<T> Pick(List<T> candidates, int count, DateTime expireTime) =>
        [.. candidates.OrderBy(item => (item.LastUseTime > expireTime, item.Priority, item.LastUseTime)).Take(count)];

    /// <summary>
    /// Among several matches the one registered earliest is taken.
    /// </summary>
    private T? FindAvailable(string name) =>
        byTarget.Values.FirstOrDefault(item => item.Name == name && (AllowMultiSpawn || item.SpawnCount == 0));

    private T Holder(object target) =>
        byTarget.GetValueOrDefault(AppException.Require(target, "Target")) ?? throw new AppException(
            $"Can not find target in object pool '{FullName}', " +
            $"target type is '{target.GetType().FullName}', target value is '{target}'.");

    /// <summary>
    /// Removal comes first, because the item's return to the ReferencePool resets its Target, which
    /// is the key. A filter that names an object twice, or one from elsewhere, ends in the
    /// exception.
    /// </summary>
    private void Drop(T item, bool isShutdown)
    {
        if (TargetOf(item) is not { } target || !byTarget.Remove(target))
            throw new AppException("Can not release object which is not found.");
        item.Release(isShutdown);
        ReferencePool.Release(item);
    }
}
