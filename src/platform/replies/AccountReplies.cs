/*
 * Defines the records into which SdkCenterManager reads replies about accounts, sign-in, tokens
 * and other users. The top-level records extend SDKStatusBaseData, which carries the status and
 * the callback name; WechatBeanData and SpecificUserInfoData are nested inside them. Members named
 * like getters are plain fields.
 */
namespace Kestro;

/// <summary>The player's account on the publisher platform.</summary>
public sealed class UserBeanData : SDKStatusBaseData
{
    public string? getId;
    public string? getName;
    public string? getAvatar;
    public string? getGender;
    public string? getDeviceId;
    public string? getPhone;
    public string? getWechatOpenId;
    public string? getWechatAppId;
    public string? getWechatBindTime;
    public int getCoins;
    public double getCash;
    public bool isEnabled;
    public bool isHasWithdraw;
    public string? getInstallAt;
    public bool isNew;
    public WechatBeanData? getWechat;

    /// <summary>
    /// Tests the id alone; isEnabled plays no part, so a disabled account with an id still counts
    /// as valid.
    /// </summary>
    public bool IsValidUser => !getId.IsNullOrEmpty();

    /// <summary>
    /// Changes the amount in this record only; nothing is sent to the platform.
    /// </summary>
    public void SetCash(double cash) => getCash = cash;
}

public sealed class WechatBeanData
{
    public int getAppId;
    public string? getOpenId;
    public string? getUnionId;
    public string? getNickName;
    public int getSex;
    public string? getProvince;
    public string? getCity;
    public string? getCountry;
    public string? getHeadimgurl;
}

/// <summary>The code that a social sign-in gives, to register or bind with.</summary>
public sealed class WeChatLoginResultData : SDKStatusBaseData
{
    public string? WXCode;
}

public sealed class UserTokenBeanData : SDKStatusBaseData
{
    public string? getUserId;
    public string? getToken;
    public long getRefreshTime;
}

/// <summary>
/// Adds no fields: the inherited status is the whole answer to a logout.
/// </summary>
public sealed class LogoutResultData : SDKStatusBaseData;

public sealed class GetSpecificUsersInfoData : SDKStatusBaseData
{
    public List<SpecificUserInfoData>? getSpecificUserInfos;
}

public sealed class SpecificUserInfoData
{
    public string? getName;
    public string? getAvatar;
    public string? getUserId;
}
