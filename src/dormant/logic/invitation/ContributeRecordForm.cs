/*
 * Shows a list six rows at a time. OnInit binds the fixed row widgets and the buttons, and OnOpen
 * builds the list and turns to page 1. Each page change goes through TurnTo, which checks the
 * range, sets CurrentPage and refills the rows.
 */
namespace Kestro.Hotfix;

/// <summary>Pages of what invited players contributed. Nothing supplies records, so it shows placeholders.</summary>
public sealed class ContributeRecordForm : UIBaseForm
{
    private const int PageSize = 6;
    private const int PlaceholderCount = 26;

    private readonly ContributeRecordItem[] RecordList = new ContributeRecordItem[PageSize];
    private List<string> TimeList = [];
    private Text PageText = null!;

    /// <summary>Counts from 1. Setting it writes the page's number, but leaves the rows.</summary>
    public int CurrentPage
    {
        get;
        set
        {
            // The initial 1 goes straight to the backing field and skips this setter, so PageText
            // may still be null then. Later writes need OnInit to have run.
            field = value;
            PageText.Value = $"{value}/{PageCount}";
        }
    } = 1;

    /// <summary>
    /// Rounds up: 26 entries give (26 + 5) / 6 = 5 pages, and an empty list gives 0.
    /// </summary>
    private int PageCount => (TimeList.Count + PageSize - 1) / PageSize;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        var content = transform.Require("Scroll View/Viewport/Content");
        for (var row = 0; row < PageSize; row++)
            RecordList[row] = new ContributeRecordItem(content.Require($"Item1 ({row + 1})"));
        PageText = transform.Require<Text>("Page/BtnBlue2/Text");
        OnTap("Page/PreviousPageBtn", OnPreviousPageClick);
        OnTap("Page/NextPageBtn", OnNextPageClick);
        OnTap("TixianjiluBtn", OnTixianjiluClick);
        OnTap("Btn_Close", OnCloseClick);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Filled before TurnTo, whose range check counts this list.
        TimeList = [.. Enumerable.Range(0, PlaceholderCount).Select(number => $"2020.12.12 == {number}")];
        TurnTo(1);
    }

    private static void OnTixianjiluClick() => GameEntryBase.UI.OpenUIForm(UIFormId.GetCashRecordForm);

    private void OnCloseClick() => Close();

    private void OnPreviousPageClick() => TurnTo(CurrentPage - 1);

    private void OnNextPageClick() => TurnTo(CurrentPage + 1);

    private void TurnTo(int page)
    {
        // Makes Previous on the first page and Next on the last do nothing.
        if (page < 1 || page > PageCount)
            return;
        CurrentPage = page;
        UpdatePageContent(page);
    }

    private void UpdatePageContent(int page)
    {
        Log.Info($"当前页码：{CurrentPage}");
        foreach (var (row, item) in RecordList.Index())
        {
            // On page 5, rows 0 and 1 read entries 24 and 25. Row 2 asks for 26, gets null and is
            // hidden with the rest.
            var time = TimeList.ElementAtOrDefault((page - 1) * PageSize + row);
            item.Time = time ?? "";
            item.OnShow(time is not null);
        }
    }
}
