namespace Kestro.Sdk;

/// <summary>
/// Real-name registration that keeps nothing but the age band, whose presence means "verified". It limits neither
/// payments nor play time, since the game sells nothing and switches the clock off.
/// </summary>
internal sealed class LocalAntiAddiction : IAntiAddictionSdk
{
    private const string AgeBandKey = "Sdk.VerifiedAgeBand";

    private Action<int, string>? onResult;

    public void Configure(AntiAddictionFunctions functions) { }

    public void Configure(AntiAddictionLimits limits) { }

    public void Init(Action<int, string> onResult) => this.onResult = onResult;

    public void Login(string userId, int userType) => Report(AntiAddictionCode.LoginSuccess);

    public void Logout() => Report(AntiAddictionCode.SwitchAccount);

    public void OpenRealName()
    {
        var page = SdkScreen.Open<RealNameDialog>(nameof(RealNameDialog));
        page.Closed += () => Conclude(page.Result);
        Report(AntiAddictionCode.WindowShown);
    }

    public void Stop() { }

    public void Resume() { }

    private void Conclude(AgeBand? band)
    {
        var changed = band is not null && $"{band}" != Preferences.GetString(AgeBandKey);
        if (changed)
            Preferences.SetString(AgeBandKey, $"{band}");
        Report(band is null ? AntiAddictionCode.RealNameFail : AntiAddictionCode.RealNameSuccess);
        if (changed)
            Report(AntiAddictionCode.UserTypeChanged);
        Report(AntiAddictionCode.WindowDismissed);
    }

    private void Report(int code) => onResult?.Invoke(code, Preferences.GetString(AgeBandKey));
}
