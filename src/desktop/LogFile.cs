namespace Kestro.Desktop;

/// <summary>This run's log, beside that of the run before. It stops growing at a fixed size.</summary>
internal sealed class LogFile
{
    private const int MostCharacters = 2_000_000;

    private readonly string path;
    private readonly Lock gate = new();
    private int written;

    public LogFile(string folder)
    {
        path = Path.Combine(folder, "game.log");
        Try(() => File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true));
        Log.Faulted += error => Write($"Exception {error}");
        Log.Written += (level, message, _) =>
        {
            if (level != LogLevel.Exception)
                Write($"{level} {message}");
        };
    }

    /// <summary>Safe from any thread.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (written > MostCharacters)
                return;
            written += line.Length;
            Try(() => File.AppendAllText(path, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}\n"));
        }
    }

    private static void Try(Action fileWork)
    {
        try
        {
            fileWork();
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            // A first run has no log to keep, and a full disk is no reason to stop the game.
        }
    }
}
