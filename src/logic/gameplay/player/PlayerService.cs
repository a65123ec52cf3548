namespace Kestro.Hotfix;

/// <summary>
/// Owns the player's progress: it saves the profile after every change, and keeps the server's copy in step.
/// </summary>
public sealed partial class PlayerService : Singleton<PlayerService>
{
    private const string DialBonusKey = "DialBonusHad";

    private ProfileUploader uploader = null!;
    private DayWatch? dayWatch;

    public GMUserData UserData { get; private set; } = null!;

    /// <summary>
    /// Whether a change of cash or savings is shown at once. The opening screen turns this off from its packet's
    /// credit until the player takes it.
    /// </summary>
    public bool isRefeshRedPacket { get; set; } = true;

    /// <summary>How far the player has come towards the next player level, from 0 to 1; 1 at the top level.</summary>
    public float LevelProgress
    {
        get
        {
            var levels = HotfixGameEntry.DataTable.Require<GMPlayerLevelInfo>();
            if (levels[UserData.PlayerLevel] is not { } row)
                return UserData.PlayerLevel > 0 ? 1 : 0;
            // The last row is only an upper bound, so the top level is the one before it.
            if (levels[UserData.PlayerLevel + 1] is not { } next || levels[UserData.PlayerLevel + 2] is null)
                return 1;
            var share = (float)(UserData.PassLevelNum - row.PassLevelNum) / (next.PassLevelNum - row.PassLevelNum);
            return Math.Clamp(share, 0, 1);
        }
    }

    /// <param name="clearData">Whether the stored profile is replaced by a fresh one.</param>
    public void InitData(bool clearData)
    {
        UserData = ProfileStore.Load(clearData);
        uploader ??= new SceneObject(nameof(ProfileUploader)) { OutlivesScenes = true }.Add<ProfileUploader>();
        dayWatch ??= new SceneObject(nameof(DayWatch)) { OutlivesScenes = true }.Add<DayWatch>();
        CommandHandler.Instance.InitData();
        NormalStrategyConfigDatas.Clear();
    }

    public void SaveUserData() => ProfileStore.Save(UserData);

    public void SaveRedPacketRecordDatas() => SaveUserData();

    public bool IsValidUser() => !string.IsNullOrEmpty(UserData.LoginId);

    /// <summary>Whether this is the day's first call.</summary>
    public bool CheckNewDay()
    {
        var isNewDay = IsNewDay;
        GameEntryBase.Setting.SetString(Constant.DataKey.IsNewDay, $"{GMTimeUtils.CurrentTimeMillis()}");
        Log.Info("当天首日登录：" + (isNewDay ? "true" : "false"));
        return isNewDay;
    }

    /// <summary>
    /// The spins of today. A spin counts on the day on which the platform pays it, as the platform's daily limit counts
    /// it: once the day on which they were counted is over, today's are those earned and not yet paid.
    /// </summary>
    public int SpinsToday => IsNewDay ? OwedPackets.Unpaid(RedPacketType.Dial) : UserData.DialPlayNums;

    /// <summary>
    /// Starts the day's spins afresh once the day on which they were counted is over: with those still to be paid,
    /// which count for today. The login does so, the game at midnight, and the wheel whenever it counts on them.
    /// True when it started them afresh.
    /// </summary>
    public bool KeepToToday()
    {
        var spins = SpinsToday;
        var isNewDay = CheckNewDay();
        if (isNewDay)
            Change(profile => profile.DialPlayNums = spins);
        return isNewDay;
    }

    /// <summary>
    /// Whether the player has had today's wheel bonus. The platform pays one a day, and counts it on the day on which
    /// it credits it, whichever day's spins earned it.
    /// </summary>
    public bool HasHadDialBonusToday => GameEntryBase.Setting.GetString(DialBonusKey) == DialBonusMark;

    private string DialBonusMark => $"{UserData.LoginId} {GMTimeUtils.CurrentNetTime:yyyy-MM-dd}";

    /// <summary>Notes that today's wheel bonus has been had: it was credited today, or the server said so.</summary>
    public void HadDialBonus() => GameEntryBase.Setting.SetString(DialBonusKey, DialBonusMark);

    /// <summary>Whether the day has turned since the day's counts were last started.</summary>
    private static bool IsNewDay =>
        !long.TryParse(GameEntryBase.Setting.GetString(Constant.DataKey.IsNewDay), out var time)
        || TimeUtils.IsBeforeToday(time);

    /// <summary>Sends the profile to the server, once. The callback is <see cref="GameServer"/>'s.</summary>
    public void UpLoadUserData(Action<CallBackStatus, object?>? callBack = null) => uploader.Upload(callBack);

    /// <summary>
    /// Before the login, whose merge would undo them: uploads the changes that the last run could not. The callback
    /// hears false when the server did not answer.
    /// </summary>
    public void CatchUp(Action<bool> done)
    {
        if (string.IsNullOrEmpty(UserData.PlayerId) || !ProfileUploader.IsAheadOfServer)
        {
            done(true);
            return;
        }

        // A refusal is an answer: a server that has lost the player gets to know them again by the login.
        NetData.PlayerId = UserData.PlayerId;
        UpLoadUserData((_, reply) => done(reply is not NetData { ErrorCode: ServerRequest.TransportError }));
    }

    /// <summary>Takes in the server's copy at login. Later requests go out under its player id.</summary>
    public void NetSetUserData(NetUserData data)
    {
        data.SetGMUserData();
        NetData.PlayerId = UserData.PlayerId ?? "";
        SaveUserData();
        uploader.WatchForChanges(data.mUploadNumber);
    }

    /// <summary>The row of the puzzle table that the running counter stands for.</summary>
    public int CurrentLevel() => Math.Max(UserData.MakeWordLevel % GameEntry.GmConfig.MaxLevel, 1);

    public void SetLevel(int level)
    {
        Log.Info("当前关卡：" + level);
        Change(profile => profile.MakeWordLevel = level);
    }

    /// <summary>
    /// Counts a pass of the level the player is at, and steps to the next, in one save: a crash that kept the pass
    /// without the step would have the level played, and counted, again.
    /// </summary>
    public void PassLevel()
    {
        var formerLevel = UserData.PlayerLevel;
        UserData.PassLevelNum++;
        UserData.MakeWordLevel = NextLevel();
        var levels = HotfixGameEntry.DataTable.Require<GMPlayerLevelInfo>().GetAllDataRows();
        // The last row is only an upper bound: with no row out of reach, the level stays.
        var outOfReach = Array.FindIndex(levels, row => row.PassLevelNum > UserData.PassLevelNum);
        if (outOfReach > 0)
            UserData.PlayerLevel = levels[outOfReach - 1].PlayerLevel;
        SaveUserData();
        if (UserData.PlayerLevel != formerLevel)
            UpLoadUserData();
        UIChangeEventArgs.Fire(this, UIChangeEvent.RefreshLevel);
    }

    /// <summary>Steps to the next level without a pass.</summary>
    public void SkipLevel() => Change(profile => profile.MakeWordLevel = NextLevel());

    public void AddTipsNum(int num) => Change(profile => profile.MTipsNum += num);

    /// <param name="init">Start today's count afresh instead.</param>
    public void AddDialPlayNum(bool init = false) =>
        Change(profile => profile.DialPlayNums = init ? 0 : profile.DialPlayNums + 1);

    /// <summary>Counts a sign-in.</summary>
    /// <param name="time">Unix milliseconds.</param>
    public void SignIn(long time) => Change(profile =>
    {
        profile.SignInDay++;
        profile.LastSignInTime = time;
    });

    /// <summary>Takes the piggy bank from a reply. The cash comes from the platform, except in the editor.</summary>
    public void RefreshMoney(RedPacketFormData data)
    {
        (UserData.MSavePotCanReceiveCount, UserData.MSavePotCount) = (data.mSavePotCanReceive, data.mSavingPot);
        if (Device.IsEditor)
            UserData.MRedPacketCount = data.mCurMoney;
        if (isRefeshRedPacket)
            ShowMoney();
        SaveUserData();
    }

    public void RefreshMoney(double redPacketNum)
    {
        Change(profile => profile.MRedPacketCount += redPacketNum);
        ShowMoney();
    }

    public void TakeFromSavePot(double amount) =>
        Change(profile => profile.MSavePotCanReceiveCount = Math.Max(0, profile.MSavePotCanReceiveCount - amount));

    public bool IsMutedPush() => UserData.PushSwitch;

    public void MutedPush(bool muted) => Change(profile => profile.PushSwitch = muted);

    public bool IsMutedAntiAddictionName() => UserData.AntiAddictionName;

    public void MutedAntiAddictionName(bool done) => Change(profile => profile.AntiAddictionName = done);

    public bool IsUserAgreePolicy() => UserData.IsUserAgreePolicy;

    public void SetIsUserAgreePolicy(bool agreed) => Change(profile => profile.IsUserAgreePolicy = agreed);

    private void Change(Action<GMUserData> change)
    {
        change(UserData);
        SaveUserData();
    }

    /// <summary>The counter after the player's. Level MaxLevel would show row 1, which the level after it does too.</summary>
    private int NextLevel()
    {
        var next = UserData.MakeWordLevel + 1;
        return next == GameEntry.GmConfig.MaxLevel ? next + 1 : next;
    }

    private void ShowMoney() => UIChangeEventArgs.Fire(this, UIChangeEvent.RefreshRedPacket);
}
