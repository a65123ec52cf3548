namespace Kestro.Hotfix;

/// <summary>
/// Keeps the platform's cash operations in order. Replies are told apart only by operation and mission, so those on one
/// subject go one at a time. Others may overlap and leave the older total on the screen, so the balance is asked for
/// after.
/// </summary>
public sealed class CashDesk : Component
{
    /// <summary>For so long, a request that was given up may still reach the platform.</summary>
    private const double StragglerSeconds = 60;

    private const double AskEverySeconds = 5;

    private readonly Dictionary<string, Queue<Action>> lines = [];
    private double doubtEnds;
    private double? nextQuestion;

    /// <summary>Starts the operation when those before it on the same subject have been answered.</summary>
    public void Enqueue(
        string subject, Action<Action<bool, SDKStatusBaseData>> operation, Action<bool, SDKStatusBaseData> answered)
    {
        if (!lines.TryGetValue(subject, out var line))
            lines[subject] = line = new();
        if (lines.Count > 1)
            nextQuestion = Time.RealNow;
        line.Enqueue(() => operation((success, reply) =>
        {
            line.Dequeue();
            if (line.TryPeek(out var next))
                next();
            else
                lines.Remove(subject);
            answered(success, reply);
        }));
        if (line.Count == 1)
            line.Peek()();
    }

    /// <summary>
    /// Money may have moved unheard of, and the player need not retry: keeps asking for the balance a while.
    /// </summary>
    public void DoubtTheBalance()
    {
        doubtEnds = Time.RealNow + StragglerSeconds;
        nextQuestion ??= Time.RealNow + AskEverySeconds;
    }

    protected override void OnFrame()
    {
        if (nextQuestion is not { } due || Time.RealNow < due || lines.Count > 0)
            return;
        nextQuestion = Time.RealNow < doubtEnds ? Time.RealNow + AskEverySeconds : null;
        PlayerService.Instance.ReloadAssetInfo();
    }
}
