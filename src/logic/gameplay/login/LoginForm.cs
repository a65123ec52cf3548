namespace Kestro.Hotfix;

/// <summary>
/// Everything between the app's start and the first puzzle: consent, the platform account, the game server's login and
/// the cash strategy. Setting <see cref="LoginType"/> runs that step. The screens that it opens at the end close it.
/// </summary>
public sealed partial class LoginForm : UIBaseForm
{
    private const string LoggingInText = "正在登录...";

    private Button loginButton = null!;
    private Button visitorButton = null!;
    private Text tipsText = null!;
    private bool isUserAgreePolicy;

    /// <summary>The platform knows no user on this device, whatever login id the profile holds.</summary>
    private bool hasNoAccount;

    /// <summary>The dialog that the login is waiting on.</summary>
    private TipsFormData? question;
    private int? questionSerialId;

    public LoginType LoginType
    {
        get;
        set
        {
            Log.Info("登陆类型： " + value);
            if (field == value)
                return;
            field = value;
            CheckLoginType();
        }
    }

    private static PlayerService Player => PlayerService.Instance;
    private static SdkCenterComponent SdkCenter => GameEntry.SdkCenterComponent;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        loginButton = OnUITap("LoginButton", OnLoginButtonEvent);
        visitorButton = OnUITap("VisitorButton", OnVisitorButtonEvent);
        tipsText = transform.Require<Text>("TipsText");
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SubscribeUntilClosed(LoginEventArgs.EventId, OnLoginHandle);
        SdkCenter.OnSdkInitEndAction = () => OnLoginHandle(this, LoginEventArgs.Create(LoginEventType.SdkInitEnd));
        GameEntryBase.Event.Fire(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseForm, false));
        isUserAgreePolicy = SdkCenter.IsUserAgreePolicy();
        LoginType = LoginType.CheckPlayerServiceInit;
        ReloadLoginBtn();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (NextStepIfDue() is { } next)
            LoginType = next;

        // There is no way on but through the dialog's button, so a dialog that was merely closed comes back.
        if (question is not null && !GameEntryBase.UI.IsOpenOrLoading(questionSerialId))
            questionSerialId = question.Show();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        SdkCenter.OnSdkInitEndAction = null;
        if (!isShutdown)
            RedPacketService.Instance.InitRedPacketService();
        base.OnClose(isShutdown, userData);
    }

    private void OnLoginHandle(object? sender, HotfixGameEventArgs args) =>
        isUserAgreePolicy |= args is LoginEventArgs { EventType: LoginEventType.SdkInitEnd };

    private void OnLoginButtonEvent()
    {
        ShowButtons(false);
        if (Device.IsEditor)
            LoginType = LoginType.VisitorLogin;
        else
            AuthoriseWithWechat();
    }

    private void OnVisitorButtonEvent()
    {
        ShowButtons(false);
        LoginType = LoginType.VisitorLogin;
    }

    private void ReloadLoginBtn()
    {
        var isStarting = LoginType
            is LoginType.CheckPlayerServiceInit or LoginType.CheckUserAgreePolicy or LoginType.SDKGetInstallParams;
        var offersChoice = Device.IsEditor || (!isStarting && (hasNoAccount || !Player.IsValidUser()));
        ShowButtons(offersChoice);
        tipsText.Value = offersChoice ? "" : LoggingInText;
    }

    private void ShowButtons(bool shown) => loginButton.Owner.Active = visitorButton.Owner.Active = shown;

    /// <summary>Tells the player of a failure, and goes to that step when they confirm.</summary>
    private void Ask(LoginType onConfirm, string text = TipsFormData.NetworkErrorText, string? label = "重试")
    {
        question = TipsFormData.Retry(
            () =>
            {
                question = null;
                LoginType = onConfirm;
            },
            text);
        question.SureTitle = label;
        questionSerialId = question.Show();
    }
}
