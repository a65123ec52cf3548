using System.Text.Json;
using Kestro.Server;

namespace Kestro.Playtest;

/// <summary>
/// Holds what the game server keeps of the player before and after each upload. No upload may lower progress, one
/// that arrives after a later one may change nothing at all, and the newest yet, in this run or after a restart, is
/// the one whose switches the server keeps.
/// </summary>
internal sealed class UploadWatch(LocalServer server, Action<string, string> note)
{
    private const string Upload = "player-uploading";

    private Player? before;
    private int latest;

    private static string PlayerId => Hotfix.PlayerService.Instance.UserData.PlayerId ?? "";

    public void BeforeArrival(BadNetwork.Passage passage)
    {
        if (passage.Operation == Upload)
            before = server.SavedPlayer(PlayerId);
    }

    public void AfterArrival(BadNetwork.Passage passage, byte[] request, byte[] reply)
    {
        if (passage.Operation != Upload || before is null || server.SavedPlayer(PlayerId) is not { } after)
            return;
        var isLate = passage.Sent < latest;
        latest = Math.Max(latest, passage.Sent);
        note(Figure.UploadsChecked, $"upload {passage.Sent}{(isLate ? ", late" : "")}");
        var lost = Lowered(before, after).Concat(isLate ? Changed(before, after) : []).Distinct().ToList();
        if (lost.Count > 0)
            note(Figure.ProgressLost, $"upload {passage.Sent}, sent before {latest}: {string.Join("; ", lost)}");
        if (!isLate && Wire.GameData(reply).ErrorCode() == 0 && Wire.GameData(request) is { } sent)
            CheckTaken(passage, sent, before, after);
    }

    // Each run's uploads are newer than all of the last run's, which have arrived or died with it.
    private void CheckTaken(BadNetwork.Passage passage, JsonElement? sent, Player was, Player now)
    {
        (string Name, string Sent, string Was, string Now)[] switches =
        [
            ("name", sent.Text("mName"), was.Name, now.Name),
            ("hints", sent.Text("mTipsNum"), $"{was.Hints}", $"{now.Hints}"),
            ("notices off", sent.Text("mPushSwitch").ToLowerInvariant(), Lower(was.PushMuted), Lower(now.PushMuted)),
        ];
        var kept = switches.Where(it => it.Sent is not ("" or "null") && it.Sent != it.Was && it.Now == it.Was)
            .Select(it => $"{it.Name} {it.Was}, not {it.Sent}").ToList();
        if (kept.Count > 0)
            note(Figure.ProgressLost, $"upload {passage.Sent} is newest; the server kept {string.Join("; ", kept)}");
    }

    private static string Lower(bool value) => value ? "true" : "false";

    private static IEnumerable<string> Lowered(Player was, Player now)
    {
        (string, long, long)[] growing =
        [
            ("level", was.Level, now.Level), ("passes", was.Passes, now.Passes), ("puzzle", was.Puzzle, now.Puzzle),
            ("sign-ins", was.SignIns, now.SignIns), ("last sign-in", was.LastSignInTime, now.LastSignInTime),
            ("savings taken", was.TakenFromPiggyBank, now.TakenFromPiggyBank),
            ("guide", was.GuideDone ? 1 : 0, now.GuideDone ? 1 : 0),
            ("real name", was.RealNameVerified ? 1 : 0, now.RealNameVerified ? 1 : 0),
        ];
        // Spins belong to a day, and a new day's start at none.
        var spins = now.LoginDay < was.LoginDay || (now.LoginDay == was.LoginDay && now.Spins < was.Spins)
            ? [$"spins {was.Spins} of day {was.LoginDay} → {now.Spins} of day {now.LoginDay}"]
            : Array.Empty<string>();
        return growing.Where(fact => fact.Item3 < fact.Item2)
            .Select(fact => $"{fact.Item1} {fact.Item2} → {fact.Item3}").Concat(spins);
    }

    // The cash that the game reports is only used where the platform holds no account, and the platform holds it here.
    private static IEnumerable<string> Changed(Player was, Player now) =>
        was == now with { ReportedCash = was.ReportedCash } ? [] : [$"{was} → {now}"];
}
