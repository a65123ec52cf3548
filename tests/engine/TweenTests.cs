/*
 * Checks tweens by stepping frames and comparing values partway and at the end. A second has 40
 * frames here, so a tween of one second is half done after Frames.Step(20), and most expected
 * numbers follow from that. Tests that need exact midpoints ask for linear easing, as the default
 * easing is not even. Each test runs in Fresh.Run and starts its tweens on new scene objects.
 */
namespace Kestro.Tests.Engine;

public class TweenTests
{
    [Fact]
    public void ATweenEasesToItsExactEndAndCompletesOnce() => Fresh.Run(() =>
    {
        var (box, completions) = (new SceneObject("Box"), 0);
        box.MoveLocalYTo(80, 1).Then(() => completions++);
        box.MoveLocalXTo(80, 1).Eased(Ease.Linear);

        Frames.Step(20);
        // At half time the linear tween is at 40 of 80, while the default easing has already
        // covered 60, three quarters of the way.
        AssertNear(new Vector3(40, 60, 0), box.LocalPosition);
        Frames.Step(20);
        Assert.Equal((new Vector3(80, 80, 0), 1), (box.LocalPosition, completions));
        // More frames after the end show that the completion is not called again.
        Frames.Step(20);
        Assert.Equal(1, completions);
    });

    [Fact]
    public void KillingOrDestroyingStopsATweenWithoutCompletingIt() => Fresh.Run(() =>
    {
        var (killed, destroyed, hidden) = (new SceneObject("A"), new SceneObject("B"), new SceneObject("C"));
        var completed = new List<string>();
        foreach (var box in Stage.Roots)
            box.ScaleTo(3, 1).Eased(Ease.Linear).Then(() => completed.Add(box.Name));

        Frames.Step(20);
        killed.KillTweens();
        destroyed.DestroyNow();
        hidden.Active = false;
        Frames.Pass(1);

        // Killed halfway from 1 to 3, the scale stays at 2. The hidden box still completes, so a
        // tween goes on while its object is inactive.
        AssertNear(new Vector3(2), killed.LocalScale);
        Assert.Equal(["C"], completed);
    });

    [Fact]
    public void AFaultyTweenIsReportedOnceAndOthersGoOn() => Fresh.Run(() =>
    {
        Frames.StopAtFaults = false;
        var box = new SceneObject("Box");
        Tween.Value(box, () => 0, _ => throw new InvalidOperationException(), 1, 1);
        // A tween of no duration completes and starts another from its own completion, which has
        // to be taken up while the faulty tween is dropped.
        box.ScaleTo(2, 0).Then(() => box.ScaleTo(5, 0.1f));
        Frames.Pass(1);

        // Many frames have passed, so a single fault means that the failing tween was not run
        // again.
        Assert.Single(Faults.Take());
        Assert.Equal(new Vector3(5), box.LocalScale);
    });

    [Fact]
    public void TurningTakesTheShortWayAndSpinningEveryTurn() => Fresh.Run(() =>
    {
        var needle = new SceneObject("Needle") { LocalAngles = new Vector3(0, 0, 350) };
        var wheel = new SceneObject("Wheel") { LocalAngles = new Vector3(0, 0, -2460) };
        needle.TurnTo(new Vector3(0, 0, 30), 1).Eased(Ease.Linear);
        wheel.SpinTo(new Vector3(0, 0, -2160), 1).Eased(Ease.Linear);
        Frames.Step(20);

        // From 350 to 30 the short way is 40 degrees forward, and half of it leads to 370, which
        // reads as 10.
        Assert.Equal(10, needle.LocalAngles.Z, 0.01);
        // The start of -2460 is the same direction as 60, and the spin begins there. It covers all
        // 2220 degrees down to -2160, so the middle is -1050.
        Assert.Equal((60 - 2160) / 2, wheel.LocalAngles.Z, 0.01);
    });

    [Fact]
    public void APathPassesThroughItsPointsAtAnEvenSpeed() => Fresh.Run(() =>
    {
        // The points lie about 1.4, 5.1 and 4.1 apart, so giving each section the same time would
        // fail the check for even strides.
        Vector3[] points = [new(0, 0, 0), new(1, 1, 0), new(6, 2, 0), new(7, -2, 0)];
        var gift = new SceneObject("Gift");
        var tween = gift.MoveThrough(points, 10).Eased(Ease.Linear);
        var trail = new List<Vector3> { gift.Position };
        // Adds the position after each frame until the tween ends, so the trail includes both the
        // start and the resting place.
        for (; tween.IsAlive; trail.Add(gift.Position))
            Frames.Step();

        var strides = trail.Zip(trail.Skip(1), Vector3.Distance).ToList();
        Assert.All(strides, stride => Assert.InRange(stride / strides.Average(), 0.75, 1.25));
        Assert.All(points, point => Assert.Contains(trail, at => Vector3.Distance(at, point) < 0.03));
        Assert.Equal(points[^1], gift.Position);
    });

    [Fact]
    public void PunchesAndShakesSwingBothWaysAndComeToRest() => Fresh.Run(() =>
    {
        var icon = new SceneObject("Icon") { LocalScale = new Vector3(2) };
        // Functions rather than tweens, so the shake begins only after the punch has ended; both
        // act on the same scale.
        Func<Tween>[] jolts = [() => icon.PunchScale(new Vector3(0, -0.3f, 0), 0.6f, 5), () => icon.ShakeScale(1)];
        foreach (var jolt in jolts)
        {
            var heights = new List<float>();
            for (var tween = jolt(); tween.IsAlive; heights.Add(icon.LocalScale.Y))
                Frames.Step();
            Assert.InRange(heights.Min(), 1, 1.9);
            Assert.InRange(heights.Max(), 2.1, 3);
            // Compared exactly: the swings must leave no remainder behind.
            Assert.Equal(new Vector3(2), icon.LocalScale);
        }
    });

    [Fact]
    public void LoopsRestartOrRunBackAndAllocateNothing() => Fresh.Run(() =>
    {
        var box = new SceneObject("Box");
        box.SpinBy(new Vector3(0, 0, -360), 1).Eased(Ease.Linear).Endless();
        box.MoveLocalXTo(8, 1).Eased(Ease.Linear).Repeated(2, toAndFro: true);
        Frames.Step(50);
        // After 50 frames, or 1.25 seconds, the spin is a quarter into its second turn, and the
        // move is a quarter into its way back, at 8 - 2.
        Assert.Equal(-90, box.LocalAngles.Z, 0.01);
        Assert.Equal(6, box.LocalPosition.X, 0.01);

        // Counts this thread's allocations only. The frames before it keep the cost of starting up
        // out of the count, and the 50 after it include the end of the move at 2 seconds.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
            Stage.RunFrame(Frames.Seconds);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(0, box.LocalPosition.X);
    });

    [Fact]
    public void ASequenceRunsItsMembersInTurnAndTakesLateOnes() => Fresh.Run(() =>
    {
        var (box, ended) = (new SceneObject("Box"), false);
        var sequence = new TweenSequence(box)
            .Append(box.MoveLocalXTo(10, 1))
            .Append(box.MoveLocalXTo(20, 1).Eased(Ease.Linear));
        Frames.Step(60);
        // The second move takes its start when its turn comes, so it runs from 10 to 20 and is
        // halfway after 1.5 seconds.
        Assert.Equal(15, box.LocalPosition.X, 0.01);

        sequence.Join(box.ScaleTo(2, 1)).Append(() => ended = true);
        // The scaling joins at 1.5 seconds and needs its full 40 frames from there, so the
        // appended action waits beyond the end of the second move.
        Frames.Step(39);
        Assert.False(ended);
        Frames.Step();
        Assert.Equal((true, 20, 2), (ended, box.LocalPosition.X, box.LocalScale.X));
    });

    [Fact]
    public void AFillThatFollowsAnotherStartsFromWhereItWasPut() => Fresh.Run(() =>
    {
        var bar = new SceneObject("Bar").Add<Image>();
        bar.FillTo(1, 0.25f);
        // Leaves the first fill one frame short of its 10, so it is still alive when the value is
        // set and the next fill starts.
        Frames.Step(9);
        bar.Fill = 0;
        bar.FillTo(0.5f, 0.25f).Eased(Ease.Linear);
        Frames.Step(5);

        // Half of the way from 0 to 0.5 after 5 of 10 frames; a start from the first fill's value
        // would give more.
        Assert.Equal(0.25, bar.Fill, 0.001);
    });

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.InRange(Vector3.Distance(expected, actual), 0, 0.001);
}
