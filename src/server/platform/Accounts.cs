/*
 * Keeps the account rows and the device sessions that point at them. Both sign-ins find or create
 * an account and then let SignIn write the device's session; SignedInOn later resolves a device to
 * its account or throws a refusal. The methods check first and write afterwards without a
 * transaction of their own, so they rely on the caller for one, as PlatformOperations does by
 * calling them within Transact. An Account is a snapshot, which is why Bind reads the row again
 * after its update.
 */
using Microsoft.Data.Sqlite;

namespace Kestro.Server;

/// <summary>The platform's accounts, and which one each device is signed in to.</summary>
internal sealed class Accounts(Database database, Calendar calendar)
{
    private const long FirstId = 100_001;

    public Account? Find(string? id) => One($"SELECT * FROM accounts WHERE id = {id}");

    public Account SignedInOn(string device)
    {
        if (Find(SessionOn(device)) is { } account)
            return account;
        // SignOut keeps the session row and clears only its account, so a row without an account
        // means signed out, and no row means that the device has not signed in before.
        var isKnown = database.Number($"SELECT 1 FROM sessions WHERE device = {device}") is not null;
        throw isKnown ? PlatformRefusal.SignedOut() : PlatformRefusal.NotRegistered();
    }

    /// <summary>A device has one visitor account, for good.</summary>
    public (Account Account, bool IsNew) SignInVisitor(string device, string source)
    {
        // Looked up by device and not by session, so a device that was signed in to a social
        // account gets its earlier visitor account back.
        var known = One($"SELECT * FROM accounts WHERE visitor_on = {device}");
        return (SignIn(device, known ?? Create(device, null, source)), known is null);
    }

    public (Account Account, bool IsNew) SignInSocial(string device, SocialIdentity identity, string source)
    {
        var known = OwnerOf(identity);
        // A device may repeat the sign-in to its current account, but not switch without signing
        // out. For a new identity known is null, so any current session is refused; a visitor
        // keeps the account by using Bind instead.
        if (SessionOn(device) is { } current && current != known?.Id)
            throw PlatformRefusal.AlreadySignedIn();
        return (SignIn(device, known ?? Create(null, identity, source)), known is null);
    }

    public void SignOut(string device) => database.Run($"UPDATE sessions SET account = NULL WHERE device = {device}");

    public Account Bind(Account account, SocialIdentity identity)
    {
        // Binding the same identity again succeeds unchanged, so this must come before the refusal
        // of a bound account.
        if (account.OpenId == identity.OpenId)
            return account;
        if (account.OpenId != "")
            throw PlatformRefusal.AlreadyBound();
        if (OwnerOf(identity) is not null)
            throw PlatformRefusal.IdentityTaken();
        database.Run(
            $"UPDATE accounts SET open_id = {identity.OpenId}, name = {identity.Nickname} WHERE id = {account.Id}");
        return Find(account.Id)!;
    }

    /// <summary>An account gets one inviter, who is another account and not its own invitee.</summary>
    public bool BindInviter(Account account, string inviterId)
    {
        if (account.InviterId != "" || Find(inviterId) is not { } inviter)
            return false;
        // If B already names A as inviter, A cannot name B in turn.
        if (inviter.Id == account.Id || inviter.InviterId == account.Id)
            return false;
        database.Run($"UPDATE accounts SET inviter = {inviter.Id} WHERE id = {account.Id}");
        return true;
    }

    /// <summary>
    /// Ordered by when the accounts were created, not by when they named their inviter.
    /// </summary>
    public List<Account> InviteesOf(Account account) =>
        database.Rows($"SELECT * FROM accounts WHERE inviter = {account.Id} ORDER BY rowid", Read);

    private string? SessionOn(string device) => database.Text($"SELECT account FROM sessions WHERE device = {device}");

    private Account? OwnerOf(SocialIdentity identity) =>
        One($"SELECT * FROM accounts WHERE open_id = {identity.OpenId}");

    private Account SignIn(string device, Account account)
    {
        // Replacing keeps one row per device, so a new sign-in takes the place of the last.
        database.Run($"INSERT OR REPLACE INTO sessions (device, account) VALUES ({device}, {account.Id})");
        return account;
    }

    private Account Create(string? visitorOn, SocialIdentity? identity, string source)
    {
        // The first account gets 100001 and the third 100003. The ids stay unique only as long as
        // account rows are not deleted.
        var id = $"{FirstId + database.Number($"SELECT COUNT(*) FROM accounts")}";
        var name = identity?.Nickname ?? $"游客{id}";
        database.Run($"""
            INSERT INTO accounts (id, visitor_on, open_id, name, source, created_at)
            VALUES ({id}, {visitorOn}, {identity?.OpenId}, {name}, {source}, {calendar.Now})
            """);
        return Find(id)!;
    }

    /// <summary>
    /// The FormattableString hands over the statement's text and its values separately.
    /// SingleOrDefault throws on a second match, so the condition must identify one account at
    /// most.
    /// </summary>
    private Account? One(FormattableString sql) => database.Rows(sql, Read).SingleOrDefault();

    /// <summary>
    /// An unset open_id or inviter is NULL in the table and becomes "" here, which is what the
    /// checks for a bound identity or an inviter compare with.
    /// </summary>
    private static Account Read(SqliteDataReader row) => new(
        (string)row["id"],
        (string)row["name"],
        row["open_id"] as string ?? "",
        row["inviter"] as string ?? "",
        (long)row["balance"],
        (long)row["created_at"]);
}
