namespace Kestro;

/// <summary>A pool's entry for a component, whose object is destroyed when the pool lets go of it.</summary>
public abstract class ComponentObject<TSelf> : ObjectBase where TSelf : ComponentObject<TSelf>, new()
{
    public static TSelf Create(object target)
    {
        var entry = ReferencePool.Acquire<TSelf>();
        entry.Initialize(target);
        return entry;
    }

    protected override void Release(bool isShutdown) => (Target as Component)?.Owner.Destroy();
}
