/*
 * Checks how forms behave once the game's UI component has opened them: depth, fading, queueing,
 * the bridge to hotfix screens, notch room and named objects. Most tests run a game through
 * Phone.PlayOnce, call StartIdle first and then use Open, which provides a template as a form
 * asset, opens it in the group "Top" and waits for its object. Time moves only through the Frames
 * calls and the waits, so a check with none before it tests what happened inside the call itself.
 * The scroll position test needs no game and builds its view straight from a template.
 */
using System.Xml.Linq;

namespace Kestro.Tests.Toolkit;

public class FormTests
{
    [Fact]
    public void AFormAndItsInnerCanvasesFollowItsDepth() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        // These two forms lie below the one under test, which makes it third in its group.
        var (bottom, _) = (Open(game, "Bottom", "<GuiForm />"), Open(game, "Middle", "<GuiForm />"));
        var form = Open(game, "Layered", """
            <GuiForm>
              <Add type="Canvas" sortingOrder="5" />
              <Canvas name="Inner" sortingOrder="8" active="false" />
            </GuiForm>
            """);
        var inner = form.Owner.Require<Canvas>("Inner");
        // The depth fits 2 × 10000 for the group, 3 × 100 for the place in it and 5 for the form's
        // own order. The inner canvas has 8 in place of 5 and is renumbered although it is
        // inactive.
        Assert.Equal((20305, 20308), (form.Depth, inner.SortingOrder));

        // Closing the lowest form moves the third to second place, so both orders drop by 100,
        // with no frame in between.
        bottom.Close(ignoreFade: true);
        Assert.Equal((20205, 20208), (form.Depth, inner.SortingOrder));
    });

    [Fact]
    public void AFormFadesOutBeforeItClosesAndOpensAgainWhole() => Phone.PlayOnce(game =>
    {
        const string fading = """
            <GuiForm>
              <Add type="Animator" />
              <Add type="Animate" state="FormOut" property="alpha" from="1" to="0" seconds="1" />
            </GuiForm>
            """;
        game.StartIdle();
        var form = Open(game, "Fading", fading);
        var group = form.Owner.Require<CanvasGroup>();

        // The fade lasts one second. After 0.5 s the form is still available and half transparent;
        // after 1.1 s it is closed.
        form.Close(ignoreFade: false);
        Frames.Pass(0.5);
        Assert.True(form.Available && group.Alpha is > 0 and < 1);
        Frames.Pass(0.6);
        Assert.False(form.Available);

        // Opening the same asset again hands back the closed instance, whose alpha the fade had
        // run down, so it must be restored. The half second shows that no rest of the fade goes
        // on.
        Assert.Same(form, Open(game, "Fading", fading));
        Frames.Pass(0.5);
        Assert.Equal(1, group.Alpha);
    });

    [Fact]
    public void FormsOfTheThirdGroupShowOneAfterAnotherAndARefusalBlocksNone() => Phone.PlayOnce(game =>
    {
        // The group's object is placed before StartIdle, so it is there when the game starts.
        new SceneObject("Third", Stage.Find("UI Form Instances")).Add<GuiGroupHelper>();
        game.StartIdle();
        var ui = GameEntryBase.UI;
        // Three tab-separated rows give the forms A, B and C the ids 1 to 3 and put them all in
        // the group "Third".
        GameEntryBase.DataTable.Tables.CreateDataTable(typeof(GMUIFormInfo))
            .ParseData("\t1\t\tA\tThird\tfalse\tfalse\n\t2\t\tB\tThird\tfalse\tfalse\n\t3\t\tC\tThird\tfalse\tfalse");
        Array.ForEach(["A", "B"], name => game.Provide(AssetUtility.GetUIFormAsset(name), "<GuiForm />"));
        Open(game, "C", "<GuiForm />");
        ui.InitEvent();

        // OpenUIForm returns null in both cases here, for different reasons. C is refused because
        // it is open already, and must not hold up A; B has to wait until A closes.
        Assert.Null(ui.OpenUIForm(3));
        var first = ui.AwaitOpenUIForm(1);
        Assert.Null(ui.OpenUIForm(2));
        Frames.Step(3);
        Assert.True(first.IsCompletedSuccessfully && game.Shows("A") && !game.Shows("B"));

        // Closing a form of another group must not let B through.
        Open(game, "Passing", "<GuiForm />").Close(ignoreFade: true);
        Frames.Step(3);
        Assert.False(game.Shows("B"));

        UIExtension.CloseUIForm(ui, 1);
        game.WaitFor("B");
        // The dictionary holds neither A, which is closed, nor C, which was refused.
        Assert.Equal(["B"], UIExtension.FormDictionary.Keys);
    });

    [Fact]
    public void TheSpinnerShowsOnlyInALongWaitAndTheToastGoesByItself() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        GameEntryBase.UI.OpenUIForm(AssetUtility.GetUIFormAsset("NetworkLoadForm"), "Top");
        Open(game, "Toast", """<MsgDialog messageText="Text"><Text /></MsgDialog>""", "好");
        // Nothing has announced a wait yet, so the spinner's node stays hidden though its form is
        // open.
        Frames.Pass(0.4);
        Assert.False(game.Shows("LoadNode"));
        GameEntryBase.Event.Fire(null, new NetLoadingChangeEventArgs(NetLoadingType.Show));
        Frames.Pass(2);
        Assert.True(game.Shows("LoadNode"));
        Assert.Equal("好", game.Read("Toast"));

        GameEntryBase.Event.Fire(null, new NetLoadingChangeEventArgs(NetLoadingType.Close));
        Frames.Pass(0.2);
        // The Close event takes the network form away. Nobody closes the toast: it still showed
        // its text after about 2.4 s and has to be gone by about 2.6 s.
        Assert.Empty(GameEntryBase.UI.GetAllLoadedUIForms());
    });

    [Fact]
    public void TheBridgePassesOnTheCallsWhoseNameAndParameterCountFit() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        game.UseTestsAsModule();

        var form = (HotfixGuiForm)Open(game, "Bridged", """<Form logic="Listener" />""", new[] { "data" });
        Frames.Step();
        form.Close();

        // Distinct folds the "update" of every frame into one. "resume" is missing because
        // Listener.OnResume takes a parameter, a count that does not fit the bridge's call. The
        // open line shows the array's type name because Listener formats its user data as a
        // string.
        Assert.Equal(
            ["init Bridged", "open System.String[]", "depth 2 1", "update", "close False"],
            ((Hotfix.Listener)form.HotfixInstance!).Heard.Distinct());
    });

    [Fact]
    public void ABridgeAddedLaterTakesOverItsFormAndItsScreenMayLackAnyMethod() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        game.UseTestsAsModule();
        var plain = Open(game, "Plain", "<GuiForm />");
        var bridge = plain.Owner.Add<HotfixGuiForm>();

        bridge.OnHotfixInit(nameof(Hotfix.Deaf), null);
        // A second init must not replace the screen, so the instance stays a Deaf. The frames that
        // follow then drive a screen without any of the methods.
        bridge.OnHotfixInit(nameof(Hotfix.Listener), null);
        Frames.Step(2);

        Assert.IsType<Hotfix.Deaf>(bridge.HotfixInstance);
        Assert.Same(bridge, Assert.Single(GameEntryBase.UI.GetAllLoadedUIForms()).Logic);
    });

    [Fact]
    public void AFormKeepsClearOfTheNotchButItsBackgroundDoesNot() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        // The platform is swapped before the form opens, so that the form is laid out with the
        // notch known.
        GameEntry.Platform.Platform = new NotchedPhone();

        var form = Open(game, "Notched", """<GuiForm><Image name="bgImage" /></GuiForm>""").Owner;

        // The form gives up 64 of 1920 units, leaving 1856, while the image named bgImage is
        // stretched back to the full height.
        Assert.Equal((1920 - 64f, 1920f), (form.Size.Y, form.Require("bgImage").Size.Y));
    });

    [Fact]
    public void NamedObjectsCountAnimateAndLock() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        var form = Open(game, "Named", """
            <GuiForm>
              <Entry of="namedObjects" key="score" value="Score" />
              <Entry of="namedObjects" key="go" value="Go" />
              <Entry of="namedObjects" key="glow" value="Glow" />
              <Text name="Score" tag="Board" />
              <Button name="Go" color="#f00" size="200" />
              <Animator name="Glow" active="false">
                <Add type="Animate" state="Rise" property="y" from="0" to="50" seconds="0.5" />
                <Particles name="Sparks" loops="true" />
              </Animator>
            </GuiForm>
            """);
        // The key joins the label's tag and name, "Board" and "Score", and its pattern wraps the
        // number, so 1000 is shown as "1000分".
        GameEntryBase.Localization.ParseData("Board.Score\t{0}分");

        form.StartRoutine(form.JumpNumber("score", 0, 1000, time: 1));
        form.PlayAnimator("glow", "Rise");
        form.PlayParticleSystemChilds("glow");
        form.UpdateButtonInteractable("go", false);
        Frames.Pass(0.5);
        // Halfway through a one-second count from 0 to 1000 the value is near 500; the range
        // leaves room for the length of a frame.
        Assert.InRange(int.Parse(game.Read("Score").TrimEnd('分')), 400, 600);
        Assert.True(form.SwapUI<Particles>("Glow/Sparks").IsPlaying);
        Assert.False(game.CanTap("Named/Go"));

        Frames.Pass(0.6);
        Assert.Equal(("1000分", 50f), (game.Read("Score"), form.GetObject("glow").AnchoredPosition.Y));
        // An unknown key throws; it is not passed over in silence.
        Assert.Throws<KeyNotFoundException>(() => form.HideObject("unknown"));
    });

    /// <summary>
    /// A row takes 100 plus a gap of 10, so row 3 starts at 330. Ten rows are 1090 high, which
    /// leaves 790 to scroll in a view of 300, and normalized positions run from 1 at the top to 0
    /// at the bottom. An index past the end stops at the bottom, and two rows, 210 high, fit
    /// without scrolling and give 1. The inactive first node must not count as a row.
    /// </summary>
    [Theory]
    [InlineData(0, 10, true, 1)]
    [InlineData(3, 10, false, 330)]
    [InlineData(3, 10, true, 1 - 330 / 790f)]
    [InlineData(99, 10, true, 0)]
    [InlineData(1, 2, true, 1)]
    public void AScrollPositionCountsTheRowsAbove(int index, int rows, bool normalized, float y) => Fresh.Run(() =>
    {
        var children = string.Concat(Enumerable.Repeat("<Node size='200 100' />", rows));
        var template = new Template("View", XElement.Parse($"""
            <ScrollView size="200 300" content="Column">
              <Column gap="10" size="200 0"><Node active="false" size="9 9" />{children}</Column>
            </ScrollView>
            """));
        var view = template.Instantiate().Require<ScrollView>();
        // The column starts with no height and gets it from layout, which needs a frame.
        Frames.Step();

        Assert.True(view.GetPosition(index, out var position, normalized));
        Assert.Equal(y, position.Y, 4);
    });

    /// <summary>
    /// Opens a form in "Top" and returns it once its object is there. The name serves as both asset
    /// and object name, so opening a name again provides its template anew.
    /// </summary>
    private static GuiForm Open(Game game, string name, string template, object? userData = null)
    {
        game.Provide(AssetUtility.GetUIFormAsset(name), template);
        GameEntryBase.UI.OpenUIForm(AssetUtility.GetUIFormAsset(name), "Top", userData: userData);
        return game.WaitFor($"Top/{name}").Require<GuiForm>();
    }

    private sealed class NotchedPhone : PlatformInterface
    {
        public override bool IsIphoneX() => true;
    }
}
