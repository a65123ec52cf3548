using System.Xml.Linq;

namespace Kestro.Tests.Toolkit;

public class FormTests
{
    [Fact]
    public void AFormAndItsInnerCanvasesFollowItsDepth() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        var (bottom, _) = (Open(game, "Bottom", "<GuiForm />"), Open(game, "Middle", "<GuiForm />"));
        var form = Open(game, "Layered", """
            <GuiForm>
              <Add type="Canvas" sortingOrder="5" />
              <Canvas name="Inner" sortingOrder="8" active="false" />
            </GuiForm>
            """);
        var inner = form.Owner.Require<Canvas>("Inner");
        Assert.Equal((20305, 20308), (form.Depth, inner.SortingOrder));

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

        form.Close(ignoreFade: false);
        Frames.Pass(0.5);
        Assert.True(form.Available && group.Alpha is > 0 and < 1);
        Frames.Pass(0.6);
        Assert.False(form.Available);

        Assert.Same(form, Open(game, "Fading", fading));
        Frames.Pass(0.5);
        Assert.Equal(1, group.Alpha);
    });

    [Fact]
    public void FormsOfTheThirdGroupShowOneAfterAnotherAndARefusalBlocksNone() => Phone.PlayOnce(game =>
    {
        new SceneObject("Third", Stage.Find("UI Form Instances")).Add<GuiGroupHelper>();
        game.StartIdle();
        var ui = GameEntryBase.UI;
        GameEntryBase.DataTable.Tables.CreateDataTable(typeof(GMUIFormInfo))
            .ParseData("\t1\t\tA\tThird\tfalse\tfalse\n\t2\t\tB\tThird\tfalse\tfalse\n\t3\t\tC\tThird\tfalse\tfalse");
        Array.ForEach(["A", "B"], name => game.Provide(AssetUtility.GetUIFormAsset(name), "<GuiForm />"));
        Open(game, "C", "<GuiForm />");
        ui.InitEvent();

        Assert.Null(ui.OpenUIForm(3));
        var first = ui.AwaitOpenUIForm(1);
        Assert.Null(ui.OpenUIForm(2));
        Frames.Step(3);
        Assert.True(first.IsCompletedSuccessfully && game.Shows("A") && !game.Shows("B"));

        ui.CloseUIForm(ui.GetUIForm(1, "Third")!);
        game.WaitFor("B");
        Assert.Equal(["B"], UIExtension.FormDictionary.Keys);
    });

    [Fact]
    public void TheSpinnerShowsOnlyInALongWaitAndTheToastGoesByItself() => Phone.PlayOnce(game =>
    {
        game.StartIdle();
        GameEntryBase.UI.OpenUIForm(AssetUtility.GetUIFormAsset("NetworkLoadForm"), "Top");
        Open(game, "Toast", """<MsgDialog messageText="Text"><Text /></MsgDialog>""", "好");
        Frames.Pass(0.4);
        Assert.False(game.Shows("LoadNode"));
        GameEntryBase.Event.Fire(null, new NetLoadingChangeEventArgs(NetLoadingType.Show));
        Frames.Pass(2);
        Assert.True(game.Shows("LoadNode"));
        Assert.Equal("好", game.Read("Toast"));

        GameEntryBase.Event.Fire(null, new NetLoadingChangeEventArgs(NetLoadingType.Close));
        Frames.Pass(0.2);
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

        Assert.Equal(
            ["init Bridged", "open System.String[]", "depth 2 1", "update", "close False"],
            ((Hotfix.Listener)form.HotfixInstance!).Heard.Distinct());
    });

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
        Frames.Step();

        Assert.True(view.GetPosition(index, out var position, normalized));
        Assert.Equal(y, position.Y, 4);
    });

    private static GuiForm Open(Game game, string name, string template, object? userData = null)
    {
        game.Provide(AssetUtility.GetUIFormAsset(name), template);
        GameEntryBase.UI.OpenUIForm(AssetUtility.GetUIFormAsset(name), "Top", userData: userData);
        return game.WaitFor($"Top/{name}").Require<GuiForm>();
    }
}
