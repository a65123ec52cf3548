namespace Kestro.App;

/// <summary>Keeps the app's state machines running with the scene.</summary>
public sealed class FsmComponent : AppComponent
{
    public FsmManager Machines { get; } = new();

    protected override void OnFrame() => Machines.Update(Time.Delta, Time.RealDelta);

    // Before anything is destroyed, so that a state that leaves still finds the components that it subscribed to.
    protected override void OnAppQuit() => Machines.Shutdown();
}
