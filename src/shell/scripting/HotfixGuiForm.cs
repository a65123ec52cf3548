namespace Kestro;

/// <summary>
/// The form component of every screen of the logic module. It makes one object of the class that the template names,
/// and passes each step of the form's life on to it, after doing its own part.
/// </summary>
[Authored("Form")]
public sealed class HotfixGuiForm : GuiForm
{
    [Authored("logic")]
    private string m_HotfixGuiFormName = "";

    private ScriptInstanceMethod? m_OnOpen;
    private ScriptInstanceMethod? m_OnClose;
    private ScriptInstanceMethod? m_OnPause;
    private ScriptInstanceMethod? m_OnResume;
    private ScriptInstanceMethod? m_OnCover;
    private ScriptInstanceMethod? m_OnReveal;
    private ScriptInstanceMethod? m_OnRefocus;
    private Action<float, float>? m_OnUpdate;
    private Action<int, int>? m_OnDepthChanged;

    /// <summary>The screen's object in the logic module.</summary>
    public object? HotfixInstance { get; private set; }

    private string FullName => $"{ScriptHostComponent.ModuleName}.{m_HotfixGuiFormName}";

    /// <summary>Brings up a bridge that was added, with no class name, to the object of an open form.</summary>
    public void OnHotfixInit(string hotfixGuiFormName, object? userData)
    {
        if (!m_HotfixGuiFormName.IsNullOrEmpty())
            return;
        m_HotfixGuiFormName = hotfixGuiFormName;
        Owner.Require<UIFormLogic>().UIForm.Logic = this;
        OnInit(userData);
        OnOpen(userData);
        GameEntryBase.UI.RefocusUIForm(UIForm);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var screen = HotfixInstance = GameEntry.ScriptHost.Domain.Instantiate(FullName);
        m_OnOpen = Method(nameof(OnOpen), 1);
        m_OnClose = Method(nameof(OnClose), 2);
        m_OnPause = Method(nameof(OnPause), 0);
        m_OnResume = Method(nameof(OnResume), 0);
        m_OnCover = Method(nameof(OnCover), 0);
        m_OnReveal = Method(nameof(OnReveal), 0);
        m_OnRefocus = Method(nameof(OnRefocus), 1);
        m_OnUpdate = Direct<float>(nameof(OnUpdate));
        m_OnDepthChanged = Direct<int>(nameof(OnDepthChanged));
        Method(nameof(OnInit), 2).Invoke(this, userData);

        ScriptInstanceMethod Method(string name, int parameterCount) => new(screen, FullName, name, parameterCount);

        // A delegate, so that frequent calls box nothing.
        Action<T, T>? Direct<T>(string name) =>
            ScriptDomain.FindMethod(screen.GetType(), name, 2)?.CreateDelegate<Action<T, T>>(screen);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_OnOpen?.Invoke(userData);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_OnClose?.Invoke(isShutdown, userData);
    }

    protected override void OnPause()
    {
        base.OnPause();
        m_OnPause?.Invoke();
    }

    protected override void OnResume()
    {
        base.OnResume();
        m_OnResume?.Invoke();
    }

    protected override void OnCover()
    {
        base.OnCover();
        m_OnCover?.Invoke();
    }

    protected override void OnReveal()
    {
        base.OnReveal();
        m_OnReveal?.Invoke();
    }

    protected override void OnRefocus(object? userData)
    {
        base.OnRefocus(userData);
        m_OnRefocus?.Invoke(userData);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        RequireScreen();
        m_OnUpdate?.Invoke(elapseSeconds, realElapseSeconds);
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        RequireScreen();
        m_OnDepthChanged?.Invoke(uiGroupDepth, depthInUIGroup);
    }

    private void RequireScreen()
    {
        if (HotfixInstance is null)
            throw new AppException($"The form '{Owner}' runs without its screen, '{FullName}'.");
    }
}
