/*
 * Holds the publisher platform's description of a strategy as plain fields that deserialization
 * fills. Missions, assets and exchange tasks sit one level down in getMissionTaskInfo, while the
 * withdrawal tiers hang directly on the reply. The lookups search those lists in memory, but
 * IsReceive leaves the reply and asks PlayerService for a withdrawal record under the configured
 * strategy id.
 */
namespace Kestro;

/// <summary>A strategy: the missions that earn its assets and the tiers that withdraw them.</summary>
public sealed class NormalStrategyConfigData : SDKStatusBaseData
{
    public string? getId;
    public int getStrategyType;
    public string? getName;
    public string? getBeginTime;
    public string? getEndTime;
    public string? getAppId;
    public string? getPayRemark;
    public NormalMissionInfoData? getMissionTaskInfo;
    public List<NormalWithdrawTaskData>? getWithdrawTaskList;
}

public sealed class NormalMissionInfoData
{
    public List<StrategyAssetData>? getStrategyAssetList;
    public List<StrategyExchangeTaskData>? getStrategyExchangeTaskList;
    public List<NormalMissionTaskData>? getMissionTaskList;

    /// <summary>
    /// Null means either that the reply had no list or that no task matches. If ids repeat, the
    /// first in list order wins.
    /// </summary>
    public NormalMissionTaskData? GetNormalMissionTaskData(string? missionId) =>
        getMissionTaskList?.Find(task => task.getId == missionId);

    /// <summary>
    /// Names are compared exactly, case included, so "Gold" does not find "gold". An absent list
    /// gives null, like an unknown name.
    /// </summary>
    public StrategyAssetData? GetStrategyAssetData(string? assetsName) =>
        getStrategyAssetList?.Find(asset => asset.getAssetName == assetsName);
}

public sealed class StrategyAssetData
{
    public string? getAssetName;
    public int getExchangeRate;
}

public sealed class StrategyExchangeTaskData
{
    public string? getExchangeId;
    public string? getOriginAssetName;
    public double getOriginAssetAmount;
    public string? getExchangeAssetName;
    public double getExchangeAssetAmount;
}

public sealed class NormalMissionTaskData
{
    public string? getId;
    public string? getName;
    public string? getAssetName;
    public int getFrequency;
    public int getFrequencyType;
    public double getPrizeAmount;
    public int getPrizeType;
}

/// <summary>A withdrawal tier.</summary>
public sealed class NormalWithdrawTaskData
{
    public string? getId;
    public double getRewardAmount;
    public double getCostAssets;
    public int getFrequencyType;
    public bool isExtreme;

    /// <summary>Whether the player has withdrawn this tier before.</summary>
    public bool IsReceive() =>
        PlayerService.Instance.GetUserStrategyWithdrawRecordData(Constant.SdkCenter.StrategyId, getId) is not null;
}
