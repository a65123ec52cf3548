/*
 * Takes a withdrawal from the tap to its result. OnInit binds the buttons, the account card and
 * the tiers, which OnOpen and each RefreshRedPacket event then redraw. The withdraw button passes
 * the chosen task to Claim, whose checks must pass before Withdraw asks the platform to pay. A
 * paid tier is then reported to the game server by ExchangeRedPacket, and GetCashHitForm shows
 * either outcome.
 */
namespace Kestro.Hotfix;

/// <summary>The withdrawal screen. Its tiers are paid once each, from the lowest up, to a bound account.</summary>
public sealed partial class GetCashForm : UIBaseForm
{
    private const int Strategy = Constant.SdkCenter.StrategyId;
    private const string NoTasksText = "提现任务数据为空";

    /// <summary>The platform's tasks of the tiers that show a notice instead of being withdrawn.</summary>
    public static readonly string[] LargeTiers = ["normal5", "normal6"];

    /// <summary>
    /// True from the request until its callback; the withdraw button ignores taps meanwhile, so one
    /// tier is not requested twice.
    /// </summary>
    private bool isWithdrawing;

    private static PlayerService Player => PlayerService.Instance;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        OnUITap("Top/Btn_Close", OnBtnCloseClick);
        OnUITap("Top/Btn_Record", OnBtnRecordClick);
        OnUITap("Bottom/Btn_GetCash", OnBtnGetCashClick);
        OnUITap("TopNode/Player/Btn_BindWX", OnBtnBindWXClick);
        PlayerNode = transform.Require("TopNode/Player");
        InitTiers();
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        StatisticsManager.Instance.OnEvent(StatisticsIdKey.GetCashFormShow, hadUserId: false);
        SubscribeUntilClosed(UIChangeEventArgs.EventId, OnUIChange);
        if (!Device.IsEditor)
            ShowAccount();
        Redraw();
    }

    private static void OnBtnRecordClick() => GameEntryBase.UI.OpenUIForm(UIFormId.GetCashRecordForm);

    /// <summary>
    /// Limits are inclusive: a PassLevel of 10 is met at 10 passed levels. InviteNum and unknown
    /// types fall through to false, which keeps such a tier from being withdrawn.
    /// </summary>
    private static bool IsMet(int type, int value) => (GetCashConditionType)type switch
    {
        GetCashConditionType.None => true,
        GetCashConditionType.PassLevel => Player.UserData.PassLevelNum >= value,
        GetCashConditionType.PlayerLevel => Player.UserData.PlayerLevel >= value,
        _ => false,
    };

    /// <summary>
    /// The status sent is 0 for a paid tier and 1 for one stopped by its invisible condition.
    /// </summary>
    private static void Report(bool isPaid) =>
        StatisticsManager.Instance.OnEventGetCash(StatisticsIdKey.GetCashFormGet, isPaid ? 0 : 1, hadUserId: true);

    /// <summary>Tells the game server of a tier that the platform has paid.</summary>
    private static void ExchangeRedPacket(string mId) => RedPacketService.Instance.ExchangeRedPacket(mId, (status, _) =>
    {
        // Only this status offers a retry, which repeats the call with the same id. The withdrawal
        // itself is not repeated.
        if (status == CallBackStatus.CALL_FALIED)
            TipsFormData.Retry(() => ExchangeRedPacket(mId), TipsFormData.LongNetworkErrorText).Show();
    });

    // A withdrawal's record arrives after its reply, with the reloaded assets, and they raise this event.
    private void OnUIChange(object? sender, HotfixGameEventArgs args)
    {
        if (args is UIChangeEventArgs { uIChangeEvent: UIChangeEvent.RefreshRedPacket })
            Redraw();
    }

    private void Redraw()
    {
        // Comes before the editor check, so the tiers are drawn in the editor too, while the two
        // balances are left as they are.
        RefershListUI();
        if (Device.IsEditor)
            return;
        transform.Require<Text>("TopNode/Cash/Text_Cash").Value = $"{Player.GetUserCashCount().ToText()}元";
        transform.Require<Text>("TopNode/Cash/BG/Text_RedPacket").Value = Player.CashAmount.ToText();
    }

    private void OnBtnCloseClick() => Close();

    /// <summary>
    /// The account is checked before the task, except in the editor, which needs none. First finds
    /// a row because RefershListUI looked the task up by that same TaskId. With no task chosen, the
    /// editor sends an exchange for id 1 and a device logs an error.
    /// </summary>
    private void OnBtnGetCashClick()
    {
        if (isWithdrawing)
            return;
        if (!Device.IsEditor && !Player.UserData.IsHadWxCode)
            TipsFormData.Notice("先绑定微信才能提现。").Show();
        else if (normalWithdrawTaskData is { } task)
            Claim(task, getCashInfos.First(row => row.TaskId == task.getId));
        else if (Device.IsEditor)
            ExchangeRedPacket("1");
        else
            Log.Error(NoTasksText);
    }

    /// <summary>
    /// The order decides what the player sees: the visible condition and the cost each give a
    /// notice, while a failed invisible condition is only reported. A cost equal to CashAmount
    /// passes. Large tiers branch off last, so their form opens only when all the checks have
    /// passed.
    /// </summary>
    private void Claim(NormalWithdrawTaskData task, GMGetCashInfo row)
    {
        if (!IsMet(row.VisibleConditionType, row.VisibleCondition))
            TipsFormData.Notice("条件未满足，无法提现").Show();
        else if (task.getCostAssets > Player.CashAmount)
            TipsFormData.Notice("红包数量不足，无法提现").Show();
        else if (!IsMet(row.InvisibleConditionType, row.InvisibleCondition))
            Report(isPaid: false);
        else if (LargeTiers.Contains(row.TaskId))
            GameEntryBase.UI.OpenUIForm(UIFormId.LargeWithdrawalsForm, task);
        else
            Withdraw(row, task.getCostAssets);
    }

    private void Withdraw(GMGetCashInfo row, double cost)
    {
        // Set before the call: if the callback ran inside it, setting the flag afterwards would
        // leave it true and block later taps.
        isWithdrawing = true;
        Player.ExtremeWithdraw(Strategy, row.TaskId, cost, (success, _) =>
        {
            isWithdrawing = false;
            if (success)
            {
                Report(isPaid: true);
                // The game server is told the row's table Id, whereas the platform was asked with
                // its TaskId.
                ExchangeRedPacket($"{row.Id}");
            }

            GameEntryBase.UI.OpenUIForm(UIFormId.GetCashHitForm, success);
        });
    }
}
