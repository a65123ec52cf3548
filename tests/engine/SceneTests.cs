/*
 * Checks the life of scene objects: component hooks, faults, messages, routines, rectangles and
 * the reset between runs. Probe notes its hooks in Calls, so the tests can compare what ran and in
 * which order. Frames.Step runs a number of frames and Frames.Pass runs frames for a number of
 * seconds; hooks such as start and frame, and delayed work, come only then.
 */
using System.Collections;

namespace Kestro.Tests.Engine;

public class SceneTests
{
    [Fact]
    public void AComponentLivesThroughItsHooksInOrder() => Fresh.Run(() =>
    {
        var parent = new SceneObject("Parent", active: false);
        // Under an inactive parent not even the create hook runs; it waits until the parent is
        // made active.
        var probe = new SceneObject("Child", parent).Add<Probe>();
        Assert.Empty(probe.Calls);

        parent.Active = true;
        Frames.Step();
        // Destroy takes effect later: the second "frame" in the list comes after this call, and
        // the object goes before the last step could add a third.
        parent.Destroy();
        Assert.False(parent.IsDestroyed);
        Frames.Step(2);

        Assert.Equal(["create", "enable", "start", "frame", "frame", "disable", "destroy"], probe.Calls);
        Assert.Empty(Stage.Roots);
    });

    [Fact]
    public void AFaultInOneComponentDoesNotStopTheFrame() => Fresh.Run(() =>
    {
        // Lets the frame go on after a fault, which is then collected in Faults for the check
        // below.
        Frames.StopAtFaults = false;
        new SceneObject("Broken").Add<Probe>().Throws = true;
        var sound = new SceneObject("Sound").Add<Probe>();
        Frames.Step();

        Assert.Single(Faults.Take());
        Assert.Contains("frame", sound.Calls);
    });

    [Fact]
    public void MessagesArriveByNameInALaterFrame() => Fresh.Run(() =>
    {
        var probe = new SceneObject("Inbox", new SceneObject("Root")).Add<Probe>();
        Stage.SendMessage("Inbox", nameof(Probe.Hear), "你好");
        Assert.DoesNotContain("你好", probe.Calls);
        Frames.Step();
        Assert.Contains("你好", probe.Calls);
    });

    [Fact]
    public void RoutinesWaitInGameTimeAndEndWithTheirObject() => Fresh.Run(() =>
    {
        var probe = new SceneObject("Runner").Add<Probe>();
        var laps = 0;
        IEnumerator Lap()
        {
            yield return Wait.Seconds(1);
            laps++;
        }

        IEnumerator Race()
        {
            while (true)
                yield return Lap();
        }

        Time.Scale = 0.5f;
        var race = probe.StartRoutine(Race());
        // At half speed 4.5 seconds are 2.25 seconds of game time, enough for two laps of one
        // second.
        Frames.Pass(4.5);
        probe.Owner.Active = false;
        // Switching the object off has ended the routine, and switching it on again does not bring
        // it back, so the next 4 seconds add no lap.
        probe.Owner.Active = true;
        Frames.Pass(4);

        Assert.Equal(2, laps);
        Assert.True(race.IsDone);
    });

    [Fact]
    public void RectanglesFollowTheirAnchorsAndParents() => Fresh.Run(() =>
    {
        var panel = new SceneObject("Panel") { Size = new(200, 100), LocalScale = new(2) };
        panel.LocalPosition = new(10, 0, 0);
        var inset = new SceneObject("Inset", panel);
        inset.Stretch(new Edges(20, 10, 0, 10));
        var corner = new SceneObject("Corner", inset) { AnchorMin = Vector2.One, AnchorMax = Vector2.One };
        // The inset's right edge is the panel's, 100 from the centre, and its top is 10 below the
        // panel's 50. Doubled by the scale and moved by 10, the corner is at 10 + 200 and 2 * 40.
        Assert.Equal(new Vector3(210, 80, 0), corner.Position);

        panel.Size = new(400, 100);
        Assert.Equal(new Vector2(380, 80), inset.Size);
        Assert.Equal(new Vector3(410, 80, 0), corner.Position);

        // Without a parent the corner must take over the scale of 2 itself to keep its place and
        // size.
        corner.SetParent(null, keepWorldPlace: true);
        Assert.Equal((new Vector3(410, 80, 0), new Vector3(2)), (corner.Position, corner.LocalScale));
    });

    [Theory]
    [InlineData(3)]
    public void EachFreshRunStartsFromNothingAndHandsBackWhatItCaptured(int frames)
    {
        long total = 0;
        Fresh.Run(() => Frames.Step(frames));
        Fresh.Run(() =>
        {
            Frames.Step(frames);
            // Would be 6 instead of 3 if the frame count carried over from the first run.
            total = Time.Frame;
        });
        Assert.Equal(frames, total);
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];
        public bool Throws { get; set; }

        public void Hear(string text) => Calls.Add(text);

        protected override void OnCreate() => Calls.Add("create");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void OnStart() => Calls.Add("start");
        /// <summary>
        /// The exception is thrown while the argument is evaluated, so a failing frame adds nothing
        /// to Calls.
        /// </summary>
        protected override void OnFrame() => Calls.Add(Throws ? throw new InvalidOperationException() : "frame");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
