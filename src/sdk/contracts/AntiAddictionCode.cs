namespace Kestro.Sdk;

/// <summary>What the anti-addiction SDK reports to its result callback.</summary>
public static class AntiAddictionCode
{
    public const int LoginSuccess = 500;
    public const int SwitchAccount = 1000;
    public const int RealNameSuccess = 1010;
    public const int RealNameFail = 1015;
    public const int TimeLimit = 1030;
    public const int UserTypeChanged = 1500;
    public const int WindowShown = 2000;
    public const int WindowDismissed = 2500;
}
