namespace Kestro.Tests.Engine;

public class InputTests
{
    [Fact]
    public void EveryClickInAFrameCountsUnlessSomethingIsInTheWay() => Fresh.Run(() =>
    {
        var canvas = Ui.Build("""
            <Button size="300" />
            <Image name="Decoration" size="300" />
            <Image name="Backdrop" hittable="true" active="false" />
            """);
        var (button, clicks) = (canvas.Require<Button>("Button"), 0);
        button.Clicked += () => clicks++;
        for (var i = 0; i < 3; i++)
        {
            Pointer.Press(Camera.UIToScreen(default));
            Pointer.Release(Camera.UIToScreen(default));
        }

        Frames.Step();
        Assert.Equal(3, clicks);

        Finger.Drag([Ui.At(0, 0), Ui.At(400, 0)]);
        button.Interactable = false;
        Finger.Tap(default);
        button.Interactable = canvas.Require("Backdrop").Active = true;
        Finger.Tap(default);
        Assert.Equal(3, clicks);
    });

    [Theory]
    [InlineData(1)]
    [InlineData(200)]
    public void DragPointsAreEvenlySpacedAtAnySpeed(int samples) => Fresh.Run(() =>
    {
        var points = new List<Vector2>();
        var trigger = Ui.Build("<EventTrigger />").Require<EventTrigger>("EventTrigger");
        trigger.Dragged += pointer => points.Add(pointer.World);
        Finger.Drag([.. Enumerable.Range(0, samples + 1).Select(i => new Vector2(2f * i / samples, i % 2 * 0.001f))]);

        Assert.InRange(points.Count, 14, 17);
        Assert.All(
            points.Skip(2).Zip(points.Skip(3)),
            pair => Assert.Equal(DragSpacer.Step, pair.Second.X - pair.First.X, 0.01));
    });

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

        Finger.Drag([.. Enumerable.Range(0, 9).Select(i => Ui.At(0, i * 25))], samplesPerFrame: 1);
        var released = content.AnchoredPosition.Y;
        Frames.Pass(2);
        Assert.InRange(content.AnchoredPosition.Y, released + 50, 2400);

        Pointer.Scroll(Camera.UIToScreen(default), -100);
        Frames.Pass(2);
        Assert.Equal(2400, content.AnchoredPosition.Y, 0.1);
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
        Assert.Equal(("补笔", "补yi笔"), (field.Value, field.Label!.Value));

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
        var (slider, toggle) = (canvas.Require("Slider").Clone(canvas), canvas.Require("Toggle").Clone(canvas));
        Finger.Tap(Ui.At(100, 0));
        Finger.Tap(Ui.At(0, 300));

        Assert.Equal(300, slider.Require("Fill").Size.X, 0.1);
        Assert.Equal(0, canvas.Require("Slider/Fill").Size.X);
        Assert.Equal((true, false), (toggle.Require("Mark").Active, canvas.Require("Toggle/Mark").Active));
    });
}
