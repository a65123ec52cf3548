namespace Kestro.App;

/// <summary>The app's events: queued, and delivered once a frame. An event that nobody listens to is dropped.</summary>
public sealed class EventComponent : AppComponent
{
    public EventPool<GameEventArgs> Pool { get; } = new(EventPoolMode.AllowNoHandler | EventPoolMode.AllowMultiHandler);

    public void Subscribe(int id, EventHandler<GameEventArgs> handler) => Pool.Subscribe(id, handler);

    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler) => Pool.Unsubscribe(id, handler);

    public void Fire(object? sender, GameEventArgs args) => Pool.Fire(sender, args);

    public void FireNow(object? sender, GameEventArgs args) => Pool.FireNow(sender, args);

    protected override void OnFrame() => Pool.Update(Time.Delta, Time.RealDelta);
}
