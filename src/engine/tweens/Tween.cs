namespace Kestro.Engine;

/// <summary>
/// A change spread over game time. It runs from the moment it is made, slowing towards its end unless told
/// otherwise. It goes on while its object is inactive, and dies with it.
/// </summary>
public sealed class Tween
{
    // Frame times never add up exactly, and a tween should not end a frame late for that.
    private const double Slack = 1e-5;

    private static readonly List<Tween> All = [];

    private readonly SceneObject target;
    private readonly float seconds;
    private readonly Func<Action<float>> prepare;
    private Action<float>? apply;
    private double startTime = Time.Now;
    private Ease ease = Ease.OutQuad;
    private double rounds = 1;
    private bool toAndFro;
    private Action? completed;

    /// <param name="prepare">Reads the starting state and returns what shows a share of the way from there.</param>
    internal Tween(SceneObject target, float seconds, Func<Action<float>> prepare)
    {
        (this.target, this.seconds, this.prepare) = (target, Math.Max(seconds, 0), prepare);
        apply = prepare();
        All.Add(this);
    }

    /// <summary>Neither completed nor killed, and its object still exists.</summary>
    public bool IsAlive { get => field && !target.IsDestroyed; private set; } = true;

    internal double EndTime => seconds > 0 ? startTime + seconds * rounds : startTime;

    /// <summary>Takes any number from its present value to <paramref name="to"/>.</summary>
    public static Tween Value(SceneObject target, Func<float> get, Action<float> set, float to, float seconds) =>
        Between(target, get, set, to, seconds, float.Lerp);

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Puts the start off. The tween then sets out from whatever state it finds at that time.</summary>
    public Tween Delayed(float delaySeconds)
    {
        if (delaySeconds > 0)
            (startTime, apply) = (startTime + delaySeconds, null);
        return this;
    }

    /// <summary>Runs that many times in all: each from the start, or every second one backwards.</summary>
    public Tween Repeated(int times, bool toAndFro = false)
    {
        (rounds, this.toAndFro) = (Math.Max(times, 1), toAndFro);
        return this;
    }

    public Tween Endless(bool toAndFro = false)
    {
        (rounds, this.toAndFro) = (double.PositiveInfinity, toAndFro);
        return this;
    }

    /// <summary>Adds an action for when the tween has reached its end. A killed tween never calls it.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Kill() => IsAlive = false;

    internal static Tween Between<T>(
        SceneObject target, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> mix) =>
        new(target, seconds, () =>
        {
            var from = get();
            return share => set(mix(from, to, share));
        });

    internal static void KillAll(SceneObject target)
    {
        foreach (var tween in All)
            tween.IsAlive &= tween.target != target;
    }

    internal static void StepAll()
    {
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i].IsAlive)
                All[i].Step();
        }

        All.RemoveAll(static tween => !tween.IsAlive);
    }

    private void Step()
    {
        if (Time.Now + Slack < startTime)
            return;
        try
        {
            var ended = Time.Now + Slack >= EndTime;
            (apply ??= prepare())(ease.At(ShareOfRound(ended ? rounds : (Time.Now - startTime) / seconds)));
            if (!ended || !IsAlive)
                return;
            Kill();
            completed?.Invoke();
        }
        catch (Exception error)
        {
            Kill();
            Log.Exception(error);
        }
    }

    private float ShareOfRound(double roundsRun)
    {
        if (double.IsInfinity(roundsRun))
            return 1;
        var round = Math.Clamp(Math.Floor(roundsRun), 0, rounds - 1);
        var share = (float)(roundsRun - round);
        return toAndFro && round % 2 == 1 ? 1 - share : share;
    }
}
