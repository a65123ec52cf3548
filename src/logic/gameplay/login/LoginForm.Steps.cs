/*
 * Runs the login as a chain of steps, with LoginType holding the current one. StepOf maps a step
 * to its action, and most actions set the next step themselves, at once or when a reply comes.
 * Consent, configuration and assets instead wait for NextStepIfDue to find their condition met. A
 * failed request usually parks the form in a reload step and offers the player the same step
 * again. In the editor, registration and the platform's requests are skipped.
 */
namespace Kestro.Hotfix;

// What each step of the login does, and which follows it.
public sealed partial class LoginForm
{
    private const string LoadingConfigText = "加载配置...";

    /// <summary>
    /// The reload steps leave both objects in place, so a retry goes on with the same set of
    /// requests. They are renewed in SDKGetStrategyConfigAndUserInit.
    /// </summary>
    private StrategyRequests configs = new();
    private StrategyRequests assets = new();
    /// <summary>
    /// Filled by AuthoriseWithWechat before it sets WXLogin, whose action reads it.
    /// </summary>
    private string? wxCode;

    /// <summary>
    /// Does nothing for a step without an action, such as CheckLoginReload, where the form waits
    /// for the player.
    /// </summary>
    private void CheckLoginType() => StepOf(LoginType)?.Invoke();

    /// <summary>
    /// If one configuration request fails, NextStepIfDue picks SDKGetStrategyConfigReload once all
    /// have returned; its action here asks the player about SDKGetStrategyConfig, which then
    /// requests what is missing.
    /// </summary>
    private Action? StepOf(LoginType step) => step switch
    {
        LoginType.CheckPlayerServiceInit => () => LoginType = LoginType.CheckUserAgreePolicy,
        LoginType.CheckUserAgreePolicy => AskForConsent,
        LoginType.SDKGetInstallParams => StartAnalyticsAndReadInvitation,
        LoginType.CheckLogin => CheckUser,
        LoginType.WXLogin => RegisterWithWechat,
        LoginType.VisitorLogin => RegisterWithVisitor,
        LoginType.OrvelLogin => LogInToServer,
        LoginType.SDKBindInviter => BindInviter,
        LoginType.SDKGetStrategyConfigAndUserInit => () => (configs, assets) = (new(), new()),
        LoginType.SDKGetSectInfo => SkipSectInfo,
        LoginType.SDKGetStrategyConfig => GetStrategyConfig,
        LoginType.SDKGetStrategyConfigReload => () => Ask(LoginType.SDKGetStrategyConfig),
        LoginType.SDKGetStrategyUserData => QueryAssetInfo,
        LoginType.SDKGetStrategyUserDataReload => () => Ask(LoginType.SDKGetStrategyUserData),
        LoginType.PlayerUploading => UploadProfile,
        LoginType.HandleRedPacket => () => LoginType = LoginType.LoginEnd,
        LoginType.LoginEnd => EnterGame,
        _ => null,
    };

    /// <summary>The steps that end when a frame finds their condition met.</summary>
    private LoginType? NextStepIfDue() => LoginType switch
    {
        LoginType.CheckUserAgreePolicy when isUserAgreePolicy => LoginType.SDKGetInstallParams,
        LoginType.SDKGetStrategyConfigAndUserInit => LoginType.SDKGetSectInfo,
        LoginType.SDKGetStrategyConfig when configs.AllReturned =>
            configs.AllSucceeded ? LoginType.SDKGetStrategyUserData : LoginType.SDKGetStrategyConfigReload,
        LoginType.SDKGetStrategyUserData when assets.AllReturned =>
            assets.AllSucceeded ? LoginType.HandleRedPacket : LoginType.SDKGetStrategyUserDataReload,
        _ => null,
    };

    /// <summary>
    /// Sets no next step: NextStepIfDue moves on when isUserAgreePolicy is true.
    /// </summary>
    private void AskForConsent()
    {
        ReloadLoginBtn();
        SdkCenter.DoAskUser();
    }

    /// <summary>
    /// Reached after consent. Install parameters are requested only while no inviter is known, and
    /// the login goes on without waiting for them.
    /// </summary>
    private void StartAnalyticsAndReadInvitation()
    {
        GameEntry.AnalyticsComponent.InitSdk();
        if (string.IsNullOrEmpty(Player.UserData.InviterUid))
            SdkCenter.GetInstallParams();
        LoginType = LoginType.CheckLogin;
    }

    private void CheckUser() => Player.GetUserInfo((success, user) =>
    {
        // Separates a player who has to register or sign in from a request that merely failed. The
        // first gets the login buttons, the second a retry; a failure without user data counts as
        // the second.
        hasNoAccount = !success && user is { code: PlatformRefusals.NoAccount or PlatformRefusals.SignedOut };
        if (success)
        {
            LoginType = LoginType.OrvelLogin;
            tipsText.Value = LoggingInText;
        }
        else if (hasNoAccount)
            ReloadLoginBtn();
        else
            OfferRetry(LoginType.CheckLogin, waitIn: LoginType.CheckLoginReload);
    });

    private void AuthoriseWithWechat() => Player.WeChatLogin((success, result) =>
    {
        if (success)
        {
            wxCode = result?.WXCode;
            LoginType = LoginType.WXLogin;
            return;
        }

        ReloadLoginBtn();
        GMDebug.LogError(result?.GetErrorMessage());
    });

    private void RegisterWithWechat() => Register(done => Player.RegisterWithWechat(wxCode, SdkCenter.SourceId, done));

    private void RegisterWithVisitor() => Register(done => Player.RegisterVisitor(SdkCenter.SourceId, 0, done));

    private void Register(Action<Action<bool, UserBeanData?>> request)
    {
        // Kept from before the request, so that a failure offers the registration that was
        // started, whatever LoginType is when the reply comes.
        var step = LoginType;
        tipsText.Value = LoggingInText;
        if (Device.IsEditor)
            LoginType = LoginType.OrvelLogin;
        else
            request((success, user) => OnRegistered(step, success, user));
    }

    private void OnRegistered(LoginType step, bool success, UserBeanData? user)
    {
        if (success)
        {
            LoginType = LoginType.OrvelLogin;
            UIChangeEventArgs.Fire(this, UIChangeEvent.ReloadAvatar);
            return;
        }

        GMDebug.LogError(user?.GetErrorMessage());
        // Repeating the WeChat registration is not offered for this refusal. The platform's
        // message is shown and the login goes back to CheckLogin.
        if (step == LoginType.WXLogin && user is { code: PlatformRefusals.SignedInElsewhere })
            Ask(LoginType.CheckLogin, user.msg ?? "", label: null);
        else
            OfferRetry(step, waitIn: LoginType.CheckLoginReload);
    }

    private void LogInToServer()
    {
        Player.KeepToToday();
        if (!Device.IsEditor)
            Player.GenShareUrl();
        NetData.GameId = $"{GameEntry.GmConfig.GameID}";
        // The login is sent only after CatchUp has been answered; otherwise the whole step is
        // offered again, from KeepToToday on.
        Player.CatchUp(answered =>
        {
            if (answered)
                SendLogin();
            else
                OfferRetry(LoginType.OrvelLogin, waitIn: LoginType.OrvelLoginReload);
        });
    }

    private void SendLogin()
    {
        GameServer.Send(Constant.NetKey.PlayerLogin, DescribePlayer(), (status, reply) =>
        {
            if (status == CallBackStatus.CALL_SUCCESS)
                OnLoggedIn(Tool.DeSerialize<NetUserData>((string?)reply)!);
            else if (status == CallBackStatus.CALL_FALIED)
                OfferRetry(LoginType.OrvelLogin, waitIn: LoginType.OrvelLoginReload);
        });
    }

    /// <summary>
    /// On a device both ids come from the profile, so nothing is reset. In the editor, a configured
    /// "B" against a stored "A" resets the three progress values and sends level 1, but only if the
    /// profile already has a PlayerId.
    /// </summary>
    private static LoginData DescribePlayer()
    {
        var profile = Player.UserData;
        var loginId = Device.IsEditor ? GameEntry.GmConfig.UserId : profile.LoginId;

        // In the editor, changing the configured user is how one starts as somebody else.
        var isSomebodyElse = loginId != profile.LoginId && !string.IsNullOrEmpty(profile.PlayerId);
        if (isSomebodyElse)
            (profile.MakeWordLevel, profile.DialPlayNums, profile.PassLevelNum) = (1, 0, 0);
        return new LoginData
        {
            mLoginId = loginId,
            mNickName = profile.NickName,
            mHeadUrl = profile.IconUrl,
            mLevel = isSomebodyElse ? 1 : profile.PlayerLevel,
        };
    }

    private void OnLoggedIn(NetUserData saved)
    {
        // Stored first, because the statistics below read the login id and level from the profile.
        Player.NetSetUserData(saved);
        LoginType = LoginType.SDKBindInviter;
        StatisticsManager.Instance.Login(Player.UserData.LoginId, Player.UserData.PlayerLevel, isWx: true);
        StatisticsManager.Instance.OnEvent(StatisticsIdKey.UserLogin, hadUserId: true);
    }

    /// <summary>
    /// Does not wait for the binding, so its outcome cannot hold up the login.
    /// </summary>
    private void BindInviter()
    {
        if (!Device.IsEditor)
            SdkCenter.BindInviter();
        LoginType = LoginType.SDKGetStrategyConfigAndUserInit;
    }

    private void SkipSectInfo()
    {
        tipsText.Value = LoadingConfigText;
        LoginType = LoginType.SDKGetStrategyConfig;
    }

    /// <summary>
    /// Fetches the player's team before the configuration. The login goes without: no screen shows a team.
    /// </summary>
    public void GetSectInfo() => Player.GetSectInfo((success, sect) =>
    {
        if (success)
        {
            LoginType = LoginType.SDKGetStrategyConfig;
            return;
        }

        GMDebug.LogError(sect?.GetErrorMessage());
        OfferRetry(LoginType.SDKGetSectInfo, waitIn: LoginType.SDKGetSectInfoReload);
    });

    /// <summary>
    /// On a device the step stays as it is while requests run, and NextStepIfDue ends it when all
    /// have returned. The editor asks for nothing and moves on directly.
    /// </summary>
    private void GetStrategyConfig()
    {
        tipsText.Value = LoadingConfigText;
        if (Device.IsEditor)
            LoginType = LoginType.SDKGetStrategyUserData;
        else
            configs.AskForMissing<NormalStrategyConfigData>(Player.GetStrategyConfig);
    }

    /// <summary>
    /// Waits like GetStrategyConfig, but the branches part here: a device goes on to
    /// HandleRedPacket, the editor to PlayerUploading.
    /// </summary>
    private void QueryAssetInfo()
    {
        tipsText.Value = "加载数据...";
        if (Device.IsEditor)
            LoginType = LoginType.PlayerUploading;
        else
            assets.AskForMissing<NormalAssetsInfoData>(Player.QueryAssetInfo);
    }

    private void UploadProfile() => Player.UpLoadUserData((status, _) =>
    {
        var success = status == CallBackStatus.CALL_SUCCESS;
        // On failure the form is parked before the player is asked, and PlayerUploadingReload has
        // no action of its own.
        LoginType = success ? LoginType.LoginEnd : LoginType.PlayerUploadingReload;
        if (!success)
            Ask(LoginType.PlayerUploading, TipsFormData.LongNetworkErrorText, label: null);
    });

    private static void EnterGame()
    {
        var (ui, profile) = (GameEntryBase.UI, Player.UserData);

        // What a crash or a lost reply left owed is finished while the player plays.
        OwedPackets.FinishFor(profile.LoginId);
        ui.OpenUIForm(UIFormId.HomeForm);
        ui.OpenUIForm(UIFormId.MakeWordForm);
        Log.Info("签到天数：" + profile.SignInDay);
        // At most one of these opens over the game: when both are due, the sign-in form comes
        // first and the turntable is left out.
        if (SignForm.IsDue)
            ui.OpenUIForm(UIFormId.SignForm);
        else if (TurntableForm.CanSpin)
            ui.OpenUIForm(UIFormId.TurntableForm);
    }

    /// <summary>
    /// The waitIn step must be one without an action in StepOf, so that nothing is sent while the
    /// player decides; step is the one to repeat.
    /// </summary>
    private void OfferRetry(LoginType step, LoginType waitIn)
    {
        LoginType = waitIn;
        Ask(step);
    }
}
