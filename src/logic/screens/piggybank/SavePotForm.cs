/*
 * Shows the savings held in the player's profile and pays out the ripe part. The amounts are read
 * from the profile at each opening and each RefreshRedPacket event, so the form keeps none of its
 * own. A tap on the button either puts the player off until tomorrow or books the ripe amount as
 * owed and opens the packet screen with it.
 */
namespace Kestro.Hotfix;

/// <summary>The piggy bank. The server fills it as packets are received; today's savings ripen overnight.</summary>
public sealed class SavePotForm : UIBaseForm
{
    private Text Text_SaveNum = null!;
    private Text Text_CurNum = null!;
    private SceneObject Btn_Get = null!;
    /// <summary>
    /// Serial id of the packet screen opened last, null before the first. While that screen is open
    /// or loading, a further tap does nothing, so the same savings are not owed twice.
    /// </summary>
    private int? opening;

    private static GMUserData Profile => PlayerService.Instance.UserData;
    private static bool HasRipeSavings => Profile.MSavePotCanReceiveCount > 0;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        Text_SaveNum = transform.Require<Text>("BG_SaveNum/Text_SaveNum");
        Text_CurNum = transform.Require<Text>("Btn_Get/Money");
        OnUITap("Btn_Close", OnCloseClick);
        Btn_Get = OnUITap("Btn_Get", OnGetClick).Owner;
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SubscribeUntilClosed(UIChangeEventArgs.EventId, OnUIChange);
        StatisticsManager.Instance.OnEvent(StatisticsIdKey.SavePotFormShow, hadUserId: false);
        ShowAmounts();
    }

    private void OnUIChange(object? sender, HotfixGameEventArgs args)
    {
        if (args is UIChangeEventArgs { uIChangeEvent: UIChangeEvent.RefreshRedPacket })
            ShowAmounts();
    }

    private void ShowAmounts()
    {
        // With 3 still ripening and 2 ripe, the total is 5 and the button's amount is 2.
        Text_SaveNum.Value = (Profile.MSavePotCount + Profile.MSavePotCanReceiveCount).ToText();
        Text_CurNum.Value = Profile.MSavePotCanReceiveCount.ToText();
        // Only the look changes: the paper button still takes taps, which OnGetClick answers with
        // a notice.
        UIUtils.ReplaceImageInAtlas(Btn_Get, HasRipeSavings ? "ButtonAtlas/gold" : "ButtonAtlas/paper");
    }

    private void OnCloseClick() => Close();

    private void OnGetClick()
    {
        if (!HasRipeSavings)
        {
            TipsFormData.Notice("今日暂无可领取，请明日再来").Show();
        }
        else if (!GameEntryBase.UI.IsOpenOrLoading(opening))
        {
            var savings = new RedPacketFormData(
                "", Profile.MSavePotCanReceiveCount, 0, 0, 0, (int)RedPacketType.SavePot, frist: 1, index: 1);

            // Owed from the tap, not from when its screen has loaded: the phone may die in between.
            opening = GameEntryBase.UI.OpenUIForm(UIFormId.OpenRedPacketForm, OwedPackets.Owe(savings).Packet);
        }
    }
}
