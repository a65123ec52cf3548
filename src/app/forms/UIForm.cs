namespace Kestro.App;

/// <summary>An instance of a form template, and the facts of its present (or last) opening.</summary>
public sealed class UIForm
{
    internal UIForm(string assetName, UIFormLogic logic) => (UIFormAssetName, Logic) = (assetName, logic);

    public string UIFormAssetName { get; }

    public UIFormLogic Logic
    {
        get;
        set => (field, value.UIForm) = (value, this);
    }

    /// <summary>Names this opening; the next opening of the same instance has another.</summary>
    public int SerialId { get; internal set; }

    public UIGroup UIGroup { get; internal set; } = null!;
    public bool PauseCoveredUIForm { get; internal set; }
    public int DepthInUIGroup { get; private set; }
    public bool IsOpen { get; private set; }

    internal bool IsPaused { get; private set; }

    private bool IsCovered { get; set; }

    internal void Open(object? userData)
    {
        (IsOpen, IsPaused, IsCovered, DepthInUIGroup) = (true, true, true, 0);
        Log.Guard(userData, Logic.OnOpen);
    }

    internal void Close(bool isShutdown, object? userData)
    {
        IsOpen = false;
        Log.Guard(() => Logic.OnClose(isShutdown, userData));
        // Even a logic that failed on its way out must not stay on the screen.
        Logic.Owner.Active = false;
    }

    /// <summary>
    /// Makes the next call that the form is owed for its place in the group; false when it is owed none.
    /// One at a time, because any of them may open or close forms.
    /// </summary>
    internal bool StepTowards(int depth, bool paused, bool covered)
    {
        if (depth != DepthInUIGroup)
        {
            DepthInUIGroup = depth;
            Log.Guard(() => Logic.OnDepthChanged(UIGroup.Depth, depth));
        }
        else if (covered && !IsCovered)
            Tell(Logic.OnCover, IsPaused, covered);
        else if (paused != IsPaused)
            Tell(paused ? Logic.OnPause : Logic.OnResume, paused, IsCovered);
        else if (covered != IsCovered)
            Tell(Logic.OnReveal, paused, covered);
        else
            return false;
        return true;
    }

    private void Tell(Action hook, bool paused, bool covered)
    {
        (IsPaused, IsCovered) = (paused, covered);
        Log.Guard(hook);
    }
}
