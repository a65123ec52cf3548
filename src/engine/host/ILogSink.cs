namespace Kestro.Engine;

/// <summary>Where the <see cref="Log"/> sends its lines. The context is what a line is about, if anything.</summary>
public interface ILogSink
{
    void LogFormat(LogLevel level, object? context, string format, params object?[] args);

    void LogException(Exception exception, object? context);
}
