/*
 * Checks when timers fire and what they report once paused, cancelled, looped or bound to an
 * owner. Timers are registered first and time then moves only as the test passes frames, so the
 * sums of the steps decide what is due.
 */
namespace Kestro.Tests.Framework;

public class TimerTests
{
    [Fact]
    public void AStoppedTimerKeepsItsElapsedTimeBeyondItsFireTime() => Fresh.Run(() =>
    {
        var fired = new List<string>();
        var cancelled = Timer.Register(2, () => fired.Add("cancelled"));
        var paused = Timer.Register(2, () => fired.Add("paused"));
        // Four steps of 0.25 bring both timers to 1 second of their 2.
        Frames.Step(4, 0.25);
        cancelled.Cancel();
        paused.Pause();

        // Five more seconds would carry both past their fire time, but the elapsed time must stay
        // at 1.
        Frames.Step(20, 0.25);
        Assert.Equal((1, 1, true), (cancelled.GetTimeElapsed(), paused.GetTimeElapsed(), cancelled.isDone));

        paused.Resume();
        // 1 + 3 × 0.25 = 1.75 is still short of 2, and the fourth step reaches it.
        Frames.Step(3, 0.25);
        Assert.Empty(fired);
        Frames.Step(1, 0.25);
        // Cancelling after completion must not turn a completed timer into a cancelled one.
        paused.Cancel();
        Assert.Equal(["paused"], fired);
        Assert.Equal((true, false), (paused.isCompleted, paused.isCancelled));
    });

    [Fact]
    public void ALoopFiresOnceAFrameAtMostAndOutlivesItsOwnExceptions() => Fresh.Run(() =>
    {
        Frames.StopAtFaults = false;
        Timer.Register(1, () => throw new InvalidOperationException(), isLooped: true, useRealTime: true);

        // The frame spans two periods but fires once, and the next period starts from this frame.
        // The 0.75 that follows is too little, and the further 0.25 completes it.
        Frames.Step(1, 2.5);
        Frames.Step(1, 0.75);
        Assert.Single(Faults.Take());
        Frames.Step(1, 0.25);
        Assert.Single(Faults.Take());
    });

    [Fact]
    public void GameTimeTimersStopWithTheTimeScaleAndOwnedOnesWithTheirOwner() => Fresh.Run(() =>
    {
        var owner = FrameworkRig.Add<Camera>();
        var fired = new List<string>();
        Timer.Register(1, () => fired.Add("game"));
        Timer.Register(1, () => fired.Add("real"), useRealTime: true);
        owner.AttachTimer(1, () => fired.Add("owned"), useRealTime: true);

        Time.Scale = 0;
        // The owned timer runs on real time, so the stopped scale cannot explain its silence. Only
        // the owner's destruction can.
        owner.Owner.Destroy();
        Frames.Pass(2);

        Assert.Equal(["real"], fired);
    });

    [Fact]
    public void CancellingAllFromInsideAnActionReachesRunningAndPendingTimers() => Fresh.Run(() =>
    {
        var others = new List<Timer>();
        Timer.Register(0, () =>
        {
            // Registered while timers are being run, this one is still pending when everything is
            // cancelled, whereas the one registered after this action is already running.
            others.Add(Timer.Register(0, () => Assert.Fail("A pending timer fired.")));
            Timer.CancelAllRegisteredTimers();
        });
        others.Add(Timer.Register(0, () => Assert.Fail("A running timer fired.")));

        Frames.Step(3);

        Assert.Equal([true, true], others.Select(timer => timer.isCancelled));
    });
}
