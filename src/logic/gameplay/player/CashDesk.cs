namespace Kestro.Hotfix;

/// <summary>
/// Takes the platform's cash operations one at a time. Its replies are told apart only by operation and mission, and
/// each carries a total, so two under way could swap their outcomes or leave the older total on the screen.
/// </summary>
public sealed class CashDesk : Component
{
    /// <summary>For so long, a request that was given up may still reach the platform.</summary>
    private const double StragglerSeconds = 60;

    private const double AskEverySeconds = 5;

    private readonly Queue<Action> line = new();
    private double doubtEnds;
    private double? nextQuestion;

    /// <summary>Starts the operation when those before it have been answered.</summary>
    public void Enqueue(Action<Action<bool, SDKStatusBaseData>> operation, Action<bool, SDKStatusBaseData> answered)
    {
        line.Enqueue(() => operation((success, reply) =>
        {
            line.Dequeue();
            if (line.TryPeek(out var next))
                next();
            answered(success, reply);
        }));
        if (line.Count == 1)
            line.Peek()();
    }

    /// <summary>Money may have moved unheard of, and the player need not retry: keeps asking for the balance a while.</summary>
    public void DoubtTheBalance()
    {
        doubtEnds = Time.RealNow + StragglerSeconds;
        nextQuestion ??= Time.RealNow + AskEverySeconds;
    }

    protected override void OnFrame()
    {
        if (nextQuestion is not { } due || Time.RealNow < due || line.Count > 0)
            return;
        nextQuestion = Time.RealNow < doubtEnds ? Time.RealNow + AskEverySeconds : null;
        PlayerService.Instance.ReloadAssetInfo();
    }
}
