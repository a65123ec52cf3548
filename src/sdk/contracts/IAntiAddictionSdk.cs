namespace Kestro.Sdk;

/// <summary>Real-name registration and the limits for minors.</summary>
public interface IAntiAddictionSdk
{
    void Configure(AntiAddictionFunctions functions);

    void Configure(AntiAddictionLimits limits);

    /// <param name="onResult">Receives an <see cref="AntiAddictionCode"/> and a message.</param>
    void Init(Action<int, string> onResult);

    /// <param name="userType">0 when the player's age is not known.</param>
    void Login(string userId, int userType);

    void Logout();

    void OpenRealName();

    /// <summary>The app went to the background. This and <see cref="Resume"/> may come before the start-up.</summary>
    void Stop();

    void Resume();
}

public sealed record AntiAddictionFunctions(
    bool RealName, bool PaymentLimit, bool OnlineTimeLimit, bool SwitchAccountButton);

/// <summary>Play times in seconds, the night in seconds after midnight, payments in fen.</summary>
public sealed record AntiAddictionLimits(
    int GuestTime, int NightStart, int NightEnd, int ChildTime, int ChildHolidayTime,
    int TeenPayment, int TeenMonthlyPayment, int YoungPayment, int YoungMonthlyPayment);
