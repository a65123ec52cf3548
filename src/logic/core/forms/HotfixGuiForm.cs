namespace Kestro.Hotfix;

/// <summary>
/// The logic of a screen. The shell's form component creates the class that its template names, and calls these hooks
/// by name and parameter count.
/// </summary>
public abstract class HotfixGuiForm
{
    public Kestro.HotfixGuiForm UIFormLogic { get; set; } = null!;

    /// <summary>Called once; the same object then serves every later opening of its form instance.</summary>
    public virtual void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData) => UIFormLogic = uiFormLogic;

    public virtual void OnOpen(object? userData) { }

    public virtual void OnClose(bool isShutdown, object? userData) { }

    public virtual void OnPause() { }

    /// <summary>Never called: the shell looks for a hook of this name without parameters.</summary>
    public virtual void OnResume(object? userData) { }

    /// <inheritdoc cref="OnResume"/>
    public virtual void OnCover(object? userData) { }

    public virtual void OnReveal() { }

    public virtual void OnRefocus(object? userData) { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    public virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }
}
