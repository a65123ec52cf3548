namespace Kestro.Hotfix;

/// <summary>
/// Sends the profile to the server. The next login takes hints, sign-ins and switches from there, so a change of one of
/// them goes out in the frame in which it is made, whoever made it, and the app does not end before it has.
/// </summary>
public sealed class ProfileUploader : Component
{
    private static readonly TimeSpan PatienceAtExit = TimeSpan.FromSeconds(3);

    /// <summary>What the server was last told; null until the login has merged the server's copy.</summary>
    private TakenAtLogin? told;
    private bool lastUploadFailed;

    private static TakenAtLogin Current => TakenAtLogin.Of(PlayerService.Instance.UserData);
    private bool HasNews => told is { } known && known != Current;

    public void WatchForChanges() => told = Current;

    public void Upload(Action<CallBackStatus, object?>? callBack = null)
    {
        if (told is not null)
            told = Current;
        GameServer.Send(Constant.NetKey.PlayerUploading, NetUserData.CopyGMUserData(), (status, data) =>
        {
            lastUploadFailed = status != CallBackStatus.CALL_SUCCESS;
            callBack?.Invoke(status, data);
        });
    }

    protected override void OnFrame()
    {
        if (HasNews)
            Upload();
    }

    protected override void OnAppQuit()
    {
        if (HasNews || lastUploadFailed)
            Upload();
        GameEntryBase.WebRequest.FinishPending(PatienceAtExit);
    }

    private readonly record struct TakenAtLogin(
        int Hints, int SignIns, long LastSignIn, bool PushOff, bool RealName, bool Consent, bool GuideDone)
    {
        public static TakenAtLogin Of(GMUserData profile) => new(
            profile.MTipsNum,
            profile.SignInDay,
            profile.LastSignInTime,
            profile.PushSwitch,
            profile.AntiAddictionName,
            profile.IsUserAgreePolicy,
            profile.IscompleteGuide);
    }
}
