/// <summary>
/// A delay that is checked once a frame, on game time or on real time. It counts from its registration.
/// </summary>
public sealed class Timer
{
    /// <summary>
    /// Null until the first Register, which also replaces it once it is destroyed. The calls that
    /// act on all timers do nothing while it is null.
    /// </summary>
    private static TimerManager? _manager;

    private readonly Action? _onComplete;
    private readonly Action<float>? _onUpdate;
    private readonly Component? _autoDestroyOwner;
    /// <summary>
    /// Not fixed: each paused frame moves it forward by the time since the last check, and each
    /// loop sets it to now, so elapsed time stays a plain subtraction.
    /// </summary>
    private double _startTime;
    private double _lastUpdateTime;
    /// <summary>
    /// Null means not cancelled. A value freezes the elapsed seconds at the moment of the cancel.
    /// </summary>
    private float? _timeElapsedBeforeCancel;
    private float? _timeElapsedBeforePause;

    private Timer(Action? onComplete, Action<float>? onUpdate, bool useRealTime, Component? owner)
    {
        (_onComplete, _onUpdate, usesRealTime, _autoDestroyOwner) = (onComplete, onUpdate, useRealTime, owner);
        // Must follow the assignment above, because GetWorldTime picks its clock by usesRealTime.
        _startTime = _lastUpdateTime = GetWorldTime();
    }

    public float duration { get; private init; }

    /// <summary>Clearing this lets a looping timer finish when it next fires.</summary>
    public bool isLooped { get; set; }

    public bool isCompleted { get; private set; }
    public bool usesRealTime { get; }
    public bool isPaused => _timeElapsedBeforePause.HasValue;
    public bool isCancelled => _timeElapsedBeforeCancel.HasValue;
    public bool isDone => isCompleted || isCancelled || isOwnerDestroyed;

    private bool isOwnerDestroyed => _autoDestroyOwner is { IsDestroyed: true };

    // Compared as a float: the durations are floats, and 1/60 s must be due after a frame of 1/60 s.
    private float SinceStart => (float)(GetWorldTime() - _startTime);

    /// <param name="onUpdate">Told the elapsed seconds every frame.</param>
    /// <param name="autoDestroyOwner">A component whose destruction ends the timer.</param>
    public static Timer Register(
        float duration,
        Action? onComplete,
        Action<float>? onUpdate = null,
        bool isLooped = false,
        bool useRealTime = false,
        Component? autoDestroyOwner = null)
    {
        if (_manager is null or { IsDestroyed: true })
            _manager = TimerManager.FindOrCreate();
        var timer = new Timer(onComplete, onUpdate, useRealTime, autoDestroyOwner)
        {
            duration = duration,
            isLooped = isLooped,
        };
        _manager.RegisterTimer(timer);
        return timer;
    }

    public static void Cancel(Timer? timer) => timer?.Cancel();

    public static void Pause(Timer? timer) => timer?.Pause();

    public static void Resume(Timer? timer) => timer?.Resume();

    public static void CancelAllRegisteredTimers() => _manager?.CancelAllTimers();

    public static void PauseAllRegisteredTimers() => _manager?.PauseAllTimers();

    public static void ResumeAllRegisteredTimers() => _manager?.ResumeAllTimers();

    public void Cancel()
    {
        // The right side is evaluated first, so a paused timer's frozen time is carried over
        // before the pause is cleared.
        if (!isDone)
            (_timeElapsedBeforeCancel, _timeElapsedBeforePause) = (GetTimeElapsed(), null);
    }

    public void Pause()
    {
        // A second Pause keeps the first frozen time.
        if (!isDone)
            _timeElapsedBeforePause ??= GetTimeElapsed();
    }

    public void Resume()
    {
        if (!isDone)
            _timeElapsedBeforePause = null;
    }

    /// <summary>
    /// Frozen values win over the clock. The cap hides a late frame's overshoot: a 2 s timer
    /// checked at 2.03 s reports 2 to its onUpdate.
    /// </summary>
    public float GetTimeElapsed() =>
        _timeElapsedBeforeCancel
        ?? _timeElapsedBeforePause
        ?? (isCompleted ? duration : Math.Min(SinceStart, duration));

    public float GetTimeRemaining() => duration - GetTimeElapsed();

    public float GetRatioComplete() => GetTimeElapsed() / duration;

    public float GetRatioRemaining() => GetTimeRemaining() / duration;

    private double GetWorldTime() => usesRealTime ? Time.RealNow : Time.Now;

    private double GetTimeDelta() => GetWorldTime() - _lastUpdateTime;

    private void Advance()
    {
        if (isDone)
            return;
        // Moving the start keeps the pause out of the elapsed time. Started at 10, paused at 12
        // and resumed at 15, the timer has its start at 13, so 2 s are still elapsed.
        if (isPaused)
            _startTime += GetTimeDelta();
        // Comes after the shift, which measures from the old value, and runs on unpaused frames
        // too, so that the first paused frame does not shift the start by running time.
        _lastUpdateTime = GetWorldTime();
        if (!isPaused && _onUpdate is not null)
            Log.Guard(GetTimeElapsed(), _onUpdate);
        // Asked again because _onUpdate may have paused or cancelled the timer, or destroyed its
        // owner.
        if (isPaused || isDone || SinceStart < duration)
            return;

        // Runs before isLooped is read, so the callback can clear it to end the loop.
        Log.Guard(_onComplete);
        // Counts from now, not from the due time: a 1 s loop that fires at 1.02 s is next due at
        // 2.02 s.
        if (isLooped)
            _startTime = GetWorldTime();
        else
            isCompleted = true;
    }

    /// <summary>Advances every timer once a frame. It outlives scene changes, and the command pump with it.</summary>
    public sealed class TimerManager : Component
    {
        private readonly List<Timer> _timers = [];
        /// <summary>
        /// New timers wait here until the next frame, since a callback that added to _timers during
        /// the foreach would make the enumeration throw.
        /// </summary>
        private readonly List<Timer> _timersToAdd = [];

        public void RegisterTimer(Timer timer) => _timersToAdd.Add(timer);

        public void CancelAllTimers()
        {
            // Only marks the timers; UpdateAllTimers removes them after its loop. That keeps the
            // list intact when a callback cancels everything.
            _timers.ForEach(Cancel);
            _timersToAdd.ForEach(Cancel);
        }

        public void PauseAllTimers() => _timers.ForEach(Pause);

        public void ResumeAllTimers() => _timers.ForEach(Resume);

        internal static TimerManager FindOrCreate() =>
            Stage.FindAll<TimerManager>().FirstOrDefault()
            ?? new SceneObject(nameof(TimerManager)) { OutlivesScenes = true }.Add<TimerManager>();

        protected override void OnFrame() => UpdateAllTimers();

        private void UpdateAllTimers()
        {
            _timers.AddRange(_timersToAdd);
            _timersToAdd.Clear();
            foreach (var timer in _timers)
                timer.Advance();
            _timers.RemoveAll(static timer => timer.isDone);
        }
    }
}
