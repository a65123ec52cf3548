using Kestro.Headless;

namespace Kestro.Playtest;

/// <summary>
/// Kills the app at a moment where money or progress is half on its way: in the seconds after a pass, between a video
/// and its credit, between a credit and its receipt, or while an upload is on its way. The phone dies at once, so
/// nothing more leaves it, and the run ends before the next frame.
/// </summary>
internal sealed class ChosenKill
{
    private readonly BadNetwork network;
    private readonly Action<string, string> note;
    /// <summary>Longer than a pass takes to move on to the next level.</summary>
    private const double AfterPassSeconds = 3.5;

    private readonly Moment moment;

    /// <summary>How long after a pass the phone dies.</summary>
    private readonly double afterPass;

    /// <summary>Which of the run's uploads the phone dies under.</summary>
    private readonly int fatalUpload;

    private volatile bool isDue;
    private bool isSpared;
    private int passes = -1;
    private double? deathAt;
    private int uploads;

    public ChosenKill(Random dice, BadNetwork network, Earnings earnings, Action<string, string> note)
    {
        (this.network, this.note) = (network, note);
        moment = dice.Chance(0.4) ? (Moment)dice.Next(1, 5) : Moment.None;
        if (moment == Moment.AfterPass)
        {
            afterPass = dice.UpTo(AfterPassSeconds);
            earnings.Looked += WatchPasses;
        }

        if (moment == Moment.DuringUpload)
        {
            fatalUpload = dice.Next(1, 4);
            network.Reaching += KillDuringUpload;
        }

        if (moment == Moment.AfterVideo)
            earnings.VideoWatched += () => Kill("just after a video ended");
        if (moment == Moment.AfterCredit)
            network.Answered += (passage, _, reply) => KillAfterCredit(passage, reply);
        Frames.Passing += _ =>
        {
            if (isDue)
                throw new Killed();
        };
    }

    private enum Moment
    {
        None,
        AfterPass,
        AfterVideo,
        AfterCredit,
        DuringUpload,
    }

    // From the pass until the next level, and a while after, the pass and the step to the next level are apart.
    private void WatchPasses()
    {
        var now = Hotfix.PlayerService.Instance.UserData.PassLevelNum;
        if (passes >= 0 && now > passes)
            deathAt ??= Time.RealNow + afterPass;
        passes = now;
        if (Time.RealNow >= deathAt)
            Kill($"{afterPass:0.00} s after a pass");
    }

    // The server has the upload, and the game never hears of it.
    private void KillDuringUpload(BadNetwork.Passage passage)
    {
        if (passage.Operation == Hotfix.Constant.NetKey.PlayerUploading && ++uploads == fatalUpload)
            Kill($"while upload {passage.Sent} is on its way");
    }

    // Raised while the game waits for the platform's answer, which it will now never hear.
    private void KillAfterCredit(BadNetwork.Passage passage, byte[] reply)
    {
        if (passage.Operation == "doMission" && Wire.PlatformData(reply).Text("status") == "1")
            Kill("between a credit and its receipt");
    }

    /// <summary>From now on the phone lives: the seed's last start must be let finish what the game owes.</summary>
    public void Spare() => isSpared = true;

    private void Kill(string when)
    {
        if (isDue || isSpared)
            return;
        network.Die();
        isDue = true;
        note(Figure.ChosenKills, when);
    }

    /// <summary>Ends the run where it stands, as the phone's death does.</summary>
    public sealed class Killed : Exception;
}
