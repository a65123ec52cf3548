/*
 * Asks for the details of the invited players at each opening and spreads the reply over the page.
 * ShowUsers gives the first three to fixed images and stores the rest as records by row. The
 * scroll list calls UpdateCell for a row that needs a widget, which ties the row's record to it.
 * Records and widgets may come in either order, because RecordAt makes a missing record and a
 * record passes later changes on to its widget.
 */
using System.Globalization;
using Kestro.UI;

namespace Kestro.Hotfix;

/// <summary>The invitation page: the first three invited players as pictures, the others in a folding list.</summary>
public sealed class ShareForm : UIBaseForm
{
    private const int TopPlayerCount = 3;
    private const float FoldSeconds = 0.4f;

    /// <summary>
    /// Keyed by list row, counting from 0 after the top players. Records are kept between openings
    /// and overwritten.
    /// </summary>
    private readonly Dictionary<int, SharePlayerItem> RecordDic = [];
    private Image[] playerImages = [];
    private Text Coin = null!;
    private ScrollList list = null!;

    /// <summary>Whether the list is unfolded.</summary>
    public bool Open { get; private set; }

    private static PlayerService Player => PlayerService.Instance;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnTap("DevoteBtn", OnDevoteClick);
        OnTap("ExplainBtn", OnExplainClick);
        OnTap("CloseBtn", OnCloseClick);
        OnTap("BG/MoreFriendBtn", OnMoreFriendClick);
        OnTap("BG/InvitationBtn", OnInvitateClick);
        OnTap("BG/TixianBtn", OnTixianClick);
        Coin = transform.Require<Text>("BG/MoneyText/Text");
        playerImages =
            [.. Enumerable.Range(1, TopPlayerCount).Select(n => transform.Require<Image>($"BG/Player{n}/RawImage"))];
        list = transform.Require<ScrollList>("BG/Scroll View");
        list.onItemRender = UpdateCell;
        // Starts folded, with zero height, to match Open being false.
        list.Owner.LocalScale = new Vector3(1, 0, 1);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntry.Platform.ReportShowShare();
        if (Player.SectInfoData is not { } sect)
        {
            Log.Error("宗门数据为空");
            return;
        }

        // A missing map, an empty one or a missing list all end as an empty list. Only the map's
        // first value is read.
        var invited = sect.getApprenticeMap?.Values.FirstOrDefault()?.getApprenticeList ?? [];
        Log.Info($"当前玩家弟子数量：{invited.Count}");
        // Keeps pictures of an earlier opening from showing while the reply is on its way.
        Array.ForEach(playerImages, image => image.Enabled = false);
        Player.GetSpecificUsersInfo([.. invited.Select(user => user.getApprenticeUid ?? "")], ShowUsers);
    }

    /// <summary>
    /// Two decimals with grouping, whatever the device's culture: 1234.5 becomes 1,234.50元.
    /// </summary>
    public void SetCoin(double value) => Coin.Value = $"{value.ToString("N2", CultureInfo.InvariantCulture)}元";

    public void AddRecordItem(int index, int recordId, string? url, string? name)
    {
        var record = RecordAt(index);
        (record.ID, record.HeadUrl, record.Name) = (recordId, url, name);
    }

    private static void OnDevoteClick() => GameEntryBase.UI.OpenUIForm(UIFormId.ContributeRecordForm);

    private static void OnExplainClick() => GameEntryBase.UI.OpenUIForm(UIFormId.RuleDescribleForm);

    private static void OnTixianClick() => GameEntryBase.UI.OpenUIForm(UIFormId.GetCashForm);

    private static void OnInvitateClick()
    {
        // SavePhotoForm opens at once when a link is there. Otherwise the link is requested first,
        // and OnShareUrl opens the form.
        if (!Player.ShareUrl.IsNullOrEmpty())
        {
            GameEntryBase.UI.OpenUIForm(UIFormId.SavePhotoForm);
            return;
        }

        Log.Info("分享链接为空,尝试拉去分享链接");
        Player.GenShareUrl(OnShareUrl);
    }

    private static void OnShareUrl(bool success, GenShareUrlData? reply)
    {
        if (success)
        {
            GameEntryBase.UI.OpenUIForm(UIFormId.SavePhotoForm);
            return;
        }

        Log.Error("拉取分享链接失败");
        // Passing OnInvitateClick lets the dialog start the whole attempt again, including the
        // check for a link.
        new TipsFormData("温馨提示", "信息获取失败，请重试", OnInvitateClick, null, TipsFormData.TwoButtons).Show();
    }

    private void OnCloseClick() => Close();

    private void OnMoreFriendClick()
    {
        Open = !Open;
        // A second tap within the 0.4 seconds would otherwise leave two tweens pulling the same
        // scale in opposite directions.
        list.Owner.KillTweens();
        list.Owner.ScaleYTo(Open ? 1 : 0, FoldSeconds);
    }

    private void ShowUsers(bool success, GetSpecificUsersInfoData? reply)
    {
        if (!success)
        {
            Log.Error("获取用户头像数据失败");
            return;
        }

        var users = reply?.getSpecificUserInfos ?? [];
        // Zip stops at the shorter side, so at most three users are taken, and with fewer the
        // remaining images stay disabled.
        foreach (var (user, image) in users.Zip(playerImages))
            UIUtils.GetNetImage(user.getAvatar, image);
        // Index restarts at 0 after the skip, so the fourth user becomes row 0.
        foreach (var (row, user) in users.Skip(TopPlayerCount).Index())
        {
            // The id is never shown, so a user whose id is no number still gets a row.
            var id = int.TryParse(user.getUserId, CultureInfo.InvariantCulture, out var number) ? number : 0;
            AddRecordItem(row, id, user.getAvatar, user.getName);
        }

        // Five users give 2 rows, and two users give 0 instead of -1. Set after the records are
        // filled, so the rows have their data when rendered.
        list.ChildCount = Math.Max(users.Count - TopPlayerCount, 0);
    }

    private void UpdateCell(int index, SceneObject child)
    {
        // The list hands a widget on as it scrolls. Its last record must let go, or a late picture would land on it.
        RecordDic.Values.FirstOrDefault(record => record.transform == child)?.Init(null);
        var shown = RecordAt(index);
        // Init must come before OnShow: it binds the widget and empties its name, and OnShow then
        // writes the stored picture and name into it.
        shown.Init(child);
        shown.OnShow();
    }

    private SharePlayerItem RecordAt(int index) =>
        RecordDic.GetValueOrDefault(index) ?? (RecordDic[index] = new SharePlayerItem { Index = index });
}
