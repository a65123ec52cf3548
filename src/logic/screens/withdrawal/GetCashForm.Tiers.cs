/*
 * Pairs the rows of GMGetCashInfo with the buttons of the grid and finds the tier to withdraw
 * next. InitTiers builds getCashInfos and getCashItemDatas once, in the same order, and
 * RefershListUI relies on that order when it zips them at each redraw. The redraw leaves its
 * choice in normalWithdrawTaskData, which the withdraw button reads.
 */
namespace Kestro.Hotfix;

// The grid of tiers.
public sealed partial class GetCashForm
{
    private static readonly TierLook Current = new("TX_dikuang_09", "TX_dikuang_08", "#ffe3c1", "#dd4d43");
    private static readonly TierLook Plain = new("TX_dikuang_07", "TX_dikuang_06", "#b86a44", "#ffecd6");

    private GMGetCashInfo[] getCashInfos = [];
    private List<GetCashItemData> getCashItemDatas = [];

    /// <summary>The platform's task of the first tier that is not yet withdrawn.</summary>
    private NormalWithdrawTaskData? normalWithdrawTaskData;

    private static NormalWithdrawTaskData? GetTaskData(string id, List<NormalWithdrawTaskData> tasks) =>
        tasks.Find(task => task.getId == id);

    /// <summary>
    /// Null stands for a type without a caption here; BindTier then keeps the text that the node
    /// already has.
    /// </summary>
    private static string? Caption(GMGetCashInfo row) => (GetCashConditionType)row.VisibleConditionType switch
    {
        GetCashConditionType.None => "无条件",
        GetCashConditionType.PassLevel => $"过{row.VisibleCondition}关",
        GetCashConditionType.PlayerLevel => $"达到{row.VisibleCondition}级",
        GetCashConditionType.InviteNum => $"邀请{row.VisibleCondition}人",
        _ => null,
    };

    private void InitTiers()
    {
        getCashInfos = HotfixGameEntry.DataTable.Require<GMGetCashInfo>().GetAllDataRows();
        getCashItemDatas = [.. getCashInfos.Select(BindTier)];
    }

    /// <summary>
    /// Rows count from 0 and nodes from 1, so row 0 takes Btn_RedPacket1. A row added to the table
    /// needs a node with the next number.
    /// </summary>
    private GetCashItemData BindTier(GMGetCashInfo row, int index)
    {
        var node = transform.Require($"CashList/Grid/Btn_RedPacket{index + 1}");
        var tier = new GetCashItemData(
            node.Require<Image>(),
            node.Require<Text>("Text_CashNum"),
            node.Require<Image>("BG_Condition"),
            node.Require<Text>("BG_Condition/Text_Condition"),
            node.Require<Image>("Image_Received"));
        tier.Text_CashNum.Value = $"{row.CashNum.ToText()}元";
        tier.Text_Condition.Value = Caption(row) ?? tier.Text_Condition.Value;
        return tier;
    }

    private void RefershListUI()
    {
        // Without tasks this returns before the reset below, so the earlier choice and the look of
        // the tiers stay.
        if (Player.GetNormalWithdrawTaskDatas() is not { } tasks)
        {
            Log.Error(NoTasksText);
            return;
        }

        normalWithdrawTaskData = null;
        foreach (var (row, tier) in getCashInfos.Zip(getCashItemDatas))
        {
            var task = GetTaskData(row.TaskId, tasks);
            var isWithdrawn = task?.IsReceive() ?? false;
            // Table order decides: the first open tier with a task fills the field, and later ones
            // leave it alone. A row without a task counts as open but assigns null, so the search
            // goes on. With row 1 withdrawn, row 2 without a task and row 3 open, row 3 becomes
            // Current. The null test below keeps row 2 from matching a field that is still null.
            if (!isWithdrawn)
                normalWithdrawTaskData ??= task;
            (task is not null && task == normalWithdrawTaskData ? Current : Plain).ApplyTo(tier);
            tier.Image_Received.Owner.Active = isWithdrawn;
        }
    }

    private sealed record TierLook(string Card, string Band, string AmountColor, string ConditionColor)
    {
        public void ApplyTo(GetCashItemData tier)
        {
            UIUtils.ReplaceImageInAtlas(tier.Btn_RedPacket, $"GetCashFormAtlas/{Card}");
            UIUtils.ReplaceImageInAtlas(tier.BG_Condition, $"GetCashFormAtlas/{Band}");
            tier.Text_CashNum.Color = ColorUtils.HexToColor(AmountColor);
            tier.Text_Condition.Color = ColorUtils.HexToColor(ConditionColor);
        }
    }
}
