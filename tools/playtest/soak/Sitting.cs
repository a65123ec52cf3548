using Kestro.Headless;

namespace Kestro.Playtest;

/// <summary>One run of the app, from its start to a kill or an orderly end, with the checks along the way.</summary>
internal sealed class Sitting
{
    /// <summary>Longer than any wait of the game: a request's time-out, then the spinner's.</summary>
    private const double PatienceSeconds = 180;

    /// <summary>Longer than a fly-in, and than the pause before the game asks again for the cash.</summary>
    private const double QuietSeconds = 8;

    private readonly Game game;
    private readonly Random dice;
    private readonly Action<string, string> note;
    private readonly BadNetwork network;
    private readonly RandomPlayer player;
    private readonly LedgerAudit audit;
    private readonly ProgressWatch progress;
    private readonly HashSet<string> errors = [];

    public Sitting(
        Game game,
        Random dice,
        Action<string, string> note,
        HashSet<string> paidPackets,
        Dictionary<string, (long, long)> progressBefore)
    {
        (this.game, this.dice, this.note) = (game, dice, note);
        network = new BadNetwork(dice, note);
        player = new RandomPlayer(game, dice, note);
        audit = new LedgerAudit(game.Server, paidPackets, note);
        progress = new ProgressWatch(game, progressBefore, note);
        network.Answered += audit.Hear;
        Frames.StopAtFaults = false;
        Frames.Passing += _ => CountErrors();
    }

    private static string? Account => Hotfix.PlayerService.Instance.UserData.LoginId;

    /// <param name="sleep">Ends the day, and gives the time until the next; null when it was the last.</param>
    public void Play(Func<TimeSpan?> sleep)
    {
        note(Figure.Starts, "the app starts");
        PlayADay();
        while (!Device.QuitRequested && dice.Chance(0.35) && sleep() is { } night)
        {
            player.LeaveMinimised(night.TotalSeconds);
            PlayADay();
        }

        Stop(killed: !Device.QuitRequested && dice.Chance(0.75));
    }

    private void PlayADay()
    {
        // The short ones end during the launch or the login.
        PlayFor(dice.UpTo(dice.Chance(0.1) ? 3 : 240));
        if (dice.Chance(0.3))
            return;
        Check();
        PlayFor(dice.UpTo(40));
    }

    private void PlayFor(double seconds)
    {
        network.Trouble = dice.GetItems([0, 0.05, 0.15, 0.15, 0.4], 1)[0];
        for (var end = Time.RealNow + seconds; Time.RealNow < end && !Device.QuitRequested;)
            player.Act();
    }

    /// <summary>The network recovers. The player must get back to the puzzle, see the true cash, and play on.</summary>
    private void Check()
    {
        network.Trouble = 0;
        if (!Settle())
        {
            ReportStuck("no way back to the puzzle");
            return;
        }

        var (shown, held) = (game.ShownCash(), game.Server.Balance(Account));
        note(Figure.CashChecks, $"{held}");
        if (shown != held)
            note(Figure.CashMismatches, $"the screen shows {shown}, the ledger holds {held}");

        var level = game.Level;
        player.DrawTheAnswer();
        Frames.Pass(3);
        if (game.Level == level)
            ReportStuck("the right stroke does not lead to the next level");
    }

    /// <summary>Leaves whatever covers the board, until nothing has come up or been under way for a while.</summary>
    private bool Settle()
    {
        var (deadline, quietSince) = (Time.RealNow + PatienceSeconds, Time.RealNow);
        while (Time.RealNow < deadline && !Device.QuitRequested)
        {
            var isFree = game.TheBoardIsFree();
            if (!isFree || network.IsBusy)
                quietSince = Time.RealNow;
            if (Time.RealNow - quietSince >= QuietSeconds)
                return true;
            if (!isFree)
                player.LookForTheWayBack();
            Frames.Pass(0.5);
        }

        return false;
    }

    private void ReportStuck(string why)
    {
        // A log-out that was asked for earlier may end the app meanwhile.
        if (!Device.QuitRequested)
            note(Figure.StuckScreens, $"{why}; showing: {player.DescribeScreen()}");
    }

    private void Stop(bool killed)
    {
        progress.Remember(killed);
        network.HangUp();
        if (killed)
            note(Figure.Kills, "the app is killed");
        else
            Stage.Shutdown();
        game.Kill();
        CountErrors();
        audit.CheckNewEntries();
    }

    // An error that comes again in every frame counts once a run.
    private void CountErrors()
    {
        foreach (var error in Faults.Take().Select(error => $"{error}").Where(errors.Add))
            note(Figure.UnhandledErrors, error);
    }
}
