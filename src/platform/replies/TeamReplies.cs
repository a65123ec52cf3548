/*
 * Carries the publisher platform's answers about the player's team as plain data without logic.
 * Types derived from SDKStatusBaseData have a status of their own; the others are only nested
 * inside them. Lists and maps stay null when a reply leaves them out, so readers must check for
 * null as well as for empty.
 */
namespace Kestro;

/// <summary>The player's team: those they invited, by level.</summary>
public sealed class SectInfoData : SDKStatusBaseData
{
    public ChiefInfoData? getChiefInfo;
    /// <summary>
    /// Each value is one page of a level's players, not necessarily the whole level; compare its
    /// getTotal with the length of its list.
    /// </summary>
    public Dictionary<string, ApprenticeListData>? getApprenticeMap;
}

public sealed class ChiefInfoData
{
    public string? getMasterUid;
    public bool isHasVerified;
    public int getCurrentContribution;
    public int getTotalApprentices;
    public int getTotalVerifiedApprentices;
    public int getTransformCounts;
    public Dictionary<string, bool>? getInviteAwardMap;
}

/// <summary>
/// Has its own status fields although SectInfoData also nests it. IsValid on a nested instance
/// reads that instance's status, not the outer reply's, and a status missing from the JSON stays 0,
/// which counts as invalid.
/// </summary>
public sealed class ApprenticeListData : SDKStatusBaseData
{
    public int getTotal;
    public int getPageSize;
    public int getPageIndex;
    public List<ApprenticeInfoData>? getApprenticeList;
}

public sealed class GetApprenticeInfoData : SDKStatusBaseData
{
    public ApprenticeInfoData? getApprenticeInfo;
}

/// <summary>An invited player.</summary>
public sealed class ApprenticeInfoData
{
    public string? getApprenticeUid;
    public string? getMasterUid;
    public bool isHasVerified;
    public int getUnclaimedContribution;
    public int getTotalContribution;
    public Dictionary<string, int>? getDailyRewardMap;
    public int getCurrentLevel;
}

public sealed class GenContributionData : SDKStatusBaseData
{
    public ContributionData? getContribution;
}

public sealed class ContributionData
{
    public int getTotalContribution;
    public int getReceivedContribution;
}

public sealed class GetContributionRecordByDayData : SDKStatusBaseData
{
    public Dictionary<string, ContributionRecordData>? getRecordsMap;
}

public sealed class ContributionRecordData
{
    /// <summary>
    /// Text here, unlike the int getTotal of the paged lists, so it must be parsed before any
    /// arithmetic and may be null.
    /// </summary>
    public string? getTotal;
    public Dictionary<string, int>? getLevelContribution;
}

public sealed class GetRedPacketRecordData : SDKStatusBaseData
{
    public List<RedPacketRecordsData>? getRedPacketRecords;
}

public sealed class RedPacketRecordsData
{
    public int getTotal;
    public int getPageSize;
    public int getCurrentPage;
    public List<RedPacketRecordsItemData>? getRecordList;
}

public sealed class RedPacketRecordsItemData
{
    public string? getMasterId;
    public int getType;
    public int getSectLevel;
    public double getAmount;
    public int getTimePacketCount;
    public int getTransformCount;
    public long getPacketGetTime;
}

public sealed class TransformPublisherSectData : SDKStatusBaseData
{
    public TransformInfoData? getTransformInfo;
}

public sealed class TransformInfoData
{
    public List<double>? getPacketList;
    public int getCurrentContribution;
    public int getTransformTimes;
    public double getCashDelta;
    public double getCurrentCash;
}
