namespace Kestro.App;

/// <summary>An event of the app's own services. They are seldom raised, so each is made new and never reused.</summary>
public abstract class AppEventArgs<TSelf> : GameEventArgs where TSelf : AppEventArgs<TSelf>
{
    public static readonly int EventId = NewEventId();

    public override int Id => EventId;

    /// <summary>What the caller passed when it started the operation.</summary>
    public object? UserData { get; init; }

    protected internal override bool IsPooled => false;

    public override void Clear() { }
}
