namespace Kestro.Hotfix;

/// <summary>The piggy bank. The server fills it as packets are received; today's savings ripen overnight.</summary>
public sealed class SavePotForm : UIBaseForm
{
    private Text Text_SaveNum = null!;
    private Text Text_CurNum = null!;
    private int? opening;

    private static GMUserData Profile => PlayerService.Instance.UserData;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        Text_SaveNum = transform.Require<Text>("BG_SaveNum/Text_SaveNum");
        Text_CurNum = transform.Require<Text>("Btn_Get/Money");
        OnClick("Btn_Close", OnCloseClick);
        OnClick("Btn_Get", OnGetClick);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GMNotification.SubscribeNotification(UIChangeEventArgs.EventId, OnUIChange);
        StatisticsManager.Instance.OnEvent(StatisticsIdKey.SavePotFormShow, hadUserId: false);
        ShowAmounts();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GMNotification.UnsubscribeNotification(UIChangeEventArgs.EventId, OnUIChange);
    }

    private void OnUIChange(object? sender, HotfixGameEventArgs args)
    {
        if (args is UIChangeEventArgs { uIChangeEvent: UIChangeEvent.RefreshRedPacket })
            ShowAmounts();
    }

    private void ShowAmounts()
    {
        Text_SaveNum.Value = (Profile.MSavePotCount + Profile.MSavePotCanReceiveCount).ToText();
        Text_CurNum.Value = Profile.MSavePotCanReceiveCount.ToText();
    }

    private void OnCloseClick()
    {
        GameEntryBase.Sound.PlayUISound(SoundId.Click);
        Close();
    }

    private void OnGetClick()
    {
        GameEntryBase.Sound.PlayUISound(SoundId.Click);
        if (Profile.MSavePotCanReceiveCount <= 0)
        {
            TipsFormData.Notice("今日暂无可领取，请明日再来").Show();
        }
        else if (!GameEntryBase.UI.IsOpenOrLoading(opening))
        {
            var savings = new RedPacketFormData(
                "", Profile.MSavePotCanReceiveCount, 0, 0, 0, (int)RedPacketType.SavePot, frist: 1, index: 1);
            opening = GameEntryBase.UI.OpenUIForm(UIFormId.OpenRedPacketForm, savings);
        }
    }
}
