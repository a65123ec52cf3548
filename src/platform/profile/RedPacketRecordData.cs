/*
 * Records one credited red packet and answers questions about it: whether it dates from today,
 * whether its SDK mission id marks a sign-in, and whether it matches a given credit. Create stamps
 * the time that IsSameDay later reads back.
 */
namespace Kestro;

/// <summary>A red packet that was credited on the publisher platform.</summary>
public sealed class RedPacketRecordData
{
    public int StrategyId;
    public string? MissionId;
    public string? SDKMissionId;
    public double Count;
    public bool IsDel;
    public string? Date;

    /// <summary>
    /// IsDel is left false. Date is taken here, as text with milliseconds, so it tells when the
    /// record was made.
    /// </summary>
    public static RedPacketRecordData Create(int strategyId, string? missionId, string? sdkMissionId, double count) =>
        new()
        {
            StrategyId = strategyId,
            MissionId = missionId,
            SDKMissionId = sdkMissionId,
            Count = count,
            Date = GMTimeUtils.CurrentTime(showMillis: true),
        };

    public void ToDebugLog() => Log.Info(
        $"MissionId:{MissionId} Count:{Count.ToText()}StrategyId:{StrategyId}"
        + $" SDKMissionId: {SDKMissionId} Date:{Date}");

    public bool IsSameDay() => GMTimeUtils.IsToday(GMTimeUtils.GetConvertIntDateTime(Date));

    /// <summary>
    /// Looks for "sign" anywhere in the id, in lower case only; a null id gives false.
    /// </summary>
    public bool IsSignId() => SDKMissionId?.Contains("sign") == true;

    /// <summary>Whether the record is of exactly this credit.</summary>
    public bool IsThan(int strategyId, string? missionId, string? sdkMissionId, double count) =>
        (StrategyId, MissionId, SDKMissionId, Count) == (strategyId, missionId, sdkMissionId, count);
}
