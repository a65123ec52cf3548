using Kestro.Headless;

namespace Kestro.Playtest;

/// <summary>One run of the app, from its start to a kill or an orderly end, with the checks along the way.</summary>
internal sealed class Sitting
{
    /// <summary>Longer than any wait of the game: a request's time-out, then the spinner's.</summary>
    private const double PatienceSeconds = 180;

    /// <summary>Longer than a fly-in, and than the pause before the game asks again for the cash.</summary>
    private const double QuietSeconds = 8;

    private const long QuietFrames = (long)(QuietSeconds / Frames.Seconds);

    /// <summary>
    /// The processor time that a second of the game may take. One takes about a hundredth of a second; a game that
    /// takes this long crawls, and would soon stand still. Processor time, unlike wall time, does not grow when
    /// other work crowds the machine.
    /// </summary>
    private static readonly TimeSpan CrawlingSecond = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The wall time that a seed may take, within the time that its process is given: ended here, it still reports.
    /// </summary>
    private static readonly TimeSpan SeedWallTime = TimeSpan.FromMinutes(15);

    /// <summary>
    /// How often one screen may open in <see cref="OpeningSeconds"/>. A player who taps as fast as the soak's does
    /// opens a notice a few times a second at most; a screen that a fault opens again in every frame opens forty.
    /// </summary>
    private const int MostOpenings = 100;

    private const double OpeningSeconds = 10;

    /// <summary>What moves the cash or shows it about to move. While any is under way, the shown cash lags.</summary>
    private static readonly string[] CashOperations =
        ["doMission", "extremeWithdraw", "queryAssetInfo", "getUserInfo", "registerVisitor", "registerWithWechat"];

    private static readonly string[] CashScreens =
        ["OpenRedPacketForm", "RedPackEffectForm", "GetCashHitForm", "TipsForm"];

    private readonly Game game;
    private readonly Random dice;
    private readonly Action<string, string> note;
    private readonly SeedState plan;
    private readonly BadNetwork network;
    private readonly RandomPlayer player;
    private readonly LedgerAudit audit;
    private readonly ProgressWatch progress;
    private readonly ChosenKill chosenKill;
    private readonly HashSet<string> errors = [];
    private readonly Queue<(double Game, TimeSpan Processor)> pace = new();
    private TimeSpan lastPaced;
    private int pacedThread;
    private readonly HashSet<int> seenScreens = [];
    private readonly Dictionary<string, Queue<double>> openings = [];
    private (double Time, long Frame) cashQuietSince;
    private double nextCashCheck;
    private (double, long)? lastMismatch;

    public Sitting(Game game, Random dice, Action<string, string> note, SeedState plan)
    {
        (this.game, this.dice, this.note, this.plan) = (game, dice, note, plan);
        network = new BadNetwork(dice, note);
        player = new RandomPlayer(game, dice, note, plan.IsGreedy);
        audit = new LedgerAudit(game.Server, plan.Granted, plan.PaidPackets, note);
        progress = new ProgressWatch(game, plan.Progress, note);
        var uploads = new UploadWatch(game.Server, note);
        var earnings = new Earnings(game.Server, network, player, plan.Earned, note);
        earnings.Paid += progress.Paid;
        chosenKill = new ChosenKill(dice, network, earnings, note);
        network.Answered += audit.Hear;
        network.Answered += new RefusalWatch(game.Server, plan.Refusals, note).Hear;
        network.Reaching += uploads.BeforeArrival;
        network.Answered += uploads.AfterArrival;
        Frames.StopAtFaults = false;
        Frames.Passing += _ => KeepToTheBudget();
        Frames.Passing += _ => KeepUp();
        Frames.Passed += CountOpenings;
        Frames.Passing += _ => CountErrors();
        Frames.Passed += WatchTheCash;
    }

    private static string? Account => Hotfix.PlayerService.Instance.UserData.LoginId;

    /// <summary>Whether the seed has run more frames than it may. The frames are held in the seed's memory.</summary>
    public static bool IsOverBudget(SeedState plan) => plan.Frames[0] > plan.Frames[1];

    /// <param name="sleep">Ends the day, and gives the time until the next; null when it was the last.</param>
    public void Play(Func<TimeSpan?> sleep) => Run(() =>
    {
        note(Figure.Starts, "the app starts");
        PlayADay();
        while (!Device.QuitRequested && dice.Chance(0.35) && sleep() is { } night)
        {
            player.LeaveMinimised(night.TotalSeconds);
            PlayADay();
        }

        Stop(killed: !Device.QuitRequested && dice.Chance(0.75));
    });

    /// <summary>The last start of a seed, on a sound network: the game may finish what it owes, then closes.</summary>
    public void Close() => Run(() =>
    {
        note(Figure.Starts, $"the app starts for the last time, after {plan.Frames[0]} frames");
        chosenKill.Spare();
        network.Trouble = 0;
        if (!Settle())
            ReportStuck("the last start never settles");
        Stop(killed: false);
    });

    private void Run(Action sitting)
    {
        try
        {
            sitting();
        }
        catch (ChosenKill.Killed)
        {
            Stop(killed: true);
        }
        catch (OverBudget)
        {
            note(Figure.StuckScreens, $"the seed ran {plan.Frames[0]} frames; showing: {player.DescribeScreen()}");
            Stop(killed: true);
        }
        catch (Crawling crawl)
        {
            // What follows would crawl as well, so the seed ends here, and is audited as it stands.
            note(Figure.StuckScreens, $"{crawl.Message}; showing: {player.DescribeScreen()}");
            plan.Frames[1] = plan.Frames[0] - 1;
            Stop(killed: true);
        }
    }

    private void PlayADay()
    {
        // The short ones end during the launch or the login; a greedy player now and then stays for the day's limits.
        PlayFor(plan.IsGreedy && dice.Chance(0.3) ? 600 + dice.UpTo(900) : dice.UpTo(dice.Chance(0.1) ? 3 : 240));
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
            ReportStuck(game.TheBoardIsFree() ? "the game never stops asking the server" : "no way back to the puzzle");
            return;
        }

        CompareCash();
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

    /// <summary>
    /// Whenever the cash has had time to settle, the home screen must show what the ledger holds. The time is counted
    /// in frames as well, since one frame after a minimised spell can be long.
    /// </summary>
    private void WatchTheCash()
    {
        var frame = plan.Frames[0];
        if (network.IsCarrying(CashOperations) || !IsShowingCashAtRest())
            cashQuietSince = (Time.RealNow, frame);
        else if (Time.RealNow - cashQuietSince.Time >= QuietSeconds && frame - cashQuietSince.Frame >= QuietFrames
            && Time.RealNow >= nextCashCheck)
        {
            nextCashCheck = Time.RealNow + QuietSeconds;
            CompareCash(duringPlay: true);
        }
    }

    /// <summary>Whether the home screen is open, and none that moves or asks about the cash.</summary>
    private static bool IsShowingCashAtRest() => Screens.AnyOpen("HomeForm") && !Screens.AnyOpen(CashScreens);

    private void CompareCash(bool duringPlay = false)
    {
        var (shown, held) = (game.ShownCash(), game.Server.Balance(Account));
        note(Figure.CashChecks, $"{held}");
        if (shown == held || (duringPlay && lastMismatch == (shown, held)))
            return;
        lastMismatch = (shown, held);
        var when = duringPlay ? " during play" : "";
        note(Figure.CashMismatches, $"the screen shows {shown}, the ledger holds {held}{when}");
    }

    private void KeepToTheBudget()
    {
        if (++plan.Frames[0] > plan.Frames[1])
            throw new OverBudget();
    }

    /// <summary>
    /// Ends a run whose game runs far slower than its clock, or a seed that runs too long. Measured by the machine's
    /// clocks, so it decides only where a seed could not be replayed in any case. The processor time is read once a
    /// second of wall time, as reading it is dear.
    /// </summary>
    private void KeepUp()
    {
        var wall = plan.Wall.Elapsed;
        if (wall > SeedWallTime)
            throw new Crawling($"the seed ran {wall.TotalMinutes:0} minutes");
        if (wall - lastPaced < TimeSpan.FromSeconds(1))
            return;
        lastPaced = wall;
        // The game runs on the thread that plays it; a reading taken on another thread starts the count again.
        var (used, thread) = (ThreadClock.Used(), Environment.CurrentManagedThreadId);
        if (thread != pacedThread)
            pace.Clear();
        pacedThread = thread;
        pace.Enqueue((Time.RealNow, used));

        // The newest reading of at least a game second ago, or the oldest.
        while (pace.Count > 1 && pace.ElementAt(1).Game <= Time.RealNow - 1)
            pace.Dequeue();
        var (processor, seconds) = (used - pace.Peek().Processor, Math.Max(1, Time.RealNow - pace.Peek().Game));
        if (processor > CrawlingSecond && processor / seconds > CrawlingSecond)
            throw new Crawling($"the game took {processor.TotalSeconds:0} s of processor time for {seconds:0.#} s");
    }

    /// <summary>Ends a run in which one screen keeps opening.</summary>
    private void CountOpenings()
    {
        foreach (var screen in GameEntryBase.UI?.GetAllLoadedUIForms() ?? [])
        {
            if (!seenScreens.Add(screen.SerialId))
                continue;
            var times = openings.TryGetValue(screen.UIFormAssetName, out var list) ? list
                : openings[screen.UIFormAssetName] = new Queue<double>();
            times.Enqueue(Time.RealNow);
            while (times.Peek() < Time.RealNow - OpeningSeconds)
                times.Dequeue();
            if (times.Count > MostOpenings)
                throw new Crawling($"{Path.GetFileNameWithoutExtension(screen.UIFormAssetName)} opened {times.Count} "
                    + $"times in {OpeningSeconds} s");
        }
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

    private sealed class OverBudget : Exception;

    private sealed class Crawling(string what) : Exception(what);

    // An error that comes again in every frame counts once a run.
    private void CountErrors()
    {
        foreach (var error in Faults.Take().Select(error => $"{error}").Where(errors.Add))
            note(Figure.UnhandledErrors, error);
    }
}
