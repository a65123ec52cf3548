namespace Kestro.Hotfix;

/// <summary>The profile as it travels: the body of "player-uploading" and the reply to "player-login".</summary>
public sealed class NetUserData
{
    public string? mPlayerId;
    public string? mName;
    public string? mIconUrl;
    public int mPlayerLevel;
    public int mPassLevelNum;
    public bool mIscompleteGuide;
    public int mMakeWordLevel = 1;
    public int mSignInCount;
    public long mLastSignInTime;
    public string? mWXCodeId;
    public string? mLoginId;
    public string? mInviterUid;
    public bool mPushSwitch;
    public bool mAntiAddictionName;
    public bool mIsUserAgreePolicy;
    public double mCurMoney;
    public double mSavingPot;
    public double mSavePotCanReceive;
    public int mTipsNum;
    public int mDialPlayNums;

    /// <summary>
    /// In an upload, when it was made (Unix milliseconds): its spins are that day's. An upload made before midnight
    /// may arrive after it.
    /// </summary>
    public long mDialPlayTime;

    /// <summary>
    /// In an upload, its place in the order of all the player's uploads; in the login's reply, the newest that the
    /// server has taken. The server takes nothing that goes both ways from an upload older than that.
    /// </summary>
    public long mUploadNumber;

    public static bool CheckIsNullOrEmpty(string? text) => text is null or "" or "null";

    public static NetUserData CopyGMUserData()
    {
        var profile = PlayerService.Instance.UserData;
        return new NetUserData
        {
            mPlayerId = profile.PlayerId,
            mName = profile.NickName,
            mIconUrl = profile.IconUrl,
            mPlayerLevel = profile.PlayerLevel,
            mPassLevelNum = profile.PassLevelNum,
            mIscompleteGuide = profile.IscompleteGuide,
            mMakeWordLevel = profile.MakeWordLevel,
            mSignInCount = profile.SignInDay,
            mLastSignInTime = profile.LastSignInTime,
            mWXCodeId = profile.WxCodeId,
            mLoginId = profile.LoginId,
            mInviterUid = profile.InviterUid,
            mPushSwitch = profile.PushSwitch,
            mAntiAddictionName = profile.AntiAddictionName,
            mIsUserAgreePolicy = profile.IsUserAgreePolicy,
            mCurMoney = profile.MRedPacketCount,
            mSavingPot = profile.MSavePotCount,
            mSavePotCanReceive = profile.MSavePotCanReceiveCount,
            mTipsNum = profile.MTipsNum,
            // Yesterday's spins, in a run that outlasts midnight, would tell the server that today's are used.
            mDialPlayNums = PlayerService.Instance.SpinsToday,
            mDialPlayTime = GMTimeUtils.CurrentTimeMillis(),
        };
    }

    /// <summary>
    /// Merges this record into the profile, without saving. The server's values win, except that an empty text
    /// replaces nothing, and the puzzle counter and today's spins never go down.
    /// </summary>
    public void SetGMUserData()
    {
        var profile = PlayerService.Instance.UserData;
        profile.PlayerId = Given(mPlayerId) ?? profile.PlayerId;
        profile.NickName = Given(mName) ?? profile.NickName;
        profile.IconUrl = Given(mIconUrl) ?? profile.IconUrl;
        profile.PlayerLevel = mPlayerLevel;
        profile.PassLevelNum = mPassLevelNum;
        profile.IscompleteGuide = mIscompleteGuide;
        profile.MakeWordLevel = Math.Max(profile.MakeWordLevel, mMakeWordLevel);
        profile.SignInDay = mSignInCount;
        profile.LastSignInTime = mLastSignInTime;
        profile.WxCodeId = Given(mWXCodeId) ?? profile.WxCodeId;
        profile.LoginId = Given(mLoginId) ?? profile.LoginId;
        profile.InviterUid = Given(mInviterUid) ?? profile.InviterUid;
        profile.PushSwitch = mPushSwitch;
        profile.AntiAddictionName = mAntiAddictionName;
        profile.IsUserAgreePolicy = mIsUserAgreePolicy;
        profile.MRedPacketCount = mCurMoney;
        profile.MSavePotCount = mSavingPot;
        profile.MSavePotCanReceiveCount = mSavePotCanReceive;
        profile.MTipsNum = mTipsNum;
        profile.DialPlayNums = Math.Max(profile.DialPlayNums, mDialPlayNums);
    }

    private static string? Given(string? text) => CheckIsNullOrEmpty(text) ? null : text;
}
