/*
 * Drives buttons, toggles, lists, sliders and text fields with simulated pointers and keys. Each
 * test builds its canvas inside Fresh.Run, sends input through Finger, Pointer or Keys, lets
 * frames pass and then checks what the controls did. Positions given in canvas units go through
 * Ui.At or Camera.UIToScreen first. Where controls overlap, the later one in the markup lies on
 * top, which several tests rely on.
 */
namespace Kestro.Tests.Engine;

public class InputTests
{
    [Fact]
    public void EveryClickInAFrameCountsUnlessSomethingIsInTheWay() => Fresh.Run(() =>
    {
        // The decoration lies over the button but is not hittable, so presses go through it. The
        // backdrop is hittable and blocks only once it is made active.
        var canvas = Ui.Build("""
            <Button size="300" />
            <Image name="Decoration" size="300" />
            <Image name="Backdrop" hittable="true" active="false" />
            """);
        var (button, clicks) = (canvas.Require<Button>("Button"), 0);
        button.Clicked += () => clicks++;
        // Three full clicks are sent before a single frame runs, so a control that looked only at
        // the state at the frame's end would miss them.
        for (var i = 0; i < 3; i++)
        {
            Pointer.Press(Camera.UIToScreen(default));
            Pointer.Release(Camera.UIToScreen(default));
        }

        Frames.Step();
        Assert.Equal(3, clicks);
        // Sunk in the frame of the clicks, though they never held it down, and risen soon after.
        float Scale() => button.Owner.ToWorld(new Vector3(button.Owner.Rect.Max, 0)).X / Ui.At(150, 0).X;
        Assert.InRange(Scale(), button.Sink, 0.99f);
        Frames.Pass(0.2);
        Assert.Equal(1, Scale(), 3);

        // The drag begins on the button but lifts 400 units out, beyond its edge at 150, so it is
        // no click.
        Finger.Drag([Ui.At(0, 0), Ui.At(400, 0)]);
        button.Interactable = false;
        Finger.Tap(default);
        // The button can be used again here, which leaves the backdrop as the one thing in the way
        // of the next tap.
        button.Interactable = canvas.Require("Backdrop").Active = true;
        Finger.Tap(default);
        Assert.Equal(3, clicks);
    });

    /// <summary>
    /// A dialog's button, which closes on its click, lies over a board that takes presses. The board is tapped or
    /// stroked that many seconds after the click, and that many canvas units above it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(0.3, 80, false, false)]
    [InlineData(0.3, 80, true, false)]
    [InlineData(0.4, 0, false, true)]
    [InlineData(0, 120, false, true)]
    [InlineData(0, 120, true, true)]
    public void APressNearAClickThatUncoveredItsSpotIsItsTailUntilAPlayerCouldAim(
        double seconds, float above, bool strokes, bool reachesTheBoard) => Fresh.Run(() =>
    {
        // A press is swallowed only when it is both soon and near: 0.3 seconds with 80 units is,
        // while 0.4 seconds on the spot or 120 units at once is not. The button reaches just 70
        // units up, so nearness goes beyond its own rectangle.
        var canvas = Ui.Build("""
            <EventTrigger name="Board" size="1000" />
            <Button name="Ok" size="300 140" />
            """);
        var (ok, board) = (canvas.Require<Button>("Ok"), canvas.Require<EventTrigger>("Board"));
        var (presses, strokesBegun) = (0, 0);
        ok.Clicked += () => ok.Owner.Active = false;
        board.Pressed += _ => presses++;
        board.DragBegan += _ => strokesBegun++;

        Finger.Click(default);
        Frames.Pass(seconds);
        var spot = Ui.At(0, above);
        // A single point makes a tap; the second point, 300 units lower, makes a stroke, which
        // must be swallowed or let through as a whole.
        Finger.Drag(strokes ? [spot, spot + Ui.At(0, -300)] : [spot]);

        Assert.False(ok.Owner.Active);
        Assert.Equal(reachesTheBoard ? 1 : 0, presses);
        Assert.Equal(reachesTheBoard && strokes ? 1 : 0, strokesBegun);
    });

    [Fact]
    public void AQuickSecondTapOnWhatTheFirstTapHitIsATapOfItsOwn() => Fresh.Run(() =>
    {
        var toggle = Ui.Build("""<Toggle size="300" />""").Require<Toggle>("Toggle");
        // Four taps in all bring the toggle back to off. One lost or merged tap would leave it on.
        Finger.Click(default, times: 2);
        Finger.Tap(default);
        Finger.Tap(default);
        Assert.False(toggle.IsOn);
        Finger.Click(default);
        Assert.True(toggle.IsOn);
    });

    /// <summary>Lines of two world units, along an axis and slanting, drawn in one jump and in many samples.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.6f)]
    [InlineData(-1.3f)]
    public void DragPointsRunFromThePressToTheLiftAndAreTheSameAtAnySpeed(float slope) => Fresh.Run(() =>
    {
        var (from, to) = (new Vector2(-0.93f, 0.41f), new Vector2(1.07f, 0.41f + 2 * slope));
        var points = new List<Vector2>();
        var trigger = Ui.Build("<EventTrigger />").Require<EventTrigger>("EventTrigger");
        // A new list is assigned instead of clearing the old one, so that jump still holds the
        // first drag's points after the second drag.
        trigger.DragBegan += _ => points = [];
        trigger.Dragged += pointer => points.Add(pointer.World);
        Drag(from, to, samples: 1);
        var jump = points;
        Drag(from, to, samples: 200);
        var slow = points;

        Assert.Equal(from, slow[0], Near);
        Assert.Equal(to, slow[^1], Near);
        Assert.Equal(jump, slow, Near);
        // The count follows from the length of the line: with slope 0 it is 2 world units divided
        // by the step, with up to 20 points to spare.
        var steps = Vector2.Distance(from, to) / DragSpacer.Step;
        Assert.InRange(slow.Count, steps, steps + 20);
        Assert.All(slow.Zip(slow.Skip(1)), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 0, 0.37f));
    });

    /// <summary>
    /// Nearness is no true equality, so the hash is the same for all vectors; otherwise two near
    /// points could get different hashes.
    /// </summary>
    private static readonly IEqualityComparer<Vector2> Near =
        EqualityComparer<Vector2>.Create((a, b) => Vector2.Distance(a, b) < 0.002f, _ => 0);

    /// <summary>
    /// Gives samples + 1 evenly spaced points with both ends included, so 1 sample is a single
    /// jump. The count must be above zero, as it is the divisor.
    /// </summary>
    private static void Drag(Vector2 from, Vector2 to, int samples) =>
        Finger.Drag([.. Enumerable.Range(0, samples + 1).Select(i => Vector2.Lerp(from, to, (float)i / samples))]);

    [Fact]
    public void AListScrollsOverItsButtonsCoastsAndStopsAtItsEnds() => Fresh.Run(() =>
    {
        var canvas = Ui.Build("""
            <ScrollView name="List" size="400 600" content="Mask/Content">
              <Mask><Button name="Content" anchor="top" pivot="top" size="400 3000" /></Mask>
            </ScrollView>
            """);
        var content = canvas.Require("List/Mask/Content");
        content.Require<Button>().Clicked += () => Assert.Fail("A drag is no click.");

        // One sample per frame gives the drag a steady speed at its release, from which the list
        // coasts on for at least 50 units more.
        Finger.Drag([.. Enumerable.Range(0, 9).Select(i => Ui.At(0, i * 25))], samplesPerFrame: 1);
        var released = content.AnchoredPosition.Y;
        Frames.Pass(2);
        Assert.InRange(content.AnchoredPosition.Y, released + 50, 2400);

        Pointer.Scroll(Camera.UIToScreen(default), -100);
        Frames.Pass(2);
        // The content of 3000 units in a view of 600 can move by 2400 at most, however far the
        // wheel turns.
        Assert.Equal(2400, content.AnchoredPosition.Y, 0.1);
        // The scrolled content reaches past this point, but the view ends 300 units above the
        // centre, and what the mask cuts off cannot be hit.
        Assert.Null(Pointer.ObjectAt(Camera.UIToScreen(Ui.At(0, 400))));
    });

    [Fact]
    public void AFieldTakesComposedTextAtItsCaret() => Fresh.Run(() =>
    {
        var field = Ui.Build(
            """<InputField size="600 100" label="Text" maxLength="4"><Text align="left" /></InputField>""")
            .Require<InputField>("InputField");
        Finger.Tap(default);
        Keys.Type("补笔");
        Keys.Press(Key.Left);
        Keys.Compose("yi");
        Frames.Step();
        // Text still being composed shows in the label at the caret but is not yet part of the
        // value.
        Assert.Equal(("补笔", "补yi笔"), (field.Value, field.Label!.Value));

        // With a limit of 4 and two characters present, only two more fit. Backspace takes the
        // second of them, and the tap outside ends the editing before the x.
        Keys.Type("一\n二三");
        Keys.Press(Key.Backspace);
        Finger.Tap(Ui.At(0, 500));
        Keys.Type("x");
        Frames.Step();
        Assert.Equal("补一笔", field.Value);
    });

    [Fact]
    public void ACloneWorksOnItsOwnParts() => Fresh.Run(() =>
    {
        var canvas = Ui.Build("""
            <Slider size="400 60" fillRect="Fill" max="10"><Image name="Fill" /></Slider>
            <Toggle size="100" at="0 300" mark="Mark"><Image name="Mark" /></Toggle>
            """);
        // The clones are added last and lie exactly over their originals, so the taps land on the
        // clones.
        var (slider, toggle) = (canvas.Require("Slider").Clone(canvas), canvas.Require("Toggle").Clone(canvas));
        Finger.Tap(Ui.At(100, 0));
        Finger.Tap(Ui.At(0, 300));

        // A tap 100 units right of the centre is 300 of 400 units along the slider, so the fill is
        // 300 wide.
        Assert.Equal(300, slider.Require("Fill").Size.X, 0.1);
        Assert.Equal(0, canvas.Require("Slider/Fill").Size.X);
        Assert.Equal((true, false), (toggle.Require("Mark").Active, canvas.Require("Toggle/Mark").Active));
    });
}
