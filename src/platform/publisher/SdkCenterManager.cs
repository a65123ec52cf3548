using System.Text.Json;

namespace Kestro;

/// <summary>Routes the publisher platform's replies to the callbacks that wait for them.</summary>
public sealed class SdkCenterManager : KSInstance<SdkCenterManager>
{
    private readonly Dictionary<string, Action<bool, SDKStatusBaseData>> mSDKCallBacks = [];

    /// <summary>A callback replaces the one that waits under the same name, which is then never called.</summary>
    public void AddSDKCallBack(string callBackName, Action<bool, SDKStatusBaseData>? callBack)
    {
        if (callBack is null)
            return;
        mSDKCallBacks[callBackName] = callBack;
        // A click that asked has done its work until the answer comes; a quick second one would ask again.
        Pointer.ClickStarted(() => mSDKCallBacks.GetValueOrDefault(callBackName) == callBack);
    }

    /// <summary>Delivers one reply. The first word of its callback name chooses the record type.</summary>
    public void DoCallBack(string? data)
    {
        if (ServiceMessage.Read(nameof(PlatformComponent.SdkCenterCallBack), () => NameIn(data ?? "")) is { } name)
            DoActionCallBack(Parse(name, data!));
    }

    public void DoActionCallBack(SDKStatusBaseData retData)
    {
        // Removed first, so that a callback may start the same operation again.
        if (retData.callBackName is { } name && mSDKCallBacks.Remove(name, out var callBack))
            callBack(retData.IsValid, retData);
    }

    /// <summary>The callback name, which is all that a reply must carry to reach its caller.</summary>
    private static string? NameIn(string data)
    {
        var name = ServerReply.Parse(data).Member(nameof(SDKStatusBaseData.callBackName));
        return name is { ValueKind: JsonValueKind.String } found && found.GetString() is { Length: > 0 } text
            ? text
            : null;
    }

    // No caller has a time-out, so one whose reply does not fit its record hears of a failure.
    private static SDKStatusBaseData Parse(string name, string data)
    {
        var type = RecordOf(name.Split('_')[0]) ?? typeof(SDKStatusBaseData);
        if (ServiceMessage.Read(name, () => MemberJson.Read(type, data)) is SDKStatusBaseData record)
            return record;
        var strategy = ServerReply.Parse(data).Member(nameof(SDKStatusBaseData.strategyId));
        return new SDKStatusBaseData
        {
            code = SDKStatusBaseData.NoAnswerCode,
            msg = "The reply is unreadable.",
            strategyId = strategy is { ValueKind: JsonValueKind.Number } id && id.TryGetInt32(out var got) ? got : 0,
            callBackName = name,
        };
    }

    private static Type? RecordOf(string operation) => operation switch
    {
        "RegisterVisitor" or "StartBindAccount" or "RegisterWithWechat" or "GetUserInfo" => typeof(UserBeanData),
        "WeChatLogin" => typeof(WeChatLoginResultData),
        "GetSpecificUsersInfo" => typeof(GetSpecificUsersInfoData),
        "GetStrategyConfig" => typeof(NormalStrategyConfigData),
        "DoMission" or "FixedDoMission" => typeof(NormalMissionResultData),
        "QueryAssetInfo" => typeof(NormalAssetsInfoData),
        "ExtremeWithdraw" or "Withdraw" => typeof(WithdrawResultData),
        "Transform" or "TransformAll" => typeof(NormalTransformResultData),
        "Logout" => typeof(LogoutResultData),
        "GetSectInfo" => typeof(SectInfoData),
        "GetApprenticeList" or "GetApprenticeListByCustom" => typeof(ApprenticeListData),
        "GetApprenticeInfo" => typeof(GetApprenticeInfoData),
        "GenContribution" or "GetAllContribution" => typeof(GenContributionData),
        "GetInviteAward" => typeof(GetInviteAwardData),
        "GetInviteAwardList" => typeof(GetInviteAwardListData),
        "BindInviter" => typeof(BindInviterData),
        "GetContributionRecordByDay" => typeof(GetContributionRecordByDayData),
        "GetRedPacketRecord" => typeof(GetRedPacketRecordData),
        "TransformPublisherSect" => typeof(TransformPublisherSectData),
        "GenShareUrl" => typeof(GenShareUrlData),
        "GetInstallParams" => typeof(GetInstallParamsData),
        "GetUserToken" => typeof(UserTokenBeanData),
        _ => null,
    };
}
