namespace Kestro.Tests.Toolkit;

public class WidgetTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void TextsFollowTheirButtonAndTypeThemselvesOut() => Fresh.Run(() =>
    {
        var canvas = Build("""
            <ButtonExt size="300"><TextExt pressedColor="#f00"><Add type="OutlineExt" disabledColor="#00f" /></TextExt></ButtonExt>
            <Text><Add type="TrendsText" textIndent="1" showSpeed="10" /></Text>
            """);
        var label = canvas.Require<Text>("ButtonExt/TextExt");
        Pointer.Press(Camera.UIToScreen(default));
        Frames.Step();
        Assert.Equal(Red, label.Color);
        canvas.Require<Button>("ButtonExt").Interactable = false;
        Frames.Step();
        Assert.Equal(Blue, label.OutlineColor);

        var (writer, typed, ended) = (canvas.Require<TrendsText>("Text"), canvas.Require<Text>("Text"), false);
        writer.CallBack += () => ended = true;
        writer.Play("a\nb c");
        Frames.Until(() => typed.Value.Contains('a'));
        writer.Pause();
        Frames.Pass(2);
        Assert.DoesNotContain('b', typed.Value);
        writer.Recovery();
        Frames.Until(() => ended);
        Assert.Equal("\u3000a\n\u3000b\u3000c", typed.Value);
    });

    [Theory]
    [InlineData("""<UIPolygonButton size="400" points="-200 -200; 200 -200; 0 200" />""", false)]
    [InlineData("""<Button size="400" sprite="HomeFormAtlas/coin"><Add type="UIAlphaButton" /></Button>""", false)]
    [InlineData("""<GraphicRect size="400" />""", true)]
    public void HitAreasDecideAboutTheCorner(string widget, bool takesCorner) => Fresh.Run(() =>
    {
        Build(widget);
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
        foreach (var letter in text.Layout.Letters)
            Finger.Tap(Ui.At(letter.Box.Center.X, letter.Box.Center.Y));
        Assert.Equal(["rules"], heard);
        Assert.Equal(new Vector2(20), Assert.Single(text.Owner.Children).Size);
    });

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    [InlineData(0.25f, 9)]
    public void LightningHalvesDownToItsDetail(float detail, int points) => Fresh.Run(() => Assert.Equal(
        points, Build($"""<UVChainLightning name="L" detail="{detail}" displacement="1" />""").Require<LineRenderer>("L").Points.Count));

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
        foreach (var type in new[] { "start", "frameEvent", "complete", "complete" })
            bind.AddArmatureEventListener(type, (kind, name) => heard.Add($"{kind} {name}"));
        bind.PlayAnimation("wave", false, null, 1, 0);
        Assert.Null(bind.PlayAnimation("wave", false, null, 1, 0));
        Assert.Null(bind.PlayAnimation("unknown", false, null, 1, 0));
        Frames.Pass(1.5);
        Assert.Equal(["start wave", "frameEvent hit", "complete wave"], heard);
        bind.PlayAnimation("rest", false, null, 0, 1);
        Frames.Step(20);
        Assert.Equal(50, arm.LocalAngles.Z, 0.1);
    });

    [Theory]
    [InlineData("Image")]
    [InlineData("RawImage")]
    public void AVideoShowsItsFramesInTurn(string mode) => Fresh.Run(() =>
    {
        // Red; then green over the right half only; then blue.
        Build($"""<{mode}><Add type="UIVideoImage" gui="{mode}" /></{mode}>""").Require<VideoPlayer>(mode).Clip = new(
            "clip", Convert.FromBase64String("R0lGODlhBAAEAPEAAP8AAAD/AAAA/wAAACH5BAQKAAAAIf8LTkVUU0NBUEUyLjADAQAAACwAAAAA"
                + "BAAEAAACBISPCQUAIfkEBAoAAAAsAgAAAAIABAAAAgOMbwUAIfkEBAoAAAAsAAAAAAQABAAAAgSUjykFADs="));
        Frames.Step(7);
        Assert.Equal((Red, new Color(0, 1, 0)), (Ui.ColorAt(-400, 0), Ui.ColorAt(400, 0)));
        Frames.Pass(1);
        Assert.Equal(Blue, Ui.ColorAt(0, 0));
    });

    [Fact]
    public void ALightSweepsOnceAndLeavesThePictureAsItWas() => Fresh.Run(() =>
    {
        Build("""<Image color="#00f" size="400"><Add type="SetFlowTexMaterial" moveTime="1" /></Image>""");
        Frames.Until(() => Ui.ColorAt(0, 0).R > 0.3f, atMostSeconds: 1);
        Frames.Pass(1);
        Assert.Equal(Blue, Ui.ColorAt(0, 0));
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
        Finger.Tap(Ui.At(-300, -300));
        Frames.Step(35);
        Assert.Equal((Red, Blue), (Ui.ColorAt(200, 300), Ui.ColorAt(-200, -300)));
        Assert.True(Finger.CanReach(canvas.Require("Target")));
    });

    [Fact]
    public void TheFingerGoesWithTheClickAndTheLogicModuleHearsOfIt() => Phone.PlayOnce(game =>
    {
        game.WaitForMusic();
        var guide = Ui.Build("""<Canvas sortingOrder="2000000000"><Button><Add type="UnforceGuide" /></Button></Canvas>""")
            .Require<UnforceGuide>("Canvas/Button");
        var heard = new List<string?>();
        Hotfix.GMNotification.AddNotification(34001, (_, args) => heard.Add(((Hotfix.GMEventArgs)args).EventType));
        Finger.Tap(default);
        guide.Init(1, 0, 0);
        guide.Show();
        Frames.Step(5);
        BindUnforceGuide.ShowFinger(false);
        Frames.Step(3);
        Assert.False(Assert.Single(guide.Owner.Children).Active);
        Finger.Tap(default);
        Frames.Step(3);
        Assert.Equal(["UnforceGuideShow", "NextUnforceGuide"], heard);
        Assert.Empty(guide.Owner.Children);
    });

    private static SceneObject Build(string elements)
    {
        Template.UseComponentsOf(typeof(ButtonExt).Assembly);
        return Ui.Build(elements);
    }
}
