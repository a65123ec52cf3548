/*
 * Holds the player's profile in private serialized fields, each exposed through a property that
 * passes values straight through, except PlayerLevel, whose getter adjusts a zero. ProfileStore
 * creates or reads the objects, fills in an empty name and saves them whole under one key. Several
 * copies can be alive at once, so setting a property changes only the copy in hand; a value that
 * must hold in all of them goes through ProfileStore.ChangeEverywhere. RedPacketRecordDatas has no
 * serialized field behind it and starts empty with every object.
 */
namespace Kestro;

/// <summary>The player's profile. The fields' names and order are its stored form.</summary>
public sealed class GMUserData
{
    [Serialized] private string? mPlayerId;
    [Serialized] private string? mName;
    [Serialized] private string? mIconUrl;
    [Serialized] private int mPlayerLevel;
    [Serialized] private int mPassLevelNum;
    [Serialized] private bool mIscompleteGuide;
    /// <summary>
    /// A new profile starts at puzzle 1 through this initializer. The getter has no fallback, so a
    /// stored 0 would be read as 0, unlike PlayerLevel.
    /// </summary>
    [Serialized] private int mMakeWordLevel = 1;
    [Serialized] private int mSignInDay;
    [Serialized] private long mLastSignInTime;
    [Serialized] private string? mWXCodeId;
    [Serialized] private string? mLoginId;
    [Serialized] private string? mInviterUid;
    [Serialized] private bool mPushSwitch;
    [Serialized] private bool mAntiAddictionName;
    [Serialized] private bool mIsUserAgreePolicy;
    [Serialized] private double mRedPacketCount;
    [Serialized] private double mSavePotCount;
    [Serialized] private double mSavePotCanReceiveCount;
    /// <summary>
    /// Zero in a bare object; ProfileStore.Load sets FreshHints, which is 3, when it builds a
    /// default profile.
    /// </summary>
    [Serialized] private int mTipsNum;
    [Serialized] private int mDialPlayNums;

    public string? PlayerId { get => mPlayerId; set => mPlayerId = value; }
    public string? NickName { get => mName; set => mName = value; }
    public string? IconUrl { get => mIconUrl; set => mIconUrl = value; }
    /// <summary>
    /// A level of 0 reads as 1, while the field keeps the 0. Other values come back as they were
    /// set, so 5 gives 5.
    /// </summary>
    public int PlayerLevel { get => mPlayerLevel == 0 ? 1 : mPlayerLevel; set => mPlayerLevel = value; }
    public int PassLevelNum { get => mPassLevelNum; set => mPassLevelNum = value; }
    public bool IscompleteGuide { get => mIscompleteGuide; set => mIscompleteGuide = value; }
    public int SignInDay { get => mSignInDay; set => mSignInDay = value; }
    public string? WxCodeId { get => mWXCodeId; set => mWXCodeId = value; }
    public string? InviterUid { get => mInviterUid; set => mInviterUid = value; }
    public bool PushSwitch { get => mPushSwitch; set => mPushSwitch = value; }
    public bool IsUserAgreePolicy { get => mIsUserAgreePolicy; set => mIsUserAgreePolicy = value; }
    public double MSavePotCount { get => mSavePotCount; set => mSavePotCount = value; }
    public double MSavePotCanReceiveCount { get => mSavePotCanReceiveCount; set => mSavePotCanReceiveCount = value; }
    public int MTipsNum { get => mTipsNum; set => mTipsNum = value; }
    public int DialPlayNums { get => mDialPlayNums; set => mDialPlayNums = value; }

    /// <summary>The puzzle that the player is at.</summary>
    public int MakeWordLevel { get => mMakeWordLevel; set => mMakeWordLevel = value; }

    /// <summary>Unix milliseconds.</summary>
    public long LastSignInTime { get => mLastSignInTime; set => mLastSignInTime = value; }

    /// <summary>The account id on the publisher platform.</summary>
    public string? LoginId { get => mLoginId; set => mLoginId = value; }

    /// <summary>Whether the real-name registration is done.</summary>
    public bool AntiAddictionName { get => mAntiAddictionName; set => mAntiAddictionName = value; }

    /// <summary>The cash total.</summary>
    public double MRedPacketCount { get => mRedPacketCount; set => mRedPacketCount = value; }

    /// <summary>The packets credited in this run. They are not stored.</summary>
    public List<RedPacketRecordData> RedPacketRecordDatas { get; set; } = [];

    /// <summary>
    /// The text "null" counts as no code, just as null and the empty string do. A value such as
    /// "abc" gives true.
    /// </summary>
    public bool IsHadWxCode => WxCodeId is not (null or "" or "null");
}
