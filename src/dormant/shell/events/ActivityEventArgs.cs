/*
 * Tells listeners which activity event happened, with optional data for it. The base class keeps
 * both, and listeners tell events apart by EventType, since all kinds share this one class.
 */
namespace Kestro;

public enum ActivityEventType
{
    CloseActivityForm = 0,
    VIPRefreshData = 1,
    OpenCorrespondingView = 2,
    SnatchTreasureFinish = 3,
    RefreshActivityEnter = 4,
    CloseSevenDayView = 5,
    ShowActivityItemView = 6,
    ShowActiveTaskItemView = 7,
    MilePostRefreshView = 8,
    StartVIPCountDownTime = 9,
    ChangeSevenDayStatus = 10,
    ChangeGiftBagButtonStatus = 11,
    ChangeRushRankingStatus = 12,
    ChangeFirstRearchStatus = 13,
}

public sealed class ActivityEventArgs(ActivityEventType eventType, object? userData = null)
    : TypedEventArgs<ActivityEventArgs, ActivityEventType>(eventType, userData);
