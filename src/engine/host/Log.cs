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

    /// <summary>An exception reached the engine. Raised even while the log is off, so that no fault goes unseen.</summary>
    public static event Action<Exception>? Faulted;

    public static bool Enabled { get; set; } = true;

    public static void Info(object? message) => Write(LogLevel.Info, message, "");

    public static void Warning(object? message) => Write(LogLevel.Warning, message, "");

    public static void Error(object? message) => Write(LogLevel.Error, message, "");

    public static void Exception(Exception error)
    {
        Faulted?.Invoke(error);
        Write(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? "");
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

    private static void Write(LogLevel level, object? message, string trace)
    {
        if (Enabled)
            Written?.Invoke(level, message?.ToString() ?? "", trace);
    }
}
