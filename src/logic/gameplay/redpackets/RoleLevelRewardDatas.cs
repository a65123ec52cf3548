namespace Kestro.Hotfix;

/// <summary>The reply to "role-level-reward".</summary>
public sealed class RoleLevelRewardDatas
{
    public int mType;
    public List<RoleLevelRewardData> mValue = [];
}

/// <summary>The reward for one player level.</summary>
public sealed class RoleLevelRewardData
{
    /// <summary>The packet to receive.</summary>
    public string mId = "";

    public int mPlayerLevel;
    public double mMoney;

    /// <summary>1 once it has been received.</summary>
    public int mStatus;
}
