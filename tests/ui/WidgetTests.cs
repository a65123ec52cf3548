/*
 * Checks single widgets, each built from a short template, then driven by taps, keys or frames and
 * read back through its components or the colours on screen. Build makes the widgets' own types
 * known to the templates before it builds. Fresh.Run is enough for nearly all of them; the finger
 * guide at the end needs a whole game, because it reports to the logic module. Input often shows
 * its effect only in the next frame, so a Frames call tends to stand between the two.
 */
namespace Kestro.Tests.Toolkit;

public class WidgetTests
{
    [Fact]
    public void TextsFollowTheirButtonAndTypeThemselvesOut() => Fresh.Run(() =>
    {
        var canvas = Build("""
            <ButtonExt size="300">
              <TextExt pressedColor="#f00"><Add type="OutlineExt" disabledColor="#00f" /></TextExt>
            </ButtonExt>
            <Text><Add type="TrendsText" textIndent="1" showSpeed="10" /></Text>
            """);
        var label = canvas.Require<Text>("ButtonExt/TextExt");
        // The pointer is pressed and not released, which keeps the button in its pressed state
        // while the colour is read.
        Pointer.Press(Camera.UIToScreen(default));
        Frames.Step();
        Assert.Equal(Ui.Red, label.Color);
        canvas.Require<Button>("ButtonExt").Interactable = false;
        Frames.Step();
        Assert.Equal(Ui.Blue, label.OutlineColor);

        var (writer, typed, ended) = (canvas.Require<TrendsText>("Text"), canvas.Require<Text>("Text"), false);
        writer.CallBack += () => ended = true;
        writer.Play("a\nb c");
        Frames.Until(() => typed.Value.Contains('a'));
        writer.Pause();
        // Two seconds would be ample for the next letter, so its absence shows that the pause
        // holds.
        Frames.Pass(2);
        Assert.DoesNotContain('b', typed.Value);
        writer.Recovery();
        Frames.Until(() => ended);
        // The indent of 1 puts one full-width space before each line, and the plain space between
        // b and c becomes full-width too.
        Assert.Equal("\u3000a\n\u3000b\u3000c", typed.Value);
    });

    [Fact]
    public void AVoicedTextLastsAsLongAsItsClipAndKeepsItsLastLineInSight() => Fresh.Run(() =>
    {
        var view = Build("""
            <ScrollView size="300 100" content="Text">
              <Text size="300 100"><Add type="TrendsText" scrollRect=".." /></Text>
            </ScrollView>
            """).Require<ScrollView>("ScrollView");
        var (writer, ended) = (view.Owner.Require<TrendsText>("Text"), false);
        var clip = Assets.Load<SoundClip>(AssetUtility.GetSoundAsset("right-answer", "ogg"));
        var started = Time.RealNow;
        writer.CallBack += () => ended = true;

        // Sixty characters do not fit into 300 by 100, so the text grows past the view and has to
        // be scrolled while it is typed.
        writer.Play(new string('字', 60), clip);
        Frames.Step(2);
        Assert.Single(Mixer.Playing);
        Frames.Until(() => ended);

        // The clip sets the pace: the end may come at most 0.2 s after the clip's own length.
        Assert.InRange(Time.RealNow - started, clip.Length, clip.Length + 0.2);
        Assert.True(view.Content!.Size.Y > 100);
        // A normalized position of 0 is the bottom, where the last line is.
        Assert.Equal(0, view.NormalizedPosition.Y, 3);
        // The source that played the clip is removed from the text afterwards.
        Assert.Null(writer.Owner.Get<SoundSource>());
    });

    [Fact]
    public void AToggleSwitchesAndColoursItsTexts() => Fresh.Run(() =>
    {
        var toggle = Build("""<ToggleExt><TextExt selectedColor="#f00" /></ToggleExt>""").Require<Toggle>("ToggleExt");

        Finger.Tap(default);
        Frames.Step();

        Assert.Equal((true, Ui.Red), (toggle.IsOn, toggle.Owner.Require<Text>("TextExt").Color));
    });

    /// <summary>
    /// The first tap focuses the field in both cases. The second takes the focus away only where
    /// the input line is hidden; otherwise the field stays focused.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASecondTapPutsAwayAKeyboardWithoutAnInputLine(bool hidesLine) => Fresh.Run(() =>
    {
        Build($"""
            <InputField label="Text" hidesInputLine="{hidesLine}"><Add type="InputFieldReactive" /><Text /></InputField>
            """);

        Finger.Tap(default);
        Assert.NotNull(InputField.Focused);
        Finger.Tap(default);
        Assert.Equal(hidesLine, InputField.Focused is null);
    });

    [Fact]
    public void AnEventHandlerTellsAClickFromADrag() => Fresh.Run(() =>
    {
        var (handler, heard) = (Build("<CustomEventHandler name='H' />").Require<CustomEventHandler>("H"), "");
        (handler.ActionPointerDown, handler.ActionPointerUp) = (_ => heard += "down ", _ => heard += "up ");
        (handler.ActionPointerClick, handler.ActionEndDrag) = (_ => heard += "click ", _ => heard += "dragged ");

        Finger.Tap(default);
        Assert.Equal("down up click ", heard);

        heard = "";
        Finger.Drag([default, Ui.At(100, 0), Ui.At(200, 0)]);
        // The release is reported before the end of the drag, and a drag brings no click.
        Assert.Equal("down up dragged ", heard);
    });

    [Fact]
    public void WidgetsFromABindListFollowAValueUntilTheyAreUnbound() => Fresh.Run(() =>
    {
        var tool = Build("""
            <ComponentAutoBindTool name="Tool" bindComs="Text; Slider; InputField">
              <Text /><Slider /><InputField />
            </ComponentAutoBindTool>
            """).Require<ComponentAutoBindTool>("Tool");
        // The index counts places in bindComs, so the type asked for has to match the name at that
        // place.
        var (text, slider) = (tool.GetBindComponent<Text>(0)!, tool.GetBindComponent<Slider>(1)!);
        var (input, value) = (tool.GetBindComponent<InputField>(2)!, new BindFloat(0.25f));

        text.BindValue(value);
        slider.BindValue(value);
        input.BindValue(value);
        // Binding passes on the current value at once, without waiting for a change.
        Assert.Equal(("0.25", 0.25f, "0.25"), (text.Value, slider.Value, input.Value));

        text.UnbindValue(value);
        value.Value = 0.5f;
        // The unbound text keeps the last value it was given, while the other two follow.
        Assert.Equal(("0.25", 0.5f, "0.5"), (text.Value, slider.Value, input.Value));
        // Null is the answer for an index below or past the list, and also for index 1, where a
        // Slider stands and not a Text.
        Assert.All([-1, 1, 3], index => Assert.Null(tool.GetBindComponent<Text>(index)));
    });

    [Theory]
    [InlineData(true, "Node")]
    [InlineData(false, "Sparks")]
    public void AFixedDepthSortsItsObjectOrTheRenderersBelow(bool isUI, string sorted) => Fresh.Run(() =>
    {
        var node = Build($"""
            <Node>
              <Add type="UIDepth" order="7" isUI="{isUI}" /><Image /><Particles name="Sparks" active="false" />
            </Node>
            """).Require("Node");

        // Exactly one canvas may appear: on the node itself for UI, or else on the particles.
        // These are inactive, so the search has to include inactive objects, and the plain Image
        // gets none.
        var layer = Assert.Single(node.GetAllBelow<Canvas>(includeInactive: true));
        Assert.Equal((sorted, 7), (layer.Owner.Name, layer.SortingOrder));
    });

    /// <summary>
    /// At 1080 by 2340 the camera widens from 960 to 540 × 2340 / 1080 = 1170, which keeps the
    /// width in view. For 1440 by 1920 the same sum gives 720, less than 960, so 960 stays.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1170)]
    [InlineData(1440, 1920, 960)]
    public void TheCameraShowsMoreOnlyOnATallerScreen(int width, int height, float halfHeight) => Fresh.Run(() =>
    {
        var canvas = Build("""<Canvas worldCamera="Camera"><Camera /></Canvas>""").Require("Canvas");
        Screen.Resize(width, height);

        // The adapter takes effect as it is added, so the screen must have its size before.
        canvas.Add<AspectRatioAdapter>();

        Assert.Equal(halfHeight, canvas.Require<Camera>("Camera").HalfHeight, 2);
    });

    [Fact]
    public void ALightTurnsEvenWhileTimeStandsStill() => Fresh.Run(() =>
    {
        var light = Build("""<LightRotate speed="3" />""").Require("LightRotate");
        var before = light.LocalAngles.Z;
        Time.Scale = 0;

        Frames.Step(10);

        // Ten frames at speed 3 make 30 degrees: the turn goes by frames and not by scaled time.
        Assert.Equal(before + 30, light.LocalAngles.Z, 2);
    });

    /// <summary>
    /// Each widget reaches 200 units from the middle, so 190, 190 lies within its rectangle. The
    /// triangle is only 5 units wide to either side at that height and misses the point.
    /// </summary>
    [Theory]
    [InlineData("""<UIPolygonButton size="400" points="-200 -200; 200 -200; 0 200" />""", false)]
    [InlineData("""<Button size="400" sprite="HomeFormAtlas/coin"><Add type="UIAlphaButton" /></Button>""", false)]
    [InlineData("""<GraphicRect size="400" />""", true)]
    public void HitAreasDecideAboutTheCorner(string widget, bool takesCorner) => Fresh.Run(() =>
    {
        Build(widget);
        // The middle has to be hit first; otherwise a widget that takes no input at all would pass
        // as one that spares its corner.
        Assert.NotNull(Pointer.ObjectAt(Camera.UIToScreen(default)));
        Assert.Equal(takesCorner, Pointer.ObjectAt(Camera.UIToScreen(Ui.At(190, 190))) is not null);
    });

    [Fact]
    public void AListenerHearsPointerAndKeys() => Fresh.Run(() =>
    {
        var (listener, heard) = (EventTriggerListener.GetListener(Build("<Node />").Require("Node"))!, "");
        (listener.onEnter, listener.onSelect) = (_ => heard += "enter ", _ => heard += "select ");
        (listener.onClick, listener.onSubmit) = (_ => heard += "click ", _ => heard += "submit");
        Finger.Tap(default);
        // The tap has selected the object, and that is why the Enter key reaches it as a submit.
        Keys.Press(Key.Enter);
        Frames.Step();
        Assert.Equal("enter select click submit", heard);
    });

    [Fact]
    public void LinksAreClickedAndPicturesSized() => Fresh.Run(() =>
    {
        var (text, heard) = (Build("<LinkImageText />").Require<LinkImageText>("LinkImageText"), new List<string>());
        text.Value = "<quad name=HomeFormAtlas/coin size=50% width=1 />a<a href=rules>b</a>c";
        text.onHrefClick += heard.Add;
        // Every letter is tapped, but only b lies inside the link, so one click is heard, with the
        // link's target.
        foreach (var letter in text.Layout.Letters)
            Finger.Tap(Ui.At(letter.Box.Center.X, letter.Box.Center.Y));
        Assert.Equal(["rules"], heard);
        Assert.Equal(new Vector2(20), Assert.Single(text.Owner.Children).Size);
    });

    /// <summary>
    /// Starting from a displacement of 1, a detail of 0.25 allows splits at 1, 0.5 and 0.25: 8
    /// pieces, 9 points. A detail of 2 is coarser than the start and leaves the two ends. With 0
    /// the halving would have no lower limit, and the line stays unsplit too.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    [InlineData(0.25f, 9)]
    public void LightningHalvesDownToItsDetail(float detail, int points) => Fresh.Run(() =>
    {
        var canvas = Build($"""<UVChainLightning name="L" detail="{detail}" displacement="1" />""");
        Assert.Equal(points, canvas.Require<LineRenderer>("L").Points.Count);
    });

    [Theory]
    [InlineData("UIVertical", 1, 5, 0, 1050)]
    [InlineData("UIHorizontal", 5, 1, -1050, 0)]
    public void AGridReusesItsItems(string grid, int columns, int rows, float x, float y) => Fresh.Run(() =>
    {
        var list = Build($"""
            <ScrollView name="S" size="500" horizontal="true" content="Viewport/Content">
              <Add type="{grid}" /><Mask name="Viewport"><Node name="Content" /><Image name="item" size="100" /></Mask>
            </ScrollView>
            """).Require<UIGridList>("S");
        var content = list.Owner.Require("Viewport/Content");
        list.Init(100, 100, columns, rows);
        list.InitList(50, null);
        // A shift of 1050 over items of 100 puts the edge in the middle of item 10. The 500 units
        // of the view reach into item 15, and a seventh object holds 16.
        content.AnchoredPosition = new Vector2(x, y);
        Frames.Step();
        Assert.Equal(Enumerable.Range(10, 7), content.Children.Select(item => int.Parse(item.Name)).Order());
        list.Refresh(3, null);
        Assert.Equal(["0", "1", "2"], content.Children.Where(item => item.Active).Select(item => item.Name));
    });

    [Fact]
    public void AnArmaturePlaysReportsAndFades() => Fresh.Run(() =>
    {
        var bind = Build("""
            <SkeletonAnimationBind name="B"><Armature><Node name="Arm" />
              <Entry of="keys" animation="wave" bone="Arm" property="angle" />
              <Entry of="keys" animation="wave" bone="Arm" property="angle" time="1" to="90" />
              <Entry of="keys" animation="wave" time="0.5" event="hit" />
              <Entry of="keys" animation="rest" bone="Arm" property="angle" time="1" to="10" />
            </Armature></SkeletonAnimationBind>
            """).Require<SkeletonAnimationBind>("B");
        var (arm, heard) = (bind.Owner.Require("Armature/Arm"), new List<string>());
        // "complete" is registered twice on purpose: the list below holds it once, so a second
        // listener for a type does not add a second report.
        foreach (var type in new[] { "start", "frameEvent", "complete", "complete" })
            bind.AddArmatureEventListener(type, (kind, name) => heard.Add($"{kind} {name}"));
        bind.PlayAnimation("wave", false, null, 1, 0);
        // Playing what is already playing gives null and starts nothing, as "start wave" is heard
        // only once. An unknown animation gives null too.
        Assert.Null(bind.PlayAnimation("wave", false, null, 1, 0));
        Assert.Null(bind.PlayAnimation("unknown", false, null, 1, 0));
        Frames.Pass(1.5);
        Assert.Equal(["start wave", "frameEvent hit", "complete wave"], heard);
        bind.PlayAnimation("rest", false, null, 0, 1);
        Frames.Step(20);
        // The arm stood at 90 when wave ended, and the only key of rest is 10. An angle of 50 is
        // halfway, so the change between the two is caught in the middle.
        Assert.Equal(50, arm.LocalAngles.Z, 0.1);
    });

    [Theory]
    [InlineData("Image")]
    [InlineData("RawImage")]
    public void AVideoShowsItsFramesInTurn(string mode) => Fresh.Run(() =>
    {
        // Red; then green over the right half only; then blue.
        Build($"""<{mode}><Add type="UIVideoImage" gui="{mode}" /></{mode}>""").Require<VideoPlayer>(mode).Clip = new(
            "clip", Convert.FromBase64String(
                "R0lGODlhBAAEAPEAAP8AAAD/AAAA/wAAACH5BAQKAAAAIf8LTkVUU0NBUEUyLjADAQAAACwAAAAA"
                + "BAAEAAACBISPCQUAIfkEBAoAAAAsAgAAAAIABAAAAgOMbwUAIfkEBAoAAAAsAAAAAAQABAAAAgSUjykFADs="));
        Frames.Step(7);
        // The left side still shows the red of the frame before, so a frame that covers only a
        // part is laid over the last picture and does not replace it.
        Assert.Equal((Ui.Red, new Color(0, 1, 0)), (Ui.ColorAt(-400, 0), Ui.ColorAt(400, 0)));
        Frames.Pass(1);
        Assert.Equal(Ui.Blue, Ui.ColorAt(0, 0));
    });

    [Fact]
    public void ALightSweepsOnceAndLeavesThePictureAsItWas() => Fresh.Run(() =>
    {
        Build("""<Image color="#00f" size="400"><Add type="SetFlowTexMaterial" moveTime="1" /></Image>""");
        // The blue picture has no red in it, so red at its middle can only come from the passing
        // light.
        Frames.Until(() => Ui.ColorAt(0, 0).R > 0.3f, atMostSeconds: 1);
        // Together with the wait above this outlasts the moveTime of 1 s, and pure blue shows that
        // no second sweep is running.
        Frames.Pass(1);
        Assert.Equal(Ui.Blue, Ui.ColorAt(0, 0));
    });

    [Theory]
    [InlineData("CircleGuidance")]
    [InlineData("RectGuidance")]
    public void ASpotlightShowsAndLetsThroughOnlyItsTarget(string guide) => Fresh.Run(() =>
    {
        var canvas = Build($"""
            <Button name="Target" color="#f00" size="200" at="200 300" />
            <Button name="Mask" color="#00f"><Add type="{guide}" /><Add type="GuidanceEventPenetrate" /></Button>
            """);
        canvas.Require<SpotlightGuide>("Mask").Init(canvas.Require<Image>("Target"));
        Frames.Pass(1.1);
        // A tap away from the target must change nothing: the hole stays over the target and the
        // mask stays blue elsewhere.
        Finger.Tap(Ui.At(-300, -300));
        Frames.Step(35);
        Assert.Equal((Ui.Red, Ui.Blue), (Ui.ColorAt(200, 300), Ui.ColorAt(-200, -300)));
        // The mask comes after the target and covers it, yet the finger has to get through the
        // hole.
        Assert.True(Finger.CanReach(canvas.Require("Target")));
    });

    [Fact]
    public void TheRoundSpotlightFollowsItsTarget() => Fresh.Run(() =>
    {
        var canvas = Build("""<Image name="Target" size="200" /><Button><Add type="CircleGuidance" /></Button>""");
        canvas.Require<CircleGuidance>("Button").Init(canvas.Require<Image>("Target"));

        // The target moves only after Init, so the centre must be followed and not just read once.
        canvas.Require("Target").AnchoredPosition = new Vector2(120, -340);
        Frames.Pass(0.25);

        var center = canvas.Require<Image>("Button").Material!.Get("_Center");
        Assert.Equal(0, Vector2.Distance(new Vector2(120, -340), new Vector2(center)), 2);
    });

    [Theory]
    [InlineData("Button")]
    [InlineData("EventTrigger")]
    public void TheFingerGoesWithATapAndTheLogicModuleHearsOfIt(string control) => Phone.PlayOnce(game =>
    {
        game.WaitForMusic();
        // The huge sorting order puts the guide above the game's own forms, so the taps land on
        // it.
        var guide = Ui.Build($"""
            <Canvas sortingOrder="2000000000"><{control}><Add type="UnforceGuide" /></{control}></Canvas>
            """).Require<UnforceGuide>($"Canvas/{control}");
        var heard = new List<string?>();
        Hotfix.GMNotification.AddNotification(34001, (_, args) => heard.Add(((Hotfix.GMEventArgs)args).EventType));
        // A tap before Init and Show must report nothing; the listener is already in place and
        // would record it.
        Finger.Tap(default);
        guide.Init(1, 0, 0);
        guide.Show();
        Frames.Step(5);
        BindUnforceGuide.ShowFinger(false);
        Frames.Step(3);
        // Hiding the finger only deactivates its object. The tap that follows is still reported,
        // and it removes the object altogether.
        Assert.False(Assert.Single(guide.Owner.Children).Active);
        Finger.Tap(default);
        Frames.Step(3);
        Assert.Equal(["UnforceGuideShow", "NextUnforceGuide"], heard);
        Assert.Empty(guide.Owner.Children);
    });

    private static SceneObject Build(string elements)
    {
        // This comes before building, since elements such as ButtonExt are looked up by type name
        // in that assembly.
        Template.UseComponentsOf(typeof(ButtonExt).Assembly);
        return Ui.Build(elements);
    }
}
