namespace Kestro;

/// <summary>A pooled event that names a stage and may carry something with it.</summary>
public abstract class StageEventArgs<TSelf, TStage> : GameEventArgs
    where TSelf : StageEventArgs<TSelf, TStage>, new()
    where TStage : struct, Enum
{
    public static readonly int EventId = NewEventId();

    public override int Id => EventId;
    public TStage EventType { get; set; }
    public object? UserData { get; set; }

    public static TSelf Create(TStage eventType, object? userData = null)
    {
        var args = ReferencePool.Acquire<TSelf>();
        (args.EventType, args.UserData) = (eventType, userData);
        return args;
    }

    public override void Clear() { }
}
