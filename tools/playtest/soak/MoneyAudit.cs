using Kestro.Server;

namespace Kestro.Playtest;

/// <summary>
/// At the end of a seed, holds the server's and the platform's own records against what the player earned: every
/// earned packet credited and received, its share saved, every limit kept, no balance below zero, and the piggy bank
/// paying only what had been saved on earlier days.
/// </summary>
internal sealed class MoneyAudit(LocalServer server, Action<string, string> note)
{
    private readonly Limits limits = new();

    public void Check(IReadOnlyList<Earned> earned, IReadOnlyList<Refusal> refusals)
    {
        var ledger = server.Ledger();
        foreach (var account in ledger.GroupBy(entry => entry.AccountId))
        {
            CheckBalances([.. account]);
            CheckLedgerLimits([.. account]);
            CheckPacketLimits(server.Packets(account.Key));
            CheckSavings([.. account], server.Packets(account.Key));
            CheckSavingsReceived(account.Key, [.. account]);
        }

        CheckEarned(earned, refusals, ledger);
    }

    /// <summary>Each entry moves its account's balance by its amount, and never below zero.</summary>
    private void CheckBalances(List<LedgerEntry> entries)
    {
        var balance = 0L;
        foreach (var entry in entries)
        {
            if (entry.Balance != balance + entry.Amount || entry.Balance < 0)
                note(Figure.LimitBreaches, $"entry {entry.Id} takes the balance from {balance} to {entry.Balance}");
            balance = entry.Balance;
        }
    }

    private void CheckLedgerLimits(List<LedgerEntry> entries)
    {
        foreach (var task in entries.GroupBy(entry => entry.Task))
        {
            if (limits.PerDay(task.Key) is not { } perDay)
                Breach(task.Key, "in all", task.Count(), 1);
            else
                foreach (var day in task.GroupBy(entry => Wire.DayOf(entry.Time)))
                    Breach(task.Key, $"on day {day.Key}", day.Count(), perDay);
        }

        foreach (var day in entries.Where(IsPiggyBank).GroupBy(entry => Wire.DayOf(entry.Time)))
            Breach("savings", $"on day {day.Key}", day.Sum(entry => entry.Amount), limits.Economy.PiggyBank.MostPerDay);
    }

    private void CheckPacketLimits(IReadOnlyList<GrantedPacket> packets)
    {
        var received = packets.Where(packet => packet.ReceivedDay is not null);
        foreach (var kind in received.GroupBy(packet => (packet.Type, packet.ReceivedDay)))
        {
            if (limits.PerDay(kind.Key.Type) is { } perDay)
                Breach($"{kind.Key.Type} packets", $"received on day {kind.Key.ReceivedDay}", kind.Count(), perDay);
        }
    }

    /// <summary>
    /// What the piggy bank has paid by the end of a day may not pass what packets received on earlier days saved in
    /// it: savings ripen the day after. A packet paid on the platform counts as received on the day of its credit.
    /// The cap on a day's payment is held with the other limits.
    /// </summary>
    private void CheckSavings(List<LedgerEntry> entries, IReadOnlyList<GrantedPacket> packets)
    {
        var paid = 0L;
        foreach (var day in entries.Where(IsPiggyBank).GroupBy(entry => Wire.DayOf(entry.Time)))
        {
            paid += day.Sum(entry => entry.Amount);
            var ripe = packets.Where(packet => packet.ReceivedDay < day.Key).Sum(packet => packet.Saved);
            note(Figure.LimitsChecked, $"savings paid by day {day.Key}");
            if (paid > ripe)
                note(Figure.LimitBreaches, $"the piggy bank paid {paid} by day {day.Key}, where {ripe} had ripened");
        }
    }

    /// <summary>
    /// Every taking that the platform paid has reached the game server by the end: a tap on 领取 while one was on its
    /// way earned nothing of its own, so a taking that never arrives would hide the taps after it.
    /// </summary>
    private void CheckSavingsReceived(string account, List<LedgerEntry> entries)
    {
        var paid = entries.Where(IsPiggyBank).Sum(entry => entry.Amount);
        var told = server.SavedPlayer(account)?.TakenFromPiggyBank ?? 0;
        if (told < paid)
            note(Figure.Underpaid, $"the piggy bank paid {paid}, of which the game server was told of {told}");
    }

    private void Breach(string what, string when, long count, long limit)
    {
        note(Figure.LimitsChecked, $"{what} {when}");
        if (count > limit)
            note(Figure.LimitBreaches, $"{what} paid {count} times {when}, where {limit} is the most");
    }

    /// <summary>
    /// Each earned packet needs a credit of its own, of its kind and amount and made after it was earned, or a refusal
    /// that the day's limit had been reached; a credited packet must also have been received, and its share saved.
    /// </summary>
    private void CheckEarned(
        IReadOnlyList<Earned> earned, IReadOnlyList<Refusal> refusals, IReadOnlyList<LedgerEntry> ledger)
    {
        var (credits, settled) = (new HashSet<long>(), new HashSet<int>());
        foreach (var packet in earned.OrderBy(packet => packet.At))
        {
            var when = DateTimeOffset.FromUnixTimeMilliseconds(packet.At).ToOffset(TimeSpan.FromHours(8));
            var what = $"{packet.Type} {packet.Packet} of {packet.Amount}, earned {when:MM-dd HH:mm:ss.fff}";
            note(Figure.EarnedChecked, what);
            var credit = ledger.FirstOrDefault(entry => entry.AccountId == packet.Account && entry.Time >= packet.At
                && limits.TypeOf(entry.Task) == packet.Type
                && (packet.Type == PacketType.SavePot || entry.Amount == packet.Amount) && !credits.Contains(entry.Id));

            // A refusal that came first was this packet's: the credit after it is another's of the same amount, or,
            // for the piggy bank, the later emptying that took what the refused one left.
            var refusedFirst = credit is not null && IsRefused(packet, refusals, settled, before: credit.Time);
            if (credit is not null && !refusedFirst)
            {
                credits.Add(credit.Id);
                if (packet.Type != PacketType.SavePot)
                    CheckReceived(packet, what);
            }
            else if (!refusedFirst && !IsRefused(packet, refusals, settled, before: long.MaxValue))
            {
                note(Figure.Underpaid, $"{what}, was never credited");
            }
        }
    }

    /// <summary>Whether a refusal of its kind, for a limit that had been reached, came after it was earned.</summary>
    private static bool IsRefused(Earned packet, IReadOnlyList<Refusal> refusals, HashSet<int> settled, long before) =>
        refusals.Index().Any(refusal => refusal.Item.Account == packet.Account && refusal.Item.Type == packet.Type
            && refusal.Item.At >= packet.At && refusal.Item.At < before && settled.Add(refusal.Index));

    private void CheckReceived(Earned packet, string what)
    {
        var share = limits.Economy.PiggyBank.ShareOf(packet.Amount);
        var kept = server.Packets(packet.Account).FirstOrDefault(granted => $"{granted.Id}" == packet.Packet);
        if (kept?.ReceivedDay is null)
            note(Figure.Underpaid, $"{what}, was credited and never received, so {share} was never saved");
        else if (kept.Saved != share)
            note(Figure.Underpaid, $"{what}, saved {kept.Saved} where its share is {share}");
    }

    private static bool IsPiggyBank(LedgerEntry entry) => entry.Task == Economy.PiggyBankMission;
}
