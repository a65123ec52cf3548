namespace Kestro.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>The engine log. The host decides where its lines go.</summary>
public static class Log
{
    /// <summary>A line was logged while the log is enabled: level, message and stack trace (often empty).</summary>
    public static event Action<LogLevel, string, string>? Written;

    /// <summary>
    /// An exception reached the engine. Raised even while the log is off, so that no fault goes unseen.
    /// </summary>
    public static event Action<Exception>? Faulted;

    public static bool Enabled { get; set; } = true;

    /// <summary>Receives every line. A replacement passes on what should still be <see cref="Written"/>.</summary>
    public static ILogSink Sink { get; set; } = new EventSink();

    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    public static void Exception(Exception error)
    {
        Faulted?.Invoke(error);
        if (Enabled)
            Sink.LogException(error, null);
    }

    /// <summary>Runs someone else's code; what it throws is logged and the caller goes on.</summary>
    public static void Guard(Action? action) => Guard(action, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    private static void Write(LogLevel level, object? message)
    {
        if (Enabled)
            Sink.LogFormat(level, null, "{0}", message);
    }

    private sealed class EventSink : ILogSink
    {
        public void LogFormat(LogLevel level, object? context, string format, params object?[] args) =>
            Written?.Invoke(level, string.Format(format, args), "");

        public void LogException(Exception error, object? context) =>
            Written?.Invoke(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? "");
    }
}
