/*
 * Opens the other screens from the home screen's buttons and keeps its own display current while
 * it is open. OnInit binds the buttons and has the other parts of the class look up their nodes,
 * which OnOpen then fills in. From then until closing, OnUIChange redraws whatever an event names.
 * The online packet is the one button here that asks the packet service first and opens its screen
 * only on success.
 */
namespace Kestro.Hotfix;

/// <summary>Lies over the puzzle throughout: the player's level and cash, and the way to every screen.</summary>
public sealed partial class HomeForm : UIBaseForm
{
    private const string Top = "TopUINode/";
    private const string Tray = "BottomUINode/BG/";

    private SceneObject Btn_OnLine = null!;
    private SceneObject Btn_SavePot = null!;
    private SceneObject Btn_Dial = null!;
    private SceneObject Btn_LevelRP = null!;
    /// <summary>
    /// True from a tap on Btn_OnLine until its reply, so that further taps send no second request.
    /// </summary>
    private bool isAskingForOnlinePacket;

    private static PlayerService Player => PlayerService.Instance;
    private static RedPacketService Packets => RedPacketService.Instance;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnUITap(Top + "Btn_PersonalCenter", OnPersonalCenterClick);
        OnUITap(Top + "GetCash/BG_Cash/Btn_GetCash", OnGetCashClick);
        OnUITap(Top + "Btn_Sign", OnSignClick);
        Btn_SavePot = OnUITap(Top + "Btn_SavePot", OnSavePotClick).Owner;
        Btn_Dial = OnUITap(Tray + "Btn_Dial", OnTurntableClick).Owner;
        Btn_LevelRP = OnUITap(Tray + "Btn_LevelRP", OnLevelRedPacketClick).Owner;
        Btn_OnLine = OnUITap(Top + "Btn_OnLine", OnOnLineRPClick).Owner;
        OnClick(Tray + "Btn_Invite", OnInviteClick);
        InitFigures();
        InitClickPacket();
        // The Text node shows only when the build uses the test resource address. If Find returns
        // null, the assignment is skipped.
        transform.Find("Text")?.Active = GameEntry.GmConfig.HotfixResourceUrlType == UrlType.BuildInfoTest;
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntryBase.UI.CloseUIForm(UIFormId.LoginForm);
        SubscribeUntilClosed(UIChangeEventArgs.EventId, OnUIChange);
        // Fly-ins need these targets, so they are handed to the service on every opening, before
        // any packet can be collected from this screen.
        Packets.RedPacketPos = taegetPos.Position.AsVector2();
        Packets.SavePotPos = Btn_SavePot.Position.AsVector2();
        ShowCash();
        ShowAvatar();
        RefreshLevel(isInit: true);
        Btn_OnLine.Active = Btn_Dial.Active = Btn_LevelRP.Active = Btn_ClickRP.Active = Packets.canGetRedPacket;
    }

    private static void OnPersonalCenterClick() => GameEntryBase.UI.OpenUIForm(UIFormId.PersonalCenterForm);

    private static void OnGetCashClick() => GameEntryBase.UI.OpenUIForm(UIFormId.GetCashForm);

    private static void OnSignClick() => GameEntryBase.UI.OpenUIForm(UIFormId.SignForm);

    private static void OnSavePotClick() => GameEntryBase.UI.OpenUIForm(UIFormId.SavePotForm);

    private static void OnTurntableClick() => GameEntryBase.UI.OpenUIForm(UIFormId.TurntableForm);

    private static void OnLevelRedPacketClick() => GameEntryBase.UI.OpenUIForm(UIFormId.LevelRedPacketForm);

    /// <summary>
    /// Also the retry action of the failure dialog, so a retry checks ShareUrl again before it
    /// asks. It plays the click sound itself.
    /// </summary>
    private static void OnInviteClick()
    {
        GameEntryBase.Sound.PlayUISound(SoundId.Click);
        if (Player.ShareUrl.Length > 0)
        {
            GameEntryBase.UI.OpenUIForm(UIFormId.SavePhotoForm);
            return;
        }

        Log.Info("分享链接为空,尝试拉去分享链接");
        Player.GenShareUrl((success, _) => OnShareUrlReply(success));
    }

    private static void OnShareUrlReply(bool success)
    {
        if (success)
        {
            GameEntryBase.UI.OpenUIForm(UIFormId.SavePhotoForm);
            return;
        }

        Log.Error("拉取分享链接失败");
        new TipsFormData("温馨提示", "信息获取失败，请重试", OnInviteClick, null, TipsFormData.TwoButtons).Show();
    }

    private void OnUIChange(object? sender, HotfixGameEventArgs args)
    {
        switch ((args as UIChangeEventArgs)?.uIChangeEvent)
        {
            case UIChangeEvent.HiedRedPacket:
                Btn_OnLine.Active = Btn_Dial.Active = Btn_LevelRP.Active = false;
                break;
            case UIChangeEvent.RefreshRedPacket:
                // The difference has to be taken before ShowCash overwrites shownCash. With 3 on
                // the counter and 3.5 in the player's data, 0.5 floats up and the counter then
                // reads 3.5.
                FloatChange(Player.UserData.MRedPacketCount - shownCash);
                ShowCash();
                break;
            case UIChangeEvent.ReloadAvatar:
                ShowAvatar();
                break;
            case UIChangeEvent.RefreshLevel:
                RefreshLevel(isInit: false);
                break;
            // While packets are not allowed the guard fails, and the event passes without effect.
            case UIChangeEvent.ShowOfficial when Packets.canGetRedPacket:
                // A shake cut short may leave the button at an odd size, so the scale returns to
                // one before the next shake.
                Btn_OnLine.KillTweens();
                (Btn_OnLine.Active, Btn_OnLine.LocalScale) = (true, Vector3.One);
                Btn_OnLine.ShakeScale(1);
                break;
        }
    }

    private void OnOnLineRPClick()
    {
        if (isAskingForOnlinePacket)
            return;
        isAskingForOnlinePacket = true;
        Packets.ShowRedPacket(RedPacketType.Official, (status, reply) =>
        {
            // Cleared before the status is looked at, so a refused or failed request can be tried
            // again.
            isAskingForOnlinePacket = false;
            if (status != CallBackStatus.CALL_SUCCESS)
                return;
            GameEntryBase.UI.OpenUIForm(UIFormId.RedPacketForm, reply);
            // The button stays away until a ShowOfficial event or the next opening brings it back.
            Btn_OnLine.Active = false;
        });
    }
}
