namespace Kestro;

public sealed class NetPlayerData : NetValue
{
    public string? mPlayerId;
    public int mDailyReward;
    public int mLastLoginTime;
    public bool mNewUser;
    public int mMoney;
    public string? mOpenId;
    public int mNewPlayerReward;
    public int mPassLevelBonus;
    public int mScore;
    public int mLevel;
    public string? mNickName;
    public string? mIconUrl;

    public string? PlayerId { get => mPlayerId; set => mPlayerId = value; }
    public int DailyReward { get => mDailyReward; set => mDailyReward = value; }
    public int LastLoginTime { get => mLastLoginTime; set => mLastLoginTime = value; }
    public bool NewUser { get => mNewUser; set => mNewUser = value; }
    public int Money { get => mMoney; set => mMoney = value; }
    public string? OpenId { get => mOpenId; set => mOpenId = value; }
    public int NewPlayerReward { get => mNewPlayerReward; set => mNewPlayerReward = value; }
    public int PassLevelBonus { get => mPassLevelBonus; set => mPassLevelBonus = value; }
    public int Score { get => mScore; set => mScore = value; }
    public int Level { get => mLevel; set => mLevel = value; }
    public string? NickName { get => mNickName; set => mNickName = value; }
    public string? IconUrl { get => mIconUrl; set => mIconUrl = value; }
}
