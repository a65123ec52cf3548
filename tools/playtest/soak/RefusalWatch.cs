/*
 * Hears every answer that the network passes on, picks out the refusals by operation and error
 * code, and recounts from the server's records what the player had used up. Daily limits go
 * through CheckMission or CheckPackets to Judge, which either notes a breach or adds the refusal
 * to the list that the caller handed in. Withdrawals are decided in CheckWithdrawal alone, and
 * leave nothing in that list.
 */
using Kestro.Server;

namespace Kestro.Playtest;

/// <summary>
/// Holds each refusal of a packet or a withdrawal against the server's records at that moment: a day's limit may only
/// refuse once it is reached, and a withdrawal only for a reason that is so. The refusals that were right are kept,
/// since they settle what the player had earned.
/// </summary>
internal sealed class RefusalWatch(LocalServer server, List<Refusal> refusals, Action<string, string> note)
{
    private const int DailyLimit = (int)GameError.DailyLimit;

    private readonly Limits limits = new();

    private static string Account => Hotfix.PlayerService.Instance.UserData.LoginId ?? "";

    private static long Now => Device.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Uses the same day function as the ledger entries are put through, so that both sides of the
    /// comparison change day together.
    /// </summary>
    private static long Today => Wire.DayOf(Now);

    /// <summary>Raised while the game waits, so that nothing has changed since the server answered.</summary>
    public void Hear(BadNetwork.Passage passage, byte[] request, byte[] reply)
    {
        switch (passage.Operation)
        {
            case "doMission" when Wire.PlatformData(reply) is var answer
                && answer.Text("code") == Hotfix.PlatformRefusals.DailyLimit:
                CheckMission(Wire.PlatformData(request).Text("missionId"));
                break;
            case "extremeWithdraw" when Wire.PlatformData(reply) is var answer && answer.Text("status") == "0":
                CheckWithdrawal(Wire.PlatformData(request).Text("missionId"), answer.Text("code"), answer.Text("msg"));
                break;
            // The request names the packet type as a number; when that does not parse, the refusal
            // goes unchecked.
            case Hotfix.Constant.NetKey.SendRed when Wire.GameData(reply).ErrorCode() == DailyLimit
                && int.TryParse(Wire.GameData(request).Text("mValue"), out var type):
                CheckPackets((PacketType)type);
                break;
            // This request carries only a packet's id, so the type is looked up among the
            // account's packets. An id that matches none leaves the refusal unchecked.
            case Hotfix.Constant.NetKey.ReceiveRed when Wire.GameData(reply).ErrorCode() == DailyLimit
                && Wire.GameData(request).Text("mId") is var id
                && server.Packets(Account).FirstOrDefault(packet => $"{packet.Id}" == id) is { } packet:
                CheckPackets(packet.Type);
                break;
        }
    }

    private void CheckMission(string mission)
    {
        var entries = server.Ledger().Where(entry => entry.AccountId == Account && entry.Task == mission).ToList();
        // A mission without a daily limit counts as once ever: a single ledger entry from any day
        // makes it 1 of 1, and the refusal right.
        var (count, limit) = limits.PerDay(mission) is { } perDay
            ? (entries.Count(entry => Wire.DayOf(entry.Time) == Today), perDay)
            : (entries.Count, 1);
        Judge(limits.TypeOf(mission), $"the platform refused {mission} after {count} of {limit}", count >= limit);
    }

    private void CheckPackets(PacketType type)
    {
        // Only packets received today count towards the limit.
        var count = server.Packets(Account).Count(packet => packet.Type == type && packet.ReceivedDay == Today);
        var limit = limits.PerDay(type);
        Judge(type, $"the game server refused {type} packets after {count} of {limit} today", count >= limit);
    }

    private void Judge(PacketType? type, string what, bool isRight)
    {
        note(Figure.RefusalsChecked, what);
        // A right refusal of a mission that has no packet type is counted as checked, but not
        // kept.
        if (!isRight)
            note(Figure.LimitBreaches, what);
        else if (type is { } kind)
            refusals.Add((Account, kind, Now));
    }

    private void CheckWithdrawal(string tier, string code, string reason)
    {
        var cost = limits.Economy.Withdrawals.FirstOrDefault(it => it.Task == tier)?.Cost;
        var what = $"the platform refused the withdrawal {tier} of {cost}: {code} {reason}";
        note(Figure.RefusalsChecked, what);
        // A tier that is not in the economy has a null cost, and no balance is less than null, so
        // "-5" is then held to be wrong. Any other code passes if it gives a reason.
        var isSo = code switch
        {
            "-1" => server.Ledger().Any(entry => entry.AccountId == Account && entry.Task == tier),
            "-5" => server.Balance(Account) < cost,
            _ => reason != "",
        };
        if (!isSo)
            note(Figure.Underpaid, what);
    }
}
