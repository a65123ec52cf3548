/*
 * Records changes of cash as rows and keeps the running balance on the account's own row. Append
 * is the only method that writes: it moves the balance and then stores the result in the new
 * entry. Its two statements belong together, so it must run inside the caller's transaction. It
 * checks neither limits nor whether the balance covers the amount; the caller does that first, as
 * CashStrategy does through Find, Has and CountToday.
 */
using Microsoft.Data.Sqlite;

namespace Kestro.Server;

/// <summary>Every change of an account's cash. Entries are only ever added, each together with its balance.</summary>
internal sealed class Ledger(Database database, Calendar calendar)
{
    /// <summary>Null when the platform has no such account.</summary>
    public long? Balance(string account) => database.Number($"SELECT balance FROM accounts WHERE id = {account}");

    public long TotalBalance() => database.Number($"SELECT SUM(balance) FROM accounts") ?? 0;

    public void Append(string account, string requestId, string task, long amount)
    {
        // RETURNING gives the balance as this update left it, so the entry needs no second read.
        var balance = database.Number(
            $"UPDATE accounts SET balance = balance + {amount} WHERE id = {account} RETURNING balance");
        // Read once, so that the time and the day of an entry agree even at midnight.
        var now = calendar.Now;
        database.Run($"""
            INSERT INTO ledger (account, request_id, task, amount, balance, at, day)
            VALUES ({account}, {requestId}, {task}, {amount}, {balance}, {now}, {Calendar.DayOf(now)})
            """);
    }

    public LedgerEntry? Find(string account, string requestId) =>
        database.Rows($"SELECT * FROM ledger WHERE account = {account} AND request_id = {requestId}", Read)
            .SingleOrDefault();

    public List<LedgerEntry> AllEntries() => database.Rows($"SELECT * FROM ledger ORDER BY id", Read);

    public List<LedgerEntry> Withdrawals(string account) =>
        database.Rows($"SELECT * FROM ledger WHERE account = {account} AND amount < 0 ORDER BY id", Read);

    /// <summary>
    /// Works because entries of one task share a sign: credits are at least 1 and withdrawals are
    /// negative. A task with both +5 and -5 would look as if it had no entries.
    /// </summary>
    public bool Has(string account, string task) => Total(account, task) != 0;

    /// <summary>
    /// SUM over no rows is NULL in SQL, which becomes 0 here.
    /// </summary>
    public long Total(string account, string task) =>
        database.Number($"SELECT SUM(amount) FROM ledger WHERE account = {account} AND task = {task}") ?? 0;

    public long TotalOn(string account, string task, long day) => database.Number(
        $"SELECT SUM(amount) FROM ledger WHERE account = {account} AND task = {task} AND day = {day}") ?? 0;

    /// <summary>
    /// Counts entries and not cash, so small credits use up a daily limit as fast as large ones.
    /// </summary>
    public long CountToday(string account, string task) => database.Number(
        $"SELECT COUNT(*) FROM ledger WHERE account = {account} AND task = {task} AND day = {calendar.Today}") ?? 0;

    private static LedgerEntry Read(SqliteDataReader row) => new(
        (long)row["id"],
        (string)row["account"],
        (string)row["request_id"],
        (string)row["task"],
        (long)row["amount"],
        (long)row["balance"],
        (long)row["at"]);
}
