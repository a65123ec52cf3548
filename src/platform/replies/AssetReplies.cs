/*
 * Defines the records for replies about missions, balances, withdrawals and exchanges, plus the
 * items nested in them. PlayerService keeps NormalAssetsInfoData by strategy id and searches its
 * withdrawal records.
 */
namespace Kestro;

/// <summary>What a mission paid, and the totals after it.</summary>
public sealed class NormalMissionResultData : SDKStatusBaseData
{
    public string? missionId;
    public double amount;
    public string? getAssetName;
    public double getDeltaAmount;
    public double getTotalAmount;
    public List<NormalAssetStockData>? getAssetList;
}

/// <summary>The player's balances and withdrawals under one strategy.</summary>
public sealed class NormalAssetsInfoData : SDKStatusBaseData
{
    public int missionId;
    public double amount;
    public string? getUid;
    public string? getStrategyId;
    public List<NormalAssetStockData>? getAssetStockList;
    public List<StrategyWithdrawRecordData>? getWithdrawRecords;
}

/// <summary>
/// One asset and its amount, shared by the mission, balance and exchange replies.
/// </summary>
public sealed class NormalAssetStockData
{
    public string? getAssetName;
    public double getAssetAmount;
}

public sealed class WithdrawResultData : SDKStatusBaseData
{
    public string? missionId;
    public string? realName;
    public string? cardId;
    public string? phoneNumber;
    public bool ret;
}

public sealed class StrategyWithdrawRecordData
{
    public string? getId;
    /// <summary>
    /// PlayerService.GetUserStrategyWithdrawRecordData compares this with the tier's id and takes
    /// the first match, so the order of the list matters when a tier has several records.
    /// </summary>
    public string? getWithdrawTaskId;
    public string? getUserId;
    public string? getPayRemark;
    public double getCashAmount;
    public string? getRequestDay;
    public string? getWithdrawChannel;
    public int getStatus;

    /// <summary>
    /// Turns the status number into the text for the player. Numbers outside the list, including
    /// the default 0, give "未知"; 100 gives "提现成功", while 6 falls through to the unknown text.
    /// </summary>
    public string GetStatusMessage() => getStatus switch
    {
        1 => "等待审核",
        2 => "审核通过",
        3 => "审核驳回",
        4 => "正在打款",
        5 => "提现失败",
        100 => "提现成功",
        _ => "未知",
    };
}

/// <summary>An exchange of one asset for another.</summary>
public sealed class NormalTransformResultData : SDKStatusBaseData
{
    public string? exchangeId;
    public double amounts;
    public TransformAssetInfoData? getOriginAsset;
    public TransformAssetInfoData? getDestinationAsset;
    public List<NormalAssetStockData>? getAssetList;
}

/// <summary>
/// One side of an exchange; NormalTransformResultData holds one for the origin and one for the
/// destination, and either may be null.
/// </summary>
public sealed class TransformAssetInfoData
{
    public string? getAssetName;
    public double getPrizeDelta;
    public double getPrizeTotal;
}
