namespace Kestro.App;

/// <summary>Keeps the app's object pools running with the scene.</summary>
public sealed class ObjectPoolComponent : AppComponent
{
    public ObjectPoolManager Pools { get; } = new();

    protected override void OnFrame() => Pools.Update(Time.Delta, Time.RealDelta);

    protected override void OnDestroy()
    {
        Pools.Shutdown();
        base.OnDestroy();
    }
}
