using Microsoft.Data.Sqlite;

namespace Kestro.Server;

/// <summary>
/// The packets that have been granted. Screens ask ahead and drop many, so unclaimed ones expire, and are forgotten
/// some while later.
/// </summary>
internal sealed class Packets(Database database, Calendar calendar, Economy economy)
{
    /// <summary>For so long after it expired, a packet that was paid on the platform can still be received.</summary>
    private const int PaidPacketKeptDays = 90;

    private long Expiry => calendar.Now - economy.UnclaimedPacketDays * TimeSpan.MillisecondsPerDay;

    /// <summary>The packet, even when it has expired; null when there never was one or it has been forgotten.</summary>
    public Packet? Find(string id) =>
        long.TryParse(id, out var number) ? One($"SELECT * FROM packets WHERE id = {number}") : null;

    /// <summary>Whether it was left unclaimed for too long. A packet that a player gets once never expires.</summary>
    public bool HasExpired(Packet packet) => !packet.IsReceived && packet.Step == 0 && packet.GrantedAt <= Expiry;

    /// <summary>The packet that the ledger entry has paid, if any.</summary>
    public Packet? PaidBy(long creditId) => One($"SELECT * FROM packets WHERE credit = {creditId}");

    public Packet Grant(Player player, PacketType type, long amount)
    {
        var forgotten = Expiry - PaidPacketKeptDays * TimeSpan.MillisecondsPerDay;
        database.Run($"""
            DELETE FROM packets
            WHERE player = {player.Id} AND received_day IS NULL AND step IS NULL AND granted_at <= {forgotten}
            """);
        return Insert(player, type, null, amount);
    }

    /// <summary>The player's one packet for that step: asking again gives the same one.</summary>
    public Packet GrantOnce(Player player, PacketType type, int step, long amount) =>
        One($"SELECT * FROM packets WHERE player = {player.Id} AND type = {type} AND step = {step}")
        ?? Insert(player, type, step, amount);

    /// <param name="creditId">The ledger entry that paid it; null where the platform is not in use.</param>
    public void MarkReceived(Packet packet, long saved, long day, long? creditId) => database.Run($"""
        UPDATE packets SET received_day = {day}, saved = {saved}, credit = {creditId} WHERE id = {packet.Id}
        """);

    public int ReceivedToday(Player player, PacketType type) => (int)database.Number($"""
        SELECT COUNT(*) FROM packets WHERE player = {player.Id} AND received_day = {calendar.Today} AND type = {type}
        """)!;

    public bool HasReceived(Player player, PacketType type) => database.Number(
        $"SELECT 1 FROM packets WHERE player = {player.Id} AND type = {type} AND received_day IS NOT NULL") is not null;

    /// <summary>All that the packets received up to and on that day have put into the piggy bank.</summary>
    public long SavedBy(Player player, long day) =>
        database.Number($"SELECT SUM(saved) FROM packets WHERE player = {player.Id} AND received_day <= {day}") ?? 0;

    /// <summary>Every packet that the server still holds for the player, oldest first.</summary>
    public List<GrantedPacket> AllOf(string playerId) => database.Rows(
        $"SELECT * FROM packets WHERE player = {playerId} ORDER BY id",
        row => new GrantedPacket(
            (long)row["id"],
            (PacketType)(long)row["type"],
            (int)(row["step"] as long? ?? 0),
            (long)row["amount"],
            (long)row["granted_at"],
            row["received_day"] as long?,
            (long)row["saved"]));

    private Packet Insert(Player player, PacketType type, int? step, long amount) => One($"""
        INSERT INTO packets (player, type, step, amount, granted_at)
        VALUES ({player.Id}, {type}, {step}, {amount}, {calendar.Now}) RETURNING *
        """)!;

    private Packet? One(FormattableString sql) => database.Rows(sql, Read).SingleOrDefault();

    private static Packet Read(SqliteDataReader row) => new(
        (long)row["id"],
        (string)row["player"],
        (PacketType)(long)row["type"],
        (int)(row["step"] as long? ?? 0),
        (long)row["amount"],
        (long)row["granted_at"],
        row["received_day"] is long,
        row["credit"] as long?);
}
