namespace Kestro;

/// <summary>
/// The shell's view of the player: the profile as it was at start-up, and the assets on the platform.
/// </summary>
public sealed class PlayerService : Singleton<PlayerService>
{
    /// <summary>Null until <see cref="InitData"/>. The player's progress is in the logic module's copy.</summary>
    public GMUserData? UserData { get; private set; }

    /// <summary>Assets by strategy id: the logic module's own map.</summary>
    public Dictionary<int, NormalAssetsInfoData>? NormalAssetsInfoDatas { get; set; }

    /// <param name="clearData">Whether the stored profile is replaced by a default one.</param>
    public void InitData(bool clearData = false) => UserData = ProfileStore.Load(clearData);

    /// <summary>Stores this copy whole, over whatever the logic module has saved since it was loaded.</summary>
    public void SaveUserData()
    {
        if (UserData is not null)
            ProfileStore.Save(UserData);
    }

    public string? GetUserLoginId() => UserData?.LoginId;

    public void SetLevel(int level)
    {
        Log.Info("当前关卡：" + level);
        ProfileStore.ChangeEverywhere(profile => profile.MakeWordLevel = level);
    }

    public bool IsMutedAntiAddictionName() => UserData is { AntiAddictionName: true };

    public void MutedAntiAddictionName(bool ret) =>
        ProfileStore.ChangeEverywhere(profile => profile.AntiAddictionName = ret);

    public bool IsUserAgreePolicy() => UserData is { IsUserAgreePolicy: true };

    public void SetIsUserAgreePolicy(bool ret) =>
        ProfileStore.ChangeEverywhere(profile => profile.IsUserAgreePolicy = ret);

    public NormalAssetsInfoData? GetNormalAssetsInfoData(int strategyId) =>
        NormalAssetsInfoDatas?.GetValueOrDefault(strategyId);

    /// <summary>The first withdrawal of the tier with that id.</summary>
    public StrategyWithdrawRecordData? GetUserStrategyWithdrawRecordData(int strategyId, string? getId) =>
        GetNormalAssetsInfoData(strategyId)?.getWithdrawRecords?.Find(record => record.getWithdrawTaskId == getId);

    public void GetInstallParams(Action<bool, GetInstallParamsData?>? callBack) => GameEntry.Platform.GetInstallParams(
        (success, reply) => callBack?.Invoke(success, reply as GetInstallParamsData));

    public void BindInviter(string inviterUid, Action<bool, BindInviterData?>? callBack) =>
        GameEntry.Platform.BindInviter(
            inviterUid, (success, reply) => callBack?.Invoke(success, reply as BindInviterData));
}
