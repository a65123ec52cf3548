/*
 * Connects the component to the anti-addiction SDK. InitAntiAddiction switches the functions on
 * and registers the result callback, after which results arrive in OnAntiAddictionHandler. That
 * handler logs the codes it knows, and on a successful registration updates the player's profile
 * and runs OnAntiAddictionSuccessAction. Pausing and resuming the app stop and resume the SDK.
 */
using Kestro.Sdk;

namespace Kestro;

// Real-name registration and the limits for minors. The game switches the play-time limit off.
public sealed partial class SdkCenterComponent
{
    private const int UnknownUserType = 0;

    /// <summary>Run after a successful real-name registration.</summary>
    public Action? OnAntiAddictionSuccessAction { get; set; }

    /// <summary>Who hears the SDK's results. The start-up adds <see cref="OnAntiAddictionHandler"/>.</summary>
    public Action<int, string>? OnAntiAddictionResult { get; set; }

    public void OpenRealName() => Sdks.AntiAddiction.OpenRealName();

    public void AntiAddictionLogin() => Sdks.AntiAddiction.Login(GetDefaultDeviceId(), UnknownUserType);

    public void AntiAddictionLogout() => Sdks.AntiAddiction.Logout();

    /// <summary>
    /// Night runs from 79200 / 3600 = 22:00 to 28800 / 3600 = 8:00, across midnight, so its start
    /// is larger than its end. Payments are in fen: 5000 is 50 yuan.
    /// </summary>
    public void SetCommonConfig() => Sdks.AntiAddiction.Configure(new AntiAddictionLimits(
        GuestTime: 3600, NightStart: 79200, NightEnd: 28800, ChildTime: 5400, ChildHolidayTime: 10800,
        TeenPayment: 5000, TeenMonthlyPayment: 20000, YoungPayment: 10000, YoungMonthlyPayment: 40000));

    public void RealName() { }

    public void RealNameCustomUI(string name, string idNumber) { }

    public void OnAntiAddictionHandler(int resultCode, string msg)
    {
        // A code that Describe does not know gives null and is not logged.
        if (Describe(resultCode) is { } text)
            Log.Info(text);
        if (resultCode != AntiAddictionCode.RealNameSuccess)
            return;
        // The profile is marked first, so the action already sees the player as registered.
        PlayerService.Instance.MutedAntiAddictionName(true);
        OnAntiAddictionSuccessAction?.Invoke();
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            Sdks.AntiAddiction.Resume();
            return;
        }

        Log.Info("暂停游戏");
        Sdks.AntiAddiction.Stop();
    }

    private static string? Describe(int resultCode) => resultCode switch
    {
        AntiAddictionCode.LoginSuccess => "Login Success",
        AntiAddictionCode.SwitchAccount => "Switch Account",
        AntiAddictionCode.RealNameSuccess => "Real Name Success",
        AntiAddictionCode.RealNameFail => "Real Name Fail",
        AntiAddictionCode.TimeLimit => "Time Limit",
        AntiAddictionCode.UserTypeChanged => "User Type Changed",
        AntiAddictionCode.WindowShown => "Anti-addiction Window Show",
        AntiAddictionCode.WindowDismissed => "Anti-addiction Window Dismiss",
        _ => null,
    };

    private void InitAntiAddiction()
    {
        Sdks.AntiAddiction.Configure(new AntiAddictionFunctions(
            RealName: true, PaymentLimit: true, OnlineTimeLimit: false, SwitchAccountButton: true));
        // Handlers must be added before Init. Delegates are immutable, so Init receives the list
        // as it stands now and does not see later additions to the property.
        OnAntiAddictionResult += OnAntiAddictionHandler;
        Sdks.AntiAddiction.Init(OnAntiAddictionResult);
    }
}
