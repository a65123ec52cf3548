/*
 * Shows the player's profile and lets them change the music, sound and push settings. OnInit binds
 * the buttons and switches once, and OnOpen reads the current state into them. While the form is
 * open, OnGameStateChange and OnUIChange redraw what other screens or the SDK have altered. Each
 * switch handler reads the muted state, stores its opposite and then moves the knob, so the stored
 * setting and not the knob decides what a tap does.
 */
using static Kestro.Hotfix.SoundExtension;

namespace Kestro.Hotfix;

/// <summary>The player's own page: who they are, their cash, the switches, and the ways to the other pages.</summary>
public sealed class PersonalCenterForm : UIBaseForm
{
    private const string Information = "BG_PersonalCenter/BG/Information";
    private const string Cash = "BG_PersonalCenter/BG/GetCash/BG_Cash";
    private const string Rows = "BG_PersonalCenter/BG/Scroll View/Viewport/Content";

    private SwitchKnob music = null!;
    private SwitchKnob sound = null!;
    private SwitchKnob push = null!;
    private Button Btn_AntiAddiction = null!;

    private static PlayerService Player => PlayerService.Instance;
    private static SoundComponent Sounds => GameEntryBase.Sound;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnTap("Btn_Close", OnBtnCloseClick);
        OnTap($"{Cash}/Btn_GetCash", OnBtnGetCashClick);
        OnTap($"{Rows}/Share/Btn_Share", OnBtnShareClick);
        OnTap($"{Rows}/CustomerService/Btn_CustomerService", OnBtnCustomerServiceClick);
        OnTap($"{Rows}/Logout/Btn_Logout", OnBtnLogoutClick);
        OnTap("BG_PersonalCenter/Btn_Privacy", OnBtnPrivacyClick);
        OnTap("BG_PersonalCenter/Btn_Protocol", OnBtnProtocolClick);
        Btn_AntiAddiction = OnTap($"{Information}/BG_Head/Btn_AntiAddiction", OnBtnAntiAddictionClick);
        music = BindSwitch("Music", OnBtnMusicClick);
        sound = BindSwitch("Sound", OnBtnSoundClick);
        push = BindSwitch("Push", OnBtnPushClick);
        // The SDK reports a passed real-name check through this callback and not as an event, so
        // it is turned into one and given to the same handler. Being set in OnInit, it does not
        // end with the subscriptions when the form closes.
        GameEntry.SdkCenterComponent.OnAntiAddictionSuccessAction =
            () => OnGameStateChange(this, new GameStateChangeEventArgs(GameState.RealNameSuccess));
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        StatisticsManager.Instance.OnEvent(StatisticsIdKey.SettingFormShow, hadUserId: false);
        SubscribeUntilClosed(GameStateChangeEventArgs.EventId, OnGameStateChange);
        SubscribeUntilClosed(UIChangeEventArgs.EventId, OnUIChange);
        // The settings record what is muted while the switches show what is on, hence the
        // negations.
        music.Show(!Sounds.IsMuted(MusicGroupName));
        sound.Show(!Sounds.IsMuted(SoundGroupName));
        push.Show(!Player.IsMutedPush());
        ShowRealNameButton();
        ShowLevel();
        // In the editor the account and the cash are left as the scene has them on opening; later
        // events still redraw them.
        if (Device.IsEditor)
            return;
        ShowAccount();
        ShowCash();
    }

    private static void OnBtnGetCashClick() => GameEntryBase.UI.OpenUIForm(UIFormId.GetCashForm);

    private static void OnBtnCustomerServiceClick() => GameEntry.Platform.EnterCustomerService();

    private static void OnBtnPrivacyClick() => GameEntry.SdkCenterComponent.JumpToPrivacyPolicy();

    private static void OnBtnProtocolClick() => GameEntry.SdkCenterComponent.JumpToUserAgreement();

    private static void OnBtnShareClick() =>
        GameEntryBase.UI.OpenUIForm(UIFormId.SavePhotoForm, new PhotoData("name", PhotoType.Random));

    private static void OnBtnAntiAddictionClick()
    {
        Log.Info("实名认证");
        GameEntry.SdkCenterComponent.OpenRealName();
    }

    /// <summary>
    /// Nothing is logged out here. The form that opens asks first and does the work if the player
    /// agrees.
    /// </summary>
    private static void OnBtnLogoutClick()
    {
        Log.Info("注销");
        GameEntryBase.UI.OpenUIForm(UIFormId.LoginOutTipsForm);
    }

    /// <summary>
    /// The name fixes the whole path: "Music" leads to the row Music, its button Btn_Music and the
    /// knob Image_MusicSwitch inside that button. A renamed node breaks the lookup.
    /// </summary>
    private SwitchKnob BindSwitch(string name, Action toggle) => new(
        OnTap($"{Rows}/{name}/Btn_{name}", toggle).Owner.Require($"Image_{name}Switch"),
        "PersonalCenterAtlas/GRZX_anniu_01",
        "PersonalCenterAtlas/GRZX_anniu_02",
        travel: 35);

    /// <summary>
    /// Reached in two ways: by the subscription made in OnOpen, and directly from the SDK callback
    /// set in OnInit.
    /// </summary>
    private void OnGameStateChange(object? sender, HotfixGameEventArgs args)
    {
        if (args is GameStateChangeEventArgs { gameState: GameState.RealNameSuccess })
            ShowRealNameButton();
        else if (args is GameStateChangeEventArgs { gameState: GameState.BackToMain })
            GameEntryBase.UI.CloseUIForm(UIFormId.PersonalCenterForm);
    }

    // The withdrawal screen opens over this one, and may pay out or bind an account.
    private void OnUIChange(object? sender, HotfixGameEventArgs args)
    {
        if (args is UIChangeEventArgs { uIChangeEvent: UIChangeEvent.RefreshRedPacket })
            ShowCash();
        else if (args is UIChangeEventArgs { uIChangeEvent: UIChangeEvent.ReloadAvatar })
            ShowAccount();
    }

    /// <summary>
    /// The button is there only as long as IsMutedAntiAddictionName returns false, so it is checked
    /// again after a passed real-name check.
    /// </summary>
    private void ShowRealNameButton() => Btn_AntiAddiction.Owner.Active = !Player.IsMutedAntiAddictionName();

    /// <summary>
    /// Called from OnOpen alone, so a level gained while the form is open shows at the next
    /// opening.
    /// </summary>
    private void ShowLevel()
    {
        transform.Require<Text>($"{Information}/BG_Level/Image/Text_Level").Value = $"{Player.UserData.PlayerLevel}";
        transform.Require<Image>($"{Information}/BG_Level/LevelBG/LevelFG").Fill = Player.LevelProgress;
    }

    /// <summary>
    /// Runs on opening and again on ReloadAvatar, so the name and ID are refreshed along with the
    /// picture. A missing nickname shows as empty text.
    /// </summary>
    private void ShowAccount()
    {
        var profile = Player.UserData;
        UIUtils.GetNetImage(profile.IconUrl, transform.Require<Image>($"{Information}/BG_Head/Mask_Head/Image_Head"));
        transform.Require<Text>($"{Information}/Text_Name").Value = profile.NickName ?? "";
        transform.Require<Text>($"{Information}/Text_ID").Value = $"ID:{profile.LoginId}";
    }

    private void ShowCash() => transform.Require<Text>($"{Cash}/Text_Cash").Value = Player.CashAmount.ToText();

    private void OnBtnCloseClick() => Close();

    private void OnBtnMusicClick()
    {
        // Muted now means that this tap turns the music on. The value is read before Mute changes
        // it, since the statistics, the music start and the knob all depend on it.
        var turnOn = Sounds.IsMuted(MusicGroupName);
        Log.Info(turnOn ? "开启音乐" : "关闭音乐");
        StatisticsManager.Instance.OnEventBySetting(StatisticsIdKey.SettingFormSetMusic, turnOn ? 1 : 0);
        Sounds.Mute(MusicGroupName, !turnOn);
        // Music is not started while it is switched off, so there may be none to hear yet.
        if (turnOn && !Sounds.IsPlayingMusic())
            Sounds.PlayMusic(SoundId.Music);
        music.SlideTo(turnOn);
    }

    /// <summary>
    /// One switch governs two groups, effects and interface sounds. OnOpen reads only
    /// SoundGroupName, so both have to be set together for the knob to be right about both.
    /// </summary>
    private void OnBtnSoundClick()
    {
        var turnOn = Sounds.IsMuted(SoundGroupName);
        Sounds.Mute(SoundGroupName, !turnOn);
        Sounds.Mute(UISoundGroupName, !turnOn);
        Log.Info(turnOn ? "开启音效" : "关闭音效");
        StatisticsManager.Instance.OnEventBySetting(StatisticsIdKey.SettingFormSetSound, turnOn ? 1 : 0);
        sound.SlideTo(turnOn);
    }

    /// <summary>
    /// MutedPush takes the new muted state, the reverse of turnOn: if push is muted, turnOn is true
    /// and false is passed.
    /// </summary>
    private void OnBtnPushClick()
    {
        var turnOn = Player.IsMutedPush();
        Player.MutedPush(!turnOn);
        Log.Info(turnOn ? "开启推送" : "关闭推送");
        push.SlideTo(turnOn);
    }
}
