namespace Kestro.Engine;

/// <summary>Where the <see cref="Log"/> sends its lines. The context is the object that a line is about, if any.</summary>
public interface ILogSink
{
    void LogFormat(LogLevel level, object? context, string format, params object?[] args);

    void LogException(Exception exception, object? context);
}
