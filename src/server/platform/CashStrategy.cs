/*
 * Describes the missions and withdrawal tiers to the game and moves cash for them through the
 * ledger. Credit and Withdraw take the same path: find the mission or tier, ask IsRepeat whether
 * the request id was carried out before, check the limits, then append an entry. The limits are
 * read from the state that the entry then changes, so the whole path must run in one transaction;
 * PlatformOperations calls it within Transact. The JSON keys are what the game reads, so renaming
 * one changes the protocol.
 */
using System.Text.Json.Nodes;

namespace Kestro.Server;

/// <summary>The platform's one strategy: missions that credit cash, and tiers that withdraw it.</summary>
internal sealed class CashStrategy(Economy economy, Ledger ledger, Calendar calendar)
{
    /// <summary>
    /// These numbers go out in getFrequencyType, and those of the next line in getStatus, so they
    /// are part of the reply format.
    /// </summary>
    private const int Daily = 1, Once = 2;
    private const int AwaitingReview = 1, Paid = 100;
    private const string PayRemark = "游戏币，不可兑换真实货币";

    public int Id => economy.StrategyId;

    public JsonObject Configuration() => new()
    {
        ["getId"] = $"{Id}",
        ["getName"] = "补一笔红包",
        ["getPayRemark"] = PayRemark,
        ["getMissionTaskInfo"] = new JsonObject
        {
            ["getStrategyAssetList"] = new JsonArray(
                new JsonObject { ["getAssetName"] = economy.AssetName, ["getExchangeRate"] = economy.UnitsPerYuan }),
            ["getStrategyExchangeTaskList"] = new JsonArray(),
            ["getMissionTaskList"] = economy.Missions.ToJsonArray(Describe),
        },
        ["getWithdrawTaskList"] = economy.Withdrawals.ToJsonArray(Describe),
    };

    public JsonObject Assets(Account account) => new()
    {
        ["getUid"] = account.Id,
        ["getStrategyId"] = $"{Id}",
        ["getAssetStockList"] = Stock(account.Balance),
        ["getWithdrawRecords"] = ledger.Withdrawals(account.Id).ToJsonArray(Describe),
    };

    public JsonObject Credit(Account account, string requestId, string missionId, long amount)
    {
        var mission = economy.Missions.FirstOrDefault(mission => mission.Id == missionId)
            ?? throw new BadInputException("There is no such mission.");
        if (amount < 1 || amount > mission.Most)
            throw new BadInputException($"The mission pays from 1 to {mission.Most}.");
        // This comes before the limit check because the first attempt has already used up its
        // share. A retry after a lost reply would otherwise be refused as over the limit.
        if (!IsRepeat(account, requestId, missionId, amount))
        {
            if (IsUsedUp(account, mission))
                throw PlatformRefusal.LimitReached();
            ledger.Append(account.Id, requestId, missionId, amount);
        }

        // Read from the database because account was loaded before the entry was added. For a
        // repeat this is the balance now, not the one just after the first attempt.
        var total = ledger.Balance(account.Id) ?? 0;
        return new JsonObject
        {
            ["missionId"] = missionId,
            ["amount"] = amount,
            ["getAssetName"] = economy.AssetName,
            ["getDeltaAmount"] = amount,
            ["getTotalAmount"] = total,
            ["getAssetList"] = Stock(total),
        };
    }

    public JsonObject Withdraw(Account account, string requestId, string task)
    {
        var tier = economy.Withdrawals.FirstOrDefault(tier => tier.Task == task)
            ?? throw new BadInputException("There is no such withdrawal tier.");
        // A withdrawal is stored as a negative amount, so a tier that costs 300 is compared and
        // appended as -300. The sign must be the same in both calls.
        if (!IsRepeat(account, requestId, task, -tier.Cost))
        {
            if (account.OpenId == "")
                throw PlatformRefusal.NotBound();
            // Looks at the account's whole history, so each tier pays an account once.
            if (ledger.Has(account.Id, task))
                throw PlatformRefusal.LimitReached();
            // The snapshot's balance is still current here, since nothing has moved yet in this
            // operation.
            if (account.Balance < tier.Cost)
                throw PlatformRefusal.NotEnoughCash();
            ledger.Append(account.Id, requestId, task, -tier.Cost);
        }

        return new JsonObject { ["missionId"] = task, ["ret"] = true };
    }

    /// <summary>A request that has been carried out before succeeds again and moves nothing.</summary>
    private bool IsRepeat(Account account, string requestId, string task, long amount)
    {
        // Request ids are looked up per account, so two accounts may use the same one. An id that
        // comes back with another task or amount is refused and not taken for a repeat.
        if (ledger.Find(account.Id, requestId) is not { } entry)
            return false;
        if (entry.Task != task || entry.Amount != amount)
            throw new BadInputException("The request id belongs to another transfer.");
        return true;
    }

    /// <summary>
    /// A mission without PerDay can be done once ever. With a PerDay of 3, the fourth credit on the
    /// same day is refused, whatever the amounts were.
    /// </summary>
    private bool IsUsedUp(Account account, Economy.Mission mission) => mission.PerDay is { } perDay
        ? ledger.CountToday(account.Id, mission.Id) >= perDay
        : ledger.Has(account.Id, mission.Id);

    private JsonArray Stock(long amount) =>
        new(new JsonObject { ["getAssetName"] = economy.AssetName, ["getAssetAmount"] = amount });

    /// <summary>
    /// The cast comes first so that the fraction survives: at 100 units per yuan, 30 units are 0.3
    /// and not 0.
    /// </summary>
    private double InYuan(long amount) => (double)amount / economy.UnitsPerYuan;

    private JsonObject Describe(Economy.Mission mission) => new()
    {
        ["getId"] = mission.Id,
        ["getName"] = mission.Id,
        ["getAssetName"] = economy.AssetName,
        ["getFrequency"] = mission.PerDay ?? 1,
        ["getFrequencyType"] = mission.PerDay is null ? Once : Daily,
        ["getPrizeAmount"] = mission.Most,
    };

    private JsonObject Describe(Economy.WithdrawalTier tier) => new()
    {
        ["getId"] = tier.Task,
        ["getRewardAmount"] = InYuan(tier.Cost),
        ["getCostAssets"] = tier.Cost,
        ["getFrequencyType"] = Once,
        ["isExtreme"] = true,
    };

    /// <summary>
    /// Withdrawn amounts are negative in the ledger, so the sign is turned for display.
    /// </summary>
    private JsonObject Describe(LedgerEntry withdrawal) => new()
    {
        ["getId"] = $"{withdrawal.Id}",
        ["getWithdrawTaskId"] = withdrawal.Task,
        ["getUserId"] = withdrawal.AccountId,
        ["getPayRemark"] = PayRemark,
        ["getCashAmount"] = InYuan(-withdrawal.Amount),
        ["getRequestDay"] = Calendar.DateOf(withdrawal.Time),
        ["getWithdrawChannel"] = "simulated",
        ["getStatus"] = IsUnderReview(withdrawal) ? AwaitingReview : Paid,
    };

    /// <summary>
    /// Worked out at each reading and not stored, so a withdrawal becomes paid merely by ageing.
    /// With a review of 60 seconds, an entry 59,999 ms old is still waiting and one 60,000 ms old
    /// is paid.
    /// </summary>
    private bool IsUnderReview(LedgerEntry withdrawal) =>
        calendar.Now - withdrawal.Time < economy.WithdrawalReviewSeconds * TimeSpan.MillisecondsPerSecond;
}
