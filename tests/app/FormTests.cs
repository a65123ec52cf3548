namespace Kestro.Tests.App;

public class FormTests
{
    private static readonly List<string> Calls = [];

    [Fact]
    public void FormsCoverPauseAndRevealOneAnother() => Fresh.Run(() =>
    {
        var ui = Start(out _);
        var home = Open(ui, "Home");
        Assert.Equal("Home init, Home open, Home at 3/1, Home resume, Home reveal", TakeCalls());

        var shop = Open(ui, "Shop", pauses: true);
        Assert.EndsWith("Shop at 3/2, Shop resume, Shop reveal, Home cover, Home pause", TakeCalls());
        var updates = home.Updates;
        Frames.Step();
        Assert.Equal((updates, false), (home.Updates, home.Visible));

        ui.RefocusUIForm(home.UIForm);
        Assert.Equal("Home at 3/2, Home resume, Home reveal, Shop at 3/1, Shop cover, Home refocus", TakeCalls());
        ui.CloseUIForm(shop.UIForm);
        ui.CloseUIForm(shop.UIForm);
        Frames.Step();
        Stage.Shutdown();
        Assert.Equal("Shop close, Home at 3/1, Shop recycle, Home shutdown", TakeCalls());
    });

    [Fact]
    public void AClosedInstanceIsReusedUnderANewSerialId() => Fresh.Run(() =>
    {
        var ui = Start(out _);
        var first = Open(ui, "Home");
        var staleId = first.UIForm.SerialId;
        ui.CloseUIForm(staleId);
        Assert.False(first.Owner.Active);

        Assert.Same(first, Open(ui, "Home"));
        ui.CloseUIForm(staleId);
        Assert.True(first.Visible);
        Assert.Single(Calls, "Home init");
        Assert.NotSame(first, Open(ui, "Home"));
    });

    [Fact]
    public void AFormMayCloseItselfWhileItOpens() => Fresh.Run(() =>
    {
        var ui = Start(out _);
        var home = Open(ui, "Home");
        TakeCalls();
        ui.OpenUIForm("Shop.prefab", "Main", true, (Action<UIForm>)(form => ui.CloseUIForm(form)));
        Frames.Step(3);

        Assert.Equal("Shop init, Shop open, Shop close, Shop recycle", TakeCalls());
        Assert.Equal([home.UIForm], ui.GetAllLoadedUIForms());
    });

    [Fact]
    public void AWithdrawnOrFailedRequestOpensNothing() => Fresh.Run(() =>
    {
        var ui = Start(out var app);
        var failures = app.Events.Collect<OpenUIFormFailureEventArgs>();
        ui.CloseUIForm(ui.OpenUIForm("Home.prefab", "Main"));
        var missing = ui.OpenUIForm("Missing.prefab", "Main");
        Assert.True(ui.IsLoadingUIForm("Missing.prefab"));
        Frames.Step(3);

        Assert.Empty(Calls);
        Assert.Equal(missing, Assert.Single(failures).SerialId);
        Assert.False(ui.IsLoadingUIForm(missing));
    });

    private static UIComponent Start(out AppRig app)
    {
        app = new AppRig();
        app.Provide("Home.prefab", "<RecordingForm />");
        app.Provide("Shop.prefab", "<RecordingForm />");
        var ui = app.Add<UIComponent>();
        new SceneObject("Main", ui.Owner).Add<UIGroupHelper>().Depth = 3;
        return ui;
    }

    private static RecordingForm Open(UIComponent ui, string name, bool pauses = false)
    {
        var serialId = ui.OpenUIForm(name + ".prefab", "Main", pauses);
        Frames.Until(() => ui.HasUIForm(serialId));
        return (RecordingForm)ui.GetUIForm(serialId)!.Logic;
    }

    private static string TakeCalls()
    {
        var calls = string.Join(", ", Calls);
        Calls.Clear();
        return calls;
    }

    private sealed class RecordingForm : UIFormLogic
    {
        public int Updates { get; private set; }

        protected override void OnInit(object? userData) => Note("init");

        protected override void OnOpen(object? userData)
        {
            Note("open", () => base.OnOpen(userData));
            (userData as Action<UIForm>)?.Invoke(UIForm);
        }

        protected override void OnClose(bool isShutdown, object? userData) =>
            Note(isShutdown ? "shutdown" : "close", () => base.OnClose(isShutdown, userData));

        protected override void OnRecycle() => Note("recycle");

        protected override void OnPause() => Note("pause", base.OnPause);

        protected override void OnResume() => Note("resume", base.OnResume);

        protected override void OnCover() => Note("cover");

        protected override void OnReveal() => Note("reveal");

        protected override void OnRefocus(object? userData) => Note("refocus");

        protected override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updates++;

        protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) =>
            Note($"at {uiGroupDepth}/{depthInUIGroup}");

        private void Note(string call, Action? inherited = null)
        {
            inherited?.Invoke();
            Calls.Add($"{Path.GetFileNameWithoutExtension(UIForm.UIFormAssetName)} {call}");
        }
    }
}
