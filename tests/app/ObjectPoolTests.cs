namespace Kestro.Tests.App;

public class ObjectPoolTests
{
    [Fact]
    public void OnlyAMultiSpawnPoolSharesAnObjectInUse() => Fresh.Run(() =>
    {
        var pools = new ObjectPoolManager();
        var single = pools.CreateSingleSpawnObjectPool<Thing>();
        var multi = pools.CreateMultiSpawnObjectPool<Thing>(new("m"));
        single.Register(new Thing("a"), spawned: true);
        multi.Register(new Thing("b"), spawned: true);

        Assert.Null(single.Spawn());
        Assert.Equal("b", multi.Spawn()?.Target);
        single.Unspawn("a");
        Misuse.Fails("Object '' spawn count is less than 0.", () => single.Unspawn("a"));
        Assert.Equal("a", single.Spawn()?.Target);
        Misuse.Fails(
            $"Already exist object pool '{typeof(Thing).FullName}.m'.",
            () => pools.CreateSingleSpawnObjectPool<Thing>(new("m")));
    });

    [Fact]
    public void OverCapacityTheLeastWantedGoFirstAndTheBusyAndLockedStayUntilShutdown() => Fresh.Run(() =>
    {
        var clock = new OwnedClock();
        Device.Clock = clock;
        var pools = new ObjectPoolManager();
        var pool = pools.CreateSingleSpawnObjectPool<Thing>();
        foreach (var (name, priority) in new[] { ("busy", 0), ("locked", 0), ("dear", 5), ("old", 1), ("young", 1) })
        {
            pool.Register(new Thing(name) { Priority = priority, Locked = name == "locked" }, spawned: name == "busy");
            clock.Advance(TimeSpan.FromSeconds(1));
        }

        pool.Capacity = 4;
        Assert.Equal(["old"], Thing.Released);
        pool.Capacity = 0;
        Assert.Equal(["old", "young", "dear"], Thing.Released);
        pools.Shutdown();
        Assert.Equal(["old", "young", "dear", "busy", "locked"], Thing.Released);
    });

    [Fact]
    public void UnusedObjectsExpireAtTheAutomaticRelease() => Fresh.Run(() =>
    {
        var clock = new OwnedClock();
        Device.Clock = clock;
        var pools = new ObjectPoolManager();
        var pool = pools.CreateSingleSpawnObjectPool<Thing>(new(ExpireTime: 10));
        pool.Register(new Thing("stale") { Priority = 9 }, spawned: false);
        clock.Advance(TimeSpan.FromSeconds(10));
        pool.Register(new Thing("fresh"), spawned: false);

        pools.Update(0, 9);
        Assert.Empty(Thing.Released);
        pools.Update(0, 1);
        Assert.Equal(["stale"], Thing.Released);
    });

    private sealed class Thing : ObjectBase
    {
        public Thing(string target) => Initialize(target);

        public static List<object?> Released { get; } = [];

        protected override void Release(bool isShutdown) => Released.Add(Target);
    }
}
