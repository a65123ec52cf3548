namespace Kestro;

public enum GuideEventType
{
    ClickEnemy = 1,
    BossTime,
    GuideSSkill,
    GuideSkill,
    DropEquip,
    OpenChat,
    SetChatContent,
    MallRewardGuide,
    GuideFinger,
}

/// <summary>Something happened to a guide. It is pooled, so a handler must not keep it.</summary>
public sealed class GuideEventArgs : GameEventArgs
{
    public static readonly int EventId = NewEventId();

    public override int Id => EventId;
    public GuideEventType EventType { get; set; }
    public object? UserData { get; set; }

    public static GuideEventArgs Create(GuideEventType eventType, object? userData)
    {
        var args = ReferencePool.Acquire<GuideEventArgs>();
        (args.EventType, args.UserData) = (eventType, userData);
        return args;
    }

    // Create overwrites every field.
    public override void Clear() { }
}
