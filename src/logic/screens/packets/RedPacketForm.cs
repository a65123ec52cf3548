using Scenes = Kestro.Hotfix.Constant.SdkCenterAd;

namespace Kestro.Hotfix;

/// <summary>
/// Offers a packet that the server has granted. The price of opening it is a video. The wheel's bonus is one day's
/// alone, and its offer ends at midnight: taken after it, the platform would count it as the next day's, whose own
/// spins would then fill the bar for nothing.
/// </summary>
public sealed class RedPacketForm : UIBaseForm
{
    private const float CloseDelay = 2;
    private const string ExpiredText = "该红包已过期";

    private readonly RewardVideo video = new();
    private SceneObject Btn_Close = null!;
    private Image Image_RedPacketName = null!;
    private RedPacketFormData redPacketFormData = null!;
    private Timer? BtnCloseTimer;
    private string mAdSceneId = "";

    /// <summary>The day whose offer this is, for a packet that is one day's alone; else null.</summary>
    private DateTime? day;

    private bool IsOver => day is { } offered && !GMTimeUtils.IsToday(offered);

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        Btn_Close = OnTap("Btn_Close", OnBtnCloseClick).Owner;
        Image_RedPacketName = transform.Require<Image>("BG_RedPacket/Image_RedPacketName");
        OnTap("BG_RedPacket/Btn_Open", OnBtnGetRewardClick);
        OnTap("Btn_GetReward", OnBtnGetRewardClick);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Btn_Close.Active = false;
        BtnCloseTimer = Timer.Register(CloseDelay, () => Btn_Close.Active = true);
        redPacketFormData = RedPacketFormData.From(userData);
        (mAdSceneId, var shown) = PlacementOf(redPacketFormData.Kind);
        if (shown is { } statistic)
        {
            StatisticsManager.Instance.OnEvent(statistic, hadUserId: false);
            RewardVideo.Announce(mAdSceneId);
        }

        if (redPacketFormData.TitleSprite is { } title)
            UIUtils.ReplaceImageInAtlas(Image_RedPacketName, title, setNativeSize: true);
        day = redPacketFormData.Kind == RedPacketType.DialProgress ? GMTimeUtils.CurrentNetTime : null;
        SubscribeUntilClosed(UIChangeEventArgs.EventId, OnUIChange);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Timer.Cancel(BtnCloseTimer);
    }

    private static (string Scene, StatisticsIdKey? Shown) PlacementOf(RedPacketType kind) => kind switch
    {
        RedPacketType.PassLevel => (Scenes.SdkCenterAdByWin, StatisticsIdKey.PassLevelFormShow),
        RedPacketType.ContinuousRight => (Scenes.SdkCenterAdByContinuousRight, StatisticsIdKey.ContinuousRightFormShow),
        RedPacketType.Move => (Scenes.SdkCenterAdByMoveGift, StatisticsIdKey.MoveFormShow),
        RedPacketType.Official => (Scenes.SdkCenterAdByTimerGift, StatisticsIdKey.OfficialFormShow),
        RedPacketType.LevelGrow => (Scenes.SdkCenterAdByLevelRedBag, null),
        RedPacketType.Dial or RedPacketType.DialProgress => (Scenes.SdkCenterAdBySlots, null),
        _ => ("", null),
    };

    private void OnBtnCloseClick()
    {
        switch (redPacketFormData.Kind)
        {
            case RedPacketType.Official:
                StatisticsManager.Instance.OnEvent(StatisticsIdKey.OfficialFormClose, hadUserId: false);
                RedPacketService.Instance.StartOfficialCountDown();
                break;
            case RedPacketType.ContinuousRight:
                StatisticsManager.Instance.OnEvent(StatisticsIdKey.ContinuousRightFormClose, hadUserId: false);
                break;
            case RedPacketType.Move:
                RedPacketService.Instance.StartMoveCountDown();
                break;
        }

        Close();
    }

    private void OnUIChange(object? sender, HotfixGameEventArgs args)
    {
        if (args is not UIChangeEventArgs { uIChangeEvent: UIChangeEvent.NewDay } || !IsOver)
            return;
        // An offer that vanished without a word would look like a fault; a video under way says so when it ends.
        if (!video.IsPlaying)
            TipsFormData.Notice(ExpiredText).Show();
        Close();
    }

    private void OnBtnGetRewardClick() => video.Play(mAdSceneId, OnVideoEnded);

    private void OnVideoEnded(CallBackStatus status)
    {
        // Midnight has closed the offer while the video played, or does so in this frame.
        if (IsOver)
        {
            TipsFormData.Notice(ExpiredText).Show();
            Close();
            return;
        }

        if (status == CallBackStatus.CALL_SUCCESS)
        {
            OwedPackets.Owe(redPacketFormData);
            PopupManager.Instance.AddPopupOption(PopupNodeOption.OpenRedPacketForm, redPacketFormData);
            Close();
        }
        else if (status == CallBackStatus.CALL_FALIED)
        {
            TipsFormData.Notice(RewardVideo.FailedText).Show();
        }
    }
}
