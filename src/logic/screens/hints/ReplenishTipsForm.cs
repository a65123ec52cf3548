namespace Kestro.Hotfix;

/// <summary>For a player without hints: a video buys this level's hint, and a packet with it.</summary>
public sealed class ReplenishTipsForm : UIBaseForm
{
    private const int DailyLimitError = 8;

    private readonly RewardVideo video = new();
    private TipsFormData? tipsFormData;
    private RedPacketFormData? redPacketFormData;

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
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RewardVideo.Announce(AdScene);
        (tipsFormData, redPacketFormData, IsLimitRedPacket) = (userData as TipsFormData, null, false);
        ReloadRedPacket();
    }

    private void ReloadRedPacket() => RedPacketService.Instance.ShowRedPacket(RedPacketType.Tips, (status, reply) =>
    {
        // The first packet granted is the one on offer: a later answer to a repeated ask must not change what a
        // video under way pays.
        if (status == CallBackStatus.CALL_SUCCESS)
            redPacketFormData ??= RedPacketFormData.From(reply);
        else if (status == CallBackStatus.CALL_INVALID || reply is NetData { ErrorCode: DailyLimitError })
            IsLimitRedPacket = true;
    });

    private void OnCloseClick()
    {
        StatisticsManager.Instance.OnEvent(StatisticsIdKey.TipsFormClose, hadUserId: false);
        Close();
    }

    private void OnGetClick()
    {
        if (redPacketFormData is not null || IsLimitRedPacket)
        {
            video.Play(AdScene, OnVideoEnded);
            return;
        }

        TipsFormData.Retry(ReloadRedPacket, TipsFormData.NoConnectionText).Show();
        ReloadRedPacket();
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
        if (redPacketFormData is { } packet)
            GameEntryBase.UI.OpenUIForm(UIFormId.OpenRedPacketForm, OwedPackets.Owe(packet).Packet);
    }
}
