namespace Kestro.Hotfix;

/// <summary>For a player without hints: a video buys this level's hint, and a packet with it.</summary>
public sealed class ReplenishTipsForm : UIBaseForm
{
    private readonly RewardVideo video = new();
    private readonly PacketFetch fetch = new(RedPacketType.Tips);
    private TipsFormData? tipsFormData;

    /// <summary>
    /// The video buys the hint alone: the day's hint packets are used up, or no packets are allowed at the cash cap.
    /// </summary>
    private bool IsLimitRedPacket;

    private static string AdScene => Constant.SdkCenterAd.SdkCenterAdTips;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnUITap("Btn_Close", OnCloseClick);
        OnUITap("Btn_Get", OnGetClick);
        fetch.Replied += OnPacketReply;
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RewardVideo.Announce(AdScene);
        (tipsFormData, IsLimitRedPacket) = (userData as TipsFormData, false);
        fetch.Renew();
    }

    private void OnPacketReply(CallBackStatus status, object? reply)
    {
        if (status == CallBackStatus.CALL_INVALID || reply is NetData { ErrorCode: (int)GameServerError.DailyLimit })
            IsLimitRedPacket = true;
    }

    private void OnCloseClick()
    {
        StatisticsManager.Instance.OnEvent(StatisticsIdKey.TipsFormClose, hadUserId: false);
        Close();
    }

    private void OnGetClick()
    {
        if (fetch.Packet is not null || IsLimitRedPacket)
        {
            video.Play(AdScene, OnVideoEnded);
            return;
        }

        TipsFormData.Retry(fetch.Ask, TipsFormData.NoConnectionText).Show();
        fetch.Ask();
    }

    private void OnVideoEnded(CallBackStatus status)
    {
        if (status == CallBackStatus.CALL_FALIED)
            new TipsFormData(RewardVideo.FailedText, null, TipsFormData.TwoButtons).Show();
        if (status != CallBackStatus.CALL_SUCCESS)
            return;

        Close();
        tipsFormData?.Show();

        // A packet granted before a later ask met the day's limit is the player's all the same.
        if (fetch.Packet is { } packet)
            GameEntryBase.UI.OpenUIForm(UIFormId.OpenRedPacketForm, OwedPackets.Owe(packet).Packet);
    }
}
