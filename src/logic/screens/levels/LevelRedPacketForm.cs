/*
 * Shows a row of level rewards and lets the player claim the reached ones by watching a video.
 * OnInit binds one set of nodes to each table row; OnOpen asks the server for the claim states,
 * and the reply leads to RefreshList. A claim opens the packet screen, and the cash event that
 * follows a payout makes this form ask again. Table rows, bound nodes, Marks and the server's list
 * all share one index, so their order has to agree.
 */
namespace Kestro.Hotfix;

/// <summary>The ladder of rewards for player levels. The server says which of them have been claimed.</summary>
public sealed class LevelRedPacketForm : UIBaseForm
{
    private const int Claimed = 1;

    /// <summary>How far along the bar each tier's mark lies.</summary>
    public static readonly float[] Marks = [0.09f, 0.315f, 0.54f, 0.77f, 1];

    private readonly RewardVideo video = new();
    private GMLevelRewardInfo[] levelRewards = [];
    private LevelRewardItemData[] levelRewardItemDatas = [];
    private Image Image_LevelProgress = null!;
    /// <summary>
    /// The last reply read, kept between openings. It is null until the first one succeeds.
    /// </summary>
    private RoleLevelRewardDatas? mRoleLevelRewardDatas;

    private static GMUserData Profile => PlayerService.Instance.UserData;
    private static string AdScene => Constant.SdkCenterAd.SdkCenterAdByLevelRedBag;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        levelRewards = HotfixGameEntry.DataTable.Require<GMLevelRewardInfo>().GetAllDataRows();
        levelRewardItemDatas = [.. levelRewards.Select(BindTier)];
        Image_LevelProgress = transform.Require<Image>("BG/BG_Level/Image_LevelProgress");
        OnUITap("Btn_Close", OnCloseClick);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        StatisticsManager.Instance.OnEvent(StatisticsIdKey.LevelRedPacketFormShow, hadUserId: false);
        RewardVideo.Announce(AdScene);
        SubscribeUntilClosed(UIChangeEventArgs.EventId, OnUIChange);
        RoleLevelReward();
    }

    /// <summary>
    /// A test aid for the editor: the A key raises the player's level by one. The increment happens
    /// inside the log text, so removing the log line would remove it too.
    /// </summary>
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!Keys.WentDown(Key.A) || !Device.IsEditor)
            return;
        Log.Error($"等级={++Profile.PlayerLevel}");
        RefreshList();
    }

    /// <summary>
    /// Scene names count from 1 and the index from 0: the row at index 2 uses RewardItem3 and
    /// Text_Level3, and passes 3 as its growid.
    /// </summary>
    private LevelRewardItemData BindTier(GMLevelRewardInfo row, int index)
    {
        var path = $"BG/RewardList/RewardItem{index + 1}";
        var tier = new LevelRewardItemData(
            transform.Require<Text>($"BG/BG_Level/LevelList/Text_Level{index + 1}"),
            transform.Require<Text>($"{path}/Text_NickName"),
            transform.Require<Text>($"{path}/Text_CashNum"),
            OnUITap($"{path}/Btn_Get", () => OnGetClick(row.Reward, index + 1, index)),
            transform.Require<Image>($"{path}/Image_NotQualified"),
            transform.Require<Image>($"{path}/Image_Received"));
        tier.Text_Level.Value = $"{row.Level}级";
        tier.Text_NickName.Value = row.NickName;
        tier.Text_CashNum.Value = row.Reward.ToText();
        return tier;
    }

    private void OnUIChange(object? sender, HotfixGameEventArgs args)
    {
        if (args is UIChangeEventArgs { uIChangeEvent: UIChangeEvent.RefreshRedPacket })
            RoleLevelReward();
    }

    /// <summary>
    /// Only a failed call offers a retry, which runs this same method. With other statuses the list
    /// stays as it was.
    /// </summary>
    private void RoleLevelReward() => RedPacketService.Instance.RoleLevelReward((status, reply) =>
    {
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            mRoleLevelRewardDatas = Tool.DeSerialize<RoleLevelRewardDatas>(reply as string);
            RefreshList();
        }
        else if (status == CallBackStatus.CALL_FALIED)
        {
            TipsFormData.Retry(RoleLevelReward, TipsFormData.LongNetworkErrorText).Show();
        }
    });

    /// <summary>
    /// ElementAtOrDefault keeps a server list shorter than the table from throwing.
    /// </summary>
    private RoleLevelRewardData? StateOf(int index) => mRoleLevelRewardDatas?.mValue.ElementAtOrDefault(index);

    /// <summary>
    /// An unreached tier shows Image_NotQualified. A reached one shows the button or the received
    /// mark, and neither of them while its state is unknown.
    /// </summary>
    private void RefreshList()
    {
        Image_LevelProgress.Fill = FillAt(Profile.PlayerLevel);
        foreach (var (index, tier) in levelRewardItemDatas.Index())
        {
            var isReached = Profile.PlayerLevel >= levelRewards[index].Level;
            var state = isReached ? StateOf(index) : null;
            tier.Image_NotQualified.Owner.Active = !isReached;
            tier.Btn_Get.Owner.Active = state is { mStatus: not Claimed };
            tier.Image_Received.Owner.Active = state is { mStatus: Claimed };
        }
    }

    /// <summary>
    /// Needs rows in ascending order of level and a mark for each of them. With tiers at levels 10
    /// and 20, level 15 gives next = 1 and a fill halfway between 0.09 and 0.315, which is 0.2025.
    /// </summary>
    private float FillAt(int level)
    {
        var next = Array.FindIndex(levelRewards, row => row.Level > level);
        // Index 0 means the first tier is still ahead, so the bar is empty. FindIndex gives -1
        // when no tier is higher, so the bar is full.
        if (next <= 0)
            return next == 0 ? 0 : 1;
        // The row before the first higher one is at or below the level, so the divisor is
        // positive.
        var (from, to) = (levelRewards[next - 1].Level, levelRewards[next].Level);
        return float.Lerp(Marks[next - 1], Marks[next], (float)(level - from) / (to - from));
    }

    private void OnGetClick(double rewardNum, int growid, int index)
    {
        // Without a server state there is no mId to claim with, so the tap does nothing.
        if (StateOf(index) is not { } state)
            return;
        var packet = new RedPacketFormData
        {
            mId = state.mId,
            mMoney = rewardNum,
            mType = (int)RedPacketType.LevelGrow,
            mFrist = growid,
        };
        // The packet is owed only once the video has succeeded. The screen opens with the packet
        // that Owe returns, which need not be the one built here.
        video.Play(AdScene, status =>
        {
            if (status == CallBackStatus.CALL_SUCCESS)
                GameEntryBase.UI.OpenUIForm(UIFormId.OpenRedPacketForm, OwedPackets.Owe(packet).Packet);
            else if (status == CallBackStatus.CALL_FALIED)
                TipsFormData.Notice(RewardVideo.NarrowFailedText).Show();
        });
    }

    private void OnCloseClick() => Close();
}
