namespace Kestro.App;

/// <summary>
/// The behaviour of a form, on the root of its template. An instance is initialised once and may then be opened,
/// closed and recycled many times. Overrides call the base first.
/// </summary>
public class UIFormLogic : Component
{
    public UIForm UIForm { get; internal set; } = null!;

    public string Name
    {
        get => Owner.Name;
        set => Owner.Name = value;
    }

    /// <summary>Whether the form is open.</summary>
    public bool Available { get; private set; }

    public bool Visible
    {
        get => Available && Owner.Active;
        set => Owner.Active = Available && value;
    }

    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnOpen(object? userData) => (Available, Visible) = (true, true);

    protected internal virtual void OnClose(bool isShutdown, object? userData) => (Available, Visible) = (false, false);

    /// <summary>The closed instance is put by for the next opening.</summary>
    protected internal virtual void OnRecycle() { }

    /// <summary>A form that pauses those it covers lies above this one, which is hidden and gets no updates.</summary>
    protected internal virtual void OnPause() => Visible = false;

    /// <summary>The form runs: it has just been opened, or its pause is over.</summary>
    protected internal virtual void OnResume() => Visible = true;

    /// <summary>The form is no longer the top one of its group.</summary>
    protected internal virtual void OnCover() { }

    /// <summary>The form has become the top one of its group, also by being opened.</summary>
    protected internal virtual void OnReveal() { }

    /// <summary>The open form was brought back to the top of its group.</summary>
    protected internal virtual void OnRefocus(object? userData) { }

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    /// <param name="depthInUIGroup">1 for the group's bottom form, counting upwards.</param>
    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }
}
