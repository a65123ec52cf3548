/*
 * Copies the player's withdrawal records into RecordDic, from which UpdateCell fills a row
 * whenever the ScrollList asks for an index. ShowRecords runs at once with the records already
 * held, and again when the asset query succeeds. RecordDic must be filled before ChildCount is
 * set, since UpdateCell expects an entry for the index it gets.
 */
using Kestro.UI;

namespace Kestro.Hotfix;

/// <summary>Lists the player's withdrawals, each with its status.</summary>
public sealed class GetCashRecordForm : UIBaseForm
{
    private readonly Dictionary<int, GetCashRecordItem> RecordDic = [];
    private ScrollList list = null!;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnUITap("Btn_Close", OnBtnCloseClick, SoundId.ClosePopup);
        list = transform.Require<ScrollList>("BG/Scroll View");
        (list.onItemRender, list.rowSpace) = (UpdateCell, 10);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ShowRecords();
        // A status moves on at the platform, which tells no one.
        PlayerService.Instance.QueryAssetInfo(Constant.SdkCenter.StrategyId, (success, _) =>
        {
            // The reply can come after the screen has closed; its nodes are then left alone.
            if (success && transform.IsActiveInScene)
                ShowRecords();
        });
    }

    private void OnBtnCloseClick() => Close();

    private void ShowRecords()
    {
        // Null is an error and leaves the list as it was; an empty list is valid and turns on the
        // Empty node.
        if (PlayerService.Instance.GetStrategyWithdrawRecordDatas() is not { } records)
        {
            Log.Error("提现记录数据为空");
            return;
        }

        foreach (var (index, record) in records.Index())
            AddRecordItem(index, index, record.GetStatusMessage(), record.getCashAmount, record.getRequestDay ?? "");
        // Bounds the list as well: after 5 records and then 3, entries 3 and 4 are still in
        // RecordDic, but the list is told of 3 rows.
        list.ChildCount = records.Count;
        transform.Require("BG/Empty").Active = records.Count == 0;
    }

    private void AddRecordItem(int index, int recordID, string nameType, double cost, string time) =>
        RecordDic[index] = new GetCashRecordItem(index, recordID, nameType, cost, time);

    private void UpdateCell(int index, SceneObject child) => RecordDic[index].OnShow(child);
}
