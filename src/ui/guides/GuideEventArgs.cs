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
public sealed class GuideEventArgs : StageEventArgs<GuideEventArgs, GuideEventType>;
