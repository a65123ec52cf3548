using System.Text.Json;
using Kestro.Hotfix;
using Kestro.Server;

namespace Kestro.Playtest;

/// <summary>
/// Holds the ledger against the packets that the server granted, without looking at request ids. A credit needs a
/// packet of its own, of its kind and amount and granted before it, in this run or an earlier one; so a double credit
/// hides only behind a packet of the very same kind and amount that the player let go.
/// </summary>
/// <param name="granted">The packets granted so far. It outlasts the run.</param>
/// <param name="paid">The ids of the packets that earlier runs have accounted for.</param>
internal sealed class LedgerAudit(
    LocalServer server,
    List<(string Id, string Kind, long Amount)> granted,
    HashSet<string> paid,
    Action<string, string> note)
{
    private readonly Economy.PiggyBankRule piggyBank = Economy.Load().PiggyBank;
    private readonly int entriesBefore = server.Ledger().Count;

    public void Hear(BadNetwork.Passage passage, byte[] request, byte[] reply)
    {
        if (passage.Operation is not (Hotfix.Constant.NetKey.SendRed or Hotfix.Constant.NetKey.RoleLevelReward))
            return;
        var data = Wire.GameData(reply);
        if (data.ErrorCode() != 0)
            return;
        var kind = KindOf(RedPacketFormData.From($"{data}").MissionId);
        IEnumerable<JsonElement> packets =
            data.Member("mValue") is { } ladder ? ladder.EnumerateArray() : [data!.Value];
        foreach (var packet in packets)
            granted.Add(($"{packet.GetProperty("mId")}", kind, packet.GetProperty("mMoney").GetInt64()));
    }

    public void CheckNewEntries()
    {
        var ledger = server.Ledger();
        foreach (var entry in ledger.Skip(entriesBefore))
        {
            var what = $"entry {entry.Id}, {entry.Amount} for {entry.Task}";
            note(entry.Amount < 0 ? Figure.Withdrawals : Figure.Credits, what);
            if (!IsDue(entry, [.. ledger.Where(other => other.AccountId == entry.AccountId && other.Id < entry.Id)]))
                note(Figure.DoubleCredits, what);
        }
    }

    /// <summary>The mission without its sign-in day or growth tier.</summary>
    private static string KindOf(string mission) => string.Concat(mission.Where(char.IsAsciiLetter));

    private static bool IsPiggyBank(LedgerEntry entry) => entry.Task == Hotfix.Constant.SdkCenterMission.PigRedBag;

    private bool IsDue(LedgerEntry entry, List<LedgerEntry> earlier)
    {
        if (entry.Amount < 0)
            return earlier.TrueForAll(other => other.Task != entry.Task);
        if (!IsPiggyBank(entry))
            return granted.Exists(packet =>
                packet.Kind == KindOf(entry.Task) && packet.Amount == entry.Amount && paid.Add(packet.Id));

        // The piggy bank has no packet. It can never have paid more than its share of the other credits.
        var earned = earlier.Where(other => other.Amount > 0 && !IsPiggyBank(other)).Sum(other => other.Amount);
        return earlier.Where(IsPiggyBank).Sum(other => other.Amount) + entry.Amount <= piggyBank.ShareOf(earned);
    }
}
