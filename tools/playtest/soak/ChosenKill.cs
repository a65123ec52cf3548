using Kestro.Headless;

namespace Kestro.Playtest;

/// <summary>
/// Kills the app at a moment where money or progress is half on its way: just after a pass, between a video and its
/// credit, or between a credit and its receipt. The phone dies at once, so nothing more leaves it, and the run ends
/// before the next frame.
/// </summary>
internal sealed class ChosenKill
{
    private readonly BadNetwork network;
    private readonly Action<string, string> note;
    private readonly Moment moment;
    private volatile bool isDue;
    private bool isSpared;
    private int passes = -1;

    public ChosenKill(Random dice, BadNetwork network, Earnings earnings, Action<string, string> note)
    {
        (this.network, this.note) = (network, note);
        moment = dice.Chance(0.3) ? (Moment)dice.Next(1, 4) : Moment.None;
        if (moment == Moment.AfterPass)
            earnings.Looked += WatchPasses;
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
    }

    private void WatchPasses()
    {
        var now = Hotfix.PlayerService.Instance.UserData.PassLevelNum;
        if (passes >= 0 && now > passes)
            Kill("just after a pass");
        passes = now;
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
