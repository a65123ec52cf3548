namespace Kestro.App;

/// <summary>Remembers the latest lines of the engine log, for a developer to inspect in a running app.</summary>
public sealed class DebuggerComponent : AppComponent
{
    private const int KeptLines = 100;

    private readonly Queue<(LogLevel Level, string Message)> lines = new();

    public IReadOnlyCollection<(LogLevel Level, string Message)> RecentLog => lines;

    protected override void OnEnable() => Log.Written += Remember;

    protected override void OnDisable() => Log.Written -= Remember;

    private void Remember(LogLevel level, string message, string trace)
    {
        if (lines.Count == KeptLines)
            lines.Dequeue();
        lines.Enqueue((level, message));
    }
}
