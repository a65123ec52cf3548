/*
 * Defines the records for replies about share links, install parameters, inviter binding and
 * invitation awards. GetInstallParamsData also looks up the inviter and source ids in its
 * parameter map.
 */
namespace Kestro;

/// <summary>The player's invitation link.</summary>
public sealed class GenShareUrlData : SDKStatusBaseData
{
    public string? result;
}

public sealed class GetInstallParamsData : SDKStatusBaseData
{
    public Dictionary<string, object?>? getParams;

    /// <summary>The inviter's id.</summary>
    public string? GetUid() => Parameter("uid");

    public string? GetSourceId() => Parameter("sourceId");

    /// <summary>
    /// Gives null if the map is missing, the key is absent or its value is null. Other values
    /// become text, so a number 12 gives "12".
    /// </summary>
    private string? Parameter(string key) => getParams?.GetValueOrDefault(key)?.ToString();
}

public sealed class BindInviterData : SDKStatusBaseData
{
    public bool getSuccess;
}

public sealed class GetInviteAwardData : SDKStatusBaseData
{
    public AwardInfoData? getAwardInfo;
}

public sealed class AwardInfoData
{
    public int getAwardType;
    public int getTotalContribution;
    public int getReceivedAccount;
    public double getTotalCash;
}

public sealed class GetInviteAwardListData : SDKStatusBaseData
{
    public List<SectSettingsInviteAwardData>? getInviteAwardData;
}

public sealed class SectSettingsInviteAwardData
{
    public string? getInvitedLevel;
    public int getAwardType;
    public double getAwardAmount;
}
