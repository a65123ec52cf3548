namespace Kestro;

/// <summary>Routes the publisher platform's replies to the callbacks that wait for them.</summary>
public sealed class SdkCenterManager : KSInstance<SdkCenterManager>
{
    private readonly Dictionary<string, Action<bool, SDKStatusBaseData>> mSDKCallBacks = [];

    /// <summary>A callback replaces the one that waits under the same name, which is then never called.</summary>
    public void AddSDKCallBack(string callBackName, Action<bool, SDKStatusBaseData>? callBack)
    {
        if (callBack is not null)
            mSDKCallBacks[callBackName] = callBack;
    }

    /// <summary>Delivers one reply. The first word of its callback name chooses the record type.</summary>
    public void DoCallBack(string? data)
    {
        if (ServiceMessage.Read(nameof(PlatformComponent.SdkCenterCallBack), () => Parse(data ?? "")) is { } reply)
            DoActionCallBack(reply);
    }

    public void DoActionCallBack(SDKStatusBaseData retData)
    {
        // Removed first, so that a callback may start the same operation again.
        if (retData.callBackName is { } name && mSDKCallBacks.Remove(name, out var callBack))
            callBack(retData.IsValid, retData);
    }

    private static SDKStatusBaseData? Parse(string data) => MemberJson.Read<SDKStatusBaseData>(data) switch
    {
        { callBackName: null or "" } or null => null,
        var head => RecordOf(head.callBackName.Split('_')[0]) is { } type ? ReadAs(type, data, head) : head,
    };

    // No caller has a time-out, so one whose reply does not fit its record hears of a failure.
    private static SDKStatusBaseData ReadAs(Type type, string data, SDKStatusBaseData head)
    {
        if (ServiceMessage.Read(head.callBackName!, () => MemberJson.Read(type, data)) is SDKStatusBaseData record)
            return record;
        (head.status, head.code, head.msg) = (0, SDKStatusBaseData.NoAnswerCode, "The reply is unreadable.");
        return head;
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
