using System.Diagnostics;

namespace Kestro;

/// <summary>Copies the engine's log into a new file in the data folder, until it is disposed.</summary>
public sealed class MobileLogHandler : ILogSink, IDisposable
{
    // Enough of the stack to see who logged, once the log's own frames are dropped.
    private const int FramesShown = 4;

    private readonly ILogSink mDefaultLogHandler = Log.Sink;
    private readonly bool mLogFormat;
    private readonly bool mLogException;
    private readonly TextWriter mLocalWriter;

    /// <param name="logFormat">Whether messages are copied to the file.</param>
    /// <param name="logException">Whether exceptions are logged at all, in the file or elsewhere.</param>
    public MobileLogHandler(bool logFormat, bool logException)
    {
        (mLogFormat, mLogException) = (logFormat, logException);
        var name = $"{Device.AppName}_Log_{Device.Clock.GetLocalNow():yyyy-MM-dd-HH-mm-ss}.txt";
        mLocalWriter = Device.DataFolder == ""
            ? TextWriter.Null
            : TextWriter.Synchronized(new StreamWriter(Path.Combine(Device.DataFolder, name)) { AutoFlush = true });
        Log.Sink = this;
    }

    public void LogFormat(LogLevel level, object? context, string format, params object?[] args)
    {
        mDefaultLogHandler.LogFormat(level, context, format, args);
        if (mLogFormat)
            Append(() => $"{level}:{string.Format(format, args)}\n{Callers()}");
    }

    public void LogException(Exception exception, object? context)
    {
        if (!mLogException)
            return;
        mDefaultLogHandler.LogException(exception, context);
        Append(exception.ToString);
    }

    public void Dispose()
    {
        if (Log.Sink == this)
            Log.Sink = mDefaultLogHandler;
        mLocalWriter.Dispose();
    }

    private static StackTrace Callers() => new(new StackTrace().GetFrames()
        .SkipWhile(frame => IsOfTheLog(frame.GetMethod()?.DeclaringType))
        .Take(FramesShown));

    private static bool IsOfTheLog(Type? type) =>
        type is not null && (type == typeof(Log) || type == typeof(MobileLogHandler) || IsOfTheLog(type.DeclaringType));

    private void Append(Func<string> entry)
    {
        try
        {
            mLocalWriter.WriteLine(entry());
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or FormatException)
        {
            // A log that cannot be written has nowhere to say so, and must not fail the code that logged.
        }
    }
}
