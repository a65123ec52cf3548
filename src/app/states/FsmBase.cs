namespace Kestro.App;

/// <summary>A state machine as its <see cref="FsmManager"/> sees it.</summary>
public abstract class FsmBase(string? name)
{
    public string Name { get; } = name ?? "";
    public abstract Type OwnerType { get; }
    public abstract int FsmStateCount { get; }
    public abstract bool IsRunning { get; }
    public abstract bool IsDestroyed { get; }
    public abstract string? CurrentStateName { get; }
    public abstract float CurrentStateTime { get; }

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Shutdown();
}
