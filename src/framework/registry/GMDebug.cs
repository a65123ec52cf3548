using EngineLog = Kestro.Engine.Log;

namespace Kestro;

/// <summary>
/// The game's log. All but <see cref="Error(object)"/> fall silent when the configuration's ShowAllLog is off.
/// Colours are accepted and never applied.
/// </summary>
public static class GMDebug
{
    private const string DefaultColor = "FFCC00";

    private static bool IsOpen => GameEntryBase.GmConfig is not { IsDestroyed: false, ShowAllLog: false };

    public static void Log(object? message, string colorStr = DefaultColor)
    {
        if (IsOpen)
            EngineLog.Info(Prefixed(message));
    }

    public static void Log(object? message, string? traceBack, string colorStr) => Log(Traced(message, traceBack));

    /// <summary>Always prints, without the prefix, naming the object that the message is about.</summary>
    public static void Log(object? message, SceneObject context)
    {
        if (EngineLog.Enabled)
            EngineLog.Sink.LogFormat(LogLevel.Info, context, "{0}", message);
    }

    public static void Log2(object? message, string colorStr = DefaultColor) => Log(message);

    public static void LogGreen(object? message) => Log(message);

    /// <summary>A failure that the game expects and handles. It prints at info level.</summary>
    public static void LogError(object? message) => Log(message);

    public static void LogError(object? message, string? traceBack) => Log(Traced(message, traceBack));

    public static void LogWarning(object? message)
    {
        if (IsOpen)
            EngineLog.Warning(Prefixed(message));
    }

    public static void LogWarning(object? message, string? traceBack) => LogWarning(Traced(message, traceBack));

    public static void Error(object? message) => EngineLog.Error(Prefixed(message));

    public static void Error(object? message, string? traceback) => Error(Traced(message, traceback));

    private static string Prefixed(object? message) => $"[Kestro] {message}";

    private static string Traced(object? message, string? trace) => $"{message}\n{trace}";
}
