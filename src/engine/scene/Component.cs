using System.Collections;

namespace Kestro.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Its life runs create, enable, start, one call a frame,
/// disable, destroy. What a hook throws is logged, and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool created;
    private bool started;

    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsScheduled { get; set; }

    /// <summary>Runs the steps up to their first wait, then on across frames while the object stays active.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopRoutines() => Routine.StopAll(this);

    /// <summary>Removes the component from its object at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        IsDestroyed = true;
        StopRoutines();
        if (created)
            Log.Guard(this, static self => self.OnDestroy());
        Owner.Remove(this);
    }

    /// <summary>The object is active for the first time. A template's values and children are all in place.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>
    /// Called once before the first <see cref="OnFrame"/>, when everything built with it has been created.
    /// </summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    /// <summary>Called after every component's <see cref="OnFrame"/>, the routines and the tweens.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>The app went to the background, or came back.</summary>
    protected internal virtual void OnAppPause(bool paused) { }

    /// <summary>An orderly shutdown begins; nothing has been destroyed yet.</summary>
    protected internal virtual void OnAppQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void Refresh()
    {
        if (Owner is null || IsDestroyed)
            return;
        if (Owner.IsActiveInScene && !created)
        {
            created = true;
            Log.Guard(this, static self => self.OnCreate());
        }

        var shouldRun = Enabled && Owner.IsActiveInScene && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        Stage.MarkChanged();
        if (!shouldRun)
        {
            Log.Guard(this, static self => self.OnDisable());
            return;
        }

        Stage.Schedule(this);
        Log.Guard(this, static self => self.OnEnable());
    }

    internal void StartOnce()
    {
        if (started)
            return;
        started = true;
        OnStart();
    }

    internal void RunFrame()
    {
        if (started)
            OnFrame();
    }
}
