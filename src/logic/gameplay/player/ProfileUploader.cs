namespace Kestro.Hotfix;

/// <summary>
/// Sends the profile to the server. The next login takes hints, sign-ins and switches from there, and the server pays
/// the wheel's bonus only for the day's spins that it knows of; so a change of one of them goes out in the frame in
/// which it is made, whoever made it, and the app does not end before it has.
/// What a crash or the network keeps from the server all the same is sent before the next login.
/// </summary>
public sealed class ProfileUploader : Component
{
    /// <summary>
    /// The setting that holds what the server is known to have. It is saved in one write with the profile.
    /// </summary>
    private const string ConfirmedKey = "ConfirmedProfile";

    /// <summary>
    /// The setting that holds the number of the last upload. It grows across runs, so that the server can tell an
    /// upload from an older one that arrives after it, and is kept apart from the profile, which the shell's copy
    /// may save over.
    /// </summary>
    private const string NumberKey = "ProfileUploadNumber";

    private const string InDoubt = "in doubt";

    private static readonly TimeSpan PatienceAtExit = TimeSpan.FromSeconds(3);

    /// <summary>What the server was last told; null until the login has merged the server's copy.</summary>
    private TakenAtLogin? told;
    private bool lastUploadFailed;

    /// <summary>An upload that was given up may still arrive, and after a later one.</summary>
    private bool anyUploadFailed;

    /// <summary>Whether the stored profile holds something that the server may not have.</summary>
    public static bool IsAheadOfServer =>
        Setting.GetString(ConfirmedKey) is not "" and var confirmed && confirmed != Fingerprint;

    private static string Fingerprint => $"{Current}, {PlayerService.Instance.UserData.PassLevelNum} passes";

    private static long LastNumber => long.TryParse(Setting.GetString(NumberKey), out var number) ? number : 0;
    private static SettingComponent Setting => GameEntryBase.Setting;
    private static TakenAtLogin Current => TakenAtLogin.Of(PlayerService.Instance.UserData);
    private bool HasNews => told is { } known && known != Current;

    /// <param name="newestTaken">The number of the newest upload that the server has taken.</param>
    public void WatchForChanges(long newestTaken)
    {
        // After a reinstall, or uploads from another phone, the server has taken numbers that this one never gave.
        if (newestTaken > LastNumber)
            Setting.SetString(NumberKey, $"{newestTaken}");
        told = Current;
        Confirm(Fingerprint);
    }

    public void Upload(Action<CallBackStatus, object?>? callBack = null)
    {
        if (told is not null)
            told = Current;
        var (body, sent) = (NetUserData.CopyGMUserData(), Fingerprint);
        var number = body.mUploadNumber = LastNumber + 1;
        Setting.SetString(NumberKey, $"{number}");
        Setting.SetString(ConfirmedKey, InDoubt);

        // On disk before it leaves: a number given again after a crash would make a new upload look old.
        Setting.Save();
        GameServer.Send(Constant.NetKey.PlayerUploading, body, (status, data) =>
        {
            lastUploadFailed = status != CallBackStatus.CALL_SUCCESS;
            anyUploadFailed |= lastUploadFailed;
            if (number == LastNumber)
                Confirm(sent);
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

    private void Confirm(string fingerprint) =>
        Setting.SetString(ConfirmedKey, anyUploadFailed ? InDoubt : fingerprint);

    private readonly record struct TakenAtLogin(
        int Hints, int Spins, int SignIns, long LastSignIn, bool PushOff, bool RealName, bool Consent, bool GuideDone)
    {
        public static TakenAtLogin Of(GMUserData profile) => new(
            profile.MTipsNum,
            profile.DialPlayNums,
            profile.SignInDay,
            profile.LastSignInTime,
            profile.PushSwitch,
            profile.AntiAddictionName,
            profile.IsUserAgreePolicy,
            profile.IscompleteGuide);
    }
}
